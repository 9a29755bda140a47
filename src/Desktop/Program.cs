/*
 * Starts the desktop game and turns each way it can end into an exit code. Main parses the command
 * line, and a bad option, a help request, a refused output path or a sound export ends the run
 * before the data folder is locked. Then it takes the lock, attaches the log sinks, lets a save
 * transfer finish the run if one was asked for, and otherwise passes the remaining options to
 * MonoGameHost.Run.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.MonoGame;

namespace Brindlewood.Desktop;

internal static class Program
{

    private static int Main(string[] args)
    {
        IGameEntry game = new AutoPlayGame();
        var parser = new GameOptionParser("BrindlewoodBakery");
        game.RegisterOptions(parser);
        if (!parser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("BrindlewoodBakery: " + error);
            Console.Error.WriteLine();
            Console.Error.Write(parser.Usage);
            return HostExitCodes.BadOptions;
        }
        if (options.HelpRequested)
        {
            Console.Out.Write(parser.Usage);
            return HostExitCodes.Ok;
        }
        if (GameFiles.RefusedOutput(options) is { } refused)
        {
            Console.Error.WriteLine("BrindlewoodBakery: " + refused);
            return HostExitCodes.BadOptions;
        }

        // Writing the sounds out needs no window, no save and no lock on the data folder.
        if (SoundExport.RunBeforeWindow(options) is { } soundsExported) return soundsExported;

        // One game per data folder; an export only reads the save and may run beside the game.
        DataFolderLock? folderLock = null;
        // Only an export with no import beside it skips the lock; when both options are given the
        // lock is still taken.
        if (!options.HasExtra(SaveTransferOptions.ExportOption) || options.HasExtra(SaveTransferOptions.ImportOption))
        {
            folderLock = DataFolderLock.TryAcquire(options.DataDirectory, out var lockError);
            if (folderLock == null)
            {
                Console.Error.WriteLine("BrindlewoodBakery: " + lockError);
                return HostExitCodes.Failure;
            }
        }
        // A null lock is fine here, since using skips null. Disposal comes as Main returns, after
        // the finally block below has detached the sinks, so the folder stays held while log.txt
        // is open.
        using var held = folderLock;

        var console = new ConsoleLogSink();
        Log.AddSink(console);
        FileLogSink? file = null;
        try
        {
            // The folder may not exist on a first run. If it or the log can't be opened, file
            // stays null and the game runs with the console sink alone.
            Directory.CreateDirectory(options.DataDirectory);
            file = new FileLogSink(Path.Combine(options.DataDirectory, "log.txt"), new SystemDeviceClock());
            Log.AddSink(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("No log file in " + options.DataDirectory + ": " + e.Message);
        }

        try
        {
            // Moving a save in or out needs no window: it is done before one opens.
            if (SaveTransferOptions.RunBeforeWindow(options, out var remaining) is { } exitCode) return exitCode;
            return MonoGameHost.Run(game, remaining);
        }
        catch (Exception e)
        {
            Log.Error("The game stopped: " + e);
            return HostExitCodes.Failure;
        }
        finally
        {
            if (file != null)
            {
                Log.RemoveSink(file);
                file.Dispose();
            }
            Log.RemoveSink(console);
        }
    }
}
