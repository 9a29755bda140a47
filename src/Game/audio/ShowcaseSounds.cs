using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>The showcase sounds.</summary>
public static class ShowcaseSounds
{
    /// <summary>The clip of a sound collection, or null when it is not one of these.</summary>
    public static AudioClip? For(ACollectionType type) => null;
}
