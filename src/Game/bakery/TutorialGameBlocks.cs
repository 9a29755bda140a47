using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>Ends when the bell has rung the next customers in (its window closed, or the bell rang with no window).</summary>
public sealed class TutorialBlockOnBellUsed : TutorialBlock
{
    private bool _on;

    protected override void Listen()
    {
        TutorialEvents.BellWindowClosed += Rang;
        ClientsManager.OnBellUsed += Rang;
        _on = true;
    }

    private void Rang()
    {
        StopListening();
        Finish();
    }

    protected override void StopListening()
    {
        if (!_on) return;
        TutorialEvents.BellWindowClosed -= Rang;
        ClientsManager.OnBellUsed -= Rang;
        _on = false;
    }
}

/// <summary>Ends when the shop closes with nobody left at the counter (already closed and empty ends it at once).</summary>
public sealed class TutorialBlockOnClientsEmpty : TutorialBlock
{
    private bool _on;

    protected override void Listen()
    {
        if (!ClientsManager.isShopOpen && (ClientsManager.instance?.AreAllMainSlotsEmpty() ?? true))
        {
            Finish();
            return;
        }
        ClientsManager.ShopClosed += Closed;
        _on = true;
    }

    // Every close is looked at: a close with a customer still at the counter waits for the next one.
    private void Closed()
    {
        if (!(ClientsManager.instance?.AreAllMainSlotsEmpty() ?? true)) return;
        StopListening();
        Finish();
    }

    protected override void StopListening()
    {
        if (!_on) return;
        ClientsManager.ShopClosed -= Closed;
        _on = false;
    }
}

/// <summary>Ends when the coins go above <see cref="TotalCoins"/>; <see cref="AboveCounterCoins"/> sets it from the
/// purse and the coins lying on the counter when the step starts, so it ends when the last of them is picked up.</summary>
public sealed class TutorialBlockOnCoins : TutorialBlock
{
    public int TotalCoins = 5;
    public bool AboveCounterCoins;
    private bool _on;

    protected override void Listen()
    {
        if (AboveCounterCoins)
        {
            var lying = BoardCoins.instance?.LyingCount ?? 0;
            TotalCoins = Inventory.GoldCount + Math.Max(0, lying * BoardCoins.CoinValue - 1);
            if (lying == 0)
            {
                Finish();
                return;
            }
        }
        Inventory.CoinCountChanged += Changed;
        _on = true;
    }

    private void Changed(int coins)
    {
        if (coins > TotalCoins) Finish();
    }

    protected override void StopListening()
    {
        if (!_on) return;
        Inventory.CoinCountChanged -= Changed;
        _on = false;
    }
}

/// <summary>Ends when the shop's experience goes above <see cref="TotalExperience"/>.</summary>
public sealed class TutorialBlockOnExperience : TutorialBlock
{
    public float TotalExperience = 5f;
    private bool _on;

    protected override void Listen()
    {
        if (ShopExperience.GetExperience() > TotalExperience || ShopExperience.CurrentLevel > 0)
        {
            Finish();
            return;
        }
        ShopExperience.OnExperienceChanged += Changed;
        _on = true;
    }

    private void Changed(float quantity)
    {
        if (ShopExperience.GetExperience() > TotalExperience) Finish();
    }

    protected override void StopListening()
    {
        if (!_on) return;
        ShopExperience.OnExperienceChanged -= Changed;
        _on = false;
    }
}

/// <summary>Ends when the customer at the counter takes a bun.</summary>
public sealed class TutorialBlockSatisfied : TutorialBlock
{
    private bool _on;

    protected override void Listen()
    {
        ClientsManager.OnClientSatisfied += Satisfied;
        _on = true;
    }

    private void Satisfied(int id) => Finish();

    protected override void StopListening()
    {
        if (!_on) return;
        ClientsManager.OnClientSatisfied -= Satisfied;
        _on = false;
    }
}
