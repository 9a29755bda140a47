/*
 * Plays deliveries through DropSlotIngredient and checks what follows at once, such as mood flags,
 * coin pieces and the requested voice, apart from what needs frames to run, such as the animation,
 * the leaving and the love total. The visit test takes its cases from a table and uses Visit to
 * put a customer with a known number of orders at the counter. The other two tests take the first
 * customer as it comes, one to follow coins from counter to purse, the other to see how trinkets
 * already given change the reward.
 */
namespace Brindlewood.Game.Tests.Customers;

/// <summary>
/// A customer's visit from the counter's side: the buns it is given, what it pays, how it reacts, whether love
/// (or, for the critic, stars) follows and when it leaves. Fixed seed, headless, the test's clocks.
/// </summary>
public class DeliveryTests
{
    /// <summary>One bun handed over and what should follow at once.</summary>
    public sealed record Hand(bool Right, bool Pleased, bool Hearth, int[] Pieces, string Reaction);

    /// <summary>
    /// The score is the share of right orders: one of two gives 0.5. Pieces lists the allowed sizes
    /// of a single payment, and an empty list means no payment yet: a right bun that leaves orders
    /// open pays nothing. One wrong bun spoils the rest of the visit, so in "wrong then right" the
    /// second bun is right but still gets one piece and a sad face.
    /// </summary>
    public static TheoryData<string, bool, Hand[], float, bool> Visits() => new()
    {
        // name, critic, the buns, visit score, love or stars at the end
        { "two right orders", false,
            [new(true, true, false, [], "happy"), new(true, true, true, [2, 3, 4], "happy")], 1f, true },
        { "wrong then right", false,
            [new(false, false, false, [1], "sad"), new(true, false, false, [1], "sad")], 0.5f, false },
        { "right then wrong", false,
            [new(true, true, false, [], "happy"), new(false, false, false, [1], "sad")], 0.5f, false },
        { "one wrong order", false, [new(false, false, false, [1], "sad")], 0f, false },
        { "the critic, two right", true,
            [new(true, true, false, [], "happy"), new(true, true, true, [2, 3, 4], "happy")], 1f, true },
        { "the critic, a wrong one", true,
            [new(true, true, false, [], "happy"), new(false, false, false, [1], "sad")], 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void AVisitPaysReactsAndRewardsByItsOrders(string name, bool critic, Hand[] buns, float score, bool rewarded)
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var client = Visit(world, queue, critic, buns.Length);
        var pieces = new List<int>();
        var voices = new List<string>();
        BoardCoins.PiecesSpawned += pieces.Add;
        ToolAudioManager.VoiceRequested += voices.Add;
        // Love, stars and the served count are read before the first bun, so the checks below
        // measure what this visit adds.
        var love = queue.GetClientLove(client.id);
        var stars = queue.GetCriticStarValue();
        var served = BrindleSave.Store.GetInt("servedNumber");
        // The critic's voice lines are numbered 0, although its id is -1.
        var voiceId = critic ? 0 : client.id;

        for (var i = 0; i < buns.Length; i++)
        {
            var hand = buns[i];
            world.WaitForCustomerAtCounter();
            // Clearing after the wait drops anything heard while the customer was getting ready,
            // so the lists hold only what this bun causes.
            pieces.Clear();
            voices.Clear();
            var (recipe, product) = hand.Right ? TestGame.RightBun(client) : TestGame.WrongBun(client);
            Assert.True(queue.DropSlotIngredient(recipe, product, 0, 0), name + ": bun " + i + " refused");
            Assert.Equal(hand.Pleased, queue.isHappy);
            Assert.Equal(hand.Hearth, queue.isHearth);
            // Every delivery counts, right or wrong.
            Assert.Equal(served + i + 1, BrindleSave.Store.GetInt("servedNumber"));
            Assert.Equal(served + i + 1, queue.servedNumber);
            // A payment raises one event carrying the number of pieces, so the list holds one
            // entry even when four pieces fall.
            Assert.Equal(hand.Pieces.Length == 0 ? 0 : 1, pieces.Count);
            if (pieces.Count > 0) Assert.Contains(pieces[0], hand.Pieces);
            Assert.Equal(new[] { (hand.Pleased ? "HappyClient_" : "SadClient_") + voiceId }, voices);
            // The flags above are set during the drop, but the animator needs a few frames to
            // enter its state.
            world.Host.RunFor(0.2);
            Assert.Equal(hand.Reaction == "happy" ? "Happy" : "Sad", client.mAnimator!.CurrentStateName);
        }
        Assert.Equal(score, client.GetRewardScore(), 3);

        // The customer goes; love (or stars) has come by then only after a visit with every order right.
        Assert.True(world.Host.RunUntil(() => queue.mainClient != client, maxSeconds: 10), name + ": the customer never left");
        Assert.False(client.GameObject.ActiveSelf);
        // The critic earns stars where a regular earns love; a perfect visit adds 3 in either
        // case, and anything less adds nothing.
        var gained = critic ? queue.GetCriticStarValue() - stars : queue.GetClientLove(client.id) - love;
        Assert.Equal(rewarded ? 3 : 0, gained);
        if (critic) Assert.Equal(0, queue.GetClientLove(client.id) - love);
        Assert.False(queue.goldenHearth!.ActiveSelf);
    }

    [Fact]
    public void CoinPiecesLieOnTheCounterUntilTappedAndGoIntoThePurseAtFiveCoinsEach()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var client = world.WaitForCustomerAtCounter();
        var before = Inventory.Coins;
        var pieces = 0;
        BoardCoins.PiecesSpawned += n => pieces += n;
        var (recipe, product) = TestGame.WrongBun(client);
        Assert.True(queue.DropSlotIngredient(recipe, product, 0, 2));
        world.Host.RunFor(3.0);
        // The pieces are copied into a list because tapping takes them off the counter while the
        // loop below is still going through them.
        var lying = BoardCoins.instance!.OnCounter.ToList();
        Assert.Equal(pieces, lying.Count);
        Assert.All(lying, c => Assert.True(c.interactable));
        // Left alone they stay where they are, unpaid.
        Assert.Equal(before, Inventory.Coins);
        foreach (var coin in lying) world.Host.Tap(coin.GameObject);
        Assert.Equal(before + BoardCoins.CoinValue * pieces, Inventory.Coins);
        Assert.Empty(BoardCoins.instance.OnCounter);
    }

