using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The catching games' shared rules: a catcher follows the finger's x within its bounds, a thing falls under its
/// own gravity, a fall past the floor line is a drop (the perfect rank is lost and play goes on), five catches end
/// the game a second later. The falling thing moves by physics steps, in units of the games' rules.
/// </summary>
public abstract class MicroGame_Catching : MicroGame_Base
{
    /// <summary>Where a new ball or egg starts (only y is used; x follows the catcher).</summary>
    public Vector2 OriginalBallPosition = new(0f, 1.6f);
    public Label? ScoreLabel;
    /// <summary>The falling thing: its node, its position and velocity in rule units (y up).</summary>
    public Transform? ballNode;
    public Vector2 ball;
    public Vector2 ballVelocity;
    public float gravityScale;
    public Transform? player;
    /// <summary>The catcher's x in rule units.</summary>
    public float playerX;
    public float MinX = -1f;
    public float MaxX = 1f;
    public int Fails;
    public GameObject[] ScoreObjects = [];
    /// <summary>The floor line: below it the thing was dropped.</summary>
    public const float DropY = -0.924f;
    /// <summary>The catcher's top, half width, and the falling thing's radius, in rule units.</summary>
    public const float CatcherY = -0.75f;
    public const float CatcherHalfWidth = 0.5f;
    public const float BallRadius = 0.18f;
    public const float Gravity = 9.81f;

    protected abstract float PlayGravity { get; }

    public override void Init()
    {
        gravityScale = 0f;
        ResetBall(playerX);
        OnPlay = true; // the catcher follows the finger while the instructions are read
        rank = eRank.S;
        Fails = 0;
        base.Init();
        score = 0;
        ScoreLabel?.UpdateText("0");
        foreach (var pip in ScoreObjects) pip.SetActive(false);
    }

    public override void Play()
    {
        base.Play();
        gravityScale = PlayGravity;
        OnPlay = true;
    }

    protected void ResetBall(float x)
    {
        ball = new Vector2(x, OriginalBallPosition.Y);
        ballVelocity = Vector2.Zero;
        ShowBall();
    }

    protected override void Update()
    {
        if (!OnPlay) return;
        var finger = KitchenKit.FingerIn(Transform);
        playerX = Math.Clamp(finger.X / MicroGameBuilder.U, MinX, MaxX);
        if (player != null) player.LocalPosition = new Vector2(playerX * MicroGameBuilder.U, -CatcherY * MicroGameBuilder.U);
        if (ball.Y < DropY)
        {
            ResetBall(playerX);
            CallFailure();
        }
    }

    protected override void FixedUpdate()
    {
        if (!OnPlay || gravityScale == 0f) return;
        var dt = Time.fixedDeltaTime;
        ballVelocity.Y -= Gravity * gravityScale * dt;
        var before = ball;
        ball += ballVelocity * dt;
        // The catcher's top is crossed from above within its width: a catch.
        var bottomBefore = before.Y - BallRadius;
        var bottomNow = ball.Y - BallRadius;
        if (ballVelocity.Y < 0f && bottomBefore >= CatcherY - 0.02f && bottomNow < CatcherY && MathF.Abs(ball.X - playerX) < CatcherHalfWidth + BallRadius * 0.5f)
            OnPlayerContact();
        ShowBall();
    }

    /// <summary>The falling thing met the catcher.</summary>
    public void OnPlayerContact()
    {
        if (!OnPlay) return;
        Caught();
        CallPoint();
        Log.Info("POINT!");
    }

    /// <summary>What the catcher does with the thing it met (bounce it, or take it and drop a new one).</summary>
    protected abstract void Caught();

