using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Where every feature finds the channel SDK, so they all talk to the same one: the running game's, bound at
/// boot. The SDK is optional by design: a game with none bound (a bare test runtime) gets its own
/// <see cref="NullChannelSdk"/>, which answers every video with "0", so a feature never needs to check for one.
/// </summary>
public static class ChannelSdk
{
    /// <summary>The bound SDK, or the running game's null one.</summary>
    public static IChannelSdk Current
    {
        get
        {
            var services = Runtime.Current.Services;
            return services.Find<IChannelSdk>() ?? services.Local<NullChannelSdk>();
        }
    }

    /// <summary>True once the game (or a test) has bound a real SDK.</summary>
    public static bool IsBound => Runtime.Current.Services.Find<IChannelSdk>() is { } sdk and not NullChannelSdk;
}
