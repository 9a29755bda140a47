/*
 * Fills two displays of the maker's other games: a strip of banners chosen by CrossPromoDraw, and
 * a list with one entry per game. Both listen to SuccessGamesEvent from Awake to OnDestroy and
 * also read the stored games in OnEnable, so a list that came before they subscribed is still
 * shown. HandleGames ignores null, leaving what is on show untouched.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The strip of three banners of the maker's other games; empty until a list is known.</summary>
public sealed class BrindleCrossPromo : Component
{
    public Image?[] banners = new Image?[3];
    public string gameName = "";
    public string[] gameNames = ["", "", ""];
    public Button?[] buttons = new Button?[3];

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        CrossPromotionState.SuccessGamesEvent += HandleGames;
        for (var i = 0; i < buttons.Length; i++)
        {
            // The loop's closures share a single i; without this copy, a tap on any of three
            // buttons would pass 3, the value i has after the loop.
            var at = i;
            buttons[i]?.OnClick.AddListener(() => ClickBannerPromo(at));
        }
    }

    protected override void OnDestroy() => CrossPromotionState.SuccessGamesEvent -= HandleGames;

    protected override void OnEnable()
    {
        if (string.IsNullOrEmpty(gameName)) Log.Error("BrindleCrossPromo: no game name set");
        HandleGames(CrossPromotionState.games);
    }

    public void HandleGames(BrindleGame[]? games)
    {
        if (games == null) return;
        var chosen = CrossPromoDraw.Banners(games, gameName, CrossPromoDraw.Cosmetic, banners.Length);
        for (var i = 0; i < banners.Length; i++)
        {
            // Kept per slot because a tap looks its game up by this name; an empty one marks a
            // slot with no game, which ClickBannerPromo ignores.
            gameNames[i] = chosen[i]?.name ?? "";
            if (banners[i] is not { } image) continue;
            image.GameObject.SetActive(chosen[i] != null);
            if (chosen[i] != null) WebPictures.Show(image, chosen[i]!.crossPromo);
        }
    }

    public void ClickBannerPromo(int value)
    {
        if (value < 0 || value >= gameNames.Length || gameNames[value].Length == 0) return;
        Analytics.Event("Banner Promo Click", "Game Name", gameNames[value]);
        var games = CrossPromotionState.games;
        var game = games?.FirstOrDefault(g => g != null && g.name == gameNames[value]);
        if (game != null) WebLinks.Open(game.androidLink);
    }
}

/// <summary>The list of the maker's games, one entry each; entries past the list stay hidden.</summary>
public sealed class BrindleCrossList : Component
{
    public BrindleCrossGameEntry?[] items = [];
    public string gameName = "";

    protected override bool WantsTicks => false;

    protected override void Awake() => CrossPromotionState.SuccessGamesEvent += HandleGames;

    protected override void OnDestroy() => CrossPromotionState.SuccessGamesEvent -= HandleGames;

    protected override void OnEnable() => HandleGames(CrossPromotionState.games);

    public void HandleGames(BrindleGame[]? games)
    {
        if (games == null) return;
        // This game is not listed among "more games".
        var others = games.Where(g => g != null && !string.Equals(g.name, gameName, StringComparison.OrdinalIgnoreCase)).ToArray();
        // With 5 items and 3 other games, items 3 and 4 get null, and an entry given null hides
        // itself.
        for (var i = 0; i < items.Length; i++)
            if (items[i] is { } item) item.game = i < others.Length ? others[i] : null;
    }
}
