namespace Brindlewood.Game.Tests.Customers;

/// <summary>
/// The draws that make a line, on fixed random sources and plain values: who may come and who comes, how servings
/// fall, which products a customer orders and when the critic steps in. How many draws each takes is part of the
/// rule: a seed must replay the same line. Nothing is booted.
/// </summary>
public class LineDrawRulesTests
{
    private const int Seeds = 200;

    // The customer rows of a kitchen: nobody is 14, the shy visitor 15 stands at place 14.
    private static readonly int[] Rows = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15];

    /// <summary>Asserts <paramref name="random"/> has made exactly <paramref name="draws"/> draws since it was seeded with <paramref name="seed"/>.</summary>
    private static void AssertDrew(SeededRandom random, int seed, int draws)
    {
        var twin = new SeededRandom(seed);
        for (var i = 0; i < draws; i++) twin.NextSeed();
        Assert.Equal(twin.NextSeed(), random.NextSeed());
    }

    [Theory]
    // critic level, line size
    [InlineData(-1, 5)]
    [InlineData(0, 5)]
    [InlineData(2, 8)]
    [InlineData(3, 10)]
    [InlineData(4, 10)]
    [InlineData(40, 10)]
    public void ATableByCriticLevelKeepsItsLastEntryForHigherLevels(int level, int size)
    {
        Assert.Equal(size, LineDraw.ForLevel([5, 7, 8, 10], level));
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 10)]
    [InlineData(2, 12)]
    [InlineData(3, 15)]
    [InlineData(7, 15)]
    public void HigherCriticLevelsLetMoreOfTheListCome(int level, int possible)
    {
        Assert.Equal(possible, LineDraw.ForLevel(LineDraw.PossibleByLevel, level));
        Assert.Same(LineDraw.PossibleByLevel, ClientsManager.PossibleClients);
    }

    [Theory]
    [InlineData(true, 8, 8)]
    [InlineData(false, 8, 3)]
    [InlineData(false, 1, 3)]
    public void ATutorialLineIsThreeLongWhateverTheShopsSize(bool tutorialOver, int maxLine, int wanted)
    {
        Assert.Equal(wanted, LineDraw.WantedSize(tutorialOver, maxLine));
    }

    public static TheoryData<string, int[], int, bool, int[]> Candidacies() => new()
    {
        // what, the list's ids, how many may come, tutorial over, the places that may come
        { "the first eight", Rows, 8, true, [0, 1, 2, 3, 4, 5, 6, 7] },
        { "the first eight but customer 0, in the tutorial", Rows, 8, false, [1, 2, 3, 4, 5, 6, 7] },
        { "more allowed than the list has", Rows[..4], 15, true, [0, 1, 2, 3] },
        { "customer 0 is skipped by id, not place", [4, 0, 2], 8, false, [0, 2] },
        { "nobody allowed", Rows, 0, true, [] },
    };

    [Theory]
    [MemberData(nameof(Candidacies))]
    public void OnlyTheFirstCustomersOfTheListMayComeAndNeverTheFirstDuringTheTutorial(string what, int[] ids, int possible,
        bool tutorialOver, int[] places)
    {
        Assert.True(places.SequenceEqual(LineDraw.Candidates(ids, possible, tutorialOver)), what);
    }

    [Theory]
    // the candidates' ids, how many are wanted, how many come
    [InlineData(new[] { 3, 4, 5, 6, 7 }, 3, 3)]
    [InlineData(new[] { 3, 4, 5, 6, 7 }, 5, 5)]
    [InlineData(new[] { 3, 4, 5 }, 10, 3)]
    [InlineData(new[] { 3, -1, 5 }, 3, 2)]
    [InlineData(new[] { -1 }, 3, 0)]
    [InlineData(new int[0], 3, 0)]
    public void ALineDrawsEachCustomerOnceNeverTheCriticAndNoMoreThanThereAreWithOneDrawEach(int[] ids, int wanted, int comes)
    {
        var firsts = new HashSet<int>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            var random = new SeededRandom(seed);
            var line = LineDraw.ChooseLine(random, ids, wanted);
            Assert.Equal(comes, line.Count);
            Assert.Equal(comes, line.Distinct().Count());
            Assert.All(line, at => Assert.NotEqual(LineDraw.CriticId, ids[at]));
            AssertDrew(random, seed, comes);
            if (line.Count > 0) firsts.Add(line[0]);
        }
        // Any of them can be drawn first.
        Assert.Equal(ids.Count(id => id != LineDraw.CriticId), firsts.Count);
    }

    [Theory]
    // line size, servings handed out in all (each customer has one or two)
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    [InlineData(6, 6)]
    [InlineData(7, 7)]
    [InlineData(8, 8)]
    [InlineData(9, 9)]
    [InlineData(10, 10)]
    [InlineData(12, 12)]
    public void ServingsFillALineOfFiveAsFarAsTwoEachAllowAndLongerLinesTakeOneEach(int size, int total)
    {
        var extraGoesTo = new HashSet<int>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            var random = new SeededRandom(seed);
            var servings = LineDraw.Servings(random, size);
            Assert.Equal(size, servings.Length);
            Assert.All(servings, n => Assert.InRange(n, 1, LineDraw.MostServings));
            Assert.Equal(total, servings.Sum());
            for (var i = 0; i < size; i++) if (servings[i] == 2) extraGoesTo.Add(i);
            // A line that needs nothing handed out draws nothing.
            if (total == size) AssertDrew(random, seed, 0);
        }
        // Whoever gets a second serving is drawn: each of a short line's customers gets one at some seed.
        Assert.Equal(total > size ? size : 0, extraGoesTo.Count);
    }

    public static TheoryData<string, int, int[], int[]> Orders() => new()
    {
        // what, the cookbook's products, earlier orders' products, the products the next order can be
        { "a first order", 3, [], [0, 1, 2] },
        { "after one", 3, [1], [0, 2] },
        { "the last one left", 3, [0, 2], [1] },
        { "the last one left, after a repeat", 3, [2, 2, 0], [1] },
        { "all taken: any again", 2, [0, 1], [0, 1] },
        { "a cookbook of one", 1, [0, 0], [0] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void ACustomersOrdersAreDifferentProductsUntilTheCookbookRunsOut(string what, int count, int[] taken, int[] possible)
    {
        var seen = new SortedSet<int>();
        for (var seed = 0; seed < Seeds; seed++) seen.Add(LineDraw.Product(new SeededRandom(seed), count, taken));
        Assert.True(possible.SequenceEqual(seen), what + ": " + string.Join(",", seen));
    }

    [Fact]
    public void ThreeOrdersFromAThreeProductCookbookAreEachProductOnce()
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            var random = new SeededRandom(seed);
            var products = new int[3];
            for (var i = 0; i < products.Length; i++) products[i] = LineDraw.Product(random, 3, products.AsSpan(0, i));
            Assert.Equal([0, 1, 2], products.Order());
        }
    }

    [Fact]
    public void AnEmptyCookbookGivesProductZeroWithoutADraw()
    {
        var random = new SeededRandom(9);
        Assert.Equal(0, LineDraw.Product(random, 0, []));
        AssertDrew(random, 9, 0);
    }

    private static readonly DateTime Now = new(2024, 3, 5, 14, 0, 0, DateTimeKind.Utc);

    public static TheoryData<string, int, bool, DateTime, CriticCall> CriticCalls() => new()
    {
        // what, customers waiting, tutorial over, when the critic is due, the call
        { "two waiting and the critic due", 2, true, Now.AddMinutes(-1), CriticCall.Comes },
        { "two waiting, nothing stored yet", 2, true, DateTime.MinValue, CriticCall.Announce },
        { "two waiting, due later", 2, true, Now.AddMinutes(1), CriticCall.No },
        { "two waiting, due this very moment", 2, true, Now, CriticCall.No },
        { "two waiting in the tutorial", 2, false, Now.AddHours(-5), CriticCall.No },
        { "two waiting in the tutorial, nothing stored", 2, false, DateTime.MinValue, CriticCall.No },
        // With a shop of three the draw is always 2: three waiting is never hit.
        { "three waiting, the draw says two", 3, true, Now.AddHours(-5), CriticCall.No },
    };

    [Theory]
    [MemberData(nameof(CriticCalls))]
    public void TheCriticComesWhenDueOnceTheTutorialIsOverAndIsAnnouncedTheFirstTime(string what, int waiting, bool tutorialOver,
        DateTime due, CriticCall call)
    {
        var random = new SeededRandom(4);
        Assert.True(call == LineDraw.CallCritic(random, 3, waiting, tutorialOver, due, Now), what);
        // One draw every time, whether the critic could come or not.
        AssertDrew(random, 4, 1);
    }

    [Fact]
    public void TheCriticComesWhenTheDrawOfTwoUpToTheShopsSizeHitsTheCustomersWaiting()
    {
        var calls = new HashSet<CriticCall>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            var drawn = new SeededRandom(seed).Range(2, 4);
            var call = LineDraw.CallCritic(new SeededRandom(seed), 4, 3, true, Now.AddHours(-1), Now);
            Assert.Equal(drawn == 3 ? CriticCall.Comes : CriticCall.No, call);
            calls.Add(call);
        }
        Assert.Equal(2, calls.Count);
    }
}
