using Brindlewood.Engine.Text;

namespace Brindlewood;

/// <summary>
/// The currency icons labels show inline ("&lt;sprite=29&gt;150", see <see cref="Inventory.GetEmojiCode"/>): the coin,
/// under both numbers texts use for it, and the gem. Registered once, at boot.
/// </summary>
public static class InlineCurrencyIcons
{
    public const int Coin = 29;
    /// <summary>The coin again: some texts name it by this number.</summary>
    public const int CoinToo = 0;
    public const int Gem = 26;

    public static void Register()
    {
        var coin = CurrencyArt.CoinIcon();
        TextIcons.Register(Coin, coin, "inline coin");
        TextIcons.Register(CoinToo, coin, "inline coin");
        TextIcons.Register(Gem, CurrencyArt.GemIcon(), "inline gem");
    }
}
