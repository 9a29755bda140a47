/*
 * Turns the score of a bake into a reaction from the oven and the baker. Trigger puts the oven
 * back to its unlit state; MicroEnded later lights it, picks one of three outcomes and starts the
 * routine that ends the stage. The oven's cues go through OvenTrig, the baker's through the
 * inherited Trig.
 */
using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The baking stage: when the result comes the oven lights; a poor result smokes, a bad one catches fire.</summary>
public sealed class MiniController_Oven : MiniController_Base
{
    public bool locked;
    public Image? OvenImage;
    public Sprite? OvenOff;
    public Sprite? OvenOn;
    public GameObject? Smoke;
    public GameObject? Fire;
    /// <summary>The oven animator's last triggers, in order.</summary>
    public List<string> OvenHeard { get; } = new();

    public const float BurntBelow = 5f;
    public const float HappyFrom = 8f;

    public override void Trigger()
    {
        locked = false;
        OvenHeard.Clear();
        base.Trigger();
        // These undo what an earlier bake left showing; its smoke and fire would otherwise stay on
        // into this one.
        OvenTrig("Oven Off");
        OvenTrig("Fire Off");
        OvenTrig("Smoke Off");
    }

    private void OvenTrig(string name)
    {
        // Recorded before the switch, so a name is kept even when its picture or object is
        // missing.
        OvenHeard.Add(name);
        switch (name)
        {
            case "Oven Off": if (OvenImage != null) OvenImage.Sprite = OvenOff; break;
            case "Oven On": if (OvenImage != null) OvenImage.Sprite = OvenOn; break;
            case "Fire Off": Fire?.SetActive(false); break;
            case "Smoke Off": Smoke?.SetActive(false); break;
            case "Fire": Fire?.SetActive(true); break;
            case "Smoke": Smoke?.SetActive(true); break;
        }
    }

    public override void MicroEnded(float NewScore)
    {
        score = NewScore;
        OvenTrig("Oven On");
        // A score of 4.9 gives smoke and fire, 5 up to just below 8 smoke alone, and 8 or more
        // neither.
        if (score < BurntBelow)
        {
            OvenTrig("Smoke");
            Trig("Expressions Hot");
            OvenTrig("Fire");
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.Alarm);
        }
        else if (score < HappyFrom)
        {
            OvenTrig("Smoke");
            Trig("Expressions Sad");
        }
        else
        {
            Trig("Expressions Happy");
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.FinishCooking);
        }
        locked = true;
        StartRoutine(FinishLater());
    }

    private IEnumerator FinishLater()
    {
        // Leaves the outcome on view for two seconds before the stage ends.
        yield return new WaitForSeconds(2f);
        Finish();
    }
}
