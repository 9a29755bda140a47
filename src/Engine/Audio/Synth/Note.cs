using System.Globalization;

namespace Brindlewood.Engine.Audio;

/// <summary>Note names and pitches: "C4" is MIDI 60 (middle C), "A4" is 69 at 440 Hz, sharps '#' and flats 'b'.</summary>
public static class Note
{
    private static readonly int[] Steps = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>The MIDI number of a name such as "C4", "F#3", "Bb2" (octave 4 when left out) or a number such as "60".</summary>
    public static int Midi(string name)
    {
        if (TryMidi(name, out var midi)) return midi;
        throw new FormatException("not a note: " + name);
    }

    public static bool TryMidi(string text, out int midi)
    {
        midi = 0;
        var s = text.AsSpan().Trim();
        if (s.IsEmpty) return false;
        if (char.IsAsciiDigit(s[0]))
            return int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out midi) && midi <= 127;
        var letter = char.ToUpperInvariant(s[0]);
        if (letter is < 'A' or > 'G') return false;
        var semitone = Steps[letter - 'A'];
        var i = 1;
        for (; i < s.Length && s[i] is '#' or 'b'; i++) semitone += s[i] == '#' ? 1 : -1;
        var octave = 4;
        if (i < s.Length && !int.TryParse(s[i..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out octave)) return false;
        midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127;
    }

    /// <summary>Equal-tempered pitch of a MIDI note in hertz.</summary>
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));
}
