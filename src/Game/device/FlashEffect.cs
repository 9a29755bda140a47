using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The camera's white flash over the whole screen: on for two frames, with the shutter's click.</summary>
public sealed class FlashEffect : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public FlashEffect? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static FlashEffect? instance { get => S.instance; set => S.instance = value; }

    public Image? spriteIMG;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        instance = this;
        spriteIMG ??= GameObject.GetComponent<Image>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void MakeFlash() => StartRoutine(MakeFlashCo());

    public IEnumerator MakeFlashCo()
    {
        spriteIMG?.GameObject.SetActive(true);
        Log.Info("FLASHING SOUND");
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.CameraShutter);
        yield return null;
        yield return null;
        spriteIMG?.GameObject.SetActive(false);
    }
}
