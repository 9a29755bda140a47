using System.Text;

namespace Brindlewood;

/// <summary>
/// Turns records into bytes and Base64 text and back. The bytes are: "BWRC", a layout version, the record's
/// tag, the payload length, the payload and an FNV-1a checksum of the payload, so a cut, garbled or foreign
/// text is refused as a whole instead of half read.
/// </summary>
public static class ByteUtilities
{
    private static readonly byte[] Magic = "BWRC"u8.ToArray();
    private const byte LayoutVersion = 1;

    /// <summary>The largest payload read back: snapshots are a few hundred bytes.</summary>
    public const int MaxPayloadBytes = 16 * 1024 * 1024;

    // Writing replaces a broken surrogate rather than throwing; reading refuses bytes that are not UTF-8.
    private static readonly UTF8Encoding WriteEncoding = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);
    internal static readonly UTF8Encoding ReadEncoding = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The record's bytes, or null for no record.</summary>
    public static byte[]? ObjectToByteArray<T>(T? obj) where T : class, IByteRecord<T>
    {
        if (obj == null) return null;
        using var payload = new MemoryStream();
        using (var writer = new BinaryWriter(payload, WriteEncoding, leaveOpen: true)) obj.WriteTo(writer);
        var body = payload.ToArray();

        using var all = new MemoryStream();
        using (var writer = new BinaryWriter(all, WriteEncoding, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(LayoutVersion);
            writer.Write(T.RecordTag);
            writer.Write(body.Length);
            writer.Write(body);
            writer.Write(Fnv1a(body));
        }
        return all.ToArray();
    }

    /// <summary>The record's bytes as standard Base64, or "" for no record.</summary>
    public static string ObjectToByteString<T>(T? obj) where T : class, IByteRecord<T>
    {
        var bytes = ObjectToByteArray(obj);
        return bytes == null ? "" : Convert.ToBase64String(bytes);
    }

    /// <summary>The record in <paramref name="arrBytes"/>, or null when they are not a whole, intact record of type <typeparamref name="T"/>.</summary>
    public static T? ByteArrayToObject<T>(byte[]? arrBytes) where T : class, IByteRecord<T> =>
        TryByteArrayToObject<T>(arrBytes, out var obj, out _) ? obj : null;

    /// <summary>The record in a Base64 text, or null when the text does not hold one.</summary>
    public static T? StringByteToObject<T>(string? stream) where T : class, IByteRecord<T> =>
        TryStringByteToObject<T>(stream, out var obj, out _) ? obj : null;

    public static bool TryStringByteToObject<T>(string? text, out T? obj, out string error) where T : class, IByteRecord<T>
    {
        obj = null;
        if (string.IsNullOrEmpty(text))
        {
            error = "no data";
            return false;
        }
        byte[] bytes;
        try { bytes = Convert.FromBase64String(text); }
        catch (FormatException)
        {
            error = "not Base64 text";
            return false;
        }
        return TryByteArrayToObject(bytes, out obj, out error);
    }

    public static bool TryByteArrayToObject<T>(byte[]? arrBytes, out T? obj, out string error) where T : class, IByteRecord<T>
    {
        obj = null;
        error = "";
        if (arrBytes == null || arrBytes.Length == 0)
        {
            error = "no data";
            return false;
        }
        try
        {
            using var reader = new BinaryReader(new MemoryStream(arrBytes, writable: false), ReadEncoding);
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("not a saved record");
            var version = reader.ReadByte();
            if (version != LayoutVersion) throw new InvalidDataException("record layout " + version + " is unknown");
            var tag = reader.ReadString();
            if (!string.Equals(tag, T.RecordTag, StringComparison.Ordinal))
                throw new InvalidDataException("holds a " + tag + ", not a " + T.RecordTag);
            var length = reader.ReadInt32();
            var left = arrBytes.Length - reader.BaseStream.Position - sizeof(uint);
            if (length < 0 || length > MaxPayloadBytes || length != left) throw new InvalidDataException("cut short or overlong");
            var body = reader.ReadBytes(length);
            if (reader.ReadUInt32() != Fnv1a(body)) throw new InvalidDataException("checksum does not match");

            using var bodyReader = new BinaryReader(new MemoryStream(body, writable: false), ReadEncoding);
            var read = T.ReadFrom(bodyReader);
            if (bodyReader.BaseStream.Position != body.Length) throw new InvalidDataException("bytes left over after the record");
            obj = read;
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or FormatException or DecoderFallbackException)
        {
            error = e.Message;
            return false;
        }
    }

    private static uint Fnv1a(ReadOnlySpan<byte> data)
    {
        var hash = 2166136261u;
        foreach (var b in data) hash = (hash ^ b) * 16777619u;
        return hash;
    }
}
