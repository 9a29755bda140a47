using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;

namespace Brindlewood.Engine.Art;

/// <summary>
/// Painted pictures kept on disk, so a later start shows them without parsing and painting their vector files again.
/// A file is named by a hash of the picture's SVG text and the pixel scale, so a changed picture or another screen
/// size never finds a stale one. A file that is missing, short or damaged is simply painted again. Writes go to a
/// temporary file that is moved into place, so a game killed mid-write leaves no half file under a real name.
/// </summary>
public sealed class ArtPixelCache
{
    private const uint Magic = 0x58504257; // "WBPX"
    private const int Version = 1;
    private const int HeaderBytes = 4 + 4 + 4 + 4 + 4 + 4 + 4;
    private const int MaxSide = 8192;

    // The build of the code that paints: another build of the engine or of the picture libraries may paint the same
    // file differently, so its pictures are not taken for this one's.
    private static readonly byte[] Painter =
    [
        .. typeof(SvgRasterizer).Module.ModuleVersionId.ToByteArray(),
        .. typeof(SkiaSharp.SKBitmap).Assembly.ManifestModule.ModuleVersionId.ToByteArray(),
    ];

    public ArtPixelCache(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>The cached picture for this SVG text at this scale, or null.</summary>
    public ArtPicture? TryLoad(string name, ReadOnlySpan<byte> svg, float pixelScale)
    {
        var path = PathFor(svg, pixelScale);
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length < HeaderBytes) return null;
            var span = bytes.AsSpan();
            if (BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != Version) return null;
            var w = BinaryPrimitives.ReadInt32LittleEndian(span[8..]);
            var h = BinaryPrimitives.ReadInt32LittleEndian(span[12..]);
            var size = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(span[16..]), BinaryPrimitives.ReadSingleLittleEndian(span[20..]));
            var scale = BinaryPrimitives.ReadSingleLittleEndian(span[24..]);
            if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide || scale != pixelScale) return null;
            if (bytes.Length != HeaderBytes + (long)w * h * 4) return null;
            return new ArtPicture(name, w, h, size, scale, span[HeaderBytes..].ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps a painted picture for next time; a failure to write only costs the next start its time.</summary>
    public void Save(ReadOnlySpan<byte> svg, ArtPicture picture)
    {
        var path = PathFor(svg, picture.PixelScale);
        var temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".part";
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = new byte[HeaderBytes + picture.Pixels.Length];
            var span = bytes.AsSpan();
            BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(span[4..], Version);
            BinaryPrimitives.WriteInt32LittleEndian(span[8..], picture.PixelWidth);
            BinaryPrimitives.WriteInt32LittleEndian(span[12..], picture.PixelHeight);
            BinaryPrimitives.WriteSingleLittleEndian(span[16..], picture.Size.X);
            BinaryPrimitives.WriteSingleLittleEndian(span[20..], picture.Size.Y);
            BinaryPrimitives.WriteSingleLittleEndian(span[24..], picture.PixelScale);
            picture.Pixels.CopyTo(span[HeaderBytes..]);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Keeps the folder within <paramref name="maxBytes"/>: the files written longest ago go first (a picture read is
    /// written again only when it changes, so pictures of old builds and old window sizes are the ones that go).
    /// Returns how many files it removed.
    /// </summary>
    public int Prune(long maxBytes)
    {
        try
        {
            if (!Directory.Exists(Folder)) return 0;
            var files = new DirectoryInfo(Folder).GetFiles("*.px").OrderByDescending(f => f.LastWriteTimeUtc).ToArray();
            long kept = 0;
            var removed = 0;
            foreach (var f in files)
            {
                kept += f.Length;
                if (kept <= maxBytes) continue;
                try
                {
                    f.Delete();
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
            return removed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    private string PathFor(ReadOnlySpan<byte> svg, float pixelScale)
    {
        Span<byte> scale = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(scale, pixelScale);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(svg);
        hash.AppendData(scale);
        hash.AppendData(Painter);
        return Path.Combine(Folder, Convert.ToHexString(hash.GetHashAndReset(), 0, 16).ToLowerInvariant() + ".px");
    }
}
