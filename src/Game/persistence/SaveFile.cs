namespace Brindlewood;

/// <summary>A save exported to JSON: {"format":"brindlewood-save","version":1,"keys":[...]}.</summary>
public sealed class SaveFile
{
    public required string Format { get; init; }
    public required int Version { get; init; }
    public required List<SaveFileKey> Keys { get; init; }
}
