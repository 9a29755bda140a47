using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Physics;

namespace Brindlewood;

/// <summary>
/// The ball game: the bunny follows the finger along the floor and bounces the ball up into the bubbles that float
/// in on either side; every sixth bubble back brings a coin bubble on the side away from the ball. A rally ends when
/// the ball falls; the best rally counts. Positions are local to the game's node, in reference units.
/// </summary>
public sealed class MiniGameCatcher : Component
{
    public Transform? Player;
    public Vector2 PlayerPosition;
    public Rigidbody2D? Ball;
    public BallCatcher? Catcher;
    public Vector2 Origin;
    public float Bottom;
    public float TriggerFlip;
    public int Score;
    public float ScaleDelay = 2.5f;
    public float BubbleDelay = 1.5f;
    public float LastBubbleTrigger;
    public BubbleInteractable[] Bubbles = [];
    public BubbleInteractable[] CoinBubbles = [];
    public readonly Queue<BubbleInteractable> BubblesReady = new();
    public readonly Queue<BubbleInteractable> CoinBubblesReady = new();
    public GameObject? GameButton;
    public int bubbleCount;
    private bool _started;

    protected override void OnEnable()
    {
        if (!_started)
        {
            _started = true;
            BubbleInteractable.OnBubbleHit += ReturnBubble;
        }
        ArcadeScores.ShowBest(Catcher?.highScore ?? 0);
        if (Catcher != null) Catcher.currentScore = 0;
        ArcadeScores.ShowScore(0);
        Score = 0;
        BubblesReady.Clear();
        CoinBubblesReady.Clear();
        foreach (var b in Bubbles) { b.GameObject.SetActive(false); BubblesReady.Enqueue(b); }
        foreach (var b in CoinBubbles) { b.GameObject.SetActive(false); CoinBubblesReady.Enqueue(b); }
        LastBubbleTrigger = Time.time + 0.5f;
        ResetBall();
    }

    protected override void OnDisable()
    {
        if (!ClientsManager.isShopOpen && TutorialManager.isTutorialOver) GameButton?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_started) BubbleInteractable.OnBubbleHit -= ReturnBubble;
    }

    /// <summary>The finger's x in the game's space (the mouse counts without a press).</summary>
    public Func<float>? FingerX;

    protected override void Update()
    {
        if (Player != null)
        {
            var finger = FingerX?.Invoke() ?? KitchenKit.FingerIn(Transform).X;
            var x = BallGameRules.BunnyStep(Player.LocalPosition.X, finger, BallGameRules.BunnySpeed * Time.deltaTime);
            PlayerPosition = new Vector2(x, Player.LocalPosition.Y);
            Player.LocalPosition = PlayerPosition;
        }
        if (Ball != null && Ball.Transform.LocalPosition.Y > Bottom) Dropped();
        if (TriggerFlip < Time.time && Player != null)
        {
            TriggerFlip = Time.time + ScaleDelay;
            var art = Player.Find("Art");
            if (art != null) art.LocalScale = new Vector2(-art.LocalScale.X, art.LocalScale.Y);
        }
    }

    /// <summary>The ball fell past the floor: a new ball, the best kept, the rally starts again.</summary>
    public void Dropped()
    {
        ResetBall();
        if (Catcher != null)
        {
            if (ArcadeScores.Offer(ArcadeScores.BallKey, Catcher.currentScore)) ArcadeScores.ShowBest(Catcher.currentScore);
            Catcher.currentScore = 0;
        }
        ArcadeScores.ShowScore(0);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MicroMiss);
    }

    private void ResetBall()
    {
        if (Ball == null) return;
        Ball.Transform.LocalPosition = Origin;
        Ball.Velocity = Vector2.Zero;
    }

    protected override void FixedUpdate()
    {
        if (Ball != null) Ball.Velocity = BallGameRules.Slowed(Ball.Velocity);
        if (LastBubbleTrigger < Time.time)
        {
            var spot = BallGameRules.BubbleSpot(GameRandom.Range(0, 100), GameRandom.Value, GameRandom.Value);
            BubbleDelay = 1.3f + GameRandom.Value;
            if (BubblesReady.Count > 0)
            {
                BubblesReady.Dequeue().Trigger(BallGameRules.ToLocal(spot));
                bubbleCount += 1;
            }
            LastBubbleTrigger = Time.time + BubbleDelay;
        }
        if (Score >= BallGameRules.BubblesPerCoin)
        {
            Score = 0;
            var ballX = Ball?.Transform.LocalPosition.X ?? 0f;
            var spot = BallGameRules.CoinSpot(ballX, GameRandom.Value, GameRandom.Value);
            if (CoinBubblesReady.Count > 0) CoinBubblesReady.Dequeue().Trigger(BallGameRules.ToLocal(spot));
        }
    }

    public void ReturnBubble(BubbleInteractable bubble)
    {
        if (bubble.IsCoin) CoinBubblesReady.Enqueue(bubble);
        else BubblesReady.Enqueue(bubble);
        Score += 1;
    }
}
