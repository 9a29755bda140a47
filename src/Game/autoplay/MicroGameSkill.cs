using System.Numerics;

namespace Brindlewood;

/// <summary>
/// Plays the kitchen's micro-games, in a kitchen run or in the arcade: presses the start button, then taps, follows,
/// times or drags as each game asks, reading the screen as a player would (where the flame, the claw or the egg is).
/// </summary>
public sealed class MicroGameSkill : IAutoPlaySkill
{
    public static MicroGame_Base? ActiveGame()
    {
        if (MiniGameManager.instance?.ActiveKitchen?.currentMicroGame is { } run && run.GameObject.ActiveInHierarchy) return run;
        if (MinigameManager.instance?.FreeGame is { } free && free.GameObject.ActiveInHierarchy) return free;
        return null;
    }

    public bool TryAct(AutoPlayer player)
    {
        if (ActiveGame() is not { } game) return false;
        if (game.WaitingForStart)
        {
            if (game.TutorialWindow?.Transform.Find("Panel/Start") is { } start) player.Tap(start.GameObject);
            player.Hesitate(0.5f, 1.2f); // reads the instructions first
            return true;
        }
        if (!game.OnPlay) return Idle(player, game);
        switch (game)
        {
            case MicroGame_Tap or MicroGame_Climb:
                player.TapReference(game.Transform.Position + new Vector2(0, 200));
                player.Hesitate(0.03f, 0.07f);
                return true;
            case MicroGame_Catching catching:
                return Follow(player, catching);
            case MicroGame_Oven oven:
                return Strike(player, oven);
            case MicroGame_Clawbert claw:
                return Drop(player, claw);
            case MicroGame_Onions onions:
                return Pick(player, onions);
            case MicroGame_Punch punch:
                if (!punch.canPunch) return Wait(player);
                player.TapReference(game.Transform.Position);
                player.Hesitate(0.15f, 0.25f);
                return true;
            case MicroGame_Roll roll:
                return Stroke(player, roll);
        }
        return false;
    }

    // Between the end of play and the end screen there is nothing to do, but the turn is the game's.
    private static bool Idle(AutoPlayer player, MicroGame_Base game)
    {
        if (game is MicroGame_Catching { Finished: false } catching) return Follow(player, catching);
        return Wait(player);
    }

    private static bool Wait(AutoPlayer player)
    {
        player.Hesitate(0.01f, 0.02f);
        return true;
    }

    private static bool Follow(AutoPlayer player, MicroGame_Catching game)
    {
        // Under the falling thing, a little to the side for the ball so the bounce goes back toward the middle.
        var target = game.ball.X;
        if (game is MicroGame_Fall) target += Math.Sign(game.ball.X) * 0.12f;
        var at = game.Transform.Position + new Vector2(target * MicroGameBuilder.U, 300);
        player.HoverReference(at);
        player.Hesitate(0.01f, 0.02f);
        return true;
    }

    private MicroGame_Oven? _oven;
    private float _ovenSince;

    /// <summary>How long the player waits for the flame before it strikes anyway.</summary>
    public const float OvenPatience = 4f;

    private bool Strike(AutoPlayer player, MicroGame_Oven oven)
    {
        if (oven.Flame == null) return Wait(player);
        if (_oven != oven)
        {
            _oven = oven;
            _ovenSince = Brindlewood.Engine.Time.unscaledTime;
        }
        // The press reaches the game at the start of the next frame, before the flame moves again. The player looks
        // every other frame: at a slow frame rate the flame moves far between two looks, so it takes most of the zone
        // (a player waiting for its very middle could wait for ever), and after a while it strikes anyway.
        var x = oven.Flame.LocalPosition.X;
        var mid = (oven.ScorePointC + oven.ScorePointD) / 2f;
        var patient = Brindlewood.Engine.Time.unscaledTime - _ovenSince < OvenPatience;
        if (patient && MathF.Abs(x - mid) > (oven.ScorePointD - oven.ScorePointC) * 0.4f) return Wait(player);
        _oven = null;
        player.TapReference(oven.Transform.Position + new Vector2(0, 300));
        player.Hesitate(0.5f, 1f);
        return true;
    }

    private static bool Drop(AutoPlayer player, MicroGame_Clawbert claw)
    {
        if (claw.ClawNode == null || claw.Cake == null) return Wait(player);
        if (MathF.Abs(claw.ClawNode.LocalPosition.X - claw.Cake.LocalPosition.X) > claw.CakeHalfWidth * 0.4f) return Wait(player);
        player.TapReference(claw.Transform.Position + new Vector2(0, 100));
        player.Hesitate(0.5f, 1f);
        return true;
    }

    private static bool Pick(AutoPlayer player, MicroGame_Onions onions)
    {
        foreach (var onion in onions.clickables)
        {
            if (onion.id != 1 || !onion.GameObject.ActiveSelf) continue;
            player.Tap(onion.GameObject);
            player.Hesitate(0.15f, 0.35f);
            return true;
        }
        return Wait(player);
    }

    private static bool Stroke(AutoPlayer player, MicroGame_Roll roll)
    {
        if (roll.Roll == null) return Wait(player);
        var from = roll.Roll.Position;
        var mark = roll.goingUp ? roll.UpperPoint - 60f : roll.BottomPoint + 60f;
        var to = new Vector2(from.X, roll.Transform.Position.Y + mark);
        player.DragReference(from, to, 10);
        player.Hesitate(0.05f, 0.15f);
        return true;
    }
}
