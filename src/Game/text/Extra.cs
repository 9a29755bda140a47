// Made by tools/text/make_tables.py; change the row names there and run it again.
namespace Brindlewood.TextTables;

/// <summary>
/// Texts the game shows that have no row in the other tables (tips, verdicts, units, notices), in every language.
/// The cells come from content/text/Extra.json, read once, the first time the table is asked for.
/// </summary>
public sealed class Extra : TextTable<ExtraRow>
{
    /// <summary>The rows by name; a member's value is its row's position.</summary>
    public enum rowIds
    {
        Bell_NotEnoughCoins,
        Tip_Accept,
        Mix_Bake,
        Mix_Tap,
        Mix_Books,
        Mix_ChooseBook,
        Barely_Edible,
        Save_Problem,
        Unlock_NotEnoughCoins,
        Bell_AdLabel,
        Bank_Seconds,
        Shop_Level_Stars,
        RewardCode_Failed,
        RewardCode_Success,
        RewardCode_Cheater,
        RewardCode_WrongGame,
        RewardCode_Oops,
        Gallery_Saved,
        Notification_Title,
        Notification_EmptyBody,
        Notification_ClientsReady,
        Splash_Title,
        Splash_Loading,
        Language_Picker_Title,
        Share_Saved_Desktop,
        SponsoredBreak_Heading,
        SponsoredBreak_Body,
        SponsoredBreak_Skip,
        Advert_Interstitial_Heading,
        Advert_Interstitial_Body,
        Advert_Banner,
        Advert_Native,
        Notice_TakenToday_Title,
        Notice_TakenToday_Text,
        Notice_NoMoreVideos_Title,
        Notice_NoMoreVideos_Text,
        Notice_VideoNotReady_Title,
        Notice_VideoNotReady_Text,
        Notice_ServeMore_Title,
        Notice_ServeMore_Text,
        Notice_Wait_Title,
        Notice_Wait_Text,
        Bank_FreeGift,
        Bank_ServedToday,
        Bank_DoubleIt,
        Bank_WatchVideo,
        Bank_BonusVideo,
        Bank_OfferWall,
        Banner_Start,
        Banner_Perfect,
        Banner_Bad,
        Arcade_Title,
        Arcade_BallGame,
        Arcade_WhackABun,
        Arcade_Score,
        Shop_LevelUp_Title,
        Shop_Perk_0,
        Shop_Perk_1,
        Shop_Perk_2,
        Shop_Perk_3,
        Shop_Perk_4,
        GemDog_Title,
        GemDog_FreeGift,
        GemDog_NewDeals,
        Kitchen_Name_0,
        Kitchen_Name_1,
        Album_GroupPhoto,
        Album_Critic,
        GiftLog_Title,
        Settings_ColorBlind,
        Settings_Fullscreen,
        Settings_SaveFolder,
        RewardCode_Checking,
        RewardCode_Expired,
        RewardCode_AlreadyUsed,
        RewardCode_UsedUp,
        RewardCode_TooMany,
        RewardCode_NoConnection,
        RewardCode_SuccessGems,
        RewardCode_SuccessBoth,
        CrossPromo_Title,
        CrossPromo_Get,
        CrossPromo_Button,
    }

    private static readonly string[] Names = Enum.GetNames<rowIds>();

    private static readonly Lazy<Extra> Loaded = new(() => new Extra(TextTableLoader.Load(nameof(Extra), Names, LanguageRow.ColumnNames)));

    private Extra(string[][] cells)
        : base(nameof(Extra), Names, hasRowIds: true, cells, ExtraRow.FromCells)
    {
    }

    /// <summary>The table, built with all its rows on first use.</summary>
    public static Extra Instance => Loaded.Value;
}
