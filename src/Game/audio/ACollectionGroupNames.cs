namespace Brindlewood;

/// <summary>Text forms of <see cref="ACollectionGroup"/>.</summary>
public static class ACollectionGroupNames
{
    /// <summary>
    /// The short text form the track-level calls use: "SFX", "MUSIC", and nothing for the closed-shop track, so a
    /// level change asked for that way leaves it alone (its level belongs to the music switch).
    /// </summary>
    public static string ToFString(this ACollectionGroup group) => group switch
    {
        ACollectionGroup.SFX => "SFX",
        ACollectionGroup.MUSIC => "MUSIC",
        _ => "",
    };

    /// <summary>The track's own name, as the mixer exposes it: "SFX", "MUSIC", "OFFMUSIC".</summary>
    public static string TrackName(this ACollectionGroup group) => group switch
    {
        ACollectionGroup.SFX => "SFX",
        ACollectionGroup.MUSIC => "MUSIC",
        ACollectionGroup.OFFMUSIC => "OFFMUSIC",
        _ => "",
    };

    /// <summary>
    /// The key a volume slider stores its level under: the track's own name. (The short form would leave the
    /// closed-shop slider with an empty key, which every slider of that kind would share.)
    /// </summary>
    public static string LevelKey(this ACollectionGroup group) => group.TrackName();
}
