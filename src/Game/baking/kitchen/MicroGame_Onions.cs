/*
 * Runs a timed picking game: Build lays out ten onions in two rows and gives them OnionSelected as
 * click handler, Init deals the good and bad roles and counts the good ones, and Play fixes the
 * deadline. From then on FixedUpdate drains the gauge and ends the game on time-out, while
 * OnionSelected ends it on a bad pick or when CorrectCount reaches zero. Both return at once while
 * OnPlay is false, so late taps and later physics steps change nothing.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>Pick the onions: pull only the six good ones before the gauge runs out; one bad pick spoils it.</summary>
public sealed class MicroGame_Onions : MicroGame_Base
{
    public const float PlaySeconds = 8f;
    public const int GoodCount = 6;
    public List<int> CorrectAnswers = new();
    public OnClickSprite[] clickables = [];
    public Sprite? CorrectSprite;
    public Sprite?[] IncorrectSprite = [];
    public Image? CircleFill;
    /// <summary>
    /// Once Play has run this is a moment on the Time.time clock, not a remaining span; FixedUpdate
    /// subtracts the clock from it.
    /// </summary>
    public float TimeLeft = 6f;
    public int CorrectCount;

    public override eMicroTypes Kind => eMicroTypes.Turnip;

    /// <summary>Sets the patch once per game: the good ones drawn afresh and the count started from nothing.</summary>
    public override void Init()
    {
        base.Init();
        OnPlay = false;
        rank = eRank.S;
        // Starts from the numbers 1 to 9 and drops random entries until six remain. Of the indices
        // 0 to 9 that Build makes, six are thus good and four bad, with index 0 among the bad
        // ones.
        CorrectAnswers = Enumerable.Range(1, 9).ToList();
        while (CorrectAnswers.Count > GoodCount) CorrectAnswers.RemoveAt(GameRandom.Range(0, CorrectAnswers.Count));
        CorrectCount = 0;
        for (var i = 0; i < clickables.Length; i++)
        {
            var onion = clickables[i];
            var good = CorrectAnswers.Contains(i);
            // OnionSelected judges a pick by the sign of id alone.
            onion.id = good ? 1 : -1;
            if (onion.sRenderer != null)
                onion.sRenderer.Sprite = good ? CorrectSprite : IncorrectSprite.Length > 0 ? IncorrectSprite[GameRandom.Range(0, IncorrectSprite.Length)] : null;
            // Counts the onions really marked good instead of taking GoodCount, so a shorter
            // clickables array can still be cleared.
            if (good) CorrectCount += 1;
            onion.Interactable = true;
            onion.GameObject.SetActive(true);
        }
        MicroGameBuilder.ShowGauge(CircleFill, 1f);
    }

    public override void Play()
    {
        TimeLeft = Time.time + PlaySeconds;
        base.Play();
    }

    protected override void FixedUpdate()
    {
        if (!OnPlay) return;
        // Full for the first three seconds, then drains over the last five.
        MicroGameBuilder.ShowGauge(CircleFill, Math.Clamp((TimeLeft - Time.time) / 5f, 0f, 1f));
        if (TimeLeft < Time.time)
        {
            // Cleared first, so the next physics step returns at the top and does not ask for the
            // end again.
            OnPlay = false;
            rank = eRank.D;
            DelayedEnd();
        }
    }

    /// <summary>
    /// Picks arrive through each onion's OnClick, so a press passed to the game itself has no
    /// effect.
    /// </summary>
    public override void Press(Vector2 local) { }

    public void OnionSelected(OnClickSprite clicked)
    {
        if (!OnPlay) return;
        clicked.GameObject.SetActive(false);
        Log.Info("selected");
        if (clicked.id < 0)
        {
            clicked.id = 1;
            rank = eRank.D;
            OnPlay = false;
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.MicroMiss);
            DelayedEnd();
            return;
        }
        CallPoint();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.OnionPull);
        CorrectCount -= 1;
        if (CorrectCount <= 0)
        {
            rank = eRank.S;
            Finish();
        }
    }

    public static MicroGame_Onions Build(Scene scene, Transform? parent, CodeArt? art)
    {
        var go = MicroGameBuilder.Root("Turnip", scene, parent, out var area);
        KitchenKit.Pic("Soil0", scene, go.Transform, art, "soil", MicroArt.Soil(), new Vector2(0, -90), new Vector2(900, 120));
        KitchenKit.Pic("Soil1", scene, go.Transform, art, "soil", MicroArt.Soil(), new Vector2(0, 250), new Vector2(900, 120));
        var game = go.AddComponent(new MicroGame_Onions
        {
            CorrectSprite = KitchenKit.Sprite(art, "onion_good", MicroArt.Onion(true)),
            IncorrectSprite = [KitchenKit.Sprite(art, "onion_bad0", MicroArt.Onion(false, 0)), KitchenKit.Sprite(art, "onion_bad1", MicroArt.Onion(false, 1)), KitchenKit.Sprite(art, "onion_bad2", MicroArt.Onion(false, 2))],
        });
        var onions = new OnClickSprite[10];
        for (var i = 0; i < onions.Length; i++)
        {
            // Columns are 170 apart and the row changes at i = 5: onion 7 has column 2, so x =
            // -340 + 340 = 0 and y = 190.
            var at = new Vector2(-340 + (i % 5) * 170, i < 5 ? -150 : 190);
            var image = KitchenKit.Pic("Onion" + i, scene, go.Transform, art, "onion_good", MicroArt.Onion(true), at, new Vector2(166, 160), tappable: true);
            onions[i] = image.GameObject.AddComponent(new OnClickSprite { sRenderer = image, OnClick = game.OnionSelected });
        }
        game.clickables = onions;
        game.CircleFill = MicroGameBuilder.Gauge(scene, go.Transform, art, new Vector2(360, -440));
        return MicroGameBuilder.Finish(game, area, scene, art, "onion_good", MicroArt.Onion(true));
    }
}
