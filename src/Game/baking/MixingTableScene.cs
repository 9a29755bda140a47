/*
 * Assembles the mixing table's object tree when Build is called and ends by hanging a Mixes
 * component on its root. The private helpers each make one part and return the renderer, slot,
 * slider or animator that Build passes on to Mixes, so Mixes is created last. Children of the root
 * are placed in 1080 by 1920 screen units, and deeper nodes by offsets from their parent. Clips
 * from MixingTableAnimations find nodes by name, so a node's name and its clip path must agree.
 * The buttons look up Mixes.instance when tapped. The dough, bake button, tap surface, progress
 * bar and selector start inactive.
 */
using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Audio;
using Brindlewood.Engine.Particles;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds the mixing table in the bakery: the cookbook lying at the left of the table (tap it to change books),
/// the shape and filling places either side of the bowl, the bake button at the right, the three shape jars and
/// three filling jars in the drawer shelf under the table with their roller shutters, the tap surface and the
/// progress bar of a bake, the smash effect round the bowl, and the cookbook selector window.
/// </summary>
public static class MixingTableScene
{
    /// <summary>
    /// Build and its helpers give these names to the objects they create. The node that wobbles
    /// during a bake is named by Mixes.TableObjectName instead.
    /// </summary>
    public const string TableName = "MixingTable";
    public const string CookButtonName = "CookButton";
    public const string TapAreaName = "TapArea";
    public const string BookOnTableName = "BookOnTable";
    public const string TableTopName = "TableTop";
    public const string SelectorName = "BookSelector";
    public const string DoorsName = "IngredientDoors";

    // Drawn in front of the table (3000), the dough (3100) and the bowl's front (3200).
    private const int PlaceOrder = 3300;
    /// <summary>
    /// Jar parts use offsets of 1 to 5 above this (outline, glass, item, dust), so they stay below
    /// ShutterOrder and a closed shutter covers them.
    /// </summary>
    private const int ShelfOrder = 3400;
    private const int ShutterOrder = 3500;
    /// <summary>
    /// Puffs take 3350 to 3355, sparkles 3370 to 3375 and the flour 3390. That keeps the smash
    /// above the places and bake button (up to 3312) and below the shelf at 3400.
    /// </summary>
    private const int SmashOrder = 3350;
    private const int TapOrder = 3600;
    private const int BarOrder = 3700;
    /// <summary>
    /// Higher than any other order on the table, so the dragged picture passes over the shutters,
    /// tap surface and bar.
    /// </summary>
    private const int MirrorOrder = 6000;

    /// <summary>
    /// Jar centres in screen units. Jars are 156 wide and 170 apart, which leaves gaps of 14; the
    /// row spans 22 to 518, inside the left cubby's 14 to 528. FillingX does the same for the right
    /// cubby, which starts at 552.
    /// </summary>
    private static readonly float[] ShapeX = [100f, 270f, 440f];
    private static readonly float[] FillingX = [640f, 810f, 980f];
    private const float JarY = 1834f;
    /// <summary>
    /// The point the cooking node stands on, and so the point its scale and rotation work about.
    /// Things placed under that node must have it subtracted.
    /// </summary>
    private static readonly Vector2 BowlFoot = new(540f, 1722f);

    /// <summary>What the rest of the scene needs to know about the table.</summary>
    public sealed record Built(Mixes Table, Animator Doors);

