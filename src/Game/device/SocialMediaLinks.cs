using System.Diagnostics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;

namespace Brindlewood;

/// <summary>
/// The maker's pages on the social networks and its own site, set on the command line (--link-twitter ADDRESS and
/// the like). Only http and https addresses are kept; a network without one has no button.
/// </summary>
public sealed class SocialMediaLinks : Component
{
    public enum Network { Twitter, Facebook, Instagram, TikTok, Youtube, Site }

    public static readonly IReadOnlyList<(Network Network, string Option)> Options =
    [
        (Network.Twitter, "link-twitter"), (Network.Facebook, "link-facebook"), (Network.Instagram, "link-instagram"),
        (Network.TikTok, "link-tiktok"), (Network.Youtube, "link-youtube"), (Network.Site, "link-site"),
    ];

    /// <summary>The button of each network; hidden when it has no address.</summary>
    public GameObject?[] buttons = new GameObject?[6];

    protected override bool WantsTicks => false;

    public static void RegisterOptions(GameOptionParser parser)
    {
        foreach (var (network, option) in Options) parser.AddOption(option, "ADDRESS", "the maker's " + network + " page (http or https)");
    }

    /// <summary>An address worth opening: absolute http or https, else null.</summary>
    public static string? Checked(string? address) =>
        Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            ? uri.AbsoluteUri
            : null;

    public static string? AddressOf(Network network)
    {
        var options = Runtime.Current.Services.Find<GameOptions>();
        foreach (var (n, option) in Options) if (n == network) return Checked(options?.GetExtra(option));
        return null;
    }

    protected override void Start()
    {
        for (var i = 0; i < buttons.Length && i < Options.Count; i++) buttons[i]?.SetActive(AddressOf(Options[i].Network) != null);
    }

    public void OpenTwitter() => Open(Network.Twitter);
    public void OpenFacebook() => Open(Network.Facebook);
    public void OpenInstagram() => Open(Network.Instagram);
    public void OpenTikTok() => Open(Network.TikTok);
    public void OpenYoutube() => Open(Network.Youtube);
    public void OpenSite() => Open(Network.Site);

    public static void Open(Network network)
    {
        if (AddressOf(network) is not { } address) return;
        if (Runtime.Current.Services.Find<IGameWindow>() is not { IsHeadless: false }) { Log.Info("Would open " + address); return; }
        try
        {
            using var _ = Process.Start(new ProcessStartInfo(address) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("The page could not be opened: " + e.Message);
        }
    }
}
