using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>A <see cref="SoundClip"/> that plays whenever the button on its object is clicked.</summary>
public sealed class ButtonSoundClip : SoundClip
{
    protected override void Awake() => GameObject.GetComponent<Button>()?.OnClick.AddListener(PlaySound);
}
