/*
 * Paints pictures from the art files with ArtComposer and SkiaSharp, then fails when the composer
 * has gathered any problem on the way. A test opens an ArtComposer at a fixed scale, fills a
 * bitmap either through a canvas of its own or through ComposeBakery, saves it with SavePng or
 * SaveCrop under a path from Out, and then asserts that Problems is empty. Saving comes before the
 * assertion, so a failing run still leaves its picture to look at. Positions come partly from the
 * layout JSON, where a missing property throws, and partly from sheet grids worked out in the
 * tests. The customer tests share CustomerIds, CustomerLayout, Faces and Label.
 */
using SkiaSharp;

namespace Brindlewood.Game.Tests.Art;

/// <summary>
/// Paints the art as the scenes will show it and writes PNGs to look at (into the folder BRINDLEWOOD_ART_OUT names, when it is set). Run with: dotnet test --filter Category=Art
/// Each picture also fails the test when a piece it needs does not load.
/// </summary>
[Trait("Category", "Art")]
public class ArtPreviewTests
{
    // Pictures are written only when asked for, into the folder named.
    private static string? Out(string name) => ArtComposer.PreviewPath(name);

    [Fact]
    public void BakerPoses()
    {
        using var art = new ArtComposer(ArtComposer.FindArtRoot(), 1f);
        // The sleeping pose has to stay last, because the second picture is cut from the last
        // column.
        var poses = new[]
        {
            ArtComposer.Pose.Rest,
            new ArtComposer.Pose(Blink: true),
            new ArtComposer.Pose(Breath: 1.03f, EarSway: 8f),
            new ArtComposer.Pose(Breath: 0.97f, EarSway: -8f, HeadTilt: 6f, ArmSwing: 25f),
            new ArtComposer.Pose(Breath: 0.98f, EarSway: -14f, HeadTilt: -9f, Show: new[] { "eyes_sleep", "mouth_sleep", "zzz" }),
        };
        // One column of 460 pixels per pose, so five poses give a sheet 2300 wide. A character
        // stands in the middle of its column: pose 2 is drawn at x = 230 + 460 * 2 = 1150.
        using var bmp = new SKBitmap(460 * poses.Length, 960);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(new SKColor(0xBF, 0xE6, 0xD0));
            for (var i = 0; i < poses.Length; i++)
                art.DrawCharacter(canvas, "baker/layout.json", 230 + 460 * i, 920, 1, poses[i]);
        }
        ArtComposer.SavePng(bmp, Out("baker.png"));
        // With five poses the crop starts at 460 * 4 = 1840 and takes the last column at full
        // height.
        ArtComposer.SaveCrop(bmp, SKRectI.Create(460 * (poses.Length - 1), 0, 460, 960), Out("baker_asleep.png"));
        Assert.Empty(art.Problems);
    }

    [Fact]
    public void BakeryViews()
    {
        // The side views shift the camera by 270 either way. The world picture starts from the
        // left shift and is 1620 wide, which is 1080 + 2 * 270, enough to span both side views in
        // one image.
        foreach (var (name, scale, cameraX, marks) in new[]
                 {
                     ("bakery.png", 1f, 0f, false), ("bakery_marks.png", 1f, 0f, true), ("bakery_half.png", 0.5f, 0f, false),
                     ("bakery_left.png", 0.5f, -270f, false), ("bakery_right.png", 0.5f, 270f, false),
                     ("bakery_world.png", 0.5f, -270f, false),
                 })
        {
            // The scale is fixed when a composer is made, so a view gets its own. Problems is then
            // also per view, and the first view that fails stops the ones after it.
            using var art = new ArtComposer(ArtComposer.FindArtRoot(), scale);
            using var bmp = art.ComposeBakery(cameraX, name == "bakery_world.png" ? 1620 : 1080, 1920, ArtComposer.Pose.Rest, marks);
            ArtComposer.SavePng(bmp, Out(name));
            Assert.Empty(art.Problems);
        }
    }

    // A stand-in bun for the previews; the real buns are composed in code from their parts.
    private const string BunSvg =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='-80 -70 160 100'>" +
        "<ellipse cx='0' cy='22' rx='70' ry='9' fill='#5A3A2E' opacity='0.2'/>" +
        "<path d='M-70,10 C-70,-40 -36,-64 0,-64 C36,-64 70,-40 70,10 C70,22 40,26 0,26 C-40,26 -70,22 -70,10 Z' fill='#D9904A' stroke='#5A3A2E' stroke-width='7'/>" +
        "<path d='M-56,2 C-56,-34 -28,-54 0,-54 C28,-54 54,-36 54,-8 C30,6 -30,8 -56,2 Z' fill='#F4C27A'/>" +
        "<ellipse cx='-26' cy='-34' rx='14' ry='8' fill='#FFFDF7' opacity='0.4'/>" +
        "<circle cx='0' cy='-20' r='14' fill='#F2737A' stroke='#5A3A2E' stroke-width='5'/></svg>";

    [Fact]
    public void BakeryOpenAndBusy()
    {
        using var art = new ArtComposer(ArtComposer.FindArtRoot(), 1f);
        var layout = art.ReadJson("layout/bakery.json");
        var spots = layout.GetProperty("spots");
        // The view box is 160 by 100, the size the bun is later drawn at. A null result is not
        // handled here: the next line would throw and fail the test.
        var bun = Brindlewood.Engine.Art.SvgRasterizer.RasterizeString(BunSvg, 1f)!;
        // The colour type and alpha type must match the byte order and premultiplied alpha of the
        // rasterizer's pixels, or the bun would show wrong colours or edges. FromPixelCopy takes
        // its own copy, so the image does not depend on the temporary array.
        using var bunImage = SKImage.FromPixelCopy(new SKImageInfo(bun.PixelWidth, bun.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul), bun.Pixels.ToArray());
        // Centres the bun picture on the given spot: 80 is half of its width, and -70 + 20 = -50
        // is half of its height. A spot at (300, 400) fills x 220 to 380 and y 350 to 450.
        void Bun(SKCanvas c, float x, float y) => c.DrawImage(bunImage, SKRect.Create(x - 80, y - 70 + 20, 160, 100), new SKSamplingOptions(SKFilterMode.Linear), null);

        // The negative squash turns the door leaf past its hinge, as DoorSwingsOpen shows step by
        // step. The callback receives the canvas and a draw order, which lets the buns be painted
        // between the room's pieces instead of over the finished picture.
        using var bmp = art.ComposeBakery(0, 1080, 1920, ArtComposer.Pose.Rest with { Blink = true }, markSpots: false,
            squashX: new Dictionary<string, float> { ["door_leaf"] = -0.22f },
            extra: (c, order) =>
            {
                // The loaves go in at order 22 and the dough at 31, so pieces with a higher order
                // can still cover them. Changing these numbers changes what hides the buns. The
                // spots bread_slot_0 to bread_slot_2 must exist in the layout, or GetProperty
                // throws.
                if (order == 22)
                    for (var i = 0; i < 3; i++)
                        Bun(c, spots.GetProperty("bread_slot_" + i).GetProperty("x").GetSingle(), spots.GetProperty("bread_slot_" + i).GetProperty("y").GetSingle());
                if (order == 31) Bun(c, spots.GetProperty("dough").GetProperty("x").GetSingle(), spots.GetProperty("dough").GetProperty("y").GetSingle());
            });
        ArtComposer.SavePng(bmp, Out("bakery_open.png"));
        // The crop runs from x 700 to the right edge at 1080 and from y 300 to 1250, around the
        // doorway.
        ArtComposer.SaveCrop(bmp, SKRectI.Create(700, 300, 380, 950), Out("bakery_doorway.png"));
        Assert.Empty(art.Problems);
    }

    [Fact]
    public void OrderBubbleAndIcons()
    {
        using var art = new ArtComposer(ArtComposer.FindArtRoot(), 1f);
        var bun = Brindlewood.Engine.Art.SvgRasterizer.RasterizeString(BunSvg, 1f)!;
        using var bunImage = SKImage.FromPixelCopy(new SKImageInfo(bun.PixelWidth, bun.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul), bun.Pixels.ToArray());
        var bubble = art.ReadJson("layout/request_bubble.json");
        using var bmp = new SKBitmap(1080, 1100);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(new SKColor(0xFF, 0xF1, 0xD6));
            // the bubble as the shop shows it: an order inside, the next two beside it, a reaction popping up
            const float bx = 60, by = 80;
            art.DrawArt(canvas, "ui/bubble_main.svg", bx, by);
            // Positions in request_bubble.json count from the bubble's own corner, so bx and by
            // are added to them here and below.
            var centre = bubble.GetProperty("pictureCentre");
            // The bun is enlarged to 220 by 137, close to its 160 to 100 proportion. It is centred
            // across the point, but starts 80 above it, a little more than half its height, so it
            // sits slightly high.
            canvas.DrawImage(bunImage, SKRect.Create(bx + centre.GetProperty("x").GetSingle() - 110, by + centre.GetProperty("y").GetSingle() - 80, 220, 137), new SKSamplingOptions(SKFilterMode.Linear), null);
            var sw = bubble.GetProperty("swatch");
            // Modulate multiplies the picture's channels by the tint, so a white pixel becomes
            // exactly the tint, darker pixels come out darker, and transparent ones stay
            // transparent.
            using (var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0x7D, 0xD3, 0xA8), SKBlendMode.Modulate) })
            using (var fill = art.Image("ui/swatch_fill.svg"))
                if (fill != null)
                    canvas.DrawImage(fill, SKRect.Create(bx + sw.GetProperty("x").GetSingle(), by + sw.GetProperty("y").GetSingle(), 112, 112), new SKSamplingOptions(SKFilterMode.Linear), tint);
            // The frame goes on after the fill so that it lies over the fill's edges.
            art.DrawArt(canvas, "ui/swatch_frame.svg", bx + sw.GetProperty("x").GetSingle(), by + sw.GetProperty("y").GetSingle());
            foreach (var pv in bubble.GetProperty("previews").EnumerateArray())
            {
                art.DrawArt(canvas, "ui/bubble_preview.svg", bx + pv.GetProperty("x").GetSingle(), by + pv.GetProperty("y").GetSingle());
                var pc = pv.GetProperty("pictureCentre");
                // The same bun at 84 by 52, centred across the preview's picture centre and
                // starting 30 above it. The preview bubble has to be painted first or it would
                // cover the bun.
                canvas.DrawImage(bunImage, SKRect.Create(bx + pc.GetProperty("x").GetSingle() - 42, by + pc.GetProperty("y").GetSingle() - 30, 84, 52), new SKSamplingOptions(SKFilterMode.Linear), null);
            }
            // a second bubble after the sale: the reaction takes the order's place
            var re = bubble.GetProperty("reaction");
            art.DrawArt(canvas, "ui/bubble_main.svg", 680, by);
            art.DrawArt(canvas, "ui/reaction_happy.svg", 680 + re.GetProperty("x").GetSingle(), by + re.GetProperty("y").GetSingle());

            // The five icons stand in a row 200 apart, from x = 40 to x = 840.
            var x = 40f;
            foreach (var icon in new[] { "reaction_happy", "reaction_sad", "reaction_heart", "reaction_critic_star", "any" })
            {
                art.DrawArt(canvas, "ui/" + icon + ".svg", x, 560);
                x += 200;
            }
            art.DrawArt(canvas, "ui/shape_outline_frame.svg", 40, 760);
            art.DrawArt(canvas, "ui/swatch_frame.svg", 260, 790);
            art.DrawArt(canvas, "ui/bubble_preview.svg", 420, 780);
        }
        ArtComposer.SavePng(bmp, Out("ui_bubble.png"));
        Assert.Empty(art.Problems);
    }

    [Fact]
    public void DoorSwingsOpen()
    {
        // The leaf squashes about its hinge; past zero the scene shows its back, seen mirrored.
        using var art = new ArtComposer(ArtComposer.FindArtRoot(), 0.5f);
        var squashes = new[] { 1f, 0.5f, 0.1f, -0.1f, -0.3f, -0.6f };
        // Six doors at 300 pixels each make a sheet 1800 wide.
        using var bmp = new SKBitmap((int)(300 * squashes.Length), 460);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(new SKColor(0xFF, 0xF1, 0xD6));
            // The canvas is scaled to match the composer's 0.5, so the positions below stay in
            // layout units: 600 units per door become 300 pixels.
            canvas.Scale(0.5f);
            for (var i = 0; i < squashes.Length; i++)
            {
                // Save and Restore keep one door's shift and squash from adding to the next one's.
                canvas.Save();
                // Moves the doorway from its place in the bakery into this column: the point (814,
                // 364) lands at (600 * i + 200, 40), so door 2 stands at x = 1400.
                canvas.Translate(600 * i + 200 - 814, -364 + 40);
                art.DrawArt(canvas, "bakery/door_street.svg", 814, 364);
                art.DrawArt(canvas, "bakery/door_frame.svg", 770, 230);
                // Squashes about the hinge line x = 814. The last transform set applies first, so
                // a point goes to 814 + squash * (x - 814): the hinge stays put, and with -0.3 a
                // point at 914 moves to 784, on the other side. The street and the frame are drawn
                // before this and keep their full width.
                canvas.Translate(814, 0);
                canvas.Scale(squashes[i], 1);
                canvas.Translate(-814, 0);
                // A negative squash mirrors whatever is drawn, so the back picture is chosen for
                // it; zero would still count as the front.
                art.DrawArt(canvas, squashes[i] >= 0 ? "bakery/door_leaf.svg" : "bakery/door_back.svg", 814, 364);
                canvas.Restore();
            }
        }
        ArtComposer.SavePng(bmp, Out("door_swing.png"));
        Assert.Empty(art.Problems);
    }

    /// <summary>The customers of a kitchen in the order the game numbers them, the critic last.</summary>
    private static readonly int[] CustomerIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15, -1 };

    /// <summary>
    /// The critic's id of -1 goes into the path as it is, giving client_-1.
    /// </summary>
    private static string CustomerLayout(int kitchen, int id) => "customers/kitchen" + kitchen + "/client_" + id + "/layout.json";

    /// <summary>Rest, blink, happy and sad, the ears turned as the customer's layout asks (ear_left turns by minus the sway).</summary>
    private static ArtComposer.Pose[] Faces(System.Text.Json.JsonElement layout)
    {
        // Ear angles are optional in a layout. Without them happy is 8 and sad is -24, which
        // become sways of -8 and 24 once negated below.
        var happy = layout.TryGetProperty("earsHappy", out var h) ? h.GetSingle() : 8f;
        var sad = layout.TryGetProperty("earsSad", out var d) ? d.GetSingle() : -24f;
        // The order and the count matter to the callers: CustomerLineUp takes index 0 as the
        // resting face, and its sheets leave room for exactly four faces per customer.
        return new[]
        {
            new ArtComposer.Pose(Breath: 1f, Blush: 0.4f),
            new ArtComposer.Pose(Breath: 1f, Blink: true, Blush: 0.4f),
            new ArtComposer.Pose(Breath: 1.03f, HeadTilt: -5f, ArmSwing: 20f, EarSway: -happy, Show: new[] { "eyes_happy", "mouth_smile", "brows_raised" }, Blush: 1f),
            new ArtComposer.Pose(Breath: 0.97f, HeadTilt: 4f, EarSway: -sad, ArmSwing: -6f, Show: new[] { "eyes_sad", "mouth_sad", "brows_frown" }, Blush: 0f),
        };
    }

    private static SKFont LabelFont(float size)
    {
        // Falls back to the default typeface when the font is not beside the test binaries, so
        // labels can look different but their absence does not stop the test. The caller must
        // dispose the font, as Label does.
        var file = Path.Combine(AppContext.BaseDirectory, "fonts", "MainFont.ttf");
        return new SKFont(File.Exists(file) ? SKTypeface.FromFile(file) : SKTypeface.Default, size);
    }

    /// <summary>
    /// Here x is the middle of the text and y its baseline, not a top left corner.
    /// </summary>
    private static void Label(SKCanvas canvas, string text, float x, float y, float size = 30f)
    {
        using var font = LabelFont(size);
        using var paint = new SKPaint { Color = new SKColor(0x5A, 0x3A, 0x2E), IsAntialias = true };
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// Paints four sets of pictures for one kitchen: the line-up, the sheet of faces, one large
    /// picture per customer, and the avatars. The kitchen number is part of the file names, so the
    /// two runs do not overwrite each other.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void CustomerLineUp(int kitchen)
    {
        using var art = new ArtComposer(ArtComposer.FindArtRoot(), 1f);
        const float scale = 0.42f;
        // Sixteen customers fill a grid of four by four, with cells 270 wide and 470 high. A
        // seventeenth id would fall below the bitmap here and on the avatar sheet.
        using (var bmp = new SKBitmap(1080, 4 * 470))
        {
            using (var canvas = new SKCanvas(bmp))
            {
                // each kitchen's wall colour: cream by day, lavender at dusk by the sea
                canvas.Clear(kitchen == 0 ? new SKColor(0xFF, 0xF1, 0xD6) : new SKColor(0xE4, 0xD7, 0xF5));
                for (var i = 0; i < CustomerIds.Length; i++)
                {
                    // Here cx is the middle of the cell and cy its top. Index 5 is column 1, row
                    // 1, which gives (405, 470).
                    var (cx, cy) = (135 + 270 * (i % 4), 470 * (i / 4));
                    var file = CustomerLayout(kitchen, CustomerIds[i]);
                    art.DrawCharacter(canvas, file, cx, cy + 410, 1, Faces(art.ReadJson(file))[0], scale);
                    var name = art.ReadJson(file).GetProperty("name").GetString();
                    // An empty or null name gets a substitute label, but a layout with no name
                    // property at all throws on the line before.
                    Label(canvas, CustomerIds[i] + "  " + (string.IsNullOrEmpty(name) ? "(shy visitor)" : name), cx, cy + 455);
                }
            }
            ArtComposer.SavePng(bmp, Out("customers_k" + kitchen + ".png"));
            // Rows are 470 high, so these crops hold the second row, from 470 to 940, and the
            // fourth, from 1410 to 1880.
            ArtComposer.SaveCrop(bmp, SKRectI.Create(0, 470, 1080, 470), Out("customers_k" + kitchen + "_row2.png"));
            ArtComposer.SaveCrop(bmp, SKRectI.Create(0, 1410, 1080, 470), Out("customers_k" + kitchen + "_row4.png"));
        }

        // Every face each customer can make, two customers to a row.
        using (var bmp = new SKBitmap(1080, 8 * 300))
        {
            using (var canvas = new SKCanvas(bmp))
            {
                canvas.Clear(new SKColor(0xBF, 0xE6, 0xD0));
                for (var i = 0; i < CustomerIds.Length; i++)
                {
                    var faces = Faces(art.ReadJson(CustomerLayout(kitchen, CustomerIds[i])));
                    for (var f = 0; f < faces.Length; f++)
                    {
                        // Eight columns of 135 fill the width, four for the left customer and four
                        // for the right. Customer index 3 with face 2 is column 2 + 4 = 6, so x =
                        // 67 + 810 = 877, in the row starting at y = 300. A fifth face would run
                        // into the neighbour's columns.
                        var x = 67 + 135 * (f + 4 * (i % 2));
                        var y = 300 * (i / 2);
                        art.DrawCharacter(canvas, CustomerLayout(kitchen, CustomerIds[i]), x, y + 280, 1, faces[f], 0.29f);
                    }
                }
            }
            ArtComposer.SavePng(bmp, Out("customer_faces_k" + kitchen + ".png"));
        }

        // One picture per customer, large enough to judge the details: every face side by side.
        foreach (var id in CustomerIds)
        {
            // Four columns of 380 give a width of 1520, with the faces centred at 190, 570, 950
            // and 1330.
            using var bmp = new SKBitmap(4 * 380, 900);
            using (var canvas = new SKCanvas(bmp))
            {
                canvas.Clear(kitchen == 0 ? new SKColor(0xFF, 0xF1, 0xD6) : new SKColor(0xE4, 0xD7, 0xF5));
                var faces = Faces(art.ReadJson(CustomerLayout(kitchen, id)));
                for (var f = 0; f < faces.Length; f++)
                    art.DrawCharacter(canvas, CustomerLayout(kitchen, id), 190 + 380 * f, 870, 1, faces[f], 0.8f);
            }
            ArtComposer.SavePng(bmp, Out("customer_k" + kitchen + "_" + id + ".png"));
        }

        using (var bmp = new SKBitmap(4 * 270, 4 * 310))
        {
            using (var canvas = new SKCanvas(bmp))
            {
                canvas.Clear(new SKColor(0xFF, 0xF7, 0xE8));
                for (var i = 0; i < CustomerIds.Length; i++)
                {
                    // Unlike the line-up, x is the left edge of the cell here, so the label adds
                    // 135 to reach the middle.
                    var (x, y) = (270 * (i % 4), 310 * (i / 4));
                    art.DrawArt(canvas, "customers/kitchen" + kitchen + "/client_" + CustomerIds[i] + "/avatar.svg", x + 7, y + 10);
                    Label(canvas, CustomerIds[i].ToString(System.Globalization.CultureInfo.InvariantCulture), x + 135, y + 295);
                }
            }
            ArtComposer.SavePng(bmp, Out("avatars_k" + kitchen + ".png"));
            // Two rows of 310 make 620, so the crop shows the first eight avatars.
            ArtComposer.SaveCrop(bmp, SKRectI.Create(0, 0, 1080, 620), Out("avatars_k" + kitchen + "_top.png"));
        }
        // One composer serves all four sets, so this single check at the end covers them all,
        // after their pictures have been saved.
        Assert.Empty(art.Problems);
    }

    /// <summary>
    /// Three customers of kitchen 0 in the same scene, the critic among them, with the door open
    /// and an order bubble on top.
    /// </summary>
    [Theory]
    [InlineData(11, "bakery_customer.png")]
    [InlineData(-1, "bakery_critic.png")]
    [InlineData(8, "bakery_peep.png")]
    public void CustomerAtTheCounterWithAnOrder(int id, string file)
    {
        using var art = new ArtComposer(ArtComposer.FindArtRoot(), 1f);
        var layout = art.ReadJson("layout/bakery.json");
        var counter = layout.GetProperty("spots").GetProperty("counter_customer");
        var stand = layout.GetProperty("characters").EnumerateArray().First(c => c.GetProperty("name").GetString() == "customer_stand_in");
        var bun = Brindlewood.Engine.Art.SvgRasterizer.RasterizeString(BunSvg, 1f)!;
        using var bunImage = SKImage.FromPixelCopy(new SKImageInfo(bun.PixelWidth, bun.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul), bun.Pixels.ToArray());
        using var bmp = art.ComposeBakery(0, 1080, 1920, ArtComposer.Pose.Rest, markSpots: false,
            squashX: new Dictionary<string, float> { ["door_leaf"] = -0.22f },
            extra: (c, order) =>
            {
                if (order == stand.GetProperty("order").GetInt32())
                    art.DrawCharacter(c, CustomerLayout(0, id), counter.GetProperty("x").GetSingle(), counter.GetProperty("y").GetSingle(), -1,
                        new ArtComposer.Pose(Breath: 1f, Blush: 0.4f), stand.GetProperty("scale").GetSingle());
            });
        // A second canvas on the finished bitmap puts the bubble over the whole room. Layout
        // positions serve directly as pixels because the composer's scale is 1 and the camera is
        // at 0.
        using (var canvas = new SKCanvas(bmp))
        {
            // The bubble is UI over the world: its picture centre sits on the request_bubble spot.
            var spot = layout.GetProperty("spots").GetProperty("request_bubble");
            var bubble = art.ReadJson("layout/request_bubble.json");
            var centre = bubble.GetProperty("pictureCentre");
            // Works back from the spot to the bubble's corner. With a spot at 500 and a picture
            // centre at 200 the corner is 300, and 300 + 200 lands on the spot again, which is why
            // the bun below is placed from the spot alone.
            var bx = spot.GetProperty("x").GetSingle() - centre.GetProperty("x").GetSingle();
            var by = spot.GetProperty("y").GetSingle() - centre.GetProperty("y").GetSingle();
            art.DrawArt(canvas, "ui/bubble_main.svg", bx, by);
            canvas.DrawImage(bunImage, SKRect.Create(spot.GetProperty("x").GetSingle() - 110, spot.GetProperty("y").GetSingle() - 80, 220, 137), new SKSamplingOptions(SKFilterMode.Linear), null);
            foreach (var pv in bubble.GetProperty("previews").EnumerateArray())
            {
                art.DrawArt(canvas, "ui/bubble_preview.svg", bx + pv.GetProperty("x").GetSingle(), by + pv.GetProperty("y").GetSingle());
                var pc = pv.GetProperty("pictureCentre");
                canvas.DrawImage(bunImage, SKRect.Create(bx + pc.GetProperty("x").GetSingle() - 42, by + pc.GetProperty("y").GetSingle() - 30, 84, 52), new SKSamplingOptions(SKFilterMode.Linear), null);
            }
        }
        ArtComposer.SavePng(bmp, Out(file));
        Assert.Empty(art.Problems);
    }

    [Fact]
    public void SplashScreen()
    {
        // The title and the tap hint are first painted alone on a plain ground, with a composer
        // and a check of their own, before the whole screen is assembled from its layout.
        using (var titleArt = new ArtComposer(ArtComposer.FindArtRoot(), 1f))
        using (var title = new SKBitmap(1080, 640))
        {
            using (var canvas = new SKCanvas(title))
            {
                canvas.Clear(new SKColor(0xF8, 0xCB, 0xA6));
                titleArt.DrawArt(canvas, "splash/title.svg", 50, 40);
                titleArt.DrawArt(canvas, "splash/tap_hint.svg", 900, 440);
            }
            ArtComposer.SavePng(title, Out("title.png"));
            Assert.Empty(titleArt.Problems);
        }

        // Covers full and half size, with a different amount of loading progress in each.
        foreach (var (name, scale, progress) in new[] { ("splash.png", 1f, 0.62f), ("splash_half.png", 0.5f, 0.3f) })
        {
            using var art = new ArtComposer(ArtComposer.FindArtRoot(), scale);
            var layout = art.ReadJson("layout/splash.json");
            using var bmp = new SKBitmap((int)(1080 * scale), (int)(1920 * scale));
            using (var canvas = new SKCanvas(bmp))
            {
                // Lets the layout's 1080 by 1920 coordinates be used unchanged at both scales; at
                // 0.5 they fill a bitmap of 540 by 960.
                canvas.Scale(scale);
                // Lower orders are painted first and end up underneath. OrderBy is stable, so
                // pieces with equal order keep their sequence from the JSON.
                foreach (var p in layout.GetProperty("pieces").EnumerateArray().OrderBy(p => p.GetProperty("order").GetInt32()))
                {
                    var pieceName = p.GetProperty("name").GetString();
                    var x = p.GetProperty("x").GetSingle();
                    var y = p.GetProperty("y").GetSingle();
                    var file = p.GetProperty("art").GetString()!;
                    if (pieceName == "progress_fill")
                    {
                        // The scene crops the fill from the left; so does the preview.
                        var size = art.Library.GetSize(file)!.Value;
                        // The clip has to be undone by Restore, or the pieces painted after the
                        // fill would be cut to the same rectangle.
                        canvas.Save();
                        canvas.ClipRect(SKRect.Create(x, y, size.X * progress, size.Y));
                        art.DrawArt(canvas, file, x, y);
                        canvas.Restore();
                    }
                    else art.DrawArt(canvas, file, x, y);
                }
                // Where the text engine will write "tap to continue".
                var tap = layout.GetProperty("areas").GetProperty("tap_text");
                // A half-transparent outline drawn after the pieces, so it shows on top of them
                // and the artwork beneath can still be judged.
                using var box = new SKPaint { Color = new SKColor(0x5A, 0x3A, 0x2E, 90), IsStroke = true, StrokeWidth = 3 };
                canvas.DrawRoundRect(SKRect.Create(tap.GetProperty("x").GetSingle(), tap.GetProperty("y").GetSingle(),
                    tap.GetProperty("width").GetSingle(), tap.GetProperty("height").GetSingle()), 20, 20, box);
            }
            ArtComposer.SavePng(bmp, Out(name));
            Assert.Empty(art.Problems);
        }
    }
}
