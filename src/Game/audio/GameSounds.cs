using System.Globalization;
using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// The bakery's event sounds, synthesised once per process (they depend on nothing but their recipes) and evened
/// out to one loudness, so no sound jumps out of the mix. Every collection has several variations, told apart by
/// pitch, timing and grain, and a play picks one at random. House style: rounded waves, no instant edges, a low cut
/// under everything and a gentle top.
/// </summary>
public static partial class GameSounds
{
    /// <summary>Loudness every event sound is brought to, in dB below full scale.</summary>
    public const float EventLoudness = -20f;
    /// <summary>How many tap notes the mixing table climbs through; the table plays the next on every second tap.</summary>
    public const int TapCount = 9;

    private static readonly Dictionary<ACollectionType, Lazy<AudioClip[]>> Banks = Enum.GetValues<ACollectionType>()
        .ToDictionary(t => t, t => new Lazy<AudioClip[]>(() => Make(t)));

    /// <summary>Every event collection the game has (each value of <see cref="ACollectionType"/>).</summary>
    public static IEnumerable<ACollectionType> Types => Banks.Keys;

    /// <summary>The clips of a collection, made on first use.</summary>
    public static IReadOnlyList<AudioClip> For(ACollectionType type) => Banks[type].Value;

    public static bool IsMade(ACollectionType type) => Banks[type].IsValueCreated;

    /// <summary>Whether a collection plays looped (its clips join seamlessly end to start).</summary>
    public static bool IsLoop(ACollectionType type) => type == ACollectionType.Cooking;

    /// <summary>The mixing table's tap notes, lowest first: the cooking-tap collection in order.</summary>
    public static AudioClip[] TapClips => Banks[ACollectionType.CookingTap].Value;

    private static AudioClip[] Make(ACollectionType type)
    {
        var clips = type switch
        {
            ACollectionType.Alarm => Variations(3, CounterBell),
            ACollectionType.Cooking => Variations(3, Simmer),
            ACollectionType.DoorOpen => Variations(3, DoorBell),
            ACollectionType.DoorClosed => Variations(3, DoorBump),
            ACollectionType.RadioOff => Variations(3, v => Radio(v, on: false)),
            ACollectionType.RadioOn => Variations(3, v => Radio(v, on: true)),
            ACollectionType.TakeIngredient => Variations(4, LidLift),
            ACollectionType.HeartParticle => Variations(4, Twinkle),
            ACollectionType.PlaceIngredient => Variations(4, Plop),
            ACollectionType.MenuTap => Variations(4, Tick),
            ACollectionType.CoinsSingle => Variations(4, Clink),
            ACollectionType.Coin => Variations(3, CoinPile),
            ACollectionType.FinishCooking => Variations(3, Fanfare),
            ACollectionType.CookingTap => Variations(TapCount, SpoonKnock),
            ACollectionType.MinigameBounce => Variations(4, Boing),
            ACollectionType.MinigameBubble => Variations(4, Bubble),
            ACollectionType.BunnyMunch => Variations(3, Munch),
            ACollectionType.HeartOpen => Variations(3, HeartOpen),
            ACollectionType.GiftDrop => Variations(3, GiftDrop),
            ACollectionType.GiftOpen => Variations(3, GiftOpen),
            ACollectionType.PageTurn => Variations(4, PageTurn),
            ACollectionType.CameraShutter => Variations(3, Shutter),
            _ => MicroGameClips(type),
        };
        var loop = IsLoop(type);
        // The simmer sits under the music as a bed rather than an event: a few dB under the rest.
        var loudness = loop ? EventLoudness - 4f : EventLoudness;
        return clips.Select(c => SoundLevels.Balanced(c, loudness, loop: loop)).ToArray();
    }

    private static AudioClip[] Variations(int count, Func<int, AudioClip> make) => Enumerable.Range(0, count).Select(make).ToArray();

    private static string Name(string stem, int v) => stem + "-" + v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The finishing touches of every event sound: a low cut against rumble and offset, a soft top.</summary>
    private static SynthSound Finish(this SynthSound sound, double top = 7000) => sound.HighPass(40).LowPass(top);