    [Theory]
    // trinkets given before the visit, love sent, golden heart
    [InlineData(new int[0], true, false)]
    [InlineData(new[] { 0, 1, 2 }, true, false)]
    [InlineData(new[] { 1, 2, 3 }, true, false)]
    [InlineData(new[] { 0, 1, 2, 3 }, false, true)]
    public void APerfectVisitSendsLoveTowardTheNextKeepsakeOrShowsTheGoldenHeartOnceAllAreGiven(int[] given, bool love, bool golden)
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var client = world.WaitForCustomerAtCounter();
        // Trinkets are unlocked before the love is read, so the difference taken later comes from
        // the visit alone. There are four, 0 to 3; with any one missing love is still sent, as the
        // sets 0, 1, 2 and 1, 2, 3 show.
        foreach (var n in given) ClientsGifts.UnlockTrinket(client.id, n);
        var before = queue.GetClientLove(client.id);
        var (recipe, product) = TestGame.RightBun(client);
        Assert.True(queue.DropSlotIngredient(recipe, product, 0, 0));
        Assert.Equal(golden, queue.goldenHearth!.ActiveSelf);
        // int.MinValue is what the bar reports when it shows nobody; it cannot be mistaken for a
        // customer's id, not even the critic's -1.
        Assert.Equal(love ? client.id : int.MinValue, queue.loveBar!.ShownClient);
        world.Host.RunFor(1.0);
        Assert.Equal(love ? 3 : 0, queue.GetClientLove(client.id) - before);
        Assert.Equal(love, queue.loveBar.LastClient == client);
    }

    /// <summary>
    /// Brings <paramref name="critic"/>'s or the next regular's visit of <paramref name="orders"/> product orders
    /// of different products to the counter.
    /// </summary>
    private static Client Visit(TestGame world, ClientsManager queue, bool critic, int orders)
    {
        // Waiting for a regular first makes sure the counter is in use before its orders are
        // replaced.
        var regular = world.WaitForCustomerAtCounter();
        var client = critic ? queue.Critic! : regular;
        // Takes the first products of the list, so two orders become 4 and 0. More than three
        // would throw, and FillData gets three arrays of this same length.
        var products = new[] { 4, 0, 8 }[..orders];
        client.FillData(Enumerable.Repeat(1, orders).ToArray(), products, Enumerable.Repeat(eRequests.Result, orders).ToArray());
        if (critic)
        {
            // The regular has to make room and the critic become mainClient before DrawClients,
            // which works from the current main customer.
            regular.GameObject.SetActive(false);
            queue.mainClient = client;
        }
        queue.DrawClients();
        return world.WaitForCustomerAtCounter();
    }
}
