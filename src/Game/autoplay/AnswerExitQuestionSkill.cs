namespace Brindlewood;

/// <summary>The game asks whether to leave (a press of the back key by mistake): the player stays, with "no".</summary>
public sealed class AnswerExitQuestionSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (PopupNavigationController.instance?.Top is not ConfirmationPopup { animating: false, _cancelButton: { } no } question) return false;
        if (question.GameObject.Name != PopupNavigationController.ExitPopupName) return false;
        player.Tap(no.GameObject);
        player.Hesitate(0.4f, 0.9f);
        return true;
    }
}
