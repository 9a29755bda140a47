namespace Brindlewood;

/// <summary>How a bun looks: the shape it was baked in and the colour its filling gives it.</summary>
public readonly record struct BunLook(eShape Shape, eColor Color);

/// <summary>
/// A bun as the counter judges it: its cookbook, its place in that cookbook and, when the cookbook has a product
/// there, its look (<see langword="null"/> for a place past the cookbook's end).
/// </summary>
public readonly record struct Bun(eRecipeType Book, int Product, BunLook? Look)
{
    /// <summary>Product <paramref name="product"/> of <paramref name="recipe"/>.</summary>
    public static Bun Of(RecipeData recipe, int product) =>
        new(recipe.type, product, recipe.ProductAt(product) is { } p ? new BunLook(p.shape, p.color) : null);
}

/// <summary>Where a visit stands when a bun is handed over: orders right so far, orders in all, orders not yet delivered.</summary>
public readonly record struct VisitTally(int Correct, int Total, int OrdersLeft);

/// <summary>What a visit ended with every order right brings besides its pay.</summary>
public enum VisitReward
{
    /// <summary>The visit goes on, or it ended with a wrong order.</summary>
    None,
    /// <summary>Love toward the customer's next keepsake.</summary>
    Love,
    /// <summary>Stars toward the critic's next level.</summary>
    CriticStars,
    /// <summary>The customer has given every keepsake: the golden heart shows instead.</summary>
    GoldenHeart,
}

/// <summary>
/// What one delivery does to a visit.
/// </summary>
/// <param name="Right">The bun answers the order.</param>
/// <param name="CorrectAnswers">Orders of the visit delivered right, this one counted.</param>
/// <param name="Score">The share of the visit's orders delivered right, 0 to 1.</param>
/// <param name="LastOrder">This was the visit's last order: the customer leaves after it.</param>
/// <param name="Pleased">The customer is pleased: a right order on the way, or at the end a visit with every order right.</param>
/// <param name="ConsolationPieces">Coin pieces a let-down customer leaves on the counter.</param>
/// <param name="Reward">Love, stars or the golden heart after a visit with every order right.</param>
public readonly record struct DeliveryVerdict(bool Right, int CorrectAnswers, float Score, bool LastOrder, bool Pleased,
    int ConsolationPieces, VisitReward Reward)
{
    /// <summary>The visit ends with every order right: it pays (<see cref="OrderJudgement.VisitPay"/>) and rewards.</summary>
    public bool PaysVisit => Pleased && LastOrder;
}

/// <summary>
/// The counter's rules: whether a bun answers an order, and what a delivery means for the visit, its pay and its
/// reward. Plain values in, plain values out; the customer does the saving, the sounds and the animations.
/// </summary>
public static class OrderJudgement
{
    /// <summary>A visit's last order pleases only when more than this share of its orders were right (all of them,
    /// for visits of up to ten orders).</summary>
    public const float PleasedShare = 0.9f;

    /// <summary>Coin pieces left on the counter after a wrong delivery.</summary>
    public const int ConsolationPieces = 1;

    /// <summary>A visit with every order right pays this many coins at the least and at the most, split into pieces.</summary>
    public const int PayLeast = 8, PayMost = 14;

    /// <summary>
    /// Whether <paramref name="given"/> answers an order of <paramref name="request"/> for <paramref name="asked"/>.
    /// Colour and shape orders take a bun of any cookbook; a product order wants the very product, by its place in the
    /// cookbook, not a look-alike. Locked kinds and "any" are never answered.
    /// </summary>
    public static bool Answers(eRequests request, Bun asked, Bun given)
    {
        if (request == eRequests.Book) return asked.Book == given.Book;
        if (asked.Look is not { } a || given.Look is not { } g) return false;
        return request switch
        {
            eRequests.Color => a.Color == g.Color,
            eRequests.Shape => a.Shape == g.Shape,
            eRequests.ColorShape => a.Shape == g.Shape && a.Color == g.Color,
            eRequests.Result => asked.Book == given.Book && asked.Product == given.Product,
            _ => false,
        };
    }

    /// <summary>The share of <paramref name="total"/> orders that were right, 0 to 1 (0 for a visit without orders).</summary>
    public static float Score(int correct, int total) => total <= 0 ? 0f : Math.Clamp(correct / (float)total, 0f, 1f);

    /// <summary>
    /// A bun judged <paramref name="right"/> or not, handed over at <paramref name="visit"/>: the new tally, how the
    /// customer takes it, the coins it leaves and, at the end of a visit with every order right, the critic's stars or
    /// the customer's love (the golden heart once <paramref name="keepsakesAllGiven"/>).
    /// </summary>
    public static DeliveryVerdict Conclude(bool right, VisitTally visit, bool critic, bool keepsakesAllGiven)
    {
        var correct = visit.Correct + (right ? 1 : 0);
        var score = Score(correct, visit.Total);
        var last = visit.OrdersLeft == 1;
        var pleased = last ? score > PleasedShare : right;
        var reward = !(pleased && last) ? VisitReward.None
            : keepsakesAllGiven ? VisitReward.GoldenHeart
            : critic ? VisitReward.CriticStars : VisitReward.Love;
        return new DeliveryVerdict(right, correct, score, last, pleased, pleased ? 0 : ConsolationPieces, reward);
    }

    /// <summary>
    /// The coin pieces a visit pays: 8 to 14 coins drawn from <paramref name="random"/>, split by the score put on 1
    /// to 3 (3 for a visit with every order right, so 2, 3 or 4 pieces).
    /// </summary>
    public static int VisitPay(SeededRandom random, float score)
    {
        var coins = random.Range(PayLeast, PayMost + 1);
        var split = (int)MathF.Round(1f + 2f * score, MidpointRounding.AwayFromZero);
        return coins / Math.Max(1, split);
    }
}
