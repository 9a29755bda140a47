namespace Brindlewood;

/// <summary>Taps the coins a customer left on the counter once they lie still.</summary>
public sealed class PickUpCoinsSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (BoardCoins.instance?.FirstToPickUp() is not { } coin) return false;
        player.TapWorld(coin.Transform.Position);
        player.Hesitate(0.1f, 0.3f);
        return true;
    }
}
