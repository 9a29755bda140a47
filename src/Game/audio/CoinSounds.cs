using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// The coin sounds, synthesised on first use and kept for the process. <c>CoinsSingle</c> is one coin landing
/// in the purse: a short bright clink. It plays for every particle of a reward, so it is brief and there are a
/// few slightly different clinks taken in turn, or fifteen in a row would sound like a machine.
/// </summary>
public static class CoinSounds
{
    private static readonly double[] Pitches = [Note.Hz("E6"), Note.Hz("F#6"), Note.Hz("D6")];
    private static readonly Lazy<AudioClip>[] Clinks =
        Pitches.Select((hz, i) => new Lazy<AudioClip>(() => Clink(hz, i))).ToArray();
    // Which clink plays next, per running game.
    private sealed class Shared { public int Next; }

    private static int _next { get => GameState.Of<Shared>().Next; set => GameState.Of<Shared>().Next = value; }

    /// <summary>The clinks in turn.</summary>
    public static IReadOnlyList<Lazy<AudioClip>> Variations => Clinks;

    /// <summary>The clip of a sound collection, or null when it is not one of these.</summary>
    public static AudioClip? For(ACollectionType type)
    {
        if (type != ACollectionType.CoinsSingle) return null;
        var i = _next;
        _next = (i + 1) % Clinks.Length;
        return Clinks[i].Value;
    }

    /// <summary>
    /// A small coin struck: a metal disc rings at partials that are not whole multiples, the high ones dying
    /// first; a tick of filtered noise is the touch of coin on coin.
    /// </summary>
    private static AudioClip Clink(double root, int seed) =>
        Synth.Sound("coins-single-" + seed)
            .Add(
                Tone.Sine(root).Adsr(Envelope.Pluck(0.16)).Gain(0.7),
                Tone.Sine(root * 2.32).Detune(4).Adsr(Envelope.Pluck(0.09)).Gain(0.32),
                Tone.Sine(root * 3.87).Adsr(Envelope.Pluck(0.05)).Gain(0.16),
                Tone.Triangle(root * 5.4).Adsr(Envelope.Pluck(0.025)).Gain(0.05),
                Tone.WhiteNoise().HighPass(5200).Adsr(0.0008, 0.012, 0, 0.004).Gain(0.22).Seed(seed + 3),
                // The coin settles: a second, softer touch a moment later.
                Tone.Sine(root * 1.003).At(0.045).Adsr(Envelope.Pluck(0.1)).Gain(0.25))
            .LowPass(9000)
            .Normalize(0.45)
            .Length(0.3)
            .Render();
}
