using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// The bakery's two music loops, composed here and rendered once per process. Both are in F major, so the switch
/// from one to the other when the shop opens or closes never clashes:
/// <list type="bullet">
/// <item>"BGOpen", the open shop: 24 bars at 90 bpm (64 s) of walking bass, soft keys, a music-box tune and a
/// brushed shaker; a verse, the verse again with its tune turned round, and a bridge that leans back home.</item>
/// <item>"BGClosed", the shop at rest: 20 bars at 72 bpm (about 67 s) of felt-piano arpeggios over a warm pad, a
/// slow bass and a few high notes, nothing that ticks.</item>
/// </list>
/// Both loops end on the chord that leads into their first bar, and their echoes wrap round to the start.
/// </summary>
public static class BakeryMusic
{
    public const string OpenShop = "BGOpen";
    public const string ClosedShop = "BGClosed";
    /// <summary>Loudness of both loops: well under the event sounds (about 5 dB once the events' track volume is counted): the music is the room, not the news.</summary>
    public const float MusicLoudness = -27f;

    private static readonly Lazy<AudioClip> Open = new(() => SoundLevels.Balanced(MakeOpen(), MusicLoudness, 0.7f, loop: true));
    private static readonly Lazy<AudioClip> Closed = new(() => SoundLevels.Balanced(MakeClosed(), MusicLoudness, 0.7f, loop: true));

    public static AudioClip OpenLoop => Open.Value;
    public static AudioClip ClosedLoop => Closed.Value;

    public static IEnumerable<string> Names => [OpenShop, ClosedShop];

    public static AudioClip For(string name) => string.Equals(name, ClosedShop, StringComparison.Ordinal) ? ClosedLoop : OpenLoop;

    public static bool IsMade => Open.IsValueCreated && Closed.IsValueCreated;

    private static AudioClip MakeOpen()
    {
        var bass = Instrument.Of(Tone.Sine(0).Adsr(0.01, 0.4, 0.5, 0.15).OnePoleLowPass(700))
            .Layer(Tone.Triangle(0).Adsr(0.01, 0.25, 0.2, 0.1).Gain(0.25).LowPass(500));
        var keys = Instrument.Of(Tone.Triangle(0).Adsr(0.006, 1.1, 0.2, 0.35).Gain(0.5).LowPass(2000))
            .Layer(Tone.Sine(0).Adsr(0.004, 0.5, 0, 0.2).Gain(0.2), ratio: 2)
            .Layer(Tone.Sine(0).Adsr(0.006, 1.4, 0.3, 0.35).Gain(0.5));
        var musicBox = Instrument.Of(Tone.Triangle(0).Adsr(0.012, 0.35, 0.5, 0.25).Vibrato(5, 7, delay: 0.25).LowPass(2800))
            .Layer(Tone.Sine(0).Adsr(0.003, 0.25, 0, 0.1).Gain(0.16), ratio: 4)
            .Legato(0.85);
        var thump = Instrument.Of(Tone.Sine(0).Glide(-12, 0.06).Adsr(0.002, 0.16, 0, 0.03), ratio: 2);
        var shaker = Instrument.Of(Tone.PinkNoise().HighPass(5000).LowPass(9000).Adsr(0.004, 0.045, 0, 0.02));
        var brush = Instrument.Of(Tone.PinkNoise().BandPass(2200, 0.9).Adsr(0.006, 0.12, 0, 0.06));

        const string verseBass = "F2:2 C3 | D2 A2 | Bb2 F2 | C3 G2 | F2 C3 | A2 E2 | Bb2 C3 | F2 C3 |";
        const string bridgeBass = "Bb2:2 F2 | C3 G2 | A2 E2 | D2 A2 | G2 D3 | C3 G2 | F2 A2 | C3 E2";
        const string verseKeys =
            "F3+A3+C4:3 F3+A3+C4:1@0.6 | D3+F3+A3:3 D3+F3+A3:1@0.6 | F3+Bb3+D4:3 F3+Bb3+D4:1@0.6 | E3+G3+C4:3 E3+G3+C4:1@0.6 |" +
            "F3+A3+C4:3 F3+A3+C4:1@0.6 | E3+A3+C4:3 E3+A3+C4:1@0.6 | F3+Bb3+D4:2 E3+G3+C4:2 | F3+A3+C4:3 F3+A3+C4:1@0.6 |";
        const string bridgeKeys =
            "F3+Bb3+D4:3 F3+Bb3+D4:1@0.6 | E3+G3+C4:3 E3+G3+C4:1@0.6 | E3+A3+C4:3 E3+A3+C4:1@0.6 | D3+F3+A3:3 D3+F3+A3:1@0.6 |" +
            "G3+Bb3+D4:3 G3+Bb3+D4:1@0.6 | E3+G3+C4:3 E3+G3+C4:1@0.6 | F3+A3+C4:3 F3+A3+C4:1@0.6 | E3+G3+Bb3+C4:3 E3+G3+Bb3+C4:1@0.6";
        const string tune =
            "A4:1 C5:0.5 D5 C5:1 A4 | F4:1.5 A4:0.5 D5:2 | D5:1 C5:0.5 Bb4 A4:1 F4 | G4:1 A4:0.5 Bb4 C5:2 |" +
            "A4:1 C5:0.5 F5 E5:1 C5 | E5:1.5 D5:0.5 C5:2 | D5:1 F5 E5 G5 | F5:3 r:1 |" +
            "C5:1 A4:0.5 C5 F5:1 E5 | D5:1.5 C5:0.5 A4:2 | Bb4:1 D5:0.5 F5 D5:1 Bb4 | C5:1 E5 G5:2 |" +
            "F5:1 E5:0.5 D5 C5:1 A4 | C5:1 E5 A4:2 | Bb4:1 D5 C5 E5 | F5:2 C5:1 r:1 |" +
            "D5:2 F5:1 D5 | E5:2 G5:1 E5 | C5:1.5 E5:0.5 A5:2 | F5:1 E5 D5:2 |" +
            "Bb4:1 D5 G5 F5 | E5:1 D5 C5:2 | A4:1 C5 F5 A5 | G5:2 E5:1 C5";

        return Synth.Music(OpenShop, bpm: 90, bars: 24)
            .Part(bass, verseBass + verseBass + bridgeBass, gain: 0.5)
            .Part(keys, verseKeys + verseKeys + bridgeKeys, gain: 0.14, pan: -0.2, echo: 0.2)
            .Part(musicBox, tune, gain: 0.26, pan: 0.18, echo: 0.55)
            .Part(thump, "F2:2", gain: 0.22)
            .Part(brush, "r:1 60:1@0.8 r:1 60:1", gain: 0.05, pan: -0.1)
            .Part(shaker, "60:0.5@0.5 60:0.5", gain: 0.07, pan: 0.3)
            .Echo(2.0 / 3.0, feedback: 0.3, wet: 0.32, dampHz: 2400)
            .LowPass(7500)
            .Render();
    }

