using System.Collections;
using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>How a day of the daily reward's week is shown: taken, today's, still to come.</summary>
public enum eDailyState
{
    old = 0,
    today = 1,
    next = 2,
}

/// <summary>The daily reward's rules on plain values: the week's coins, each day's look and the count-down text.</summary>
public static class DailyRewardRules
{
    /// <summary>Coins for each day of the week, in order; after the last the week starts again.</summary>
    public static readonly int[] RewardValues = [50, 100, 50, 100, 50, 50, 100];

    /// <summary>How day <paramref name="slot"/> looks when <paramref name="rewardDay"/> rewards of the week were taken.</summary>
    public static eDailyState StateOf(int slot, int rewardDay) =>
        slot < rewardDay - 1 ? eDailyState.old : slot == rewardDay - 1 ? eDailyState.today : eDailyState.next;

    /// <summary>Hours, minutes and seconds left as "03:05:09"; a time past reads "00:00:00".</summary>
    public static string CountDown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        var hours = (int)Math.Floor(left.TotalHours);
        return Two(hours) + ":" + Two(left.Minutes) + ":" + Two(left.Seconds);
    }

    /// <summary>The week's index as the save holds it, brought into 0 to 6 (a damaged value starts the week again).</summary>
    public static int Normalise(int stored) => stored is < 0 or > 6 ? 0 : stored;

    private static string Two(int v) => (v < 10 ? "0" : "") + v.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The daily reward: from the first midnight of the corrected clock after the last one, the next coins of the
/// week are paid (the moment the game sees they are due) and the window shows the week with a count-down to the
/// next. The reward date is moved on before the coins are paid, so a second look the same day pays nothing; the
/// window only shows what was paid, and closing it early loses nothing.
/// </summary>
public sealed class DailyReward : Component
{
    public const string DailyRewardKey = "DAILYREWARD_HOPSCONE";
    public const string RewardDayKey = "DAILYREWARD_DAY";
    public const string KitchenSelectorKey = "UpdateKitchenSelector";

    private sealed class Shared
    {
        public DailyReward? instance;
        public Action<int>? Claimed;
    }

    private static Shared S => GameState.Of<Shared>();

    public static DailyReward? instance => S.instance;

    /// <summary>A reward was paid: the coins.</summary>
    public static event Action<int>? Claimed { add => S.Claimed += value; remove => S.Claimed -= value; }

    public static readonly int[] RewardValues = DailyRewardRules.RewardValues;

    public DailyRewardSlot[] DailyStocks = [];
    public GameObject? DailyWindow;
    public Label? CountLabel;
    /// <summary>Pressed when the window closes while the kitchen selector was never closed (wired by the scene).</summary>
    public Button? button;
    public Button? closeButton;
    public Button? collectButton;

    private Routine? _check;
    private long _shownSecond = long.MinValue;

    /// <summary>The index of the next reward, 0 to 7; writing 8 or more stores 1.</summary>
    public static int RewardDay
    {
        get => BrindleSave.Store.GetInt(RewardDayKey);
        set => BrindleSave.Store.SetInt(RewardDayKey, value >= 8 ? 1 : value);
    }

    public static bool CanGetReward => DateEvents.GetDate(DailyRewardKey) < DateEvents.CorrectedNow;

    public bool IsOpen => DailyWindowKit.IsShown(DailyWindow);

    protected override void Awake()
    {
        S.instance = this;
        closeButton?.OnClick.AddListener(OnExit);
        collectButton?.OnClick.AddListener(OnExit);
    }

    protected override void OnDestroy()
    {
        if (S.instance == this) S.instance = null;
    }

