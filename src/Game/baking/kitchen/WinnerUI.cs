using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The end-of-step screen: the step's rank on a rosette over the kitchen while the next step is made ready, then
/// the continuation. <see cref="EnableUI"/> runs the continuation at once; <see cref="OnNextTap"/> runs a pending one.
/// </summary>
public sealed class WinnerUI : Component
{
    public Action? NextCall;
    public Image? RankImage;
    public Label? RankLetter;
    public Sprite?[] Ranks = [];
    public GameObject? RankBanner;
    /// <summary>The micro-games' banner on the kitchen screen.</summary>
    public MicroBanner? Banner;

    protected override bool WantsTicks => false;

    public eRank? Shown { get; private set; }

    /// <summary>Shows the step's rank on the banner.</summary>
    public void ShowRank(eRank rank)
    {
        Shown = rank;
        if (RankImage != null && (int)rank < Ranks.Length) RankImage.Sprite = Ranks[(int)rank];
        RankLetter?.UpdateText(rank.ToString());
        RankBanner?.SetActive(true);
        RankBanner?.GetComponent<Squash>()?.Kick();
    }

    public void EnableUI(Action? OnCloseCall, int Rank)
    {
        NextCall = OnCloseCall;
        if (NextCall == null) return;
        var call = NextCall;
        NextCall = null;
        call();
    }

    public void HideRank() => RankBanner?.SetActive(false);

    public void OnNextTap()
    {
        if (NextCall == null) return;
        var call = NextCall;
        NextCall = null;
        call();
    }
}
