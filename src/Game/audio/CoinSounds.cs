using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>The coin sounds.</summary>
public static class CoinSounds
{
    /// <summary>The clip of a sound collection, or null when it is not one of these.</summary>
    public static AudioClip? For(ACollectionType type) => null;
}