    /// <summary>
    /// Builds the whole table under the bakery and returns the Mixes component with the shutter
    /// animator. With a null art the same objects are made with null sprites; bunny is handed to
    /// Mixes as it comes.
    /// </summary>
    public static Built Build(Scene scene, Transform bakery, Transform background, RoomLayout layout, CodeArt? art, Animator? bunny)
    {
        // A layout spot is raised by 24, so (540, 1566) gives (540, 1542). The fallback is that
        // final point already and is not raised again.
        var doughAt = layout.Spots.TryGetValue("dough", out var d) ? new Vector2(d.X, d.Y - 24) : new Vector2(540, 1542);
        var root = new GameObject(TableName, scene, bakery);

        // The bowl and the dough wobble together about the bowl's foot while a bake runs.
        var cooking = new GameObject(Mixes.TableObjectName, scene, root.Transform);
        // Set before the bowl's front is moved in below; moving this node afterwards would carry
        // the bowl along with it.
        cooking.Transform.LocalPosition = BowlFoot;
        cooking.AddComponent(new Animator { Controller = MixingTableAnimations.Bowl() });
        var doughGo = new GameObject("Dough", scene, cooking.Transform);
        // Turns the screen position into an offset from the foot: (540, 1542) less (540, 1722) is
        // (0, -180), which is 180 above the foot.
        doughGo.Transform.LocalPosition = doughAt - BowlFoot;
        var doughSprite = art?.FromSvg("baking/dough", BunArt.Dough());
        var dough = doughGo.AddComponent(new SpriteRenderer { SortingOrder = 3100 });
        dough.Sprite = doughSprite;
        doughGo.SetActive(false);
        // Keeping the world position leaves the bowl's front where the background drew it, while
        // it now follows the wobble. If the background has no such child, the step is skipped.
        background.Find("mixing_bowl_front")?.SetParent(cooking.Transform, keepWorldPosition: true);

        // The table top takes the drops; the book, the places and the button hang under it so a drop on them counts.
        var top = Node(TableTopName, scene, root.Transform, new Vector2(540, 1590), new Vector2(1080, 300));
        // Fully transparent but still a raycast target: an invisible area that catches drops. Its
        // order puts it just above the table and below the dough.
        top.AddComponent(new Image { Color = Color.White.WithAlpha(0f), RaycastTarget = true, SortingOrder = 3010 });
        var glow = Node("DropGlow", scene, top.Transform, Vector2.Zero, new Vector2(1060, 290));
        glow.AddComponent(new Image { Sprite = art?.FromSvg("table/drop_glow", MixingTableArt.DropGlow(1060, 290)), SortingOrder = 3020 });
        glow.AddComponent(new Pulse { Depth = 0.012f, Hz = 1.6f });
        glow.SetActive(false);
        top.AddComponent(new TableDropZone { Highlight = glow });

        // One sprite serves both places and Mixes.EmptySprite, so a place that holds it can be
        // recognised as empty or set back to empty.
        var empty = art?.FromSvg(Mixes.EmptyName, MixingTableArt.EmptyPlace());
        // Offsets from the table top's centre at (540, 1590): this place lands at (268, 1518) and
        // the filling place at (808, 1518), on either side of the bowl.
        var shapePlace = Place(scene, top.Transform, "ShapePlace", new Vector2(-272, -72), art, empty);
        var fillingPlace = Place(scene, top.Transform, "FillingPlace", new Vector2(268, -72), art, empty);

        var book = BookOnTable(scene, top.Transform, art);
        var cook = CookButton(scene, top.Transform, art);

        // The jars in the drawer shelf, and the shutters over them.
        var shelf = Node("Shelf", scene, root.Transform, new Vector2(540, 1830), new Vector2(1080, 184));
        shelf.AddComponent(new Image { Sprite = art?.FromSvg("table/shelf", MixingTableArt.Shelf()), SortingOrder = ShelfOrder });
        // Where a jar stands, a faint ring stays on the shelf: a jar in use leaves its place, not a hole.
        var ghost = art?.FromSvg("table/jar_ghost", MixingTableArt.JarGhost());
        // The outlines hang under the shelf, so its centre (540, 1830) is subtracted: x 100
        // becomes -440 and y becomes 4. The jars hang under the root and use the same numbers
        // unchanged, which makes the two coincide.
        foreach (var x in ShapeX.Concat(FillingX))
            Picture(scene, shelf.Transform, "JarPlace", ghost, new Vector2(x - 540, JarY - 1830), new Vector2(156, 164), ShelfOrder + 1);
        var shapes = new MixSlot?[3];
        var fillings = new MixSlot?[3];
        for (var i = 0; i < 3; i++)
        {
            // The loop index is both the array position and the slot id, counted from 0. Cookbook
            // ids count from 1.
            shapes[i] = Jar(scene, root.Transform, "ShapeSlot" + I(i), new Vector2(ShapeX[i], JarY), Mixes.eMixStep.feeling, i, art, UiArt.Strawberry);
            fillings[i] = Jar(scene, root.Transform, "FillingSlot" + I(i), new Vector2(FillingX[i], JarY), Mixes.eMixStep.filling, i, art, "#FFD66B");
        }
        var doors = Shutters(scene, root.Transform, art);

        var (tapArea, tapBar) = TapSurface(scene, root.Transform, art);
        var smash = Smash(scene, root.Transform, art);

        // One shared image for dragging, handed to Mixes without a sprite and hidden. Its size is
        // fixed at 170 square, and PreserveAspect keeps other shapes from being stretched.
        var mirrorGo = Node("DragMirror", scene, root.Transform, new Vector2(540, 1600), new Vector2(170, 170));
        var mirror = mirrorGo.AddComponent(new Image { PreserveAspect = true, SortingOrder = MirrorOrder });
        mirrorGo.SetActive(false);

        // The output group is read once, here. If no AudioEngine is current at this moment, the
        // sources are left with a null group.
        var sources = new AudioSource?[4];
        for (var i = 0; i < sources.Length; i++)
            sources[i] = root.AddComponent(new AudioSource { Volume = 0.55f, OutputGroup = AudioEngine.Current?.Mixer.Sfx });

        var (window, bookSlots) = Selector(scene, art);

        // SpriteMix goes by position: dough, shape place, filling place. The shape jars are passed
        // as feelingSlots, matching their eMixStep.feeling. CameraHomeX lies half a view to the
        // right of StartX: a start of 0 and a width of 1080 give 540.
        var mixes = root.AddComponent(new Mixes
        {
            SpriteMix = [dough, shapePlace, fillingPlace],
            EmptySprite = empty,
            doughSprite = doughSprite,
            BookSelectorWindow = window,
            DragMiirror = mirror,
            nextButtonTap = cook,
            fillingSlots = fillings,
            feelingSlots = shapes,
            breadSlot = [book],
            bookSlots = bookSlots,
            tapArea = tapArea,
            tapBar = tapBar,
            TimeSetter = smash,
            tapAudioSource = sources,
            tapAudios = GameSounds.TapClips,
            bunnyAnim = bunny,
            CameraHomeX = layout.Camera.StartX + layout.Camera.ViewWidth / 2f,
        });
        return new Built(mixes, doors);
    }

