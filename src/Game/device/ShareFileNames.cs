using System.Globalization;

namespace Brindlewood;

/// <summary>Names of the pictures the player shares or saves: the moment in 24-hour time, with nothing a file
/// system refuses (no colons, no slashes, no spaces).</summary>
public static class ShareFileNames
{
    public const string Prefix = "Brindlewood-";

    public static string For(DateTime at) => Prefix + at.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture) + ".png";

    /// <summary>A name in <paramref name="folder"/> not taken yet: a second picture in the same second gets a number.</summary>
    public static string Free(string folder, DateTime at)
    {
        var name = For(at);
        var path = Path.Combine(folder, name);
        for (var n = 2; File.Exists(path) && n < 1000; n++)
            path = Path.Combine(folder, Path.GetFileNameWithoutExtension(name) + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png");
        return path;
    }
}
