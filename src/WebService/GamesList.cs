using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlewood.WebService;

public sealed record GameListings
{
    public List<BrindleGame> games { get; init; } = [];
}

[JsonSerializable(typeof(GameListings))]
[JsonSourceGenerationOptions(WriteIndented = false)]
internal sealed partial class ServiceJsonContext : JsonSerializerContext;

/// <summary>
/// The games list, kept as a JSON file in the data folder (a sample one is written at the first start). It is read
/// again when the file changes, and served only when it parses; in it, "{base}" stands for the address the
/// service was reached at, so the sample's pictures come from the service itself wherever it runs.
/// </summary>
public sealed class GamesList
{
    public const string FileName = "games.json";
    public const int MaxFileBytes = 256 * 1024;
    private readonly string _path;
    private readonly ILogger _log;
    private DateTime _readAt;
    private string? _json;

    public GamesList(string path, ILogger log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>The list as JSON for a caller that reached the service at <paramref name="baseAddress"/>, or null when the file is missing or broken.</summary>
    public string? Json(string baseAddress)
    {
        var text = Current();
        return text?.Replace("{base}", baseAddress, StringComparison.Ordinal);
    }

    private string? Current()
    {
        lock (_path)
        {
            var info = new FileInfo(_path);
            if (!info.Exists) return null;
            if (_json != null && info.LastWriteTimeUtc == _readAt) return _json;
            _readAt = info.LastWriteTimeUtc;
            _json = null;
            if (info.Length > MaxFileBytes)
            {
                _log.LogError("The games list {Path} is larger than {Limit} bytes; not served", _path, MaxFileBytes);
                return null;
            }
            try
            {
                var parsed = JsonSerializer.Deserialize(File.ReadAllText(_path), ServiceJsonContext.Default.GameListings);
                if (parsed == null) return null;
                // Served as we wrote it back: only the known fields, typed, whatever else the file holds.
                _json = JsonSerializer.Serialize(parsed, ServiceJsonContext.Default.GameListings);
                _log.LogInformation("Games list read: {Count} games", parsed.games.Count);
            }
            catch (JsonException e)
            {
                _log.LogError("The games list {Path} does not parse: {Problem}", _path, e.Message);
            }
            return _json;
        }
    }
}
