/*
 * Runs a three-punch rhythm game driven by one routine, Rhythm, which opens and closes the punch
 * window through canPunch. Play opens the first window and starts the routine by way of
 * SetTrigger; CallPoint then reads canPunch to tell a hit from a miss. The first two hits restart
 * the routine, while the third hit or a miss stops it, clears OnPlay and asks for the delayed end.
 * ShowRing derives the ring colour and glove height from canPunch and OnPlay, so it has to be
 * called after either changes.
 */
using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>Punch the dough: tap while the ring glows green, three times; a tap out of time spoils it.</summary>
public sealed class MicroGame_Punch : MicroGame_Base
{
    /// <summary>The ring's rhythm: dark for a while, then green for the punch window.</summary>
    public const float WindowSeconds = 0.6f;
    public const float GapMin = 0.5f;
    public const float GapMax = 1.1f;
    public bool canPunch;
    public bool Fail;
    public Image? Ring;
    public Transform? Glove;
    public Squash? DoughSquash;
    public Image? Dough;
    public Sprite?[] DoughStages = [];
    public string LastTrigger = "";
    private Routine? _rhythm;

    public override eMicroTypes Kind => eMicroTypes.Punch;

    public override void Init()
    {
        base.Init();
        OnPlay = false;
        Fail = false;
        score = 0;
        canPunch = false;
        ShowDough();
        ShowRing();
    }

    public override void Play()
    {
        base.Play();
        // Both flags must be set before the Trigger call: Rhythm begins with a window if canPunch
        // is true, and its loop runs while OnPlay is.
        OnPlay = true;
        canPunch = true;
        SetTrigger("Bunny_Idle");
        SetTrigger("Trigger");
    }

    /// <summary>The punch window opens.</summary>
    public void StartPunchRange()
    {
        canPunch = true;
        ShowRing();
    }

    /// <summary>The punch window closes unused.</summary>
    public void EndPunchRange()
    {
        // An unused window costs no rank and leaves OnPlay set, so the rhythm goes on to the next
        // gap; it is a tap outside a window that loses.
        canPunch = false;
        SetTrigger("Bunny_Fail");
        ShowRing();
    }

    private void SetTrigger(string name)
    {
        LastTrigger = name;
        // Other names are merely recorded in LastTrigger. This one also replaces the running
        // routine, so that two rhythms do not switch canPunch against each other.
        if (name == "Trigger")
        {
            StopRoutine(_rhythm);
            _rhythm = StartRoutine(Rhythm());
        }
    }

    // The punch animation's rhythm: an open window first (from Play or the last punch), then gaps and windows by turns.
    private IEnumerator Rhythm()
    {
        // True when Play started the routine. After a punch canPunch is already false, so the
        // routine goes straight to a gap.
        if (canPunch)
        {
            ShowRing();
            yield return new WaitForSeconds(WindowSeconds);
            if (canPunch) EndPunchRange();
        }
        while (OnPlay)
        {
            // Picks a gap between GapMin and GapMax: a Value of 0.5 gives 0.5 + 0.5 * 0.6 = 0.8
            // seconds.
            yield return new WaitForSeconds(GapMin + GameRandom.Value * (GapMax - GapMin));
            if (!OnPlay) yield break;
            StartPunchRange();
            yield return new WaitForSeconds(WindowSeconds);
            if (canPunch) EndPunchRange();
        }
    }

    public override void CallPoint()
    {
        if (!OnPlay) return;
        base.CallPoint();
        if (canPunch)
        {
            SetTrigger("Bunny_Punch");
            // Cleared before the restart below, or the new routine would begin with an open window
            // and let the next punch land at once.
            canPunch = false;
            score += 1;
            DoughSquash?.Kick();
            ShowDough();
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.DoughPunch);
            if (score >= 3)
            {
                rank = eRank.S;
                OnPlay = false;
                StopRoutine(_rhythm);
                ShowRing();
                DelayedEnd();
                return;
            }
            SetTrigger("Trigger");
        }
        else
        {
            SetTrigger("Bunny_Miss");
            OnPlay = false;
            Fail = true;
            rank = eRank.D;
            StopRoutine(_rhythm);
            // The fist lands off the beat: the dough still gives a little, and the miss is heard.
            DoughSquash?.Kick();
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.MicroMiss);
            DelayedEnd();
        }
        ShowRing();
    }

    private void ShowRing()
    {
        if (Ring != null) Ring.Color = canPunch && OnPlay ? MicroGameBuilder.Green : Brindlewood.Engine.Color.FromHex("#C9C0CF");
        if (Glove != null) Glove.LocalPosition = new Vector2(-260, canPunch && OnPlay ? -60 : -120);
    }

    private void ShowDough()
    {
        // The number of punches landed picks the picture, capped at the last one: Build's four
        // stages cover scores 0 to 3, and an empty list leaves the dough as it is.
        if (Dough != null && DoughStages.Length > 0) Dough.Sprite = DoughStages[Math.Min((int)score, DoughStages.Length - 1)];
    }

    public static MicroGame_Punch Build(Scene scene, Transform? parent, CodeArt? art)
    {
        var go = MicroGameBuilder.Root("Punch", scene, parent, out var area);
        KitchenKit.Pic("Board", scene, go.Transform, art, "board", MicroArt.Board(), new Vector2(0, 140), new Vector2(600, 740));
        var ring = KitchenKit.Pic("Ring", scene, go.Transform, art, "ring", MicroArt.Ring("#FFFFFF"), new Vector2(0, 120), new Vector2(440, 440));
        var dough = KitchenKit.Pic("Dough", scene, go.Transform, art, "dough_1", MicroArt.DoughBall(1f), new Vector2(0, 110), new Vector2(320, 222));
        var glove = KitchenKit.Pic("Glove", scene, go.Transform, art, "glove", MicroArt.Glove(), new Vector2(-260, -120), new Vector2(160, 150));
        var game = go.AddComponent(new MicroGame_Punch
        {
            Ring = ring,
            Dough = dough,
            Glove = glove.Transform,
            DoughSquash = dough.GameObject.AddComponent(new Squash { Amount = 0.3f }),
            DoughStages = [dough.Sprite, KitchenKit.Sprite(art, "dough_08", MicroArt.DoughBall(0.8f)), KitchenKit.Sprite(art, "dough_065", MicroArt.DoughBall(0.65f)), KitchenKit.Sprite(art, "dough_flat", MicroArt.DoughBall(0.55f))],
        });
        return MicroGameBuilder.Finish(game, area, scene, art, "glove", MicroArt.Glove());
    }
}
