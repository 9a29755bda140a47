using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The little sign on the closed door: "Closed" and the time to the next opening, read from the device clock.
/// It offers the bell while a minute or more is left, and takes itself down when the shop opens.
/// </summary>
public sealed class WaitTimeClients : Component
{
    public DateTime nextTriggerTime;
    public Label? label;
    public Label? CloseLabel;
    /// <summary>The bell that opens the shop early; the bell itself comes with the daily features.</summary>
    public GameObject? Bell;

    private string? _shown;
    private (int Kind, int A, int B) _shownKey;
    private bool _subscribed;

    public string Close => LanguageWizard.GetGameText("Bakery_Closed");
    public string OpensIn => LanguageWizard.GetGameText("Bakery_Open");
    public string TimeMinutes => " " + LanguageWizard.GetGameText("Bakery_minutes");
    public string TimeSeconds => " " + LanguageWizard.GetGameText("Bakery_seconds");

    protected override void Awake()
    {
        if (_subscribed) return;
        _subscribed = true;
        LanguageWizard.LanguageChanged += UpdateFonts;
        ClientsManager.ShopOpen += Disable;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        _subscribed = false;
        LanguageWizard.LanguageChanged -= UpdateFonts;
        ClientsManager.ShopOpen -= Disable;
    }

    public void Enable(DateTime NextTriggerTime)
    {
        nextTriggerTime = NextTriggerTime;
        GameObject.SetActive(true);
        UpdateFonts();
    }

    public void Disable()
    {
        GameObject.SetActive(false);
        Bell?.SetActive(false);
    }

    /// <summary>Redraws both labels in the current language's font and materials.</summary>
    public void UpdateFonts()
    {
        _shown = null;
        if (CloseLabel != null) LanguageWizard.Dress(CloseLabel, FontMaterialPack.Outlined);
        if (label != null) LanguageWizard.Dress(label, FontMaterialPack.Plain);
        Refresh();
    }

    protected override void FixedUpdate() => Refresh();

    /// <summary>
    /// The time left, by the device clock: from more than five minutes in minutes and seconds, from one minute in
    /// whole seconds, below that the seconds left, and nothing once the time has passed. The bell is offered while
    /// at least a minute is left (and no lesson of the tutorial that forbids it is running).
    /// </summary>
    private void Refresh()
    {
        var span = nextTriggerTime - DateEvents.DeviceNow;
        // Whole minutes, hours included: a clock put back a day must not read as a few seconds.
        var m = (int)Math.Truncate(span.TotalMinutes);
        var s = span.Seconds;
        if (m > 0)
        {
            var tutorialShowing = TutorialManager.isIntroTutorial || TutorialManager.isSecondTutorial || TutorialManager.isRankingTutorial;
            if (!tutorialShowing && Bell != null && !Bell.ActiveSelf) Bell.SetActive(true);
        }
        // What the sign reads changes about once a second: the text is made (and the labels drawn) only then.
        var shown = m > 5 ? (1, m, s) : m > 0 ? (2, (int)Math.Floor(span.TotalSeconds * 2), 0) : s < 0 ? (3, 0, 0) : (4, s, 0);
        if (_shown != null && shown == _shownKey) return;
        _shownKey = shown;
        var text = shown.Item1 switch
        {
            1 => OpensIn + " " + I(m) + TimeMinutes + " " + I(s) + TimeSeconds,
            2 => OpensIn + " " + span.TotalSeconds.ToString("F0", CultureInfo.InvariantCulture) + TimeSeconds,
            3 => "",
            _ => OpensIn + " " + I(s) + TimeSeconds,
        };
        if (string.Equals(text, _shown, StringComparison.Ordinal)) return;
        _shown = text;
        CloseLabel?.UpdateText(Close);
        label?.UpdateText(text);
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
