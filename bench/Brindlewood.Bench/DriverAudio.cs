using Brindlewood.Engine.Audio;

namespace Brindlewood.Bench;

/// <summary>
/// The sound device as the game sees it, counting the bytes MonoGame's OpenAL voice allocates when it takes a block
/// (a small buffer object per block): the driver's own, which the figures report apart from the game's.
/// </summary>
internal sealed class DriverAudio(IAudioOutput inner) : IAudioOutput
{
    public static long Bytes;

    public string Name => inner.Name;
    public int FramesWanted(double elapsedSeconds) => inner.FramesWanted(elapsedSeconds);

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        inner.Submit(interleavedStereo);
        Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose() => inner.Dispose();
}
