using System.Globalization;
using System.Numerics;
using Brindlewood.Engine.Storage;
using Brindlewood.Engine.Web;
using Brindlewood.Game.Tests.Harness;
using Brindlewood.Game.Tests.Progression;

namespace Brindlewood.Game.Tests.App;

/// <summary>
/// Every kind of write the game makes, killed at every point it has: the save keeps a journal of what reached it
/// commit by commit, and the save a kill after any commit would leave must hold all of the write or none of it (the
/// price paid exactly when the thing is owned, a day's date moved exactly when its coins are in, an import whole or
/// not at all). Then the game is opened again on a save killed part-way and must play on it.
/// </summary>
public class CrashSafetyTests
{
    /// <summary>
    /// One kind of write: the bakery made ready for it (a purse, a screen open), and the write itself. A write that
    /// takes frames and makes several writes of its own names the keys that must go together; otherwise every key it
    /// changed must.
    /// </summary>
    private sealed record WriteKind(int Coins, Action<TestGame> Ready, Action<TestGame> Write, Func<string, bool>? Together = null);

    private static readonly Dictionary<string, WriteKind> Kinds = new(StringComparer.Ordinal)
    {
        ["a cookbook bought"] = new(100_000, g => g.OpenFromMenu(ProgressionScreens.CookbooksEntry), g => g.Shelf().BuyBook()),
        ["the second kitchen bought"] = new(100_000, g =>
        {
            g.OpenFromMenu(ProgressionScreens.KitchensEntry);
            if (g.Selector().CurrentIndex == 0) g.Selector().NextPage();
        }, g => g.Selector().TryPurchaseKitchen()),
        ["the kitchen changed"] = new(0, g =>
        {
            KitchenSelector.UnlockKitchen(1);
            g.OpenFromMenu(ProgressionScreens.KitchensEntry);
            if (g.Selector().CurrentIndex == 0) g.Selector().NextPage();
        }, g => g.EnterShownKitchen(), Together: k => k.Contains("Kitchen_1", StringComparison.Ordinal)),
        ["a new line drawn"] = new(0, g => g.WaitForCustomerAtCounter(), _ => ClientsManager.instance!.TriggerTimeRefresh()),
        ["a wardrobe surprise bought"] = new(100_000, g => g.OpenFromMenu(ProgressionScreens.WardrobeEntry), g => g.Wardrobe().Current!.TryPurchaseRandom()),
        ["the bell rung for coins"] = new(100_000, _ => { }, _ => ClientsManager.instance!.TryPurchaseBell()),
        ["the coin bank's free gift"] = new(0, g =>
        {
            BankIAP.OpenBank();
            g.Run(0.2);
        }, _ => CanvasManager.instance!.daily!.Bank.FreeReward()),
        ["a gem dog deal for coins"] = new(100_000, g =>
        {
            var vendor = CanvasManager.instance!.daily!.Vendor;
            vendor.Open();
            g.Run(0.3);
            // The day's free gift comes first; the next deal is paid for.
            vendor.slot!.OnTap();
            g.Run(0.1);
            if (!vendor.IsOpen) vendor.Open();
            g.Run(0.3);
        }, _ => CanvasManager.instance!.daily!.Vendor.slot!.OnTap()),
        ["the day's reward"] = new(0, _ => DateEvents.UpdateDatePair(DailyReward.DailyRewardKey, DateEvents.CorrectedNow.AddDays(-1)),
            _ => DailyReward.instance!.ClaimReward()),
        ["a reward code's coins and gems"] = new(0, _ => { }, _ => RewardCodeClaim.Answer(new WebResult
        {
            StatusCode = 200,
            Text = """{"success":1,"bundles":[{"quantity":250,"reward_type":"coins"},{"quantity":7,"reward_type":"gems"}]}""",
        }, Vector2.Zero)),
        ["a save imported"] = new(0, _ => { }, g =>
        {
            var file = Path.Combine(g.DataDirectory, "import.json");
            Directory.CreateDirectory(g.DataDirectory);
            var other = new MemoryKeyStore();
            TutorialManager.SetStage(other, TutorialStage.Over);
            other.SetInt(Inventory.InitGoldKey, 1);
            other.SetInt(nameof(BrindleSaveNames.IntKeys.coins), 4321);
            other.SetInt(nameof(BrindleSaveNames.IntKeys.gems), 12);
            other.SetString("SOME_OTHER_GAMES_KEY", "kept");
            SaveTransfer.Export(other, file);
            Assert.True(SaveTransfer.Import(g.Store, file, out var error), error);
        }),
        ["a bun set on its plate"] = new(0, _ => BreadInventory.EmptySlot(0), _ => BreadInventory.SetSlotIngredientType(0, 1, 2)),
        ["a piece of coins picked up"] = new(0, g =>
        {
            var client = g.WaitForCustomerAtCounter();
            Assert.True(g.Queue.DropSlotIngredient(client.RecipeType, client.RecipeSubType, 0, 0));
            Assert.True(g.Host.RunUntil(() => g.Board.OnCounter.Any(c => c.interactable), maxSeconds: 5));
        }, g => g.Board.OnCounter.First(c => c.interactable).TryLaunch()),
    };

