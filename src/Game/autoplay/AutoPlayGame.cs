using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;

namespace Brindlewood;

/// <summary>
/// A game with the built-in player beside it: it plays from the first frame with <c>--autoplay</c>, and in a window
/// it is also the attract mode that takes over after a while without input. The desktop runs the game this way.
/// </summary>
public sealed class AutoPlayGame(IGameEntry game) : IGameEntry
{
    public AutoPlayGame() : this(new BrindlewoodGame()) { }

    public string Title => game.Title;

    public void RegisterOptions(GameOptionParser parser)
    {
        game.RegisterOptions(parser);
        parser.AddFlag(AutoPlayer.Option, "let the game's own player play (it also takes over after a while without input)");
    }

    public void Boot(Runtime runtime, GameOptions options)
    {
        game.Boot(runtime, options);
        // A run that only moved a save in or out has nothing to play.
        if (runtime.QuitRequested) return;
        if (options.HasExtra(AutoPlayer.Option) || !runtime.Services.Get<IGameWindow>().IsHeadless) AutoPlayer.Install(runtime, options);
    }
}
