namespace Brindlewood;

/// <summary>Where a shared picture goes: on a phone the share sheet, on the desktop the Pictures folder and the clipboard.</summary>
public interface IShareSheet
{
    /// <summary>Shares <paramref name="png"/> with <paramref name="message"/>; <paramref name="done"/> hears whether it went out.</summary>
    void Share(string message, byte[] png, Action<bool, string?> done);
}

/// <summary>Holds the share message for pasting somewhere else.</summary>
public interface IClipboard
{
    bool SetText(string text);
}
