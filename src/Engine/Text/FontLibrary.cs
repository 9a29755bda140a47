using SkiaSharp;

namespace Brindlewood.Engine.Text;

/// <summary>
/// The game's font sets, loaded from the fonts folder the build fills (one .ttf per set, named after it).
/// Loaded on first use and kept for the life of the process.
/// </summary>
public static class FontLibrary
{
    public const string MainFont = "MainFont";
    public const string Russian = "Russian";
    public const string Thai = "Thai";
    public const string Japan = "Japan";
    public const string Korean = "Korean";
    public const string Chinesse = "Chinesse";
    public const string ChineseTraditional = "ChineseTraditional";

    /// <summary>Every set, in the order a missing character is looked for in the others.</summary>
    public static IReadOnlyList<string> Sets { get; } =
        [MainFont, Russian, Thai, Japan, Korean, Chinesse, ChineseTraditional];

    private static readonly object Gate = new();
    private static readonly Dictionary<string, FontFace> Faces = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, FontFace[]> Chains = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);
    private static string _directory = System.IO.Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>Where the .ttf files are; changing it forgets the fonts loaded so far.</summary>
    public static string Directory
    {
        get { lock (Gate) return _directory; }
        set
        {
            lock (Gate)
            {
                _directory = value;
                Faces.Clear();
                Chains.Clear();
                ReportedMissing.Clear();
            }
            TextShaper.ClearCache();
        }
    }

    public static bool IsKnownSet(string set) => Sets.Contains(set, StringComparer.Ordinal);

    /// <summary>The typeface of a set; throws when the set is unknown or its file is missing.</summary>
    public static SKTypeface GetTypeface(string set) => GetFace(set).Typeface;

    /// <summary>Whether the set's own font has a glyph for the character (no fallback).</summary>
    public static bool Covers(string set, int codepoint) => GetFace(set).HasGlyph(codepoint);

    /// <summary>
    /// The characters of <paramref name="text"/> that the set's own font draws as the missing-glyph box when it shapes
    /// them alone, without falling back to another set (HarfBuzz answers glyph 0). Line ends, spaces and invisible
    /// format characters are not asked about. Data tests use it: every text must stand in its language's own font.
    /// </summary>
    public static IReadOnlyList<string> MissingGlyphs(string set, string text)
    {
        var face = GetFace(set);
        var plain = text.Replace('\r', ' ').Replace('\n', ' ').Replace('\t', ' ');
        var missing = new List<string>();
        if (plain.Length == 0) return missing;
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(plain);
        buffer.GuessSegmentProperties();
        buffer.Language = face.Language;
        buffer.ClusterLevel = HarfBuzzSharp.ClusterLevel.MonotoneCharacters;
        buffer.Flags = HarfBuzzSharp.BufferFlags.RemoveDefaultIgnorables | HarfBuzzSharp.BufferFlags.BeginningOfText | HarfBuzzSharp.BufferFlags.EndOfText;
        lock (Gate) face.Shaper.Shape(buffer);
        foreach (var info in buffer.GetGlyphInfoSpan())
        {
            if (info.Codepoint != 0) continue;
            var at = (int)info.Cluster;
            var length = char.IsSurrogatePair(plain, at) ? 2 : 1;
            var ch = plain.Substring(at, length);
            if (char.IsWhiteSpace(ch, 0) || char.GetUnicodeCategory(ch, 0) is System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.Control) continue;
            missing.Add(ch);
        }
        return missing;
    }

    internal static FontFace GetFace(string set)
    {
        if (!IsKnownSet(set))
            throw new ArgumentException("unknown font set: " + set, nameof(set));
        lock (Gate)
        {
            if (Faces.TryGetValue(set, out var face)) return face;
            var path = System.IO.Path.Combine(_directory, set + ".ttf");
            if (!File.Exists(path))
                throw new FileNotFoundException(
                    "font set " + set + " is missing; the build copies it to the output fonts folder", path);
            face = new FontFace(set, path);
            Faces[set] = face;
            return face;
        }
    }

    /// <summary>
    /// The set's face followed by every other set that can be loaded, for characters the set lacks
    /// (a Thai name in a Latin label must not come out as boxes).
    /// </summary>
    internal static FontFace[] FallbackChain(string set)
    {
        var primary = GetFace(set);
        lock (Gate)
        {
            if (Chains.TryGetValue(set, out var chain)) return chain;
        }
        var list = new List<FontFace> { primary };
        foreach (var other in Sets)
        {
            if (other == set) continue;
            try
            {
                list.Add(GetFace(other));
            }
            catch (FileNotFoundException e)
            {
                bool first;
                lock (Gate) first = ReportedMissing.Add(other);
                if (first) Log.Warning("text: fallback font unavailable: " + e.FileName);
            }
        }
        var built = list.ToArray();
        lock (Gate) Chains[set] = built;
        return built;
    }
}
