/*
 * Runs several headless games in one process and compares what each ends up with. Static entry
 * points such as Inventory, ClientsManager.instance and Client.OnFoodDelivered answer for the
 * current runtime, so the isolation test calls MakeCurrent before it uses them. It then acts in
 * one game and looks for traces in the other. The replay test records a hand-played run, feeds it
 * to fresh games and compares the exported saves, while the last theory calls static services on
 * an empty runtime and expects an exception.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Game.Tests.Harness;
using Key = Brindlewood.Engine.Input.Key;

namespace Brindlewood.Game.Tests.App;

/// <summary>
/// Everything a game keeps belongs to its own runtime: two games in one process never see each other's coins,
/// line or events, and a game replayed from the same seed and input ends with the same save.
/// </summary>
public class OneGameOneRuntimeTests
{
    [Fact]
    public void TwoGamesInOneProcessKeepTheirCoinsLinesAndEventsApart()
    {
        // The line seed 1 draws when it plays alone.
        int[] soloLine;
        // Disposed before the other two games start, so this baseline line is drawn with no
        // neighbour alive.
        using (var solo = TestGame.AtTheCounter(InMemory(1))) soloLine = Line(solo);

        using var a = TestGame.AtTheCounter(InMemory(1));
        using var b = TestGame.AtTheCounter(InMemory(2));
        var lineA = Line(a);
        var lineB = Line(b);
        Assert.Equal(soloLine, lineA);

        var deliveredA = 0;
        var deliveredB = 0;
        // The subscription goes to the current runtime's event, so each handler is added right
        // after switching to its game. Without the switches both counters could hang on the same
        // game.
        a.Host.Runtime.MakeCurrent();
        Client.OnFoodDelivered += _ => deliveredA++;
        var queueA = ClientsManager.instance;
        b.Host.Runtime.MakeCurrent();
        Client.OnFoodDelivered += _ => deliveredB++;
        Assert.NotSame(queueA, ClientsManager.instance);

        // Game b was made current last; without this switch the 25 coins would land in b.
        a.Host.Runtime.MakeCurrent();
        Inventory.AddCoins(25);
        var client = a.WaitForCustomerAtCounter();
        Assert.True(ClientsManager.instance!.DropSlotIngredient(client.RecipeType, client.RecipeSubType, 0, 0));
        a.Host.RunFor(0.5);
        b.Host.RunFor(0.5);

        // Both games start with 300 coins: a shows 300 + 25 = 325 and b is untouched. The delivery
        // itself has added nothing to a's count at this point.
        Assert.Equal((325, 1), (Coins(a), deliveredA));
        Assert.Equal((300, 0), (Coins(b), deliveredB));
        Assert.Equal(325, a.Store.GetInt("coins"));
        Assert.Equal(300, b.Store.GetInt("coins"));
        Assert.Equal(lineB, Line(b));

        static int Coins(TestGame game)
        {
            game.Host.Runtime.MakeCurrent();
            return Inventory.GetCoinCount();
        }
    }

    [Fact]
    public void ARecordedRunReplayedWithTheSameSeedEndsWithTheSameSave()
    {
        var recording = new InputRecording();
        string played;
        using (var first = new TestGame(InMemory(42)))
        {
            first.Host.Recording = recording;
            ServeTwoOrdersByHand(first);
            // Detached as soon as both orders are served, so the recording ends in the same state
            // that is exported below.
            first.Host.Recording = null;
            Assert.Equal(2, ClientsManager.instance!.servedNumber);
            played = ExportedSave(first);
        }
        Assert.True(recording.FrameCount > 100);

        var replays = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            // A fresh game each turn, disposed before the next. The second turn also shows that a
            // replay leaves the recording reusable.
            using var again = new TestGame(InMemory(42));
            again.Host.Replay(recording);
            replays.Add(ExportedSave(again));
        }
        Assert.Equal(played, replays[0]);
        Assert.Equal(played, replays[1]);

        // The save does tell runs apart: the same hands on another seed's line end elsewhere.
        using var other = new TestGame(InMemory(43));
        other.Host.Replay(recording);
        Assert.NotEqual(played, ExportedSave(other));
    }

    /// <summary>
    /// Pairs the service name expected in the message with a static call that needs it. The calls
    /// are wrapped as actions because they may only run once the test has its empty runtime.
    /// </summary>
    public static TheoryData<string, Action> UnboundServices => new()
    {
        { "IKeyStore", () => BrindleSave.GetInt(BrindleSaveNames.IntKeys.coins) },
        { "IDeviceClock", () => _ = DateEvents.DeviceNow },
        { "ICorrectedClock", () => _ = DateEvents.CorrectedNow },
        { "GameDrawSource", () => GameRandom.Range(0, 10) },
        { "CosmeticDrawSource", () => CosmeticRandom.NextDouble() },
    };

    [Theory]
    [MemberData(nameof(UnboundServices))]
    public void AServiceNobodyBoundFailsLoudlyInsteadOfFallingBackQuietly(string service, Action use)
    {
        // Constructing the runtime is enough to make it the one the static calls look in, so the
        // object itself is discarded.
        _ = new Runtime();
        var e = Assert.Throws<InvalidOperationException>(use);
        Assert.Contains("service not registered: " + service, e.Message, StringComparison.Ordinal);
    }

    /// <summary>Into the bakery, then two buns baked and handed over with the pointer and the keys alone.</summary>
    private static void ServeTwoOrdersByHand(TestGame game)
    {
        var host = game.Host;
        game.OpenShop();
        host.Tap(host.Find(MixingTableScene.BookOnTableName));
        host.RunFor(0.5);
        host.Tap(host.Find("BookSlot1"));
        host.RunFor(0.5);
        for (var order = 0; order < 2; order++)
        {
            var client = game.WaitForCustomerAtCounter();
            var recipe = Recipes.GetRecipe(client.RecipeType);
            var asked = recipe.ProductAt(client.RecipeSubType)!;
            // A slot's number is the position in the recipe's own list: a shape at index 1 is
            // tapped as ShapeSlot1.
            host.Tap(host.Find("ShapeSlot" + recipe.RecipeShapes.IndexOf(asked.shape)));
            host.Tap(host.Find("FillingSlot" + recipe.RecipeFillings.IndexOf(asked.filling)));
            host.Step();
            host.PressKey(Key.Space);
            for (var i = 0; i < 10; i++) host.PressKey(Key.Space);
            host.RunFor(3);
            // Takes the first of the three bread slots that holds something; First throws if the
            // baking filled none. The slot is then chosen by number key, slot 0 with D1 and slot 2
            // with D3.
            var slot = Enumerable.Range(0, 3).First(s => !BreadInventory.isSlotEmpty(s));
            host.PressKey(Key.D1 + slot);
            host.RunFor(2);
        }
    }

    private static TestGameOptions InMemory(int seed) => TestGameOptions.Bakery with { Store = TestStore.Memory, Seed = seed };

    /// <summary>Who is in the line, in order.</summary>
    private static int[] Line(TestGame game) => game.Queue.clients.Where(c => c.canAppear).Select(c => c.id).ToArray();

    private static string ExportedSave(TestGame game) => System.Text.Encoding.UTF8.GetString(SaveTransfer.ToJson(game.Store));
}
