using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>A popup whose main button Enter presses.</summary>
public interface IMainButtonPopup
{
    void PressMain();
}

/// <summary>A message with one button that accepts it.</summary>
public class AlertPopup : NavigationItem, IMainButtonPopup
{
    public Button? _acceptButton;
    public Label? _title;
    public Label? _message;
    public Label? _acceptTitle;
    public Action? onAccept;

    public override void StartItem()
    {
        base.StartItem();
        if (_wired) return;
        _wired = true;
        if (_acceptButton != null) _acceptButton.OnClick.AddListener(Accept);
        else Log.Warning("No Accept button attached to " + GameObject.Name);
    }

    private bool _wired;

    private void Accept() => onAccept?.Invoke();

    public virtual void PressMain()
    {
        // A main button hidden for now is not pressed by Enter either.
        if (_acceptButton is { } button && !button.GameObject.ActiveInHierarchy) return;
        Accept();
    }
}

/// <summary>A question with a button that accepts it and one that declines.</summary>
public class ConfirmationPopup : AlertPopup
{
    public Button? _cancelButton;
    public Label? _cancelTitle;
    public Action? onCancel;
    private bool _wiredCancel;

    public override void StartItem()
    {
        base.StartItem();
        if (_wiredCancel) return;
        _wiredCancel = true;
        _cancelButton?.OnClick.AddListener(() => onCancel?.Invoke());
    }
}

/// <summary>A message whose button answers it once.</summary>
public class ModalPopup : NavigationItem, IMainButtonPopup
{
    public Button? _acceptButton;
    public Label? _title;
    public Label? _message;
    public Action? onAccept;
    private bool _wired;

    public Label? Title
    {
        get
        {
            if (_title == null) Log.Warning("Title text not set, but its trying to access it!");
            return _title;
        }
    }

    public Label? Message
    {
        get
        {
            if (_message == null) Log.Warning("Message text not set, but its trying to access it!");
            return _message;
        }
    }

    public override void StartItem()
    {
        base.StartItem();
        if (_wired) return;
        _wired = true;
        _acceptButton?.OnClick.AddListener(Accept);
    }

    private void Accept()
    {
        var call = onAccept;
        onAccept = null;
        call?.Invoke();
    }

    public virtual void PressMain() => Accept();
}

/// <summary>A modal message with a close button of its own, answered once.</summary>
public class ModalWithClosePopup : ModalPopup
{
    public Button? _closeButton;
    public Action? onClose;
    private bool _wiredClose;

    public override void StartItem()
    {
        base.StartItem();
        if (_wiredClose) return;
        _wiredClose = true;
        _closeButton?.OnClick.AddListener(() =>
        {
            var call = onClose;
            onClose = null;
            call?.Invoke();
        });
    }
}
