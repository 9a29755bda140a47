using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlewood.TextTables;

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(TextTableFile))]
internal sealed partial class TextTableJsonContext : JsonSerializerContext;
