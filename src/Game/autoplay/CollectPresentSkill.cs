namespace Brindlewood;

/// <summary>Taps a present a customer left on the counter once it lies still.</summary>
public sealed class CollectPresentSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (KeepsakeWindow.AnyOpen || BoardGiftsSpawner.instance?.FirstToPickUp() is not { } present) return false;
        player.TapWorld(present.Transform.Position);
        player.Hesitate(0.3f, 0.6f);
        return true;
    }
}
