/*
 * Compares three accounts of the same art: the SVG text, the layout JSON, and what ArtLibrary and
 * ArtLayoutLoader make of them. The data methods list files on disk, so a new picture or customer
 * layout is tested without being registered here. Read and ViewBox give the raw values that the
 * tests measure against, and AssertPartsHang holds the skeleton rules that the baker and the
 * customers share. Positions in the layouts must follow from the viewBoxes, so a picture and its
 * layout have to be changed together.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Brindlewood.Engine.Art;

namespace Brindlewood.Game.Tests.Art;

/// <summary>
/// Lints the shipped pictures and their layout files: everything loads from the output folder, the SVGs keep
/// to what our renderer and art direction allow, and each layout agrees with the boxes of the pictures it
/// places (a viewBox moved without its layout would put a piece in the wrong spot).
/// </summary>
public class ArtContentTests
{
    /// <summary>
    /// The tests read the art from here, while ArtComposer prefers the repository's own files, so a
    /// preview can show an edit that these tests do not see yet.
    /// </summary>
    private static readonly string Root = ArtLibrary.DefaultRoot;

    /// <summary>
    /// Sorted by ordinal and written with forward slashes, so the cases have the same names and
    /// order on each platform.
    /// </summary>
    public static TheoryData<string> AllSvgs()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.EnumerateFiles(Root, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(Root, f).Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(AllSvgs))]
    public void EverySvgLoadsAndKeepsToTheArtRules(string path)
    {
        using var art = new ArtLibrary(Root, 0.5f);
        Assert.NotNull(art.Get(path));

        var text = File.ReadAllText(Path.Combine(Root, path));
        // No system fonts in our Skia build: letters are drawn as paths.
        Assert.DoesNotContain("<text", text, StringComparison.Ordinal);
        // Flat colour and a shade; nothing wider than a highlight may be a gradient.
        Assert.DoesNotContain("Gradient", text, StringComparison.Ordinal);
        // No pure black or white anywhere.
        var pure = Regex.Matches(text, @"#(000000|000|ffffff|fff)\b|""(black|white)""", RegexOptions.IgnoreCase);
        // The word boundary after the hex digits keeps longer colours apart: #000 is caught, but
        // #000080 is not, because another digit follows the third zero. The names black and white
        // count when they are the whole quoted value.
        Assert.True(pure.Count == 0, path + " uses " + string.Join(", ", pure.Select(m => m.Value)));
        // Accepts plain numbers parted by spaces. Commas or exponents fail here, and ViewBox could
        // not parse them either.
        Assert.Matches(new Regex(@"viewBox=""[-0-9. ]+"""), text);
    }

    /// <summary>
    /// The complete list for the baker: the test compares both sets of names, so an extra part
    /// fails just as a missing one does. A new part has to be added here as well.
    /// </summary>
    private static readonly string[] BakerParts =
    {
        "body", "head", "ear_left", "ear_right", "eyes_open", "eyes_closed", "mouth_smile", "cheeks", "apron", "chef_hat", "arm_left", "arm_right",
        "eyes_sleep", "mouth_sleep", "zzz",
    };

    [Fact]
    public void TheBakerHasEveryPartAndEachPivotSitsOnItsPicture()
    {
        var layout = Read("baker/layout.json");
        // ToDictionary throws on a repeated key, so two parts with the same name fail at this
        // step.
        var parts = layout.GetProperty("parts").EnumerateArray().ToDictionary(p => p.GetProperty("name").GetString()!, p => p);
        Assert.Equal(BakerParts.Order(StringComparer.Ordinal), parts.Keys.Order(StringComparer.Ordinal));
        AssertPartsHang(parts);
    }

    /// <summary>
    /// The baker is listed by hand. The folder check matters because enumerating a missing
    /// customers folder would throw while the cases are being collected.
    /// </summary>
    public static TheoryData<string> CharacterLayouts()
    {
        var data = new TheoryData<string> { "baker/layout.json" };
        var customers = Path.Combine(Root, "customers");
        if (Directory.Exists(customers))
            foreach (var f in Directory.EnumerateFiles(customers, "layout.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                data.Add(Path.GetRelativePath(Root, f).Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(CharacterLayouts))]
    public void EachSwapGroupShowsOnePartAndItsPartsShareABox(string file)
    {
        var parts = Read(file).GetProperty("parts").EnumerateArray().ToList();
        // A missing or null group becomes the empty string, which the loop below takes as
        // belonging to no group.
        static string GroupOf(JsonElement p) => p.TryGetProperty("group", out var g) ? g.GetString() ?? "" : "";
        // A part without an active flag counts as shown, so a group whose parts all leave the flag
        // out fails the single-part check.
        static bool ActiveOf(JsonElement p) => !p.TryGetProperty("active", out var a) || a.GetBoolean();
        foreach (var group in parts.Where(p => GroupOf(p).Length > 0).GroupBy(GroupOf))
        {
            // Swapping eyes or mouths must not make the face jump: same parent, pivot and box.
            Assert.Single(group, ActiveOf);
            // The first part is the yardstick for the rest of its group. Boxes and positions are
            // compared exactly, without rounding, so even a tiny shift fails.
            var first = group.First();
            var box = ViewBox(first.GetProperty("art").GetString()!);
            foreach (var p in group)
            {
                var name = p.GetProperty("name").GetString();
                Assert.Equal(first.GetProperty("parent").GetString(), p.GetProperty("parent").GetString());
                Assert.Equal(box, ViewBox(p.GetProperty("art").GetString()!));
                Assert.True(first.GetProperty("x").GetSingle() == p.GetProperty("x").GetSingle() && first.GetProperty("y").GetSingle() == p.GetProperty("y").GetSingle(), name + " moves its group's pivot");
                // The draw order must match too, or a swapped-in part could slip behind or in
                // front of its neighbours.
                Assert.Equal(first.GetProperty("order").GetInt32(), p.GetProperty("order").GetInt32());
            }
        }
    }

    /// <summary>
    /// The least a customer must have. Further parts, such as brows, are allowed, unlike in the
    /// baker's exact list.
    /// </summary>
    private static readonly string[] CustomerParts =
    {
        "body", "head", "ear_left", "ear_right", "arm_left", "arm_right", "cheeks",
        "eyes_open", "eyes_closed", "eyes_happy", "eyes_sad", "mouth_neutral", "mouth_smile", "mouth_sad",
    };

    /// <summary>Customer ids as the game numbers them: 0 to 13, 15, and the critic, -1.</summary>
    private static readonly int[] CustomerIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15, -1 };

    public static TheoryData<int> Kitchens() => new() { 0, 1 };

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void EveryCustomerOfAKitchenIsDrawnWithTheSharedPartsAndABadge(int kitchen)
    {
        var dir = Path.Combine(Root, "customers", "kitchen" + kitchen);
        // The folder names must match the ids exactly, so adding a customer folder without
        // extending CustomerIds fails, as does an id without a folder.
        Assert.Equal(CustomerIds.Select(i => "client_" + i).Order(StringComparer.Ordinal),
            Directory.EnumerateDirectories(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        foreach (var id in CustomerIds)
        {
            var folder = "customers/kitchen" + kitchen + "/client_" + id;
            var parts = Read(folder + "/layout.json").GetProperty("parts").EnumerateArray().ToDictionary(p => p.GetProperty("name").GetString()!, p => p);
            // Gathers the missing names first, so one failure reports them all.
            var missing = CustomerParts.Where(n => !parts.ContainsKey(n)).ToList();
            Assert.True(missing.Count == 0, folder + " lacks " + string.Join(", ", missing));
            foreach (var (name, p) in parts)
            {
                // One builder animates them all: the same parents and swap groups as every other customer.
                Assert.StartsWith(folder + "/", p.GetProperty("art").GetString(), StringComparison.Ordinal);
                if (name.StartsWith("eyes_", StringComparison.Ordinal) || name.StartsWith("mouth_", StringComparison.Ordinal) || name.StartsWith("brows_", StringComparison.Ordinal))
                {
                    Assert.Equal("head", p.GetProperty("parent").GetString());
                    // The group is the name up to its first underscore: eyes_happy has it at index
                    // 4, which gives "eyes".
                    Assert.Equal(name[..name.IndexOf('_', StringComparison.Ordinal)], p.GetProperty("group").GetString());
                }
            }
            // An empty parent marks the root of the skeleton. The walk in AssertPartsHang ends
            // there.
            Assert.Equal("", parts["body"].GetProperty("parent").GetString());
            Assert.Equal("body", parts["head"].GetProperty("parent").GetString());
            Assert.Equal("head", parts["cheeks"].GetProperty("parent").GetString());
            AssertPartsHang(parts);

            var badge = ViewBox(folder + "/avatar.svg");
            Assert.Equal((0f, 0f, 256f, 256f), badge);
        }
    }

    [Theory]
    [MemberData(nameof(CharacterLayouts))]
    public void TheGameReadsEveryCharacterLayout(string file)
    {
        using var art = new ArtLibrary(Root, 0.25f);
        var layout = Brindlewood.ArtLayoutLoader.LoadParts(art, file);
        Assert.NotNull(layout);
        var json = Read(file).GetProperty("parts").EnumerateArray().ToList();
        // Zip stops at the shorter list without complaint, so the counts have to agree before the
        // pairs mean anything.
        Assert.Equal(json.Count, layout!.Parts.Count);
        // Pairs by position, which requires the loader to keep the parts in file order.
        foreach (var (part, raw) in layout.Parts.Zip(json))
        {
            // The loader must apply the same default as the raw file: no active flag means active.
            Assert.Equal(!raw.TryGetProperty("active", out var a) || a.GetBoolean(), part.Active);
            Assert.True(art.Exists(part.Art), part.Art);
        }
    }

    private static void AssertPartsHang(Dictionary<string, JsonElement> parts)
    {
        foreach (var (name, p) in parts)
        {
            var parent = p.GetProperty("parent").GetString()!;
            // Parents exist and lead back to the body without loops.
            var seen = new HashSet<string> { name };
            // Climbs to the root, for example from eyes_open to head to body to the empty parent.
            // The set already holds the part's own name, so a part that is its own parent fails on
            // the first step.
            for (var up = parent; up.Length > 0; up = parts[up].GetProperty("parent").GetString()!)
            {
                // Has to come before the loop's step, which looks up parts[up] and would throw a
                // bare key error for an unknown parent. The check after it also ends the walk on a
                // loop, which would otherwise run forever.
                Assert.True(parts.ContainsKey(up), name + " has an unknown parent " + up);
                Assert.True(seen.Add(up), name + " is its own ancestor");
            }

            var px = p.GetProperty("pivotX").GetSingle();
            var py = p.GetProperty("pivotY").GetSingle();
            // Pivots are shares of the picture's box, not pixels: 0 is the left or top edge and 1
            // the right or bottom.
            Assert.InRange(px, 0f, 1f);
            Assert.InRange(py, 0f, 1f);
            // For a box that starts at 40 and is 100 wide, a pivot of 0.5 needs x = 90, since 90 -
            // 0.5 * 100 = 40. The comparison rounds to one decimal.
            var box = ViewBox(p.GetProperty("art").GetString()!);
            // The pivot's position minus the pivot's share of the box is the picture's corner in baker space.
            Assert.Equal(box.X, p.GetProperty("x").GetSingle() - px * box.W, 1);
            Assert.Equal(box.Y, p.GetProperty("y").GetSingle() - py * box.H, 1);
        }
    }

    [Theory]
    [InlineData("layout/bakery.json", true)] // the bakery's pieces are drawn in world units
    [InlineData("layout/splash.json", false)] // the splash's are standalone pictures
    public void EveryPlacedPieceLoadsAndSitsWhereItsPictureWasDrawn(string file, bool drawnInPlace)
    {
        var layout = Read(file);
        using var art = new ArtLibrary(Root, 0.25f);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in layout.GetProperty("pieces").EnumerateArray())
        {
            var name = p.GetProperty("name").GetString()!;
            // Names must be unique because pieces are looked up by name, as OrderOf does below
            // with Single.
            Assert.True(names.Add(name), "two pieces are called " + name);
            var path = p.GetProperty("art").GetString()!;
            Assert.True(art.Exists(path), path);
            // A standalone picture's viewBox says nothing about where it is placed, so the splash
            // stops after the name and loading checks.
            if (!drawnInPlace) continue;
            var box = ViewBox(path);
            // Pieces have no pivot in this sum: x and y are the box's top-left corner itself.
            Assert.Equal(box.X, p.GetProperty("x").GetSingle(), 1);
            Assert.Equal(box.Y, p.GetProperty("y").GetSingle(), 1);
            // A piece's other side (the door seen from inside) swaps in without moving.
            if (p.TryGetProperty("backArt", out var back))
                Assert.Equal(box, ViewBox(back.GetString()!));
        }
    }

    [Fact]
    public void TheBakeryKeepsItsSpotsInsideTheWorldAndHasThreeBreadSlots()
    {
        var layout = Read("layout/bakery.json");
        var w = layout.GetProperty("world");
        var (wx, wy, ww, wh) = (w.GetProperty("x").GetSingle(), w.GetProperty("y").GetSingle(), w.GetProperty("width").GetSingle(), w.GetProperty("height").GetSingle());
        var spots = layout.GetProperty("spots");
        foreach (var s in spots.EnumerateObject())
        {
            // Both ends are allowed, so a spot may lie right on the world's edge.
            Assert.InRange(s.Value.GetProperty("x").GetSingle(), wx, wx + ww);
            Assert.InRange(s.Value.GetProperty("y").GetSingle(), wy, wy + wh);
        }
        Assert.Equal(3, spots.EnumerateObject().Count(s => s.Name.StartsWith("bread_slot_", StringComparison.Ordinal)));

        var cam = layout.GetProperty("camera");
        // Panning to either limit must still show the world and nothing beyond it.
        Assert.True(cam.GetProperty("minX").GetSingle() >= wx);
        // The camera's x is the left edge of the view, so the view's width is added before
        // comparing with the world's right edge.
        Assert.True(cam.GetProperty("maxX").GetSingle() + cam.GetProperty("viewWidth").GetSingle() <= wx + ww);

        foreach (var c in layout.GetProperty("characters").EnumerateArray())
            Assert.True(File.Exists(Path.Combine(Root, c.GetProperty("layout").GetString()!)));
    }

    [Fact]
    public void TheWaitingCrowdStaysInsideTheDoorFrame()
    {
        var layout = Read("layout/bakery.json");
        var pieces = layout.GetProperty("pieces").EnumerateArray().ToList();
        var crowd = pieces.Where(p => p.TryGetProperty("group", out var g) && g.GetString() == "crowd").ToList();
        Assert.InRange(crowd.Count, 2, 4);
        // Single throws when a name is missing or used twice, so a renamed door piece fails here
        // instead of skipping the order checks.
        int OrderOf(string name) => pieces.Single(p => p.GetProperty("name").GetString() == name).GetProperty("order").GetInt32();

        // The frame is 30 px of wood around the opening and is drawn over the crowd: anything wider would
        // show the queue standing on the wall.
        var opening = layout.GetProperty("areas").GetProperty("door_opening");
        // The 30 is the frame's width in the picture. If the frame is redrawn thinner or thicker,
        // both sides must follow.
        var left = opening.GetProperty("x").GetSingle() - 30;
        var right = opening.GetProperty("x").GetSingle() + opening.GetProperty("width").GetSingle() + 30;
        foreach (var p in crowd)
        {
            var box = ViewBox(p.GetProperty("art").GetString()!);
            Assert.True(box.X >= left && box.X + box.W <= right, p.GetProperty("name").GetString() + " pokes out of the doorway");
            // Larger orders are drawn later. The crowd must lie strictly between the street and
            // the frame, as a tie would leave the layering open.
            Assert.True(OrderOf("door_street") < p.GetProperty("order").GetInt32() && p.GetProperty("order").GetInt32() < OrderOf("door_frame"));
        }
        // The leaf is drawn after the frame, and so over the crowd too.
        Assert.True(OrderOf("door_frame") < OrderOf("door_leaf"));
    }

    [Fact]
    public void TheOrderBubbleKeepsItsPictureInsideAndItsPreviewsBeside()
    {
        var layout = Read("layout/request_bubble.json");
        var bubble = ViewBox("ui/bubble_main.svg");
        var size = layout.GetProperty("size");
        // Compared without rounding: the layout's size must repeat the viewBox numbers exactly.
        Assert.Equal((bubble.W, bubble.H), (size.GetProperty("width").GetSingle(), size.GetProperty("height").GetSingle()));

        var pic = Rect(layout.GetProperty("picture"));
        Assert.True(pic.X >= 0 && pic.Y >= 0 && pic.X + pic.W <= bubble.W && pic.Y + pic.H <= bubble.H, "the order picture spills out of the bubble");
        var centre = layout.GetProperty("pictureCentre");
        // The centre is stored beside the rectangle it follows from, so moving the picture means
        // updating both. With x = 20 and a width of 100 it must be 70.
        Assert.Equal(pic.X + pic.W / 2, centre.GetProperty("x").GetSingle(), 1);
        Assert.Equal(pic.Y + pic.H / 2, centre.GetProperty("y").GetSingle(), 1);

        // The next orders wait beside the bubble, not over its picture.
        var preview = ViewBox("ui/bubble_preview.svg");
        foreach (var p in layout.GetProperty("previews").EnumerateArray())
        {
            var x = p.GetProperty("x").GetSingle();
            var y = p.GetProperty("y").GetSingle();
            // The boxes overlap when they cross on both axes. The comparisons are strict, so
            // touching is fine: with a picture from 50 to 150, a preview at x = 150 is beside it.
            var overlaps = x < pic.X + pic.W && x + preview.W > pic.X && y < pic.Y + pic.H && y + preview.H > pic.Y;
            Assert.False(overlaps, "a preview bubble covers the order picture");
        }
    }

    private static (float X, float Y, float W, float H) Rect(JsonElement r) =>
        (r.GetProperty("x").GetSingle(), r.GetProperty("y").GetSingle(), r.GetProperty("width").GetSingle(), r.GetProperty("height").GetSingle());

    /// <summary>
    /// Clone detaches the element from its JsonDocument, so callers can keep it without holding on
    /// to the document.
    /// </summary>
    private static JsonElement Read(string relative) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, relative))).RootElement.Clone();

    private static (float X, float Y, float W, float H) ViewBox(string art)
    {
        var text = File.ReadAllText(Path.Combine(Root, art));
        // Takes the first viewBox in the text and expects exactly one space between the numbers,
        // which is stricter than the pattern in the SVG lint.
        var m = Regex.Match(text, @"viewBox=""([-0-9.]+) ([-0-9.]+) ([-0-9.]+) ([-0-9.]+)""");
        Assert.True(m.Success, art + " has no viewBox");
        // The invariant culture keeps the dot as the decimal sign on machines whose locale uses a
        // comma.
        float F(int i) => float.Parse(m.Groups[i].Value, CultureInfo.InvariantCulture);
        // Group 0 would be the whole match, so the four numbers start at 1.
        return (F(1), F(2), F(3), F(4));
    }
}
