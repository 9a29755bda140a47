using System.Globalization;
using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// The customers' voices: little strings of sung syllables, no words. Each customer has its own voice (pitch,
/// the colour of its vowels, the wave under them, how fast and how wobbly it chatters) to fit its look, and says
/// something pleased (rising, bouncy) or sorry (falling, slower, a sigh at the end) in three ways each.
/// Synthesised once per process.
/// </summary>
public static class CustomerVoices
{
    /// <summary>Loudness of every voice; a touch under the event sounds, as voices sit in front of the ear.</summary>
    public const float VoiceLoudness = -21f;
    public const int VariationsPerMood = 3;

    /// <summary>How a customer sounds.</summary>
    /// <param name="Pitch">The voice's middle note in hertz.</param>
    /// <param name="Wave">The wave under the vowels: sine is round, triangle soft, saw reedy.</param>
    /// <param name="Formant1">The vowel's low resonance.</param>
    /// <param name="Formant2">The vowel's high resonance.</param>
    /// <param name="Syllable">Seconds per syllable.</param>
    /// <param name="Wobble">Vibrato depth in cents.</param>
    /// <param name="WobbleRate">Vibrato speed in hertz.</param>
    /// <param name="Breath">Share of breath noise.</param>
    /// <param name="Glide">Semitones each syllable bends (a cat's meow bends far, a penguin's squeak barely).</param>
    /// <param name="Touch">A touch of its own on top.</param>
    public sealed record Voice(string Who, double Pitch, Waveform Wave, double Formant1, double Formant2, double Syllable,
        double Wobble, double WobbleRate, double Breath, double Glide, VoiceTouch Touch = VoiceTouch.None);

    public enum VoiceTouch { None, Crackle, Chirp, Bark, Oink, Peep, Moo, Whisper }

    /// <summary>Every voice by customer id (-1 is the critic).</summary>
    public static readonly IReadOnlyDictionary<int, Voice> Voices = new Dictionary<int, Voice>
    {
        [0] = new("dog", 300, Waveform.Triangle, 650, 1300, 0.11, 20, 6, 0.12, 3, VoiceTouch.Bark),
        [1] = new("cat", 520, Waveform.Triangle, 800, 1900, 0.17, 25, 5, 0.08, 6),
        [2] = new("flame", 440, Waveform.Saw, 700, 1600, 0.085, 35, 9, 0.18, 2, VoiceTouch.Crackle),
        [3] = new("marshmallow", 380, Waveform.Sine, 450, 900, 0.16, 15, 4, 0.05, 2),
        [4] = new("cricket", 900, Waveform.Triangle, 1400, 2800, 0.06, 40, 14, 0.06, 1, VoiceTouch.Chirp),
        [5] = new("croc", 150, Waveform.Saw, 450, 1000, 0.16, 10, 3, 0.1, -2),
        [6] = new("bun", 340, Waveform.Triangle, 600, 1200, 0.12, 18, 5, 0.06, 2),
        [7] = new("blob", 260, Waveform.Sine, 380, 800, 0.14, 90, 3.5, 0.04, 3),
        [8] = new("chick", 1100, Waveform.Sine, 1500, 3000, 0.07, 20, 8, 0.04, 4, VoiceTouch.Peep),
        [9] = new("giraffe", 420, Waveform.Triangle, 550, 1100, 0.22, 22, 4, 0.08, 4),
        [10] = new("ox", 110, Waveform.Saw, 400, 850, 0.24, 12, 3, 0.1, -1, VoiceTouch.Moo),
        [11] = new("commodore", 190, Waveform.Saw, 520, 1150, 0.15, 30, 5.5, 0.06, 1),
        [12] = new("penguin", 640, Waveform.Square, 900, 2000, 0.08, 12, 7, 0.05, 1),
        [13] = new("pig", 330, Waveform.Saw, 500, 1500, 0.1, 15, 6, 0.12, -3, VoiceTouch.Oink),
        [15] = new("visitor", 360, Waveform.Sine, 500, 1200, 0.14, 10, 4, 0.35, 1, VoiceTouch.Whisper),
        [-1] = new("critic", 230, Waveform.Saw, 600, 1250, 0.19, 8, 5, 0.05, 0),
    };

