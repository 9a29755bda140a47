namespace Brindlewood;

/// <summary>
/// The words on the desktop's advert stand-ins: rows of the Extra texts, shown in the player's language.
/// </summary>
public static class SponsoredBreakTexts
{
    public const string Heading = "SponsoredBreak_Heading";
    public const string Body = "SponsoredBreak_Body";
    public const string Skip = "SponsoredBreak_Skip";

    public const string InterstitialHeading = "Advert_Interstitial_Heading";
    public const string InterstitialBody = "Advert_Interstitial_Body";
    public const string Banner = "Advert_Banner";
    public const string Native = "Advert_Native";
}
