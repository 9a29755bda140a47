namespace Brindlewood.Engine.Audio;

/// <summary>
/// An output for tests and tools: it asks for exactly the frames it is told to and keeps all it receives.
/// </summary>
public sealed class ManualAudioOutput : IAudioOutput
{
    private readonly List<float> _received = new();
    private int _requested;

    /// <param name="framesPerStep">Frames asked for on every engine frame, besides any <see cref="Request"/>.</param>
    public ManualAudioOutput(int framesPerStep = 0) => FramesPerStep = framesPerStep;

    public string Name => "manual";
    public int FramesPerStep { get; set; }

    /// <summary>Every sample received so far, interleaved stereo.</summary>
    public IReadOnlyList<float> Received => _received;
    public int FramesReceived => _received.Count / 2;

    /// <summary>Asks for <paramref name="frames"/> more on the next engine frame.</summary>
    public void Request(int frames) => _requested += Math.Max(0, frames);

    public void Clear() => _received.Clear();

    public int FramesWanted(double elapsedSeconds)
    {
        var n = _requested + FramesPerStep;
        _requested = 0;
        return n;
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        foreach (var s in interleavedStereo) _received.Add(s);
    }

    public void Dispose() { }
}
