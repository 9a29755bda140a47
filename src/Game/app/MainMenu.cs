using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The bakery's menu: a round button in the top corner that drops down a card of entries (the settings first;
/// other screens add theirs with <see cref="AddEntry"/>). A tap on the button or anywhere around the card folds it
/// up again; an entry folds it up and opens its screen. The button itself is put away while a screen needs the corner.
/// </summary>
public sealed class MainMenu : Component
{
    public const string RootName = "Menu";
    public const string ButtonName = "MenuButton";
    public const string DropDownName = "DropDown";
    public const string CardName = "Card";
    public const string CatcherName = "Catcher";
    public const string SettingsEntry = "Settings";
    private const int EntryW = 330, EntryH = 112, EntryStep = 118, FirstEntryY = 150;

    /// <summary>How wide an entry of the card is.</summary>
    public const int EntryWidth = EntryW;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public MainMenu? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static MainMenu? instance { get => S.instance; set => S.instance = value; }

    public GameObject? menu;
    public GameObject? menuButton;
    /// <summary>The menu's drop-down animator (its "DDOpen" and "DDClose" states).</summary>
    public Animator? menuAnim;
    public MenuOpener? opener;
    public Image? card;

    private CodeArt? _art;
    private readonly List<GameObject> _entries = [];

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public bool IsOpen => menu?.ActiveSelf ?? false;

    /// <summary>The entries in their order, by name.</summary>
    public IReadOnlyList<GameObject> Entries => _entries;

    public void ToggleMenu() => menu?.SetActive(!(menu.ActiveSelf));

    public void TurnOffMenuButton() => menuButton?.SetActive(false);

    public void TurnOnMenuButton() => menuButton?.SetActive(true);

    /// <summary>The menu button: drops the card down, or folds it up when it is down.</summary>
    public void Tapped()
    {
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
        if (IsOpen) Fold();
        else opener?.OpenMenu();
    }

    /// <summary>Folds the card up (it hides itself at the end).</summary>
    public void Fold()
    {
        if (!IsOpen) return;
        if (menuAnim != null) menuAnim.Play(MenuOpener.CloseState);
        else menu!.SetActive(false);
    }

    /// <summary>
    /// Adds an entry under the others: its round icon (<paramref name="iconSvg"/>), its name from the text row
    /// <paramref name="rowId"/> (of the extra table when <paramref name="extra"/>) and what a tap on it opens.
    /// </summary>
    public GameObject? AddEntry(string name, string rowId, string iconSvg, Action open, bool extra = false)
    {
        if (menu == null) return null;
        var scene = menu.Scene;
        var at = new Vector2(0, FirstEntryY + _entries.Count * EntryStep);
        var go = GameUi.Node(name, scene, menu.Transform, at, new Vector2(EntryW, EntryH));
        go.AddComponent(new Image { Sprite = _art?.FromSvg("ui/menu_entry", UiArt.Button(EntryW - 12, EntryH - 20, "#FFE7BF")), RaycastTarget = true, PreserveAspect = true });
        var icon = GameUi.Node("Icon", scene, go.Transform, new Vector2(-EntryW / 2f + 56, -6), new Vector2(84, 88));
        icon.AddComponent(new Image { Sprite = _art?.FromSvg("ui/menu_icon_" + name, iconSvg), PreserveAspect = true });
        var label = GameUi.Text("Label", scene, go.Transform, "", new Vector2(44, -8), new Vector2(EntryW - 130, 80), GameUi.Body(44, 22));
        LanguageLocalize.On(label, rowId, FontMaterialPack.Plain, extra: extra);
        go.AddComponent(new Button()).OnClick.AddListener(() =>
        {
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
            Fold();
            open();
        });
        _entries.Add(go);
        Resize();
        return go;
    }

    private void Resize()
    {
        if (card == null) return;
        var h = 40 + _entries.Count * EntryStep;
        card.Transform.Size = new Vector2(EntryW + 44, h + 30);
        card.Transform.LocalPosition = new Vector2(0, FirstEntryY + (_entries.Count - 1) * EntryStep / 2f);
        card.Sprite = _art?.FromSvg("ui/menu_card_" + h, SettingsArt.MenuCard(EntryW + 20, h));
    }

