namespace Brindlewood.Engine.Audio;

/// <summary>
/// One playing sound in the engine's fixed pool. Voices are made once and reused, so playing a sound
/// allocates nothing; a source keeps a voice with its generation to notice when the voice moved on.
/// </summary>
internal sealed class AudioVoice
{
    public int Generation;
    public bool Active;
    public AudioClip? Clip;
    /// <summary>The source whose volume, pitch, loop and group the voice follows; none for engine one-shots.</summary>
    public AudioSource? Owner;
    public bool OneShot;
    public float VolumeScale = 1f;

    // Settings of a voice without an owner (and the owner's, copied before each block).
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool Mute;
    public AudioMixerGroup? Group;

    /// <summary>Read position in clip frames (fractional when the pitch is not 1).</summary>
    public double Position;
    /// <summary>The audio-clock frame at which the voice starts sounding.</summary>
    public long StartFrame;
    public bool Paused;
    /// <summary>Start order, for stealing the oldest.</summary>
    public long Order;

    // Gain in effect and its ramp towards a new target, so level changes never click.
    public float Gain;
    public float Target;
    public float GainStep;
    public int RampLeft;
    /// <summary>True until the first block is rendered: the first block starts at its target level.</summary>
    public bool Fresh;

    public bool IsLooping => !OneShot && Loop;

    public void Release()
    {
        Active = false;
        Clip = null;
        Owner = null;
        Group = null;
        Paused = false;
        Generation++;
    }
}