    private static GameObject Node(string name, Scene scene, Transform parent, Vector2 at, Vector2 size) =>
        GameUi.Node(name, scene, parent, at, size);

    /// <summary>
    /// A picture ignores raycasts unless hit is true, so a tap on it reaches the parent's own
    /// target. The sprite may be null for pictures that are filled later, such as covers and jar
    /// items.
    /// </summary>
    private static Image Picture(Scene scene, Transform parent, string name, Sprite? sprite, Vector2 at, Vector2 size, int order, bool hit = false)
    {
        var go = Node(name, scene, parent, at, size);
        return go.AddComponent(new Image { Sprite = sprite, PreserveAspect = true, SortingOrder = order, RaycastTarget = hit });
    }

    /// <summary>A place beside the bowl: a plate and the picture that shows "Empty" or what was put there.</summary>
    private static SpriteRenderer Place(Scene scene, Transform parent, string name, Vector2 at, CodeArt? art, Sprite? empty)
    {
        var go = new GameObject(name, scene, parent);
        go.Transform.LocalPosition = at;
        // The animator sits on the parent, so the pop scales plate and picture together.
        go.AddComponent(new Animator { Controller = MixingTableAnimations.Place() });
        var plate = new GameObject("Plate", scene, go.Transform);
        plate.Transform.LocalPosition = new Vector2(0, 46);
        plate.AddComponent(new SpriteRenderer { SortingOrder = PlaceOrder - 1 }).Sprite = art?.FromSvg("table/plate", MixingTableArt.Plate());
        var picture = new GameObject("Picture", scene, go.Transform);
        // The 0.6 belongs to the child because the pop clip keys the parent's scale and ends at
        // one; set on the parent, it would be overwritten.
        picture.Transform.LocalScale = new Vector2(0.6f, 0.6f);
        var r = picture.AddComponent(new SpriteRenderer { SortingOrder = PlaceOrder });
        r.Sprite = empty;
        // The caller gets the picture's renderer, not the place itself; the animator is on that
        // renderer's parent.
        return r;
    }