    public static TheoryData<string> KindNames => new(Kinds.Keys);

    [Theory]
    [MemberData(nameof(KindNames))]
    public void KilledAnywhereInAWriteTheSaveKeepsAllOfItOrNone(string kind)
    {
        var write = Kinds[kind];
        var journal = new JournalKeyStore();
        TutorialManager.SetStage(journal, TutorialStage.Over);
        var options = TestGameOptions.Bakery with { Store = TestStore.Holding(journal), Seed = 11 };
        MemoryKeyStore before, after;
        using (var game = TestGame.InTheBakery(options))
        {
            if (write.Coins > 0) Inventory.SetCoins(write.Coins);
            write.Ready(game);
            game.Runtime.MakeCurrent();
            journal.Mark();
            write.Write(game);
            Assert.True(journal.CommitsSinceMark > 0, kind + " wrote nothing");
            before = journal.AsKilledAfter(0);
            after = journal.AsKilledAfter(journal.CommitsSinceMark);
            // Every commit after the last one of the write is a whole save again; each one before it must be one of the two.
            var changed = Changed(before, after).Where(write.Together ?? (_ => true)).ToList();
            Assert.NotEmpty(changed);
            for (var n = 1; n < journal.CommitsSinceMark; n++)
            {
                var killed = journal.AsKilledAfter(n);
                var torn = changed.Where(k => !Same(killed, before, k)).ToList();
                var missing = changed.Where(k => !Same(killed, after, k)).ToList();
                Assert.True(torn.Count == 0 || missing.Count == 0,
                    kind + ", killed after commit " + n.ToString(CultureInfo.InvariantCulture) + " of " +
                    journal.CommitsSinceMark.ToString(CultureInfo.InvariantCulture) + ": it holds " + string.Join(", ", torn) +
                    " of the write but not " + string.Join(", ", missing));
            }
        }

        // Opened again on a save killed part-way through (or just after) the write: the game plays on it, and its purse
        // is the save's, with the pieces that lay on the counter paid in.
        var killedAt = Math.Max(1, journal.CommitsSinceMark / 2);
        var left = journal.AsKilledAfter(killedAt);
        var owed = left.GetInt(nameof(BrindleSaveNames.IntKeys.coins)) + BoardCoins.CoinValue * left.GetInt(BoardCoins.UnpaidKey);
        using var capture = Engine.Log.Capture();
        using var again = TestGame.InTheBakery(options with { Store = TestStore.Holding(left) });
        again.Run(2);
        Assert.Equal(owed, Inventory.GetCoinCount());
        Assert.Equal(owed, left.GetInt(nameof(BrindleSaveNames.IntKeys.coins)));
        Assert.DoesNotContain(capture.Lines, l => l.Level == Engine.LogLevel.Error);
    }

    private static List<string> Changed(IKeyStore before, IKeyStore after) =>
        before.AllKeys().Select(k => k.Key).Union(after.AllKeys().Select(k => k.Key), StringComparer.Ordinal)
            .Where(k => !Same(before, after, k)).Order(StringComparer.Ordinal).ToList();

    private static bool Same(IKeyStore a, IKeyStore b, string key)
    {
        var x = a.AllKeys().FirstOrDefault(e => e.Key == key);
        var y = b.AllKeys().FirstOrDefault(e => e.Key == key);
        return x == y;
    }
}
