using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlewood;

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(CustomerLayout))]
internal sealed partial class CustomerLayoutJsonContext : JsonSerializerContext;
