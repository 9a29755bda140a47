namespace Brindlewood;

/// <summary>Every plate holds a bun nobody in the bubble wants: the baker eats one, so a right one can be baked.</summary>
public sealed class ClearPlatesSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (!ClientsManager.isShopOpen || BreadInventory.AreSlotsAvaiable()) return false;
        if (ClientRequestsData.instance?.Showing is not { } order || Plates.Answering(order) != null || BakeSkill.CannotBake(order)) return false;
        if (Shop.instance?.grid is not { } grid || player.Find(ShopDragger.MouthArea) is not { } mouth) return false;
        if (Plates.AnyBun() is not { } slot) return false;
        player.DragWorld(grid.slots[slot].BunPosition, mouth.Transform.Position);
        return true;
    }
}