    /// <summary>The counter bell: two rings in quick succession, each left to hum.</summary>
    private static AudioClip CounterBell(int v)
    {
        var root = Note.Hz(new[] { "D6", "E6", "C6" }[v]);
        var sound = Synth.Sound(Name("alarm", v));
        foreach (var (at, level) in new[] { (0.0, 1.0), (0.2 + 0.02 * v, 0.8) })
        {
            sound.Add(Tone.Sine(root).At(at).Adsr(Envelope.Pluck(0.8)).Gain(0.8 * level));
            sound.Add(Tone.Sine(root * 2.4).Detune(3).At(at).Adsr(Envelope.Pluck(0.3)).Gain(0.22 * level));
            sound.Add(Tone.Sine(root * 4.1).At(at).Adsr(Envelope.Pluck(0.1)).Gain(0.06 * level));
        }
        return sound.Echo(0.12, feedback: 0.2, wet: 0.15).Finish(7500).Render();
    }

    /// <summary>
    /// The pot while a bake runs: a low simmer of filtered noise with bubbles popping at uneven times, two seconds
    /// long and seamless, so it loops for as long as the bake lasts.
    /// </summary>
    private static AudioClip Simmer(int v)
    {
        const double length = 2.0;
        var sound = Synth.Sound(Name("cooking", v))
            // The beds swell in over their first moments while their own tails, wrapped round, fade out over the
            // same stretch: the noise crosses over itself at the seam instead of jumping.
            .Add(Tone.PinkNoise().LowPass(650 + 60 * v).For(length).Adsr(0.4, 0, 1, 0.4, curve: 1).Gain(0.18).Seed(3 + v))
            .Add(Tone.WhiteNoise().BandPass(3600, 2.5).For(length).Adsr(0.4, 0, 1, 0.4, curve: 1).Gain(0.03).Seed(5 + v));
        var rnd = new Random(17 + v * 101);
        var t = 0.03 + 0.05 * v;
        while (t < length)
        {
            var hz = 280 + rnd.NextDouble() * 300;
            sound.Add(Tone.Sine(hz).Sweep(hz * 1.9, 0.05).At(t).Adsr(0.004, 0.05 + rnd.NextDouble() * 0.03, 0, 0.02).Gain(0.3 + rnd.NextDouble() * 0.15));
            t += 0.09 + rnd.NextDouble() * 0.14;
        }
        return sound.HighPass(40).LowPass(3800).Looping(length).Render();
    }

    /// <summary>The little bell over the door as it opens: strikes on a spring, each softer, a different run each time.</summary>
    private static AudioClip DoorBell(int v)
    {
        (double Ratio, double Gain, double Decay)[] partials = [(1.0, 1.0, 1.2), (2.0, 0.35, 0.8), (2.76, 0.22, 0.45), (5.4, 0.07, 0.2)];
        var root = Note.Hz(new[] { "D6", "F6", "C6" }[v]);
        var strikes = new[] { (0.0, 1.0), (0.12 + 0.01 * v, 0.55), (0.25 + 0.02 * v, 0.35), (0.4, 0.18 * v) };
        var sound = Synth.Sound(Name("door-open", v));
        foreach (var (at, velocity) in strikes)
        {
            if (velocity <= 0) continue;
            foreach (var (ratio, gain, decay) in partials)
            {
                sound.Add(Tone.Sine(root * ratio).At(at).Adsr(Envelope.Pluck(decay)).Gain(gain * velocity));
                sound.Add(Tone.Sine(root * ratio).Detune(4).At(at).Adsr(Envelope.Pluck(decay * 0.8)).Gain(gain * velocity * 0.3));
            }
        }
        return sound.Echo(0.13, feedback: 0.2, wet: 0.15).Finish(7500).Render();
    }

    /// <summary>A door settling into its frame: a low round thump, a breath of wood and a little latch.</summary>
    private static AudioClip DoorBump(int v) =>
        Synth.Sound(Name("door-closed", v))
            .Add(
                Tone.Sine(105 + 10 * v).Glide(-7, 0.12).Adsr(0.004, 0.22, 0, 0.06),
                Tone.Triangle(210 + 20 * v).Glide(-5, 0.08).Adsr(0.003, 0.09, 0, 0.04).Gain(0.25),
                Tone.PinkNoise().Seed(11 + v).BandPass(560 + 60 * v, 1.2).Adsr(0.002, 0.07, 0, 0.03).Gain(0.35),
                Tone.Sine(Note.Hz(new[] { "A5", "G5", "B5" }[v])).At(0.1 + 0.015 * v).Adsr(Envelope.Pluck(0.05)).Gain(0.12))
            .Finish(2600)
            .Render();

