namespace Brindlewood;

/// <summary>A heart or star display is up: the player taps it open, tap after tap, as it asks.</summary>
public sealed class OpenRewardDisplaySkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        RewardDisplay? display = LoveBar.instance?.hearthBFD is { IsOpen: true } heart ? heart
            : StarBar.instance?.starBFD is { IsOpen: true } star ? star : null;
        if (display == null || display.Taps >= RewardDisplay.TapsToOpen) return false;
        player.TapReference(new System.Numerics.Vector2(540, 880 + (float)player.Random.NextDouble() * 60f));
        player.Hesitate(0.15f, 0.35f);
        return true;
    }
}
