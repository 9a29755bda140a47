/*
 * Holds the display title that BrindlewoodGame passes on to its host.
 */
namespace Brindlewood;

internal static class GameInfo
{
    public const string Title = "Brindlewood Bakery";
}