    /// <summary>The kitchen radio's knob: a soft click and a little warble of tuning, up for on and down for off.</summary>
    private static AudioClip Radio(int v, bool on)
    {
        var from = on ? 300 + 40 * v : 900 - 60 * v;
        var to = on ? 900 + 50 * v : 280 + 30 * v;
        return Synth.Sound(Name(on ? "radio-on" : "radio-off", v))
            .Add(
                Tone.PinkNoise().Seed(21 + v).BandPass(1800, 2).Adsr(0.001, 0.018, 0, 0.01).Gain(0.5),
                Tone.Sine(160).Glide(-5, 0.03).Adsr(0.001, 0.04, 0, 0.02).Gain(0.4),
                Tone.Triangle(from).Sweep(to, 0.22).Vibrato(9, 35).At(0.04).Adsr(0.02, 0.16, 0.2, 0.08).Gain(0.35).LowPass(2200),
                Tone.PinkNoise().Seed(31 + v).BandPass(1200, 1.5).At(0.04).Adsr(0.03, 0.18, 0, 0.06).Gain(0.12))
            .Finish(4000)
            .Render();
    }

    /// <summary>A lid lifting off a jar: a short upward "pup" with a breath of air.</summary>
    private static AudioClip LidLift(int v)
    {
        var f = 380 + 45 * v;
        return Synth.Sound(Name("take-ingredient", v))
            .Add(
                Tone.Sine(f).Sweep(f * 2.1, 0.07).Adsr(0.002, 0.09, 0, 0.03),
                Tone.Triangle(f * 2).Sweep(f * 3.8, 0.05).Adsr(0.002, 0.04, 0, 0.02).Gain(0.12),
                Tone.PinkNoise().Seed(41 + v).BandPass(2200 + 150 * v, 1.6).Adsr(0.004, 0.05, 0, 0.03).Gain(0.22))
            .Finish(5200)
            .Render();
    }

    /// <summary>A heart or star bursting into sparkles: two glassy notes a fifth or a sixth apart, rising.</summary>
    private static AudioClip Twinkle(int v)
    {
        string[][] pairs = [["G5", "D6"], ["A5", "E6"], ["F5", "C6"], ["G5", "E6"]];
        var sound = Synth.Sound(Name("heart-particle", v));
        var at = 0.0;
        foreach (var n in pairs[v])
        {
            var hz = Note.Hz(n);
            sound.Add(Tone.Sine(hz).At(at).Adsr(Envelope.Pluck(0.35)).Gain(0.7));
            sound.Add(Tone.Sine(hz * 3.01).At(at).Adsr(Envelope.Pluck(0.12)).Gain(0.12));
            sound.Add(Tone.Triangle(hz * 2).At(at).Adsr(Envelope.Pluck(0.08)).Gain(0.08));
            at += 0.07;
        }
        return sound.Echo(0.09, feedback: 0.25, wet: 0.2, dampHz: 4500).Finish(8000).Render();
    }

    /// <summary>Something soft landing on floured wood: a round low plop and a little puff.</summary>
    private static AudioClip Plop(int v) =>
        Synth.Sound(Name("place-ingredient", v))
            .Add(
                Tone.Sine(270 + 30 * v).Glide(-9, 0.1).Adsr(0.002, 0.13, 0, 0.04),
                Tone.Triangle(560 + 50 * v).Glide(-7, 0.06).Adsr(0.002, 0.05, 0, 0.03).Gain(0.18),
                Tone.PinkNoise().Seed(51 + v).LowPass(1300 + 100 * v).Adsr(0.003, 0.08, 0, 0.05).Gain(0.3))
            .Finish(3600)
            .Render();

