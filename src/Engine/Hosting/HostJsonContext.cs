using System.Text.Json.Serialization;

namespace Brindlewood.Engine.Hosting;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(WindowSettings))]
internal sealed partial class HostJsonContext : JsonSerializerContext
{
}
