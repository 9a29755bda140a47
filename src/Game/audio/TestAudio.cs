using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>A button for trying the sound out: a click plays the door shutting.</summary>
public sealed class TestAudio : Brindlewood.Engine.Component
{
    protected override bool WantsTicks => false;

    protected override void Awake() => GameObject.GetComponent<Button>()?.OnClick.AddListener(Play);

    public void Play() => ToolAudioManager.PlaySoundFromCollection(ACollectionType.DoorClosed);
}