    /// <summary>The cookbook lying on the table: tap it to open the selector.</summary>
    private static MixSlot BookOnTable(Scene scene, Transform parent, CodeArt? art)
    {
        var go = Node(BookOnTableName, scene, parent, new Vector2(-432, 6), new Vector2(190, 230));
        go.Tag = MixSlot.IngredientTag;
        go.AddComponent(new CanvasGroup());
        // The invisible hit area is 190 by 230, slightly larger than the cover.
        go.AddComponent(new Image { Color = Color.White.WithAlpha(0f), RaycastTarget = true, SortingOrder = PlaceOrder });
        var cover = Picture(scene, go.Transform, "Cover", null, new Vector2(0, 0), new Vector2(180, 220), PlaceOrder + 1);
        // The bobbing is on the cover alone, so the hit area and the swap badge hold still.
        cover.GameObject.AddComponent(new Bob { Amplitude = 3f, Hz = 0.4f });
        Picture(scene, go.Transform, "Swap", art?.FromSvg("table/swap_badge", MixingTableArt.SwapBadge()), new Vector2(66, -88), new Vector2(70, 70), PlaceOrder + 2);
        go.AddComponent(new Animator { Controller = MixingTableAnimations.Jar() });
        // The id is 1, the same as the first selector card, which is also the one that starts
        // unlocked. The cover has no sprite yet.
        return go.AddComponent(new MixSlot { currentStep = Mixes.eMixStep.breadType, id = 1, renderer = cover, UnlockedNode = cover.GameObject, isUnlocked = true });
    }

    /// <summary>The bake button: round, strawberry, "Bake!", breathing to invite a tap.</summary>
    private static GameObject CookButton(Scene scene, Transform parent, CodeArt? art)
    {
        var go = Node(CookButtonName, scene, parent, new Vector2(430, 4), new Vector2(200, 210));
        var image = go.AddComponent(new Image { Sprite = art?.FromSvg("table/bake_button", MixingTableArt.BakeButton()), RaycastTarget = true, PreserveAspect = true, SortingOrder = PlaceOrder + 10 });
        Picture(scene, go.Transform, "Hat", art?.FromSvg("table/hat_badge", MixingTableArt.HatBadge()), new Vector2(0, -46), new Vector2(70, 58), PlaceOrder + 11);
        var label = GameUi.Text("Label", scene, go.Transform, "", new Vector2(0, 16), new Vector2(170, 70), GameUi.Heading(56));
        // The text node is created empty; its words come from the localisation key.
        LanguageLocalize.On(label, "Mix_Bake", FontMaterialPack.Heading, extra: true);
        label.SortingOrder = PlaceOrder + 12;
        var button = go.AddComponent(new Button());
        button.TargetGraphic = image;
        // The instance is looked up at each tap, since this button is built before Mixes exists.
        // Without an instance the tap does nothing.
        button.OnClick.AddListener(() => Mixes.instance?.TapCookButton());
        go.AddComponent(new Pulse { Depth = 0.04f, Hz = 1.1f });
        go.SetActive(false);
        return go;
    }

