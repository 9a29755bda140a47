/*
 * Writes a tiny stereo clip to memory and reads the WAV bytes back at their fixed little-endian
 * offsets, checking the header fields first and then the samples.
 */
using System.Buffers.Binary;
using System.Text;
using Brindlewood.Engine.Audio;

namespace Brindlewood.Engine.Tests.Audio;

public class WavWriterTests
{
    [Fact]
    public void WritesA16BitPcmFileWithClampedSamples()
    {
        var clip = new AudioClip("probe", 22050, 2, new[] { 0f, 0.5f, -1f, 1.5f });
        using var stream = new MemoryStream();

        WavWriter.Write(stream, clip);

        var b = stream.ToArray();
        // A 44-byte header and four samples of two bytes each.
        Assert.Equal(44 + 8, b.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(b, 8, 4));
        // The RIFF size leaves out its own first 8 bytes.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        // Bytes per second: 2 channels of 2 bytes make 4 per frame.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(b, 36, 4));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        var pcm = Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i))).ToArray();
        // Samples are scaled by 32767, so 0.5 gives 16383.5 and rounds up, and -1 gives -32767,
        // not -32768. The 1.5 is clamped to full scale instead of wrapping round.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, pcm);
    }
}
