using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlewood;

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(FoodColorTable))]
internal sealed partial class FoodColorJsonContext : JsonSerializerContext;
