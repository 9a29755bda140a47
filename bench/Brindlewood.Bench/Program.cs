using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Particles;
using Brindlewood.Engine.Storage;
using Brindlewood.Testing;

namespace Brindlewood.Bench;

/// <summary>
/// The frame benchmark: boots the game headless, lets the splash hand over to the bakery, then steps
/// thousands of frames with particles flying and reports the cost per frame, cold start and key-store latency.
/// Run with: dotnet run -c Release --project bench/Brindlewood.Bench [-- --frames N]
/// Against a bare MonoGame frame through the desktop renderer: -- --versus-bare [--out FILE] [--pairs N]
/// </summary>
internal static class Program
{
#pragma warning disable RS0030 // the benchmark measures real time on purpose
    private static int Main(string[] args)
    {
        for (var i = 0; i + 1 < args.Length; i++)
            if (args[i] == "--child") return VersusBare.Child(args[i + 1], args);
        if (args.Contains("--versus-bare")) return VersusBare.Run(args);
        var frames = 5000;
        for (var i = 0; i + 1 < args.Length; i++)
            if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        for (var i = 0; i + 1 < args.Length; i++)
            if (args[i] == "--stress") return Stress(double.Parse(args[i + 1], CultureInfo.InvariantCulture), args);
        for (var i = 0; i + 1 < args.Length; i++)
            if (args[i] == "--week") return Week(int.Parse(args[i + 1], CultureInfo.InvariantCulture), args);

        var data = Path.Combine(Path.GetTempPath(), "bw-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var cold = Stopwatch.StartNew();
            using var host = new HeadlessHost(new BrindlewoodGame(), new GameOptions { DataDirectory = data }, 1080, 1920);
            host.Step();
            var splashFrame = cold.Elapsed.TotalMilliseconds;
            var splashMemory = Memory(host);
            host.Tap(new Vector2(540, 1200));
            // The splash waits (in real time) for the sounds being made beside it, so allow it plenty of engine time.
            host.RunUntil(() => GameObject.Find("Bakery/Baker") != null && GameObject.Find("Splash") == null, 120, 1.0 / 60);
            // Engine seconds pass quickly headless; this is the real time to a playable bakery.
            var bakeryMs = cold.Elapsed.TotalMilliseconds;

            if (!args.Contains("--no-particles")) AddBusyParticles(host);
            var baking = new GameObject("Bench Baking").AddComponent(new KeepBaking());
            var report = FrameBenchmark.Run(host.Runtime, host.Drawer, warmupFrames: 600, frames);
            Console.WriteLine("bakery, 1080x1920, " + baking.Bakes.ToString(CultureInfo.InvariantCulture) + " bakes: " + report);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"cold start: first splash frame {splashFrame:F0} ms, playable bakery {bakeryMs:F0} ms (includes the splash's own waits in engine time, stepped as fast as possible)"));
            Console.WriteLine("memory on the splash: " + splashMemory);
            Console.WriteLine("memory in the busy bakery: " + Memory(host));
            Console.WriteLine(KeyStoreLatency(data));
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return 0;
    }

    /// <summary>
    /// The long stress run: the built-in player and a careless hand for MINUTES of simulated play, with restarts and
    /// kills. The seed (--seed N, else a fresh one) is printed first, so a failure replays.
    /// </summary>
    private static int Stress(double minutes, string[] args)
    {
        var seed = System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue);
        for (var i = 0; i + 1 < args.Length; i++)
            if (args[i] == "--seed") seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        Console.WriteLine("stress: seed " + seed.ToString(CultureInfo.InvariantCulture) + ", " + minutes.ToString(CultureInfo.InvariantCulture) + " simulated minutes");
        var clock = Stopwatch.StartNew();
        using var stress = new StressPlay(seed).Run(minutes);
        Console.WriteLine(stress.Report() + string.Create(CultureInfo.InvariantCulture, $" ({clock.Elapsed.TotalSeconds:F0} s)"));
        foreach (var f in stress.Failures) Console.WriteLine("  " + f);
        return stress.Failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// DAYS of play by the built-in player, two sessions a day (--minutes M each, default 10) on a manual clock, with
    /// kills now and then; prints the economy table and, with --out DIR, writes it with its plot (economy.md, economy.png).
    /// </summary>
    private static int Week(int days, string[] args)
    {
        var seed = 7;
        var minutes = 10.0;
        string? outDir = null;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--seed") seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--minutes") minutes = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--out") outDir = args[i + 1];
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"week of play: seed {seed}, {days} days, two sessions of {minutes} simulated minutes a day"));
        var clock = Stopwatch.StartNew();
        using var week = new WeekOfPlay(seed) { ShotsFolder = outDir }.Run(days, minutes);
        var table = week.Table();
        var coverage = week.Coverage();
        Console.WriteLine(table);
        Console.WriteLine(coverage);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"({clock.Elapsed.TotalSeconds:F0} s, {week.Imports} exported saves played on)"));
        foreach (var f in week.Failures) Console.WriteLine("  " + f);
        // A whole week must reach every feature of the game at least once.
        var missing = days >= 7 ? week.NeverUsed : [];
        foreach (var f in missing) Console.WriteLine("  never reached: " + f);
        if (outDir != null)
        {
            Directory.CreateDirectory(outDir);
            File.WriteAllText(Path.Combine(outDir, "economy.md"), table + Environment.NewLine + "Features used:" + Environment.NewLine + Environment.NewLine + coverage);
            week.Plot(Path.Combine(outDir, "economy.png"));
            Console.WriteLine("written: " + Path.Combine(outDir, "economy.md") + ", " + Path.Combine(outDir, "economy.png"));
        }
        return week.Failures.Count == 0 && missing.Count == 0 ? 0 : 1;
    }

    /// <summary>What the process holds: its peak and current working set, the managed heap, and the pictures' pixels.</summary>
    private static string Memory(HeadlessHost host)
    {
        using var self = Process.GetCurrentProcess();
        const double mb = 1024 * 1024;
        return string.Create(CultureInfo.InvariantCulture,
            $"peak {self.PeakWorkingSet64 / mb:F0} MB, working set {self.WorkingSet64 / mb:F0} MB, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / mb:F0} MB, texture pixels {host.Textures.LiveBytes / mb:F0} MB in {host.Textures.CreatedCount} textures made");
    }

    private static void AddBusyParticles(HeadlessHost host)
    {
        var go = new GameObject("Bench Sparkles");
        go.Transform.LocalPosition = new Vector2(540, 1100);
        var emitter = go.AddComponent(new ParticleEmitter { RatePerSecond = 60f, Lifetime = new FloatRange(1.2f, 1.8f), SortingOrder = 5000 });
        emitter.Emit(40);
    }

    private static string KeyStoreLatency(string dir)
    {
        using var store = new SqliteKeyStore(Path.Combine(dir, "latency.db"));
        const int n = 2000;
        for (var i = 0; i < 200; i++) store.SetInt("warm", i);
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < n; i++) store.SetInt("coins", i);
        var setUs = sw.Elapsed.TotalMilliseconds * 1000 / n;
        sw.Restart();
        var sum = 0L;
        for (var i = 0; i < n * 50; i++) sum += store.GetInt("coins");
        var getNs = sw.Elapsed.TotalMilliseconds * 1e6 / (n * 50);
        return string.Create(CultureInfo.InvariantCulture, $"key store: set {setUs:F1} us, get {getNs:F0} ns (checksum {sum % 7})");
    }
#pragma warning restore RS0030
}
