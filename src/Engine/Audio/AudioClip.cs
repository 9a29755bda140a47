namespace Brindlewood.Engine.Audio;

/// <summary>
/// A sound held in memory: interleaved float samples (-1..1) at a sample rate, mono or stereo.
/// Clips are immutable once made, so one clip can be shared by any number of voices.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length % channels != 0) throw new ArgumentException("samples do not fill whole frames", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Sample frames (one value per channel each).</summary>
    public int Frames => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public double Length => (double)Frames / SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    internal float[] Data => _samples;

    /// <summary>A silent clip, handy as a stand-in while real sounds are not made yet.</summary>
    public static AudioClip Silence(string name, double seconds, int sampleRate = AudioEngine.SampleRate) =>
        new(name, sampleRate, 1, new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))]);

    public override string ToString() => Name;
}
