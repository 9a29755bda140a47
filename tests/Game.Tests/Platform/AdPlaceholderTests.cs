/*
 * Asks a desktop game's SDK for each kind of advert and looks for the placeholder object in the
 * scenes. With the setting off none may appear; with it on there is one, which leaves by its own
 * route: a tap for the interstitial, a hide call for the banner and the native advert. A second
 * test checks that a banner outlives a scene change.
 */
using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Platform;

/// <summary>Interstitials, banners and native adverts on the desktop: nothing, unless the placeholders are switched on.</summary>
public class AdPlaceholderTests
{
    [Theory]
    [InlineData("interstitial", false)]
    [InlineData("banner", false)]
    [InlineData("native", false)]
    [InlineData("interstitial", true)]
    [InlineData("banner", true)]
    [InlineData("native", true)]
    public void PlaceholdersShowOnlyWithTheSettingAndGoOnTheirHideCall(string kind, bool switchedOn)
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Desktop with { AdPlaceholders = switchedOn });
        var host = game.Host;
        var sdk = game.Sdk;
        var name = kind switch
        {
            "interstitial" => AdPlaceholders.InterstitialName,
            "banner" => AdPlaceholders.BannerName,
            _ => AdPlaceholders.NativeName,
        };
        Action show = kind switch
        {
            "interstitial" => sdk.ShowInterstitial,
            "banner" => () => sdk.ShowBanner("0"),
            _ => sdk.ShowNativeAd,
        };
        show();
        show(); // asking twice still shows one
        host.RunFor(0.5);
        // Counts the roots of all loaded scenes, so a duplicate from the second call would give 2.
        var shown = host.Runtime.Scenes.Loaded.SelectMany(s => s.Roots).Count(r => r.Name == name);
        Assert.Equal(switchedOn ? 1 : 0, shown);
        if (!switchedOn) return;

        switch (kind)
        {
            case "interstitial": host.Tap(name + "/Card"); break;
            case "banner":
                Assert.True(host.Find(name + "/Strip").Transform.Position.Y > 1700, "position 0 is the bottom of the screen");
                sdk.HideBanner();
                break;
            default: sdk.HideNativeAd(); break;
        }
        // The removal is checked after a step, not straight after the tap or hide call.
        host.Step();
        Assert.Null(GameObject.Find(name));
    }

    [Fact]
    public void ABannerStaysUpAcrossASceneChangeUntilHidden()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Desktop with { AdPlaceholders = true });
        var host = game.Host;
        game.Sdk.ShowBanner("0");
        // The bakery is loaded over itself; a banner owned by the old scene would vanish with it.
        host.Runtime.Scenes.LoadScene(BakeryScene.Name);
        host.Step();
        Assert.NotNull(host.Find(AdPlaceholders.BannerName));
        game.Sdk.HideBanner();
        host.RunFor(0.5);
        Assert.Null(GameObject.Find(AdPlaceholders.BannerName));
    }
}
