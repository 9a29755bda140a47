/*
 * Walks a running game through its guided first run, the other games' card and list, and two
 * desktop notices, saving screenshots under TourFolder.Root for someone to look at. The cases come
 * from ScreenTourTests.Stops, one per language and window size. Each test empties its own folder,
 * starts a game with a store made for the case, brings the wanted screen up and captures it. The
 * assertions mostly check that the walk got there, not how the pictures look.
 */
using Brindlewood.Engine.Input;
using Brindlewood.Game.Tests.Online;
using Net = Brindlewood.Game.Tests.Online.Online;
using Brindlewood.Game.Tests.Scenario;

namespace Brindlewood.Game.Tests.Tour;

/// <summary>
/// The screen tour's other walks: the guided first run, a picture at each of its steps, and the maker's other games
/// (the card between screens and the list under the gear), which talk to a live web service.
/// </summary>
[Trait("Category", TourFolder.Category)]
public class FirstRunTourTests
{
    [TourTheory]
    [MemberData(nameof(ScreenTourTests.Stops), MemberType = typeof(ScreenTourTests))]
    public void EveryStepOfTheFirstRun(string language, int width, int height)
    {
        // Single throws when no offered language, or more than one, has this name, so a mistyped
        // stop fails before any folder is touched.
        var code = Languages.Offered.Single(l => l.Name == language).Code;
        var folder = Path.Combine(TourFolder.Root!, TourFolder.SizeName(width, height), language + "-intro");
        // Pictures of an earlier run are removed; otherwise steps that no longer exist would
        // remain among the new ones and reach the contact sheets.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        using var game = new TestGame(TestGameOptions.FirstRun.InWindow(width, height) with { DeviceLanguage = code, Store = TestStore.Memory });
        game.EnterBakery();
        game.SettleSplash();
        // The callback below raises this once per picture. It numbers the files 00_, 01_ and so
        // on, so that they sort in the order of the steps, and tells the last assertion how far
        // the walk came.
        var index = 0;
        var played = FirstRunByPointerTests.PlayIntro(game, [], shots: null, shot: step =>
            game.Host.CaptureScreenshot(Path.Combine(folder, (index++).ToString("D2", System.Globalization.CultureInfo.InvariantCulture) + "_" + step + ".png")));
        // Made before the assertion, so a walk that stopped early still leaves its sheets to look
        // at.
        TourFolder.ContactSheets(folder, Path.Combine(TourFolder.Root!, "sheets", TourFolder.SizeName(width, height) + "_" + language + "_intro"));
        Assert.True(played, "the first run stopped after " + index + " steps");
    }
}

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(OnlineGames.Name)]
[Trait("Category", TourFolder.Category)]
public class CrossPromotionTourTests
{
    [TourTheory]
    [MemberData(nameof(ScreenTourTests.Stops), MemberType = typeof(ScreenTourTests))]
    public async Task TheOtherGames(string language, int width, int height)
    {
        var code = Languages.Offered.Single(l => l.Name == language).Code;
        var folder = Path.Combine(TourFolder.Root!, TourFolder.SizeName(width, height), language + "-online");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var store = Net.PlayedStore();
        // Started before the game, which is given its address. Disposal runs in reverse order, so
        // the game closes while the service is still up.
        await using var service = await LiveService.StartAsync();
        using var game = Net.Bakery(service.Address, TestGameOptions.Bakery.InWindow(width, height) with { DeviceLanguage = code, Store = TestStore.Holding(store) });
        var card = Net.Current(game, () => game.Host.Find(OnlineScene.InterstitialName).GetComponent<BrindleCrossInterstatial>()!);
        Net.StepUntil(game, () => card.IsShowing, "the card of another game");
        // A card without a background has no picture to wait for and passes at once; otherwise the
        // wait lasts until the sprite has arrived.
        Net.StepUntil(game, () => card.background is not { } i || i.Sprite != null, "the card's picture", 20);
        game.Run(0.8);
        game.Host.CaptureScreenshot(Path.Combine(folder, "00_cross_card.png"));
        game.Host.Tap(card.closeButton!.GameObject);
        game.Run(0.5);
        game.Host.Tap(OnlineScene.ButtonName);
        var panel = Net.Current(game, () => game.Host.Find(OnlineScene.PanelName).GetComponent<MoreGamesPanel>()!);
        // Every banner must be enabled and have its sprite, or the picture would show a
        // half-loaded list.
        Net.StepUntil(game, () => panel.strip!.banners.All(b => b!.Enabled && b.Sprite != null), "the banners");
        game.Run(0.8);
        game.Host.CaptureScreenshot(Path.Combine(folder, "01_more_games.png"));
        // The picture is already taken; this checks that Escape closes the list.
        game.Host.PressKey(Key.Escape);
        game.Run(0.5);
        Assert.False(panel.IsOpen);
    }
}

/// <summary>The screen tour's notices of the desktop: the sponsored break and a save that cannot be written.</summary>
[Trait("Category", TourFolder.Category)]
public class DesktopNoticesTourTests
{
    [TourTheory]
    [MemberData(nameof(ScreenTourTests.Stops), MemberType = typeof(ScreenTourTests))]
    public void TheDesktopsNotices(string language, int width, int height)
    {
        var code = Languages.Offered.Single(l => l.Name == language).Code;
        var folder = Path.Combine(TourFolder.Root!, TourFolder.SizeName(width, height), language + "-notices");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        // The block disposes this game before the second one starts.
        using (var game = TestGame.InTheBakery(TestGameOptions.Desktop.InWindow(width, height) with { DeviceLanguage = code }))
        {
            // The tour only needs the break on the screen, so the result of the video is ignored.
            game.Sdk.RegisterRewardVideoCallback(_ => { });
            game.Sdk.ShowRewardedVideo();
            game.Host.RunFor(2.5);
            game.Host.CaptureScreenshot(Path.Combine(folder, "00_sponsored_break.png"));
        }
        // A new name for each case, so that no two cases share a save folder.
        var data = Path.Combine(Path.GetTempPath(), "bw-tour-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Something stands where the save's journal must go: the save cannot be opened.
            Directory.CreateDirectory(Path.Combine(data, BrindlewoodGame.SaveFileName + "-wal"));
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it was started on.
            using var game = TestGame.InTheBakery(TestGameOptions.Bakery.InWindow(width, height) with { DeviceLanguage = code, Store = TestStore.InFolder(data) });
            var window = Net.Current(game, () => CanvasManager.instance!.goldLess!);
            // The notice must open by itself within three seconds; without this check the picture
            // could show a plain bakery.
            Assert.True(game.Host.RunUntil(() => window.IsOpen, maxSeconds: 3));
            game.Host.RunFor(0.6);
            game.Host.CaptureScreenshot(Path.Combine(folder, "01_save_problem.png"));
        }
        finally
        {
            // A folder that cannot be deleted is left in the temporary directory. An IOException
            // here must not fail the test or hide the exception that ended it.
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }
}
