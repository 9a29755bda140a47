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
    public static int Within(int value, int min, int max, string what, int missing = 0)
    {
        if (value >= min && value <= max) return value;
        Log.Warning("Save: " + what + " = " + value.ToString(CultureInfo.InvariantCulture) + " is out of range (" +
                    min.ToString(CultureInfo.InvariantCulture) + ".." + max.ToString(CultureInfo.InvariantCulture) + "); taken as not stored");
        return missing;
    }
}
