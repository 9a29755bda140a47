using Brindlewood.Engine;
using Brindlewood.Engine.Physics;

namespace Brindlewood;

/// <summary>The ball: it counts the bubbles it pops in a rally and is sent up again when the bunny's zone meets it.</summary>
public sealed class BallCatcher : Component, ITriggerHandler2D, ICollisionHandler2D
{
    public Rigidbody2D? rBody;
    public StageBunny? BunnyAnimator;
    public int currentScore;

    protected override bool WantsTicks => false;

    public int highScore
    {
        get => ArcadeScores.Best(ArcadeScores.BallKey);
        set => BrindleSave.Store.SetInt(ArcadeScores.BallKey, value);
    }

    public void OnTriggerEnter2D(Collider2D other) => Touch(other);

    public void OnCollisionEnter2D(Collision2D collision) => Touch(collision.Other);

    private void Touch(Collider2D other)
    {
        switch (other.GameObject.Tag)
        {
            case "Player":
                Log.Info(other.GameObject.Name);
                Hit(GameRandom.Range(0, 100), 0.1f + GameRandom.Value * 0.9f);
                break;
            case "Bubble":
                Count();
                break;
        }
    }

    /// <summary>The bunny sends the ball up again.</summary>
    public void Hit(int draw, float r)
    {
        if (rBody == null) return;
        rBody.Velocity = BallGameRules.Hit(draw, r);
        BunnyAnimator?.SetTrigger("Hitted");
        BunnyAnimator?.GetComponent<Squash>()?.Kick();
    }

    /// <summary>A plain bubble popped: the rally scores, and a new best is stored at once (a rally left mid-way keeps it).</summary>
    public void Count()
    {
        currentScore += 1;
        ArcadeScores.ShowScore(currentScore);
        if (ArcadeScores.Offer(ArcadeScores.BallKey, currentScore)) ArcadeScores.ShowBest(currentScore);
    }
}
