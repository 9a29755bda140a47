using System.Collections;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The adverts the menu's controls ask for: an interstitial now and then, the banner, the large native advert
/// over the arcade for a few seconds, and an interstitial on every fifth press of the counted button.
/// </summary>
public sealed class MenuAdverts : Component
{
    public const int PressesPerInterstitial = 5;
    public const float MiniGameAdSeconds = 5f;

    private int _presses;

    protected override bool WantsTicks => false;

    /// <summary>Presses of the counted button since its last interstitial.</summary>
    public int Presses => _presses;

    public void Showinter()
    {
        if (GameRandom.Range(0, 2) == 1) ChannelSdk.Current.ShowInterstitial();
        ChannelSdk.Current.ShowBanner("0");
    }

    public void Showinter1()
    {
        if (GameRandom.Range(0, 2) == 1) ChannelSdk.Current.ShowInterstitial();
    }

    public void Showinter2() => ChannelSdk.Current.ShowInterstitial();

    public void ShowMiniGameAD() => StartRoutine(NativeForAWhile());

    private IEnumerator NativeForAWhile()
    {
        ChannelSdk.Current.ShowNativeAd();
        yield return new WaitForSeconds(MiniGameAdSeconds);
        ChannelSdk.Current.HideNativeAd();
    }

    public void ButtonOnclick()
    {
        if (_presses == PressesPerInterstitial - 1)
        {
            _presses = 0;
            ChannelSdk.Current.ShowInterstitial();
        }
        else _presses++;
    }
}

/// <summary>On a menu that shows the banner: the banner goes when the menu does.</summary>
public sealed class MainShowBanner : Component
{
    protected override bool WantsTicks => false;

    protected override void OnDisable() => ChannelSdk.Current.HideBanner();
}
