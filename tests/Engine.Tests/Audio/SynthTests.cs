/*
 * Checks the synthesiser from single parts, such as oscillators, filters, envelopes and note
 * names, up to finished clips and music loops. Recipes are built by chaining calls and turned into
 * samples by Render, without an AudioEngine. The tests then measure the samples: edges, peaks,
 * zero crossings, loudness and the step across a loop's seam. Samples are interleaved by channel,
 * so stereo code has to step by the channel count.
 */
using Brindlewood.Engine.Audio;

namespace Brindlewood.Engine.Tests.Audio;

public class SynthTests
{
    private const int Rate = AudioEngine.SampleRate;

    public static TheoryData<string> Sounds => new() { "pop", "coin-ding", "soft-bell", "square chirp", "bright saw", "noise burst", "held pad" };

    /// <summary>
    /// Builds the named sound afresh on each call, which the repeatability test relies on. Names
    /// without a recipe here are looked up in the presets, and Single throws if there is not
    /// exactly one match.
    /// </summary>
    private static AudioClip Make(string name) => name switch
    {
        "square chirp" => Synth.Sound(name).Add(Tone.Square(220, 0.3).Sweep(880, 0.1).Adsr(0, 0.15, 0, 0)).Render(),
        "bright saw" => Synth.Sound(name).Add(Tone.Saw(3000).Adsr(0, 0, 1, 0).For(0.2)).Render(),
        "noise burst" => Synth.Sound(name).Add(Tone.WhiteNoise().Adsr(0, 0.05, 0.5, 0).For(0.1)).Echo(0.05, 0.5).Render(),
        // Cut short while still sounding: the edge fade has to catch it.
        "held pad" => Synth.Sound(name).Add(Tone.Triangle(330).Adsr(Envelope.Pad()).For(2)).Length(0.5).Render(),
        _ => SynthPresets.All.Single(p => p.Name == name).Make(),
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void SoundsStartAndEndOnSilenceAndNeverClip(string name)
    {
        var clip = Make(name);
        var s = clip.Samples;
        // Eight frames, counted in samples because the channels are interleaved.
        var edge = 8 * clip.Channels;

        Assert.True(Math.Abs(s[0]) < 1e-4f && Math.Abs(s[^1]) < 1e-4f, "edge sample not silent");
        Assert.True(AudioFixtures.MaxAbs(s[..edge]) < 0.05f, "clicks in");
        Assert.True(AudioFixtures.MaxAbs(s[^edge..]) < 0.05f, "clicks out");
        foreach (var x in s) Assert.True(float.IsFinite(x) && Math.Abs(x) <= 1f);
    }

    /// <summary>
    /// Covers the noise burst as well, so noise without a chosen seed must still repeat itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sounds))]
    public void TheSameRecipeRendersTheSameSamples(string name) =>
        Assert.Equal(Make(name).Samples.ToArray(), Make(name).Samples.ToArray());

    [Fact]
    public void NoiseSeedsGiveDifferentTakes()
    {
        AudioClip Take(int seed) => Synth.Sound("hiss").Add(Tone.PinkNoise().Adsr(0.01, 0.1, 0, 0.01)).Seed(seed).Render();
        Assert.NotEqual(Take(1).Samples.ToArray(), Take(2).Samples.ToArray());
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void OscillatorsPlayAtTheirPitch(Waveform wave)
    {
        // A saw's fall is its only crossing per cycle in one direction, as for the other shapes.
        var clip = Synth.Sound("tone").Add(Tone.Of(wave, 441).Adsr(0.001, 0, 1, 0.001).For(1)).Render();
        var s = clip.Samples;
        var rising = 0;
        // Counts from 0.1 to 0.9 seconds, clear of the attack and release: 0.8 × 441 = 352.8
        // cycles, hence 352 to 354.
        for (var i = Rate / 10; i < Rate * 9 / 10; i++)
            if (wave == Waveform.Saw ? s[i - 1] > 0 && s[i] <= 0 : s[i - 1] < 0 && s[i] >= 0) rising++;
        Assert.InRange(rising, 352, 354);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 500, 100, true)]
    [InlineData(FilterKind.LowPass, 500, 5000, false)]
    [InlineData(FilterKind.HighPass, 2000, 8000, true)]
    [InlineData(FilterKind.HighPass, 2000, 200, false)]
    [InlineData(FilterKind.BandPass, 1000, 1000, true)]
    [InlineData(FilterKind.BandPass, 1000, 8000, false)]
    [InlineData(FilterKind.OnePoleLowPass, 300, 60, true)]
    [InlineData(FilterKind.OnePoleLowPass, 300, 9000, false)]
    [InlineData(FilterKind.OnePoleHighPass, 3000, 12000, true)]
    [InlineData(FilterKind.OnePoleHighPass, 3000, 100, false)]
    public void FiltersPassTheirBandAndStopTheRest(FilterKind kind, double cutoff, double hz, bool passes)
    {
        // Loudness of the same tone with or without the filter. Dividing the two cancels the
        // tone's own level, leaving the filter's gain at that pitch.
        double Rms(bool filtered)
        {
            var tone = Tone.Sine(hz).Adsr(0.01, 0, 1, 0.01).For(0.5);
            // The return value is dropped, so this works only because Filter changes the tone in
            // place.
            if (filtered) tone.Filter(new Filter(kind, cutoff, kind == FilterKind.BandPass ? 2 : Filter.Butterworth));
            // Measures 0.1 to 0.4 seconds of a half-second tone, leaving out the attack, the
            // release and the filter's settling.
            var s = Synth.Sound("probe").Add(tone).Render().Samples[(Rate / 10)..(Rate * 4 / 10)];
            var sum = 0.0;
            foreach (var x in s) sum += x * x;
            return Math.Sqrt(sum / s.Length);
        }
        var ratio = Rms(true) / Rms(false);
        if (passes) Assert.InRange(ratio, 0.85, 1.05);
        else Assert.True(ratio < 0.12, "leaks " + ratio);
    }

    [Fact]
    public void TheQuickSineMatchesTheLibrarySine()
    {
        for (var i = 0; i <= 10000; i++)
        {
            // Dividing by 10001 runs the phase from 0 to just under 1, one whole cycle without
            // reaching its end.
            var phase = i / 10001.0;
            Assert.True(Math.Abs(Math.Sin(2 * Math.PI * phase) - Tone.SinCycle(phase)) < 1e-7, "off at " + phase);
        }
    }

    /// <summary>
    /// Attack peaks at 0.01, decay reaches 0.5 at 0.11, and release runs from 0.5 to 0.7. Halfway
    /// through it, at 0.6, the level is an eighth of the held 0.5, so the fall is curved; a
    /// straight line would give 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.01, 1.0)]
    [InlineData(0.11, 0.5)]
    [InlineData(0.4, 0.5)]
    [InlineData(0.6, 0.0625)]
    [InlineData(0.7, 0.0)]
    public void EnvelopesRiseDecayHoldAndRelease(double t, double level) =>
        Assert.Equal(level, new Envelope(0.01, 0.1, 0.5, 0.2).Level(t, hold: 0.5), 6);

    [Fact]
    public void ALoopWrapsItsTailsRoundToItsStart()
    {
        // A note struck near the end rings on past it: in a loop that ring is heard at the start.
        var clip = Synth.Sound("ring").Add(Tone.Sine(440).At(0.9).Adsr(Envelope.Pluck(0.5))).Looping(1.0).Render();
        var s = clip.Samples;

        // The ring must be folded in, not added on: the clip stays exactly one second long.
        Assert.Equal(Rate, clip.Frames);
        Assert.True(AudioFixtures.MaxAbs(s[..2000]) > 0.05f, "the tail did not wrap");
        // Going from the last sample to the first must be no bigger a jump than the sound makes
        // anyway, with 10% to spare.
        Assert.True(Math.Abs(s[^1] - s[0]) <= MaxStep(s, 1) * 1.1f);
    }

    [Fact]
    public void TheCosyLoopIsEightBarsAndSeamless()
    {
        var clip = SynthPresets.CosyLoop();
        var s = clip.Samples;

        Assert.Equal(2, clip.Channels);
        // 32 beats at 84 a minute, about 22.86 seconds.
        Assert.Equal((int)Math.Round(8 * 4 * 60.0 / 84 * Rate), clip.Frames);
        Assert.Equal(0.55f, AudioFixtures.MaxAbs(s), 0.001f);
        // With two channels, s[^2] is the last left sample and s[^1] the last right one; each is
        // compared with the first of its own side.
        for (var c = 0; c < 2; c++)
            Assert.True(Math.Abs(s[^(2 - c)] - s[c]) <= MaxStep(s, 2), "seam on channel " + c);
    }

    /// <summary>
    /// The octave belongs to the letter, so B#3 is one above B3 (59) and lands on 60. A name
    /// without an octave takes the fourth, and a bare number is read as the MIDI note itself.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("c#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("Bb2", 46)]
    [InlineData("B#3", 60)]
    [InlineData("C-1", 0)]
    [InlineData("E", 64)]
    [InlineData("72", 72)]
    public void NotesAreNamedTheUsualWay(string name, int midi)
    {
        Assert.Equal(midi, Note.Midi(name));
        Assert.Equal(440 * Math.Pow(2, (midi - 69) / 12.0), Note.Hz(name), 9);
    }

    /// <summary>
    /// In order: an unknown letter, trailing text, a length of zero, and a chord with its second
    /// note missing.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C4x")]
    [InlineData("C4:0")]
    [InlineData("C4+")]
    public void BadNotesAreRefused(string text) => Assert.Throws<FormatException>(() => NoteSequence.Parse(text));

    [Fact]
    public void NoteTextKeepsItsLengthUntilToldOtherwise()
    {
        // D4 keeps C4's half beat, and the bar line takes no time. E4 and G4 both start at 1 for 2
        // beats, the rest fills 3 to 3.5, and A4 takes its half beat from the rest, ending at 4.
        var seq = NoteSequence.Parse("C4:0.5 D4 | E4+G4:2 r:1/2 A4@0.4");

        Assert.Equal(
            new[]
            {
                new NoteEvent(0, 0.5, 60), new NoteEvent(0.5, 0.5, 62), new NoteEvent(1, 2, 64), new NoteEvent(1, 2, 67),
                new NoteEvent(3.5, 0.5, 69, 0.4),
            },
            seq.Events);
        Assert.Equal(4, seq.TotalBeats);
    }

    [Fact]
    public void AShortPartRepeatsThroughEveryBarOfALoop()
    {
        var loop = Synth.Music("tick", bpm: 120, bars: 4).Part(Instrument.Of(Tone.Sine(0).Adsr(Envelope.Pluck(0.1))), "C5:1 r:3");

        // The part is 4 beats long, 2 seconds at 120 bpm, so four bars strike it at 0, 2, 4 and 6.
        var starts = loop.ToSound().Tones.Select(t => t.StartSeconds).ToArray();

        Assert.Equal(new[] { 0, 2.0, 4.0, 6.0 }, starts);
        // The instrument's tone was made at 0 Hz; the note played sets the real pitch.
        Assert.Equal(Note.Hz("C5"), loop.ToSound().Tones[0].Frequency, 9);
    }

    /// <summary>
    /// Largest jump between neighbouring samples of the same channel, the yardstick for what a seam
    /// may do. Comparing samples `channels` apart keeps left and right from being mixed.
    /// </summary>
    private static float MaxStep(ReadOnlySpan<float> s, int channels)
    {
        var m = 0f;
        for (var i = channels; i < s.Length; i++) m = Math.Max(m, Math.Abs(s[i] - s[i - channels]));
        return m;
    }
}
