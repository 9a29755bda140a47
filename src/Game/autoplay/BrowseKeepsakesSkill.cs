namespace Brindlewood;

/// <summary>
/// After something new for the keepsakes (a trinket, a photograph, a memento piece), once nothing else is on the
/// screen and nobody waits at the counter, the player drops the menu and looks at the album (a page or three) or the
/// gift log, taking turns. It comes last of the skills: anything else the player could do goes first.
/// </summary>
public sealed class BrowseKeepsakesSkill : IAutoPlaySkill
{
    /// <summary>Seconds of play at least between two looks.</summary>
    public const float BrowseEvery = 60f;

    private bool _albumNext = true;
    private string? _pending;
    private float _pendingUntil;
    private float _nextBrowse = BrowseEvery;
    private bool _listening;
    private bool _news;

    public bool TryAct(AutoPlayer player)
    {
        if (!_listening)
        {
            _listening = true;
            KeepsakeHooks.TrinketReceived += (_, _, _) => _news = true;
            KeepsakeHooks.PhotoReceived += (_, _) => _news = true;
            KeepsakeHooks.PresentCollected += (_, _) => _news = true;
        }
        return Browse(player);
    }

    /// <summary>Nothing else is on the screen: no window of the bakery, no popup, no game of the arcade.</summary>
    private static bool BakeryIsBare()
    {
        if (PopupNavigationController.instance is { Depth: > 0 }) return false;
        if (MinigameManager.instance?.Screen is { ActiveInHierarchy: true }) return false;
        if (CanvasManager.instance is { } canvas)
        {
            if (canvas.ClockTipOpen) return false;
            for (var i = 0; i < (int)UIWindow.Count; i++)
                if (canvas.Window((UIWindow)i) is { IsDestroyed: false, ActiveInHierarchy: true }) return false;
        }
        return true;
    }

    private bool Browse(AutoPlayer player)
    {
        // The menu is down for a look at the keepsakes: the entry is tapped.
        if (_pending is { } entryName)
        {
            var menu = MainMenu.instance;
            var entry = player.Find(entryName);
            if (menu is { IsOpen: true } && entry is { ActiveInHierarchy: true })
            {
                _pending = null;
                player.Tap(entry);
                player.Hesitate(0.8f, 1.5f);
                return true;
            }
            if (Brindlewood.Engine.Time.unscaledTime < _pendingUntil) return false;
            _pending = null;
        }
        if (!_news || Brindlewood.Engine.Time.unscaledTime < _nextBrowse || KeepsakeWindow.AnyOpen || Chat.ChatRunning) return false;
        if (ClientsManager.instance is { } queue && (queue.mainClient != null || ClientsManager.TryingSpawningLove)) return false;
        if (MainMenu.instance is not { menuButton: { ActiveInHierarchy: true } button } main || main.IsOpen || !BakeryIsBare()) return false;
        _nextBrowse = Brindlewood.Engine.Time.unscaledTime + BrowseEvery * (0.7f + (float)player.Random.NextDouble() * 0.6f);
        foreach (var skill in player.Skills)
            if (skill is KeepsakesSkill reader) reader.PagesLeft = _albumNext ? 1 + (int)(player.Random.NextDouble() * 3) : 0;
        _news = false;
        _pending = _albumNext ? KeepsakeScreens.AlbumButtonName : KeepsakeScreens.GiftLogButtonName;
        _pendingUntil = Brindlewood.Engine.Time.unscaledTime + 3f;
        _albumNext = !_albumNext;
        player.Tap(button);
        player.Hesitate(0.5f, 0.9f);
        return true;
    }
}
