/*
 * Turns a clip's float samples into a 44-byte RIFF header followed by little-endian 16-bit
 * samples. The path overload replaces any existing file and hands its stream to the other
 * overload, which converts through ToPcm16 and writes in blocks.
 */
using System.Buffers.Binary;

namespace Brindlewood.Engine.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file, to listen to the synthesiser's sounds outside the game.</summary>
public static class WavWriter
{
    public static void Write(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }

    /// <summary>
    /// Leaves the stream open for the caller and never seeks, since the sizes are computed before
    /// the first write.
    /// </summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        var samples = clip.Samples;
        var dataBytes = samples.Length * 2;
        var header = new byte[44];
        var h = header.AsSpan();
        "RIFF"u8.CopyTo(h);
        // Counts what follows this field: the remaining 36 header bytes plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        stream.Write(header);

        // Keep the length even: filled grows by 2 and is tested for equality, so an odd length
        // would be overrun.
        var chunk = new byte[8192];
        var filled = 0;
        foreach (var s in samples)
        {
            BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(filled), ToPcm16(s));
            filled += 2;
            if (filled == chunk.Length)
            {
                stream.Write(chunk, 0, filled);
                filled = 0;
            }
        }
        stream.Write(chunk, 0, filled);
    }

    /// <summary>A float sample as a 16-bit value, clamped and rounded.</summary>
    public static short ToPcm16(float sample)
    {
        // Clamp passes NaN through, so it becomes silence here.
        if (float.IsNaN(sample)) return 0;
        // Scaling by 32767 keeps 1 within range; -1 gives -32767.
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
    }
}
