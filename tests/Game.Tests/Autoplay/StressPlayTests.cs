using Brindlewood.Testing;

namespace Brindlewood.Game.Tests.Autoplay;

/// <summary>A few simulated minutes of the built-in player with a careless hand, restarts and kills thrown in.</summary>
public class StressPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheBakeryHoldsTogetherUnderCarelessPlay(int seed)
    {
        using var stress = new StressPlay(seed).Run(minutes: 3);
        Assert.True(stress.Failures.Count == 0, stress.Report() + "\n" + string.Join("\n", stress.Failures));
        Assert.True(stress.Served > 0, stress.Report());
    }
}