    public override void CallFailure()
    {
        base.CallFailure();
        rank = eRank.D;
        Fails += 1;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MicroMiss);
    }

    public override void CallPoint()
    {
        score += 1;
        ScoreLabel?.UpdateText(((int)score).ToString(System.Globalization.CultureInfo.InvariantCulture));
        base.CallPoint();
        AfterPoint();
        if (score >= 5)
        {
            OnPlay = false;
            LastCatch();
            DelayedEnd();
        }
        for (var i = 0; i < ScoreObjects.Length; i++) if (i < score) ScoreObjects[i].SetActive(true);
    }

    protected virtual void AfterPoint() { }

    protected virtual void LastCatch() { }

    protected void ShowBall()
    {
        if (ballNode != null) ballNode.LocalPosition = new Vector2(ball.X, -ball.Y) * MicroGameBuilder.U;
    }

    /// <summary>Builds the catcher, the falling thing, the score pips and the score label.</summary>
    protected static T Build<T>(T game, string name, Scene scene, Transform? parent, CodeArt? art, string catcherKey, string catcherSvg, Vector2 catcherSize,
        string thingKey, string thingSvg, Vector2 thingSize) where T : MicroGame_Catching
    {
        var go = MicroGameBuilder.Root(name, scene, parent, out var area);
        KitchenKit.Pic("Cloud", scene, go.Transform, art, "cloud", MicroArt.Cloud(), new Vector2(-280, -380), new Vector2(260, 120));
        var thing = KitchenKit.Pic("Ball", scene, go.Transform, art, thingKey, thingSvg, Vector2.Zero, thingSize);
        var catcher = KitchenKit.Pic("Player", scene, go.Transform, art, catcherKey, catcherSvg, Vector2.Zero, catcherSize);
        catcher.Transform.Pivot = new Vector2(0.5f, 0.12f);
        var pips = new GameObject[5];
        for (var i = 0; i < pips.Length; i++)
        {
            KitchenKit.Pic("PipBack" + i, scene, go.Transform, art, "pip_off", MicroArt.StepBubble("#EED9C4"), new Vector2(-240 + i * 120, -470), new Vector2(90, 90));
            pips[i] = KitchenKit.Pic("Pip" + i, scene, go.Transform, art, "pip_on", MicroArt.StepBubble(MicroArt.Butter), new Vector2(-240 + i * 120, -470), new Vector2(90, 90)).GameObject;
        }
        var label = GameUi.Text("Score", scene, go.Transform, "0", new Vector2(380, -470), new Vector2(140, 100), GameUi.Heading(72));
        go.AddComponent(game);
        game.ballNode = thing.Transform;
        game.player = catcher.Transform;
        game.ScoreObjects = pips;
        game.ScoreLabel = label;
        return MicroGameBuilder.Finish(game, area, scene, art, thingKey, thingSvg);
    }
}

/// <summary>Keep it up: bounce the ball on the tray five times without letting it fall.</summary>
public sealed class MicroGame_Fall : MicroGame_Catching
{
    /// <summary>How fast a bounce sends the ball up, and how much the tray's edge tips it sideways, in rule units.</summary>
    public const float BounceSpeed = 5.6f;
    public const float TipSpeed = 2.2f;
    public const float Wall = 1.75f;

    public override eMicroTypes Kind => eMicroTypes.Bounce;
    protected override float PlayGravity => 1f;

    protected override void Caught()
    {
        ballVelocity = new Vector2((ball.X - playerX) / CatcherHalfWidth * TipSpeed, BounceSpeed);
        ball.Y = CatcherY + BallRadius;
        player?.GameObject.GetComponent<Squash>()?.Kick();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.TrayBounce);
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        // The sides of the play area send the ball back.
        if (ball.X > Wall && ballVelocity.X > 0f || ball.X < -Wall && ballVelocity.X < 0f) ballVelocity.X = -ballVelocity.X;
    }

    public static MicroGame_Fall Build(Scene scene, Transform? parent, CodeArt? art)
    {
        var game = Build(new MicroGame_Fall(), "Bounce", scene, parent, art, "tray", MicroArt.Tray(), new Vector2(260, 70), "ball", MicroArt.Ball(), new Vector2(88, 88));
        game.player?.GameObject.AddComponent(new Squash());
        return game;
    }
}

/// <summary>Catch the eggs: move the basket under each falling egg, five in all, dropping none.</summary>
public sealed class MicroGame_CatchEggs : MicroGame_Catching
{
    public const float SpawnX = 1.5f;

    public override eMicroTypes Kind => eMicroTypes.Eggs;
    protected override float PlayGravity => 0.8f;

    public override void Init()
    {
        base.Init();
        ballNode?.GameObject.SetActive(true);
    }

    protected override void Caught()
    {
        player?.GameObject.GetComponent<Squash>()?.Kick();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.EggCatch);
    }

    protected override void AfterPoint()
    {
        // A new egg falls from somewhere along the top.
        ball = new Vector2((GameRandom.Value * 2f - 1f) * SpawnX, OriginalBallPosition.Y);
        ballVelocity = Vector2.Zero;
        ShowBall();
    }

    protected override void LastCatch() => ballNode?.GameObject.SetActive(false);

    public static MicroGame_CatchEggs Build(Scene scene, Transform? parent, CodeArt? art)
    {
        var game = Build(new MicroGame_CatchEggs(), "Eggs", scene, parent, art, "basket", MicroArt.Basket(), new Vector2(260, 140), "egg", MicroArt.Egg(), new Vector2(72, 90));
        // The basket reaches every egg's column.
        game.MinX = -SpawnX;
        game.MaxX = SpawnX;
        game.player?.GameObject.AddComponent(new Squash());
        return game;
    }
}
