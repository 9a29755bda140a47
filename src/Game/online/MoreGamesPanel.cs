using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The "more games" window: the strip and the list; its close button, the veil or the back key close it.</summary>
public sealed class MoreGamesPanel : Component
{
    public BrindleCrossPromo? strip;
    public BrindleCrossList? list;
    public Button? closeButton;
    public Button? veil;

    protected override bool WantsTicks => false;

    public bool IsOpen => GameObject.ActiveSelf;

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(Close);
        veil?.OnClick.AddListener(Close);
    }

    public void Open()
    {
        if (IsOpen) return;
        GameObject.SetActive(true);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    public void Close()
    {
        if (!IsOpen) return;
        GameObject.SetActive(false);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }
}

/// <summary>
/// Shows the "more games" button once a list with another game is known, opens the panel, and lets the back key
/// close the panel or the interstitial.
/// </summary>
public sealed class MoreGames : Component
{
    public GameObject? button;
    public Button? openButton;
    public MoreGamesPanel? panel;
    public BrindleCrossInterstatial? interstitial;
    public string gameName = "";

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        openButton?.OnClick.AddListener(() => panel?.Open());
        CrossPromotionState.SuccessGamesEvent += OnGames;
    }

    protected override void Start()
    {
        TopWindows.Current.Add(CloseTop);
        OnGames(CrossPromotionState.games);
    }

    protected override void OnDestroy()
    {
        CrossPromotionState.SuccessGamesEvent -= OnGames;
        TopWindows.Current.Remove(CloseTop);
    }

    private void OnGames(BrindleGame[]? games)
    {
        var others = games?.Any(g => g != null && !string.Equals(g.name, gameName, StringComparison.OrdinalIgnoreCase)) ?? false;
        button?.SetActive(others);
    }

    private bool CloseTop()
    {
        if (interstitial is { IsShowing: true } card)
        {
            card.Close();
            return true;
        }
        if (panel is { IsOpen: true } open)
        {
            open.Close();
            return true;
        }
        return false;
    }
}
