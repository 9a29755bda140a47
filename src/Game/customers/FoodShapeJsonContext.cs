using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlewood;

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(FoodShapeTable))]
internal sealed partial class FoodShapeJsonContext : JsonSerializerContext;
