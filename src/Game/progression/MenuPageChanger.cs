using Brindlewood.Engine;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Turns the pages of a menu (the cookbook shelf, the wardrobe): one page shows at a time, the dot of the page shown
/// is lit, and the arrows (or the Left and Right keys and the mouse wheel while the menu is open) step round the pages.
/// </summary>
public sealed class MenuPageChanger : Component
{
    public int totalPages = 2;
    public int currentPage;
    /// <summary>Run after a page was turned by the player.</summary>
    public Action? LoadPageEvent;
    public Image?[] onDots = [];
    public GameObject?[] pages = [];

    protected override void Start() => LoadPage(currentPage);

    protected override void Update()
    {
        if (Runtime.Current.Services.Find<InputQueue>() is not { } input) return;
        if (input.WasPressed(Key.Right) || input.WheelThisFrame < 0) RightArrow();
        else if (input.WasPressed(Key.Left) || input.WheelThisFrame > 0) LeftArrow();
    }

    public void RightArrow()
    {
        currentPage = currentPage + 1 > totalPages - 1 ? 0 : currentPage + 1;
        LoadPage(currentPage);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    public void LeftArrow()
    {
        currentPage = currentPage - 1 < 0 ? totalPages - 1 : currentPage - 1;
        LoadPage(currentPage);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    public void LoadPage(int page)
    {
        LoadSpecificPage(page);
        LoadPageEvent?.Invoke();
    }

    /// <summary>Shows <paramref name="page"/> without telling the menu (it is the menu that asked).</summary>
    public void LoadSpecificPage(int page)
    {
        currentPage = page;
        for (var i = 0; i < onDots.Length; i++)
            if (onDots[i] is { } dot) dot.Color = i == currentPage ? DotOn : DotOff;
        foreach (var p in pages) p?.SetActive(false);
        if (page >= 0 && page < pages.Length) pages[page]?.SetActive(true);
    }

    public static readonly Color DotOn = Color.FromHex("#F2737A");
    public static readonly Color DotOff = Color.FromHex("#C9C0CF");
}
