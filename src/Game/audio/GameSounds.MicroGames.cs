using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// The kitchen's micro-games' own sounds: each game's action has its voice (the rope, the tray, the hammer, the
/// basket, the hop, the onion patch, the claw, the dough and the pin), and a soft "womp" answers a miss. Same house
/// style as the rest: rounded, warm, nothing shrill.
/// </summary>
public static partial class GameSounds
{
    private static AudioClip[] MicroGameClips(ACollectionType type) => type switch
    {
        ACollectionType.RopePull => Variations(4, RopePull),
        ACollectionType.TrayBounce => Variations(4, TrayBounce),
        ACollectionType.HammerStrike => Variations(3, HammerStrike),
        ACollectionType.EggCatch => Variations(4, EggCatch),
        ACollectionType.ClimbHop => Variations(4, ClimbHop),
        ACollectionType.OnionPull => Variations(4, OnionPull),
        ACollectionType.ClawDrop => Variations(3, ClawDrop),
        ACollectionType.DoughPunch => Variations(4, DoughPunch),
        ACollectionType.PinRoll => Variations(4, PinRoll),
        ACollectionType.MicroMiss => Variations(3, MicroMiss),
        _ => [],
    };

    /// <summary>A heave on the rope: a rough fibre swish that rises, a little wooden creak under it.</summary>
    private static AudioClip RopePull(int v) =>
        Synth.Sound(Name("rope-pull", v))
            .Add(
                Tone.PinkNoise().Seed(301 + v).BandPass(700 + 90 * v, 1.4).Adsr(0.02, 0.09, 0, 0.05).Gain(0.5),
                Tone.Triangle(190 + 14 * v).Sweep(260 + 20 * v, 0.1).Vibrato(28, 40).Adsr(0.01, 0.1, 0, 0.04).Gain(0.35),
                Tone.Sine(380 + 30 * v).At(0.05).Sweep(520 + 40 * v, 0.06).Adsr(0.004, 0.05, 0, 0.03).Gain(0.2))
            .Finish(4200)
            .Render();

    /// <summary>A ball off the tin tray: a hollow "tonk" with a short metal ring.</summary>
    private static AudioClip TrayBounce(int v)
    {
        var hz = 300 + 35 * v;
        return Synth.Sound(Name("tray-bounce", v))
            .Add(
                Tone.Sine(hz).Glide(5, 0.05).Adsr(0.002, 0.12, 0, 0.04).Gain(0.7),
                Tone.Sine(hz * 2.7).Adsr(Envelope.Pluck(0.14)).Gain(0.12),
                Tone.Sine(hz * 4.2).Detune(6).Adsr(Envelope.Pluck(0.08)).Gain(0.05),
                Tone.PinkNoise().Seed(311 + v).LowPass(1400).Adsr(0.001, 0.025, 0, 0.015).Gain(0.25))
            .Finish(5000)
            .Render();
    }

    /// <summary>The hot hammer on the dough: a warm thump, the anvil's soft ring and a puff of the flame.</summary>
    private static AudioClip HammerStrike(int v)
    {
        var ring = Note.Hz(new[] { "A4", "C5", "G4" }[v]);
        return Synth.Sound(Name("hammer-strike", v))
            .Add(
                Tone.Sine(120 + 10 * v).Glide(-8, 0.1).Adsr(0.002, 0.16, 0, 0.05).Gain(0.8),
                Tone.Sine(ring).Adsr(Envelope.Pluck(0.35)).Gain(0.22),
                Tone.Sine(ring * 2.5).Detune(5).Adsr(Envelope.Pluck(0.15)).Gain(0.06),
                Tone.PinkNoise().Seed(321 + v).BandPass(900, 0.8).At(0.02).Adsr(0.03, 0.14, 0, 0.08).Gain(0.3))
            .Echo(0.09, feedback: 0.15, wet: 0.12)
            .Finish(4800)
            .Render();
    }

    /// <summary>An egg landing in the basket: a soft wicker rustle and a hollow little "tok".</summary>
    private static AudioClip EggCatch(int v)
    {
        var hz = 620 + 60 * v;
        return Synth.Sound(Name("egg-catch", v))
            .Add(
                Tone.Sine(hz).Glide(-3, 0.03).Adsr(0.0015, 0.05, 0, 0.02).Gain(0.55),
                Tone.Triangle(hz * 0.5).Adsr(0.0015, 0.04, 0, 0.02).Gain(0.25),
                Tone.PinkNoise().Seed(331 + v).BandPass(1800, 1.5).At(0.01).Adsr(0.01, 0.07, 0, 0.04).Gain(0.22))
            .Finish(4600)
            .Render();
    }