    private static readonly Dictionary<(int, bool), Lazy<AudioClip[]>> Clips = Voices.Keys
        .SelectMany(id => new[] { (id, true), (id, false) })
        .ToDictionary(k => k, k => new Lazy<AudioClip[]>(() => Make(k.Item1, k.Item2)));

    /// <summary>The clips of one customer's pleased or sorry voice.</summary>
    public static IReadOnlyList<AudioClip> For(int id, bool happy) => Clips[(id, happy)].Value;

    /// <summary>The customer id a voice collection belongs to (16 and 33 are the critic's, -1).</summary>
    public static int IdOf(CharACollectionType type)
    {
        var v = (int)type;
        var i = v <= 16 ? v : v - 17;
        return i == 16 ? -1 : i;
    }

    public static bool IsHappy(CharACollectionType type) => (int)type <= 16;

    private static readonly Dictionary<int, Lazy<AudioClip>> Blips = Voices.Keys
        .ToDictionary(id => id, id => new Lazy<AudioClip>(() => MakeBlip(id)));

    /// <summary>A single short syllable of the customer's voice, quieter than its phrases: the typing of its line.</summary>
    public static AudioClip? Blip(int id) => Blips.TryGetValue(id, out var b) ? b.Value : null;

    private static AudioClip MakeBlip(int id)
    {
        var voice = Voices[id];
        var sound = Synth.Sound(voice.Who + "-blip");
        Syllable(sound, voice, voice.Pitch * 1.12, 0, Math.Min(0.07, voice.Syllable * 0.6), voice.Glide * 0.3, 3000 + (id + 2) * 11, 0.8);
        return SoundLevels.Balanced(sound.HighPass(90).LowPass(5000).Render(), VoiceLoudness - 9);
    }

    private static AudioClip[] Make(int id, bool happy) =>
        Enumerable.Range(0, VariationsPerMood)
            .Select(v => SoundLevels.Balanced(Speak(Voices[id], happy, v, id), VoiceLoudness))
            .ToArray();

    // Semitone steps of the little phrases: pleased ones climb and bounce, sorry ones sink.
    private static readonly double[][] HappyTunes = [[0, 4, 7], [0, 2, 5, 9], [0, 7, 4, 12]];
    private static readonly double[][] SadTunes = [[0, -3, -7], [2, 0, -5], [0, -2, -4, -9]];

    private static AudioClip Speak(Voice voice, bool happy, int variation, int id)
    {
        var name = voice.Who + (happy ? "-happy-" : "-sad-") + variation.ToString(CultureInfo.InvariantCulture);
        var sound = Synth.Sound(name);
        var tune = (happy ? HappyTunes : SadTunes)[variation];
        var syllable = voice.Syllable * (happy ? 1.0 : 1.35);
        var seed = 1000 + (id + 2) * 37 + variation * 5 + (happy ? 0 : 500);
        var at = 0.0;
        for (var i = 0; i < tune.Length; i++)
        {
            var last = i == tune.Length - 1;
            var length = syllable * (last ? 1.6 : 1.0) * (i % 2 == 1 ? 0.85 : 1.0);
            var hz = voice.Pitch * Math.Pow(2, tune[i] / 12.0);
            var bend = (happy ? 1 : -1) * voice.Glide * (last ? 1.5 : 0.6);
            Syllable(sound, voice, hz, at, length, bend, seed + i, i == 0 ? 1.0 : 0.85);
            at += length * 1.08;
        }
        if (!happy)
        {
            // A little sigh trailing off.
            sound.Add(Tone.PinkNoise().Seed(seed + 99).BandPass(voice.Formant1 * 1.5, 1.2).At(at).Adsr(0.08, 0.25, 0, 0.15).Gain(0.25));
        }
        AddTouch(sound, voice, happy, at, seed);
        return sound.Echo(0.07, feedback: 0.15, wet: 0.12, dampHz: 3000).HighPass(70).LowPass(5500).Render();
    }

