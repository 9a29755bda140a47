/*
 * Checks that the purse and the counter part ways only while particles fly. A reward enters
 * Inventory and the save at once, and each landing then moves the shown number up by that
 * particle's share. The tests start from 300 coins on PurseStage, launch a reward and then let it
 * land or disturb it by a restart, a hidden layer or a purchase, after which the counter must
 * equal the purse. The last three drive ParticleManager directly to pin down its time limit,
 * landing points and order of callbacks.
 */
using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>
/// Animated rewards: the purse is paid in full and once, at once; the counters count up as the particles land
/// and always end on the purse, whatever happens to the particles.
/// </summary>
public class RewardFlightTests
{
    /// <summary>
    /// The shares add up to the amount: for 200, fourteen particles bring 1 each and the fifteenth
    /// brings 186.
    /// </summary>
    public static TheoryData<int, int, int[]> Rewards() => new()
    {
        // amount, particles, what each particle brings to the counter in landing order
        { 1, 1, [1] },
        { 15, 15, Enumerable.Repeat(1, 15).ToArray() },
        { 16, 15, [.. Enumerable.Repeat(1, 14), 2] },
        { 200, 15, [.. Enumerable.Repeat(1, 14), 186] },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void AnAnimatedRewardIsPaidInFullAtOnceAndTheCounterCountsUpAsItsParticlesLand(int amount, int particles, int[] shares)
    {
        using var stage = new TestGame(PurseStage.Options());
        var manager = stage.Manager!;
        var landed = new List<int>();
        var shown = Inventory.ShownCoins;
        // Notes by how much the shown number rose since the last change, which gives each
        // landing's share in order.
        Inventory.ShownChanged += () =>
        {
            landed.Add(Inventory.ShownCoins - shown);
            shown = Inventory.ShownCoins;
        };
        var sounds = 0;
        // Counts the single-coin sound alone, one for each particle that lands: 15 for a reward of
        // 200, not 200.
        ToolAudioManager.SoundRequested += s => sounds += s == ACollectionType.CoinsSingle ? 1 : 0;
        var flyingMost = 0;

        Inventory.AddAnimatedCoins(amount, PurseStage.SlotSpot);

        // In the purse and in the save at once; the counter still shows the old balance.
        Assert.Equal(300 + amount, Inventory.GetCoinCount());
        Assert.Equal(300 + amount, BrindleSave.GetInt(IntKeys.coins));
        Assert.Equal("300", stage.CoinText);
        var spawned = 0;
        // Runs until nothing flies, but not before the first particle has been made, as none may
        // be flying at the start. The cap of 240 steps ends the loop if a particle never lands.
        for (var i = 0; i < 240 && (manager.Flying > 0 || spawned == 0); i++)
        {
            stage.Host.Step();
            spawned = Math.Max(spawned, manager.Made);
            flyingMost = Math.Max(flyingMost, manager.Flying);
        }

        Assert.Equal(shares, landed);
        Assert.Equal(amount, landed.Sum());
        Assert.Equal(particles, sounds);
        // The peak can be below the number of particles, because early ones may land before the
        // last are launched.
        Assert.InRange(flyingMost, 1, particles);
        Assert.Equal(300 + amount, Inventory.GetCoinCount());
        Assert.Equal((300 + amount).ToString(CultureInfo.InvariantCulture), stage.CoinText);
        Assert.Equal(0, Inventory.CoinsInFlight);
    }

    [Fact]
    public void TheCounterStepsThroughTheRewardOneLandingAtATime()
    {
        using var stage = new TestGame(PurseStage.Options());
        var seen = new List<string>();
        Inventory.AddAnimatedCoins(4, PurseStage.SlotSpot);
        for (var i = 0; i < 120; i++)
        {
            stage.Host.Step();
            // Notes the text only when it differs from the last one noted, so a skipped or
            // repeated number would show in the list.
            if (seen.Count == 0 || seen[^1] != stage.CoinText) seen.Add(stage.CoinText);
        }
        Assert.Equal(new[] { "300", "301", "302", "303", "304" }, seen);
    }

    [Theory]
    [InlineData("no manager")]
    [InlineData("hidden manager")]
    public void WithoutParticlesTheRewardIsPaidAndShownAtOnce(string how)
    {
        using var stage = new TestGame(PurseStage.Options(particles: how != "no manager"));
        // An inactive layer must count the same as a missing one, as its particles could not move.
        if (how == "hidden manager") stage.Manager!.GameObject.SetActive(false);
        Inventory.AddAnimatedCoins(200, PurseStage.SlotSpot);
        Inventory.AddAnimatedGems(3, PurseStage.SlotSpot);
        Assert.Equal((500, 3), (Inventory.GetCoinCount(), Inventory.GetGemCount()));
        // Runs on to show that no late landing adds to what was already paid and shown.
        stage.Run(3.0);
        Assert.Equal((500, 3), (Inventory.GetCoinCount(), Inventory.GetGemCount()));
        Assert.Equal(("500", "3"), (stage.CoinText, stage.GemText));
    }

    [Fact]
    public void QuittingMidFlightKeepsTheRewardPaidExactlyOnce()
    {
        using var stage = new TestGame(PurseStage.Options());
        Inventory.AddAnimatedCoins(200, PurseStage.SlotSpot);
        stage.Run(0.7);
        // Makes sure the restart really comes mid-flight, with part of the 200 still missing from
        // the counter.
        Assert.NotEqual("500", stage.CoinText);
        stage.Restart();
        // The whole reward was saved at launch, so the new run starts with 500 and has nothing
        // left to pay.
        Assert.Equal(500, Inventory.GetCoinCount());
        Assert.Equal("500", stage.CoinText);
        stage.Run(3.0);
        Assert.Equal(500, Inventory.GetCoinCount());
    }

    [Fact]
    public void HidingTheParticlesMidFlightSettlesTheCounterOnThePurse()
    {
        using var stage = new TestGame(PurseStage.Options());
        Inventory.AddAnimatedCoins(200, PurseStage.SlotSpot);
        stage.Run(0.7);
        stage.Manager!.GameObject.SetActive(false);
        // Read without a step in between: hiding the layer itself settles the counter.
        Assert.Equal("500", stage.CoinText);
        stage.Manager.GameObject.SetActive(true);
        stage.Run(3.0);
        // Nothing is left flying or lost, and the next reward flies from a full pool.
        Assert.Equal(0, stage.Manager.Flying);
        Assert.Equal(500, Inventory.GetCoinCount());
        Inventory.AddAnimatedCoins(2, PurseStage.SlotSpot);
        stage.Run(2.0);
        Assert.Equal("502", stage.CoinText);
    }

    [Fact]
    public void SpendingWhileARewardFliesShowsThePurseAtOnceAndLateLandingsChangeNothing()
    {
        using var stage = new TestGame(PurseStage.Options());
        Inventory.AddAnimatedCoins(100, PurseStage.SlotSpot);
        stage.Run(0.6);
        // Coins still in flight can be spent: 300 + 100 - 350 leaves 50. The purchase also settles
        // the flight, so the counter drops straight to the purse.
        Assert.True(Inventory.PurchaseWithCoins(350));
        Assert.Equal("50", stage.CoinText);
        // A new reward starts while particles of the settled one may still be in the air. The
        // purse is now 53 and the counter waits at 50.
        Inventory.AddAnimatedCoins(3, PurseStage.SlotSpot);
        Assert.Equal("50", stage.CoinText);
        // The old particles' late landings must not raise the counter past 53.
        stage.Run(3.0);
        Assert.Equal(("53", 53), (stage.CoinText, Inventory.GetCoinCount()));
    }

    [Fact]
    public void AFlightThatCannotArriveWithinThreeSecondsArrivesAtOnceWithItsAction()
    {
        using var stage = new TestGame(PurseStage.Options());
        var manager = stage.Manager!;
        var arrived = 0;
        manager.SpawnParticle(PurseStage.SlotSpot, null, ParticleManager.eParticleTarget.coins, () => arrived++);
        var particle = manager.GameObject.GetComponentsInChildren<CurvedAnimation>().Single(p => p.IsFlying);
        // Far too slow to get there by flying, so only the time limit can end this flight.
        particle.speed = 0.0001f;

        // Stops at 2.9 seconds, just short of the limit; the next 0.2 carries the flight past it.
        stage.Run(2.9);
        Assert.Equal(0, arrived);
        Assert.True(particle.IsFlying);
        stage.Run(0.2);
        Assert.Equal(1, arrived);
        // The particle is put exactly on its target when time runs out, not left where it had got
        // to.
        Assert.Equal(PurseStage.CoinCounter, particle.Transform.Position);
        // Another second shows that the action ran once only and that the particle went back to
        // rest.
        stage.Run(1.0);
        Assert.Equal(1, arrived);
        Assert.False(particle.GameObject.ActiveSelf);
        Assert.Equal(0, manager.Flying);
    }

    [Fact]
    public void ParticlesLandExactlyOnTheirTargetsOnTheScreenAndInTheWorld()
    {
        using var stage = new TestGame(PurseStage.Options());
        var manager = stage.Manager!;
        // The camera has panned: world targets are found through it.
        stage.Camera.Transform.LocalPosition = PurseStage.CameraCentre + new Vector2(120, 0);
        var ends = new Dictionary<string, Vector2>();
        // Picks the newest particle still flying, or null if there is none.
        CurvedAnimation? Flying() => manager.GameObject.GetComponentsInChildren<CurvedAnimation>().LastOrDefault(p => p.IsFlying);

        manager.SpawnParticle(new Vector2(300, 1500), null, ParticleManager.eParticleTarget.coins, null);
        var toCoins = Flying()!;
        // Records the position at the moment of arrival. It is set before any step runs, so the
        // landing cannot be missed.
        toCoins.endCall = () => ends["coins"] = toCoins.Transform.Position;
        // The mixing table's call: a baked bun to bread slot 1.
        manager.SpawnParticle(new Vector2(540, 1560), null, (ParticleManager.eParticleTarget)(1 + 5), null);
        // Two particles fly by now, so this takes the one that is not heading for the coins.
        // Target 1 + 5 = 6 is the number of slot2, which the stage ties to SlotSpot.
        var toSlot = manager.GameObject.GetComponentsInChildren<CurvedAnimation>().First(p => p.IsFlying && p != toCoins);
        toSlot.endCall = () => ends["slot"] = toSlot.Transform.Position;
        // The start point is turned from world to screen at launch, before the first step.
        Assert.Equal(ParticleManager.ToScreen(new Vector2(300, 1500)), toCoins.Transform.Position);
        stage.Run(1.0);

        Assert.Equal(PurseStage.CoinCounter, ends["coins"]);
        // The counter stays put on the screen when the camera pans, but the slot's screen point
        // has to be worked out through the moved camera.
        Assert.Equal(stage.Camera.WorldToReferencePoint(PurseStage.SlotSpot), ends["slot"]);
    }

    [Fact]
    public void ABunchRunsItsCallbacksInOrderAndNothingForNoSteps()
    {
        using var stage = new TestGame(PurseStage.Options());
        var manager = stage.Manager!;
        var calls = new List<string>();
        // A bunch of none calls nothing at all, not even its end callback.
        manager.SpawnBunch(0, PurseStage.SlotSpot, null, ParticleManager.eParticleTarget.coins, 0.1f,
            () => calls.Add("end"), () => calls.Add("interval"), () => calls.Add("spawn"));
        stage.Run(1.0);
        Assert.Empty(calls);

        manager.SpawnBunch(3, PurseStage.SlotSpot, null, ParticleManager.eParticleTarget.coins, 0.1f,
            () => calls.Add("end"), () => calls.Add("interval"), () => calls.Add("spawn"));
        // The first particle is launched inside the call itself; the others follow at gaps of 0.1
        // seconds.
        Assert.Equal(new[] { "spawn" }, calls);
        stage.Run(2.0);
        // Of three landings the first two call the interval callback and the last calls the end
        // one instead, so a bunch of n gives n - 1 intervals and one end.
        Assert.Equal(new[] { "spawn", "spawn", "spawn", "interval", "interval", "end" }, calls);
    }
}