    /// <summary>A menu tap: a soft wooden tick with a round "bip" under it.</summary>
    private static AudioClip Tick(int v)
    {
        var hz = Note.Hz(new[] { "E5", "G5", "D5", "A5" }[v]);
        return Synth.Sound(Name("menu-tap", v))
            .Add(
                Tone.Sine(hz).Sweep(hz * 1.15, 0.03).Adsr(0.0015, 0.06, 0, 0.02).Gain(0.6),
                Tone.Triangle(hz * 0.5).Adsr(0.0015, 0.03, 0, 0.015).Gain(0.3),
                Tone.PinkNoise().Seed(61 + v).BandPass(2600, 1.8).Adsr(0.001, 0.01, 0, 0.006).Gain(0.25))
            .Finish(6000)
            .Render();
    }

    /// <summary>
    /// A small coin struck: a metal disc rings at partials that are not whole multiples, the high ones dying first;
    /// a tick of noise is coin on coin, and a second, softer touch is the coin settling.
    /// </summary>
    private static AudioClip Clink(int v)
    {
        var root = Note.Hz(new[] { "E6", "F#6", "D6", "G6" }[v]);
        return Synth.Sound(Name("coins-single", v))
            .Add(
                Tone.Sine(root).Adsr(Envelope.Pluck(0.16)).Gain(0.7),
                Tone.Sine(root * 2.32).Detune(4).Adsr(Envelope.Pluck(0.09)).Gain(0.28),
                Tone.Sine(root * 3.87).Adsr(Envelope.Pluck(0.05)).Gain(0.12),
                Tone.WhiteNoise().HighPass(5200).Adsr(0.0008, 0.012, 0, 0.004).Gain(0.16).Seed(71 + v),
                Tone.Sine(root * 1.003).At(0.04 + 0.006 * v).Adsr(Envelope.Pluck(0.1)).Gain(0.25))
            .Finish(8500)
            .Length(0.32)
            .Render();
    }

    /// <summary>A handful of coins poured into the purse: clinks tumbling over each other, fewer and softer as they settle.</summary>
    private static AudioClip CoinPile(int v)
    {
        var rnd = new Random(81 + 13 * v);
        var sound = Synth.Sound(Name("coin", v));
        var at = 0.0;
        for (var i = 0; i < 6 + v; i++)
        {
            var root = Note.Hz("D6") * Math.Pow(2, (rnd.NextDouble() * 5) / 12);
            var level = 1.0 - i * 0.09;
            sound.Add(Tone.Sine(root).At(at).Adsr(Envelope.Pluck(0.12)).Gain(0.55 * level));
            sound.Add(Tone.Sine(root * 2.32).At(at).Adsr(Envelope.Pluck(0.06)).Gain(0.2 * level));
            sound.Add(Tone.WhiteNoise().Seed(91 + i + 10 * v).HighPass(5000).At(at).Adsr(0.0008, 0.01, 0, 0.004).Gain(0.1 * level));
            at += 0.035 + rnd.NextDouble() * 0.05;
        }
        return sound.Finish(8500).Render();
    }

    /// <summary>The bake is done: an oven-timer ding over a soft major chord, a different chord each time.</summary>
    private static AudioClip Fanfare(int v)
    {
        string[][] chords = [["F4", "A4", "C5"], ["G4", "Bb4", "D5"], ["C4", "E4", "G4"]];
        var (first, second) = v switch { 0 => ("C6", "A6"), 1 => ("D6", "Bb6"), _ => ("G5", "E6") };
        var sound = Synth.Sound(Name("finish-cooking", v));
        foreach (var (hz, at, gain) in new[] { (Note.Hz(first), 0.0, 0.8), (Note.Hz(second), 0.12, 1.0) })
        {
            sound.Add(Tone.Sine(hz).At(at).Adsr(Envelope.Pluck(0.9)).Gain(gain));
            sound.Add(Tone.Sine(hz * 2.01).At(at).Adsr(Envelope.Pluck(0.35)).Gain(gain * 0.22));
            sound.Add(Tone.Sine(hz * 3.9).At(at).Adsr(Envelope.Pluck(0.12)).Gain(gain * 0.06));
        }
        foreach (var n in chords[v])
            sound.Add(Tone.Triangle(Note.Hz(n)).At(0.12).Adsr(0.02, 0.5, 0.2, 0.4).Gain(0.13).LowPass(1800));
        return sound.Echo(0.14, feedback: 0.25, wet: 0.18).Finish(7500).Render();
    }

