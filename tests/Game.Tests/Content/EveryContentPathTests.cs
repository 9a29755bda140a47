/*
 * Loads the game's content and gathers each defect as a line of text, so a failing test prints the
 * joined list instead of stopping at the first broken item. Five tests boot a TestGame and enter
 * the bakery before they ask its library, scenes or sprites; the other three read static tables,
 * generated sounds and the files on disk. Blank judges pictures and Peak judges sounds, while
 * CheckRecipe and CheckVanity add their findings to the list the caller passes in. Plain
 * assertions beside the lists guard against a walk that passes because it had nothing to visit.
 */
using System.Text.Json;
using System.Xml.Linq;
using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;
using Brindlewood.TextTables;

namespace Brindlewood.Game.Tests.Content;

/// <summary>
/// Walks every path the game loads by, from the game's own lists (the library's registered data and prefabs,
/// and the paths each family behind a prefix says it answers), and every file under content/: each loads real
/// content (a picture with something drawn on it, an object with its working parts, a record that refers to
/// pictures and text rows that exist), so a new item is checked the day it is registered.
/// </summary>
public class EveryContentPathTests
{
    /// <summary>
    /// Resolved from the folder the test assembly runs in, so the result does not depend on the
    /// current directory.
    /// </summary>
    private static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void EveryFamilyListsItsPathsAndEachPathIsADrawnPicture()
    {
        using var world = new TestGame();
        world.EnterBakery();
        var content = world.Host.Runtime.Services.Get<ContentLibrary>();
        var faults = new List<string>();
        var families = content.ProviderFamilies;
        // With no family registered the loop below would check nothing and still pass.
        Assert.NotEmpty(families);
        foreach (var (prefix, type, paths) in families)
        {
            // Null and empty are separate faults: null means the family was registered without a
            // list, empty means it has one with nothing in it. Only null needs the continue,
            // because there is nothing to count or walk.
            if (paths == null) { faults.Add(prefix + ": registered without the list of paths it answers"); continue; }
            if (paths.Count == 0) faults.Add(prefix + ": answers no path at all");
            foreach (var path in paths)
            {
                // A path outside its prefix is reported and then still loaded, so one path can add
                // two faults.
                if (!path.StartsWith(prefix, StringComparison.Ordinal)) faults.Add(path + ": listed under " + prefix + " but outside it");
                // The type belongs to the whole family, so one fault is enough: the break leaves
                // this family's paths and the outer loop goes on with the next family. A family of
                // another type needs its own check here.
                if (type != typeof(Sprite)) { faults.Add(prefix + ": a family of " + type.Name + " the walk does not know"); break; }
                // Blank runs only after a successful load, and its non-null answer is the reason
                // that goes into the fault.
                if (!content.TryLoad<Sprite>(path, out var sprite)) faults.Add(path + ": loads nothing");
                else if (Blank(sprite) is { } why) faults.Add(path + ": " + why);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EveryRegisteredRecordIsWholeAndItsPicturesAreDrawn()
    {
        using var world = new TestGame();
        world.EnterBakery();
        var content = world.Host.Runtime.Services.Get<ContentLibrary>();
        var faults = new List<string>();
        // Remembers which record types turned up, since the loop can only judge paths that are
        // registered and cannot notice a missing kind.
        var kinds = new HashSet<Type>();
        foreach (var path in content.DataPaths)
        {
            // Asked for as object, so the type of the loaded record picks the check in the switch.
            var loaded = content.Load<object>(path);
            if (loaded == null) { faults.Add(path + ": loads nothing"); continue; }
            kinds.Add(loaded.GetType());
            switch (loaded)
            {
                case RecipeData recipe: CheckRecipe(path, recipe, faults); break;
                case VanityItem item: CheckVanity(path, item, faults); break;
                // The guarded case has to stand before the plain Sprite case: a blank picture is
                // caught here, and a drawn one falls through to the next case and passes.
                case Sprite sprite when Blank(sprite) is { } why: faults.Add(path + ": " + why); break;
                case Sprite: break;
                default: faults.Add(path + ": a record of " + loaded.GetType().Name + " the walk does not know"); break;
            }
        }
        // Both kinds of record are there (a registration dropped by mistake would silently shrink the walk).
        Assert.Contains(typeof(RecipeData), kinds);
        Assert.Contains(typeof(VanityItem), kinds);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EveryPrefabBuildsItsWorkingObjectWithoutComplaint()
    {
        using var world = new TestGame();
        world.EnterBakery();
        var content = world.Host.Runtime.Services.Get<ContentLibrary>();
        var faults = new List<string>();
        var prefixes = new HashSet<string>();
        // Parent for the prefabs, placed in the active scene so they are built inside the running
        // bakery.
        var holder = new GameObject("ContentWalk", world.Host.Runtime.Scenes.ActiveScene);
        foreach (var path in content.PrefabPaths)
        {
            // One capture for each path, disposed at the end of its turn of the loop, also on
            // continue, so a warning is charged to the prefab that caused it.
            using var log = Log.Capture();
            var made = content.Instantiate(path, holder.Transform);
            if (made == null) { faults.Add(path + ": builds nothing"); continue; }
            // Keeps the text up to and including the first slash, so "Clients/a/b" gives
            // "Clients/". Without a slash IndexOf returns -1, the slice is empty and the path ends
            // up as an unknown family.
            var family = path[..(path.IndexOf('/') + 1)];
            prefixes.Add(family);
            // The component type a prefab of this family cannot work without. A new family needs
            // an arm here, or each of its paths is reported.
            var needed = family switch
            {
                "Popups/" => typeof(NavigationItem),
                "MicroGames/" => typeof(MicroGame_Base),
                "Clients/" => typeof(Client),
                _ => null,
            };
            // IsInstanceOfType accepts subclasses, so any game derived from MicroGame_Base will
            // do. Inactive children are searched too, because a part may start switched off. An
            // object with no components also lands here, as All is true for an empty sequence.
            if (needed == null) faults.Add(path + ": a prefab family the walk does not know");
            else if (made.GetComponentsInChildren<Component>(includeInactive: true).All(c => !needed.IsInstanceOfType(c)))
                faults.Add(path + ": has no " + needed.Name);
            if (made.Transform.ChildCount == 0) faults.Add(path + ": an empty object");
            // A customer drawn with another's parts because its own are missing.
            foreach (var look in made.GetComponentsInChildren<ClientCharacter>(includeInactive: true))
                if (look.IsStandIn) faults.Add(path + ": drawn from another kitchen's customer");
            // Only Info lines are let through; a line of any other level while building counts as
            // a fault even when the object came out whole.
            foreach (var (level, message) in log.Lines.Where(l => l.Level != LogLevel.Info))
                faults.Add(path + ": " + level + " while building: " + message);
            // Removed before the next path is built, so the prefabs do not pile up under the
            // holder.
            GameObject.Destroy(made);
        }
        world.Run(0.1);
        // Passes when the three families are among those built, and fails if one has vanished from
        // the registered paths. A further family does not fail here; the switch above reports it.
        Assert.Superset(new HashSet<string> { "Popups/", "MicroGames/", "Clients/" }, prefixes);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EveryLabelOfTheBakeryItsPopupsAndItsGamesNamesATextRowThatExists()
    {
        using var world = new TestGame();
        world.EnterBakery();
        var content = world.Host.Runtime.Services.Get<ContentLibrary>();
        var scene = world.Host.Runtime.Scenes.ActiveScene;
        var holder = new GameObject("ContentWalk", scene);
        // The prefabs are kept alive this time, so the scene walk below meets their labels
        // together with the bakery's own.
        foreach (var path in content.PrefabPaths) content.Instantiate(path, holder.Transform);
        var faults = new List<string>();
        var labels = 0;
        // Starts from the roots of the loaded scenes; the holder is a root of the active one,
        // which is how the prefabs are reached.
        foreach (var root in world.Host.Runtime.Scenes.Loaded.SelectMany(s => s.Roots))
        {
            foreach (var text in root.GetComponentsInChildren<LanguageLocalize>(includeInactive: true))
            {
                labels++;
                // The label's extraTable flag picks the table. The Game table is written with its
                // full name because plain Game means the namespace Brindlewood.Game in here.
                var found = text.extraTable ? Extra.Instance.GetRow(text.id) != null : Brindlewood.TextTables.Game.Instance.GetRow(text.id) != null;
                if (!found) faults.Add(text.GameObject + ": no " + (text.extraTable ? "Extra" : "Game") + " row \"" + text.id + "\"");
            }
            // This kind of label is looked up by m_key in the Game table only.
            foreach (var text in root.GetComponentsInChildren<BrindleLocalizedText>(includeInactive: true))
            {
                labels++;
                if (Brindlewood.TextTables.Game.Instance.GetRow(text.m_key) == null) faults.Add(text.GameObject + ": no Game row \"" + text.m_key + "\"");
            }
        }
        // Guards the loops above, which would pass without a single label to look at.
        Assert.True(labels > 0, "no label follows the language");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EveryKitchensRoomPlacesPiecesAndCharactersThatAreDrawn()
    {
        using var world = new TestGame();
        world.EnterBakery();
        var sprites = world.Sprites;
        var faults = new List<string>();
        // Ties the layouts to the number of kitchens, so a kitchen added without a room file fails
        // before the walk starts.
        Assert.Equal(KitchenSelector.KitchenCount, KitchenRoom.LayoutPaths.Length);
        foreach (var file in KitchenRoom.LayoutPaths)
        {
            if (ArtLayoutLoader.LoadRoom(sprites.Library, file) is not { } room) { faults.Add(file + ": does not load"); continue; }
            if (room.Pieces.Count == 0) faults.Add(file + ": places no piece");
            // A piece may have a front and a back picture. An empty name means it has none, so a
            // piece with only Art set is checked once.
            foreach (var piece in room.Pieces)
                foreach (var art in new[] { piece.Art, piece.BackArt }.Where(a => a.Length > 0))
                    if (sprites.Get(art) is not { } sprite) faults.Add(file + ": " + piece.Name + " has no picture " + art);
                    else if (Blank(sprite) is { } why) faults.Add(file + ": " + piece.Name + " " + why);
            // The pattern rejects both a layout that does not load and one that loads with an
            // empty part list.
            foreach (var character in room.Characters)
                if (ArtLayoutLoader.LoadParts(sprites.Library, character.Layout) is not { Parts.Count: > 0 })
                    faults.Add(file + ": " + character.Name + " has no parts in " + character.Layout);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EveryTrinketHasItsStoryInEveryLanguageAndTheDealsAndRewardsMakeSense()
    {
        var faults = new List<string>();
        // The position in this array is the kitchen number shown in the faults, so the order
        // matters. A further kitchen fails the count below until its table is added.
        var tables = new Func<string, IGenRow?>[] { id => Trinkets_Kitchen_0.Instance.GetGenRow(id), id => Trinkets_Kitchen_1.Instance.GetGenRow(id) };
        Assert.Equal(KitchenSelector.KitchenCount, tables.Length);
        foreach (var (table, kitchen) in tables.Select((t, k) => (t, k)))
            foreach (var client in ClientsGifts.RegularClients)
                for (var gift = 0; gift < ClientsGifts.LimitPerClient; gift++)
                {
                    // The same id is looked up in each kitchen's table. A missing row is one
                    // fault, and the continue skips the languages, which have no row to read.
                    var id = ClientsGifts.TextId(client, gift);
                    if (table(id) is not { } row) { faults.Add("kitchen " + kitchen + ": no story row " + id); continue; }
                    // A text counts as missing when it is blank and also when it holds the
                    // NOT_LOCALIZED marker, which a test for blanks alone would let through.
                    foreach (var language in Languages.Offered)
                        if (string.IsNullOrWhiteSpace(row.GetStringData(language.Column)) || row.GetStringData(language.Column) == LanguageWizard.NOT_LOCALIZED)
                            faults.Add("kitchen " + kitchen + ": " + id + " is empty in " + language.Column);
                }

        // The deals come from their file, not from the short list offered when it cannot be read.
        var deals = GemDogCatalogue.Read(GemDogCatalogue.PathOf);
        Assert.NotSame(GemDogCatalogue.Fallback, deals);
        // The equality works both ways: a free deal must cost 0, and a deal that costs 0 must be
        // free. A free deal priced 5 fails, and so does a coin deal priced 0.
        Assert.All(deals.Deals, d => Assert.True(d.ProductValue > 0 && (d.CostType == eCurrencyType.free) == (d.CostValue == 0), d.ToString()));
        // Both ends are included, so there may be as many awnings as there are stripe patterns but
        // not one more.
        Assert.InRange(deals.Awnings, 1, DailyArt.AwningStripes.Length);
        Assert.All(DailyRewardRules.RewardValues, v => Assert.True(v > 0));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EverySoundCollectionIsMadeAndHeard()
    {
        var faults = new List<string>();
        // Walks the enum and not GameSounds.Types, so a value added to the enum without a sound is
        // noticed.
        foreach (var type in Enum.GetValues<ACollectionType>())
        {
            // A type outside GameSounds.Types gets an empty list here without For being called,
            // and is then reported as having no sound.
            var clips = GameSounds.Types.Contains(type) ? GameSounds.For(type).ToList() : [];
            if (clips.Count == 0) faults.Add(type + ": no sound");
            // A clip whose largest swing stays under 0.01 counts as silent.
            foreach (var clip in clips)
                if (Peak(clip.Samples) < 0.01f) faults.Add(type + ": " + clip.Name + " is silent");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EveryFileUnderContentIsReadableAndHoldsSomething()
    {
        var faults = new List<string>();
        var files = Directory.EnumerateFiles(ContentRoot, "*", SearchOption.AllDirectories).ToList();
        // Together with the next line this makes sure the folder really holds both kinds of
        // content before its files are judged.
        Assert.Contains(files, f => f.EndsWith(".svg", StringComparison.Ordinal));
        Assert.Contains(files, f => f.EndsWith(".json", StringComparison.Ordinal));
        foreach (var file in files)
        {
            var name = Path.GetRelativePath(ContentRoot, file);
            var text = File.ReadAllText(file);
            if (text.Trim().Length == 0) { faults.Add(name + ": empty"); continue; }
            // Only parse errors become faults of the file. Any other exception, such as a failed
            // read, ends the test.
            try
            {
                switch (Path.GetExtension(file))
                {
                    // An empty object or an empty array is a fault, while a root that is a plain
                    // number or string passes. The && groups bind before the ||, so each length
                    // test runs only on its own kind.
                    case ".json":
                        using (var doc = JsonDocument.Parse(text))
                            if (doc.RootElement.ValueKind is JsonValueKind.Object && !doc.RootElement.EnumerateObject().Any()
                                || doc.RootElement.ValueKind is JsonValueKind.Array && doc.RootElement.GetArrayLength() == 0)
                                faults.Add(name + ": holds nothing");
                        break;
                    case ".svg":
                        // A document without a root element already throws XmlException in Parse,
                        // which the catch below reports, so Root is not null here.
                        var svg = XDocument.Parse(text).Root!;
                        // LocalName ignores the XML namespace, and Descendants looks at any depth,
                        // so a shape nested in groups or definitions counts as drawing.
                        if (svg.Name.LocalName != "svg") faults.Add(name + ": not an svg picture");
                        else if (!svg.Descendants().Any(e => e.Name.LocalName is "path" or "rect" or "circle" or "ellipse" or "polygon" or "polyline" or "line" or "use" or "text"))
                            faults.Add(name + ": draws nothing");
                        break;
                    default:
                        // A new file extension under content needs its own case here before it
                        // passes.
                        faults.Add(name + ": a kind of file the game does not read");
                        break;
                }
            }
            catch (Exception e) when (e is JsonException or System.Xml.XmlException)
            {
                faults.Add(name + ": does not parse: " + e.Message);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Adds to the caller's list and does not throw on a defect, so one recipe can report several.
    /// The number of products must equal maxSubTypes: 9 products with maxSubTypes 12 reads "9 buns
    /// for 12 places".
    /// </summary>
    private static void CheckRecipe(string path, RecipeData recipe, List<string> faults)
    {
        if (recipe.maxSubTypes <= 0 || recipe.products.Count != recipe.maxSubTypes) faults.Add(path + ": " + recipe.products.Count + " buns for " + recipe.maxSubTypes + " places");
        if (recipe.RecipeShapes.Count == 0 || recipe.RecipeFillings.Count == 0) faults.Add(path + ": no shapes or fillings");
        foreach (var (what, sprite) in new[] { ("cover", recipe.BookSprite), ("icon", recipe.IconSprite), ("sheet", recipe.SheetSprite) })
            if (sprite == null) faults.Add(path + ": no " + what);
            else if (Blank(sprite) is { } why) faults.Add(path + ": its " + what + " " + why);
        // A bun painted from the plain dough pictures means the catalogue's own drawing was not found.
        foreach (var sprite in recipe.ShapeSprite.Concat(recipe.FillingSprite))
            if (sprite == null || sprite.Name.StartsWith("shape/", StringComparison.Ordinal) || sprite.Name.StartsWith("filling/", StringComparison.Ordinal))
                faults.Add(path + ": a shape or filling without its own picture (" + sprite?.Name + ")");
        foreach (var product in recipe.products)
            if (product.sprite is not { } bun || bun.Name.StartsWith("bun/", StringComparison.Ordinal))
                faults.Add(path + ": bun " + product.shape + "/" + product.filling + " without its own picture");
            else if (Blank(bun) is { } why) faults.Add(path + ": bun " + product.shape + "/" + product.filling + " " + why);
    }

    private static void CheckVanity(string path, VanityItem item, List<string> faults)
    {
        // Builds the path again from the item's own type and id, which catches an item registered
        // under another item's path.
        if (VanityItem.Path(item.type, item.id) != path) faults.Add(path + ": answers " + item.type + " " + item.id);
        // An item is empty exactly when its id is negative: id -1 must be empty and id 0 must not.
        if (item.empty != (item.id < 0)) faults.Add(path + ": empty is " + item.empty + " for id " + item.id);
        // The empty item has nothing to show or wear, so the checks below do not apply to it.
        if (item.empty) return;
        if (item.Icon == null || Blank(item.Icon) is not null) faults.Add(path + ": no drawn icon");
        // Single entries of Contents may be null, but at least one has to be a picture; the loop
        // below skips the nulls.
        if (item.Contents.Length == 0 || item.Contents.All(c => c == null)) faults.Add(path + ": nothing to wear");
        foreach (var part in item.Contents)
            if (part != null && Blank(part) is { } why) faults.Add(path + ": part " + part.Name + " " + why);
    }

    /// <summary>
    /// Takes the largest distance from zero on either side, so 0.2 and -0.5 give 0.5. No samples
    /// give 0, which the caller reports as silent.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var v in samples) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    /// <summary>Why a picture shows nothing, or null when something is drawn on it.</summary>
    private static string? Blank(Sprite sprite)
    {
        if (sprite.Size.X < 1 || sprite.Size.Y < 1) return "has no size";
        // Only a MemoryTexture has pixels to read here. Another kind of texture is taken as drawn,
        // and a missing one is a fault.
        if (sprite.Texture is not MemoryTexture texture) return sprite.Texture == null ? "has no picture" : null;
        var pixels = texture.Pixels;
        // Turns the Uv fractions into a pixel range. With a texture 64 wide, Uv.X 0.5 and Uv.Width
        // 0.25, x runs from 32 up to but not including 48. The width is rounded up and is at least
        // one pixel, and Min keeps the end inside the texture.
        var x0 = (int)(sprite.Uv.X * texture.Width);
        var y0 = (int)(sprite.Uv.Y * texture.Height);
        var x1 = Math.Min(texture.Width, x0 + Math.Max(1, (int)Math.Ceiling(sprite.Uv.Width * texture.Width)));
        var y1 = Math.Min(texture.Height, y0 + Math.Max(1, (int)Math.Ceiling(sprite.Uv.Height * texture.Height)));
        // Four bytes make a pixel and the fourth is its alpha: at width 64, x 2 and y 1 the index
        // is (64 + 2) * 4 + 3 = 267. An alpha of 8 or less counts as see-through, and the first
        // pixel above that ends the search.
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (pixels[(y * texture.Width + x) * 4 + 3] > 8) return null;
        return "is see-through all over";
    }
}
