namespace Brindlewood.Engine.Hosting;

/// <summary>
/// What a game gives a host. The host creates the runtime and its services (input queue, scene drawer,
/// texture factory, window), then calls <see cref="Boot"/> once; from then on it only steps and draws.
/// </summary>
public interface IGameEntry
{
    /// <summary>The window's title.</summary>
    string Title => "Brindlewood";

    /// <summary>Lets the game add its own command-line options before the command line is read.</summary>
    void RegisterOptions(GameOptionParser parser) { }

    /// <summary>Registers the game's scenes and services and loads the first scene.</summary>
    void Boot(Runtime runtime, GameOptions options);
}
