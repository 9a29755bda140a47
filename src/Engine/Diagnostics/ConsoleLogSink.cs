namespace Brindlewood.Engine;

/// <summary>Log lines to the console (or any writer), as "warning: message" with no timestamp.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? _writer;
    private readonly object _gate = new();

    /// <param name="writer">Where lines go; the console's standard output when null.</param>
    public ConsoleLogSink(TextWriter? writer = null) => _writer = writer;

    public void Write(LogLevel level, string message)
    {
        var line = LevelName(level) + ": " + message;
        lock (_gate)
        {
            var writer = _writer ?? Console.Out;
            writer.WriteLine(line);
            writer.Flush();
        }
    }

    internal static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
