using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Where every feature finds the channel SDK, so they all talk to the same one. The game binds its SDK at
/// boot; until then (and after a new runtime boots) a <see cref="NullChannelSdk"/> answers, so a feature
/// never needs to check for one.
/// </summary>
public static class ChannelSdk
{
    private static IChannelSdk? _bound;

    static ChannelSdk() => Runtime.Booted += _ => _bound = null;

    /// <summary>The bound SDK, or a fresh null one that answers every video with "0".</summary>
    public static IChannelSdk Current => _bound ??= new NullChannelSdk();

    /// <summary>True once the game (or a test) has bound a real SDK.</summary>
    public static bool IsBound => _bound is not null and not NullChannelSdk;

    public static void Bind(IChannelSdk sdk) => _bound = sdk ?? throw new ArgumentNullException(nameof(sdk));
}
