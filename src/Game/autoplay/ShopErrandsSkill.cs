using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// While the shop is closed the player runs one errand through the bakery's menu: it buys the next cookbook when
/// the purse allows, tries the wardrobe (a surprise when it can pay and is not saving for the seaside kitchen,
/// otherwise something it owns), or goes to the other kitchen (buying the seaside one once it has the coins, and
/// coming back a few closings later), always keeping a few coins back. Each errand
/// is a handful of taps: open the menu, pick the entry, do the thing, close the window. Two errands per closing at most.
/// </summary>
public sealed class ShopErrandsSkill : IAutoPlaySkill
{
    private enum Errand { None, Cookbook, Wardrobe, Kitchen }

    private const int MostSteps = 14;

    /// <summary>What the player keeps in the purse whatever it buys (a bell, a rainy day).</summary>
    public const int Reserve = 300;

    private Errand _errand;
    private int _step;
    private int _steps;
    private bool _sawOpen;
    private int _closings;
    private int _wardrobeTries;
    private int _thisSpell;

    /// <summary>Errands run while the door is shut, at most.</summary>
    public const int PerClosing = 2;
    private int _startKitchen;

    /// <summary>Errands finished in this run, by kind.</summary>
    public int CookbooksBought { get; private set; }
    public int WardrobeVisits { get; private set; }
    public int KitchenChanges { get; private set; }

    /// <summary>Errands begun, and given up because something stood in the way.</summary>
    public int Started { get; private set; }
    public int GivenUp { get; private set; }

    public bool TryAct(AutoPlayer player)
    {
        if (ClientsManager.isShopOpen) _sawOpen = true;
        if (_errand == Errand.None && !Start()) return false;
        if (++_steps > MostSteps)
        {
            // Something stood in the way (a careless tap, a window that would not open): put everything away.
            GivenUp++;
            Finish(player);
            return CloseAll(player);
        }
        var acted = _errand switch
        {
            Errand.Cookbook => Cookbook(player),
            Errand.Wardrobe => WardrobeErrand(player),
            _ => Kitchen(player),
        };
        if (acted) player.Hesitate(0.45f, 0.8f);
        return acted;
    }

    private bool Start()
    {
        if (ClientsManager.isShopOpen || (!_sawOpen && _thisSpell >= PerClosing) || !TutorialManager.isTutorialOver || TutorialManager.CurrentBlock != null || KitchenSelector.Switching) return false;
        if (Mixes.instance is { isCooking: true } || MainMenu.instance == null || AnyWindowOpen()) return false;
        if (CanvasManager.instance?.transitionManager is { Busy: true }) return false;
        if (_sawOpen) _thisSpell = 0;
        _sawOpen = false;
        _thisSpell++;
        _closings++;
        var coins = Inventory.GetCoinCount() - Reserve;
        // The seaside kitchen first, once it can be paid for; then the errands take turns: a book, the wardrobe,
        // the other kitchen, skipping what the purse cannot pay.
        if (!KitchenSelector.IsKitchenUnlocked(1)) _errand = coins >= KitchenPrice ? Errand.Kitchen : Errand.None;
        Errand[] turns = [Errand.Cookbook, Errand.Wardrobe, Errand.Kitchen];
        for (var i = 0; i < turns.Length && _errand == Errand.None; i++)
        {
            var next = turns[(_closings + i) % turns.Length];
            if (next == Errand.Cookbook && (Recipes.GetTotalUnlockedBooks() >= Recipes.TotalRecipes || coins < Recipes.bookPrice)) continue;
            if (next == Errand.Kitchen && !KitchenSelector.IsKitchenUnlocked(1)) continue;
            _errand = next;
        }
        if (_errand == Errand.None) return false;
        Started++;
        _step = 0;
        _steps = 0;
        _startKitchen = Recipes.currentKitchen;
        return true;
    }

    /// <summary>
    /// Most cookbooks of the first kitchen are on the shelf and the seaside one is still shut: the coins go to the last
    /// books and the kitchen, and the wardrobe waits (a player with four books owned wants the second kitchen next).
    /// </summary>
    private static bool SavingForKitchen => !KitchenSelector.IsKitchenUnlocked(1) && Recipes.currentKitchen == 0 && Recipes.GetTotalUnlockedBooks() >= Recipes.TotalRecipes - 2;

    private static int KitchenPrice => KitchenSelector.instance?.KitchenPrice ?? 4000;

    private void Finish(AutoPlayer player)
    {
        _errand = Errand.None;
        _step = 0;
    }

    /// <summary>Opens the menu and taps its entry; true while it is on its way (the screen is not open yet).</summary>
    private bool OpenScreen(AutoPlayer player, string entry, bool open)
    {
        if (open) return false;
        if (MainMenu.instance is not { } menu) return false;
        if (!menu.IsOpen)
        {
            if (menu.menuButton is { ActiveSelf: true } button) player.Tap(button);
            return true;
        }
        foreach (var e in menu.Entries)
        {
            if (e.Name != entry) continue;
            player.Tap(e);
            return true;
        }
        return false;
    }

