/*
 * Plays the mixing table in a running game world, mostly through simulated pointer input, and then
 * checks the table, the bread slots, the sounds and the shutters. Each test gets its world from
 * OpenShop and disposes it on leaving. ChooseByPointer puts a shape and a filling on the table,
 * and BakeByPointer builds on it for a whole bake. The tests move the game on through the host, so
 * the waits between actions are part of what is checked. Bread slots, saves and the current table
 * are reached through static members, so the actions within a test build on each other.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Input;

namespace Brindlewood.Game.Tests.Baking;

/// <summary>
/// The mixing table as the player meets it in the open shop: jars tapped or dragged onto the table, a bake
/// tapped along, the bun filed into the bread slots, the shutters when the counter is full or the shop shut.
/// </summary>
public class MixingTableTests
{
    /// <summary>An open bakery with a customer at the counter and the table ready.</summary>
    private static (TestGame World, Mixes Table) OpenShop(int width = 540, int height = 960)
    {
        // The caller owns the returned world and must dispose it. The 0.6 seconds match the wait
        // the shutter test gives before it expects the doors in their Open state, so the jars can
        // be tapped once this returns.
        var world = TestGame.AtTheCounter(TestGameOptions.Bakery.InWindow(width, height));
        world.Host.RunFor(0.6);
        return (world, Mixes.instance ?? throw new InvalidOperationException("the table was not built"));
    }

    /// <summary>Puts a shape and a filling on the table by tapping or dragging their jars.</summary>
    private static void ChooseByPointer(TestGame world, int shape, int filling, bool drag)
    {
        // The numbers are jar positions from 0 to 2, not eShape values; the cookbook's
        // RecipeShapes and RecipeFillings lists turn a position into a material.
        var host = world.Host;
        if (drag)
        {
            host.Drag(host.Find("ShapeSlot" + shape), host.Find("ShapePlace"), steps: 10);
            host.Drag(host.Find("FillingSlot" + filling), host.Find("FillingPlace"), steps: 10);
        }
        else
        {
            host.Tap(host.Find("ShapeSlot" + shape));
            host.Tap(host.Find("FillingSlot" + filling));
        }
        // One more frame runs so that the last tap or drop has been handled before a caller reads
        // MixValues or looks for the bake button.
        host.Step();
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 2, 1)]
    [InlineData(true, 1, 2)]
    [InlineData(true, 0, 1)]
    public void APlayerWithOnlyAPointerBakesTheBunItChoseIntoSlotTwo(bool drag, int shape, int filling)
    {
        var (world, table) = OpenShop();
        // Here _ is a real variable, not a discard: the using declaration keeps the world alive
        // until the method returns.
        using var _ = world;
        ChooseByPointer(world, shape, filling, drag);
        // MixValues holds the cookbook id, then the shape and filling positions, so the row (true,
        // 1, 2) must leave [1, 1, 2].
        Assert.Equal([1, shape, filling], table.MixValues);
        Assert.True(table.CookButtonShown);

        world.Host.Tap(world.Host.Find(MixingTableScene.CookButtonName));
        Assert.True(table.isCooking);
        // Fifteen automatic taps of 0.4 seconds bring the ten-second bake down to 4, so 4.2
        // seconds is just past its end.
        world.Host.RunFor(4.2);
        Assert.False(table.isCooking);
        // The bun reaches its slot some time after the bake ends, so the slot gets a wait of its
        // own.
        Assert.True(world.Host.RunUntil(() => !BreadInventory.isSlotEmpty(2), maxSeconds: 4));

        var recipe = Recipes.GetRecipe(1);
        Assert.Equal(1, BreadInventory.GetSlotIngredientType(2));
        // A slot stores the cookbook id as its type and the product id as its subtype. The product
        // is looked up from the two materials, so a mix-up of jar positions would show here.
        Assert.Equal(recipe.GetProductID(recipe.RecipeShapes[shape], recipe.RecipeFillings[filling]), BreadInventory.GetSlotIngredientSubType(2));
        Assert.True(BreadInventory.isSlotEmpty(1));
    }

    [Fact]
    public void ADragLightsTheTableOnlyWhileOverItAndATapIsNoDrag()
    {
        var (world, table) = OpenShop();
        using var _ = world;
        var host = world.Host;
        var jar = host.Find("FillingSlot1");
        var zone = host.Find("TableTop").GetComponent<TableDropZone>()!;
        var from = host.WindowPointOf(jar);
        var over = host.WindowPointOf(host.Find("FillingPlace"));

        // A press that wobbles a few pixels is still a tap: no mirror, no drag, the filling goes straight on.
        host.Pointer(PointerAction.Down, from);
        // Press, move and release each get their own frame, so the table meets them one after the
        // other as it would from a real finger.
        host.Step();
        host.Pointer(PointerAction.Move, from + new System.Numerics.Vector2(3, 2));
        host.Step();
        Assert.False(table.DragMiirror!.GameObject.ActiveSelf);
        host.Pointer(PointerAction.Up, from + new System.Numerics.Vector2(3, 2));
        host.Step();
        Assert.Equal(1, table.MixValues[2]);

        host.Pointer(PointerAction.Down, host.WindowPointOf(host.Find("ShapeSlot2")));
        host.Step();
        // The shape jar is held, but the pointer goes to a point 40 pixels right of the filling
        // jar: far enough to count as a drag, yet still off the table, so the mirror shows while
        // the zone stays dark.
        host.Pointer(PointerAction.Move, from + new System.Numerics.Vector2(40, 0));
        host.Step();
        Assert.True(table.DragMiirror.GameObject.ActiveSelf);
        Assert.False(zone.IsHighlighted);
        host.Pointer(PointerAction.Move, over);
        host.Step();
        // The mirror is under the finger in the very frame the finger got there.
        var mirrorAt = host.WindowPointOf(table.DragMiirror.GameObject);
        Assert.InRange(System.Numerics.Vector2.Distance(mirrorAt, over), 0f, 1.5f);
        Assert.True(zone.IsHighlighted);
        host.Pointer(PointerAction.Up, over);
        host.Step();
        host.Step();
        Assert.False(zone.IsHighlighted);
        Assert.False(table.DragMiirror.GameObject.ActiveSelf);
        Assert.Equal(2, table.MixValues[1]);
    }

    /// <summary>
    /// The seconds follow 10 - (15 + taps) * 0.4: no player taps leave 4, five leave 2 and ten
    /// leave 0.
    /// </summary>
    [Theory]
    [InlineData(0, 4.0)]
    [InlineData(5, 2.0)]
    [InlineData(10, 0.0)]
    public void ABakeLastsTenSecondsLessFourTenthsPerTapAfterItsOwnFifteenTaps(int playerTaps, double expectedSeconds)
    {
        var (world, table) = OpenShop();
        using var _ = world;
        ChooseByPointer(world, 0, 0, drag: false);
        world.Host.Tap(world.Host.Find(MixingTableScene.CookButtonName));
        // The bake counts from the time one frame before the one now showing, so a frame is taken
        // off; otherwise the comparison to three decimals below would be out by that frame.
        var start = Time.time - (float)world.Host.FrameSeconds;
        // The automatic taps come first; the player's follow once they are done.
        world.Host.RunFor(0.75);
        for (var i = 0; i < playerTaps; i++) world.Host.Tap(world.Host.Find(MixingTableScene.TapAreaName));
        if (expectedSeconds == 0)
        {
            // The last taps came after the shortened end: the bake is over at once.
            world.Host.Step();
            Assert.False(table.isCooking);
            return;
        }
        // With five player taps this is start + 10 - 20 * 0.4, so start + 2.
        var end = start + 10f - (Mixes.AutoTaps + playerTaps) * Mixes.TapSeconds;
        Assert.Equal(end, table.CookingEndTime, 3);
        // Looks 0.1 seconds before the end, where the bake must still run. A bake shorter than the
        // wait for the automatic taps would leave no such moment. The 0.15 seconds that follow
        // then carry the clock just past the end.
        if (expectedSeconds > 0.9)
        {
            world.Host.RunUntil(() => Time.time > start + expectedSeconds - 0.1, maxSeconds: 6);
            Assert.True(table.isCooking);
        }
        world.Host.RunFor(0.15);
        Assert.False(table.isCooking);
    }

    [Fact]
    public void TheSmashIsFullAfterFiveTapsAndFadesWhenTheTappingStops()
    {
        var (world, table) = OpenShop();
        using var _ = world;
        table.StartMix();
        for (var i = 0; i < 5; i++) table.TapCook();
        Assert.Equal(1f, table.SmashValue);
        // The sixth tap checks the cap: the value stays at exactly 1 instead of growing further.
        table.TapCook();
        Assert.Equal(1f, table.SmashValue);
        world.Host.RunFor(1.0);
        Assert.InRange(table.SmashValue, 0.6f, 0.9f);
        Assert.True(table.TimeSetter!.Current > 0.3f);
    }

    /// <summary>
    /// Pairs a number of taps with the positions in tapAudios that must be heard, in order.
    /// Position 0 is not expected in any row; tap 2 brings note 1, tap 6 brings note 3, and after
    /// tap 16 has brought note 8 further taps add nothing.
    /// </summary>
    public static TheoryData<int, int[]> TapSounds => new()
    {
        { 1, [] },
        { 2, [1] },
        { 3, [1] },
        { 6, [1, 2, 3] },
        { 16, [1, 2, 3, 4, 5, 6, 7, 8] },
        { 24, [1, 2, 3, 4, 5, 6, 7, 8] },
    };

    [Theory]
    [MemberData(nameof(TapSounds))]
    public void EverySecondTapPlaysTheNextTapNoteUntilTheyRunOut(int taps, int[] heard)
    {
        var (world, table) = OpenShop();
        using var _ = world;
        table.StartMix();
        // Pushes the end far away, here and after each tap. Taps shorten the bake by 0.4 seconds
        // and each turn waits 0.3, so 24 turns would use up about 17 seconds and end a normal bake
        // before the last note.
        table.CookingEndTime = Time.time + 100f;
        var played = new List<int>();
        for (var i = 0; i < taps; i++)
        {
            var before = table.tapAudioSource.Select(s => s!.IsPlaying ? s.Clip : null).ToArray();
            table.TapCook();
            for (var s = 0; s < table.tapAudioSource.Length; s++)
            {
                var source = table.tapAudioSource[s]!;
                // A note is new when its source was silent before the tap or held another clip, so
                // one still ringing from an earlier tap is not counted twice.
                if (source.IsPlaying && (before[s] == null || before[s] != source.Clip)) played.Add(Array.IndexOf(table.tapAudios, source.Clip));
            }
            // Long enough for the note to ring out, so a free source is always there.
            world.Host.RunFor(0.3);
            table.CookingEndTime = Time.time + 100f;
        }
        Assert.Equal(heard, played);
    }

    [Fact]
    public void BunsFillSlotTwoThenOneThenZeroAndTheThirdBringsTheHintOnce()
    {
        var (world, table) = OpenShop();
        using var _ = world;
        var hints = new List<string>();
        foreach (var expected in new[] { 2, 1, 0 })
        {
            BakeByPointer(world, table, 0, 0);
            Assert.False(BreadInventory.isSlotEmpty(expected));
            if (expected > 0) Assert.True(BreadInventory.isSlotEmpty(expected - 1));
            // Looked at after each of the three bakes, so a hint that came too early would
            // lengthen the list and fail the comparison below.
            if (Chat.ChatRunning) hints.Add(Chat.instance!.LastText);
        }
        Assert.Equal([LanguageWizard.GetTutorialText("tutorial_counter")], hints);
        Assert.Equal(1, BrindleSave.Store.GetInt(Mixes.FullCounterHintKey));

        // Served and baked again: the counter fills up a second time without a second hint.
        Chat.instance!.CallBack();
        Assert.False(Chat.ChatRunning);
        // The slot is emptied behind the table's back, so the table is told to check its doors
        // again, and they get time to open before the next jar is tapped.
        BreadInventory.EmptySlot(0);
        table.CheckIngredientDoors();
        world.Host.RunFor(0.6);
        BakeByPointer(world, table, 1, 1);
        Assert.False(BreadInventory.isSlotEmpty(0));
        Assert.False(Chat.ChatRunning);
    }

    [Fact]
    public void WithThreeBunsWaitingTheShuttersCloseAndTheJarsCannotBeUsed()
    {
        var (world, table) = OpenShop(1080, 1920);
        using var _ = world;
        for (var s = 0; s < 3; s++) BreadInventory.SetSlotIngredientType(s, 1, s);
        Shop.EnableShop();
        table.CheckIngredientDoors();
        world.Host.RunFor(0.8);
        var doors = ShopChanger.instance!.GetCurrentIngredientDoors()!;
        // The "close" flag is only the order given to the doors; the state name shows that they
        // have got there, which is why 0.8 seconds pass first.
        Assert.True(doors.GetBool("close"));
        Assert.Equal("Closed", doors.CurrentStateName);
        Assert.All(table.feelingSlots.Concat(table.fillingSlots), s => Assert.True(s!.Locked));

        // The shutter is in the way of a tap; behind it, a tap or a drag on the jar itself does nothing either.
        world.Host.Tap(world.Host.Find("ShapeSlot1"));
        var jar = table.fillingSlots[2]!;
        jar.OnTap();
        jar.OnStartDrag();
        Assert.Null(Mixes.dragedMix);
        // These are also the values of an untouched table, and jar 0 would leave them unchanged.
        // Jars 1 and 2 are used above so that a tap getting through would be seen.
        Assert.Equal([1, 0, 0], table.MixValues);
        Assert.False(table.CookButtonShown);
        Shots.Save(world.Host, "table_shutters_closed");

        BreadInventory.EmptySlot(1);
        table.CheckIngredientDoors();
        world.Host.RunFor(0.6);
        Assert.Equal("Open", doors.CurrentStateName);
        world.Host.Tap(world.Host.Find("ShapeSlot1"));
        Assert.Equal(1, table.MixValues[1]);
    }

    [Fact]
    public void AfterABakeTheCookbookStaysAndTheBakeButtonWaitsForNewChoices()
    {
        var (world, table) = OpenShop();
        using var _ = world;
        Recipes.GetRecipe(1);
        // Cookbook 3 is marked as owned before the selector opens, since its slot is tapped right
        // after.
        BrindleSave.SetFixedInt(BrindleSaveNames.FixedIntKeys.Recipe_, 3, 1);
        table.OpenRecipeSelector();
        world.Host.Step();
        world.Host.Tap(world.Host.Find("BookSlot3"));
        Assert.Equal(3, table.MixValues[0]);
        Assert.False(table.BookSelectorWindow!.ActiveSelf);

        BakeByPointer(world, table, 2, 0);
        Assert.Equal(3, table.MixValues[0]);
        Assert.Equal(3, BreadInventory.GetSlotIngredientType(2));
        Assert.False(table.CookButtonShown);
        // The bake clears the shape picture but leaves the cookbook id in MixValues[0], so the
        // next bun needs both jars again and no new visit to the selector.
        Assert.Equal(Mixes.EmptyName, table.SpriteMix[1]!.Sprite!.Name);
        world.Host.Tap(world.Host.Find("ShapeSlot0"));
        Assert.False(table.CookButtonShown);
        world.Host.Tap(world.Host.Find("FillingSlot0"));
        Assert.True(table.CookButtonShown);
        // The key is built from shape 2 and filling 0, the pair that was baked, not from the jars
        // tapped since.
        Assert.Equal(1, BrindleSave.Store.GetInt(Mixes.DiscoveredKey(3, Recipes.GetRecipe(3).GetProductID(Recipes.GetRecipe(3).RecipeShapes[2], Recipes.GetRecipe(3).RecipeFillings[0]), 0)));
    }

    [Fact]
    public void ClosingTheShopMidBakeStopsTheSoundAndTheTimerAndMakesNoBun()
    {
        var (world, table) = OpenShop();
        using var _ = world;
        var finished = 0;
        Mixes.OnMixFinished += () => finished++;
        ChooseByPointer(world, 0, 0, drag: false);
        world.Host.Tap(world.Host.Find(MixingTableScene.CookButtonName));
        world.Host.RunFor(1.0);
        // The id is copied while the loop plays, so the same sound can be asked about after the
        // shop has closed.
        var loop = table.sfxID;
        Assert.True(ToolAudioManager.IsLoopPlaying(loop));

        world.Queue.CloseShop(true);
        Assert.False(table.isCooking);
        // A looped sound stops on the next frame.
        world.Host.Step();
        Assert.False(ToolAudioManager.IsLoopPlaying(loop));
        Assert.True(ShopChanger.instance!.GetCurrentIngredientDoors()!.GetBool("close"));
        // About 3 seconds of the bake were left, so a timer that survived the closing would go off
        // within these 6.
        world.Host.RunFor(6);
        Assert.Equal(0, finished);
        // Gives the first filled slot, or -1 when there is none, so a failure names the slot that
        // got a bun.
        Assert.Equal(-1, Enumerable.Range(0, 3).FirstOrDefault(s => !BreadInventory.isSlotEmpty(s), -1));
        Assert.False(table.tableAnim!.GetBool("Cook"));
    }

    [Fact]
    public void AfterTheTutorialNobodyWaitingMeansNoBake()
    {
        var (world, table) = OpenShop();
        using var _ = world;
        world.Queue.SetAllClientsFalse();
        Assert.Equal(0, world.Queue.ClientsCount);
        table.TapCookButton();
        world.Host.RunFor(1);
        Assert.False(table.isCooking);
        // TapCook raises SmashValue, so 0 also shows that no taps were counted during that second.
        Assert.Equal(0f, table.SmashValue);
    }

    [Fact]
    public void PicturesOfTheTableForTheStorePage()
    {
        var (world, table) = OpenShop(1080, 1920);
        using var _ = world;
        var host = world.Host;
        host.Tap(host.Find("ShapeSlot1"));
        host.RunFor(0.5);
        Shots.Save(host, "table_choosing");
        host.Tap(host.Find("FillingSlot2"));
        host.RunFor(0.5);
        Shots.Save(host, "table_ready_to_bake");
        host.Tap(host.Find(MixingTableScene.CookButtonName));
        host.RunFor(0.55);
        // Six taps on top of the automatic fifteen leave a bake of 10 - 21 * 0.4 = 1.6 seconds.
        // About one second has gone by when the loop ends, so the picture still catches the
        // baking; more taps or longer waits would miss it.
        for (var i = 0; i < 6; i++)
        {
            host.Tap(host.Find(MixingTableScene.TapAreaName));
            host.RunFor(0.05);
        }
        Assert.True(table.isCooking);
        Assert.Equal("Cook", table.bunnyAnim!.CurrentStateName);
        Shots.Save(host, "table_cooking_smash");
        // The rectangle is left, top, width and height, so the crop runs from x 0 to 540 and from
        // y 420 to 1020.
        Shots.SaveCrop("table_cooking_smash", "table_cooking_baker", SkiaSharp.SKRectI.Create(0, 420, 540, 600));
        host.RunUntil(() => !table.isCooking, maxSeconds: 5);
        host.RunFor(0.4);
        Assert.Equal("Fanfare", table.bunnyAnim.CurrentStateName);
        Shots.Save(host, "table_bun_done");
        Shots.SaveCrop("table_bun_done", "table_fanfare_baker", SkiaSharp.SKRectI.Create(0, 420, 540, 600));
        host.RunFor(3);
        table.OpenRecipeSelector();
        host.RunFor(0.3);
        Shots.Save(host, "table_book_selector");
    }

    /// <summary>One whole bake by taps: shape, filling, Bake!, and waiting until the bun has landed.</summary>
    private static void BakeByPointer(TestGame world, Mixes table, int shape, int filling)
    {
        // Read before the bake, because once the bun has landed the same call names the next free
        // slot. At least one slot must be free: with a full counter this is -1.
        var free = BreadInventory.GetAvaiableSlot();
        ChooseByPointer(world, shape, filling, drag: false);
        world.Host.Tap(world.Host.Find(MixingTableScene.CookButtonName));
        Assert.True(table.isCooking);
        // Nine seconds cover the 4-second bake and the bun's way to the slot; the half second
        // after it lets the table settle before the caller looks or bakes again.
        Assert.True(world.Host.RunUntil(() => !BreadInventory.isSlotEmpty(free), maxSeconds: 9));
        world.Host.RunFor(0.5);
    }
}
