using System.Text.Json.Serialization;

namespace Brindlewood;

/// <summary>The typed readers of the web service's replies: fields by name, strict types, nothing else read.</summary>
[JsonSerializable(typeof(BrindleGames))]
[JsonSerializable(typeof(RewardResponse))]
[JsonSerializable(typeof(Reward))]
[JsonSourceGenerationOptions(MaxDepth = 8, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow)]
internal sealed partial class OnlineJsonContext : JsonSerializerContext;
