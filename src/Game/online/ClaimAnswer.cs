using System.Globalization;
using Brindlewood.TextTables;

namespace Brindlewood;

/// <summary>What became of a typed code, as the code field shows it.</summary>
public enum ClaimOutcome
{
    Redeemed,
    Unknown,
    Expired,
    AlreadyClaimed,
    UsedUp,
    WrongGame,
    TooManyTries,
    NoConnection,
    BadReply,
    Offline,
    Empty,
    Cheater,
}

/// <summary>The answer to a code: what happened, what it paid, and the line the field shows in the player's language.</summary>
public sealed record ClaimAnswer(ClaimOutcome Outcome, RewardPayout Paid)
{
    /// <summary>The line in the language in use at the moment of asking (a language change re-reads it).</summary>
    public string Text => TextOf(Outcome, Paid);

    public static string TextOf(ClaimOutcome outcome, RewardPayout paid) => outcome switch
    {
        ClaimOutcome.Redeemed when paid.Coins > 0 && paid.Gems > 0 =>
            Format(Extra.rowIds.RewardCode_SuccessBoth, paid.Coins, paid.Gems),
        ClaimOutcome.Redeemed when paid.Gems > 0 => Format(Extra.rowIds.RewardCode_SuccessGems, paid.Gems),
        ClaimOutcome.Redeemed => Format(Extra.rowIds.RewardCode_Success, paid.Coins),
        ClaimOutcome.Expired => LanguageWizard.GetExtraText(Extra.rowIds.RewardCode_Expired),
        ClaimOutcome.AlreadyClaimed => LanguageWizard.GetExtraText(Extra.rowIds.RewardCode_AlreadyUsed),
        ClaimOutcome.UsedUp => LanguageWizard.GetExtraText(Extra.rowIds.RewardCode_UsedUp),
        ClaimOutcome.WrongGame => LanguageWizard.GetExtraText(Extra.rowIds.RewardCode_WrongGame),
        ClaimOutcome.TooManyTries => LanguageWizard.GetExtraText(Extra.rowIds.RewardCode_TooMany),
        ClaimOutcome.NoConnection or ClaimOutcome.Offline => LanguageWizard.GetExtraText(Extra.rowIds.RewardCode_NoConnection),
        ClaimOutcome.Cheater => LanguageWizard.GetExtraText(Extra.rowIds.RewardCode_Cheater),
        ClaimOutcome.Empty => "",
        _ => LanguageWizard.GetExtraText(Extra.rowIds.RewardCode_Failed),
    };

    /// <summary>The line shown while the service is asked.</summary>
    public static string Checking => LanguageWizard.GetExtraText(Extra.rowIds.RewardCode_Checking);

    private static string Format(Extra.rowIds row, params object[] values)
    {
        var text = LanguageWizard.GetExtraText(row);
        try { return string.Format(CultureInfo.InvariantCulture, text, values); }
        catch (FormatException) { return text; }
    }
}
