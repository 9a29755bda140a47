/*
 * Tests sideways panning at two levels. The first three tests build a camera of their own and call
 * PointerDown, Drag and PointerUp on it directly, so positions can be worked out exactly. The last
 * two use the bakery's own camera, moved by host input or by the autoplaying game. The view rests
 * at X 540 and may go 270 either way, from 270 to 810.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Game.Tests.App;

/// <summary>The bakery's view panned sideways: following the finger, within the room, a flick's slide, and the lock.</summary>
public class CameraDragTests
{
    /// <summary>
    /// Starts the camera in the middle, at 540, so there is equal room to pan on both sides.
    /// </summary>
    private static (CameraDrag Drag, Transform Camera) Fixture(TestGame game)
    {
        var go = new GameObject("PanCamera", game.Scene);
        go.Transform.LocalPosition = new Vector2(540, 960);
        var camera = go.AddComponent(new Camera());
        var drag = go.AddComponent(new CameraDrag { cameraToMove = camera });
        return (drag, go.Transform);
    }

    /// <summary>
    /// Sends all its moves without running a frame between them; step is the distance per move and
    /// its sign the direction. A step of -40 over 3 moves takes the finger 120 to the left.
    /// </summary>
    private static void Flick(TestGame game, CameraDrag drag, float step, int frames)
    {
        var at = new Vector2(540, 1000);
        drag.PointerDown(at);
        for (var i = 0; i < frames; i++)
        {
            at.X += step;
            drag.Drag(at);
        }
        drag.PointerUp();
    }

    [Fact]
    public void TheViewFollowsTheFingerAndStopsAtTheRoomsEdges()
    {
        using var game = TestGame.InTheBakery();
        var (drag, camera) = Fixture(game);
        drag.PointerDown(new Vector2(500, 1000));
        drag.Drag(new Vector2(560, 1000));
        // The view moves against the finger: 60 to the right takes the camera from 540 down to
        // 480.
        Assert.Equal(480f, camera.LocalPosition.X, 3);
        // Unlimited, this would put the camera at 540 - 1500 = -960, so it stops at the lower
        // limit; the next drag overshoots the upper one in the same way.
        drag.Drag(new Vector2(2000, 1000));
        Assert.Equal(drag.limitMinX, camera.LocalPosition.X, 3);
        drag.Drag(new Vector2(-2000, 1000));
        Assert.Equal(drag.limitMaxX, camera.LocalPosition.X, 3);
        // The room's spare width either side of the view.
        Assert.Equal(270f, drag.limitMinX, 3);
        Assert.Equal(810f, drag.limitMaxX, 3);
    }

    [Fact]
    public void AFlickSlidesOnAndSlowsToAStopWhileASlowDragDoesNot()
    {
        using var game = TestGame.InTheBakery();
        var (drag, camera) = Fixture(game);
        // The camera is released near 660, short of the limit at 810, which leaves it room to
        // slide on.
        Flick(game, drag, -40, 3);
        var released = camera.LocalPosition.X;
        Assert.True(drag.Sliding);
        game.Run(2);
        Assert.False(drag.Sliding);
        Assert.True(camera.LocalPosition.X > released + 20, "slid to " + camera.LocalPosition.X + " from " + released);

        // Ten moves of 4 cover only 40 in all, as much as one move of the flick, and must leave
        // the view exactly where it was released.
        Flick(game, drag, -4, 10);
        released = camera.LocalPosition.X;
        game.Run(1);
        Assert.Equal(released, camera.LocalPosition.X, 3);
    }

    [Fact]
    public void WhileLockedADragMovesNothingAndAReleaseStartsNoSlide()
    {
        using var game = TestGame.InTheBakery();
        var (drag, camera) = Fixture(game);
        CameraDrag.Locked = true;
        Flick(game, drag, -40, 3);
        Assert.False(drag.Sliding);
        game.Run(1);
        Assert.Equal(540f, camera.LocalPosition.X, 3);

        // The same flick now moves the view, which shows that the lock and not the gesture held it
        // still before.
        CameraDrag.Locked = false;
        Flick(game, drag, -40, 3);
        Assert.True(camera.LocalPosition.X > 540f);
    }

    [Fact]
    public void InTheBakeryADragOnTheWallPansTheRoomWithinItsSparesAndThePlayerBringsItBack()
    {
        using var game = TestGame.InTheBakery();
        var camera = game.Camera.Transform;
        Assert.Equal(540f, camera.LocalPosition.X, 1);
        // A long drag to the right shows the room's left end and no further.
        game.Host.Drag(new Vector2(200, 300), new Vector2(1000, 300), 20);
        // Gives any slide after the release time to end before the position is read.
        game.Run(1.5);
        Assert.Equal(270f, camera.LocalPosition.X, 1);
        Shots.Save(game.Host, "bakery-panned-left");
        game.Host.Drag(new Vector2(1000, 300), new Vector2(60, 300), 20);
        game.Run(1.5);
        Assert.Equal(810f, camera.LocalPosition.X, 1);
        Shots.Save(game.Host, "bakery-panned-right");

        // While locked the room stays where it is.
        CameraDrag.Locked = true;
        // Locked belongs to the class and not to one drag, so it is cleared even when the
        // assertion fails.
        try
        {
            game.Host.Drag(new Vector2(200, 300), new Vector2(700, 300), 20);
            game.Run(1);
            Assert.Equal(810f, camera.LocalPosition.X, 1);
        }
        finally { CameraDrag.Locked = false; }
    }

    [Theory]
    [InlineData(270f)]
    [InlineData(810f)]
    public void ThePlayerOfTheGameDragsAPannedRoomBackToTheMiddle(float x)
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with { Arguments = ["--autoplay"] });
        var camera = game.Camera.Transform;
        // Puts the view straight at one of its limits, without a drag, so only the autoplaying
        // game can bring it back to within the tolerance of 540.
        camera.LocalPosition = new Vector2(x, camera.LocalPosition.Y);
        Assert.True(game.Host.RunUntil(() => MathF.Abs(camera.LocalPosition.X - 540f) <= CentreViewSkill.Tolerance, maxSeconds: 20));
    }
}