    /// <summary>Builds the button at <paramref name="at"/> on <paramref name="layer"/> and its folded card under it.</summary>
    public static MainMenu Build(Scene scene, Transform layer, CodeArt? art, Vector2 at)
    {
        var root = GameUi.Node(RootName, scene, layer, at, new Vector2(120, 120));
        var button = GameUi.Node(ButtonName, scene, root.Transform, Vector2.Zero, new Vector2(104, 110));
        button.AddComponent(new Image { Sprite = art?.FromSvg("ui/menu_button", SettingsArt.MenuButton()), RaycastTarget = true, PreserveAspect = true });
        var tap = button.AddComponent(new Button());

        // The card hangs from the button, its right edge under the button's.
        var drop = GameUi.Node(DropDownName, scene, root.Transform, new Vector2(-EntryW / 2f + 56, 0), new Vector2(EntryW, 200));
        drop.AddComponent(new CanvasGroup());
        // A tap anywhere around the card folds it up (the catcher swallows it, so nothing behind is touched).
        var catcher = GameUi.Node(CatcherName, scene, drop.Transform, new Vector2(540 - at.X + EntryW / 2f - 56, 960 - at.Y), new Vector2(1080, 1920));
        catcher.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.12f), RaycastTarget = true });
        var catch_ = catcher.AddComponent(new Button { PressedScale = 1f });
        var cardGo = GameUi.Node(CardName, scene, drop.Transform, new Vector2(0, 92), new Vector2(EntryW + 44, 200));
        var cardImage = cardGo.AddComponent(new Image { RaycastTarget = true, PreserveAspect = false });
        drop.SetActive(false);

        var animator = root.AddComponent(new Animator { Controller = Animations(), UseUnscaledTime = true });
        var opener = root.AddComponent(new MenuOpener { menuAnim = animator });
        var menu = root.AddComponent(new MainMenu { menu = drop, menuButton = button, menuAnim = animator, opener = opener, card = cardImage, _art = art });
        tap.OnClick.AddListener(menu.Tapped);
        catch_.OnClick.AddListener(menu.Fold);
        return menu;
    }

    /// <summary>"DDOpen" drops the card down with a little bounce; "DDClose" folds it up and puts it away.</summary>
    public static AnimatorController Animations()
    {
        const float open = 0.26f, close = 0.18f;
        var folded = new AnimationClip("DDFolded", 0.1f).Active(DropDownName).Key(0f, false);
        var down = new AnimationClip(MenuOpener.OpenState, open)
            .Active(DropDownName).Key(0f, true)
            .Alpha(DropDownName).Key(0f, 0f).Key(0.12f, 1f)
            .LocalScale(DropDownName).Key(0f, new Vector2(1f, 0.6f)).Key(0.18f, new Vector2(1f, 1.04f), Ease.OutQuad).Key(open, Vector2.One, Ease.InOutSine);
        var shown = new AnimationClip("DDShown", 0.1f).Active(DropDownName).Key(0f, true).Alpha(DropDownName).Key(0f, 1f).LocalScale(DropDownName).Key(0f, Vector2.One);
        var up = new AnimationClip(MenuOpener.CloseState, close)
            .Alpha(DropDownName).Key(0f, 1f).Key(close, 0f, Ease.InQuad)
            .LocalScale(DropDownName).Key(0f, Vector2.One).Key(close, new Vector2(1f, 0.7f), Ease.InQuad)
            .Active(DropDownName).Key(0f, true).Key(close, false);
        return new AnimatorController()
            .State("DDFolded", folded, loop: false)
            .State(MenuOpener.OpenState, down, loop: false)
            .State("DDShown", shown, loop: false)
            .State(MenuOpener.CloseState, up, loop: false)
            .Default("DDFolded")
            .Transition(MenuOpener.OpenState, "DDShown").ExitTime(1f)
            .Transition(MenuOpener.CloseState, "DDFolded").ExitTime(1f);
    }
}

/// <summary>Drops the menu down, except while a bun is in the oven: the table needs the baker's eyes then.</summary>
public sealed class MenuOpener : Component
{
    public const string OpenState = "DDOpen";
    public const string CloseState = "DDClose";
    public Animator? menuAnim;

    protected override bool WantsTicks => false;

    public bool OpenMenu()
    {
        if (Mixes.instance is { isCooking: true } || menuAnim == null) return false;
        menuAnim.Play(OpenState);
        return true;
    }
}
