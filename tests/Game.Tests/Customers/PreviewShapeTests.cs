using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>The two small previews beside the bubble show the next orders as the bubble does, shapes included.</summary>
public class PreviewShapeTests
{
    [Fact]
    public void APreviewOfAShapeOrderShowsTheShapesOutline()
    {
        using var game = TestGame.AtTheCounter();
        var queue = game.Queue;
        var recipe = Recipes.GetRecipe(1);
        foreach (var preview in new[] { queue.previewDataB!, queue.previewDataC! })
        {
            preview.GetClientFeelSprite(recipe, (int)recipe.RecipeShapes[1], 0);
            Assert.NotNull(preview.shapeImage!.Sprite);
            Assert.True(preview.shapeImage.GameObject.ActiveSelf);
            Assert.Equal(eRequests.Shape, preview.Showing!.Kind);
        }
    }
}
