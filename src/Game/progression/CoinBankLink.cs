using Brindlewood.Engine;
using Brindlewood.TextTables;
namespace Brindlewood;

/// <summary>
/// The way to the coin bank from a screen that found the purse short (the kitchen selector). The bank listens to
/// <see cref="Requested"/> and opens itself; while nothing listens, the tip window says the coins are short.
/// </summary>
public static class CoinBankLink
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public Action? Requested;
        public int Opened;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>Raised when a screen sends the player to the coin bank.</summary>
    public static event Action? Requested { add => S.Requested += value; remove => S.Requested -= value; }

    /// <summary>How many times a screen asked for the bank in this run.</summary>
    public static int Opened => S.Opened;

    /// <summary>Sends the player to the coin bank.</summary>
    public static void Open()
    {
        S.Opened++;
        if (S.Requested is { } open)
        {
            open();
            return;
        }
        GoldLess.Current?.Open(LanguageWizard.GetExtraText(Extra.rowIds.Coins_Short), null, offer: false);
    }
}
