using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.App;

/// <summary>The whole game on a save in memory and a device clock that only moves when told.</summary>
internal sealed class QuickBakery : IDisposable
{
    public static readonly DateTime Morning = new(2024, 6, 3, 8, 0, 0, DateTimeKind.Utc);

    public QuickBakery(int seed, MemoryKeyStore? store = null)
    {
        Store = store ?? new MemoryKeyStore();
        Host = new HeadlessHost(PreparedGame.On(Store, new ManualDeviceClock(Morning, TimeSpan.FromHours(2))),
            new GameOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-unused"), Seed = seed }, 540, 960);
    }

    public MemoryKeyStore Store { get; }
    public HeadlessHost Host { get; }

    /// <summary>Taps through the splash and waits for the bakery and its first customer.</summary>
    public QuickBakery Enter()
    {
        Host.RunFor(0.2);
        Host.Tap(new Vector2(540, 960));
        Assert.True(Host.RunUntil(() => GameObject.Find("Splash") == null && ClientsManager.instance != null, maxSeconds: 8));
        CustomerAtCounter();
        return this;
    }

    public Client CustomerAtCounter()
    {
        Assert.True(Host.RunUntil(() => ClientsManager.instance!.mainClient is { walking: false } c && c.GameObject.ActiveSelf, maxSeconds: 10));
        return ClientsManager.instance!.mainClient!;
    }

    /// <summary>Who is in the line, in order.</summary>
    public int[] Line()
    {
        Host.Runtime.MakeCurrent();
        return ClientsManager.instance!.clients.Where(c => c.canAppear).Select(c => c.id).ToArray();
    }

    public string ExportedSave() => System.Text.Encoding.UTF8.GetString(SaveTransfer.ToJson(Store));

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }
}
