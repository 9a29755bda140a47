namespace Brindlewood;

/// <summary>
/// A visit to the settings, when something asks for one (<see cref="Ask"/>): while the shop is shut and nothing
/// else is in front, the player drops the menu, opens the settings, flips the colour symbols on and off again,
/// opens the language picker, picks the language asked for (or only looks, when none is), and closes the picker and
/// the settings the way it came. It comes before <see cref="CloseSettingsSkill"/>, which would close them at once.
/// </summary>
public sealed class SettingsVisitSkill : IAutoPlaySkill
{
    private const int MostSteps = 16;

    private enum Step { Idle, Menu, Entry, Symbols, SymbolsBack, Row, Pick, ClosePicker, CloseSettings }

    private Step _step;
    private int _steps;
    private int? _language;

    /// <summary>Visits finished, and visits given up because something stood in the way.</summary>
    public int Visits { get; private set; }
    public int GivenUp { get; private set; }

    /// <summary>A visit is asked for and not done yet.</summary>
    public bool Asked { get; private set; }

    /// <summary>Asks for a visit at the next quiet moment; <paramref name="language"/>, when given, is picked in the picker.</summary>
    public void Ask(int? language)
    {
        Asked = true;
        _language = language;
    }

    public bool TryAct(AutoPlayer player)
    {
        if (!Asked) return false;
        var canvas = CanvasManager.instance;
        if (canvas?.settings is not { } settings || canvas.mainMenu is not { } menu) return false;
        if (_step == Step.Idle)
        {
            if (!DailyVisits.BakeryFree() || ClientsManager.isShopOpen || !TutorialManager.isTutorialOver) return false;
            _step = Step.Menu;
            _steps = 0;
        }
        if (++_steps > MostSteps)
        {
            // Something stood in the way: leave what is open to the closing skills and try another time.
            GivenUp++;
            _step = Step.Idle;
            return false;
        }
        var acted = Act(player, canvas, settings, menu);
        if (acted) player.Hesitate(0.5f, 1.0f);
        return acted;
    }

    private bool Act(AutoPlayer player, CanvasManager canvas, SettingsScreen settings, MainMenu menu)
    {
        switch (_step)
        {
            case Step.Menu:
                if (menu.IsOpen || settings.IsOpen)
                {
                    _step = Step.Entry;
                    return Act(player, canvas, settings, menu);
                }
                if (menu.menuButton is not { ActiveInHierarchy: true } button) return false;
                player.Tap(button);
                return true;
            case Step.Entry:
                if (settings.IsOpen)
                {
                    _step = Step.Symbols;
                    return true; // the window moves in first
                }
                foreach (var e in menu.Entries)
                {
                    if (e.Name != MainMenu.SettingsEntry || !e.ActiveInHierarchy) continue;
                    player.Tap(e);
                    return true;
                }
                return true;
            case Step.Symbols:
            case Step.SymbolsBack:
                _step = _step == Step.Symbols ? Step.SymbolsBack : Step.Row;
                if (settings.colorBlindToggle is { GameObject.ActiveInHierarchy: true } symbols) player.Tap(symbols.GameObject);
                return true;
            case Step.Row:
                if (canvas.languagePicker is { IsOpen: true } || settings.languagePicker is { IsOpen: true })
                {
                    _step = Step.Pick;
                    return true;
                }
                if (settings.languageRow is { GameObject.ActiveInHierarchy: true } row) player.Tap(row.GameObject);
                return true;
            case Step.Pick:
            {
                _step = Step.ClosePicker;
                var picker = settings.languagePicker ?? canvas.languagePicker;
                if (_language is not { } code || picker?.list is not { } list) return true;
                foreach (var r in list.rows)
                {
                    if (r.Language.Code != code || !r.Button.GameObject.ActiveInHierarchy) continue;
                    player.Tap(r.Button.GameObject);
                    return true;
                }
                return true;
            }
            case Step.ClosePicker:
            {
                var picker = settings.languagePicker ?? canvas.languagePicker;
                if (picker is { IsOpen: true, closeButton: { } close })
                {
                    player.Tap(close.GameObject);
                    return true;
                }
                _step = Step.CloseSettings;
                return true;
            }
            default:
                if (settings is { IsOpen: true, closeButton: { } shut })
                {
                    player.Tap(shut.GameObject);
                    return true;
                }
                if (menu.IsOpen && menu.menuButton is { } again)
                {
                    player.Tap(again);
                    return true;
                }
                Visits++;
                Asked = false;
                _step = Step.Idle;
                return false;
        }
    }
}
