using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// The shop's own sounds, synthesised on first use and kept for the process: the bell over the door as it
/// opens, the soft wooden bump as it shuts, and the counter bell that calls the next line early.
/// </summary>
public static class ShopSounds
{
    private static readonly Lazy<AudioClip> Open = new(SynthPresets.SoftBell);
    private static readonly Lazy<AudioClip> Closed = new(DoorBump);
    private static readonly Lazy<AudioClip> Bell = new(CounterBell);

    /// <summary>The clip of a sound collection, or null for the ones the shop does not have yet.</summary>
    public static AudioClip? For(ACollectionType type) => type switch
    {
        ACollectionType.DoorOpen => Open.Value,
        ACollectionType.DoorClosed => Closed.Value,
        ACollectionType.Alarm => Bell.Value,
        _ => BakingSounds.For(type) ?? CoinSounds.For(type) ?? ShowcaseSounds.For(type),
    };

    /// <summary>A door settling into its frame: a low round thump with a breath of wood and a little latch click.</summary>
    private static AudioClip DoorBump() =>
        Synth.Sound("door-closed")
            .Add(
                Tone.Sine(110).Glide(-7, 0.12).Adsr(0.004, 0.22, 0, 0.06),
                Tone.Triangle(220).Glide(-5, 0.08).Adsr(0.003, 0.09, 0, 0.04).Gain(0.25),
                Tone.PinkNoise().BandPass(600, 1.2).Adsr(0.002, 0.07, 0, 0.03).Gain(0.35),
                Tone.Sine(Note.Hz("A5")).At(0.11).Adsr(Envelope.Pluck(0.05)).Gain(0.12))
            .LowPass(2400)
            .Normalize(0.5)
            .Render();

    /// <summary>The counter bell: two bright rings in quick succession, each left to hum.</summary>
    private static AudioClip CounterBell()
    {
        var root = Note.Hz("E6");
        var sound = Synth.Sound("counter-bell");
        foreach (var at in new[] { 0.0, 0.22 })
        {
            sound.Add(Tone.Sine(root).At(at).Adsr(Envelope.Pluck(0.9)).Gain(0.8));
            sound.Add(Tone.Sine(root * 2.4).At(at).Adsr(Envelope.Pluck(0.35)).Gain(0.25));
            sound.Add(Tone.Sine(root * 4.1).At(at).Adsr(Envelope.Pluck(0.12)).Gain(0.08));
        }
        return sound
            .Echo(0.12, feedback: 0.2, wet: 0.15)
            .LowPass(8000)
            .Normalize(0.5)
            .Render();
    }
}
