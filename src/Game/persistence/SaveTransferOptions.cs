using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>The command-line side of <see cref="SaveTransfer"/>: --import-save before the game starts, --export-save instead of playing.</summary>
public static class SaveTransferOptions
{
    public const string ExportOption = "export-save";
    public const string ImportOption = "import-save";

    public static void Register(GameOptionParser parser)
    {
        ArgumentNullException.ThrowIfNull(parser);
        parser.AddOption(ExportOption, "FILE", "write every key of the save to FILE as JSON and exit");
        parser.AddOption(ImportOption, "FILE", "replace the save with FILE before the game starts");
    }

    /// <summary>
    /// Runs what the command line asked for on the opened <paramref name="store"/>: first the import, then the
    /// export. True when the game must not start: after an export, or when either failed (the quit is then
    /// already requested with its exit code).
    /// </summary>
    public static bool Run(Runtime runtime, GameOptions options, IKeyStore store)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(store);
        if (options.GetExtra(ImportOption) is { } import)
        {
            if (store is SqliteKeyStore { IsPersistent: false })
                return Fail(runtime, "cannot import " + import + ": the save store could not be opened, so the import would be lost");
            if (!SaveTransfer.Import(store, import, out var error)) return Fail(runtime, error);
            Log.Info("Save imported from " + import);
        }
        if (options.GetExtra(ExportOption) is { } export)
        {
            if (GameFiles.RefusedOutput(options) is { } refused) return Fail(runtime, "cannot export the save: " + refused);
            try
            {
                SaveTransfer.Export(store, export);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return Fail(runtime, "cannot export the save to " + export + ": " + e.Message);
            }
            Log.Info("Save exported to " + export);
            runtime.RequestQuit(HostExitCodes.Ok);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The transfer as the desktop runs it, before any window opens: the save file in the data folder is opened,
    /// imported into and exported from, and closed again. Returns the exit code when the game must not start
    /// (after an export, or a failure); otherwise null, with <paramref name="remaining"/> the options to start
    /// the game with (the import already done).
    /// </summary>
    public static int? RunBeforeWindow(GameOptions options, out GameOptions remaining)
    {
        ArgumentNullException.ThrowIfNull(options);
        remaining = options;
        if (!options.HasExtra(ImportOption) && !options.HasExtra(ExportOption)) return null;
        var runtime = new Runtime();
        try
        {
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(runtime, "cannot open the save in " + options.DataDirectory + ": " + e.Message);
            return HostExitCodes.Failure;
        }
        using (var store = new SqliteKeyStore(Path.Combine(options.DataDirectory, GameFiles.SaveFileName)))
        {
            if (Run(runtime, options, store)) return runtime.ExitCode;
        }
        remaining = options.WithoutExtra(ImportOption);
        return null;
    }

    private static bool Fail(Runtime runtime, string message)
    {
        Log.Error(message);
        Console.Error.WriteLine(message);
        runtime.RequestQuit(HostExitCodes.Failure);
        return true;
    }
}
