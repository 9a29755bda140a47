namespace Brindlewood.Engine.Hosting;

/// <summary>
/// Holds a data folder for one running game. Two games on one folder would each write the save from their own
/// memory and undo each other's progress, so a second one finds the folder taken and does not start.
/// The lock is the operating system's on an open file (".lock"), so a game that is killed lets go at once.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder, or returns null with the reason when another game holds it or it cannot be used.</summary>
    public static DataFolderLock? TryAcquire(string dataDirectory, out string error)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var stream = new FileStream(Path.Combine(dataDirectory, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            error = "";
            return new DataFolderLock(stream);
        }
        catch (IOException)
        {
            error = "the game is already running on " + dataDirectory + "; close it first (two games on one save would undo each other's progress)";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            error = "cannot use the data folder " + dataDirectory + ": " + e.Message;
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
