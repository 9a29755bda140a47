using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>
/// Which bun answers which order. In the first kitchen's first cookbook product p is shape p / 3 with filling
/// p % 3, and the filling gives the colour; "look-alike" makes the given bun wear the asked bun's shape and
/// colour, so that a bun of another product (or cookbook) looks just like the one asked for.
/// </summary>
public class JudgementTests
{
    [Theory]
    // kind, asked cookbook/product, given cookbook/product, given bun made a look-alike, right
    [InlineData(eRequests.Color, 1, 0, 1, 3, false, true)]
    [InlineData(eRequests.Color, 1, 0, 2, 0, true, true)]
    [InlineData(eRequests.Color, 1, 0, 2, 0, false, false)]
    [InlineData(eRequests.Color, 1, 0, 1, 1, false, false)]
    [InlineData(eRequests.Shape, 1, 0, 1, 2, false, true)]
    [InlineData(eRequests.Shape, 1, 0, 2, 5, true, true)]
    [InlineData(eRequests.Shape, 1, 0, 1, 3, false, false)]
    [InlineData(eRequests.ColorShape, 1, 0, 1, 1, false, false)]
    [InlineData(eRequests.ColorShape, 1, 0, 1, 3, false, false)]
    [InlineData(eRequests.ColorShape, 1, 0, 3, 7, true, true)]
    [InlineData(eRequests.Book, 1, 0, 1, 8, false, true)]
    [InlineData(eRequests.Book, 1, 0, 2, 0, true, false)]
    [InlineData(eRequests.Result, 1, 4, 1, 4, false, true)]
    [InlineData(eRequests.Result, 1, 0, 1, 3, true, false)]
    [InlineData(eRequests.Result, 1, 0, 2, 0, true, false)]
    [InlineData(eRequests.LockedColor, 1, 0, 1, 0, false, false)]
    [InlineData(eRequests.LockedShape, 1, 0, 1, 0, false, false)]
    [InlineData(eRequests.Any, 1, 0, 1, 0, false, false)]
    public void ABunIsJudgedByWhatTheOrderAsksFor(eRequests kind, int askedBook, int askedProduct, int givenBook, int givenProduct,
        bool lookAlike, bool right)
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var client = world.WaitForCustomerAtCounter();
        client.FillData([askedBook], [askedProduct], [kind]);
        var asked = Recipes.GetRecipe(askedBook).ProductAt(askedProduct)!;
        var given = Recipes.GetRecipe(givenBook).ProductAt(givenProduct)!;
        if (lookAlike)
        {
            given.shape = asked.shape;
            given.color = asked.color;
        }
        using var log = Log.Capture();

        Assert.True(queue.DropSlotIngredient(givenBook, givenProduct, 0, 0));
        // A visit of one order is pleased exactly when that order was answered.
        Assert.Equal(right, queue.isHappy);
        Assert.Equal(right ? 1 : 0, client.CorrectAnswers);
        Assert.True(log.Contains("REQUEST: " + kind));
        // The right cookbook but not the very product: the judge notes it.
        Assert.Equal(kind == eRequests.Result && givenBook == askedBook && !right, log.Contains("SHOULD BE TRUE"));
    }

    [Fact]
    public void TheJudgementLogsWhatWasDeliveredAndWhatWasAskedFor()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var client = world.WaitForCustomerAtCounter();
        client.FillData([1], [0], [eRequests.ColorShape]);
        var asked = Recipes.GetRecipe(1).ProductAt(0)!;
        var given = Recipes.GetRecipe(1).ProductAt(4)!;
        using var log = Log.Capture();
        Assert.True(queue.DropSlotIngredient(1, 4, 0, 0));
        Assert.True(log.Contains("Color delivered: " + given.color + " -> Color asked for: " + asked.color));
        Assert.True(log.Contains("Shape delivered: " + given.shape + " -> Shape asked for: " + asked.shape));
    }
}