    /// <summary>A glass jar in the shelf holding one of the cookbook's shapes or fillings.</summary>
    private static MixSlot Jar(Scene scene, Transform parent, string name, Vector2 at, Mixes.eMixStep step, int id, CodeArt? art, string lid)
    {
        var go = Node(name, scene, parent, at, new Vector2(156, 164));
        go.Tag = MixSlot.IngredientTag;
        go.AddComponent(new CanvasGroup());
        // The picture is the first child: it lifts out of the jar while dragged.
        var item = Picture(scene, go.Transform, "Item", null, new Vector2(0, 16), new Vector2(108, 108), ShelfOrder + 3);
        // The lid colour is part of the sprite's name because the drawing depends on it; a shared
        // name would not tell the two jar colours apart. This image is the jar's hit area, and the
        // item is drawn over it.
        var jar = go.AddComponent(new Image { Sprite = art?.FromSvg("table/jar_" + lid, MixingTableArt.Jar(lid)), RaycastTarget = true, PreserveAspect = true, SortingOrder = ShelfOrder + 2 });
        _ = jar;
        var dustGo = new GameObject("Dust", scene, go.Transform);
        dustGo.Transform.LocalPosition = new Vector2(0, -50);
        // Seeds run from 17 to 19 with the id, so neighbouring jars in a row puff differently. The
        // scales below are set after Dust() so that they hold over its own settings.
        var dust = dustGo.AddComponent(new ParticleEmitter { Sprite = art?.FromSvg("table/puff", MixingTableArt.Puff()), SortingOrder = ShelfOrder + 5, Seed = 17 + id }.Dust());
        dust.StartScale = new FloatRange(0.25f, 0.4f);
        dust.EndScale = 0.7f;
        go.AddComponent(new Animator { Controller = MixingTableAnimations.Jar() });
        return go.AddComponent(new MixSlot { currentStep = step, id = id, renderer = item, UnlockedNode = item.GameObject, isUnlocked = true, DragSystems = [dust] });
    }

    /// <summary>Two roller shutters, one over each cubby, on one animator ("close").</summary>
    private static Animator Shutters(Scene scene, Transform parent, CodeArt? art)
    {
        var go = new GameObject(DoorsName, scene, parent);
        // The x stays 0, so the shutters below can use screen x directly.
        go.Transform.LocalPosition = new Vector2(0, 1742);
        var paths = new List<string>();
        foreach (var (name, x) in new[] { ("ShapeShutter", 14f), ("FillingShutter", 552f) })
        {
            // 257 is half a cubby's width of 514, so the centres are 271 and 809. The box is drawn
            // two orders above its shutter and hides the edge it rolls out from.
            var box = Node(name + "Box", scene, go.Transform, new Vector2(x + 257, 4), new Vector2(530, 30));
            box.AddComponent(new Image { Sprite = art?.FromSvg("table/shutter_box", MixingTableArt.ShutterBox()), SortingOrder = ShutterOrder + 2 });
            var shutter = Node(name, scene, go.Transform, new Vector2(x + 257, 12), new Vector2(520, 166));
            // The pivot is at the middle of the top edge, so scaling the height from 0 to 1
            // unrolls the shutter downwards. With a central pivot it would open from the middle
            // both ways.
            shutter.Transform.Pivot = new Vector2(0.5f, 0f);
            // As a raycast target in front of the jars, a lowered shutter keeps taps from reaching
            // them. The open clip deactivates it, which frees the jars again.
            shutter.AddComponent(new Image { Sprite = art?.FromSvg("table/shutter", MixingTableArt.Shutter()), RaycastTarget = true, SortingOrder = ShutterOrder });
            // The node's name is its path in the clips. The box is left out, so it stays still and
            // visible.
            paths.Add(name);
        }
        return go.AddComponent(new Animator { Controller = MixingTableAnimations.Shutters(paths) });
    }

