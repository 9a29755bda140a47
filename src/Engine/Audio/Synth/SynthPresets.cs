namespace Brindlewood.Engine.Audio;

/// <summary>
/// Example recipes in the house style: rounded waveforms (sine, triangle), quick but never instant attacks,
/// a low-pass on anything bright, a touch of echo for space, and peaks well under full scale.
/// The game's own sound bank builds its collections the same way.
/// </summary>
public static class SynthPresets
{
    /// <summary>Every preset by name, for previews and checks.</summary>
    public static IReadOnlyList<(string Name, Func<AudioClip> Make)> All { get; } = new (string, Func<AudioClip>)[]
    {
        ("pop", Pop),
        ("coin-ding", CoinDing),
        ("soft-bell", SoftBell),
        ("cosy-loop", CosyLoop),
    };

    /// <summary>A soft rising "bloop" for taps and bubbles.</summary>
    public static AudioClip Pop() =>
        Synth.Sound("pop")
            .Add(
                Tone.Sine(380).Sweep(820, 0.05).Adsr(0.0015, 0.08, 0, 0.02),
                Tone.Triangle(760).Sweep(1500, 0.04).Adsr(0.001, 0.035, 0, 0.01).Gain(0.12),
                // A breath of noise gives the pop its lip.
                Tone.PinkNoise().BandPass(1800, 1.4).Adsr(0.001, 0.012, 0, 0.006).Gain(0.3))
            .LowPass(5000)
            .Normalize(0.6)
            .Render();

    /// <summary>A coin: two quick notes a fourth apart, the second left to ring.</summary>
    public static AudioClip CoinDing()
    {
        var b5 = Note.Hz("B5");
        var e6 = Note.Hz("E6");
        return Synth.Sound("coin-ding")
            .Add(
                Tone.Sine(b5).Adsr(Envelope.Pluck(0.09)).Gain(0.7),
                Tone.Sine(b5 * 2).Adsr(Envelope.Pluck(0.04)).Gain(0.15),
                Tone.Sine(e6).At(0.075).Adsr(Envelope.Pluck(0.5)).Gain(0.8),
                Tone.Sine(e6 * 2).At(0.075).Adsr(Envelope.Pluck(0.18)).Gain(0.18),
                Tone.Triangle(e6 * 3).At(0.075).Adsr(Envelope.Pluck(0.06)).Gain(0.06))
            .Echo(0.11, feedback: 0.25, wet: 0.2, dampHz: 4000)
            .LowPass(7000)
            .Normalize(0.6)
            .Render();
    }

    /// <summary>The little bell over the shop door: three strikes on a spring, each softer.</summary>
    public static AudioClip SoftBell()
    {
        // A small bell's partials are not whole multiples; the slight detune on each makes it shimmer.
        (double Ratio, double Gain, double Decay)[] partials =
        {
            (1.0, 1.0, 1.4), (2.0, 0.4, 0.9), (2.76, 0.28, 0.5), (5.4, 0.1, 0.22),
        };
        var root = Note.Hz("D6");
        var sound = Synth.Sound("soft-bell");
        var strikes = new[] { (At: 0.0, Velocity: 1.0), (At: 0.13, Velocity: 0.55), (At: 0.27, Velocity: 0.35) };
        foreach (var (at, velocity) in strikes)
            foreach (var (ratio, gain, decay) in partials)
            {
                sound.Add(Tone.Sine(root * ratio).At(at).Adsr(Envelope.Pluck(decay)).Gain(gain * velocity));
                sound.Add(Tone.Sine(root * ratio).Detune(4).At(at).Adsr(Envelope.Pluck(decay * 0.8)).Gain(gain * velocity * 0.3));
            }
        return sound
            .Echo(0.13, feedback: 0.2, wet: 0.15)
            .LowPass(8000)
            .Normalize(0.55)
            .Render();
    }

    /// <summary>Eight bars of unhurried C major at 84 bpm: bass, soft keys, a music-box tune, a shaker.</summary>
    public static AudioClip CosyLoop()
    {
        var bass = Instrument.Of(Tone.Sine(0).Adsr(0.01, 0.4, 0.5, 0.15).OnePoleLowPass(700))
            .Layer(Tone.Triangle(0).Adsr(0.01, 0.25, 0.2, 0.1).Gain(0.25).LowPass(500));
        var keys = Instrument.Of(Tone.Triangle(0).Adsr(0.006, 1.1, 0.2, 0.35).Gain(0.5).LowPass(2200))
            .Layer(Tone.Sine(0).Adsr(0.004, 0.5, 0, 0.2).Gain(0.25), ratio: 2)
            .Layer(Tone.Sine(0).Adsr(0.006, 1.4, 0.3, 0.35).Gain(0.5));
        var musicBox = Instrument.Of(Tone.Triangle(0).Adsr(0.015, 0.35, 0.55, 0.25).Vibrato(5, 8, delay: 0.25).LowPass(3000))
            .Layer(Tone.Sine(0).Adsr(0.003, 0.25, 0, 0.1).Gain(0.2), ratio: 4)
            .Legato(0.85);
        var thump = Instrument.Of(Tone.Sine(0).Glide(-12, 0.06).Adsr(0.002, 0.16, 0, 0.03), ratio: 2);
        var shaker = Instrument.Of(Tone.PinkNoise().HighPass(5000).Adsr(0.004, 0.045, 0, 0.02));

        return Synth.Music("cosy-loop", bpm: 84, bars: 8)
            .Part(bass, "C3:2 G2 | A2 E2 | F2 C3 | G2 D3 | C3 G2 | A2 E3 | D3 A2 | G2 B2", gain: 0.55)
            .Part(keys,
                "C4+E4+G4:3 C4+E4+G4:1@0.6 | A3+C4+E4:3 A3+C4+E4:1@0.6 | F3+A3+C4:3 F3+A3+C4:1@0.6 | G3+B3+D4:3 G3+B3+D4:1@0.6 |" +
                "C4+E4+G4:3 C4+E4+G4:1@0.6 | A3+C4+E4:3 A3+C4+E4:1@0.6 | D4+F4+A4:3 D4+F4+A4:1@0.6 | G3+B3+D4:3 G3+B3+F4:1@0.6",
                gain: 0.16, pan: -0.15, echo: 0.2)
            .Part(musicBox,
                "E5:1 G5:0.5 E5 D5:1 C5 | A4:1.5 C5:0.5 E5:2 | F5:1 E5:0.5 D5 C5:1 A4 | G4:1 B4 D5:2 |" +
                "E5:1 G5:0.5 A5 G5:1 E5 | C5:1 E5 A5:2 | F5:1 E5:0.5 D5 A4:2 | B4:1 D5 G4 r",
                gain: 0.3, pan: 0.15, echo: 0.6)
            .Part(thump, "C2:2", gain: 0.3)
            .Part(shaker, "60:0.5@0.5 60:0.5", gain: 0.1, pan: 0.3)
            .Echo(0.75, feedback: 0.3, wet: 0.35, dampHz: 2500)
            .LowPass(8000)
            .Normalize(0.55)
            .Render();
    }
}
