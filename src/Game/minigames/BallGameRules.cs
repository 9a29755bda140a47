using System.Numerics;

namespace Brindlewood;

/// <summary>
/// The ball game's numbers and rules on plain values. The game's rules are stated in units of a play field ten
/// units tall; <see cref="Unit"/> turns them into reference units (the field is the screen's height).
/// </summary>
public static class BallGameRules
{
    public const float Unit = 192f;
    /// <summary>How far the bunny may go from the middle, and how fast it follows the finger (0.3 units a frame at 60 frames a second).</summary>
    public const float BunnyBound = 1.63f * Unit;
    public const float BunnySpeed = 0.3f * 60f * Unit;
    /// <summary>Above this speed the ball is slowed by a fifth each physics step (a squared speed of 30 in field units).</summary>
    public static readonly float SlowAboveSquared = 30f * Unit * Unit;
    public const float SlowFactor = 0.8f;
    /// <summary>A hit sends the ball up at this speed (a push of 550 for one 0.02 s step on a body of mass 1), tipped sideways by up to the same.</summary>
    public const float HitSpeed = 550f * 0.02f * Unit;
    /// <summary>Returned bubbles that bring a coin bubble.</summary>
    public const int BubblesPerCoin = 6;

    /// <summary>The bunny's next x: toward the finger, at most <paramref name="maxStep"/>, never past the bounds.</summary>
    public static float BunnyStep(float x, float fingerX, float maxStep)
    {
        var target = Math.Clamp(fingerX, -BunnyBound, BunnyBound);
        var step = Math.Clamp(target - x, -maxStep, maxStep);
        return Math.Clamp(x + step, -BunnyBound, BunnyBound);
    }

    /// <summary>The velocity after a physics step's slowing.</summary>
    public static Vector2 Slowed(Vector2 v) => v.LengthSquared() > SlowAboveSquared ? v * SlowFactor : v;

    /// <summary>The push of a hit: up, and sideways left when the draw is 50 or more, by <paramref name="r"/> in [0.1, 1].</summary>
    public static Vector2 Hit(int draw, float r) => new Vector2(draw >= 50 ? -r : r, -1f) * HitSpeed;

    /// <summary>Where a new plain bubble goes (field units, y up): left when the draw is above 50, else right.</summary>
    public static Vector2 BubbleSpot(int draw, float u, float v) =>
        new(draw > 50 ? Lerp(-2f, -0.57f, u) : Lerp(0.57f, 2f, u), Lerp(1.31f, 2.3f, v));

    /// <summary>Where a coin bubble goes: on the side away from the ball.</summary>
    public static Vector2 CoinSpot(float ballX, float u, float v) =>
        ballX > 0f ? new Vector2(Lerp(-2f, -0.57f, u), Lerp(1.31f, 3f, v)) : new Vector2(Lerp(0.57f, 2f, u), Lerp(1.1f, 3f, v));

    /// <summary>A field position (units, y up) in the game's local reference units (y down).</summary>
    public static Vector2 ToLocal(Vector2 field) => new(field.X * Unit, -field.Y * Unit);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