    /// <summary>The surface that takes the taps of a bake, with its hint, and the bake's progress bar.</summary>
    private static (GameObject Area, Slider Bar) TapSurface(Scene scene, Transform parent, CodeArt? art)
    {
        var area = Node(TapAreaName, scene, parent, new Vector2(540, 1660), new Vector2(1080, 540));
        // While active, this invisible surface lies in front of the shelf, shutters and bake
        // button and takes their taps. It covers the full width, from y 1390 downwards.
        area.AddComponent(new Image { Color = Color.White.WithAlpha(0f), RaycastTarget = true, SortingOrder = TapOrder });
        area.AddComponent(new TapSurface());
        // Its pulse grows it by a few per cent: the label keeps clear of the screen's edge even then.
        var hint = Node("Hint", scene, area.Transform, new Vector2(340, -168), new Vector2(300, 130));
        // The hint is centred at x 880 and 300 wide; grown by 6 per cent its right edge reaches
        // 1039 of 1080.
        hint.AddComponent(new Pulse { Depth = 0.06f, Hz = 2.2f });
        Picture(scene, hint.Transform, "Hand", art?.FromSvg("table/tap_hand", MixingTableArt.TapHand()), new Vector2(-96, 0), new Vector2(90, 108), BarOrder + 2);
        var label = GameUi.Text("Label", scene, hint.Transform, "", new Vector2(44, 0), new Vector2(190, 90), GameUi.Heading(50));
        LanguageLocalize.On(label, "Mix_Tap", FontMaterialPack.Heading, extra: true);
        label.SortingOrder = BarOrder + 2;
        area.SetActive(false);

        // The bar is a sibling of the tap surface, not its child, so each has to be shown and
        // hidden on its own.
        var barGo = Node("TapBar", scene, parent, new Vector2(540, 1402), new Vector2(600, 56));
        var track = barGo.AddComponent(new Image { Sprite = art?.FromSvg("table/bar_track", MixingTableArt.BarTrack(600, 56)), SortingOrder = BarOrder });
        _ = track;
        var fillGo = Node("Fill", scene, barGo.Transform, new Vector2(0, -2), new Vector2(572, 30));
        // A filled image reveals part of the sprite from one side instead of squeezing it, so the
        // rounded start keeps its shape at low values.
        var fill = fillGo.AddComponent(new Image
        {
            Sprite = art?.FromSvg("table/bar_fill", MixingTableArt.BarFill(572, 30)),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            SortingOrder = BarOrder + 1,
        });
        // Centred 18 past the bar's right end at 300, so the bun straddles the end as the goal of
        // the bake.
        var bunGo = Node("Bun", scene, barGo.Transform, new Vector2(318, -6), new Vector2(84, 84));
        bunGo.AddComponent(new Image { Sprite = art?.FromSvg("baking/dough", BunArt.Dough()), PreserveAspect = true, SortingOrder = BarOrder + 2 });
        // Not for dragging; and not greyed out for being so.
        var slider = barGo.AddComponent(new Slider { Fill = fill, Interactable = false, DisabledTint = Color.White });
        barGo.SetActive(false);
        return (area, slider);
    }

