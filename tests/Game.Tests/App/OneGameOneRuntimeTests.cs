using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Storage;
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
        using (var solo = new QuickBakery(seed: 1)) soloLine = solo.Enter().Line();

        using var a = new QuickBakery(seed: 1);
        using var b = new QuickBakery(seed: 2);
        var lineA = a.Enter().Line();
        var lineB = b.Enter().Line();
        Assert.Equal(soloLine, lineA);

        var deliveredA = 0;
        var deliveredB = 0;
        a.Host.Runtime.MakeCurrent();
        Client.OnFoodDelivered += _ => deliveredA++;
        var queueA = ClientsManager.instance;
        b.Host.Runtime.MakeCurrent();
        Client.OnFoodDelivered += _ => deliveredB++;
        Assert.NotSame(queueA, ClientsManager.instance);

        a.Host.Runtime.MakeCurrent();
        Inventory.AddCoins(25);
        var client = a.CustomerAtCounter();
        Assert.True(ClientsManager.instance!.DropSlotIngredient(client.RecipeType, client.RecipeSubType, 0, 0));
        a.Host.RunFor(0.5);
        b.Host.RunFor(0.5);

        Assert.Equal((325, 1), (Coins(a), deliveredA));
        Assert.Equal((300, 0), (Coins(b), deliveredB));
        Assert.Equal(325, a.Store.GetInt("coins"));
        Assert.Equal(300, b.Store.GetInt("coins"));
        Assert.Equal(lineB, b.Line());

        static int Coins(QuickBakery game)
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
        using (var first = new QuickBakery(seed: 42))
        {
            first.Host.Recording = recording;
            ServeTwoOrdersByHand(first);
            first.Host.Recording = null;
            Assert.Equal(2, ClientsManager.instance!.servedNumber);
            played = first.ExportedSave();
        }
        Assert.True(recording.FrameCount > 100);

        var replays = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            using var again = new QuickBakery(seed: 42);
            again.Host.Replay(recording);
            replays.Add(again.ExportedSave());
        }
        Assert.Equal(played, replays[0]);
        Assert.Equal(played, replays[1]);

        // The save does tell runs apart: the same hands on another seed's line end elsewhere.
        using var other = new QuickBakery(seed: 43);
        other.Host.Replay(recording);
        Assert.NotEqual(played, other.ExportedSave());
    }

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
        _ = new Runtime();
        var e = Assert.Throws<InvalidOperationException>(use);
        Assert.Contains("service not registered: " + service, e.Message, StringComparison.Ordinal);
    }

    /// <summary>Into the bakery, then two buns baked and handed over with the pointer and the keys alone.</summary>
    private static void ServeTwoOrdersByHand(QuickBakery game)
    {
        var host = game.Host;
        game.Enter();
        host.Tap(host.Find(MixingTableScene.BookOnTableName));
        host.RunFor(0.5);
        host.Tap(host.Find("BookSlot1"));
        host.RunFor(0.5);
        for (var order = 0; order < 2; order++)
        {
            var client = game.CustomerAtCounter();
            var recipe = Recipes.GetRecipe(client.RecipeType);
            var asked = recipe.ProductAt(client.RecipeSubType)!;
            host.Tap(host.Find("ShapeSlot" + recipe.RecipeShapes.IndexOf(asked.shape)));
            host.Tap(host.Find("FillingSlot" + recipe.RecipeFillings.IndexOf(asked.filling)));
            host.Step();
            host.PressKey(Key.Space);
            for (var i = 0; i < 10; i++) host.PressKey(Key.Space);
            host.RunFor(3);
            var slot = Enumerable.Range(0, 3).First(s => !BreadInventory.isSlotEmpty(s));
            host.PressKey(Key.D1 + slot);
            host.RunFor(2);
        }
    }
}
