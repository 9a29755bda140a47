/*
 * Checks the Unix data folder through a stubbed environment lookup, independent of the machine: an
 * absolute XDG_DATA_HOME is the base, while a missing, empty or relative one falls back to the
 * given home.
 */
using Brindlewood.Engine.Hosting;

namespace Brindlewood.Engine.Tests.Hosting;

public class UserFoldersTests
{
    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg/brindlewood-bakery")]
    [InlineData(null, "/home/pat/.local/share/brindlewood-bakery")]
    [InlineData("", "/home/pat/.local/share/brindlewood-bakery")]
    [InlineData("relative/data", "/home/pat/.local/share/brindlewood-bakery")]
    public void LinuxSavesFollowXdgDataHome(string? xdgDataHome, string expected)
    {
        string? Env(string name) => name == "XDG_DATA_HOME" ? xdgDataHome : null;
        Assert.Equal(expected, UserFolders.DefaultDataDirectory(Env, "/home/pat", UserFolders.Platform.Unix));
    }
}
