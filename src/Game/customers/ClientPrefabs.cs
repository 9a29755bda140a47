using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// Builds the customers under their content paths ("Clients/ClientsPrefabs/Kitchen_0/Client_3") and their
/// avatars ("Clients/Kitchen_0/Avatars/Client_3"). A customer drawn by the artist (a parts layout under
/// customers/kitchen{k}/client_{id}/) is put together from its parts; until then a customer wears the
/// baker's shape in its own colours, without the hat and apron (the critic adds a beret and a monocle).
/// Customers are built hidden: the queue shows the ones it calls.
/// </summary>
public static class ClientPrefabs
{
    public const string PrefabRoot = "Clients/ClientsPrefabs/Kitchen_";
    public const string AvatarRoot = "Clients/Kitchen_";
    public const float CharacterScale = 0.8f;
    public const int SortingBase = 1100;

    private static readonly int[] ListIds = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15];
    private static readonly HashSet<string> BakerOnly = new(StringComparer.Ordinal) { "apron", "chef_hat" };
    private static readonly HashSet<string> Recoloured = new(StringComparer.Ordinal)
        { "body", "head", "ear_left", "ear_right", "arm_left", "arm_right" };

    public static string PrefabPath(int kitchen, int i) => PrefabRoot + I(kitchen) + "/Client_" + I(i);

    public static string AvatarPath(int kitchen, int n) => AvatarRoot + I(kitchen) + "/Avatars/Client_" + I(n);

    public static void Register(ContentLibrary content, ArtSprites sprites, CodeArt art)
    {
        for (var k = 0; k < 2; k++)
            foreach (var i in ListIds)
            {
                var kitchen = k;
                var id = i;
                content.RegisterPrefab(PrefabPath(kitchen, i), parent => Build(kitchen, id, parent, sprites, art).GameObject);
            }
        content.RegisterProvider<Sprite>(AvatarRoot, path => Avatar(path, sprites, art));
    }

    /// <summary>Builds customer <paramref name="id"/> of a kitchen (−1 for the critic), hidden.</summary>
    public static Client Build(int kitchen, int id, Transform? parent, ArtSprites sprites, CodeArt art, Scene? scene = null)
    {
        var name = id < 0 ? "Critic" : "Client_" + I(id);
        var go = parent != null ? new GameObject(name, parent) : new GameObject(name, scene ?? Runtime.Current.Scenes.ActiveScene);
        go.SetActive(false);
        go.Transform.LocalScale = new Vector2(CharacterScale, CharacterScale);
        var rig = new GameObject("rig", go.Transform);

        var drawn = DrawnLayout(kitchen, id, art);
        var parts = drawn?.Layout ?? BakerParts(sprites.Library);
        var look = CustomerLook.For(id);
        var byName = Assemble(rig.Transform, parts, part =>
        {
            var pivot = new Vector2(part.PivotX, part.PivotY);
            if (drawn != null)
            {
                // Through the code art's pixels, kept for the whole process: sixteen customers of many parts
                // are drawn once, not again on every start of the game.
                var path = ResolveArt(drawn.Value.Folder, part.Art, art);
                return art.ReadSvg(path) is { } svg ? art.FromSvg(path, svg, pivot) : null;
            }
            return Recoloured.Contains(part.Name)
                ? art.Recolored(part.Art, look.Swaps, "client_" + I(id), pivot)
                : sprites.Get(part.Art, pivot);
        });
        if (drawn == null && id < 0) AddCriticKit(byName, art);
        // Shadow under the feet so the customer stands on the floor rather than floats.
        var shadow = new GameObject("shadow", go.Transform);
        shadow.AddComponent(new SpriteRenderer { SortingOrder = SortingBase - 1 }).Sprite =
            art.FromSvg("customer_shadow", UiArt.Svg(300, 50, "<ellipse cx=\"150\" cy=\"25\" rx=\"140\" ry=\"20\" fill=\"#5A3A2E\" opacity=\"0.2\"/>"));

        var animator = go.AddComponent(new Animator
        {
            Controller = CustomerAnimations.Controller(path => go.Transform.Find(path) != null, parts.EarsHappy, parts.EarsSad),
        });
        if (byName.TryGetValue("eyes_open", out var open))
        {
            byName.TryGetValue("eyes_closed", out var closed);
            closed?.GameObject.SetActive(false);
            var others = new[] { "eyes_happy", "eyes_sad" }.Where(byName.ContainsKey).Select(n => byName[n].GameObject).ToArray();
            go.AddComponent(new Blink { EyesOpen = open.GameObject, EyesClosed = closed?.GameObject, Others = others, Seed = 100 + id });
        }
        return go.AddComponent(new Client { id = id, isCritic = id < 0, mAnimator = animator });
    }

    /// <summary>Places each part under its parent part (or the rig) from a parts layout; returns them by name.</summary>
    public static Dictionary<string, Transform> Assemble(Transform root, PartsLayout layout, Func<PartLayout, Sprite?> sprite)
    {
        var placed = new Dictionary<string, (Transform T, PartLayout P)>(StringComparer.Ordinal);
        foreach (var part in layout.Parts.OrderBy(p => p.Parent.Length == 0 ? 0 : 1))
        {
            if (BakerOnly.Contains(part.Name)) continue;
            var parent = part.Parent.Length > 0 && placed.TryGetValue(part.Parent, out var pe) ? pe : ((Transform, PartLayout)?)null;
            var go = new GameObject(part.Name, parent?.Item1 ?? root);
            var parentPos = parent is { } pp ? new Vector2(pp.Item2.X, pp.Item2.Y) : Vector2.Zero;
            go.Transform.LocalPosition = new Vector2(part.X, part.Y) - parentPos;
            go.AddComponent(new SpriteRenderer { SortingOrder = SortingBase + part.Order }).Sprite = sprite(part);
            // One part of each group shows at a time; the others wait hidden.
            if (!part.Active) go.SetActive(false);
            placed[part.Name] = (go.Transform, part);
        }
        return placed.ToDictionary(kv => kv.Key, kv => kv.Value.T, StringComparer.Ordinal);
    }

    private static PartsLayout BakerParts(ArtLibrary library) =>
        ArtLayoutLoader.LoadParts(library, "baker/layout.json") ?? new PartsLayout(new RectLayout(0, 0, 0, 0), []);

    private static (PartsLayout Layout, string Folder)? DrawnLayout(int kitchen, int id, CodeArt art)
    {
        foreach (var folder in Folders(kitchen, id))
        {
            if (!art.HasFile(folder + "/layout.json")) continue;
            if (ArtLayoutLoader.LoadParts(art.Library, folder + "/layout.json") is { } layout) return (layout, folder);
        }
        return null;
    }

    private static IEnumerable<string> Folders(int kitchen, int id)
    {
        var name = id < 0 ? "critic" : "client_" + I(id);
        yield return "customers/kitchen" + I(kitchen) + "/" + name;
        if (id < 0) yield return "customers/kitchen" + I(kitchen) + "/client_-1";
        // A customer drawn only for the first kitchen still comes to the second.
        if (kitchen != 0) yield return "customers/kitchen0/" + name;
    }

    private static string ResolveArt(string folder, string path, CodeArt art) =>
        art.HasFile(path) ? path : folder + "/" + path;

    private static void AddCriticKit(Dictionary<string, Transform> parts, CodeArt art)
    {
        if (!parts.TryGetValue("head", out var head)) return;
        // Head space of the baker layout: the head's pivot sits at (0, -372).
        var beret = new GameObject("beret", head);
        beret.Transform.LocalPosition = new Vector2(8, -268);
        beret.AddComponent(new SpriteRenderer { SortingOrder = SortingBase + 7 }).Sprite = art.FromSvg("critic_beret", UiArt.Svg(280, 120,
            "<ellipse cx=\"140\" cy=\"74\" rx=\"124\" ry=\"36\" transform=\"rotate(-7 140 74)\" fill=\"#6B4A7A\" stroke=\"#5A3A2E\" stroke-width=\"7\"/>" +
            "<path d=\"M40,78 C60,40 200,30 246,64 C210,50 90,52 40,78 Z\" fill=\"#8A6A9C\"/>" +
            "<path d=\"M138,40 q6,-24 20,-22\" fill=\"none\" stroke=\"#5A3A2E\" stroke-width=\"8\" stroke-linecap=\"round\"/>" +
            "<ellipse cx=\"96\" cy=\"58\" rx=\"26\" ry=\"8\" transform=\"rotate(-10 96 58)\" fill=\"#FFFDF7\" opacity=\"0.35\"/>"));
        var monocle = new GameObject("monocle", head);
        monocle.Transform.LocalPosition = new Vector2(70, -100);
        monocle.AddComponent(new SpriteRenderer { SortingOrder = SortingBase + 7 }).Sprite = art.FromSvg("critic_monocle", UiArt.Svg(120, 170,
            "<circle cx=\"52\" cy=\"52\" r=\"34\" fill=\"#FFFDF7\" opacity=\"0.3\" stroke=\"#D9A441\" stroke-width=\"7\"/>" +
            "<circle cx=\"52\" cy=\"52\" r=\"38\" fill=\"none\" stroke=\"#5A3A2E\" stroke-width=\"3\"/>" +
            "<path d=\"M80,76 C96,100 86,130 104,160\" fill=\"none\" stroke=\"#D9A441\" stroke-width=\"4\" stroke-linecap=\"round\"/>"));
        // Stern brows that do the judging.
        var brows = new GameObject("brows", head);
        brows.Transform.LocalPosition = new Vector2(0, -182);
        brows.AddComponent(new SpriteRenderer { SortingOrder = SortingBase + 7 }).Sprite = art.FromSvg("critic_brows", UiArt.Svg(200, 40,
            "<path d=\"M22,26 L78,12 M122,12 L178,26\" stroke=\"#5A3A2E\" stroke-width=\"9\" stroke-linecap=\"round\"/>"));
    }

    private static Sprite? Avatar(string path, ArtSprites sprites, CodeArt art)
    {
        // "Clients/Kitchen_{k}/Avatars/Client_{n}", n = -1 for the critic.
        var rest = path[AvatarRoot.Length..];
        var slash = rest.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0 || !int.TryParse(rest[..slash], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kitchen)) return null;
        const string tail = "/Avatars/Client_";
        if (!rest[slash..].StartsWith(tail, StringComparison.Ordinal)) return null;
        if (!int.TryParse(rest[(slash + tail.Length)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return null;
        if (n != -1 && !ListIds.Contains(n)) return null;
        foreach (var folder in Folders(kitchen, n))
            if (art.HasFile(folder + "/avatar.svg")) return sprites.Get(folder + "/avatar.svg");
        return art.FromSvg("avatar/" + I(n), AvatarSvg(CustomerLook.For(n), n < 0));
    }

    /// <summary>A round badge with the customer's face, in its colours.</summary>
    private static string AvatarSvg(CustomerLook look, bool critic)
    {
        const string b = "#5A3A2E";
        var body =
            "<circle cx=\"100\" cy=\"104\" r=\"92\" fill=\"#FFF7E8\" stroke=\"" + b + "\" stroke-width=\"6\"/>" +
            "<ellipse cx=\"70\" cy=\"58\" rx=\"20\" ry=\"46\" transform=\"rotate(-10 70 58)\" fill=\"" + look.Fur + "\" stroke=\"" + b + "\" stroke-width=\"6\"/>" +
            "<ellipse cx=\"130\" cy=\"58\" rx=\"20\" ry=\"46\" transform=\"rotate(10 130 58)\" fill=\"" + look.Fur + "\" stroke=\"" + b + "\" stroke-width=\"6\"/>" +
            "<ellipse cx=\"70\" cy=\"62\" rx=\"9\" ry=\"30\" transform=\"rotate(-10 70 62)\" fill=\"" + look.InnerEar + "\"/>" +
            "<ellipse cx=\"130\" cy=\"62\" rx=\"9\" ry=\"30\" transform=\"rotate(10 130 62)\" fill=\"" + look.InnerEar + "\"/>" +
            "<ellipse cx=\"100\" cy=\"128\" rx=\"64\" ry=\"54\" fill=\"" + look.FurShade + "\" stroke=\"" + b + "\" stroke-width=\"6\"/>" +
            "<ellipse cx=\"94\" cy=\"122\" rx=\"58\" ry=\"48\" fill=\"" + look.Fur + "\"/>" +
            "<ellipse cx=\"100\" cy=\"146\" rx=\"26\" ry=\"18\" fill=\"" + look.Muzzle + "\"/>" +
            "<ellipse cx=\"78\" cy=\"122\" rx=\"7\" ry=\"10\" fill=\"" + b + "\"/><ellipse cx=\"122\" cy=\"122\" rx=\"7\" ry=\"10\" fill=\"" + b + "\"/>" +
            "<path d=\"M94,138 Q100,135 106,138 Q104,143 100,146 Q96,143 94,138 Z\" fill=\"#EE8493\"/>" +
            "<path d=\"M90,152 Q95,158 100,152 Q105,158 110,152\" fill=\"none\" stroke=\"" + b + "\" stroke-width=\"3\" stroke-linecap=\"round\"/>" +
            "<ellipse cx=\"62\" cy=\"140\" rx=\"10\" ry=\"6\" fill=\"#F59AA3\" opacity=\"0.6\"/><ellipse cx=\"138\" cy=\"140\" rx=\"10\" ry=\"6\" fill=\"#F59AA3\" opacity=\"0.6\"/>";
        if (critic)
            body += "<ellipse cx=\"104\" cy=\"80\" rx=\"62\" ry=\"18\" transform=\"rotate(-7 104 80)\" fill=\"#6B4A7A\" stroke=\"" + b + "\" stroke-width=\"5\"/>" +
                "<circle cx=\"122\" cy=\"122\" r=\"15\" fill=\"none\" stroke=\"#D9A441\" stroke-width=\"4\"/>";
        return UiArt.Svg(200, 200, body);
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
