using Brindlewood.Engine;
using Brindlewood.Engine.Storage;
using Brindlewood.Game.Tests.Harness;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>A balance read from a damaged or edited save is never trusted past what the purse can hold.</summary>
public class StoredBalanceTests
{
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(int.MaxValue, 0)]
    [InlineData(Purse.MaxBalance, Purse.MaxBalance)]
    [InlineData(1234, 1234)]
    public void AStoredBalanceOutOfRangeIsTakenAsNone(int stored, int read)
    {
        var store = new MemoryKeyStore();
        store.SetInt(Inventory.InitGoldKey, 1);
        store.SetInt(nameof(IntKeys.coins), stored);
        store.SetInt(nameof(IntKeys.gems), stored);
        using var game = new TestGame(TestGameOptions.Rules with { Store = TestStore.Holding(store) });
        using var log = Log.Capture();

        Assert.Equal((read, read), (Inventory.GetCoinCount(), Inventory.GetGemCount()));
        Assert.Equal(read != stored, log.Contains("balance " + stored.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is out of range"));
        // Spending from it works on the sane balance.
        Assert.Equal(read >= 10, Inventory.PurchaseWithCoins(10));
    }
}
