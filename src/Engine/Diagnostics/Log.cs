namespace Brindlewood.Engine;

public enum LogLevel { Info, Warning, Error }

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The one logger of the game's log lines. Sinks are added by the host (console, log file) and hear every line
/// of the process; tests capture lines with <see cref="Capture"/>, which hears only the lines written by the code
/// that made it (its thread and the work that thread starts), so tests running side by side keep their lines apart.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();
    private static readonly AsyncLocal<LogCapture[]?> Captures = new();

    internal static void AddCapture(LogCapture capture) => Captures.Value = [.. Captures.Value ?? [], capture];

    internal static void RemoveCapture(LogCapture capture)
    {
        if (Captures.Value is { } list) Captures.Value = Array.FindAll(list, c => c != capture);
    }

    public static void AddSink(ILogSink sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (Gate) Sinks.Remove(sink); }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        ILogSink[] sinks;
        lock (Gate) sinks = Sinks.ToArray();
        foreach (var s in sinks) s.Write(level, message);
        if (Captures.Value is { } captures)
            foreach (var c in captures) c.Write(level, message);
    }

    /// <summary>Collects every line written until disposed.</summary>
    public static LogCapture Capture() => new();
}

public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    internal LogCapture() => Log.AddCapture(this);
    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (_lines) return _lines.ToArray(); } }
    public IEnumerable<string> Messages => Lines.Select(l => l.Message);
    public bool Contains(string fragment) => Messages.Any(m => m.Contains(fragment, StringComparison.Ordinal));
    public void Write(LogLevel level, string message) { lock (_lines) _lines.Add((level, message)); }
    public void Dispose() => Log.RemoveCapture(this);
}
