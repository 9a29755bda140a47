/*
 * Follows a delivery through OrderJudgement one step at a time. Answers decides whether a bun fits
 * the order, Conclude turns that result and the tally before it into a verdict, and VisitPay turns
 * a score into coins. Bun.Of is checked as the way a cookbook and a place become the bun being
 * judged. The cases share no changing state, so rows can be added or reordered freely.
 */
namespace Brindlewood.Game.Tests.Customers;

/// <summary>
/// The counter's rules on plain values: which bun answers which order, how a delivery moves the visit on, what a
/// let-down or a perfect visit pays and what it rewards. Nothing is booted.
/// </summary>
public class OrderJudgementTests
{
    private const eRecipeType Buns = eRecipeType.FirstKitchenFirstCookbook;
    private const eRecipeType Rolls = eRecipeType.FirstKitchenSecondCookbook;

    // The order in every case: product 4 of the first cookbook, a green heart.
    private static readonly Bun Asked = new(Buns, 4, new BunLook(eShape.Heart, eColor.Green));

    /// <summary>
    /// Builds a bun that has a look; rows for a place past the cookbook's end create the Bun
    /// themselves with a null look.
    /// </summary>
    private static Bun Given(eRecipeType book, int product, eShape shape, eColor color) => new(book, product, new BunLook(shape, color));

