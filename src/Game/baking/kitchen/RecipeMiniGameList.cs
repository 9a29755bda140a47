using static Brindlewood.KitchenSteps;

namespace Brindlewood;

/// <summary>
/// Which micro-games a recipe's kitchen run draws its steps from, and the run under way. The lists are recipe
/// content: each names at least as many kinds as a run has steps, so a run never repeats a game.
/// </summary>
public sealed class RecipeMiniGameList
{
    public RecipeMiniGameList(IReadOnlyList<eMicroTypes> microGames) => MicroGames = microGames;

    public IReadOnlyList<eMicroTypes> MicroGames { get; }

    /// <summary>The kitchen of the run under way, if any.</summary>
    public Kitchen? ActiveKitchen;

    public int TotalSteps => ActiveKitchen?.TotalSteps ?? 0;

    /// <summary>The list of a cookbook (1 to 6, the same in both kitchens).</summary>
    public static RecipeMiniGameList For(int recipeId) => new(Lists[Math.Clamp(recipeId, 1, Lists.Length) - 1]);

    private static readonly eMicroTypes[][] Lists =
    [
        [eMicroTypes.Tap, eMicroTypes.Oven, eMicroTypes.Eggs, eMicroTypes.Roll],
        [eMicroTypes.Bounce, eMicroTypes.Punch, eMicroTypes.Oven, eMicroTypes.Turnip],
        [eMicroTypes.Climb, eMicroTypes.Clawbert, eMicroTypes.Oven, eMicroTypes.Roll],
        [eMicroTypes.Eggs, eMicroTypes.Punch, eMicroTypes.Clawbert, eMicroTypes.Turnip],
        [eMicroTypes.Tap, eMicroTypes.Bounce, eMicroTypes.Roll, eMicroTypes.Oven],
        [eMicroTypes.Climb, eMicroTypes.Turnip, eMicroTypes.Punch, eMicroTypes.Clawbert],
    ];
}
