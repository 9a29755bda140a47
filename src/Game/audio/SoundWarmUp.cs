namespace Brindlewood;

/// <summary>
/// Makes the game's synthesised sounds on a worker thread while the splash shows, so the first door, clink or
/// bake does not stop a frame to render its sound. Each sound is made once and kept; a sound asked for before
/// this gets to it is simply made then.
/// </summary>
public static class SoundWarmUp
{
    public static Task Start() => Task.Run(() =>
    {
        foreach (var type in Enum.GetValues<ACollectionType>())
        {
            // The clinks take turns, which is the running game's business: they are made below, one by one.
            if (type == ACollectionType.CoinsSingle) continue;
            _ = BakingSounds.For(type);
            _ = ShopSounds.For(type);
            _ = ShowcaseSounds.For(type);
        }
        _ = BakingSounds.TapClips;
        foreach (var clink in CoinSounds.Variations) _ = clink.Value;
    });
}
