using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;
using Brindlewood.TextTables;

namespace Brindlewood;

/// <summary>
/// The code panel's rewards: claim-path answers (already paid by <see cref="RewardCodeClaim"/>) and the channel's gift
/// path. A gift pays its coins only when the channel says it granted them, bounded like a reply; its answer shows in
/// the field and pays nothing more.
/// </summary>
public sealed class RewardCode : Component
{
    public const int MaxGiftCoins = RewardPayout.MaxCoinsPerBundle;

    public Label? giftCode;
    public GameObject? parent;
    public InputField? _inputField;

    protected override bool WantsTicks => false;

    /// <summary>The last gift answer's text, as its tip shows it.</summary>
    public string LastGiftText { get; private set; } = "";

    public void OnRewardSuccess(ClaimAnswer reward) => Log.Info("Reward code paid " + reward.Paid.Coins.ToString(CultureInfo.InvariantCulture) + " coins, " +
        reward.Paid.Gems.ToString(CultureInfo.InvariantCulture) + " gems");

    public void OnRewardFailed(string _) { }

    /// <summary>Redeems the typed text through the channel's SDK.</summary>
    public void GetGift()
    {
        var typed = _inputField?.Text ?? "";
        var channel = ChannelSdk.Current;
        channel.RegisterGiftCallback(OnGift);
        Log.Info("::::::" + typed);
        // A text with a space redeems the first word of the code label (the channel fills it in with extra words).
        var code = typed.Contains(' ', StringComparison.Ordinal)
            ? (giftCode?.Text ?? "").Split(' ', 2)[0]
            : typed;
        channel.RedeemGiftCode(code.Trim());
    }

    private void OnGift(int number, string kind, string message)
    {
        if (IsDestroyed) return;
        string text;
        if (number <= 0 || number > MaxGiftCoins || !string.Equals(kind, "golds", StringComparison.Ordinal))
        {
            if (number > MaxGiftCoins) Log.Warning("Channel gift refused: " + number.ToString(CultureInfo.InvariantCulture) + " coins is more than a gift pays");
            text = LanguageWizard.GetExtraText(Extra.rowIds.RewardCode_Failed);
        }
        else
        {
            GameState.Service<IRewardWallet>().AddAnimatedCoins(number, Transform.Position);
            text = string.Format(CultureInfo.InvariantCulture, LanguageWizard.GetExtraText(Extra.rowIds.RewardCode_Success), number);
            parent?.SetActive(false);
        }
        // The answer shows in the field; nothing more is paid for reading it.
        LastGiftText = text;
        _inputField?.SetTextWithoutNotify(text);
    }
}
