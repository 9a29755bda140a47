using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// The showcase sounds, synthesised on first use: the baker's munch when it eats a bun nobody wanted, two soft
/// crunchy chomps.
/// </summary>
public static class ShowcaseSounds
{
    private static readonly Lazy<AudioClip> Munch = new(BunnyMunch);

    /// <summary>The clip of a sound collection, or null when it is not one of these.</summary>
    public static AudioClip? For(ACollectionType type) => type == ACollectionType.BunnyMunch ? Munch.Value : null;

    /// <summary>
    /// Two chomps, the second a touch lower and softer: each a round little thump of the jaw with a crackle of
    /// crust on top, short grains of filtered noise that thin out as the bite closes.
    /// </summary>
    private static AudioClip BunnyMunch()
    {
        var sound = Synth.Sound("bunny-munch");
        (double At, double Pitch, double Level)[] chomps = [(0.0, 1.0, 1.0), (0.24, 0.9, 0.8)];
        var seed = 31;
        foreach (var (at, pitch, level) in chomps)
        {
            sound.Add(Tone.Sine(150 * pitch).At(at).Glide(-6, 0.07).Adsr(0.003, 0.08, 0, 0.03).Gain(0.7 * level));
            sound.Add(Tone.PinkNoise().Seed(seed++).At(at).LowPass(900).Adsr(0.002, 0.06, 0, 0.03).Gain(0.35 * level));
            for (var g = 0; g < 6; g++)
            {
                var grainAt = at + 0.006 + g * 0.014 + (g % 2) * 0.004;
                var fade = 1.0 - g * 0.13;
                sound.Add(Tone.WhiteNoise().Seed(seed++).At(grainAt)
                    .BandPass((2100 + 350 * (g % 3)) * pitch, 1.6)
                    .Adsr(0.001, 0.012 + 0.004 * (g % 2), 0, 0.008)
                    .Gain(0.42 * fade * level));
            }
        }
        return sound
            .LowPass(6500)
            .Normalize(0.45)
            .Render();
    }
}