    protected override void OnEnable()
    {
        _shownSecond = long.MinValue;
        TryGetReward();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) TryGetReward();
    }

    public void TryGetReward()
    {
        if (!TutorialManager.isTutorialOver)
        {
            if (DateEvents.GetDate(DailyRewardKey) == DateTime.MinValue)
            {
                DateEvents.UpdateDatePair(DailyRewardKey, DailyDates.Tomorrow(DateEvents.CorrectedNow));
                RewardDay = 0;
            }
            return;
        }
        if (_check != null) StopRoutine(_check);
        _check = StartRoutine(Check());
    }

    private IEnumerator Check()
    {
        yield return new WaitForSeconds(1f);
        _check = null;
        if (CanGetReward)
        {
            ClaimReward();
            DailyWindow?.SetActive(true);
            if (DailyWindow != null) DailyWindowKit.Opened(DailyWindow);
            ChannelSdk.Current.ShowNativeAd();
            // Keep looking: a game left open over midnight pays the next day too.
            _check = StartRoutine(Watch());
        }
        else _check = StartRoutine(Watch());
        DrawDays();
    }

    /// <summary>While the game runs the reward is looked at again every minute (the day may turn meanwhile).</summary>
    private IEnumerator Watch()
    {
        while (true)
        {
            yield return new WaitForSeconds(60f);
            if (!CanGetReward) continue;
            _check = StartRoutine(Check());
            yield break;
        }
    }

    /// <summary>Pays the week's next coins now, once: the date moves on first.</summary>
    public void ClaimReward()
    {
        if (!CanGetReward) return;
        var day = DailyRewardRules.Normalise(RewardDay);
        var coins = RewardValues[day];
        // The date, the day of the week and the coins are one write.
        using var batch = BrindleSave.Batch();
        DateEvents.UpdateDatePair(DailyRewardKey, DailyDates.Tomorrow(DateEvents.CorrectedNow));
        RewardDay = day + 1;
        var from = day < DailyStocks.Length && DailyStocks[day] != null ? DailyWindowKit.WorldOf(DailyStocks[day].Transform) : Vector2.Zero;
        DailyPayouts.Pay(eCurrencyType.coin, coins, from);
        Log.Info("Daily reward: day " + (day + 1).ToString(CultureInfo.InvariantCulture) + ", " + coins.ToString(CultureInfo.InvariantCulture) + " coins");
        S.Claimed?.Invoke(coins);
    }

    public void DrawDays()
    {
        var a = RewardDay;
        for (var i = 0; i < DailyStocks.Length; i++) DailyStocks[i]?.Draw(DailyRewardRules.StateOf(i, a));
    }

    protected override void FixedUpdate()
    {
        if (!IsOpen || CountLabel == null) return;
        var left = DateEvents.GetDate(DailyRewardKey) - DateEvents.CorrectedNow;
        // The text is made once a second, when it changes.
        var second = (long)Math.Floor(left.TotalSeconds);
        if (second == _shownSecond) return;
        _shownSecond = second;
        CountLabel.UpdateText(LanguageWizard.GetGameText("UI_DailyReward_Time") + " " + DailyRewardRules.CountDown(left));
    }

    /// <summary>Shows the week and the count-down (from the menu); it pays nothing, a due reward is paid by the check.</summary>
    public void ShowWindow()
    {
        DrawDays();
        DailyWindow?.SetActive(true);
        if (DailyWindow != null) DailyWindowKit.Opened(DailyWindow);
    }

    /// <summary>Closes the window.</summary>
    public void OnExit()
    {
        if (DailyWindow != null) DailyWindowKit.PutAway(DailyWindow);
        if (BrindleSave.Store.GetInt(KitchenSelectorKey) == 0) button?.OnClick.Invoke();
        ChannelSdk.Current.HideNativeAd();
    }

    /// <summary>Builds the reward (always on) and its window (hidden) under the screen layer.</summary>
    public static DailyReward Build(Scene scene, Transform layer, CodeArt? art)
    {
        var window = DailyWindowKit.Build(scene, layer, art, "DailyRewardWindow", 900, 900, "UI_DailyReward_DailyReward");
        var panel = window.Panel.Transform;
        var slots = new DailyRewardSlot[RewardValues.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            // Four days on the first row, three (the last one wider: the week's big day) on the second.
            var row = i < 4 ? 0 : 1;
            var col = i < 4 ? i : i - 4;
            var x = row == 0 ? -315 + col * 210 : -230 + col * 230;
            slots[i] = DailyRewardSlot.Build(scene, panel, art, i, new Vector2(x, row == 0 ? -170 : 110), RewardValues[i]);
        }
        var count = GameUi.Text("CountDown", scene, panel, "", new Vector2(0, 300), new Vector2(760, 70), GameUi.Body(46, 24));
        var (collect, _) = DailyWindowKit.TextButton(scene, panel, art, "Collect", new Vector2(0, 390), 360, UiArt.Mint, "General_Free_Coins");
        var go = new GameObject("DailyReward", scene, layer);
        return go.AddComponent(new DailyReward
        {
            DailyStocks = slots,
            DailyWindow = window.Root,
            CountLabel = count,
            closeButton = window.Close,
            collectButton = collect,
        });
    }
}

