namespace Brindlewood;

/// <summary>A piece of content that plays one fixed clip through the older clip player.</summary>
public class SoundClip : Brindlewood.Engine.Component
{
    public eSoundClips clip;

    protected override bool WantsTicks => false;

    public void PlaySound() => SoundManager.instance?.PlaySound(clip);
}
