/*
 * Turns text into an array of glyphs measured in em units, each tied back to its place in the
 * string. Shape looks in a least-recently-used cache shared under one lock and, on a miss, calls
 * ShapeUncached. That cleans the text, walks it by text element, picks a font and script for each,
 * and hands every finished run to ShapeRun, which appends glyphs to one list. MarkBreaks then runs
 * over the whole list, since the breaks at run borders depend on the glyphs of both neighbours.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Brindlewood.Engine.Text;

/// <summary>
/// Turns a string into positioned glyphs with HarfBuzz: splits it into runs of one font and one script
/// (falling back to other font sets for characters the chosen set lacks), shapes each run, and notes
/// where lines may break. Results are cached because a label typing its text out renders the same
/// string many times.
/// </summary>
internal static class TextShaper
{
    private const int CacheCapacity = 128;
    private static readonly object CacheGate = new();
    /// <summary>
    /// Cache finds a node by key and Recent orders the same nodes from newest to oldest use, so
    /// both must change together under CacheGate.
    /// </summary>
    private static readonly Dictionary<(string Text, string Set), LinkedListNode<(string, string, ShapedText)>> Cache = new();
    private static readonly LinkedList<(string, string, ShapedText)> Recent = new();

    public static ShapedText Shape(string text, string fontSet)
    {
        var key = (text, fontSet);
        lock (CacheGate)
        {
            if (Cache.TryGetValue(key, out var node))
            {
                Recent.Remove(node);
                Recent.AddFirst(node);
                return node.Value.Item3;
            }
        }
        // Shaping runs outside the lock so that other callers aren't held up. Two threads may
        // shape the same string at once; the second check below keeps the first stored result, and
        // each caller still returns its own.
        var shaped = ShapeUncached(text, fontSet);
        lock (CacheGate)
        {
            if (!Cache.ContainsKey(key))
            {
                Cache[key] = Recent.AddFirst((text, fontSet, shaped));
                if (Cache.Count > CacheCapacity)
                {
                    // The node carries its own key, so the oldest entry can be removed from the
                    // dictionary without a search.
                    var last = Recent.Last!;
                    Recent.RemoveLast();
                    Cache.Remove((last.Value.Item1, last.Value.Item2));
                }
            }
        }
        return shaped;
    }

    /// <summary>Forgets cached shapes (the font folder changed).</summary>
    public static void ClearCache()
    {
        lock (CacheGate)
        {
            Cache.Clear();
            Recent.Clear();
        }
    }

    private static ShapedText ShapeUncached(string rawText, string fontSet)
    {
        var chain = FontLibrary.FallbackChain(fontSet);
        // From here on, indices and clusters refer to the cleaned text, which is why the result
        // carries it instead of the raw string.
        var text = Normalize(rawText);

        var elementAt = new int[text.Length];
        var glyphs = new List<ShapedGlyph>(text.Length);
        int counted = 0;
        // -1 means no run is open; runFace is non-null whenever a run is.
        int runStart = -1;
        FontFace? runFace = null;
        var runScript = Script.Common;

        void CloseRun(int end)
        {
            if (runStart >= 0 && end > runStart) ShapeRun(text, runStart, end - runStart, runFace!, runScript, elementAt, glyphs);
            runStart = -1;
            runFace = null;
            runScript = Script.Common;
        }

        for (int i = 0; i < text.Length;)
        {
            int length = StringInfo.GetNextTextElementLength(text, i);
            var element = text.AsSpan(i, length);
            bool shows = !IsNewline(text[i]) && !IsOnlyIgnorable(element);
            // Each UTF-16 index gets the number of visible elements before it, so glyphs can be
            // matched to a visible character count. For "a\nb" the entries are 0, 1, 1 and the
            // count ends at 2.
            for (int k = 0; k < length; k++) elementAt[i + k] = counted;
            if (shows) counted++;

            if (IsNewline(text[i]))
            {
                // Newlines are never shaped. They end the run and survive only as the counts that
                // MarkBreaks and the trailing count take from the text.
                CloseRun(i);
                i += length;
                continue;
            }

            var face = ChooseFace(element, chain, runFace);
            var script = ScriptOf(element);
            bool strong = IsStrong(script);
            // A new font always ends the run, but a new script does so only when both sides have a
            // definite one. In "A, Б" with one font, the comma and space stay in the Latin run and
            // the Cyrillic letter starts the next.
            if (runStart >= 0 && (face != runFace || (strong && IsStrong(runScript) && script != runScript)))
                CloseRun(i);
            if (runStart < 0)
            {
                runStart = i;
                runFace = face;
            }
            // A run that opens with punctuation takes the first definite script that follows, so
            // "(a" is shaped as Latin.
            if (strong && !IsStrong(runScript)) runScript = script;
            i += length;
        }
        CloseRun(text.Length);

        var result = glyphs.ToArray();
        MarkBreaks(text, result);
        // Newlines after the last glyph have no glyph to carry them: "a\n\n" gives 2, and text
        // without glyphs counts all of its newlines.
        int trailing = CountNewlines(text, result.Length > 0 ? result[^1].Cluster : 0, text.Length);
        return new ShapedText(text, chain[0], result, counted, trailing);
    }

    private static void ShapeRun(string text, int start, int length, FontFace face, Script script,
        int[] elementAt, List<ShapedGlyph> output)
    {
        using var buffer = new Buffer();
        // Passing the whole text with a range lets HarfBuzz see the neighbouring characters and
        // makes clusters index the full string, as elementAt[cluster] requires.
        buffer.AddUtf16(text.AsSpan(), start, length);
        buffer.Direction = Direction.LeftToRight;
        buffer.Language = face.Language;
        if (IsStrong(script)) buffer.Script = script;
        else buffer.GuessSegmentProperties();
        // Keeps a base character and its marks in one cluster, so MarkBreaks can't split them.
        buffer.ClusterLevel = ClusterLevel.MonotoneGraphemes;
        var flags = BufferFlags.RemoveDefaultIgnorables;
        if (start == 0) flags |= BufferFlags.BeginningOfText;
        if (start + length == text.Length) flags |= BufferFlags.EndOfText;
        buffer.Flags = flags;
        face.Shaper.Shape(buffer);

        float em = face.UnitsPerEm;
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int g = 0; g < infos.Length; g++)
        {
            uint id = infos[g].Codepoint;
            int cluster = (int)infos[g].Cluster;
            float inkLeft = 0, inkTop = 0, inkRight = 0, inkBottom = 0;
            if (face.Shaper.TryGetGlyphExtents(id, out var ext) && ext.Width != 0 && ext.Height != 0)
            {
                // HarfBuzz measures y upwards and height is normally negative, so signs flip here.
                // With em 1000, a YBearing of 700 and a Height of -900 give a top of -0.7 and a
                // bottom of 0.2. Glyphs without ink keep zeros.
                inkLeft = ext.XBearing / em;
                inkRight = (ext.XBearing + ext.Width) / em;
                inkTop = -ext.YBearing / em;
                inkBottom = -(ext.YBearing + ext.Height) / em;
            }
            output.Add(new ShapedGlyph(face, (ushort)id, cluster,
                positions[g].XAdvance / em, positions[g].XOffset / em, -positions[g].YOffset / em,
                inkLeft, inkTop, inkRight, inkBottom,
                elementAt[cluster], IsBreakingSpace(CodepointAt(text, cluster)), LineBreak.None, 0));
        }
    }

    /// <summary>Decides, for every glyph, whether a line may or must start at it.</summary>
    private static void MarkBreaks(string text, ShapedGlyph[] glyphs)
    {
        int previous = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            int cluster = glyphs[i].Cluster;
            // Counts from the previous glyph's cluster, or from 0 for the first glyph, so leading
            // newlines count too. In "a\n\nb" the b gets 2 and a mandatory break.
            int newlines = CountNewlines(text, previous, cluster);
            var kind = LineBreak.None;
            if (newlines > 0) kind = LineBreak.Mandatory;
            else if (i > 0 && cluster != glyphs[i - 1].Cluster && LineBreaking.CanBreakBefore(text, cluster)) kind = LineBreak.Allowed;
            glyphs[i] = glyphs[i] with { BreakBefore = kind, NewlinesBefore = newlines };
            previous = cluster;
        }
    }

    private static FontFace ChooseFace(ReadOnlySpan<char> element, FontFace[] chain, FontFace? current)
    {
        // Spaces, digits and punctuation stay in the running font when it has them, so a run is not
        // chopped at every comma of a fallback script.
        if (current != null && IsNeutral(element) && Covers(current, element)) return current;
        // Chain order is priority. If no font covers the element, the first one is used anyway, so
        // the chain must not be empty.
        foreach (var face in chain)
            if (Covers(face, element)) return face;
        return chain[0];
    }

    private static bool Covers(FontFace face, ReadOnlySpan<char> element)
    {
        // One font must hold every visible rune of the element, so a letter and its accent are not
        // drawn from different fonts.
        foreach (var rune in element.EnumerateRunes())
        {
            if (IsIgnorable(rune)) continue;
            if (!face.HasGlyph(rune.Value)) return false;
        }
        return true;
    }

    private static bool IsNeutral(ReadOnlySpan<char> element)
    {
        // One rune outside these categories makes the whole element non-neutral, such as a digit
        // with a combining mark, which then goes through the font chain.
        foreach (var rune in element.EnumerateRunes())
        {
            if (IsIgnorable(rune)) continue;
            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.SpaceSeparator:
                case UnicodeCategory.DecimalDigitNumber:
                case UnicodeCategory.ConnectorPunctuation:
                case UnicodeCategory.DashPunctuation:
                case UnicodeCategory.OpenPunctuation:
                case UnicodeCategory.ClosePunctuation:
                case UnicodeCategory.InitialQuotePunctuation:
                case UnicodeCategory.FinalQuotePunctuation:
                case UnicodeCategory.OtherPunctuation:
                case UnicodeCategory.MathSymbol:
                case UnicodeCategory.CurrencySymbol:
                case UnicodeCategory.ModifierSymbol:
                case UnicodeCategory.OtherSymbol:
                    continue;
                default:
                    return false;
            }
        }
        return true;
    }

    private static Script ScriptOf(ReadOnlySpan<char> element)
    {
        foreach (var rune in element.EnumerateRunes())
        {
            if (IsIgnorable(rune)) continue;
            return UnicodeFunctions.Default.GetScript(rune.Value);
        }
        return Script.Common;
    }

    private static bool IsStrong(Script script) =>
        script != Script.Common && script != Script.Inherited && script != Script.Unknown;

    private static bool IsOnlyIgnorable(ReadOnlySpan<char> element)
    {
        foreach (var rune in element.EnumerateRunes())
            if (!IsIgnorable(rune)) return false;
        return true;
    }

    /// <summary>Controls, format characters (zero-width space, joiners) and variation selectors: never drawn.</summary>
    private static bool IsIgnorable(Rune rune)
    {
        var c = Rune.GetUnicodeCategory(rune);
        if (c is UnicodeCategory.Control or UnicodeCategory.Format) return true;
        int v = rune.Value;
        // Variation selectors are categorised as marks, so the category test above misses them.
        return v is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF) or 0x200B;
    }

    private static bool IsNewline(char c) => c == '\n';

    /// <summary>Line ends become '\n', tabs spaces; other control characters have no glyph and are dropped.</summary>
    private static string Normalize(string text)
    {
        bool clean = true;
        foreach (char c in text)
            if (char.IsControl(c) && c != '\n') { clean = false; break; }
        if (clean) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r')
            {
                sb.Append('\n');
                // Skips the second half of "\r\n" so the pair counts as one line end.
                if (i + 1 < text.Length && text[i + 1] == '\n') i++;
            }
            else if (c == '\t') sb.Append(' ');
            else if (c == '\n' || !char.IsControl(c)) sb.Append(c);
        }
        return sb.ToString();
    }

    private static int CountNewlines(string text, int from, int to)
    {
        int n = 0;
        for (int i = from; i < to; i++)
            if (text[i] == '\n') n++;
        return n;
    }

    /// <summary>
    /// Half of a broken surrogate pair yields its raw char value instead of throwing.
    /// </summary>
    internal static int CodepointAt(string text, int index) =>
        Rune.TryGetRuneAt(text, index, out var rune) ? rune.Value : text[index];

    /// <summary>
    /// The no-break spaces U+00A0, U+2007 and U+202F are left out, which is why the 0x2000 range
    /// has a gap.
    /// </summary>
    internal static bool IsBreakingSpace(int c) =>
        c is ' ' or '\t' or 0x1680 or (>= 0x2000 and <= 0x2006) or (>= 0x2008 and <= 0x200A) or 0x205F or 0x3000;
}
