/*
 * Pins the title, so that changing it fails here.
 */
namespace Brindlewood.Game.Tests;

public class SmokeTests
{
    [Fact]
    public void GameHasATitle() => Assert.Equal("Brindlewood Bakery", GameInfo.Title);
}
