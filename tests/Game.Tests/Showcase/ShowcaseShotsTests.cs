/*
 * Stages a bakery with a bun on each of three plates and takes pictures along one drag, from the
 * landing to the baker's mouth. Shots.Save writes nothing unless its folder is set, but the
 * assertions between the pictures run either way and prove that the moment pictured was reached.
 */
using System.Numerics;

namespace Brindlewood.Game.Tests.Showcase;

/// <summary>The showcase as the player sees it; pictures go to BRINDLEWOOD_SHOTS (showcase_*.png).</summary>
public class ShowcaseShotsTests
{
    [Fact]
    public void AFullShowcaseAndABunCarriedToALeaningCustomer()
    {
        using var desk = TestGame.AtTheCounter(TestGameOptions.Bakery.InWindow(1080, 1920));
        desk.Stock(0, 1, 4);
        desk.Stock(1, 2, 0);
        desk.Stock(2, 3, 8);
        desk.Host.RunFor(0.2);
        Shots.Save(desk.Host, "showcase_landing");
        desk.Host.RunFor(1.0);
        Assert.All(desk.Shop.grid!.slots, s => Assert.True(s.ShowsBun));
        Shots.Save(desk.Host, "showcase_full");

        desk.Carry(desk.BunAt(2), new Vector2(590, 870));
        desk.Host.RunFor(0.6);
        Assert.True(desk.Queue.mainClient!.mAnimator!.GetBool("hover"));
        Shots.Save(desk.Host, "showcase_offer");

        // The pointer is still down from Carry; this spot beside the mouth's centre must count as
        // the mouth too.
        desk.Move(desk.Mouth + new Vector2(30, 95));
        Assert.Equal(ShopDragger.MouthArea, desk.Dragger.HoveredArea);
        desk.Host.RunFor(0.1);
        Shots.Save(desk.Host, "showcase_feed_baker");
        desk.Release(desk.Mouth);
    }
}
