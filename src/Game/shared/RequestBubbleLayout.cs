using System.Text.Json.Serialization;

namespace Brindlewood;

/// <summary>
/// Where things go in and beside the order bubble (content/art/layout/request_bubble.json), in reference units
/// from the top-left of the bubble's box: the order picture, the swatch shown beside a shape, the reaction, and
/// the two preview bubbles (their box's top-left and picture centre).
/// </summary>
public sealed record RequestBubbleLayout(
    SizeLayout Size,
    RectLayout Picture,
    PointLayout PictureCentre,
    PointLayout TailTip,
    RectLayout Swatch,
    RectLayout Reaction,
    IReadOnlyList<PreviewLayout> Previews);

public sealed record SizeLayout(float Width, float Height);

public sealed record PreviewLayout(float X, float Y, PointLayout PictureCentre);

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(RequestBubbleLayout))]
internal sealed partial class RequestBubbleJsonContext : JsonSerializerContext;
