using System.Globalization;
using System.Numerics;

namespace Brindlewood.Engine.Art;

/// <summary>
/// The game's vector pictures by content path ("bakery/wall.svg" under <see cref="Root"/>), rasterised at the
/// window's pixel scale and cached. Pixel scales are snapped up to buckets (eighths of an octave) so that
/// dragging a window edge does not re-rasterise everything on every frame, and a picture is never drawn
/// from fewer pixels than the screen shows. When the bucket changes, cached pixels are dropped and
/// <see cref="PixelScaleChanged"/> tells owners to fetch their pictures again and refresh their textures.
/// A missing or broken file gives null (logged once) and never throws.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    /// <summary>Buckets per doubling of the pixel scale.</summary>
    public const int BucketsPerOctave = 8;

    private readonly object _gate = new();
    private readonly Dictionary<string, SvgRasterizer?> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, float Bucket), ArtPicture> _pictures = new();
    // Sizes of pictures whose pixels were let go, and which ones: those are looked for in the pixel cache first.
    private readonly Dictionary<string, Vector2> _sizes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _released = new(StringComparer.Ordinal);
    private bool _disposed;

    public ArtLibrary(string root, float pixelScale = 1f)
    {
        Root = root;
        PixelScale = ValidScale(pixelScale);
        BucketScale = BucketFor(PixelScale);
    }

    /// <summary>content/art beside the executable, where the game's build copies the pictures.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content", "art");

    public string Root { get; }

    /// <summary>The pixel scale asked for: window pixels per reference unit.</summary>
    public float PixelScale { get; private set; }

    /// <summary>The scale pictures are rasterised at: <see cref="PixelScale"/> snapped up to its bucket.</summary>
    public float BucketScale { get; private set; }

    /// <summary>Raised (with the new bucket scale) when pictures must be fetched again at a new size.</summary>
    public event Action<float>? PixelScaleChanged;

    /// <summary>The smallest bucket scale at or above <paramref name="pixelScale"/>; powers of two map to themselves.</summary>
    public static float BucketFor(float pixelScale)
    {
        var steps = Math.Log2(ValidScale(pixelScale)) * BucketsPerOctave;
        // A hair of tolerance keeps exact powers of two (and float noise around them) on their own bucket.
        var k = Math.Ceiling(steps - 1e-4);
        return (float)Math.Pow(2, k / BucketsPerOctave);
    }

    public void SetPixelScale(float pixelScale)
    {
        float bucket;
        lock (_gate)
        {
            PixelScale = ValidScale(pixelScale);
            bucket = BucketFor(PixelScale);
            if (bucket == BucketScale) return;
            BucketScale = bucket;
            _pictures.Clear();
        }
        Log.Info("Art: pixel scale " + bucket.ToString("0.###", CultureInfo.InvariantCulture));
        PixelScaleChanged?.Invoke(bucket);
    }

    /// <summary>
    /// Lets go of the painted pixels kept for pictures (once the scenes that show them are built, their sprites hold
    /// the pictures on the GPU and these copies are not needed). Sizes stay known; a picture asked for again is read
    /// back from the pixel cache, or painted anew. Returns the bytes let go.
    /// </summary>
    public long ReleasePictures()
    {
        lock (_gate)
        {
            long bytes = 0;
            foreach (var ((key, _), picture) in _pictures)
            {
                bytes += picture.Pixels.Length;
                _sizes[key] = picture.Size;
                _released.Add(key);
            }
            _pictures.Clear();
            return bytes;
        }
    }

    private static byte[]? ReadSvgFile(string file)
    {
        try { return File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    private byte[]? ReadSvg(string key) => ReadSvgFile(Path.Combine(Root, key));

    /// <summary>Where pictures warmed ahead are kept between starts (none: always painted).</summary>
    public ArtPixelCache? PixelCache { get; set; }

    /// <summary>Told the path of each picture painted when first asked for rather than warmed ahead (a diagnostic).</summary>
    public Action<string>? PaintedOnDemand { get; set; }

    /// <summary>The picture at the current bucket scale, or null when the file is missing or broken.</summary>
    public ArtPicture? Get(string path)
    {
        var key = Normalize(path);
        if (key == null)
        {
            Log.Warning("Art: bad content path " + path);
            return null;
        }
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_pictures.TryGetValue((key, BucketScale), out var cached)) return cached;
            // Let go of after the scenes were built, or never painted: the disk cache first, then paint.
            if (PixelCache != null && _released.Contains(key) && ReadSvg(key) is { } svg && PixelCache.TryLoad(key, svg, BucketScale) is { } kept)
                return _pictures[(key, BucketScale)] = kept;
            var vector = VectorFor(key);
            if (vector == null) return null;
            var picture = vector.Rasterize(BucketScale);
            if (picture != null) _pictures[(key, BucketScale)] = picture;
            PaintedOnDemand?.Invoke(key);
            return picture;
        }
    }

    /// <summary>
    /// Parses and rasterises pictures ahead of need, several at once and outside the library's lock, so that a
    /// scene built later finds them ready. Safe to run on a worker thread while the game runs; a picture the game
    /// asked for in the meantime is kept as it is. Returns how many pictures it added.
    /// </summary>
    public int Warm(IEnumerable<string> paths)
    {
        var scale = BucketScale;
        var keys = paths.Select(Normalize).OfType<string>().Distinct(StringComparer.Ordinal).ToArray();
        var added = 0;
        Parallel.ForEach(keys, key =>
        {
            lock (_gate)
            {
                if (_disposed || _pictures.ContainsKey((key, scale)) || (_vectors.TryGetValue(key, out var known) && known == null)) return;
            }
            // A picture painted at this scale by an earlier start needs neither parsing nor painting.
            var cache = PixelCache;
            byte[]? svg = null;
            if (cache != null)
            {
                svg = ReadSvgFile(Path.Combine(Root, key));
                if (svg != null && cache.TryLoad(key, svg, scale) is { } kept)
                {
                    lock (_gate)
                        if (!_disposed && _pictures.TryAdd((key, scale), kept)) Interlocked.Increment(ref added);
                    return;
                }
            }
            var vector = SvgRasterizer.FromFile(Path.Combine(Root, key));
            var picture = vector?.Rasterize(scale);
            if (cache != null && svg != null && picture != null) cache.Save(svg, picture);
            lock (_gate)
            {
                var keep = !_disposed && !_vectors.ContainsKey(key);
                if (keep) _vectors[key] = vector;
                else vector?.Dispose();
                if (!_disposed && picture != null && _pictures.TryAdd((key, scale), picture)) Interlocked.Increment(ref added);
            }
        });
        return added;
    }

    /// <summary>Size in reference units without rasterising (layout needs it before any pixels).</summary>
    public Vector2? GetSize(string path)
    {
        var key = Normalize(path);
        if (key == null) return null;
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            // A picture already painted (or read from the cache) knows its size: no need to read the file.
            if (!_vectors.ContainsKey(key) && _pictures.TryGetValue((key, BucketScale), out var painted)) return painted.Size;
            if (!_vectors.ContainsKey(key) && _sizes.TryGetValue(key, out var known)) return known;
            return VectorFor(key)?.Size;
        }
    }

    /// <summary>True when the picture loads (used by content lint tests and the scene builders' checks).</summary>
    public bool Exists(string path) => GetSize(path) != null;

    /// <summary>Forgets every parsed file and picture (after content changed on disk).</summary>
    public void Clear()
    {
        lock (_gate)
        {
            foreach (var v in _vectors.Values) v?.Dispose();
            _vectors.Clear();
            _pictures.Clear();
            _sizes.Clear();
            _released.Clear();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            Clear();
            _disposed = true;
        }
    }

    private SvgRasterizer? VectorFor(string key)
    {
        // Failures are remembered too, so a missing picture logs once rather than once per frame.
        if (_vectors.TryGetValue(key, out var vector)) return vector;
        vector = SvgRasterizer.FromFile(Path.Combine(Root, key));
        _vectors[key] = vector;
        return vector;
    }

    /// <summary>Forward slashes, no leading slash, nothing that climbs out of the root.</summary>
    private static string? Normalize(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var p = path.Replace('\\', '/').TrimStart('/');
        if (Path.IsPathRooted(p)) return null;
        foreach (var part in p.Split('/'))
            if (part is ".." or "") return null;
        return p;
    }

    private static float ValidScale(float s) =>
        s > 0f && !float.IsInfinity(s) ? s : throw new ArgumentOutOfRangeException(nameof(s), "pixel scale must be positive");
}
