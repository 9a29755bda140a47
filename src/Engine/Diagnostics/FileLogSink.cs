using System.Globalization;
using System.Text;
using Brindlewood.Engine.Clocks;

namespace Brindlewood.Engine;

/// <summary>
/// Log lines appended to a file (log.txt beside the save), each stamped with the device's UTC time and
/// flushed at once so a crash keeps the lines that led to it. When the file would pass its size limit it
/// becomes log.1.txt (replacing the older one) and a new file starts. Safe from any thread; a log that
/// cannot be written is given up quietly rather than take the game down.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly IDeviceClock _clock;
    private readonly long _maxBytes;
    private readonly object _gate = new();
    private FileStream? _stream;
    private bool _disposed;

    public FileLogSink(string path, IDeviceClock clock, long maxBytes = DefaultMaxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        FilePath = Path.GetFullPath(path);
        RotatedPath = Path.Combine(Path.GetDirectoryName(FilePath) ?? "",
            Path.GetFileNameWithoutExtension(FilePath) + ".1" + Path.GetExtension(FilePath));
        _clock = clock;
        _maxBytes = maxBytes;
    }

    /// <summary>A sink writing log.txt in the folder of the save file.</summary>
    public static FileLogSink BesideSave(string savePath, IDeviceClock clock) =>
        new(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(savePath)) ?? "", "log.txt"), clock);

    public string FilePath { get; }
    public string RotatedPath { get; }

    public void Write(LogLevel level, string message)
    {
        var stamp = _clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var bytes = Utf8.GetBytes(stamp + " " + ConsoleLogSink.LevelName(level) + ": " + message + "\n");
        lock (_gate)
        {
            if (_disposed) return;
            try
            {
                var stream = _stream ??= OpenForAppend();
                if (stream.Length > 0 && stream.Length + bytes.Length > _maxBytes) stream = Rotate();
                stream.Write(bytes);
                stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Next line tries again with a fresh handle.
                _stream?.Dispose();
                _stream = null;
            }
        }
    }

    private FileStream OpenForAppend()
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
    }

    private FileStream Rotate()
    {
        _stream?.Dispose();
        _stream = null;
        File.Move(FilePath, RotatedPath, overwrite: true);
        return _stream = OpenForAppend();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _stream?.Dispose();
            _stream = null;
        }
    }
}
