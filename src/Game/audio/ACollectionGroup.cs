namespace Brindlewood;

/// <summary>The mixer track a sound collection plays on.</summary>
public enum ACollectionGroup
{
    SFX = 0,
    MUSIC = 1,
    OFFMUSIC = 2,
}
