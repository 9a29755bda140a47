using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// One speech balloon: its text types itself out a letter a frame; a tap while it types shows the rest at once,
/// and a tap once it is all there (and a short breath later) sends it away, unless it is locked.
/// </summary>
public sealed class ChatContainer : Component
{
    /// <summary>How long after the text is complete before a tap may dismiss it.</summary>
    public const float DismissDelay = 0.15f;

    public Label? label;
    public Image? portrait;
    /// <summary>A locked balloon ignores taps; it is closed from outside.</summary>
    public bool locked;
    public Action? OnTapFinished;
    /// <summary>The little "tap" mark shown once the text is complete and a tap will dismiss it.</summary>
    public GameObject? TapHint;
    /// <summary>Told the number of each letter as it appears (not spaces), for a voice to go with the typing.</summary>
    public Action<int>? Blip;

    private Routine? num;
    private bool _listening;

    protected override bool WantsTicks => false;

    /// <summary>Whether the whole text is on show.</summary>
    public bool Typed => label == null || label.MaxVisibleCharacters < 0 || label.MaxVisibleCharacters >= label.CharacterCount;

    public void TriggerText(string text, Action? FinishedTapCallBack, Sprite? Portrait, bool ilocked)
    {
        locked = ilocked;
        GameObject.SetActive(true);
        label?.UpdateText(text ?? "");
        OnTapFinished = FinishedTapCallBack;
        if (num != null) StopRoutine(num);
        num = StartRoutine(Typing());
    }

    protected override void OnEnable()
    {
        if (_listening) return;
        LanguageWizard.LanguageChanged += FollowLanguage;
        _listening = true;
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    /// <summary>A line on show when the language changes keeps its words but takes the new language's font.</summary>
    private void FollowLanguage() => label?.SetFont(LanguageWizard.CurrentFont);

    private void StopListening()
    {
        if (!_listening) return;
        LanguageWizard.LanguageChanged -= FollowLanguage;
        _listening = false;
    }

    public void Close()
    {
        if (num != null) StopRoutine(num);
        num = null;
        GameObject.SetActive(false);
    }

    private IEnumerator Typing()
    {
        TapHint?.SetActive(false);
        _letters = 0;
        if (label != null)
        {
            label.MaxVisibleCharacters = 0;
            var last = Time.time;
            var total = label.CharacterCount;
            while (label.MaxVisibleCharacters < total)
            {
                if (Time.time > last)
                {
                    if (NewPress()) label.MaxVisibleCharacters = total;
                    else
                    {
                        label.MaxVisibleCharacters++;
                        last = Time.time;
                        if (Blip != null && !IsSpaceAt(label.MaxVisibleCharacters - 1)) Blip(++_letters);
                    }
                }
                yield return null;
            }
            label.MaxVisibleCharacters = -1;
        }
        yield return new WaitForSeconds(DismissDelay);
        TapHint?.SetActive(!locked && OnTapFinished != null);
        while (true)
        {
            if (!locked && OnTapFinished != null && NewPress())
            {
                var done = OnTapFinished;
                num = null;
                GameObject.SetActive(false);
                done();
                ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
                yield break;
            }
            yield return null;
        }
    }

    private int _letters;

    private bool IsSpaceAt(int index)
    {
        var text = label?.Text ?? "";
        return index < 0 || index >= text.Length || char.IsWhiteSpace(text[index]);
    }

    private static bool NewPress() => PointerSystem.Current?.PressedThisFrame ?? false;
}
