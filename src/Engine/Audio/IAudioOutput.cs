namespace Brindlewood.Engine.Audio;

/// <summary>
/// Where the engine's mix goes: a sound device, nothing, or a test's buffer. Blocks are interleaved stereo
/// floats at <see cref="AudioEngine.SampleRate"/>. The engine asks once per frame how much to render.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>A short name for logs ("OpenAL", "silent").</summary>
    string Name { get; }

    /// <summary>Sample frames to render now, given the real seconds since the last call.</summary>
    int FramesWanted(double elapsedSeconds);

    /// <summary>Takes a rendered block; the span is only valid during the call.</summary>
    void Submit(ReadOnlySpan<float> interleavedStereo);
}
