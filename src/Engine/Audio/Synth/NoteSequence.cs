using System.Globalization;

namespace Brindlewood.Engine.Audio;

/// <summary>
/// Notes in time, counted in beats. Written in code (<c>.Note("C4", 1).Rest(0.5).Chord(2, "C4", "E4", "G4")</c>)
/// or parsed from a short text: tokens separated by spaces, each a note ("E5", "F#4", "62"), a chord joined
/// by '+' ("C4+E4+G4"), or a rest ("r"); an optional ":beats" ("G4:0.5", "r:1/3") sets the length, which then
/// holds for the following tokens; "@0.6" sets the velocity of that token alone. Bar lines "|" are only for the eye.
/// </summary>
public sealed class NoteSequence
{
    private static readonly char[] Separators = { ' ', '\t', '\r', '\n', '|' };
    private readonly List<NoteEvent> _events = new();

    public IReadOnlyList<NoteEvent> Events => _events;

    /// <summary>The length in beats: where the next note would start.</summary>
    public double TotalBeats { get; private set; }

    public NoteSequence Note(int midi, double beats, double velocity = 1) => Chord(beats, velocity, midi);

    public NoteSequence Note(string name, double beats, double velocity = 1) => Note(Audio.Note.Midi(name), beats, velocity);

    public NoteSequence Chord(double beats, params string[] names) =>
        Chord(beats, 1, names.Select(Audio.Note.Midi).ToArray());

    public NoteSequence Chord(double beats, double velocity, params int[] midis)
    {
        foreach (var m in midis) _events.Add(new NoteEvent(TotalBeats, beats, m, velocity));
        TotalBeats += beats;
        return this;
    }

    public NoteSequence Rest(double beats)
    {
        TotalBeats += beats;
        return this;
    }

    /// <summary>Appends another sequence after this one.</summary>
    public NoteSequence Then(NoteSequence other)
    {
        var offset = TotalBeats;
        foreach (var e in other._events) _events.Add(e with { Beat = e.Beat + offset });
        TotalBeats += other.TotalBeats;
        return this;
    }

    public NoteSequence Repeat(int times)
    {
        var once = new NoteSequence().Then(this);
        for (var i = 1; i < times; i++) Then(once);
        return this;
    }

    public static NoteSequence Parse(string text)
    {
        var seq = new NoteSequence();
        var beats = 1.0;
        foreach (var raw in text.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            var token = raw.AsSpan();
            var velocity = 1.0;
            var at = token.IndexOf('@');
            if (at >= 0)
            {
                velocity = ParseNumber(token[(at + 1)..], raw);
                token = token[..at];
            }
            var colon = token.IndexOf(':');
            if (colon >= 0)
            {
                beats = ParseNumber(token[(colon + 1)..], raw);
                token = token[..colon];
            }
            if (token is "r" or "R" or "-" or ".")
            {
                seq.Rest(beats);
                continue;
            }
            var parts = token.ToString().Split('+');
            var midis = new int[parts.Length];
            for (var i = 0; i < parts.Length; i++)
                if (!Audio.Note.TryMidi(parts[i], out midis[i])) throw new FormatException("not a note: " + raw);
            seq.Chord(beats, velocity, midis);
        }
        return seq;
    }

    private static double ParseNumber(ReadOnlySpan<char> s, string token)
    {
        var slash = s.IndexOf('/');
        if (slash >= 0)
            return ParseNumber(s[..slash], token) / ParseNumber(s[(slash + 1)..], token);
        if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0) return v;
        throw new FormatException("bad number in note token: " + token);
    }
}
