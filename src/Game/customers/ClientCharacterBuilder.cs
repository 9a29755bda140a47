using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// Puts a customer together from the artist's parts (customers/kitchen{k}/client_{id}/layout.json): each part
/// under its parent part, all under a "rig" child of the customer's object, which also gets the animator and
/// the <see cref="ClientCharacter"/>. The rig is what hops; the object itself is left to whoever walks the
/// customer about (its scale turns it to face a way). A kitchen without a drawing of its own borrows the first
/// kitchen's parts and tints the costume for dusk, so the shop still has its customers.
/// <para>The body's drawing carries the contact shadow under the feet; it is taken off into a "shadow" of its
/// own beside the rig, so that a hopping customer leaves its shadow on the floor.</para>
/// </summary>
public static class ClientCharacterBuilder
{
    /// <summary>Customers stand at the baker's size in the bakery.</summary>
    public const float CharacterScale = 0.8f;
    /// <summary>Sorting order of the customer's parts (plus each part's own order): behind the counter, before the baker.</summary>
    public const int SortingBase = 1100;
    public const string RigName = "rig";
    public const string ShadowName = "shadow";

    /// <summary>The costume tint a borrowed first-kitchen customer wears at the seaside: lavender dusk.</summary>
    public static readonly Color DuskTint = new(0.86f, 0.8f, 1f, 1f);

    // The bunny itself; everything else a customer wears is costume.
    private static readonly HashSet<string> BunnyParts = new(StringComparer.Ordinal)
        { "body", "head", "ear_left", "ear_right", "arm_left", "arm_right", "cheeks" };

    public static string Folder(int kitchen, int id) =>
        "customers/kitchen" + kitchen.ToString(CultureInfo.InvariantCulture) + "/client_" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The object name of a customer: "Client_3", or "Critic" for id -1.</summary>
    public static string ObjectName(int id) => id < 0 ? "Critic" : "Client_" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Creates customer <paramref name="id"/> of a kitchen (−1 the critic) under <paramref name="parent"/> or at the root of <paramref name="scene"/>.</summary>
    public static ClientCharacter? Create(int kitchen, int id, CodeArt art, Transform? parent = null, Scene? scene = null,
        int sortingBase = SortingBase)
    {
        var name = ObjectName(id);
        var go = parent != null ? new GameObject(name, parent) : new GameObject(name, scene ?? Runtime.Current.Scenes.ActiveScene);
        go.Transform.LocalScale = new Vector2(CharacterScale, CharacterScale);
        var character = Assemble(go, kitchen, id, art, sortingBase);
        if (character == null) GameObject.Destroy(go);
        return character;
    }

