namespace Brindlewood;

/// <summary>
/// The keepsake windows: a new trinket's card is read a moment and closed, the gift log it leads to is looked
/// over and closed, and the album is leafed through a page or two (as many as <see cref="BrowseKeepsakesSkill"/>
/// asked for) and closed.
/// </summary>
public sealed class KeepsakesSkill : IAutoPlaySkill
{
    /// <summary>Pages still to turn in the album now open.</summary>
    public int PagesLeft { get; set; }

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
            if (PagesLeft > 0 && album.nextButton != null)
            {
                PagesLeft--;
                player.Tap(album.nextButton.GameObject);
                player.Hesitate(0.6f, 1.4f);
                return true;
            }
            if (album.closeButton == null) return false;
            player.Tap(album.closeButton.GameObject);
            player.Hesitate(0.5f, 1.0f);
            return true;
        }
        return false;
    }
}
