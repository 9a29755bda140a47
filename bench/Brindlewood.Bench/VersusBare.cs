/*
 * Measures the game's frame cost, start-up time and memory as ratios to a minimal window, by
 * having one process start and time others. Run is the parent: it calls RunChild per kind of
 * window, folds the collected runs into one set of figures, then prints and optionally saves them.
 * RunChild starts the same program with --child, which lands in Child, and the two talk over the
 * child's standard output: marker lines that the parent times on its own clock, and lines of JSON
 * holding what the child measured. Run must set NoReadyToRun before the first RunChild, because
 * that field decides which build the children execute. The figure classes at the end carry the
 * results to both the text tables and the JSON.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Brindlewood.Bench;

/// <summary>
/// The game against a bare MonoGame frame on the same machine, driver and 1080x1920 target. Each side runs in its own
/// process (so cold start counts the runtime's own start), in pairs taken in turn so a busy moment of the machine hits
/// both; the figures are the medians over the pairs. Prints a table and writes the figures as JSON.
/// </summary>
internal static class VersusBare
{
#pragma warning disable RS0030 // the benchmark measures real time on purpose
    /// <summary>
    /// Returns the exit code of the process. A full comparison gives 1 when some busy game run
    /// served nothing, since its figures would then not describe a bakery at work; a states-only
    /// run gives 0 once its table is out. A child that reports no figures ends everything with the
    /// exception from RunChild.
    /// </summary>
    public static int Run(string[] args)
    {
        var pairs = IntOption(args, "--pairs", 3);
        var warmup = IntOption(args, "--warmup", 900);
        var frames = IntOption(args, "--frames", 1500);
        var seed = IntOption(args, "--seed", 7);
        var threads = Option(args, "--raster-threads");
        var output = Option(args, "--out");
        NoReadyToRun = args.Contains("--jit");
        var statesOnly = args.Contains("--states-only");
        // --states-only wins over --no-states when both are given.
        var withStates = statesOnly || !args.Contains("--no-states");
        var stateFrames = IntOption(args, "--state-frames", 240);
        var only = Option(args, "--only");

        var bare = new List<ChildRun>();
        var game = new List<ChildRun>();
        var steady = new List<ChildRun>();
        var states = new List<ChildRun>();
        // One pass is one pair. The children run one after another, so they do not compete with
        // each other for the processor.
        for (var p = 0; p < pairs; p++)
        {
            // The bare window runs even with --states-only, because the state rows need its frame
            // time as their divisor.
            bare.Add(RunChild("bare", warmup, frames, seed, threads));
            if (!statesOnly)
            {
                game.Add(RunChild("game", warmup, frames, seed, threads));
                steady.Add(RunChild("steady", warmup, frames, seed, threads));
            }
            if (withStates) states.Add(RunChild("states", warmup, stateFrames, seed, threads, only));
            // Progress goes to standard error, which leaves standard output to the tables. In a
            // states-only run the game list stays empty, so that half of the line is dropped.
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"pair {p + 1}/{pairs}: bare {bare[^1].Figures.FrameMedianUs:F0} us") + (game.Count > 0 ? string.Create(CultureInfo.InvariantCulture, $", game {game[^1].Figures.FrameMedianUs:F0} us") : ""));
        }
        if (statesOnly)
        {
            var bareUs = Median(bare, r => r.Figures.FrameMedianUs);
            // These four values are all that this mode fills in. The other properties keep their
            // defaults, so a zero there means not measured. StateRows gets null for the game and
            // steady runs, which leaves out the two bakery rows.
            var only_ = new VersusBareFigures { Pairs = pairs, Frames = stateFrames, BareFrameUs = bareUs, States = StateRows(states, bareUs, null, null) };
            Console.WriteLine(StatesTable(only_));
            if (output != null)
            {
                File.WriteAllText(output, System.Text.Json.JsonSerializer.Serialize(only_, BenchJson.Default.VersusBareFigures) + "\n");
                Console.WriteLine("figures written to " + output);
            }
            return 0;
        }

        // Times, memory and draw counts are medians, so one disturbed run does not move them much.
        // Bytes and allocating frames take the maximum, so an allocation seen in a single run
        // still shows, and Served takes the minimum, so a single idle run shows too. At least one
        // pair is needed: Max, Min and game[0] throw on empty lists.
        var result = new VersusBareFigures
        {
            Pairs = pairs,
            WarmupFrames = warmup,
            Frames = frames,
            RasterThreads = threads ?? "default",
            ReadyToRun = !NoReadyToRun && File.Exists(Path.Combine(AppContext.BaseDirectory, "r2r", "Brindlewood.Bench.dll")),
            BareFrameUs = Median(bare, r => r.Figures.FrameMedianUs),
            GameFrameUs = Median(game, r => r.Figures.FrameMedianUs),
            GameFrameP99Us = Median(game, r => r.Figures.FrameP99Us),
            GameUpdateUs = Median(game, r => r.Figures.UpdateMedianUs),
            GameSubmitUs = Median(game, r => r.Figures.SubmitMedianUs),
            BareRasterUs = Median(bare, r => r.Figures.RasterMedianUs),
            GameRasterUs = Median(game, r => r.Figures.RasterMedianUs),
            BareFirstFrameMs = Median(bare, r => r.FirstFrameMs),
            GameFirstFrameMs = Median(game, r => r.FirstFrameMs),
            PlayableMs = Median(game, r => r.PlayableMs),
            BarePeakMb = Median(bare, r => r.Figures.PeakWorkingSetMb),
            BareWorkingSetMb = Median(bare, r => r.Figures.WorkingSetMb),
            GameWorkingSetMb = Median(game, r => r.Figures.WorkingSetMb),
            GameManagedHeapMb = Median(game, r => r.Figures.ManagedHeapMb),
            GameTexturePixelsMb = Median(game, r => r.Figures.TexturePixelsMb),
            AtlasPages = game[0].Figures.AtlasPages,
            AtlasFill = Median(game, r => r.Figures.AtlasFill),
            GamePeakMb = Median(game, r => r.Figures.PeakWorkingSetMb),
            SteadyBytesPerFrame = steady.Max(r => r.Figures.BytesMean),
            SteadyBytesP99 = steady.Max(r => r.Figures.BytesP99),
            SteadyBytesMax = steady.Max(r => r.Figures.BytesMax),
            SteadyFramesAllocating = steady.Max(r => r.Figures.FramesAllocating),
            SteadyFrameUs = Median(steady, r => r.Figures.FrameMedianUs),
            BusyBytesPerFrame = game.Max(r => r.Figures.BytesMean),
            BusyBytesP99 = game.Max(r => r.Figures.BytesP99),
            BusyBytesMax = game.Max(r => r.Figures.BytesMax),
            FramesAllocating = game.Max(r => r.Figures.FramesAllocating),
            BareBytesPerFrame = bare.Max(r => r.Figures.BytesMean),
            DriverBytesPerFrame = game.Max(r => r.Figures.DriverBytesMean),
            DrawCalls = Median(game, r => r.Figures.DrawCallsMedian),
            Quads = Median(game, r => r.Figures.QuadsMedian),
            Served = game.Min(r => r.Figures.Served),
        };
        // The ratios are worked out from the finished medians, not as a median of per-pair ratios.
        // With a game median of 300 us and a bare median of 150 us this gives 2.0.
        result.FrameRatio = result.GameFrameUs / result.BareFrameUs;
        result.RasterRatio = result.GameRasterUs / result.BareRasterUs;
        result.FirstFrameRatio = result.GameFirstFrameMs / result.BareFirstFrameMs;
        // The bare window has no playable moment, so its first frame is the base here as well.
        result.PlayableRatio = result.PlayableMs / result.BareFirstFrameMs;
        result.PeakMemoryRatio = result.GamePeakMb / result.BarePeakMb;

        // The same bare median divides the state rows and the main ratio, so the two tables can be
        // compared directly.
        if (withStates) result.States = StateRows(states, result.BareFrameUs, game, steady);
        Console.WriteLine(Table(result));
        if (withStates) Console.WriteLine(StatesTable(result));
        // Saving comes after printing, so a path that cannot be written does not cost the printed
        // result of a long run.
        if (output != null)
        {
            File.WriteAllText(output, System.Text.Json.JsonSerializer.Serialize(result, BenchJson.Default.VersusBareFigures) + "\n");
            Console.WriteLine("figures written to " + output);
        }
        return game.All(r => r.Figures.Served > 0) ? 0 : 1;
    }

    /// <summary>The child side: one bare or game window, measured, then its figures on stdout.</summary>
    public static int Child(string kind, string[] args)
    {
        // RunChild passes these three explicitly; the defaults, the same as those in Run, apply
        // when a child is started by hand.
        var warmup = IntOption(args, "--warmup", 900);
        var frames = IntOption(args, "--frames", 1500);
        var seed = IntOption(args, "--seed", 7);
        // The parent chooses the folder, so that it knows what to delete once this process has
        // ended.
        var data = Option(args, "--data-dir") ?? Path.Combine(Path.GetTempPath(), "bw-bench-" + Guid.NewGuid().ToString("N"));
        // A comma-separated list of name fragments, matched without regard to case. "menu,bank"
        // picks "menu" and "bank" but also "arcade menu", as any fragment found in a name is
        // enough. Just the "states" kind uses it. A kind that the switch does not name becomes the
        // busy game.
        var only = Option(args, "--only");
        using MeasuredFrames window = kind switch
        {
            "bare" => new BareFrame(warmup, frames),
            "states" => new StatesFrame(warmup, frames, data, seed, [.. BenchStates.All().Where(st => only == null || only.Split(',').Any(o => st.Name.Contains(o, StringComparison.OrdinalIgnoreCase)))]),
            "steady" => new GameFrame(warmup, frames, data, seed, busy: false),
            _ => new GameFrame(warmup, frames, data, seed),
        };
        window.Run();
        // Figures still null means the window closed before a measurement was completed. The
        // parent decides by the JSON lines it received and uses the exit code just for its error
        // message.
        return window.Figures == null ? 1 : 0;
    }

    /// <summary>
    /// Set by Run from --jit and read in two places, the choice of build in RunChild and the
    /// ReadyToRun figure, which must agree on it.
    /// </summary>
    private static bool NoReadyToRun;

    /// <summary>
    /// Tests whether the variable is present, not what it holds, so setting it to 0 also turns the
    /// extra output on.
    /// </summary>
    private static readonly bool Verbose = Environment.GetEnvironmentVariable("BRINDLEWOOD_BENCH_VERBOSE") != null;

    /// <summary>
    /// Runs one child to its end and returns what it reported, together with the moments at which
    /// its markers arrived. Blocks until the child exits, and throws if no JSON line came.
    /// </summary>
    private static ChildRun RunChild(string kind, int warmup, int frames, int seed, string? threads, string? only = null)
    {
        // A fresh folder name for each child, so no run starts from the save of an earlier one.
        var data = Path.Combine(Path.GetTempPath(), "bw-versus-" + Guid.NewGuid().ToString("N"));
        // The ReadyToRun copy the Release build publishes, else this very build.
        var ahead = Path.Combine(AppContext.BaseDirectory, "r2r", "Brindlewood.Bench.dll");
        var dll = File.Exists(ahead) && !NoReadyToRun ? ahead : typeof(VersusBare).Assembly.Location;
        // Redirected streams and a changed environment both require starting without the shell.
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The assembly must come first: dotnet hands whatever follows it to the program as its
        // arguments.
        start.ArgumentList.Add(dll);
        foreach (var a in new[] { "--child", kind, "--warmup", Num(warmup), "--frames", Num(frames), "--seed", Num(seed), "--data-dir", data })
            start.ArgumentList.Add(a);
        if (only != null)
        {
            start.ArgumentList.Add("--only");
            start.ArgumentList.Add(only);
        }
        // SDL draws without a display and OpenAL Soft plays to no device, so the children need
        // neither a screen nor a sound card.
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        // Without the option, a value inherited from the caller's shell is removed, so that
        // "default" in the figures really means the rasteriser's own choice of thread count.
        if (threads != null) start.Environment["LP_NUM_THREADS"] = threads;
        else start.Environment.Remove("LP_NUM_THREADS");

        var run = new ChildRun();
        // Started before the process, so both markers include loading the runtime and the
        // assembly.
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = new StringBuilder();
        // Called on another thread, hence the lock. Standard error has to be drained while the
        // loop below reads standard output; otherwise a child that writes a lot could fill the
        // pipe and block, and both processes would wait for ever.
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        process.BeginErrorReadLine();
        string? json = null;
        // ReadLine gives null when the child closes its output, which ends the loop. The marker
        // texts and the opening brace are the whole protocol; a changed marker in the child would
        // leave its time at 0 without an error.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == "first-frame") run.FirstFrameMs = clock.Elapsed.TotalMilliseconds;
            else if (line == "playable") run.PlayableMs = clock.Elapsed.TotalMilliseconds;
            else if (line.StartsWith('{'))
            {
                // The states child sends one such line per state, and all are kept in Rounds. The
                // variable json holds the latest one, which becomes Figures.
                json = line;
                run.Rounds.Add(System.Text.Json.JsonSerializer.Deserialize(line, BenchJson.Default.ChildFigures)!);
            }
            else if (Verbose) Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {kind} {clock.Elapsed.TotalMilliseconds:F0} ms: {line}"));
        }
        // Besides making ExitCode available, this overload waits for the redirected error stream
        // to be read to its end, so the message below has the full text. It also has to precede
        // the deletion, as a running child may still hold its files open.
        process.WaitForExit();
        // Clearing up is best effort. A folder that was never created raises
        // DirectoryNotFoundException, which is an IOException and so is passed over too.
        try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        if (json == null)
            throw new InvalidOperationException("the " + kind + " run ended with exit code " + process.ExitCode + " and no figures:\n" + errors);
        run.Figures = System.Text.Json.JsonSerializer.Deserialize(json, BenchJson.Default.ChildFigures)!;
        return run;
    }

    private static string Table(VersusBareFigures f)
    {
        var s = new StringBuilder();
        // Pads ready-made text: a negative width aligns left, a positive one right. Text longer
        // than its column is not cut but pushes the rest of the line along.
        void Row(string what, string bare, string game, string ratio) =>
            s.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{what,-36}{bare,10}{game,22}{ratio,10}"));
        Row("1080x1920, medians of " + Num(f.Pairs) + " pairs", "bare", "game", "ratio");
        Row("busy bakery: update + submission", Us(f.BareFrameUs), Us(f.GameFrameUs), X(f.FrameRatio));
        Row("  update / submission (us)", "", Us(f.GameUpdateUs) + " / " + Us(f.GameSubmitUs), "");
        Row("  p99 (us)", "", Us(f.GameFrameP99Us), "");
        Row("rasteriser after submission (us)", Us(f.BareRasterUs), Us(f.GameRasterUs), X(f.RasterRatio));
        Row("first frame shown (ms)", Us(f.BareFirstFrameMs), Us(f.GameFirstFrameMs), X(f.FirstFrameRatio));
        Row("playable bakery (ms)", Us(f.BareFirstFrameMs), Us(f.PlayableMs), X(f.PlayableRatio));
        Row("peak working set (MB)", Us(f.BarePeakMb), Us(f.GamePeakMb), X(f.PeakMemoryRatio));
        // This ratio, like the steady one below, is computed for the table alone and is not stored
        // among the figures.
        Row("working set while measured (MB)", Us(f.BareWorkingSetMb), Us(f.GameWorkingSetMb), X(f.GameWorkingSetMb / f.BareWorkingSetMb));
        Row("  managed heap / texture pixels (MB)", "", Us(f.GameManagedHeapMb) + " / " + Us(f.GameTexturePixelsMb), "");
        Row("  atlas pages (2048 px) / filled", "", Num(f.AtlasPages) + " / " + (f.AtlasFill * 100).ToString("F0", CultureInfo.InvariantCulture) + " %", "");
        Row("steady bakery: update + submission", "", Us(f.SteadyFrameUs), X(f.SteadyFrameUs / f.BareFrameUs));
        Row("steady bytes/frame (mean/p99/max)", Us(f.BareBytesPerFrame), Us(f.SteadyBytesPerFrame) + " / " + Us(f.SteadyBytesP99) + " / " + Us(f.SteadyBytesMax), "");
        Row("  steady frames that allocated", "", Num(f.SteadyFramesAllocating) + " of " + Num(f.Frames), "");
        Row("busy bytes/frame (mean/p99/max)", "", Us(f.BusyBytesPerFrame) + " / " + Us(f.BusyBytesP99) + " / " + Us(f.BusyBytesMax), "");
        Row("  busy frames that allocated", "", Num(f.FramesAllocating) + " of " + Num(f.Frames), "");
        Row("  sound driver's own (not counted)", "", Us(f.DriverBytesPerFrame), "");
        // The bare column here is fixed text, not a measurement, so it must be edited by hand if
        // the bare frame comes to draw something else.
        Row("draw calls / quads per frame", "1 / 100", Us(f.DrawCalls) + " / " + Us(f.Quads), "");
        Row("buns served while measured", "", Num(f.Served), "");
        return s.ToString();
    }

    /// <summary>
    /// Serves milliseconds, megabytes, bytes and counts as well as microseconds. From 100 up the
    /// decimals go: 1234.4 prints as 1234 and 12.34 as 12.3. The limit is tested before rounding,
    /// so 99.96 prints as 100.0.
    /// </summary>
    private static string Us(double v) => v.ToString(v >= 100 ? "F0" : "F1", CultureInfo.InvariantCulture);
    private static string X(double v) => v.ToString("F2", CultureInfo.InvariantCulture) + "x";
    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Copies the picked values into a new collection, so the runs keep their order whatever
    /// Percentile does with its input.
    /// </summary>
    private static double Median(List<ChildRun> runs, Func<ChildRun, double> pick) =>
        MeasuredFrames.Percentile([.. runs.Select(pick)], 0.5);

    /// <summary>
    /// Returns the argument after the first match, so of two equal options the earlier counts. The
    /// value is taken as it stands, even if it begins with dashes. A name in last place has no
    /// value and gives null, as if it were absent.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        for (var i = 0; i + 1 < args.Length; i++)
            if (args[i] == name) return args[i + 1];
        return null;
    }

    /// <summary>
    /// The fallback covers a missing option, not a bad one: text that is no whole number, or one
    /// too large for an int, throws.
    /// </summary>
    private static int IntOption(string[] args, string name, int fallback) =>
        Option(args, name) is { } v ? int.Parse(v, CultureInfo.InvariantCulture) : fallback;

    /// <summary>
    /// One child as the parent saw it. The two times come from the parent's clock, while Figures
    /// and Rounds were measured inside the child.
    /// </summary>
    private sealed class ChildRun
    {
        public double FirstFrameMs { get; set; }
        public double PlayableMs { get; set; }
        public ChildFigures Figures { get; set; } = new();
        public List<ChildFigures> Rounds { get; } = [];
    }

    /// <summary>Per state: the medians over the pairs, the worst bytes, and the ratio to the bare frame of the same run.</summary>
    private static List<StateFigures> StateRows(List<ChildRun> states, double bareUs, List<ChildRun>? game, List<ChildRun>? steady)
    {
        var rows = new List<StateFigures>();
        // Turns the rounds of one state, one from each pair as a rule, into a row. Frames takes
        // the minimum because a state can end by itself before its full count: rounds of 240, 240
        // and 180 frames show 180, the least evidence behind the row.
        void Add(string name, List<ChildFigures> rounds)
        {
            // Max and Min throw on an empty list, so a state without rounds gets no row.
            if (rounds.Count == 0) return;
            var us = MeasuredFrames.Percentile([.. rounds.Select(r => r.FrameMedianUs)], 0.5);
            rows.Add(new StateFigures
            {
                Name = name,
                FrameRatio = us / bareUs,
                FrameUs = us,
                UpdateUs = MeasuredFrames.Percentile([.. rounds.Select(r => r.UpdateMedianUs)], 0.5),
                SubmitUs = MeasuredFrames.Percentile([.. rounds.Select(r => r.SubmitMedianUs)], 0.5),
                FrameP99Us = MeasuredFrames.Percentile([.. rounds.Select(r => r.FrameP99Us)], 0.5),
                BytesPerFrame = rounds.Max(r => r.BytesMean),
                BytesMax = rounds.Max(r => r.BytesMax),
                FramesAllocating = rounds.Max(r => r.FramesAllocating),
                Frames = rounds.Min(r => r.Frames),
                DrawCalls = MeasuredFrames.Percentile([.. rounds.Select(r => r.DrawCallsMedian)], 0.5),
            });
        }
        if (game is { Count: > 0 }) Add("bakery, busy (player serving)", [.. game.Select(r => r.Figures)]);
        if (steady is { Count: > 0 }) Add("bakery, steady", [.. steady.Select(r => r.Figures)]);
        // Distinct yields names in the order they first appear, so the rows follow the order in
        // which the child walked the states.
        var names = states.SelectMany(r => r.Rounds).Select(r => r.State).Distinct().ToList();
        // Gathers a state's rounds across the pairs by name: with three pairs, three "menu" rounds
        // make one row. Two states sharing a name would be merged into a single row.
        foreach (var name in names) Add(name, [.. states.SelectMany(r => r.Rounds).Where(r => r.State == name)]);
        // Judged on unrounded values, with exactly 2.0 still passing. Against a bare 150 us, 300
        // us meets the target, while 300.2 us misses it although the table prints 2.00x.
        // BytesPerFrame is the worst run's mean, so any run with a mean above zero fails the
        // state.
        foreach (var r in rows) r.MeetsTargets = r.FrameRatio <= 2.0 && r.BytesPerFrame == 0;
        return rows;
    }

    /// <summary>
    /// Also called with the sparsely filled figures of a states-only run, so it may rely on just
    /// BareFrameUs, Pairs and States; another top-level figure would show its default there.
    /// </summary>
    private static string StatesTable(VersusBareFigures f)
    {
        var s = new StringBuilder();
        s.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"every state against the bare frame ({Us(f.BareFrameUs)} us, median of {Num(f.Pairs)} runs); targets: within 2x, 0 B per frame"));
        // The column widths are repeated in the row format below, and the two must change together
        // to stay aligned.
        s.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"{"state",-32}{"frame us",10}{"update",9}{"submit",9}{"ratio",8}{"B/frame",10}{"max B",8}{"alloc fr",10}{"frames",8}{"draws",7}  targets"));
        // The last cell gives the reasons for a miss, and both can appear, as "slow allocates".
        // Its two tests mirror the limits in StateRows; if just one place changed, a missed row
        // could show an empty cell.
        foreach (var r in f.States)
            s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Name,-32}{Us(r.FrameUs),10}{Us(r.UpdateUs),9}{Us(r.SubmitUs),9}{X(r.FrameRatio),8}{Us(r.BytesPerFrame),10}{Us(r.BytesMax),8}{Num(r.FramesAllocating),10}{Num(r.Frames),8}{Us(r.DrawCalls),7}  {(r.MeetsTargets ? "met" : (r.FrameRatio > 2 ? "slow " : "") + (r.BytesPerFrame > 0 ? "allocates" : ""))}"));
        return s.ToString();
    }
#pragma warning restore RS0030
}

/// <summary>What --versus-bare writes: the ratios first, then the figures they come from.</summary>
internal sealed class VersusBareFigures
{
    public double FrameRatio { get; set; }
    public double RasterRatio { get; set; }
    public double SteadyBytesPerFrame { get; set; }
    public double SteadyBytesP99 { get; set; }
    public double SteadyBytesMax { get; set; }
    public int SteadyFramesAllocating { get; set; }
    public double SteadyFrameUs { get; set; }
    public double BusyBytesPerFrame { get; set; }
    public double BusyBytesP99 { get; set; }
    public double BusyBytesMax { get; set; }
    public double FirstFrameRatio { get; set; }
    public double PlayableMs { get; set; }
    /// <summary>Process start to the playable bakery, over the bare window's process start to its first frame.</summary>
    public double PlayableRatio { get; set; }
    public double PeakMemoryRatio { get; set; }
    public int Pairs { get; set; }
    public int WarmupFrames { get; set; }
    /// <summary>
    /// Frames requested per run, or per state in a states-only run. The count behind a state's row
    /// is in StateFigures.Frames.
    /// </summary>
    public int Frames { get; set; }
    public string RasterThreads { get; set; } = "";
    public bool ReadyToRun { get; set; }
    public double BareFrameUs { get; set; }
    public double GameFrameUs { get; set; }
    public double GameFrameP99Us { get; set; }
    public double GameUpdateUs { get; set; }
    public double GameSubmitUs { get; set; }
    public double BareRasterUs { get; set; }
    public double GameRasterUs { get; set; }
    public double BareFirstFrameMs { get; set; }
    public double GameFirstFrameMs { get; set; }
    public double BarePeakMb { get; set; }
    public double BareWorkingSetMb { get; set; }
    public double GameWorkingSetMb { get; set; }
    public double GameManagedHeapMb { get; set; }
    public double GameTexturePixelsMb { get; set; }
    /// <summary>
    /// Taken from the first game run, unlike its neighbours, which are medians.
    /// </summary>
    public int AtlasPages { get; set; }
    public double AtlasFill { get; set; }
    public double GamePeakMb { get; set; }
    public double BareBytesPerFrame { get; set; }
    public double DriverBytesPerFrame { get; set; }
    /// <summary>
    /// The busy runs' count, the counterpart of SteadyFramesAllocating.
    /// </summary>
    public int FramesAllocating { get; set; }
    public double DrawCalls { get; set; }
    public double Quads { get; set; }
    /// <summary>
    /// The lowest count among the game runs; zero makes Run return 1.
    /// </summary>
    public int Served { get; set; }
    /// <summary>
    /// Stays empty with --no-states.
    /// </summary>
    public List<StateFigures> States { get; set; } = [];
}

/// <summary>One state of the game against the bare frame: update plus submission and managed bytes per frame.</summary>
internal sealed class StateFigures
{
    public string Name { get; set; } = "";
    public double FrameRatio { get; set; }
    public double BytesPerFrame { get; set; }
    /// <summary>
    /// Filled in by StateRows after all rows exist, not when the row is created.
    /// </summary>
    public bool MeetsTargets { get; set; }
    public double FrameUs { get; set; }
    public double UpdateUs { get; set; }
    public double SubmitUs { get; set; }
    public double FrameP99Us { get; set; }
    public double BytesMax { get; set; }
    public int FramesAllocating { get; set; }
    public int Frames { get; set; }
    public double DrawCalls { get; set; }
}
