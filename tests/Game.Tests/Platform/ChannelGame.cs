using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Platform;

/// <summary>
/// A fresh game in a headless host with its save in memory, optionally with a channel SDK bound before boot
/// and the advert placeholders switched on.
/// </summary>
internal sealed class ChannelGame : IDisposable
{
    public ChannelGame(IChannelSdk? sdk = null, bool placeholders = false, int width = 540, int height = 960)
    {
        Host = new HeadlessHost(null, new GameOptions(), width, height);
        if (placeholders) Store.SetInt(DesktopChannelSdk.PlaceholdersKey, 1);
        Host.Runtime.Services.Set<IKeyStore>(Store);
        if (sdk != null) Host.Runtime.Services.Set(sdk);
        new BrindlewoodGame().Boot(Host.Runtime, Host.Options);
    }

    public HeadlessHost Host { get; }
    public MemoryKeyStore Store { get; } = new();
    public IChannelSdk Sdk => ChannelSdk.Current;
    public DesktopChannelSdk Desktop => Assert.IsType<DesktopChannelSdk>(ChannelSdk.Current);

    /// <summary>Taps through the splash into the bakery.</summary>
    public ChannelGame EnterBakery()
    {
        Host.RunFor(0.2);
        Host.Tap(new Vector2(540, 960));
        Assert.True(Host.RunUntil(() => GameObject.Find("Bakery/Baker") != null && GameObject.Find("Splash") == null, maxSeconds: 5));
        return this;
    }

    /// <summary>Sponsored-break cards anywhere in the loaded scenes, fading ones included.</summary>
    public int CardCount() =>
        Host.Runtime.Scenes.Loaded.SelectMany(s => s.Roots).Count(r => r.Name == SponsoredBreakCard.RootName && !r.IsDestroyed);

    public void Dispose() => Host.Dispose();
}
