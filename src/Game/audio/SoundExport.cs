using System.Globalization;
using System.Text;
using Brindlewood.Engine;
using Brindlewood.Engine.Audio;
using Brindlewood.Engine.Hosting;

namespace Brindlewood;

/// <summary>
/// --export-sounds DIR: writes every sound of the game as a 16-bit WAV file, named by its collection and
/// variation ("DoorOpen_1.wav", "HappyClient_3_2.wav", "BGOpen.wav"), with "levels.txt" listing each file's peak,
/// loudness and offset, then quits. It needs no window and no save.
/// </summary>
public static class SoundExport
{
    public const string Option = "export-sounds";
    public const string LevelsFile = "levels.txt";

    public static void Register(GameOptionParser parser)
    {
        ArgumentNullException.ThrowIfNull(parser);
        parser.AddOption(Option, "DIR", "write every sound and both music loops to DIR as WAV files and exit");
    }

    /// <summary>Every sound by the file name it is exported under.</summary>
    public static IEnumerable<(string File, AudioClip Clip)> Files()
    {
        foreach (var type in GameSounds.Types)
        {
            var clips = GameSounds.For(type);
            for (var i = 0; i < clips.Count; i++) yield return (type + "_" + Number(i + 1), clips[i]);
        }
        foreach (var type in Enum.GetValues<CharACollectionType>())
        {
            var id = CustomerVoices.IdOf(type);
            if (!CustomerVoices.Voices.ContainsKey(id)) continue;
            var clips = CustomerVoices.For(id, CustomerVoices.IsHappy(type));
            for (var i = 0; i < clips.Count; i++) yield return (type + "_" + Number(i + 1), clips[i]);
        }
        foreach (var name in BakeryMusic.Names) yield return (name, BakeryMusic.For(name));
        yield return ("Splash", SplashSound.Chime);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the files; returns how many were written.</summary>
    public static int Export(string folder)
    {
        Directory.CreateDirectory(folder);
        SoundWarmUp.Start().Wait();
        var levels = new StringBuilder();
        levels.AppendLine("file\tseconds\tpeak dB\trms dB\tloudness dB\toffset\tabove 5 kHz");
        var count = 0;
        foreach (var (file, clip) in Files())
        {
            WavWriter.Write(Path.Combine(folder, file + ".wav"), clip);
            var l = SoundLevels.Measure(clip);
            levels.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{file}.wav\t{clip.Length:0.00}\t{l.PeakDb:0.0}\t{l.RmsDb:0.0}\t{l.LoudnessDb:0.0}\t{l.DcOffset:0.00000}\t{l.BrightShare:0.000}"));
            count++;
        }
        File.WriteAllText(Path.Combine(folder, LevelsFile), levels.ToString());
        return count;
    }

    /// <summary>Runs the export if the command line asks for it: the exit code, or null when it did not ask.</summary>
    public static int? RunBeforeWindow(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.GetExtra(Option) is not { } folder) return null;
        try
        {
            var n = Export(folder);
            Log.Info("Sounds exported to " + folder + ": " + Number(n) + " files");
            return HostExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var message = "cannot export the sounds to " + folder + ": " + e.Message;
            Log.Error(message);
            Console.Error.WriteLine(message);
            return HostExitCodes.Failure;
        }
    }

    /// <summary>The same inside a booted game (a headless host): exports and asks the game to quit.</summary>
    public static bool Run(Runtime runtime, GameOptions options)
    {
        if (RunBeforeWindow(options) is not { } code) return false;
        runtime.RequestQuit(code);
        return true;
    }
}
