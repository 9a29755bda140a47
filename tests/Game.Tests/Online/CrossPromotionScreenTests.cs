/*
 * Checks the card and the panel that advertise other games, with the game talking to a live local
 * service or to one that answers only with an error. The key store is what links the steps: the
 * card writes its link and picture there, and a later game given the same store can show the card
 * without the service. Network answers arrive at their own pace, so the tests step the game with
 * Online.StepUntil until a state is reached instead of running for a fixed time.
 */
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Storage;
using Brindlewood.Engine.UI;

namespace Brindlewood.Game.Tests.Online;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(OnlineGames.Name)]
public sealed class CrossPromotionScreenTests
{
    private static MemoryKeyStore PastTheTutorial()
    {
        var store = Online.PlayedStore();
        // The tests rest on a finished tutorial, so a change in the prepared store shows up here
        // and not as a card that never appears.
        Assert.Equal(1, store.GetInt(BrindleCrossInterstatial.IntroTutorialKey));
        return store;
    }

    /// <summary>
    /// Looked up anew on each call, so it can be used inside a waiting condition and for whichever
    /// game is passed in.
    /// </summary>
    private static BrindleCrossInterstatial Card(TestGame game) =>
        game.Host.Find(OnlineScene.InterstitialName).GetComponent<BrindleCrossInterstatial>()!;

    [Fact]
    public async Task A_player_past_the_tutorial_meets_another_game_then_finds_the_others_under_the_gear()
    {
        var store = PastTheTutorial();
        await using var service = await LiveService.StartAsync();
        using var game = Online.Bakery(service.Address, TestGameOptions.Bakery with { Store = TestStore.Holding(store) });

        Online.StepUntil(game, () => Card(game).IsShowing, "the interstitial");
        var card = Card(game);
        Assert.NotEqual(WebServiceSettings.DefaultGameName, card.game!.name);
        // The picture came from the service and not from the store; the next test covers the
        // opposite case.
        Assert.False(card.usingMemory);
        Assert.StartsWith("https://", store.GetString(BrindleCrossInterstatial.LinkKey));
        Assert.NotEmpty(store.GetString(BrindleCrossInterstatial.PictureKey));
        Shots.Save(game.Host, "cross-interstitial");
        game.Host.Tap(card.closeButton!.GameObject);
        game.Run(0.2);
        Assert.False(card.IsShowing);

        game.Host.Tap(OnlineScene.ButtonName);
        var panel = game.Host.Find(OnlineScene.PanelName).GetComponent<MoreGamesPanel>()!;
        Assert.True(panel.IsOpen);
        var entries = panel.list!.items.Select(i => i!).ToList();
        // Rows without a game are hidden and never get an icon, so only active ones are waited
        // for.
        Online.StepUntil(game, () => entries.Where(e => e.GameObject.ActiveSelf).All(e => e.storeIcon!.image!.Enabled), "the icons");
        var shown = entries.Where(e => e.GameObject.ActiveSelf).Select(e => e.game!.name).ToList();
        Assert.Equal(["Thimble Garden", "Puddle Post", "Lantern Hollow"], shown);
        Assert.False(entries[3].GameObject.ActiveSelf);
        // Strip places without a game have an empty name and are left out before the three names
        // are compared.
        var banners = panel.strip!.gameNames.Where(n => n.Length > 0).ToList();
        Assert.Equal(3, banners.Distinct().Count());
        Assert.DoesNotContain(WebServiceSettings.DefaultGameName, banners);
        Online.StepUntil(game, () => panel.strip.banners.All(b => b!.Enabled && b.Sprite != null), "the banners");
        Shots.Save(game.Host, "cross-more-games");

        game.Host.PressKey(Key.Escape);
        game.Run(0.2);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public async Task With_the_service_gone_the_stored_picture_of_the_last_card_stands_in()
    {
        var store = PastTheTutorial();
        // Leaving this block disposes the game first and then the service, while the store
        // outlives both and carries the saved picture over.
        await using (var service = await LiveService.StartAsync())
        {
            using var first = Online.Bakery(service.Address, TestGameOptions.Bakery with { Store = TestStore.Holding(store) });
            // Waiting for the card to show gives it time to store its picture, which the second
            // game depends on.
            Online.StepUntil(first, () => Card(first).IsShowing, "the first card");
        }
        // Answers with status 503 instead of refusing the connection, so the game does get a
        // reply, but no usable card.
        await using var gone = await CannedService.StartAsync(503, "text/plain", () => "closed");
        using var game = Online.Bakery(gone.Address, TestGameOptions.Bakery with { Store = TestStore.Holding(store) });
        Online.StepUntil(game, () => Card(game).IsShowing, "the card from the stored picture");
        Assert.True(Card(game).usingMemory);
    }

    [Fact]
    public async Task The_games_own_player_closes_the_card_and_never_opens_a_page()
    {
        var store = PastTheTutorial();
        await using var service = await LiveService.StartAsync();
        // Filled by the Opener bound below, which takes the place of the real one, so a page the
        // player tried to open would be listed here.
        var opened = new List<Uri>();
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with
        {
            Store = TestStore.Holding(store),
            Arguments = ["--web-service", service.Address, "--autoplay"],
            Bind = r => r.Services.Set<IWebLinkOpener>(new Opener(opened)),
        });
        // Loading is awaited first: a card that has not appeared yet is not showing either, and
        // would pass for one already closed.
        Online.StepUntil(game, () => Card(game).hasBeenLoaded, "the card's picture");
        Online.StepUntil(game, () => !Card(game).IsShowing && Card(game).cancelLoad, "the player closing the card");
        Assert.Empty(opened);
    }

    private sealed class Opener(List<Uri> opened) : IWebLinkOpener
    {
        public void Open(Uri address) => opened.Add(address);
    }
}
