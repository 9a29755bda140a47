namespace Brindlewood;

/// <summary>Takes a kitchen run through its screens around the micro-games: picks a shape and a filling, and shelves the new bun.</summary>
public sealed class KitchenRunSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (MiniGameManager.instance is not { RunOpen: true } run) return false;
        if (run.NewIngredientBFD is { GameObject.ActiveSelf: true } panel)
        {
            player.Hesitate(1f, 2f); // admires the bun first
            if (panel.Transform.Find("Panel/Close") is { } close) player.Tap(close.GameObject);
            return true;
        }
        if (run.feeling is { GameObject.ActiveInHierarchy: true, MicroShown: true, step: < 2 })
        {
            // Waits for a picture it likes (a draw of its own), then taps.
            if (player.Random.NextDouble() < 0.35) player.TapReference(new System.Numerics.Vector2(540, 1100));
            else player.Hesitate(0.3f, 0.5f);
            return true;
        }
        // Anything else on the run's screen is a micro-game's turn or a pause between steps.
        player.Hesitate(0.05f, 0.1f);
        return true;
    }
}