    private bool Cookbook(AutoPlayer player)
    {
        var shelf = Shelf;
        if (shelf == null)
        {
            Finish(player);
            return false;
        }
        if (OpenScreen(player, ProgressionScreens.CookbooksEntry, shelf.IsOpen)) return true;
        switch (_step++)
        {
            case 0:
                if (shelf.buyButton is { } buy && buy.GameObject.ActiveInHierarchy)
                {
                    player.Tap(buy.GameObject);
                    CookbooksBought++;
                    return true;
                }
                return Cookbook(player);
            default:
                Finish(player);
                return CloseAll(player);
        }
    }

    private bool WardrobeErrand(AutoPlayer player)
    {
        var wardrobe = global::Brindlewood.Wardrobe.instance;
        if (wardrobe == null)
        {
            Finish(player);
            return false;
        }
        if (OpenScreen(player, ProgressionScreens.WardrobeEntry, wardrobe.IsOpen)) return true;
        var kind = _wardrobeTries % wardrobe.drawers.Length;
        switch (_step)
        {
            case 0:
                _step++;
                if (wardrobe.shown != kind && kind < wardrobe.tabs.Length)
                {
                    player.Tap(wardrobe.tabs[kind].GameObject);
                    return true;
                }
                return WardrobeErrand(player);
            case 1:
            {
                _step++;
                var drawer = wardrobe.Current!;
                if (drawer.PurchaseButton is { } buy && buy.GameObject.ActiveInHierarchy && !SavingForKitchen && Inventory.GetCoinCount() - Reserve >= VanityStoreDrawer.Prices[(int)drawer.type])
                {
                    player.Tap(buy.GameObject);
                    return true;
                }
                // Nothing to buy: put on (or take off) something already owned, on the page shown.
                foreach (var slot in drawer.slots)
                {
                    if (slot == null || !slot.GameObject.ActiveInHierarchy || slot.SelfButton is not { Interactable: true }) continue;
                    player.Tap(slot.GameObject);
                    return true;
                }
                return WardrobeErrand(player);
            }
            case 2:
                // The curtain plays out before the player looks away.
                if (wardrobe.Current is { Dressing: true }) return true;
                _step++;
                return WardrobeErrand(player);
            default:
                _wardrobeTries++;
                WardrobeVisits++;
                Finish(player);
                return CloseAll(player);
        }
    }

    private bool Kitchen(AutoPlayer player)
    {
        var selector = KitchenSelector.instance;
        if (selector == null)
        {
            Finish(player);
            return false;
        }
        if (_step == 0 && OpenScreen(player, ProgressionScreens.KitchensEntry, selector.IsOpen)) return true;
        switch (_step)
        {
            case 0:
                _step++;
                if (player.Find(ProgressionScreens.KitchenScreenName + "/Window/Panel/" + ProgressionScreens.ActionButtonName) is { } action)
                {
                    player.Tap(action);
                    return true;
                }
                return Kitchen(player);
            default:
                // The dissolve, the new room and the line: wait until the switch is over, then the errand is done.
                if (KitchenSelector.Switching || CanvasManager.instance?.transitionManager is { Busy: true }) return true;
                if (selector.IsOpen) return CloseAll(player) || FinishKitchen(player, changed: false);
                return FinishKitchen(player, changed: Recipes.currentKitchen != _startKitchen);
        }
    }

    private bool FinishKitchen(AutoPlayer player, bool changed)
    {
        if (changed) KitchenChanges++;
        Finish(player);
        return true;
    }

    private static LoadCookbook? Shelf => KitchenSelector.instance == null ? null : FindShelf();

    private static LoadCookbook? FindShelf() =>
        Runtime.Current.Scenes.Find(ProgressionScreens.ShelfScreenName)?.Transform.Find("Window/Panel")?.GameObject.GetComponent<LoadCookbook>();

    private static bool AnyWindowOpen() =>
        ShopUpgrader.instance is { IsOpen: true } || MinigameManager.instance is { IsOpen: true } || MiniGameManager.instance is { RunOpen: true } ||
        CanvasManager.instance is { } canvas && canvas.AnyWindowShown() ||
        DailyWindowKit.AnyOpen || KeepsakeWindow.AnyOpen || KitchenSelector.instance is { IsOpen: true } || global::Brindlewood.Wardrobe.instance is { IsOpen: true } ||
        FindShelf() is { IsOpen: true } || CookBook.instance is { IsOpen: true };

    /// <summary>Taps the close button of whichever of the screens is open; false when none is.</summary>
    private static bool CloseAll(AutoPlayer player)
    {
        GameObject? close = null;
        if (CookBook.instance is { IsOpen: true, CloseButton: { } c }) close = c.GameObject;
        else if (FindShelf() is { IsOpen: true } shelf) close = shelf.Transform.Find("Close")?.GameObject;
        else if (global::Brindlewood.Wardrobe.instance is { IsOpen: true, window: { } w }) close = w.Transform.Find("Panel/Close")?.GameObject;
        else if (KitchenSelector.instance is { IsOpen: true, panel: { } p }) close = p.Transform.Find("Close")?.GameObject;
        if (close == null || !close.ActiveInHierarchy) return false;
        player.Tap(close);
        return true;
    }
}
