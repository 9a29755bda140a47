using System.Text.Json;

namespace Brindlewood;

/// <summary>
/// One key of an exported save: {"key":"coins","kind":"int","value":300}. Kind is "int", "float" or
/// "string"; a float that JSON cannot write as a number is the text "NaN", "Infinity" or "-Infinity".
/// </summary>
public sealed class SaveFileKey
{
    public required string Key { get; init; }
    public required string Kind { get; init; }
    public required JsonElement Value { get; init; }
}