    /// <summary>The smash round the bowl: a glow behind it, flour puffs on its rim, sparkles, a flour burst.</summary>
    private static ClipTimeSetter Smash(Scene scene, Transform parent, CodeArt? art)
    {
        var go = new GameObject("CookUltimateParticle", scene, parent);
        go.Transform.LocalPosition = new Vector2(540, 1610);
        var glow = Node("Glow", scene, go.Transform, new Vector2(0, -10), new Vector2(560, 300));
        glow.AddComponent(new Image { Sprite = art?.FromSvg("table/glow", MixingTableArt.Glow()), SortingOrder = 3050 });
        // The clip fades this node through an alpha track, as it does the puffs and sparkles, and
        // each of those nodes carries a CanvasGroup for it.
        glow.AddComponent(new CanvasGroup());

        var puff = art?.FromSvg("table/puff", MixingTableArt.Puff());
        var puffs = new List<(string, Vector2)>();
        // Directions from the bowl that the clip multiplies: a puff travels from 0.55 to 1.2 times
        // its entry, so (-215, -60) goes from about (-118, -33) to (-258, -72). The order counts
        // too: with six puffs, number i begins to show at i / 12 of the strength.
        Vector2[] puffDirs = [new(-215, -60), new(215, -70), new(-120, -140), new(130, -150), new(-250, 40), new(255, 30)];
        for (var i = 0; i < puffDirs.Length; i++)
        {
            var p = new GameObject("Puff" + I(i), scene, go.Transform);
            p.AddComponent(new CanvasGroup());
            // The clip moves and scales the outer node while the bob acts on this inner one. On a
            // single node both would write the same transform.
            var inner = Node("Cloud", scene, p.Transform, Vector2.Zero, new Vector2(120, 100));
            inner.AddComponent(new Image { Sprite = puff, SortingOrder = SmashOrder + i, Color = Color.White.WithAlpha(0.85f) });
            // The amplitude cycles through 5, 7 and 9 and the speed rises with i, so the puffs do
            // not bob in step.
            inner.AddComponent(new Bob { Amplitude = 5f + i % 3 * 2f, Hz = 0.9f + i * 0.13f });
            puffs.Add((p.Name, puffDirs[i]));
        }
        var sparkles = new List<(string, Vector2)>();
        Vector2[] sparkDirs = [new(-250, -100), new(250, -110), new(-60, -200), new(90, -190), new(-290, 10), new(300, 0)];
        // Read with the same index as sparkDirs, so it needs at least as many entries; a shorter
        // list would throw.
        string[] sparkColours = ["#FFD66B", "#FFFDF7", "#F2737A", "#FFD66B", "#7DD3A8", "#FFFDF7"];
        for (var i = 0; i < sparkDirs.Length; i++)
        {
            var s = new GameObject("Sparkle" + I(i), scene, go.Transform);
            s.AddComponent(new CanvasGroup());
            var inner = Node("Star", scene, s.Transform, Vector2.Zero, new Vector2(64, 64));
            inner.AddComponent(new Image { Sprite = art?.FromSvg("table/sparkle_" + sparkColours[i], MixingTableArt.Sparkle(sparkColours[i])), SortingOrder = SmashOrder + 20 + i });
            inner.AddComponent(new Pulse { Depth = 0.25f, Hz = 1.8f + i * 0.3f });
            sparkles.Add((s.Name, sparkDirs[i]));
        }
        var flour = new GameObject("Flour", scene, go.Transform);
        flour.Transform.LocalPosition = new Vector2(0, -90);
        // The clip drives the rate from 0 up to 26 a second. With lifetimes of at most 0.9 seconds
        // that is about 24 particles alive, well under the limit of 48.
        var emitter = flour.AddComponent(new ParticleEmitter { Sprite = puff, SortingOrder = SmashOrder + 40, MaxParticles = 48, Seed = 5 }.Dust());
        emitter.Speed = new FloatRange(160f, 320f);
        emitter.Spread = MathF.PI * 0.8f;
        emitter.SpawnRadius = 120f;
        emitter.Gravity = new Vector2(0f, 260f);
        emitter.StartScale = new FloatRange(0.2f, 0.45f);
        emitter.EndScale = 0.8f;
        emitter.Lifetime = new FloatRange(0.5f, 0.9f);

        // The controller reads both lists while it is being built, so they must be complete by
        // now. "Glow" and "Flour" must match the names of the nodes above.
        var animator = go.AddComponent(new Animator { Controller = MixingTableAnimations.Smash("Glow", puffs, sparkles, "Flour") });
        return go.AddComponent(new ClipTimeSetter { clipAnimator = animator });
    }

