/*
 * Saves and loads window settings in a temporary folder of the test's own. Loading gives null
 * instead of throwing when the file is missing or unusable.
 */
using Brindlewood.Engine.Hosting;

namespace Brindlewood.Engine.Tests.Hosting;

public sealed class WindowSettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bw-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void RemembersTheWindowAcrossRuns()
    {
        // The folder does not exist yet: Load must cope with that, and Save must create it.
        Assert.Null(WindowSettingsStore.Load(_dir));
        Assert.True(WindowSettingsStore.Save(_dir, new WindowSettings(720, 1280, true)));
        Assert.Equal(new WindowSettings(720, 1280, true), WindowSettingsStore.Load(_dir));
    }

    /// <summary>
    /// Covers broken JSON, a wrong root type, missing fields, sizes out of range and text in place
    /// of a number.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[540, 960]")]
    [InlineData("{}")]
    [InlineData("{\"width\": 540}")]
    [InlineData("{\"width\": 10, \"height\": 960, \"fullscreen\": false}")]
    [InlineData("{\"width\": 540, \"height\": 99999999, \"fullscreen\": false}")]
    [InlineData("{\"width\": \"wide\", \"height\": 960}")]
    public void IgnoresAFileItCannotUse(string contents)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(WindowSettingsStore.PathIn(_dir), contents);
        using var log = Log.Capture();
        Assert.Null(WindowSettingsStore.Load(_dir));
    }
}
