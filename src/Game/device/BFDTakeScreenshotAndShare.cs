using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// One shareable card or view: for the picture it hides what should not be in it (the close and share buttons),
/// shows what only the picture has (the game's name), captures its area, flashes, puts everything back and hands
/// the picture with a share message of its kind to the share sheet.
/// </summary>
public sealed class BFDTakeScreenshotAndShare : Component
{
    public GameObject?[] goToHide = [];
    public GameObject?[] goToShow = [];
    public CanvasGroup?[] canvasToHide = [];
    public Transform? screeenShotArea;
    public string messageID = "";
    public GameObject? toDisableAtEnd;
    public eShareType share;

    private Action<bool>? _done;

    protected override bool WantsTicks => false;

    public bool Busy { get; private set; }

    public void TakeRectScreenshot(eShareType type, Action<bool>? done = null)
    {
        if (Busy || ScreenTaker.instance is not { } taker) { done?.Invoke(false); return; }
        share = type;
        _done = done;
        Busy = true;
        Prepare(true);
        messageID = LanguageWizard.GetRandomShareMessage(type);
        if (screeenShotArea != null) taker.CaptureRect(screeenShotArea, ImageTaken);
        else taker.CaptureScreen(ImageTaken);
    }

    /// <summary>The whole screen, with the message chosen before.</summary>
    public void TakeScreenshot(Action<bool>? done = null)
    {
        if (Busy || ScreenTaker.instance is not { } taker) { done?.Invoke(false); return; }
        _done = done;
        Busy = true;
        Prepare(true);
        if (messageID.Length == 0) messageID = LanguageWizard.GetRandomShareMessage(share);
        taker.CaptureScreen(ImageTaken);
    }

    private void Prepare(bool capturing)
    {
        foreach (var go in goToHide) go?.SetActive(!capturing);
        foreach (var go in goToShow) go?.SetActive(capturing);
        foreach (var g in canvasToHide)
        {
            if (g == null) continue;
            g.Alpha = capturing ? 0f : 1f;
            g.Interactable = !capturing;
            g.BlocksRaycasts = !capturing;
        }
    }

    public void ImageTaken(byte[]? picture)
    {
        if (IsActiveAndEnabled) StartRoutine(Finish(picture));
        else
        {
            Prepare(false);
            Send(picture);
        }
    }

    private IEnumerator Finish(byte[]? picture)
    {
        if (FlashEffect.instance is { } flash) yield return flash.MakeFlashCo();
        Prepare(false);
        Send(picture);
    }

    private void Send(byte[]? picture)
    {
        Busy = false;
        var done = _done;
        _done = null;
        if (picture == null)
        {
            done?.Invoke(false);
            return;
        }
        SocialShareState.ShareMedia(messageID, picture, toDisableAtEnd, done);
    }

    /// <summary>Saves the last shared picture again, under a fresh name (the gallery save).</summary>
    public void SavePic() => SocialShareState.SaveLast();
}
