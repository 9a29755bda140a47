namespace Brindlewood.Engine.Hosting;

/// <summary>The window the game is shown in (a pretend one when headless), as a service for the game.</summary>
public interface IGameWindow
{
    /// <summary>Size of the drawn frame in pixels.</summary>
    int Width { get; }
    int Height { get; }
    bool IsHeadless { get; }
    /// <summary>Borderless fullscreen on the desktop; headless hosts only remember the wish.</summary>
    bool IsFullscreen { get; set; }
    /// <summary>Writes the most recent frame to a PNG file; false if it could not.</summary>
    bool SaveScreenshot(string path);
}
