using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood.Game.Tests.Text;

/// <summary>
/// Every text the game shows fits the label that shows it, in every language: the label may shrink its letters down
/// to its smallest size, but nothing may run past its box or be cut off, and no letter may come out as a box.
/// The labels are the game's own, found in the running bakery, so a new label is checked the day it is built.
/// </summary>
public class TextLayoutTests
{
    public static TheoryData<int> Offered()
    {
        var data = new TheoryData<int>();
        foreach (var language in Languages.Offered) data.Add(language.Code);
        return data;
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void EveryTextTheGameShowsFitsItsLabel(int code)
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Desktop with { AdPlaceholders = true });
        // Bring up everything that shows a text: the adverts' stand-ins, the tips, the balloons, the door sign.
        game.Sdk.ShowBanner("0");
        game.Sdk.ShowNativeAd();
        game.Sdk.ShowInterstitial();
        game.Sdk.ShowRewardedVideo();
        game.Run(0.1);
        game.Runtime.MakeCurrent();
        LanguageWizard.SetLanguage(code);
        var problems = new List<string>();

        foreach (var text in game.Runtime.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<LanguageLocalize>(includeInactive: true)))
        {
            text.Redraw();
            Check(text.label!, text.id, problems);
        }

        var canvas = CanvasManager.instance!;
        canvas.OpenClockTip(LanguageWizard.GetExtraText("Bell_NotEnoughCoins"), null);
        Check(canvas.ClockTipText!, "Bell_NotEnoughCoins", problems);
        canvas.CloseTip();
        canvas.OpenGoldLess(LanguageWizard.GetExtraText("Save_Problem").Replace("{0}", "the save cannot be opened (database disk image is malformed)", StringComparison.Ordinal), null, offer: false);
        Check(canvas.goldLess!.tiptext!, "Save_Problem", problems);
        canvas.goldLess.Hide();

        var chat = Chat.instance!;
        foreach (var (row, place) in new[] { ("first_critic", eChatContainer.MiddleLarge), ("tutorial_counter", eChatContainer.Bottom) })
        {
            chat.TiggerChat((int)place, LanguageWizard.GetTutorialText(row, chat.container[(int)place]!.label), null, null, false, false);
            Check(chat.container[(int)place]!.label!, row, problems);
            chat.CloseChat();
        }

        game.ServeWholeLine();
        var sign = game.Queue.WaitTimeBubble!;
        // The longest the count-down reads: an hour and more in minutes and seconds.
        sign.Enable(game.Clock.Now.AddSeconds(3599 + 59 * 60));
        game.Run(0.05);
        Check(sign.label!, "Bakery_Open + minutes and seconds", problems);
        Check(sign.CloseLabel!, "Bakery_Closed", problems);

        Assert.True(problems.Count == 0, Languages.NameOf(code) + ":\n" + string.Join("\n", problems));
        // The texts of every screen built so far were there to be checked.
        Assert.Subset(_checked, new HashSet<string>(["Settings_title", "Settings_Language", "Language_Picker_Title", "Mix_Bake", "Mix_Tap",
            "Cookbook_title", "Mix_ChooseBook", "Tip_Accept", "SponsoredBreak_Heading", "SponsoredBreak_Body", "SponsoredBreak_Skip",
            "Advert_Interstitial_Heading", "Advert_Interstitial_Body", "Advert_Banner", "Advert_Native", "Bell_NotEnoughCoins",
            "Save_Problem", "first_critic", "tutorial_counter", "Bakery_Closed"]));
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void TheSplashTextsFitInEveryLanguage(int code)
    {
        using var game = new TestGame(TestGameOptions.Bakery with { Store = TestStore.Memory, Arguments = ["--language", code.ToString(CultureInfo.InvariantCulture)] });
        game.Run(3);
        var problems = new List<string>();
        foreach (var text in game.Host.Find(SplashScene.Name).GetComponentsInChildren<LanguageLocalize>(includeInactive: true))
        {
            text.Redraw();
            Check(text.label!, text.id, problems);
        }
        Assert.True(problems.Count == 0, Languages.NameOf(code) + ":\n" + string.Join("\n", problems));
        Assert.Contains("UI_TapToContinue", _checked);
    }

    private readonly HashSet<string> _checked = new(StringComparer.Ordinal);

    private void Check(Label label, string what, List<string> problems)
    {
        _checked.Add(what);
        var m = label.Measure();
        if (label.Text.Length == 0) return;
        if (!m.Fits)
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"{what} on {label.GameObject.Name} ({label.Transform.Size.X} x {label.Transform.Size.Y}): needs {m.Width:0} x {m.Height:0} at size {m.FontSize:0.#}: \"{label.Text}\""));
        if (m.MissingGlyphCount > 0)
            problems.Add(what + " on " + label.GameObject.Name + ": " + m.MissingGlyphCount + " letters no font draws: \"" + label.Text + "\"");
    }
}
