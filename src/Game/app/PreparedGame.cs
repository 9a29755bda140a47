using Brindlewood.Engine;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>
/// The game with some of its services handed in before it boots (a save in memory, a clock that moves only when
/// told): what tests, the benchmark and the stress run start. What is handed in wins over the game's own.
/// </summary>
public sealed class PreparedGame(Action<Runtime> prepare) : IGameEntry
{
    private readonly BrindlewoodGame _game = new();

    public string Title => _game.Title;

    public void RegisterOptions(GameOptionParser parser) => _game.RegisterOptions(parser);

    public void Boot(Runtime runtime, GameOptions options)
    {
        prepare(runtime);
        _game.Boot(runtime, options);
    }

    /// <summary>The game on <paramref name="store"/>, and on <paramref name="clock"/> when one is given.</summary>
    public static PreparedGame On(IKeyStore store, IDeviceClock? clock = null) => new(runtime =>
    {
        runtime.Services.Set(store);
        if (clock != null) runtime.Services.Set(clock);
    });
}
