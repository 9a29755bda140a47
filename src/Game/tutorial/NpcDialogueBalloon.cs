using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The speech balloon of the customer at the counter: when a new customer steps up it says one of the customer
/// lines, typed out letter by letter with a soft blip of that customer's voice. The same customer keeps its line;
/// a change of language brings a new line in the new language. The balloon stays until the queue hides it, and
/// keeps quiet while the intro talks.
/// </summary>
public sealed class NpcDialogueBalloon : Component
{
    /// <summary>A blip every this many letters typed (spaces are quiet).</summary>
    public const int LettersPerBlip = 3;

    public ChatContainer? chat;
    /// <summary>The customer whose line is on show; -5 matches nobody.</summary>
    public int lastID = -5;

    /// <summary>The line on show.</summary>
    public string Line { get; private set; } = "";

    private bool _listening;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        LanguageWizard.LanguageChanged += UpdateText;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) LanguageWizard.LanguageChanged -= UpdateText;
        _listening = false;
    }

    public void EnableBalloon(int ClientID)
    {
        // The intro speaks through its own lines; the chatter would sit under them.
        if (TutorialManager.isIntroTutorial)
        {
            GameObject.SetActive(false);
            return;
        }
        if (ClientID == lastID) return;
        lastID = ClientID;
        Say();
    }

    /// <summary>After a change of language, a visible balloon says a new line.</summary>
    public void UpdateText()
    {
        if (GameObject.ActiveInHierarchy) Say();
    }

    private void Say()
    {
        if (chat == null) return;
        // The line is a look, not a game draw: the customers' orders stay the same whatever is said.
        var rows = TextTables.Generic_Lines.Instance.Rows;
        if (rows.Count == 0) return;
        var row = rows[Math.Min(rows.Count - 1, (int)(CosmeticRandom.NextDouble() * rows.Count))];
        Line = row.GetStringData(LanguageWizard.CurrentColumn);
        var voice = lastID;
        chat.Blip = c => { if (c % LettersPerBlip == 0) ToolAudioManager.PlayVoiceBlip(voice); };
        chat.TriggerText(Line, null, null, false);
    }
}
