namespace Brindlewood;

/// <summary>Plays its clip each time its object is shown, with the music dipped under it when <see cref="Faded"/>.</summary>
public sealed class PlaySoundWhenShown : Brindlewood.Engine.Component
{
    public eSoundClips clip;
    public bool Faded;

    protected override bool WantsTicks => false;

    protected override void OnEnable()
    {
        if (SoundManager.instance is not { } player) return;
        if (Faded) player.PlaySoundMusicFade(clip);
        else player.PlaySound(clip);
    }
}
