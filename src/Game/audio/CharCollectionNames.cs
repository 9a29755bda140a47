namespace Brindlewood;

/// <summary>The voice collections' names ("HappyClient_0" ... "SadClient_Critic"), read strictly.</summary>
public static class CharCollectionNames
{
    private static readonly Dictionary<string, CharACollectionType> ByName =
        Enum.GetValues<CharACollectionType>().ToDictionary(t => t.ToString(), t => t, StringComparer.Ordinal);

    /// <summary>True only for an exact name; numbers and other spellings are no voice.</summary>
    public static bool TryParse(string? name, out CharACollectionType type)
    {
        type = default;
        return name != null && ByName.TryGetValue(name, out type);
    }
}
