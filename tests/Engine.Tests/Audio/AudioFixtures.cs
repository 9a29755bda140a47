using Brindlewood.Engine.Audio;

namespace Brindlewood.Engine.Tests.Audio;

/// <summary>Small clips with known samples and a booted engine to play them on.</summary>
internal static class AudioFixtures
{
    public const int Rate = AudioEngine.SampleRate;

    public static AudioClip Constant(float level, int frames = Rate, string name = "level") =>
        new(name, Rate, 1, Enumerable.Repeat(level, frames).ToArray());

    /// <summary>A mono ramp whose every sample is different and non-zero, so positions can be read back.</summary>
    public static AudioClip Ramp(int frames, float top = 0.5f, string name = "ramp") =>
        new(name, Rate, 1, Enumerable.Range(0, frames).Select(i => top * (i + 1) / frames).ToArray());

    /// <summary>A cosine of whole cycles: it loops without a seam and sits at its peak where it wraps.</summary>
    public static AudioClip Cosine(int frames, int cycles, float level = 0.5f) =>
        new("cosine", Rate, 1, Enumerable.Range(0, frames).Select(i => level * MathF.Cos(2 * MathF.PI * cycles * i / frames)).ToArray());

    public static AudioEngine Boot(int maxVoices = AudioEngine.DefaultMaxVoices, IAudioOutput? output = null)
    {
        var runtime = new Runtime();
        return AudioEngine.Install(runtime, output ?? new ManualAudioOutput(), maxVoices);
    }

    public static AudioSource Source(AudioClip? clip = null, AudioMixerGroup? group = null, bool loop = false, string name = "Speaker")
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.OutputGroup = group;
        source.Loop = loop;
        return source;
    }

    /// <summary>Renders <paramref name="frames"/> in blocks of <paramref name="block"/> and returns the left channel.</summary>
    public static float[] RenderLeft(AudioEngine engine, int frames, int block = 512)
    {
        var left = new float[frames];
        var buffer = new float[block * 2];
        for (var done = 0; done < frames; done += block)
        {
            var n = Math.Min(block, frames - done);
            var span = buffer.AsSpan(0, n * 2);
            engine.Render(span);
            for (var i = 0; i < n; i++) left[done + i] = span[2 * i];
        }
        return left;
    }

    public static float MaxAbs(ReadOnlySpan<float> samples)
    {
        var m = 0f;
        foreach (var s in samples) m = Math.Max(m, Math.Abs(s));
        return m;
    }
}
