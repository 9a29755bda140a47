/*
 * Pins down how lesson progress is stored as integer flags and how TutorialManager answers from
 * them. One group of tests calls a finish and compares store snapshots taken before and after it.
 * Another writes flags straight into the store and reads the manager's properties. Every test
 * starts from Bare, so the flags it depends on are the ones it sets itself.
 */
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Tutorial;

/// <summary>The lessons' flags: the key each finish writes, and what the rest of the game is told for each state.</summary>
public class TutorialFlagTests
{
    /// <summary>
    /// Setting Tutorial to null leaves the lesson flags unset at the start. The first row of the
    /// questions test, where nothing is written, relies on that.
    /// </summary>
    private static TestGame Bare() => new(TestGameOptions.Rules with { Tutorial = null });

    /// <summary>
    /// Each row holds a name for the failure message, the finish to call and the key it must write.
    /// The step numbers do not follow the order of the named finishes: 2 writes the book key, 3 and
    /// 4 both write the rank key, and no number here leads to the second or ingredient key.
    /// </summary>
    public static TheoryData<string, Action, string> Finishes => new()
    {
        { "intro", TutorialManager.FinishTutorial, "MAIN_TUTORIAL" },
        { "first", TutorialManager.FinishFirstTutorial, "FIRST_TUTORIAL" },
        { "second", TutorialManager.FinishSecondTutorial, "SECOND_TUTORIAL" },
        { "ingredient", TutorialManager.FinishPurchaseIngredientTutorial, "INGREDIENTPURCHASE_TUTORIAL" },
        { "cookbook", TutorialManager.FinishBookTutorial, "PURCHASEBOOK_TUTORIAL" },
        { "rank", TutorialManager.FinishRankTutorial, "RANKSYSTEM_TUTORIAL" },
        // The bell lesson has no key of its own: it shares the rank lesson's.
        { "bell", TutorialManager.FinishBellTutorial, "RANKSYSTEM_TUTORIAL" },
        { "step 0", () => FinishTutorialBlock.End(0), "MAIN_TUTORIAL" },
        { "step 1", () => FinishTutorialBlock.End(1), "FIRST_TUTORIAL" },
        { "step 2", () => FinishTutorialBlock.End(2), "PURCHASEBOOK_TUTORIAL" },
        { "step 3", () => FinishTutorialBlock.End(3), "RANKSYSTEM_TUTORIAL" },
        { "step 4", () => FinishTutorialBlock.End(4), "RANKSYSTEM_TUTORIAL" },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void EachFinishWritesOneOnItsOwnKeyAndNothingElse(string lesson, Action finish, string key)
    {
        using var world = Bare();
        var before = world.Snapshot();

        finish();

        var after = world.Snapshot();
        // Except leaves the keys that were absent before the finish. Comparing them with a
        // one-element list rejects a finish that adds nothing as well as one that adds a second
        // key.
        var added = after.Keys.Except(before.Keys).ToList();
        Assert.True(added.SequenceEqual([key]), lesson + " wrote " + string.Join(", ", added));
        Assert.Equal(1, world.Store.GetInt(key));
    }

    /// <summary>
    /// The numbered lessons run from 0 to 4, so 5 and -1 are the nearest values outside on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void AFinishStepOutsideTheNumberedLessonsChangesNothing(int index)
    {
        using var world = Bare();
        var before = world.Snapshot();
        // Goes through EndStep on an attached component, not the static End, and compares the
        // whole snapshots, so a changed value would fail as well as a new key.
        new Brindlewood.Engine.GameObject("Finisher").AddComponent(new FinishTutorialBlock()).EndStep(index);
        Assert.Equal(before, world.Snapshot());
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "1")]
    public void TheBakerMayNapOnceTheSleepKeyNamesTheKitchen(int kitchen, string stored)
    {
        using var world = Bare();
        // CanSleepTutorialKey takes no argument and stores the current kitchen's number, so the
        // kitchen must be chosen first.
        Recipes.currentKitchen = kitchen;
        TutorialManager.CanSleepTutorialKey();
        Assert.Equal(stored, world.Store.GetInt("CAN_SLEEP_").ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // main, first, second, rank, book set -> intro, over, first, second, ranking, book, bell over
    [Theory]
    [InlineData(false, false, false, false, false, true, false, true, false, true, true, false)]
    [InlineData(true, false, false, false, false, false, true, true, true, false, true, false)]
    [InlineData(true, true, false, false, false, false, true, false, true, false, true, false)]
    [InlineData(true, true, true, false, false, false, true, false, false, true, true, false)]
    [InlineData(true, true, true, true, false, false, true, false, false, false, true, true)]
    [InlineData(true, true, true, true, true, false, true, false, false, false, false, true)]
    // A rank flag without the intro: the ranking lesson is done, the intro still runs.
    [InlineData(false, false, false, true, false, true, false, true, false, false, true, true)]
    public void TheQuestionsFollowTheStoredFlags(bool main, bool first, bool second, bool rank, bool book,
        bool intro, bool over, bool isFirst, bool isSecond, bool ranking, bool isBook, bool bellOver)
    {
        // In these rows the ranking lesson is due when the rank flag is unset and the second
        // lesson is not due, and the second is due once main is set and second is not. So an empty
        // store gives intro and ranking together, while main alone gives second without ranking.
        using var world = Bare();
        var store = world.Store;
        Set(store, "MAIN_TUTORIAL", main);
        Set(store, "FIRST_TUTORIAL", first);
        Set(store, "SECOND_TUTORIAL", second);
        Set(store, "RANKSYSTEM_TUTORIAL", rank);
        Set(store, "PURCHASEBOOK_TUTORIAL", book);

        Assert.Equal(
            (intro, over, isFirst, isSecond, ranking, isBook, bellOver),
            (TutorialManager.isIntroTutorial, TutorialManager.isTutorialOver, TutorialManager.isFirstTutorial,
                TutorialManager.isSecondTutorial, TutorialManager.isRankingTutorial, TutorialManager.isBookTutorial,
                TutorialManager.isBellTutorialOver));
    }

    [Fact]
    public void AFlagHoldingZeroCountsAsUnset()
    {
        using var world = Bare();
        world.Store.SetInt("MAIN_TUTORIAL", 0);
        Assert.True(TutorialManager.isIntroTutorial);
        // The finish has to overwrite the stored zero, not merely add a missing key. With main set
        // and second still unset, the second lesson becomes due.
        TutorialManager.FinishTutorial();
        Assert.True(TutorialManager.isTutorialOver);
        Assert.True(TutorialManager.isSecondTutorial);
    }

    private static void Set(IKeyStore store, string key, bool on)
    {
        // An off flag stays absent instead of being written as 0; the zero case has a test of its
        // own.
        if (on) store.SetInt(key, 1);
    }
}
