namespace Brindlewood;

/// <summary>When the daily visits may start: the shop shut and nothing else in front (no window, arcade, kitchen run, lesson or dissolve).</summary>
internal static class DailyVisits
{
    public static bool BakeryFree() =>
        !ClientsManager.isShopOpen && !DailyWindowKit.AnyOpen && TutorialManager.CurrentBlock == null &&
        MinigameManager.instance is not { IsOpen: true } && MiniGameManager.instance is not { RunOpen: true } &&
        MainMenu.instance is not { IsOpen: true } && CanvasManager.instance?.transitionManager is not { Busy: true } &&
        KitchenSelector.instance is not { IsOpen: true } && Wardrobe.instance is not { IsOpen: true } &&
        CookBook.instance is not { IsOpen: true } && !KitchenSelector.Switching && FirstIn.Adverts?.Showing == null;
}

/// <summary>The daily reward's window is up (its coins are already in the purse): the player admires it and closes it.</summary>
public sealed class ClaimDailyRewardSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (DailyReward.instance is not { IsOpen: true } reward) return false;
        var button = reward.collectButton ?? reward.closeButton;
        if (button is not { GameObject.ActiveInHierarchy: true }) return false;
        player.Tap(button.GameObject);
        // The coins are already in the purse: no need to watch them fly.
        player.Hesitate(0.2f, 0.4f);
        return true;
    }
}

/// <summary>An advert notice (taken today, wait a moment...) is up: the player reads it and taps it away.</summary>
public sealed class CloseAdvertNoticeSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (FirstIn.Adverts?.Showing?.Transform.Find("Panel")?.GameObject is not { } panel) return false;
        player.Tap(panel);
        player.Hesitate(0.6f, 1.2f);
        return true;
    }
}

/// <summary>
/// The shop is shut and the bell is on the counter: the player rings it when the purse can spare the price
/// (it keeps the purse it started with and a little more), or for free in the tutorial.
/// </summary>
public sealed class RingBellSkill : IAutoPlaySkill
{
    public const int Reserve = 400;

    public bool TryAct(AutoPlayer player)
    {
        if (!DailyVisits.BakeryFree()) return false;
        if (player.Find("Bell") is not { ActiveInHierarchy: true } bell || bell.GetComponent<Clock>() is not { } clock) return false;
        if (CanvasManager.instance is { ClockTipOpen: true } || CanvasManager.instance?.daily?.Ringing.Ringing == true) return false;
        // Free only while the tutorial's rings are (the intro, the bell lesson), whatever the tag says; otherwise the price and the reserve.
        var affordable = !TutorialManager.isTutorialOver || TutorialManager.isSecondTutorial || Inventory.Coins >= ClientsManager.BellPrice + Reserve;
        if (!affordable || clock.type == eClockType.Ad) return false;
        player.Tap(bell);
        player.Hesitate(1.8f, 2.4f); // the bell swings, then the door opens
        return true;
    }
}

/// <summary>
/// The gem dog has news (its dot shows): while the shop is shut the player visits, takes the free gift and at
/// most two paid deals it can afford (a gem deal among them), and closes the window. The player never spends its last coins there.
/// </summary>
public sealed class VisitGemDogSkill : IAutoPlaySkill
{
    private int _taken;

    public bool TryAct(AutoPlayer player)
    {
        var daily = CanvasManager.instance?.daily;
        if (daily == null) return false;
        var vendor = daily.Vendor;
        if (vendor.IsOpen)
        {
            var slot = vendor.slot;
            var wanted = slot != null && !vendor.SoldOut && slot.Interactable && _taken < 3 && Affordable(slot);
            if (wanted && slot!.tap is { } buy)
            {
                _taken++;
                player.Tap(buy.GameObject);
                player.Hesitate(0.8f, 1.4f);
                return true;
            }
            if (vendor.closeButton is not { } close) return false;
            player.Tap(close.GameObject);
            player.Hesitate(0.5f, 1.0f);
            return true;
        }
        if (!DailyVisits.BakeryFree() || daily.GemDog.dailyNotification is not { ActiveSelf: true }) return false;
        if (!daily.GemDogButton.GameObject.ActiveInHierarchy) return false;
        _taken = 0;
        player.Tap(daily.GemDogButton.GameObject);
        player.Hesitate(0.8f, 1.4f);
        return true;
    }

    private static bool Affordable(SellSlot slot) => slot.costType switch
    {
        eCurrencyType.free => true,
        eCurrencyType.coin => Inventory.Coins >= slot.costValue + RingBellSkill.Reserve,
        eCurrencyType.gem => Inventory.GetGemCount() >= slot.costValue,
        _ => false,
    };
}

/// <summary>
/// The coin bank has a free gift or the served reward waiting: while the shop is shut the player opens the
/// bank, takes what is free (no videos) and closes it again.
/// </summary>
public sealed class VisitBankSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        var daily = CanvasManager.instance?.daily;
        if (daily == null) return false;
        var bank = daily.Bank;
        if (bank.IsOpen)
        {
            var next = BankIAP.FreeGiftReady && bank.Freebutton is { GameObject.ActiveInHierarchy: true } free ? free
                : BankIAP.ServedReady && bank.servedButton is { GameObject.ActiveInHierarchy: true } served ? served
                : bank.closeButton;
            if (next == null) return false;
            player.Tap(next.GameObject);
            player.Hesitate(0.7f, 1.3f);
            return true;
        }
        if (!DailyVisits.BakeryFree() || !(BankIAP.FreeGiftReady || BankIAP.ServedReady)) return false;
        if (!daily.BankButton.GameObject.ActiveInHierarchy) return false;
        player.Tap(daily.BankButton.GameObject);
        player.Hesitate(0.8f, 1.4f);
        return true;
    }
}