    /// <summary>A heart opening: a harp-like run up a major chord, each note ringing on, with a soft shimmer on top.</summary>
    private static AudioClip HeartOpen(int v)
    {
        string[][] runs = [["C5", "E5", "G5", "C6", "E6"], ["D5", "F#5", "A5", "D6", "F#6"], ["F4", "A4", "C5", "F5", "A5"]];
        var sound = Synth.Sound(Name("heart-open", v));
        var at = 0.0;
        foreach (var n in runs[v])
        {
            var hz = Note.Hz(n);
            sound.Add(Tone.Triangle(hz).At(at).Adsr(Envelope.Pluck(0.7)).Gain(0.45));
            sound.Add(Tone.Sine(hz * 2).At(at).Adsr(Envelope.Pluck(0.25)).Gain(0.12));
            at += 0.06;
        }
        sound.Add(Tone.WhiteNoise().Seed(131 + v).BandPass(6500, 2).At(0.2).Adsr(0.05, 0.3, 0, 0.2).Gain(0.05));
        return sound.Echo(0.12, feedback: 0.2, wet: 0.16).Finish(7500).Render();
    }

    /// <summary>A present landing on the counter: a soft cardboard thud and a rustle of ribbon.</summary>
    private static AudioClip GiftDrop(int v)
    {
        var hz = 150 + 18 * v;
        return Synth.Sound(Name("gift-drop", v))
            .Add(
                Tone.Sine(hz).Sweep(hz * 0.7, 0.08).Adsr(0.002, 0.09, 0, 0.04).Gain(0.7),
                Tone.PinkNoise().Seed(141 + v).BandPass(700, 1.2).Adsr(0.001, 0.05, 0, 0.03).Gain(0.35),
                Tone.WhiteNoise().Seed(151 + v).BandPass(4200, 1.5).At(0.05).Adsr(0.01, 0.08, 0, 0.05).Gain(0.08))
            .Finish(6000)
            .Render();
    }

    /// <summary>A present opened: the ribbon's quick pull and a little rising chime.</summary>
    private static AudioClip GiftOpen(int v)
    {
        var root = Note.Hz(new[] { "G5", "A5", "F5" }[v]);
        return Synth.Sound(Name("gift-open", v))
            .Add(
                Tone.WhiteNoise().Seed(161 + v).BandPass(3000, 1).Adsr(0.005, 0.06, 0, 0.03).Gain(0.12),
                Tone.Sine(root).At(0.06).Adsr(Envelope.Pluck(0.3)).Gain(0.5),
                Tone.Sine(root * 1.5).At(0.12).Adsr(Envelope.Pluck(0.35)).Gain(0.45),
                Tone.Sine(root * 2).At(0.18).Adsr(Envelope.Pluck(0.5)).Gain(0.4),
                Tone.Sine(root * 4.01).At(0.18).Adsr(Envelope.Pluck(0.15)).Gain(0.06))
            .Finish(8000)
            .Render();
    }

    /// <summary>A page of the album turned: a soft paper swish that rises and falls.</summary>
    private static AudioClip PageTurn(int v) =>
        Synth.Sound(Name("page-turn", v))
            .Add(
                Tone.PinkNoise().Seed(171 + v).BandPass(1100 + 150 * v, 1.2).Adsr(0.06, 0.1, 0.2, 0.12).Gain(0.4),
                Tone.PinkNoise().Seed(181 + v).BandPass(2600, 2).At(0.1).Adsr(0.01, 0.04, 0, 0.03).Gain(0.05))
            .Finish(4000)
            .Length(0.36)
            .Render();

    /// <summary>The camera: the shutter's click and the clack of it closing again.</summary>
    private static AudioClip Shutter(int v) =>
        Synth.Sound(Name("camera-shutter", v))
            .Add(
                Tone.WhiteNoise().Seed(191 + v).BandPass(3200, 2.5).Adsr(0.0008, 0.012, 0, 0.006).Gain(0.5),
                Tone.Sine(900 + 60 * v).Adsr(0.0008, 0.02, 0, 0.01).Gain(0.25),
                Tone.WhiteNoise().Seed(201 + v).BandPass(2200, 2.5).At(0.07).Adsr(0.0008, 0.015, 0, 0.008).Gain(0.4),
                Tone.Sine(700 + 40 * v).At(0.07).Adsr(0.0008, 0.02, 0, 0.01).Gain(0.2))
            .Finish(7500)
            .Render();

