using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>The baking sounds.</summary>
public static class BakingSounds
{
    /// <summary>The clip of a sound collection, or null when it is not one of these.</summary>
    public static AudioClip? For(ACollectionType type) => null;
}