    private static AudioClip MakeClosed()
    {
        // One chord per bar; the last leads back into the first.
        string[][] chords =
        [
            ["F3", "A3", "C4", "E4"], ["D3", "F3", "A3", "C4"], ["Bb2", "D3", "F3", "A3"], ["C3", "E3", "G3", "C4"],
            ["F3", "A3", "C4", "E4"], ["A2", "C3", "E3", "G3"], ["Bb2", "D3", "F3", "A3"], ["C3", "F3", "G3", "C4"],
            ["D3", "F3", "A3", "C4"], ["A2", "C3", "E3", "G3"], ["Bb2", "D3", "F3", "A3"], ["F3", "A3", "C4", "E4"],
            ["G2", "Bb2", "D3", "F3"], ["C3", "E3", "G3", "C4"], ["F3", "A3", "C4", "E4"], ["F3", "A3", "C4", "E4"],
            ["Bb2", "D3", "F3", "A3"], ["A2", "C3", "E3", "G3"], ["G2", "Bb2", "D3", "F3"], ["C3", "E3", "G3", "Bb3"],
        ];
        var pad = new NoteSequence();
        var bassLine = new NoteSequence();
        var arpeggio = new NoteSequence();
        int[] pattern = [0, 2, 3, 1, 2, 3, 1, 2];
        foreach (var chord in chords)
        {
            var midis = chord.Select(Note.Midi).ToArray();
            pad.Chord(4, 0.8, midis);
            bassLine.Note(midis[0] - 12, 3, 0.9).Note(midis[0] - 12 + 7, 1, 0.5);
            foreach (var p in pattern) arpeggio.Note(midis[p] + 12, 0.5, p == 0 ? 0.9 : 0.65);
        }
        var padSound = Instrument.Of(Tone.Triangle(0).Adsr(Envelope.Pad(0.6, 1.2, 0.7)).LowPass(900))
            .Layer(Tone.Sine(0).Detune(6).Adsr(Envelope.Pad(0.8, 1.2, 0.7)).Gain(0.5))
            .Legato(1.0);
        var felt = Instrument.Of(Tone.Sine(0).Adsr(0.008, 1.2, 0.1, 0.5).Gain(0.7))
            .Layer(Tone.Triangle(0).Adsr(0.006, 0.4, 0, 0.2).Gain(0.25).LowPass(1800))
            .Layer(Tone.Sine(0).Adsr(0.004, 0.2, 0, 0.1).Gain(0.08), ratio: 3)
            .Legato(1.2);
        var bass = Instrument.Of(Tone.Sine(0).Adsr(0.03, 0.8, 0.5, 0.4).OnePoleLowPass(500));
        var musicBox = Instrument.Of(Tone.Sine(0).Adsr(0.004, 0.9, 0, 0.3))
            .Layer(Tone.Sine(0).Adsr(0.003, 0.3, 0, 0.1).Gain(0.14), ratio: 4)
            .Layer(Tone.Triangle(0).Adsr(0.004, 0.25, 0, 0.1).Gain(0.1), ratio: 2)
            .Legato(1.0);
        const string stars =
            "r:2 A5:1 G5 | F5:3 r:1 | r:2 D5:1 F5 | E5:3 r:1 |" +
            "r:2 C6:1 A5 | G5:2 E5 | F5:1 D5 A5:2 | G5:4 |" +
            "r:2 F5:1 E5 | C5:3 r:1 | D5:1 F5 A5:2 | A5:2 r:2 |" +
            "r:2 Bb5:1 A5 | G5:2 E5 | F5:3 r:1 | r:4 |" +
            "r:2 D6:1 C6 | C6:2 A5 | Bb5:1 A5 G5:2 | E5:2 G5";

        return Synth.Music(ClosedShop, bpm: 72, bars: chords.Length)
            .Part(padSound, pad, gain: 0.09, pan: -0.1, echo: 0.3)
            .Part(bass, bassLine, gain: 0.4)
            .Part(felt, arpeggio, gain: 0.16, pan: 0.15, echo: 0.45)
            .Part(musicBox, NoteSequence.Parse(stars), gain: 0.16, pan: 0.25, echo: 0.7)
            .Echo(0.75, feedback: 0.35, wet: 0.35, dampHz: 2200)
            .LowPass(6000)
            .Seed(7)
            .Render();
    }
}
