/*
 * Shows one promoted game through small parts that share a base class. Assigning a part's game
 * stores it and calls Refresh, which paints the icon, banner or name, or rewires the install
 * button. BrindleCrossGameEntry is itself such a part and hands its game on to its icon, name and
 * button, so one assignment fills a whole row.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>A part of a promoted game's entry: setting its game shows it.</summary>
public abstract class BrindleCrossGamePart : Component
{
    private BrindleGame? _game;

    protected override bool WantsTicks => false;

    public BrindleGame? game
    {
        get => _game;
        set
        {
            _game = value;
            // Runs on every assignment, even of the same game or of null, so a Refresh must cope
            // with a null game and with being repeated.
            Refresh();
        }
    }

    public abstract void Refresh();
}

public sealed class BrindleCrossGameIcon : BrindleCrossGamePart
{
    public Image? image;

    public override void Refresh() => WebPictures.Show(image, game?.storeIcon);
}

public sealed class BrindleCrossGameBanner : BrindleCrossGamePart
{
    public Image? image;

    public override void Refresh()
    {
        Log.Info("Refresh " + HttpRequestCore.Trim(game?.socialImage, 120));
        WebPictures.Show(image, game?.socialImage);
    }
}

public sealed class BrindleCrossGameName : BrindleCrossGamePart
{
    public Label? label;

    /// <summary>Names are short: a long one from a reply is cut.</summary>
    public const int MaxChars = 40;

    public override void Refresh()
    {
        var name = game?.name ?? "";
        // A 45-character name becomes its first 40 plus the ellipsis, 41 in all.
        label?.UpdateText(name.Length > MaxChars ? name[..MaxChars] + "…" : name);
    }
}

public sealed class BrindleCrossInstallButton : BrindleCrossGamePart
{
    public Button? button;

    public override void Refresh()
    {
        if (button == null) return;
        // Refresh adds a listener each time it runs; without clearing first, one tap would also
        // open the pages of earlier games.
        button.OnClick.RemoveAllListeners();
        var link = game?.androidLink;
        var name = game?.name ?? "";
        button.OnClick.AddListener(() =>
        {
            Analytics.Event("Cross Promo Click", "Game Name", name);
            WebLinks.Open(link);
        });
    }
}

/// <summary>One game of the list: its icon, name and install button.</summary>
public sealed class BrindleCrossGameEntry : BrindleCrossGamePart
{
    public BrindleCrossGameIcon? storeIcon;
    public BrindleCrossGameName? gameName;
    public BrindleCrossInstallButton? installButton;

    public override void Refresh()
    {
        GameObject.SetActive(game != null);
        if (storeIcon != null) storeIcon.game = game;
        if (gameName != null) gameName.game = game;
        if (installButton != null) installButton.game = game;
    }
}
