/*
 * Opens the bakery on saves holding impossible numbers and checks that a customer can still be
 * served. Each case in Damages is an action that writes through the static BrindleSave facade, so
 * the test first boots a small game on a shared MemoryKeyStore to give the facade a target. A
 * second, full game then boots on that same store, serves one bun and runs on, after which the
 * log, the coin balance and the slots are checked.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Storage;
using Brindlewood.Game.Tests.Harness;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood.Game.Tests.Persistence;

/// <summary>A save with values no game could have written (edited, or damaged on the way) still opens the bakery.</summary>
public class DamagedSaveValuesTests
{
    public static TheoryData<string, Action> Damages => new()
    {
        { "a customer with int.MaxValue orders", () =>
            {
                // All sixteen ids get the same damage, so the test does not depend on which of
                // them walks in first.
                for (var id = 0; id < 16; id++)
                {
                    BrindleSave.SetFixedInt(FixedIntKeys.ClientEnabled_, id, 1);
                    BrindleSave.SetFixedInt(FixedIntKeys.ClientTotalSteps_, id, int.MaxValue);
                    BrindleSave.SetFixedInt(FixedIntKeys.ClientSteps_, id, int.MaxValue);
                }
            } },
        { "negative orders left", () =>
            {
                for (var id = 0; id < 16; id++)
                {
                    BrindleSave.SetFixedInt(FixedIntKeys.ClientEnabled_, id, 1);
                    BrindleSave.SetFixedInt(FixedIntKeys.ClientTotalSteps_, id, 2);
                    // Minus four steps out of a total of two: the value lies below zero while the
                    // total itself is plausible.
                    BrindleSave.SetFixedInt(FixedIntKeys.ClientSteps_, id, -4);
                }
            } },
        { "buns of cookbooks that do not exist", () =>
            {
                BrindleSave.SetFixedInt(FixedIntKeys.SlotIngredientType_, FixedIntKeys.Kitchen_, 0, 0, 99);
                BrindleSave.SetFixedInt(FixedIntKeys.SlotIngredientType_, FixedIntKeys.Kitchen_, 1, 0, -3);
                // Slots 0 and 1 carry a bad type. Slot 2 has a small positive type with an
                // impossible subtype, so a check of the type alone would not catch it.
                BrindleSave.SetFixedInt(FixedIntKeys.SlotIngredientType_, FixedIntKeys.Kitchen_, 2, 0, 1);
                BrindleSave.SetFixedInt(FixedIntKeys.SlotIngredientSubType_, FixedIntKeys.Kitchen_, 2, 0, int.MinValue);
            } },
        { "balances past any purse", () =>
            {
                BrindleSave.Store.SetInt(Inventory.InitGoldKey, 1);
                BrindleSave.SetInt(IntKeys.coins, int.MaxValue);
                BrindleSave.SetInt(IntKeys.gems, -1);
            } },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void TheBakeryOpensAndServesOnASaveWithImpossibleValues(string what, Action damage)
    {
        var store = new MemoryKeyStore();
        // The damage runs while this game is alive and the facade writes to its store. The store
        // outlives the game, which is how the next one finds the values.
        using (new TestGame(TestGameOptions.Rules with { Store = TestStore.Holding(store) })) damage();

        using var log = Log.Capture();
        using var game = TestGame.AtTheCounter(TestGameOptions.Bakery with { Store = TestStore.Holding(store) });
        var client = game.WaitForCustomerAtCounter();
        var (recipe, product) = TestGame.RightBun(client);
        Assert.True(game.Queue.DropSlotIngredient(recipe, product, 0, 0), what);
        game.Run(2);

        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        // Applies to each case, and matters most for the one that stored int.MaxValue coins: the
        // balance must be brought into range when read.
        Assert.InRange(Inventory.GetCoinCount(), 0, Purse.MaxBalance);
        for (var slot = 0; slot < 3; slot++) Assert.InRange(BreadInventory.GetSlotIngredientType(slot), 0, Recipes.TotalRecipes);
    }
}
