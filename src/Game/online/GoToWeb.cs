using System.Diagnostics;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// A button's address in the browser. An address from a reply is opened only when it is an absolute http(s) address,
/// handed to the desktop's opener as an address, never as a file or a command.
/// </summary>
public sealed class GoToWeb : Component
{
    public string webpage = "";

    protected override bool WantsTicks => false;

    public void SetWebLink(string value) => webpage = value ?? "";

    public void OpenWebPage() => WebLinks.Open(webpage);
}

/// <summary>Opens web addresses; tests bind their own to see what would open.</summary>
public interface IWebLinkOpener
{
    void Open(Uri address);
}

public static class WebLinks
{
    public static bool Open(string? address)
    {
        if (!HttpRequestCore.IsWebAddress(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            Log.Warning("Web link refused: " + HttpRequestCore.Trim(address, 80));
            return false;
        }
        (Runtime.Current.Services.Find<IWebLinkOpener>() ?? DesktopWebLinkOpener.Instance).Open(uri);
        return true;
    }
}

public sealed class DesktopWebLinkOpener : IWebLinkOpener
{
    public static readonly DesktopWebLinkOpener Instance = new();

    public void Open(Uri address)
    {
        try
        {
            // The opener gets the address as one argument: the shell never reads it.
            var start = OperatingSystem.IsWindows() ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { address.AbsoluteUri } };
            using var _ = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("The web page could not be opened: " + e.Message);
        }
    }
}
