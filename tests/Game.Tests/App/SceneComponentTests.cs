/*
 * Puts small scene components on bare objects in a running bakery and checks what they do to those
 * objects. The resting button needs game time, so that test runs the game between its checks; the
 * arrows and the result picture change at once when called. Each component gets its references
 * through its initializer, so no prepared scene layout is needed.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood.Game.Tests.App;

/// <summary>The small helpers scenes carry: a resting button, turning arrows, a random result picture.</summary>
public class SceneComponentTests
{
    [Fact]
    public void AfterAPressTheButtonRestsForItsSecondsAtHalfStrength()
    {
        using var game = TestGame.InTheBakery();
        var go = new GameObject("Resting", game.Scene);
        var button = go.AddComponent(new Button());
        var picture = new GameObject("Picture", game.Scene, go.Transform).AddComponent(new Image());
        go.AddComponent(new DisableDelayButton { selfButton = button });
        game.Run(0.05);
        var presses = 0;
        button.OnClick.AddListener(() => presses++);

        button.OnClick.Invoke();
        game.Run(0.05);
        Assert.False(button.Interactable);
        Assert.Equal(0.5f, picture.Color.A);
        // Together with the 0.05 above, 2.15 seconds have passed and the button still rests; after
        // 0.3 more, at 2.45, it must be back. The rest has to end between the two.
        game.Run(2.1);
        Assert.False(button.Interactable);
        game.Run(0.3);
        Assert.True(button.Interactable);
        Assert.Equal(1f, picture.Color.A);
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// The order lists original positions: right moves the first item to the end (0, 1, 2 becomes
    /// 1, 2, 0), left moves the last to the front (2, 0, 1).
    /// </summary>
    [Theory]
    [InlineData(1, true, new[] { 0 })]
    [InlineData(3, true, new[] { 1, 2, 0 })]
    [InlineData(3, false, new[] { 2, 0, 1 })]
    public void TheArrowsTurnTheRowRoundAndOneObjectStaysPut(int count, bool right, int[] order)
    {
        using var game = TestGame.InTheBakery();
        var row = new GameObject("Row", game.Scene);
        var items = Enumerable.Range(0, count).Select(i => new GameObject("Item" + i, game.Scene, row.Transform)).ToList();
        // The component gets its own copy of the list, so items keeps the starting order for the
        // comparison.
        var arrows = row.AddComponent(new NavigationArrows { feelsIngredients = items.ToList() });
        if (right) arrows.RightArrow();
        else arrows.LeftArrow();
        Assert.Equal(order.Select(i => items[i]), arrows.feelsIngredients);
        // The list and the child order differ after a left turn: the moved item is first in the
        // list, yet it is the last child of the row.
        Assert.Same(right ? items[0] : items[^1], row.Transform.GetChild(count - 1).GameObject);
    }

    [Fact]
    public void TheResultPictureDrawsOutlinesOnlyWhereAFillMatchesThem()
    {
        using var game = TestGame.InTheBakery();
        var go = new GameObject("Result", game.Scene);
        // Four outlines but two fills, so only indexes 0 and 1 have a partner.
        var outlines = Enumerable.Range(0, 4).Select(i => new Sprite("outline" + i, null, new System.Numerics.Vector2(8, 8))).ToArray();
        var fills = Enumerable.Range(0, 2).Select(i => new Sprite("fill" + i, null, new System.Numerics.Vector2(8, 8))).ToArray();
        var outline = go.AddComponent(new Image());
        var fill = new GameObject("Fill", game.Scene, go.Transform).AddComponent(new Image());
        var result = go.AddComponent(new ChangeResultImage { spriteOutline = outlines, spriteFill = fills, outline = outline, fill = fill });
        for (var i = 0; i < 50; i++)
        {
            result.ChangeSpriteRandom();
            var a = Array.IndexOf(outlines, outline.Sprite);
            // The choice is random, hence the fifty rounds. The range check also catches the -1 of
            // an unknown sprite before it is used as an index.
            Assert.InRange(a, 0, 1);
            Assert.Same(fills[a], fill.Sprite);
        }
    }
}
