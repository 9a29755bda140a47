namespace Brindlewood.Engine.Hosting;

/// <summary>Writes log lines to a file beside the save, fresh each run (the previous run's log is kept as .old).</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "brindlewood.log";
    private readonly StreamWriter _writer;
    private readonly object _gate = new();

    public FileLogSink(string path)
    {
        Path = path;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        if (File.Exists(path)) File.Move(path, path + ".old", overwrite: true);
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        lock (_gate) _writer.WriteLine(ConsoleLogSink.Prefix(level) + message);
    }

    public void Dispose()
    {
        lock (_gate) _writer.Dispose();
    }
}
