using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>Plays its own clip whenever the button on its object is clicked.</summary>
public sealed class ButtonSubscribeAndPlay : Brindlewood.Engine.Component
{
    public eSoundClips clip;

    protected override bool WantsTicks => false;

    protected override void Awake() => GameObject.GetComponent<Button>()?.OnClick.AddListener(() => SoundManager.instance?.PlaySound(clip));
}
