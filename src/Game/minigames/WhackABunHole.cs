using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// One hole of whack-a-bun. "PopOut" brings its bun up and opens its box for taps; the bun sinks again after a while
/// (the end of its animation closes the box). A tap on an open box is a hit: one coin and a point.
/// </summary>
public sealed class WhackABunHole : Component, IPointerDownHandler
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public int currentScore;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>Hits since the game was last shown.</summary>
    public static int currentScore { get => S.currentScore; set => S.currentScore = value; }

    public int id;
    public Transform? Bun;
    /// <summary>The box that takes taps: only an open box answers.</summary>
    public bool holeCollider;
    public const float UpSeconds = 1.5f;
    public const float Rise = 240f;
    private float _t = -1f;
    private bool _hit;

    public static int highScore
    {
        get => ArcadeScores.Best(ArcadeScores.WhackKey);
        set => BrindleSave.Store.SetInt(ArcadeScores.WhackKey, value);
    }

    public bool Up => _t >= 0f;

    protected override void OnEnable() => ArcadeScores.ShowBest(highScore);

    /// <summary>The animator's triggers: "PopOut" and "Hit".</summary>
    public void SetTrigger(string name)
    {
        if (name == "PopOut")
        {
            _t = 0f;
            _hit = false;
        }
        else if (name == "Hit")
        {
            _hit = true;
            _t = MathF.Max(_t, UpSeconds - 0.25f);
            Bun?.GameObject.GetComponent<Squash>()?.Kick();
        }
    }

    public void PopOut()
    {
        SetTrigger("PopOut");
        holeCollider = true;
    }

    public void DeactivateCollider() => holeCollider = false;

    public void OnPointerDown(PointerEventData e) => OnPointerClick();

    public void OnPointerClick()
    {
        if (!holeCollider)
        {
            // Too early or too late: the hole still answers with a little wobble and a soft plop of earth.
            GetComponent<Squash>()?.Kick();
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.PlaceIngredient);
            return;
        }
        SetTrigger("Hit");
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.DoughPunch);
        DeactivateCollider();
        MinigameManager.PayCoins(1);
        currentScore += 1;
        ArcadeScores.ShowScore(currentScore);
        if (ArcadeScores.Offer(ArcadeScores.WhackKey, currentScore)) ArcadeScores.ShowBest(currentScore);
    }

    protected override void Update()
    {
        if (_t < 0f)
        {
            Place(0f);
            return;
        }
        _t += Time.deltaTime;
        // Up with a little overshoot, a wait, then down; the end of the way down closes the box.
        var up = _t < 0.2f ? _t / 0.2f * 1.1f : _t < 0.3f ? 1.1f - (_t - 0.2f) : _t < UpSeconds - 0.25f ? 1f : MathF.Max(0f, (UpSeconds - _t) / 0.25f);
        Place(up);
        if (_t >= UpSeconds)
        {
            _t = -1f;
            DeactivateCollider();
        }
    }

    private void Place(float up)
    {
        if (Bun == null) return;
        Bun.LocalPosition = new Vector2(0, 260 - Rise * up);
        Bun.GameObject.SetActive(up > 0.01f);
        if (_hit && Bun.GameObject.GetComponent<Image>() is { } image) image.Color = Color.Lerp(Color.White, Color.FromHex("#FFD0D0"), 0.6f);
        else if (Bun.GameObject.GetComponent<Image>() is { } plain) plain.Color = Color.White;
    }
}