    /// <summary>Assembles the customer into <paramref name="root"/>; null (logged) when no layout of it exists.</summary>
    public static ClientCharacter? Assemble(GameObject root, int kitchen, int id, CodeArt art, int sortingBase = SortingBase)
    {
        var folder = Folder(kitchen, id);
        var layout = CustomerLayout.Load(art.Library, folder + "/layout.json");
        var standIn = false;
        if (layout == null && kitchen != 0)
        {
            folder = Folder(0, id);
            layout = CustomerLayout.Load(art.Library, folder + "/layout.json");
            standIn = layout != null;
        }
        if (layout == null)
        {
            Log.Error("Customer " + id.ToString(CultureInfo.InvariantCulture) + " of kitchen " + kitchen.ToString(CultureInfo.InvariantCulture) + " has no layout");
            return null;
        }

        var shadow = new GameObject(ShadowName, root.Transform);
        var shadowRenderer = shadow.AddComponent(new SpriteRenderer { SortingOrder = sortingBase - 2 });
        var rig = new GameObject(RigName, root.Transform);
        var character = new ClientCharacter { Kitchen = kitchen, Id = id, Layout = layout, ArtFolder = folder, IsStandIn = standIn };
        var paths = new Dictionary<string, string>(StringComparer.Ordinal) { [RigName] = RigName, [ShadowName] = ShadowName };
        var placed = new Dictionary<string, (Transform T, PartLayout P)>(StringComparer.Ordinal);
        foreach (var part in ParentsFirst(layout.Parts))
        {
            var parent = part.Parent.Length > 0 && placed.TryGetValue(part.Parent, out var pe) ? pe : ((Transform T, PartLayout P)?)null;
            var go = new GameObject(part.Name, parent?.T ?? rig.Transform);
            go.Transform.LocalPosition = new Vector2(part.X, part.Y) - (parent is { } pp ? new Vector2(pp.P.X, pp.P.Y) : Vector2.Zero);
            var renderer = go.AddComponent(new SpriteRenderer { SortingOrder = sortingBase + part.Order });
            var pivot = new Vector2(part.PivotX, part.PivotY);
            var svg = art.ReadSvg(part.Art);
            if (svg != null && parent == null && SplitShadow(svg) is { } split)
            {
                // The root part stands on the floor: its shadow stays there while the rig hops.
                renderer.Sprite = art.FromSvg(part.Art + "#body", split.Body, pivot);
                shadowRenderer.Sprite = art.FromSvg(part.Art + "#shadow", split.Shadow, pivot);
                shadow.Transform.LocalPosition = new Vector2(part.X, part.Y);
            }
            else renderer.Sprite = svg == null ? null : art.FromSvg(part.Art, svg, pivot);
            if (renderer.Sprite == null) Log.Warning("Customer part missing: " + part.Art);
            if (standIn && !IsBunny(part.Name)) renderer.Color = DuskTint;
            if (string.Equals(part.Name, "cheeks", StringComparison.Ordinal)) renderer.Color = renderer.Color with { A = ClientCharacterClips.RestBlush };
            if (!part.Active) go.SetActive(false);
            placed[part.Name] = (go.Transform, part);
            paths[part.Name] = (parent is { } p2 ? paths[p2.P.Name] : RigName) + "/" + part.Name;
            character.AddPart(part, go.Transform);
        }

        root.AddComponent(character);
        character.SeedBlinks(1000 * (kitchen + 1) + id);
        character.ApplyFace(ClientFace.Rest);
        character.Animator = root.AddComponent(new Animator { Controller = ClientCharacterClips.Controller(character, paths) });
        return character;
    }

    /// <summary>
    /// Splits the contact shadow (the first flat shadow-coloured shape before any definitions) off a drawing:
    /// the drawing without it, and the shadow alone in the same box. Null when the drawing has none.
    /// </summary>
    public static (string Body, string Shadow)? SplitShadow(string svg)
    {
        const string mark = "fill=\"#5A3A2E\" opacity=\"0.2\"";
        var at = svg.IndexOf(mark, StringComparison.OrdinalIgnoreCase);
        if (at < 0) return null;
        var defs = svg.IndexOf("<defs", StringComparison.Ordinal);
        if (defs >= 0 && defs < at) return null;
        var start = svg.LastIndexOf('<', at);
        var end = svg.IndexOf("/>", at, StringComparison.Ordinal);
        var open = svg.IndexOf("<svg", StringComparison.Ordinal);
        var openEnd = open < 0 ? -1 : svg.IndexOf('>', open);
        if (start < 0 || end < 0 || openEnd < 0 || start < openEnd) return null;
        end += 2;
        var shape = svg[start..end];
        return (svg[..start] + svg[end..], svg[..(openEnd + 1)] + shape + "</svg>");
    }

    private static bool IsBunny(string part) =>
        BunnyParts.Contains(part) || part.StartsWith("eyes_", StringComparison.Ordinal) || part.StartsWith("mouth_", StringComparison.Ordinal)
        || part.StartsWith("brows_", StringComparison.Ordinal);

    /// <summary>The layout's parts with every parent before its children (file order otherwise).</summary>
    private static List<PartLayout> ParentsFirst(IReadOnlyList<PartLayout> parts)
    {
        var names = new HashSet<string>(parts.Select(p => p.Name), StringComparer.Ordinal);
        var done = new HashSet<string>(StringComparer.Ordinal);
        var ordered = new List<PartLayout>(parts.Count);
        var left = parts.ToList();
        while (left.Count > 0)
        {
            var ready = left.Where(p => p.Parent.Length == 0 || !names.Contains(p.Parent) || done.Contains(p.Parent)).ToList();
            // A loop of parents would never resolve: put the rest under the rig as they are.
            if (ready.Count == 0) ready = left.ToList();
            foreach (var p in ready)
            {
                ordered.Add(p);
                done.Add(p.Name);
                left.Remove(p);
            }
        }
        return ordered;
    }
}
