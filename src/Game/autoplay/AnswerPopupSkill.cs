namespace Brindlewood;

/// <summary>
/// A popup stands in the way (the question before leaving, after a press of the back key by mistake): the player
/// answers a question with "no", and taps a message's button once it has read it.
/// </summary>
public sealed class AnswerPopupSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (PopupNavigationController.instance?.Top is not { animating: false } top) return false;
        var button = top switch
        {
            ConfirmationPopup question => question._cancelButton,
            AlertPopup alert => alert._acceptButton,
            ModalWithClosePopup closable => closable._closeButton ?? closable._acceptButton,
            ModalPopup modal => modal._acceptButton,
            _ => null,
        };
        if (button is not { GameObject.ActiveInHierarchy: true }) return false;
        player.Tap(button.GameObject);
        player.Hesitate(0.4f, 0.9f);
        return true;
    }
}
