namespace Brindlewood.Engine.Audio;

/// <summary>
/// The silent output used without a sound device and in headless runs. It takes samples at the rate real
/// time passes and throws them away, so the audio clock, one-shot ends and scheduled music still keep time.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    // A long stall (a debugger break, a slow load) is not caught up all at once.
    private const double MaximumCatchUpSeconds = 0.25;
    private double _owed;

    public string Name => "silent";

    public long FramesTaken { get; private set; }

    public int FramesWanted(double elapsedSeconds)
    {
        if (elapsedSeconds > 0) _owed += Math.Min(elapsedSeconds, MaximumCatchUpSeconds) * AudioEngine.SampleRate;
        var whole = (int)Math.Floor(_owed);
        _owed -= whole;
        return whole;
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo) => FramesTaken += interleavedStereo.Length / 2;

    public void Dispose() { }
}
