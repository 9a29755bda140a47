namespace Brindlewood;

/// <summary>
/// The words on the desktop's advert stand-ins, kept together so the translation table can take them over.
/// </summary>
public static class SponsoredBreakTexts
{
    public const string Heading = "Sponsored break";
    public const string Body = "No advert here, just a little breather. Stay until the bun is baked to earn your treat!";
    public const string Skip = "Skip";

    public const string InterstitialHeading = "Advert space";
    public const string InterstitialBody = "On phones a full-screen advert shows here.\nTap to close.";
    public const string Banner = "Banner advert space";
    public const string Native = "Native advert space";
}
