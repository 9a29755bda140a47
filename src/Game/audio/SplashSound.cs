using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>The maker's badge on the splash: a short warm chime, three notes of F major rising over a soft fifth.</summary>
public static class SplashSound
{
    private static readonly Lazy<AudioClip> Made = new(Make);

    public static AudioClip Chime => Made.Value;

    private static AudioClip Make()
    {
        var sound = Synth.Sound("splash-chime");
        var at = 0.0;
        foreach (var n in new[] { "F5", "A5", "C6" })
        {
            var hz = Note.Hz(n);
            sound.Add(Tone.Sine(hz).At(at).Adsr(Envelope.Pluck(0.9)).Gain(0.6));
            sound.Add(Tone.Sine(hz * 2.01).At(at).Adsr(Envelope.Pluck(0.3)).Gain(0.12));
            at += 0.11;
        }
        sound.Add(Tone.Triangle(Note.Hz("F3")).Adsr(0.04, 0.6, 0.3, 0.5).LowPass(900).Gain(0.25));
        sound.Add(Tone.Triangle(Note.Hz("C4")).Adsr(0.04, 0.6, 0.3, 0.5).LowPass(1200).Gain(0.18));
        return SoundLevels.Balanced(sound.Echo(0.16, feedback: 0.3, wet: 0.22).HighPass(40).LowPass(7000).Render(), GameSounds.EventLoudness);
    }
}