    /// <summary>One sung syllable: a wave shaped by two vowel resonances, with a little consonant puff at its start.</summary>
    private static void Syllable(SynthSound sound, Voice voice, double hz, double at, double length, double bend, int seed, double level)
    {
        var attack = Math.Min(0.02, length * 0.2);
        Tone Source() => Tone.Of(voice.Wave, hz).Glide(bend, length * 0.9).Vibrato(voice.WobbleRate, voice.Wobble, delay: length * 0.2)
            .At(at).For(length * 0.75).Adsr(attack, length * 0.3, 0.7, length * 0.3);
        if (voice.Wave == Waveform.Sine)
        {
            sound.Add(Source().Gain(0.7 * level));
            sound.Add(Tone.Sine(hz * 2).Glide(bend, length * 0.9).At(at).For(length * 0.6).Adsr(attack, length * 0.3, 0.4, length * 0.25).Gain(0.12 * level));
        }
        else
        {
            sound.Add(Source().BandPass(voice.Formant1, 2.2).Gain(1.4 * level));
            sound.Add(Source().BandPass(voice.Formant2, 3.0).Gain(0.6 * level));
            sound.Add(Source().LowPass(voice.Formant1 * 0.8).Gain(0.35 * level));
        }
        if (voice.Breath > 0)
            sound.Add(Tone.PinkNoise().Seed(seed).BandPass(voice.Formant2, 1.5).At(at).For(length * 0.5).Adsr(0.005, length * 0.3, 0.3, length * 0.2).Gain(voice.Breath * level));
        // The consonant: a soft tick of breath at the syllable's start.
        sound.Add(Tone.PinkNoise().Seed(seed + 50).BandPass(voice.Formant2 * 1.3, 2).At(at).Adsr(0.002, 0.012, 0, 0.008).Gain(0.12 * level));
    }

    private static void AddTouch(SynthSound sound, Voice voice, bool happy, double end, int seed)
    {
        switch (voice.Touch)
        {
            case VoiceTouch.Crackle:
                // Embers: tiny dry pops scattered through the phrase.
                for (var i = 0; i < 9; i++)
                    sound.Add(Tone.WhiteNoise().Seed(seed + 200 + i).BandPass(2500 + 400 * (i % 3), 2.5)
                        .At(end * i / 9.0 + 0.013 * (i % 4)).Adsr(0.001, 0.006, 0, 0.004).Gain(0.3));
                break;
            case VoiceTouch.Chirp:
                // A cricket's trill after the words.
                for (var i = 0; i < 6; i++)
                    sound.Add(Tone.Sine(voice.Pitch * (happy ? 2.2 : 1.8)).At(end + i * 0.035).Adsr(0.003, 0.018, 0, 0.008).Gain(0.3 * (1 - i * 0.1)));
                break;
            case VoiceTouch.Bark:
                // A soft little "wuf" at the start.
                sound.Add(Tone.Triangle(voice.Pitch * 0.75).Glide(happy ? 4 : -4, 0.06).Adsr(0.004, 0.07, 0, 0.03).LowPass(1200).Gain(0.4));
                sound.Add(Tone.PinkNoise().Seed(seed + 300).BandPass(700, 1.5).Adsr(0.003, 0.05, 0, 0.03).Gain(0.25));
                break;
            case VoiceTouch.Oink:
                // A nasal snort at the end.
                sound.Add(Tone.Saw(voice.Pitch * 0.8).Vibrato(30, 60).At(end).Adsr(0.01, 0.09, 0, 0.04).BandPass(1400, 4).Gain(0.5));
                break;
            case VoiceTouch.Peep:
                sound.Add(Tone.Sine(voice.Pitch * (happy ? 1.5 : 0.9)).Sweep(voice.Pitch * (happy ? 1.9 : 0.8), 0.05).At(end).Adsr(0.003, 0.06, 0, 0.02).Gain(0.35));
                break;
            case VoiceTouch.Moo:
                // A low hum under everything.
                sound.Add(Tone.Sine(voice.Pitch * 0.5).For(end * 0.8).Adsr(0.08, 0.2, 0.6, 0.2).Gain(0.25));
                break;
            case VoiceTouch.Whisper:
                sound.Add(Tone.PinkNoise().Seed(seed + 400).BandPass(1800, 1).For(end * 0.7).Adsr(0.05, 0.2, 0.4, 0.15).Gain(0.12));
                break;
        }
    }
}
