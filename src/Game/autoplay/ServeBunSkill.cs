using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Carries a bun that answers the order in the bubble from its plate to the customer at the counter. When no bun the
/// player can bake would answer it, any bun on the plates goes (a customer takes a wrong bun, for less).
/// </summary>
public sealed class ServeBunSkill : IAutoPlaySkill
{
    // A bun that has just popped onto its plate is still small: a player waits until it sits there.
    private const float SettleSeconds = 0.5f;

    private readonly float[] _shownSince = Enumerable.Repeat(-1f, Plates.Count).ToArray();

    public bool TryAct(AutoPlayer player)
    {
        var now = Time.unscaledTime;
        for (var i = 0; i < _shownSince.Length; i++)
            if (BreadInventory.isSlotEmpty(i)) _shownSince[i] = -1f;
            else if (_shownSince[i] < 0f) _shownSince[i] = now;
        // A customer who has had every order, or is taking in the last one (walking off), wants nothing more. The
        // rewards of a visit with orders left (the critic's stars come only at its end) do not hold the next bun up.
        if (!ClientsManager.isShopOpen ||
            ClientsManager.instance?.mainClient is not { walking: false, OrdersLeft: > 0 } client || !client.GameObject.ActiveInHierarchy)
            return false;
        if (ClientRequestsData.instance?.Showing is not { } order) return false;
        if (Shop.instance?.grid is not { } grid || player.Find(ShopDragger.CustomerArea) is not { } counter) return false;
        var slot = Plates.Answering(order) ?? (BakeSkill.CannotBake(order) ? Plates.AnyBun() : null);
        if (slot is not { } s || now - _shownSince[s] < SettleSeconds) return false;
        player.DragWorld(grid.slots[s].BunPosition, counter.Transform.Position);
        Log.Info("Autoplay: carrying the bun on plate " + s + " to the customer");
        player.BunsHandedOver++;
        player.Hesitate(0.5f, 1.0f);
        return true;
    }
}
