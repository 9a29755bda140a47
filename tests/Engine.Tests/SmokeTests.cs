/*
 * Checks that a newly built runtime already has an active scene.
 */
namespace Brindlewood.Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void RuntimeBoots() => Assert.NotNull(new Runtime().Scenes.ActiveScene);
}
