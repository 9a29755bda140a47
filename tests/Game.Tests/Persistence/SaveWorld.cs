using Brindlewood.Engine;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Persistence;

/// <summary>
/// A booted game with its save in memory and a device clock the test sets. <see cref="Restart"/> boots a new
/// game on the same save, as when the player closes and reopens the app.
/// </summary>
public sealed class SaveWorld
{
    public SaveWorld(IKeyStore? store = null)
    {
        Store = store ?? new MemoryKeyStore();
        Clock = new ManualDeviceClock(new DateTime(2024, 3, 5, 13, 7, 9, 250, DateTimeKind.Utc), TimeSpan.FromHours(1));
        Corrected = new CorrectedClock(Clock, Store, BrindlewoodGame.ClockOffsetKey);
        Runtime = Boot();
    }

    public IKeyStore Store { get; }
    public ManualDeviceClock Clock { get; }
    public CorrectedClock Corrected { get; }
    public Runtime Runtime { get; private set; }

    public void Restart() => Runtime = Boot();

    private Runtime Boot()
    {
        var runtime = new Runtime();
        runtime.Services.Set(Store);
        runtime.Services.Set<IDeviceClock>(Clock);
        runtime.Services.Set<ICorrectedClock>(Corrected);
        GameServices.BindRandom(runtime, 1234);
        return runtime;
    }

    /// <summary>Every stored key with its value, for comparing whole saves.</summary>
    public Dictionary<string, object> Snapshot() => Store.AllKeys().ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);
}
