using System.Text;

namespace Brindlewood.Engine.Text;

/// <summary>
/// Where a line may break: after spaces, after a zero-width space (our Thai texts mark word ends with it),
/// between CJK characters (but not before closing or after opening punctuation), and after a hyphen
/// inside a word.
/// </summary>
internal static class LineBreaking
{
    private const string NoBreakBefore =
        ")]}»›,.:;!?%'\"\u2019\u201D\u2026\u2014\u2013\u30FC\u3001\u3002\u3009\u300B\u300D\u300F\u3011\u3015\u3017\u3019\u301B\u301F" +
        "\u3005\u309D\u309E\u30FD\u30FE\u3041\u3043\u3045\u3047\u3049\u3063\u3083\u3085\u3087\u308E\u3095\u3096" +
        "\u30A1\u30A3\u30A5\u30A7\u30A9\u30C3\u30E3\u30E5\u30E7\u30EE\u30F5\u30F6\u30FB" +
        "\uFF01\uFF09\uFF0C\uFF0E\uFF1A\uFF1B\uFF1F\uFF3D\uFF5D\uFF60\uFF61\uFF63\uFF64\uFF70";
    private const string NoBreakAfter =
        "([{«‹'\"\u2018\u201C\u3008\u300A\u300C\u300E\u3010\u3014\u3016\u3018\u301A\u301D\uFF08\uFF3B\uFF5B\uFF5F\uFF62";

    /// <summary>Whether a line may start at UTF-16 index <paramref name="index"/> (which starts a text element).</summary>
    public static bool CanBreakBefore(string text, int index)
    {
        if (index <= 0 || index >= text.Length) return false;
        if (!Rune.TryGetRuneAt(text, index, out var nextRune)) return false;
        int before = char.IsLowSurrogate(text[index - 1]) && index >= 2 ? index - 2 : index - 1;
        if (!Rune.TryGetRuneAt(text, before, out var prevRune)) return false;
        int prev = prevRune.Value, next = nextRune.Value;

        if (prev == 0x200B) return true;
        if (TextShaper.IsBreakingSpace(prev)) return !TextShaper.IsBreakingSpace(next) && next != 0x200B;
        if (next == 0x200B || TextShaper.IsBreakingSpace(next)) return false;
        if (IsIn(NoBreakBefore, next) || IsIn(NoBreakAfter, prev)) return false;
        if (IsCjk(prev) || IsCjk(next)) return true;
        if ((prev == '-' || prev == 0x2010) && Rune.IsLetter(nextRune) && before >= 1 && char.IsLetter(text[before - 1]))
            return true;
        return false;
    }

    /// <summary>Han, kana and CJK punctuation: a line may break between any two of them.</summary>
    public static bool IsCjk(int c) =>
        c is (>= 0x2E80 and <= 0x2FFF) // radicals
            or (>= 0x3000 and <= 0x30FF) // CJK punctuation, hiragana, katakana
            or (>= 0x31C0 and <= 0x31FF) // strokes, katakana extensions
            or (>= 0x3400 and <= 0x4DBF)
            or (>= 0x4E00 and <= 0x9FFF)
            or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFF60) // full-width forms
            or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsIn(string set, int c) => c <= 0xFFFF && set.Contains((char)c);
}
