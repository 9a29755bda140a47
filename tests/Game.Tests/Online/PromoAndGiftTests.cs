using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood.Game.Tests.Online;

/// <summary>The promo path (a field of its own, the code sent as typed) and the channel's gift path.</summary>
[Collection(OnlineGames.Name)]
public sealed class PromoAndGiftTests
{
    private static (InputField Field, BrindleNetInputField Promo) PromoField(TestGame game, params SecretPassword[] secrets)
    {
        game.Runtime.MakeCurrent();
        var go = new GameObject("PromoField", game.Scene);
        var field = go.AddComponent(new InputField());
        var promo = go.AddComponent(new BrindleNetInputField { _inputField = field, secretKeys = secrets });
        return (field, promo);
    }

    private static ClaimAnswer Send(TestGame game, InputField field, BrindleNetInputField promo, string typed)
    {
        game.Runtime.MakeCurrent();
        field.SetTextWithoutNotify(typed);
        var before = promo.LastAnswer;
        promo.CallPromoCode();
        Online.StepUntil(game, () => promo.LastAnswer != before && promo.LastAnswer != null, "the promo answer");
        return promo.LastAnswer!;
    }

    [Fact]
    public async Task A_promo_code_pays_once_as_coins_and_gems_and_then_says_it_was_used()
    {
        await using var service = await LiveService.StartAsync();
        service.AddCode("fairday", 80, gems: 2);
        using var game = Online.Bakery(service.Address);
        var (field, promo) = PromoField(game);
        var (coins, gems) = (Online.Coins(game), Online.Gems(game));

        Assert.Equal(ClaimOutcome.Redeemed, Send(game, field, promo, "FairDay").Outcome);
        Assert.Equal((coins + 80, gems + 2), (Online.Coins(game), Online.Gems(game)));
        Assert.Equal("Code accepted! You got 80 coins and 2 gems.", field.Text);

        Assert.Equal(ClaimOutcome.AlreadyClaimed, Send(game, field, promo, "fairday").Outcome);
        Assert.Equal((coins + 80, gems + 2), (Online.Coins(game), Online.Gems(game)));
    }

    [Fact]
    public async Task A_reply_for_another_game_pays_nothing_and_says_so()
    {
        await using var service = await CannedService.StartAsync(200, "application/json",
            () => """{"slug":"x","game":"Some Other Game","status":"redeemed","bundles":[{"reward_type":"COINS","quantity":500}]}""");
        using var game = Online.Bakery(service.Address);
        var (field, promo) = PromoField(game);
        var coins = Online.Coins(game);
        Assert.Equal(ClaimOutcome.WrongGame, Send(game, field, promo, "x").Outcome);
        Assert.Equal("Wrong game!", field.Text);
        Assert.Equal(coins, Online.Coins(game));
    }

    [Fact]
    public async Task A_secret_word_only_tells_the_analytics_and_sends_nothing()
    {
        await using var service = await CannedService.StartAsync(200, "application/json", () => "{}");
        using var game = Online.Bakery(service.Address);
        // The games list is asked for once at the start; nothing after it.
        Online.StepUntil(game, () => service.Requests == 1, "the games list");
        var (field, promo) = PromoField(game, new SecretPassword { secret = "Carrot" });
        var events = new List<string>();
        game.Runtime.MakeCurrent();
        Analytics.Sent += (name, _, _) => events.Add(name);
        field.SetTextWithoutNotify("cArRoT");
        promo.CallPromoCode();
        game.Run(1);
        Assert.Equal(["Secret:_cArRoT"], events);
        Assert.Equal(1, service.Requests);
    }

    public static TheoryData<int, string, bool> Gifts => new()
    {
        { 120, "golds", true },
        { 0, "golds", false },
        { -50, "golds", false },
        { 120, "gems", false },
        { RewardCode.MaxGiftCoins + 1, "golds", false },
    };

    [Theory]
    [MemberData(nameof(Gifts))]
    public void A_channel_gift_pays_only_granted_coins_within_bounds_and_its_answer_pays_nothing_more(int amount, string kind, bool pays)
    {
        using var game = TestGame.InTheBakery();
        game.Channel.GiftAnswer = (amount, kind, "msg");
        game.Runtime.MakeCurrent();
        var go = new GameObject("GiftPanel", game.Scene);
        var field = go.AddComponent(new InputField());
        var gift = go.AddComponent(new RewardCode { _inputField = field, parent = go });
        field.SetTextWithoutNotify("GIFT-2024");
        var coins = Online.Coins(game);
        gift.GetGift();
        game.Run(1);
        Assert.Equal(["GIFT-2024"], game.Channel.RedeemedCodes);
        Assert.Equal(pays ? coins + amount : coins, Online.Coins(game));
        Assert.Equal(!pays, go.ActiveSelf);
        Assert.Equal(gift.LastGiftText, field.Text);
        game.Run(3);
        Assert.Equal(pays ? coins + amount : coins, Online.Coins(game));
    }
}
