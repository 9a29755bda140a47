using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The little sign on the closed door: "Closed" and the time to the next opening in minutes and seconds,
/// read from the device clock. It offers the bell while a minute or more is left, and takes itself down
/// when the shop opens.
/// </summary>
public sealed class WaitTimeClients : Component
{
    public DateTime nextTriggerTime;
    public Label? label;
    public Label? CloseLabel;
    /// <summary>The bell that opens the shop early; the bell itself comes with the daily features.</summary>
    public GameObject? Bell;

    private int _shownMinutes = int.MinValue;
    private int _shownSeconds = int.MinValue;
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

    /// <summary>Redraws both labels (in the current language's font, once there is more than one).</summary>
    public void UpdateFonts()
    {
        _shownMinutes = _shownSeconds = int.MinValue;
        Refresh();
    }

    protected override void FixedUpdate() => Refresh();

    private void Refresh()
    {
        var span = nextTriggerTime - DateEvents.DeviceNow;
        var m = span.Minutes;
        var s = span.Seconds;
        if (m == _shownMinutes && s == _shownSeconds) return;
        _shownMinutes = m;
        _shownSeconds = s;
        if (CloseLabel != null) CloseLabel.Text = Close;
        if (label == null) return;
        if (m > 0)
        {
            label.Text = OpensIn + "\n" + m.ToString(CultureInfo.InvariantCulture) + TimeMinutes + " " + s.ToString(CultureInfo.InvariantCulture) + TimeSeconds;
            var tutorialShowing = TutorialManager.isIntroTutorial || TutorialManager.isSecondTutorial || TutorialManager.isRankingTutorial;
            if (!tutorialShowing && Bell != null && !Bell.ActiveSelf) Bell.SetActive(true);
        }
        else label.Text = s < 0 ? "" : OpensIn + "\n" + s.ToString(CultureInfo.InvariantCulture) + TimeSeconds;
    }
}
