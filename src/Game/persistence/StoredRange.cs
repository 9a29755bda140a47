using System.Globalization;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// A value read from the save is only believed within the range the game could have written: a damaged or edited
/// save must not size an array, index a table or overflow a sum. A value out of range counts as not stored, with a
/// log line.
/// </summary>
public static class StoredRange
{
    /// <summary><paramref name="value"/> when it lies in [<paramref name="min"/>, <paramref name="max"/>], else
    /// <paramref name="missing"/>. <paramref name="what"/> and <paramref name="of"/> name the value in the log line
    /// (kept apart so that a value in range, read every frame, costs no text).</summary>
    public static int Within(int value, int min, int max, string what, int of = int.MinValue, int missing = 0)
    {
        if (value >= min && value <= max) return value;
        if (of != int.MinValue) what += " " + of.ToString(CultureInfo.InvariantCulture);
        Log.Warning("Save: " + what + " = " + value.ToString(CultureInfo.InvariantCulture) + " is out of range (" +
                    min.ToString(CultureInfo.InvariantCulture) + ".." + max.ToString(CultureInfo.InvariantCulture) + "); taken as not stored");
        return missing;
    }
}