/// <summary>One day of the daily reward's week: its card takes the colour of its state.</summary>
public sealed class DailyRewardSlot : Component
{
    public Color TodayColor = Color.FromHex("#FFD66B");
    public Color OldColor = Color.FromHex("#C9C0CF");
    public Color NextDayColor = Color.FromHex("#FFF1D6");
    public Image[] BGImages = [];
    public GameObject? checkMark;

    protected override bool WantsTicks => false;

    public eDailyState State { get; private set; } = eDailyState.next;

    public void Draw(eDailyState state)
    {
        State = state;
        var colour = state switch { eDailyState.old => OldColor, eDailyState.today => TodayColor, _ => NextDayColor };
        foreach (var image in BGImages) if (image != null) image.Color = colour;
        checkMark?.SetActive(state == eDailyState.old);
    }

    public static DailyRewardSlot Build(Scene scene, Transform parent, CodeArt? art, int day, Vector2 at, int coins)
    {
        var go = GameUi.Node("Day" + DailyWindowKit.I(day + 1), scene, parent, at, new Vector2(190, 250));
        var card = go.AddComponent(new Image { Sprite = art?.FromSvg("ui/daily_card", DailyArt.DayCard()), PreserveAspect = true });
        var title = GameUi.Text("Day", scene, go.Transform, "", new Vector2(0, -86), new Vector2(170, 50), GameUi.Body(36, 20));
        var dayText = string.Format(CultureInfo.InvariantCulture, "{0}", day + 1);
        title.GameObject.AddComponent(new DayTitle { label = title, day = dayText });
        var icon = GameUi.Node("Coins", scene, go.Transform, new Vector2(0, 0), new Vector2(110, 110));
        icon.AddComponent(new Image { Sprite = art?.FromSvg(coins >= 100 ? "ui/coin_pile" : "ui/hud_coin", coins >= 100 ? DailyArt.CoinPile() : CurrencyArt.CoinIcon()), PreserveAspect = true });
        GameUi.Text("Amount", scene, go.Transform, coins.ToString(CultureInfo.InvariantCulture), new Vector2(0, 86), new Vector2(170, 56), GameUi.Heading(46));
        var check = GameUi.Node("Check", scene, go.Transform, new Vector2(52, -20), new Vector2(80, 80));
        check.AddComponent(new Image { Sprite = art?.FromSvg("ui/check_mark", DailyArt.CheckMark()), PreserveAspect = true });
        check.SetActive(false);
        return go.AddComponent(new DailyRewardSlot { BGImages = [card], checkMark = check });
    }
}

/// <summary>"Day N" in the player's language, redrawn when the language changes.</summary>
public sealed class DayTitle : Component
{
    public Label? label;
    public string day = "1";

    protected override bool WantsTicks => false;

    protected override void OnEnable()
    {
        LanguageWizard.LanguageChanged += Draw;
        Draw();
    }

    protected override void OnDisable() => LanguageWizard.LanguageChanged -= Draw;

    private void Draw() => label?.UpdateText(LanguageWizard.GetGameText("UI_DailyReward_Day").Replace("{0}", day, StringComparison.Ordinal));
}
