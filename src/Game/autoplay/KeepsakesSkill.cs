namespace Brindlewood;

/// <summary>
/// The keepsake windows: a new trinket's card is read a moment and closed, the gift log it leads to is looked
/// over and closed, and the album is leafed through a page or two and closed. Now and then, while nobody waits at
/// the counter, the player opens the album or the gift log from the bakery's menu just to look.
/// </summary>
public sealed class KeepsakesSkill : IAutoPlaySkill
{
    /// <summary>Seconds of play between two looks at the keepsakes for their own sake.</summary>
    public const float BrowseEvery = 75f;

    private int _pagesLeft;
    private float _nextBrowse = BrowseEvery;
    private bool _albumNext = true;
    private string? _pending;
    private float _pendingUntil;

    public bool TryAct(AutoPlayer player)
    {
        if (TrinketBFD.instance is { IsOpen: true } card)
        {
            if (card.closeButton == null) return false;
            player.Tap(card.closeButton.GameObject);
            player.Hesitate(1.2f, 2.2f);
            return true;
        }
        if (player.Find("GiftsLog")?.GetComponent<GiftsLog>() is { IsOpen: true } log)
        {
            if (log.closeButton == null) return false;
            player.Tap(log.closeButton.GameObject);
            player.Hesitate(0.6f, 1.2f);
            return true;
        }
        if (player.Find("PhotoAlbum")?.GetComponent<PhotographManager>() is { IsOpen: true } album)
        {
            if (album.descriptions is { } story && story.GameObject.ActiveSelf && story.closeButton != null)
            {
                player.Tap(story.closeButton.GameObject);
                player.Hesitate(0.4f, 0.8f);
                return true;
            }
            if (_pagesLeft > 0 && album.nextButton != null)
            {
                _pagesLeft--;
                player.Tap(album.nextButton.GameObject);
                player.Hesitate(0.6f, 1.4f);
                return true;
            }
            if (album.closeButton == null) return false;
            player.Tap(album.closeButton.GameObject);
            player.Hesitate(0.5f, 1.0f);
            return true;
        }
        return Browse(player);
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
        if (Brindlewood.Engine.Time.unscaledTime < _nextBrowse || KeepsakeWindow.AnyOpen || Chat.ChatRunning) return false;
        if (ClientsManager.instance is { } queue && (queue.mainClient != null || ClientsManager.TryingSpawningLove)) return false;
        if (MainMenu.instance is not { menuButton: { ActiveInHierarchy: true } button } main || main.IsOpen) return false;
        _nextBrowse = Brindlewood.Engine.Time.unscaledTime + BrowseEvery * (0.7f + (float)player.Random.NextDouble() * 0.6f);
        _pagesLeft = _albumNext ? 1 + (int)(player.Random.NextDouble() * 3) : 0;
        _pending = _albumNext ? KeepsakeScreens.AlbumButtonName : KeepsakeScreens.GiftLogButtonName;
        _pendingUntil = Brindlewood.Engine.Time.unscaledTime + 3f;
        _albumNext = !_albumNext;
        player.Tap(button);
        player.Hesitate(0.5f, 0.9f);
        return true;
    }
}
