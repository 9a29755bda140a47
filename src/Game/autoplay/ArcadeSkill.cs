using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// While the shop is closed, visits the arcade once: a rally of the ball game, a round of whack-a-bun, one of the
/// kitchen's games for free, and a kitchen run with an owned cookbook when there is room on the shelf; then closes
/// it. When the shop opens meanwhile it leaves at once to serve. It plays an open arcade before anything else (the
/// arcade covers the bakery), and opens it only when nothing in the bakery wants doing: <see cref="Door"/> is that
/// last step, asked after every other skill.
/// </summary>
public sealed class ArcadeSkill : IAutoPlaySkill
{
    public const float BallSeconds = 20f;
    public const float WhackSeconds = 14f;
    private enum Visit { BallGame, WhackABun, Micro, KitchenRun, Leave, Done }

    private Visit _next = Visit.BallGame;
    private float _until;
    // The kitchen's game it plays next: the first one of a run is drawn, then they take turns.
    private int _micro = -1;
    private bool _wasOpen = true;

    /// <summary>The arcade's door: opens it once per closing, when the bakery has nothing else to do.</summary>
    public IAutoPlaySkill Door => new DoorSkill(this);

    private sealed class DoorSkill(ArcadeSkill visit) : IAutoPlaySkill
    {
        public bool TryAct(AutoPlayer player) => visit.TryOpen(player);
    }

    /// <summary>How long the shop stays closed before the player heads for the arcade: errands come first.</summary>
    public const float ClosedBeforeArcade = 3f;
    private float _closedSince;

    private void Watch()
    {
        var shopOpen = ClientsManager.isShopOpen;
        if (shopOpen && !_wasOpen) _next = Visit.BallGame;
        if (!shopOpen && _wasOpen) _closedSince = Time.time;
        _wasOpen = shopOpen;
    }

    private bool TryOpen(AutoPlayer player)
    {
        Watch();
        if (MinigameManager.instance is not { IsOpen: false }) return false;
        if (ClientsManager.isShopOpen || _next == Visit.Done || MiniGameManager.instance is { RunOpen: true }) return false;
        // Another window (an errand under way) or a shop only just closed: the arcade waits.
        if (Time.time - _closedSince < ClosedBeforeArcade) return false;
        if (CanvasManager.instance is { } canvas && canvas.AnyWindowShown()) return false;
        if (player.Find("Hud/Panel/MiniGameButton") is not { } button) return false;
        player.Tap(button);
        return true;
    }

    public bool TryAct(AutoPlayer player)
    {
        Watch();
        var shopOpen = ClientsManager.isShopOpen;
        if (MinigameManager.instance is not { IsOpen: true } arcade) return false;
        var close = arcade.CloseButton;
        if (shopOpen)
        {
            if (close != null) player.Tap(close);
            _next = Visit.BallGame;
            return true;
        }
        if (arcade.FreeGame != null) return false;
        switch (arcade.CurrentGame)
        {
            case MinigameManager.BallGame:
                if (Time.time > _until && close != null)
                {
                    player.Tap(close);
                    return true;
                }
                return Rally(player, arcade);
            case MinigameManager.WhackABun:
                if (Time.time > _until && close != null)
                {
                    player.Tap(close);
                    return true;
                }
                return Whack(player, arcade);
        }
        return Choose(player, arcade, close);
    }

    private bool Choose(AutoPlayer player, MinigameManager arcade, GameObject? close)
    {
        var menu = arcade.selector;
        if (menu is not { ActiveSelf: true }) return false;
        switch (_next)
        {
            case Visit.BallGame:
                Press(player, menu, "BallGame", Visit.WhackABun, BallSeconds);
                return true;
            case Visit.WhackABun:
                Press(player, menu, "WhackABun", Visit.Micro, WhackSeconds);
                return true;
            case Visit.Micro:
                if (_micro < 0) _micro = (int)(player.Random.NextDouble() * 9);
                var kind = (eMicroTypes)(_micro++ % 9);
                Press(player, menu, "Micro_" + kind, Visit.KitchenRun, 0f);
                return true;
            case Visit.KitchenRun:
                _next = Visit.Leave;
                if (MiniGameManager.instance?.CanStart() != MiniGameManager.Refusal.None) return true;
                foreach (var book in arcade.Books)
                {
                    if (book is not { ActiveSelf: true }) continue;
                    player.Tap(book);
                    _next = Visit.Done;
                    return true;
                }
                return true;
            default:
                if (close != null) player.Tap(close);
                _next = Visit.Done;
                return true;
        }
    }

    private void Press(AutoPlayer player, GameObject menu, string tile, Visit then, float seconds)
    {
        if (menu.Transform.Find(tile) is { } t) player.Tap(t.GameObject);
        _next = then;
        _until = Time.time + seconds;
    }

    private static bool Rally(AutoPlayer player, MinigameManager arcade)
    {
        if (arcade.minigames[MinigameManager.BallGame].GetComponent<MiniGameCatcher>() is not { Ball: { } ball } game) return false;
        // Under the ball, a touch toward the middle so the ball goes back across the field.
        var x = ball.Transform.Position.X + (ball.Transform.LocalPosition.X > 0 ? 30f : -30f) + ball.Velocity.X * 0.05f;
        player.HoverReference(new Vector2(x, game.Transform.Position.Y + 100));
        player.Hesitate(0.01f, 0.02f);
        return true;
    }

    private static bool Whack(AutoPlayer player, MinigameManager arcade)
    {
        if (arcade.minigames[MinigameManager.WhackABun].GetComponent<WhackABunBehaviour>() is not { } game) return false;
        foreach (var hole in game.holes)
        {
            if (!hole.holeCollider || hole.Bun is not { } bun || !bun.GameObject.ActiveInHierarchy) continue;
            player.Tap(hole.GameObject);
            player.Hesitate(0.2f, 0.4f);
            return true;
        }
        player.Hesitate(0.05f, 0.1f);
        return true;
    }
}
