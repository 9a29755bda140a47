namespace Brindlewood;

/// <summary>How a full window comes and goes (its motion in and out), for the screens that only open and close it.</summary>
public interface IShownWindow
{
    /// <summary>Shown and not on its way out.</summary>
    bool IsOpen { get; }

    void Show();

    void Hide();
}
