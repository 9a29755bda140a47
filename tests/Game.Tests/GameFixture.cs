/*
 * Boots BrindlewoodGame straight into a headless host, 540 by 960 unless told otherwise, for tests
 * that drive it through Host.
 */
using Brindlewood.Engine.Hosting;

namespace Brindlewood.Game.Tests;

/// <summary>A fresh game in a headless host with its own data folder, deleted afterwards.</summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(int width = 540, int height = 960)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "bw-game-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new BrindlewoodGame(), new GameOptions { DataDirectory = DataDirectory }, width, height);
    }

    public string DataDirectory { get; }
    public HeadlessHost Host { get; }

    public void Dispose()
    {
        // The host is closed before its folder goes; a folder that is missing or still locked does
        // not fail the test.
        Host.Dispose();
        try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
