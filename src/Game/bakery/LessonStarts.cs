using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Starts the lessons that come after the intro when their moment comes: the bell lesson when the shop closes (once
/// the bell is there to point at), the cookbook lesson when the player comes back from a menu with coins enough.
/// </summary>
public sealed class LessonStarts : Component
{
    private bool _on;

    protected override bool WantsTicks => false;

    protected override void Start()
    {
        ClientsManager.ShopClosed += ShopClosed;
        // The screens' moments the lessons and hints wait on.
        TrinketBFD.OnTrinketCall += TutorialEvents.RaiseTrinketShown;
        TrinketBFD.OnPhotoCall += TutorialEvents.RaisePhotoShown;
        ClockBFD.OnFinished += TutorialEvents.RaiseBellWindowClosed;
        // What the lessons point at: the bell on the table, the menu that holds the cookbook shelf.
        TutorialEvents.BellTarget ??= () => Mixes.instance?.BellButton;
        TutorialEvents.ShelfTarget ??= () => Runtime.Current.Scenes.Find(MainMenu.ButtonName);
        _on = true;
        TryStartBellTutorial();
    }

    protected override void OnDestroy()
    {
        if (!_on) return;
        ClientsManager.ShopClosed -= ShopClosed;
        TrinketBFD.OnTrinketCall -= TutorialEvents.RaiseTrinketShown;
        TrinketBFD.OnPhotoCall -= TutorialEvents.RaisePhotoShown;
        ClockBFD.OnFinished -= TutorialEvents.RaiseBellWindowClosed;
        _on = false;
    }

    private void ShopClosed() => TryStartBellTutorial();

    /// <summary>After the intro, with the shop closed and nothing else being taught, once the bell can be pointed at.</summary>
    public static bool TryStartBellTutorial()
    {
        if (TutorialManager.instance is not { SecondTutorialBlock: { } lesson }) return false;
        if (TutorialManager.CurrentBlock != null || !TutorialManager.isTutorialOver || !TutorialManager.isSecondTutorial) return false;
        if (ClientsManager.isShopOpen || TutorialEvents.BellTarget?.Invoke() is not { ActiveInHierarchy: true }) return false;
        lesson.Trigger();
        return true;
    }

    /// <summary>
    /// The cookbook lesson's start, asked whenever the player comes back from a menu (the arcade, the shelf): once
    /// the intro is over, while the lesson is not done, with a cookbook left to buy and the coins for it, and no bank window open.
    /// </summary>
    public static bool TryStartBookTutorial(bool bankOpen = false)
    {
        if (TutorialManager.instance is not { } manager || TutorialManager.CurrentBlock != null) return false;
        if (!TutorialManager.isTutorialOver || !TutorialManager.isBookTutorial || bankOpen || !Recipes.NextBookAffordable(Inventory.GoldCount)) return false;
        if (manager.BookTutorialBlock == null) return false;
        manager.StartBookTutorial();
        return true;
    }

}
