namespace Brindlewood;

/// <summary>
/// Carries a bun that answers the order in the bubble from its plate to the customer at the counter. When no bun the
/// player can bake would answer it, any bun on the plates goes (a customer takes a wrong bun, for less).
/// </summary>
public sealed class ServeBunSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (!ClientsManager.isShopOpen || ClientsManager.instance?.mainClient is not { walking: false } client || !client.GameObject.ActiveInHierarchy)
            return false;
        if (ClientRequestsData.instance?.Showing is not { } order) return false;
        if (Shop.instance?.grid is not { } grid || player.Find(ShopDragger.CustomerArea) is not { } counter) return false;
        var slot = Plates.Answering(order) ?? (BakeSkill.CannotBake(order) ? Plates.AnyBun() : null);
        if (slot is not { } s) return false;
        player.DragWorld(grid.slots[s].BunPosition, counter.Transform.Position);
        player.BunsHandedOver++;
        player.Hesitate(0.5f, 1.0f);
        return true;
    }
}
