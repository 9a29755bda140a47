/*
 * Builds a clip from each entry of SynthPresets.All, saves it as a WAV and prints its length,
 * channel count and peak level. Main keeps the clips in order and, when --play is given, hands
 * them to Play, which loops the short sounds over one music clip. The class is also the log sink,
 * registered first so that later log messages reach the console.
 */
using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Audio;
using Brindlewood.Engine.MonoGame.Audio;

namespace Brindlewood.Tools;

/// <summary>
/// Renders the synthesiser presets to WAV files to listen to them outside the game, and with --play plays
/// them through the real sound output (which must fall back to silence quietly when there is no device).
/// Usage: SynthPreview [out-dir] [--play seconds]
/// </summary>
internal sealed class Program : ILogSink
{
    private static int Main(string[] args)
    {
        Log.AddSink(new Program());
        // The folder counts only as the first argument: "--play 3" alone writes to the temp
        // folder.
        var outDir = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : Path.Combine(Path.GetTempPath(), "synth-preview");
        Directory.CreateDirectory(outDir);
        var clips = new List<AudioClip>();
        foreach (var (name, make) in SynthPresets.All)
        {
            var clip = make();
            clips.Add(clip);
            var path = Path.Combine(outDir, name + ".wav");
            WavWriter.Write(path, clip);
            var peak = 0f;
            foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs(s));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{path}: {clip.Length:0.000} s, {clip.Channels} ch, peak {peak:0.000}"));
        }

        var play = Array.IndexOf(args, "--play");
        if (play >= 0)
        {
            // "--play" as the last argument means 5 seconds; "--play 2.5" parses alike under any
            // system culture.
            var seconds = play + 1 < args.Length ? double.Parse(args[play + 1], CultureInfo.InvariantCulture) : 5;
            Play(clips, seconds);
        }
        return 0;
    }

    private static void Play(List<AudioClip> clips, double seconds)
    {
        using var engine = new AudioEngine(MonoGameAudioOutput.Create());
        Console.WriteLine("output: " + engine.Output.Name);
        var music = clips[^1];
        engine.PlayOneShot(music, engine.Mixer.Music);
        const double tick = 0.01;
        var next = 0.5;
        var which = 0;
        for (var t = 0.0; t < seconds; t += tick)
        {
            if (t >= next)
            {
                // The remainder runs from 0 to Count - 2, so the last clip, already playing as
                // music, is not repeated; this needs at least two clips. Starts fall near 0.5, 1.3
                // and 2.1 seconds.
                engine.PlayOneShot(clips[which++ % (clips.Count - 1)]);
                next += 0.8;
            }
            engine.Pump(tick);
            Thread.Sleep(TimeSpan.FromSeconds(tick));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"audio clock {engine.DspTime:0.000} s after {seconds:0.0} s"));
    }

    public void Write(LogLevel level, string message) => Console.WriteLine("[" + level + "] " + message);
}
