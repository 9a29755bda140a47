namespace Brindlewood;

/// <summary>A piece of content with a few fixed clips; <see cref="PlaySound"/> plays one by its place.</summary>
public sealed class SoundClips : Brindlewood.Engine.Component
{
    public eSoundClips[] clips = [];

    protected override bool WantsTicks => false;

    /// <summary>Plays entry <paramref name="Index"/>; an entry that does not exist plays nothing.</summary>
    public void PlaySound(int Index)
    {
        if (Index < 0 || Index >= clips.Length) return;
        SoundManager.instance?.PlaySound(clips[Index]);
    }
}
