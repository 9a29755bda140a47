using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// The mixing table's sounds, synthesised on first use and kept for the process: a jar lid lifting as an
/// ingredient is picked up, a soft plop as it lands on the table, the bubbling pot that loops while a bake
/// runs, the cheerful ding when the bun is done, and the tap notes that climb a little with every tap.
/// </summary>
public static class BakingSounds
{
    /// <summary>How many tap notes there are; the table plays the next one on every second tap.</summary>
    public const int TapCount = 9;

    private static readonly Lazy<AudioClip> Take = new(TakeIngredient);
    private static readonly Lazy<AudioClip> Place = new(PlaceIngredient);
    private static readonly Lazy<AudioClip> Pot = new(Cooking);
    private static readonly Lazy<AudioClip> Ding = new(FinishCooking);
    private static readonly Lazy<AudioClip[]> Taps = new(MakeTaps);

    /// <summary>The clip of a sound collection, or null when it is not one of these.</summary>
    public static AudioClip? For(ACollectionType type) => type switch
    {
        ACollectionType.TakeIngredient => Take.Value,
        ACollectionType.PlaceIngredient => Place.Value,
        ACollectionType.Cooking => Pot.Value,
        ACollectionType.FinishCooking => Ding.Value,
        ACollectionType.CookingTap => Taps.Value[0],
        _ => null,
    };

    /// <summary>The tap notes, lowest first: a rising major scale of wooden-spoon knocks.</summary>
    public static AudioClip[] TapClips => Taps.Value;

    /// <summary>A lid lifting off a jar: a short upward "pup" with a breath of air.</summary>
    private static AudioClip TakeIngredient() =>
        Synth.Sound("take-ingredient")
            .Add(
                Tone.Sine(420).Sweep(900, 0.07).Adsr(0.002, 0.09, 0, 0.03),
                Tone.Triangle(840).Sweep(1600, 0.05).Adsr(0.002, 0.04, 0, 0.02).Gain(0.15),
                Tone.PinkNoise().BandPass(2400, 1.6).Adsr(0.004, 0.05, 0, 0.03).Gain(0.25))
            .LowPass(5200)
            .Normalize(0.5)
            .Render();

    /// <summary>Something soft landing on floured wood: a round low plop and a little puff.</summary>
    private static AudioClip PlaceIngredient() =>
        Synth.Sound("place-ingredient")
            .Add(
                Tone.Sine(300).Glide(-9, 0.1).Adsr(0.002, 0.13, 0, 0.04),
                Tone.Triangle(600).Glide(-7, 0.06).Adsr(0.002, 0.05, 0, 0.03).Gain(0.2),
                Tone.PinkNoise().LowPass(1400).Adsr(0.003, 0.08, 0, 0.05).Gain(0.3))
            .LowPass(3600)
            .Normalize(0.55)
            .Render();

    /// <summary>
    /// The pot while a bake runs: a low simmer of filtered noise with bubbles popping at uneven times, two
    /// seconds long and seamless, so it can loop for as long as the bake lasts.
    /// </summary>
    private static AudioClip Cooking()
    {
        const double length = 2.0;
        var sound = Synth.Sound("cooking")
            .Add(Tone.PinkNoise().LowPass(700).For(length).Adsr(0.001, 0, 1, 0.001).Gain(0.18).Seed(3))
            .Add(Tone.WhiteNoise().BandPass(3800, 2.5).For(length).Adsr(0.001, 0, 1, 0.001).Gain(0.04).Seed(5));
        // Bubbles: little rising sine blips, spread unevenly so the loop does not tick.
        double[] at = [0.05, 0.21, 0.33, 0.52, 0.61, 0.83, 0.97, 1.12, 1.26, 1.41, 1.58, 1.69, 1.86];
        double[] pitch = [310, 420, 360, 520, 280, 460, 390, 340, 560, 300, 440, 380, 500];
        for (var i = 0; i < at.Length; i++)
            sound.Add(Tone.Sine(pitch[i]).Sweep(pitch[i] * 1.9, 0.05).At(at[i]).Adsr(0.004, 0.06, 0, 0.02).Gain(0.35 + (i % 3) * 0.1));
        return sound
            .LowPass(4000)
            .Looping(length)
            .Normalize(0.4)
            .Render();
    }

    /// <summary>The bake is done: a bright oven-timer ding a sixth over a soft chord, left to ring.</summary>
    private static AudioClip FinishCooking()
    {
        var c6 = Note.Hz("C6");
        var a6 = Note.Hz("A6");
        var sound = Synth.Sound("finish-cooking");
        foreach (var (hz, at, gain) in new[] { (c6, 0.0, 0.8), (a6, 0.12, 1.0) })
        {
            sound.Add(Tone.Sine(hz).At(at).Adsr(Envelope.Pluck(0.9)).Gain(gain));
            sound.Add(Tone.Sine(hz * 2.01).At(at).Adsr(Envelope.Pluck(0.35)).Gain(gain * 0.25));
            sound.Add(Tone.Sine(hz * 3.9).At(at).Adsr(Envelope.Pluck(0.12)).Gain(gain * 0.08));
        }
        foreach (var n in new[] { "F4", "A4", "C5" })
            sound.Add(Tone.Triangle(Note.Hz(n)).At(0.12).Adsr(0.02, 0.5, 0.2, 0.4).Gain(0.12).LowPass(1800));
        return sound
            .Echo(0.14, feedback: 0.25, wet: 0.18)
            .LowPass(8000)
            .Normalize(0.55)
            .Render();
    }

    /// <summary>A wooden spoon knocking the bowl, one note per step of a major scale from G4.</summary>
    private static AudioClip[] MakeTaps()
    {
        string[] scale = ["G4", "A4", "B4", "C5", "D5", "E5", "F#5", "G5", "A5"];
        var clips = new AudioClip[TapCount];
        for (var i = 0; i < clips.Length; i++)
        {
            var hz = Note.Hz(scale[i % scale.Length]);
            clips[i] = Synth.Sound("cooking-tap-" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Add(
                    Tone.Triangle(hz).Adsr(Envelope.Pluck(0.11)).Gain(0.8),
                    Tone.Sine(hz * 2).Adsr(Envelope.Pluck(0.05)).Gain(0.25),
                    Tone.PinkNoise().BandPass(1200 + i * 90, 2).Adsr(0.001, 0.015, 0, 0.01).Gain(0.3))
                .LowPass(5000)
                .Normalize(0.45)
                .Render();
        }
        return clips;
    }
}