    /// <summary>
    /// Each row sets one kind of order against a bun that matches Asked in some respects and not in
    /// others, so a failure points at a single rule. The text only serves as the failure message.
    /// </summary>
    public static TheoryData<string, eRequests, Bun, bool> Deliveries() => new()
    {
        // what is handed over, the order's kind, the bun, answered
        { "the very product", eRequests.Result, Given(Buns, 4, eShape.Heart, eColor.Green), true },
        { "a look-alike of the same cookbook", eRequests.Result, Given(Buns, 5, eShape.Heart, eColor.Green), false },
        { "a look-alike from another cookbook", eRequests.Result, Given(Rolls, 4, eShape.Heart, eColor.Green), false },
        { "the same place past the cookbook's end", eRequests.Result, new Bun(Buns, 4, null), false },
        { "the colour, another cookbook and shape", eRequests.Color, Given(Rolls, 0, eShape.Star, eColor.Green), true },
        { "another colour", eRequests.Color, Given(Buns, 4, eShape.Heart, eColor.Blue), false },
        { "the shape, another cookbook and colour", eRequests.Shape, Given(Rolls, 9, eShape.Heart, eColor.Red), true },
        { "another shape", eRequests.Shape, Given(Buns, 4, eShape.Moon, eColor.Green), false },
        { "shape and colour from another cookbook", eRequests.ColorShape, Given(Rolls, 2, eShape.Heart, eColor.Green), true },
        { "the shape alone", eRequests.ColorShape, Given(Buns, 1, eShape.Heart, eColor.Blue), false },
        { "the colour alone", eRequests.ColorShape, Given(Buns, 7, eShape.Moon, eColor.Green), false },
        { "any bun of the cookbook", eRequests.Book, Given(Buns, 8, eShape.Star, eColor.Red), true },
        { "even a place past the cookbook's end", eRequests.Book, new Bun(Buns, 40, null), true },
        { "a look-alike from another cookbook", eRequests.Book, Given(Rolls, 4, eShape.Heart, eColor.Green), false },
        { "the very product to a locked colour", eRequests.LockedColor, Given(Buns, 4, eShape.Heart, eColor.Green), false },
        { "the very product to a locked shape", eRequests.LockedShape, Given(Buns, 4, eShape.Heart, eColor.Green), false },
        { "the very product to \"any\"", eRequests.Any, Given(Buns, 4, eShape.Heart, eColor.Green), false },
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void ABunIsJudgedByWhatTheOrderAsksFor(string what, eRequests kind, Bun given, bool answered)
    {
        Assert.True(answered == OrderJudgement.Answers(kind, Asked, given), what);
    }

    [Theory]
    [InlineData(eRequests.Color)]
    [InlineData(eRequests.Shape)]
    [InlineData(eRequests.ColorShape)]
    [InlineData(eRequests.Result)]
    public void AnOrderForAProductTheCookbookDoesNotHaveIsNeverAnswered(eRequests kind)
    {
        // Both sides then have the same cookbook, the same place and a null look, so a plain
        // comparison would call them equal. The answer must still be no, and also when the bun
        // handed over does exist.
        var missing = Asked with { Look = null };
        Assert.False(OrderJudgement.Answers(kind, missing, missing));
        Assert.False(OrderJudgement.Answers(kind, missing, Asked));
    }

    [Fact]
    public void ABunIsSeenByItsCookbookPlaceAndLook()
    {
        var recipe = new RecipeData { type = Rolls };
        // The filling is set but has no part in the expected Bun, which carries only cookbook,
        // place, shape and colour.
        recipe.products.Add(new SingleProduct { shape = eShape.Moon, color = eColor.Purple, filling = eFilling.Carrot });

        Assert.Equal(new Bun(Rolls, 0, new BunLook(eShape.Moon, eColor.Purple)), Bun.Of(recipe, 0));
        // With one product, 1 and -1 lie just outside either end. Both keep the cookbook and the
        // place asked for and have a null look, and neither throws.
        Assert.Equal(new Bun(Rolls, 1, null), Bun.Of(recipe, 1));
        Assert.Equal(new Bun(Rolls, -1, null), Bun.Of(recipe, -1));
    }

    /// <summary>
    /// A tally reads right answers so far, orders in all, and orders left with this one still
    /// counted. The verdict gives the bun's result, the new count of right answers, the score,
    /// whether the visit is over and whether the customer is pleased; the number before the reward
    /// is 1 exactly where the customer is not. For example (1, 3, 1) with a right bun becomes 2
    /// right, 2 / 3 and over, but not pleased, as one order was missed.
    /// </summary>
    public static TheoryData<string, bool, VisitTally, bool, bool, DeliveryVerdict> Visits() => new()
    {
        // what happens, the bun right, the visit before it, critic, keepsakes all given, the verdict
        { "a right first order of three", true, new(0, 3, 3), false, false,
            new(true, 1, 1 / 3f, false, true, 0, VisitReward.None) },
        { "a wrong order on the way", false, new(1, 3, 2), false, false,
            new(false, 1, 1 / 3f, false, false, 1, VisitReward.None) },
        { "the last of three, all right", true, new(2, 3, 1), false, false,
            new(true, 3, 1f, true, true, 0, VisitReward.Love) },
        { "the last right after a wrong one", true, new(1, 3, 1), false, false,
            new(true, 2, 2 / 3f, true, false, 1, VisitReward.None) },
        { "the last wrong after right ones", false, new(2, 3, 1), false, false,
            new(false, 2, 2 / 3f, true, false, 1, VisitReward.None) },
        { "a single right order", true, new(0, 1, 1), false, false,
            new(true, 1, 1f, true, true, 0, VisitReward.Love) },
        { "a single wrong order", false, new(0, 1, 1), false, false,
            new(false, 0, 0f, true, false, 1, VisitReward.None) },
        { "the critic's perfect visit", true, new(2, 3, 1), true, false,
            new(true, 3, 1f, true, true, 0, VisitReward.CriticStars) },
        { "a perfect visit of a customer who gave everything", true, new(1, 2, 1), false, true,
            new(true, 2, 1f, true, true, 0, VisitReward.GoldenHeart) },
        { "the critic who gave everything", true, new(0, 1, 1), true, true,
            new(true, 1, 1f, true, true, 0, VisitReward.GoldenHeart) },
        { "a right order on the way of a customer who gave everything", true, new(0, 2, 2), false, true,
            new(true, 1, 0.5f, false, true, 0, VisitReward.None) },
        // Nine of ten is not more than nine tenths.
        { "nine of ten right at the end", true, new(8, 10, 1), false, false,
            new(true, 9, 0.9f, true, false, 1, VisitReward.None) },
        // A tally left over from a longer visit cannot push the score past one.
        { "more right than orders", true, new(4, 2, 1), false, false,
            new(true, 5, 1f, true, true, 0, VisitReward.Love) },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void ADeliveryMovesTheVisitOnAndAPerfectVisitAloneRewards(string what, bool right, VisitTally before, bool critic,
        bool allGiven, DeliveryVerdict expected)
    {
        // Who the customer is matters only once a visit ends perfectly: having given everything
        // brings the golden heart, even for the critic; otherwise the critic brings stars and
        // anyone else love.
        var verdict = OrderJudgement.Conclude(right, before, critic, allGiven);
        // The verdicts are compared whole, scores included, so the table writes 1 / 3f and not a
        // rounded decimal.
        Assert.True(expected == verdict, what + ": " + verdict);
        Assert.Equal(expected.Reward != VisitReward.None, verdict.PaysVisit);
    }

    /// <summary>
    /// The bounds match a draw of 8 to 14 divided by four from a score of 0.75, by two at 0.25 and
    /// 0.5, and left whole at 0. The 4 at the top of the first rows comes from 14 / 4 = 3.5, so the
    /// remainder is not simply dropped.
    /// </summary>
    [Theory]
    // score, fewest and most pieces
    [InlineData(1f, 2, 4)]
    [InlineData(0.75f, 2, 4)]
    [InlineData(0.5f, 4, 7)]
    [InlineData(0.25f, 4, 7)]
    [InlineData(0f, 8, 14)]
    public void AVisitPaysEightToFourteenCoinsSplitByItsScoreWithOneDraw(float score, int fewest, int most)
    {
        var seen = new SortedSet<int>();
        for (var seed = 0; seed < 200; seed++)
        {
            var random = new SeededRandom(seed);
            // Starts in step with the other source, so the two agree later only if both have made
            // the same number of draws.
            var twin = new SeededRandom(seed);
            seen.Add(OrderJudgement.VisitPay(random, score));
            // One draw and no more: the next draw is the twin's second.
            twin.Range(8, 15);
            Assert.Equal(twin.Range(0, 1000), random.Range(0, 1000));
        }
        // The set is sorted and must equal the full run, so each amount between the bounds has to
        // turn up and none outside them. Enumerable.Range takes a count, hence the + 1: 4 to 7 is
        // four amounts.
        Assert.Equal(Enumerable.Range(fewest, most - fewest + 1), seen);
    }

    /// <summary>
    /// A visit without orders scores 0 even with 3 right answers, where a bare division would have
    /// no usable result. A count of -1 is held at 0 and does not give -0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(3, 0, 0f)]
    [InlineData(0, 3, 0f)]
    [InlineData(1, 4, 0.25f)]
    [InlineData(4, 4, 1f)]
    [InlineData(-1, 4, 0f)]
    public void TheScoreIsTheShareOfRightOrdersKeptBetweenNoneAndAll(int correct, int total, float score)
    {
        Assert.Equal(score, OrderJudgement.Score(correct, total), 4);
    }
}
