namespace Brindlewood;

/// <summary>Where the desktop shows a notice now: the freedesktop notification service, or nothing.</summary>
public interface INotificationBus : IDisposable
{
    /// <summary>Shows a notice; the task gives the service's id for it, or 0 when it was not shown. Never throws.</summary>
    Task<uint> ShowAsync(string title, string body, string iconPath);

    /// <summary>Takes a shown notice away. Never throws.</summary>
    Task CloseAsync(uint id);
}