    /// <summary>A hop up the rope: a springy rising blip.</summary>
    private static AudioClip ClimbHop(int v)
    {
        var hz = Note.Hz(new[] { "E4", "F4", "G4", "A4" }[v]);
        return Synth.Sound(Name("climb-hop", v))
            .Add(
                Tone.Sine(hz).Sweep(hz * 1.5, 0.08).Adsr(0.003, 0.1, 0, 0.04).Gain(0.65),
                Tone.Triangle(hz * 2).Sweep(hz * 3, 0.06).Adsr(0.003, 0.05, 0, 0.03).Gain(0.12),
                Tone.PinkNoise().Seed(341 + v).BandPass(800, 1.2).Adsr(0.002, 0.03, 0, 0.02).Gain(0.2))
            .Finish(4500)
            .Render();
    }

    /// <summary>An onion out of the patch: the earth giving way with a round "thwup", a few crumbs after.</summary>
    private static AudioClip OnionPull(int v)
    {
        var sound = Synth.Sound(Name("onion-pull", v))
            .Add(
                Tone.Sine(140 + 15 * v).Sweep(320 + 30 * v, 0.07).Adsr(0.004, 0.09, 0, 0.04).Gain(0.7),
                Tone.PinkNoise().Seed(351 + v).LowPass(1000 + 80 * v).Adsr(0.006, 0.07, 0, 0.04).Gain(0.4));
        for (var c = 0; c < 3; c++)
            sound.Add(Tone.PinkNoise().Seed(361 + 10 * v + c).BandPass(1500 + 200 * c, 2).At(0.1 + 0.035 * c + 0.01 * v).Adsr(0.002, 0.02, 0, 0.01).Gain(0.12));
        return sound.Finish(4000).Render();
    }

    /// <summary>The claw letting go: a little latch clack and a soft whistle falling with the cherry.</summary>
    private static AudioClip ClawDrop(int v)
    {
        var hz = 900 + 80 * v;
        return Synth.Sound(Name("claw-drop", v))
            .Add(
                Tone.Sine(520 + 40 * v).Adsr(0.001, 0.025, 0, 0.012).Gain(0.4),
                Tone.PinkNoise().Seed(371 + v).BandPass(1600, 2).Adsr(0.001, 0.02, 0, 0.01).Gain(0.3),
                Tone.Sine(hz).At(0.04).Sweep(hz * 0.45, 0.28).Adsr(0.02, 0.2, 0.3, 0.08).Gain(0.22))
            .Finish(4200)
            .Render();
    }

    /// <summary>A fist in soft dough: a floury "pff" and a deep squashy thump.</summary>
    private static AudioClip DoughPunch(int v) =>
        Synth.Sound(Name("dough-punch", v))
            .Add(
                Tone.Sine(95 + 10 * v).Glide(-6, 0.1).Adsr(0.004, 0.14, 0, 0.05).Gain(0.8),
                Tone.Triangle(190 + 20 * v).Glide(-5, 0.06).Adsr(0.004, 0.06, 0, 0.03).Gain(0.18),
                Tone.PinkNoise().Seed(381 + v).LowPass(700 + 60 * v).Adsr(0.008, 0.1, 0, 0.05).Gain(0.45),
                Tone.PinkNoise().Seed(391 + v).BandPass(2000, 1.2).At(0.02).Adsr(0.02, 0.08, 0, 0.05).Gain(0.08))
            .Finish(3600)
            .Render();

    /// <summary>A stroke of the rolling pin: a wooden rumble that swells and rolls away.</summary>
    private static AudioClip PinRoll(int v) =>
        Synth.Sound(Name("pin-roll", v))
            .Add(
                Tone.PinkNoise().Seed(401 + v).BandPass(420 + 50 * v, 1.1).Adsr(0.06, 0.12, 0.3, 0.12).Gain(0.6),
                Tone.Triangle(85 + 8 * v).Vibrato(11 + v, 35).Adsr(0.05, 0.12, 0.4, 0.12).Gain(0.3),
                Tone.Sine(170 + 16 * v).Vibrato(11 + v, 25).Adsr(0.05, 0.1, 0.2, 0.1).Gain(0.12))
            .Finish(3000)
            .Length(0.4)
            .Render();

    /// <summary>A miss: two soft round notes stepping down, kind rather than scolding.</summary>
    private static AudioClip MicroMiss(int v)
    {
        var (a, b) = v switch { 0 => ("E4", "C4"), 1 => ("F4", "D4"), _ => ("D4", "A3") };
        return Synth.Sound(Name("micro-miss", v))
            .Add(
                Tone.Triangle(Note.Hz(a)).Adsr(0.01, 0.12, 0, 0.05).Gain(0.55),
                Tone.Triangle(Note.Hz(b)).At(0.13).Glide(-1, 0.2).Adsr(0.01, 0.22, 0, 0.08).Gain(0.6),
                Tone.Sine(Note.Hz(b) * 0.5).At(0.13).Adsr(0.01, 0.2, 0, 0.08).Gain(0.25))
            .Finish(3800)
            .Render();
    }
}
