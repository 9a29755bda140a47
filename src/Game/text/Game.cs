// Made by tools/text/make_tables.py; change the row names there and run it again.
namespace Brindlewood.TextTables;

/// <summary>
/// The words of the game's screens: menus, buttons, signs, the bank, the settings, share messages.
/// The cells come from content/text/Game.json, read once, the first time the table is asked for.
/// </summary>
public sealed class Game : TextTable<GameRow>
{
    /// <summary>The rows by name; a member's value is its row's position.</summary>
    public enum rowIds
    {
        Drodpown_Memoirs,
        Drodpown_Mats,
        Drodpown_Hats,
        Drodpown_Clothes,
        Generic_share,
        Generic_confirm,
        General_Buy,
        General_locked,
        Cookbook_title,
        Cookbook_locked,
        Bakery_Closed,
        Bakery_Open,
        Bakery_minutes,
        Bakery_seconds,
        Settings_title,
        Settings_Music,
        Settings_Sound,
        Settings_On,
        Settings_Off,
        Settings_Language,
        Settings_Notif,
        Settings_Safe,
        Settings_Code,
        Settings_Send,
        Wardrobe_title,
        Hats_title,
        Generic_newoutfit,
        Generic_Newhat,
        Generic_Clothes,
        Generic_select,
        Mats_title,
        Mats_newmats,
        Clock_Ad,
        Minigame_highscore,
        Exit_Question,
        Exit_Yes,
        Exit_No,
        Bank_WIndowName,
        Bank_SmallCoinPack,
        Bank_MediumCoinPack,
        Bank_HugeCoinPack,
        Notification_Wakeup_0,
        Notification_Wakeup_1,
        Notification_Wakeup_2,
        Notification_Wakeup_3,
        Notification_Wakeup_4,
        Notification_Wakeup_5,
        Notification_Wakeup_6,
        Notification_Wakeup_7,
        Notification_Wakeup_8,
        Notification_Wakeup_9,
        Notification_Wakeup_10,
        Share_Memoirs_0,
        Share_Memoirs_1,
        Share_Memoirs_2,
        Share_Memoirs_3,
        Share_Picture_0,
        Share_Picture_1,
        Share_Picture_2,
        Share_Picture_3,
        Share_Clothes_0,
        Share_Clothes_1,
        Share_Clothes_2,
        Share_Clothes_3,
        General_Free_Coins,
        General_Coins,
        General_Free,
        General_ComingSoon,
        Offerwall_Reward,
        Offerwall_Confirm,
        UI_RateMe_Text,
        UI_RateMe_Yes,
        UI_RateMe_No,
        UI_RateMe_MaybeLater,
        UI_RateMe_RateUs,
        UI_DailyReward_Time,
        UI_DailyReward_Day,
        UI_DailyReward_DailyReward,
        UI_Safe_Text,
        UI_Safe_Text2,
        UI_Kitchens_Go,
        Dropdown_Kitchens,
        popup_store_no_internet_description,
        popup_store_no_internet_retry_button,
        privacy_policy,
        UI_TapToContinue,
        UI_Kitchens_Unlock,
    }

    private static readonly string[] Names = Enum.GetNames<rowIds>();

    private static readonly Lazy<Game> Loaded = new(() => new Game(TextTableLoader.Load(nameof(Game), Names, LanguageRow.ColumnNames)));

    private Game(string[][] cells)
        : base(nameof(Game), Names, hasRowIds: true, cells, GameRow.FromCells)
    {
    }

    /// <summary>The table, built with all its rows on first use.</summary>
    public static Game Instance => Loaded.Value;
}
