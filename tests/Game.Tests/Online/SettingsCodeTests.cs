using Brindlewood.Engine.Input;
using Brindlewood.Engine.UI;

namespace Brindlewood.Game.Tests.Online;

/// <summary>The secret safe on the settings screen, talking to the real web service.</summary>
[Collection(OnlineGames.Name)]
public sealed class SettingsCodeTests
{
    private static string Row(string name) => TestGame.SettingsPanelPath + "/" + name;

    private static string TypeAndSend(TestGame game, string code)
    {
        var answer = game.Host.Find(Row(SettingsScreen.CodeAnswerName)).GetComponent<Label>()!;
        answer.UpdateText("");
        game.Host.Tap(Row(SettingsScreen.CodeFieldName));
        game.Host.TypeText(code);
        game.Host.Tap(Row(SettingsScreen.SendName));
        Online.StepUntil(game, () => answer.Text.Length > 0 && answer.Text != ClaimAnswer.Checking, "the answer to " + code);
        return answer.Text;
    }

    [Fact]
    public async Task A_code_typed_in_the_safe_brings_its_coins_and_a_second_try_is_told_it_was_used()
    {
        await using var service = await LiveService.StartAsync();
        service.AddCode("HONEYBUN", 300);
        using var game = Online.Bakery(service.Address);
        var before = Online.Coins(game);
        game.OpenSettings();

        Assert.Equal("Code accepted! You got 300 coins.", TypeAndSend(game, "honeybun"));
        Assert.Equal(before + 300, Online.Coins(game));
        Shots.Save(game.Host, "settings-code-accepted");

        Assert.Equal("You have already used this code.", TypeAndSend(game, "HONEYBUN"));
        Assert.Equal("That code didn't work. Please check it and try again.", TypeAndSend(game, "NOPE"));
        Shots.Save(game.Host, "settings-code-refused");
        Assert.Equal(before + 300, Online.Coins(game));
    }

    [Fact]
    public async Task The_answers_come_in_the_players_language()
    {
        await using var service = await LiveService.StartAsync();
        service.AddCode("MIEL", 120);
        using var game = Online.Bakery(service.Address, TestGameOptions.Bakery with { DeviceLanguage = Languages.Thai });
        game.OpenSettings();
        Assert.Equal("รหัส\u200bถูกต้อง! ได้รับ 120 เหรียญ", TypeAndSend(game, "MIEL"));
        Shots.Save(game.Host, "settings-code-thai");
    }

    [Fact]
    public void Switching_notifications_off_in_the_settings_takes_away_what_was_scheduled()
    {
        var device = new TestLocalNotifications();
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with { Bind = r => r.Services.Set<ILocalNotifications>(device) });
        game.Runtime.MakeCurrent();
        device.ScheduleLocalNotification(new LocalNotification("t", "b", game.Clock.Now.AddHours(2)));
        game.OpenSettings();
        game.Host.Tap(SettingsScreen.NotificationToggleName);
        game.Run(0.1);
        Assert.Empty(device.Scheduled);
        Assert.Equal(1, game.Store.GetInt(SoundSettings.NotifOnKey));
        game.Runtime.SetPaused(true);
        Assert.Empty(device.Scheduled);
        game.Runtime.SetPaused(false);

        var asked = device.Registrations;
        game.Host.Tap(SettingsScreen.NotificationToggleName);
        game.Run(0.1);
        Assert.Equal(0, game.Store.GetInt(SoundSettings.NotifOnKey));
        Assert.True(device.Registrations > asked);
        game.Runtime.SetPaused(true);
        Assert.NotEmpty(device.Scheduled);
    }
}
