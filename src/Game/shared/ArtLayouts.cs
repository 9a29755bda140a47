using System.Text.Json.Serialization;

namespace Brindlewood;

/// <summary>Where the pieces of a room go in the world (content/art/layout/*.json).</summary>
public sealed record RoomLayout(
    RectLayout World,
    CameraLayout Camera,
    IReadOnlyList<PieceLayout> Pieces,
    IReadOnlyList<CharacterLayout> Characters,
    IReadOnlyDictionary<string, PointLayout> Spots,
    IReadOnlyDictionary<string, RectLayout> Areas);

public sealed record RectLayout(float X, float Y, float Width, float Height);

public sealed record PointLayout(float X, float Y);

public sealed record CameraLayout(float ViewWidth, float ViewHeight, float StartX, float MinX, float MaxX);

/// <summary>
/// A picture placed by the top-left of its box; the pivot (fractions of the box) is where it turns and scales.
/// Pieces that move together (the waiting crowd) share a group name. A piece that turns round (the door)
/// shows its <see cref="BackArt"/>, drawn in the same box, once its width is squashed past zero.
/// </summary>
public sealed record PieceLayout(string Name, string Art, float X, float Y, int Order, float PivotX = 0.5f, float PivotY = 0.5f,
    string Group = "", string BackArt = "");

public sealed record CharacterLayout(string Name, string Layout, float X, float Y, float Scale, int Order,
    bool Mirror = false, bool StandIn = false);

/// <summary>
/// A character drawn from parts: each part's pivot sits at (X, Y) in the character's own space. Customers also
/// say how far their ears turn when pleased and when let down (degrees for the left ear; the right one mirrors it).
/// </summary>
public sealed record PartsLayout(RectLayout Box, IReadOnlyList<PartLayout> Parts, string Name = "", float EarsHappy = 8f, float EarsSad = -24f);

/// <summary>
/// One part of a character. Parts of one group (eyes, mouth, ...) share a box and swap for each other, one
/// showing at a time; a part that is not active starts hidden.
/// </summary>
public sealed record PartLayout(string Name, string Art, string Parent, float X, float Y, float PivotX, float PivotY, int Order,
    string Group = "", bool Active = true);

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(RoomLayout))]
[JsonSerializable(typeof(PartsLayout))]
internal sealed partial class LayoutJsonContext : JsonSerializerContext;
