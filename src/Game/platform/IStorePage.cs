using System.Diagnostics;

namespace Brindlewood;

/// <summary>The game's page in the app store, where a player can rate it. Without an address there is nothing to open.</summary>
public interface IStorePage
{
    string? Address { get; }
    void Open();
}

/// <summary>The desktop's store page: the address given with <c>--store-page</c>, opened in the player's browser.</summary>
public sealed class DesktopStorePage(string? address) : IStorePage
{
    public const string Option = "store-page";

    public string? Address { get; } = string.IsNullOrWhiteSpace(address) ? null : address.Trim();

    public void Open()
    {
        if (Address == null) return;
        try
        {
            using var _ = Process.Start(new ProcessStartInfo(Address) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Brindlewood.Engine.Log.Warning("The store page could not be opened: " + e.Message);
        }
    }
}