    /// <summary>The cookbook selector: six cards, owned covers to tap, the others locked with the next price.</summary>
    private static (GameObject Window, MixSlot?[] Slots) Selector(Scene scene, CodeArt? art)
    {
        // The window has no parent and brings its own canvas, so it is separate from the bakery's
        // tree.
        var root = new GameObject(SelectorName, scene);
        root.AddComponent(new Canvas { SortingOrder = 90 });
        var layer = GameUi.Layer("Layer", scene, root.Transform);
        var veil = Node("Veil", scene, layer.Transform, new Vector2(540, 960), new Vector2(1080, 1920));
        veil.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.45f), RaycastTarget = true });
        // A tap outside the panel closes the selector. PressedScale 1 keeps the full-screen veil
        // from shrinking under the finger.
        veil.AddComponent(new Button { PressedScale = 1f }).OnClick.AddListener(() => Mixes.instance?.CloseRecipeSelector());
        var veilGroup = veil.AddComponent(new CanvasGroup());

        var panel = Node("Panel", scene, layer.Transform, new Vector2(540, 940), new Vector2(944, 900));
        var panelGroup = panel.AddComponent(new CanvasGroup());
        // The panel is a raycast target itself, so a tap between the cards stops here and does not
        // reach the veil and close the window.
        panel.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_920x870", UiArt.Panel(920, 870)), RaycastTarget = true, PreserveAspect = true });
        var ribbon = Node("Ribbon", scene, panel.Transform, new Vector2(0, -425), new Vector2(600, 130));
        ribbon.AddComponent(new Image { Sprite = art?.FromSvg("ui/title_ribbon_600", UiArt.TitleRibbon(600)), PreserveAspect = true });
        LanguageLocalize.On(GameUi.Text("Title", scene, ribbon.Transform, "", new Vector2(0, -8), new Vector2(440, 90), GameUi.Heading(60)),
            "Cookbook_title", FontMaterialPack.Heading);
        var close = Node("Close", scene, panel.Transform, new Vector2(410, -376), new Vector2(120, 126));
        close.AddComponent(new Image { Sprite = art?.FromSvg("ui/close_button", MixingTableArt.CloseButton()), RaycastTarget = true, PreserveAspect = true });
        TapSound.On(close.AddComponent(new Button())).OnClick.AddListener(() => Mixes.instance?.CloseRecipeSelector());
        var hint = GameUi.Body(44, 24);
        LanguageLocalize.On(GameUi.Text("Hint", scene, panel.Transform, "", new Vector2(0, -310), new Vector2(760, 70), hint), "Mix_ChooseBook", FontMaterialPack.Plain, extra: true);

        var slots = new MixSlot?[Recipes.TotalRecipes];
        var card = art?.FromSvg("table/book_card", MixingTableArt.BookCard(owned: true));
        var lockedCard = art?.FromSvg("table/book_card_locked", MixingTableArt.BookCard(owned: false));
        var price = GameUi.Body(40, 22);
        for (var i = 0; i < slots.Length; i++)
        {
            // Three columns, 290 apart, and rows 320 apart by integer division: i = 4 gives (0,
            // 220). A third row would be centred at y 540, below the panel's edge at 450, so more
            // than six recipes need another layout.
            var at = new Vector2(-290 + i % 3 * 290, -100 + i / 3 * 320);
            var go = Node("BookSlot" + I(i + 1), scene, panel.Transform, at, new Vector2(240, 290));
            go.Tag = MixSlot.IngredientTag;
            go.AddComponent(new CanvasGroup());
            var cover = Picture(scene, go.Transform, "Cover", null, new Vector2(0, -4), new Vector2(190, 230), 0);
            go.AddComponent(new Image { Sprite = card, RaycastTarget = true, PreserveAspect = true });
            // Holds everything a locked card shows, in one node the size of the card, so a single
            // SetActive switches the grey card, ghost cover, padlock and price together.
            var locked = Node("Locked", scene, go.Transform, Vector2.Zero, new Vector2(240, 290));
            locked.AddComponent(new Image { Sprite = lockedCard, PreserveAspect = true });
            var ghostCover = Picture(scene, locked.Transform, "Ghost", null, new Vector2(0, -4), new Vector2(190, 230), 0);
            ghostCover.Color = Color.FromHex("#C9C0CF").WithAlpha(0.55f);
            Picture(scene, locked.Transform, "Padlock", art?.FromSvg("ui/padlock", MixingTableArt.Padlock()), new Vector2(0, -30), new Vector2(110, 130), 0);
            var tag = Picture(scene, locked.Transform, "Price", art?.FromSvg("ui/price_tag", MixingTableArt.PriceTag()), new Vector2(0, 96), new Vector2(200, 74), 0);
            // Shifted right to clear the coin: the label begins at 62 of the tag's 200, and the
            // coin's circle ends at 60.
            var label = GameUi.Text("Label", scene, tag.Transform, "", new Vector2(22, -2), new Vector2(120, 56), price);
            locked.SetActive(false);
            go.AddComponent(new Animator { Controller = MixingTableAnimations.Jar() });
            // Ids count from 1 to match the object names, so i = 0 is BookSlot1 with id 1. It is
            // the one card that starts unlocked.
            slots[i] = go.AddComponent(new MixSlot
            {
                currentStep = Mixes.eMixStep.book, id = i + 1, renderer = cover, UnlockedNode = cover.GameObject,
                LockedNode = locked, LockedPicture = ghostCover, PriceLabel = label, isUnlocked = i == 0,
            });
        }
        root.AddComponent(new PopWindow { Panel = panel.Transform, PanelGroup = panelGroup, VeilGroup = veilGroup });
        // Hidden last, once the cards and the PopWindow are in place.
        root.SetActive(false);
        return (root, slots);
    }

    /// <summary>
    /// Formats with the invariant culture, so names used as clip paths, such as "Puff0", do not
    /// depend on the device's language.
    /// </summary>
    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