    /// <summary>A wooden spoon knocking the bowl, one note per step of a major scale from G4.</summary>
    private static AudioClip SpoonKnock(int v)
    {
        string[] scale = ["G4", "A4", "B4", "C5", "D5", "E5", "F#5", "G5", "A5"];
        var hz = Note.Hz(scale[v % scale.Length]);
        return Synth.Sound(Name("cooking-tap", v))
            .Add(
                Tone.Triangle(hz).Adsr(Envelope.Pluck(0.11)).Gain(0.8),
                Tone.Sine(hz * 2).Adsr(Envelope.Pluck(0.05)).Gain(0.22),
                Tone.PinkNoise().Seed(101 + v).BandPass(1200 + v * 90, 2).Adsr(0.001, 0.015, 0, 0.01).Gain(0.28))
            .Finish(5000)
            .Render();
    }

    /// <summary>A bunny bouncing off a cloud: a rubbery "boing" that springs up and wobbles back.</summary>
    private static AudioClip Boing(int v)
    {
        var hz = 170 + 30 * v;
        return Synth.Sound(Name("minigame-bounce", v))
            .Add(
                Tone.Sine(hz).Glide(12, 0.07).Vibrato(14 + v, 60).Adsr(0.003, 0.22, 0, 0.06),
                Tone.Triangle(hz * 2).Glide(12, 0.07).Vibrato(14 + v, 60).Adsr(0.003, 0.12, 0, 0.05).Gain(0.15),
                Tone.PinkNoise().Seed(111 + v).LowPass(900).Adsr(0.002, 0.03, 0, 0.02).Gain(0.2))
            .Finish(4500)
            .Render();
    }

    /// <summary>A soap bubble popping: a quick rising blip and a wet little flick.</summary>
    private static AudioClip Bubble(int v)
    {
        var hz = 480 + 90 * v;
        return Synth.Sound(Name("minigame-bubble", v))
            .Add(
                Tone.Sine(hz).Sweep(hz * 2.4, 0.045).Adsr(0.0015, 0.06, 0, 0.02),
                Tone.Sine(hz * 1.5).Sweep(hz * 3, 0.03).At(0.012).Adsr(0.0015, 0.03, 0, 0.015).Gain(0.25),
                Tone.PinkNoise().Seed(121 + v).BandPass(3000, 2).Adsr(0.001, 0.012, 0, 0.006).Gain(0.2))
            .Finish(7000)
            .Render();
    }

    /// <summary>The baker eating a bun nobody wanted: chomps, each a round thump of the jaw with a crackle of crust.</summary>
    private static AudioClip Munch(int v)
    {
        var sound = Synth.Sound(Name("bunny-munch", v));
        (double At, double Pitch, double Level)[] chomps = v switch
        {
            0 => [(0.0, 1.0, 1.0), (0.24, 0.9, 0.8)],
            1 => [(0.0, 1.05, 1.0), (0.2, 0.95, 0.85), (0.4, 0.88, 0.6)],
            _ => [(0.0, 0.95, 1.0), (0.28, 0.85, 0.75)],
        };
        var seed = 131 + 40 * v;
        foreach (var (at, pitch, level) in chomps)
        {
            sound.Add(Tone.Sine(150 * pitch).At(at).Glide(-6, 0.07).Adsr(0.003, 0.08, 0, 0.03).Gain(0.7 * level));
            sound.Add(Tone.PinkNoise().Seed(seed++).At(at).LowPass(900).Adsr(0.002, 0.06, 0, 0.03).Gain(0.35 * level));
            for (var g = 0; g < 6; g++)
            {
                var grainAt = at + 0.006 + g * 0.014 + (g % 2) * 0.004;
                sound.Add(Tone.WhiteNoise().Seed(seed++).At(grainAt)
                    .BandPass((2000 + 330 * (g % 3)) * pitch, 1.6)
                    .Adsr(0.001, 0.012 + 0.004 * (g % 2), 0, 0.008)
                    .Gain(0.38 * (1.0 - g * 0.13) * level));
            }
        }
        return sound.Finish(6000).Render();
    }
}
