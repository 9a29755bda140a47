using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The buns of one cookbook on the shelf, in product order: each shows once it was baked in this kitchen.</summary>
public sealed class MenuPastry : Component
{
    public Image?[] pastries = [];

    protected override bool WantsTicks => false;

    /// <summary>Shows the baked buns of <paramref name="book"/> and hides the rest.</summary>
    public void Draw(int book, bool owned)
    {
        var recipe = owned ? Recipes.GetRecipe(book) : null;
        for (var p = 0; p < pastries.Length; p++)
        {
            if (pastries[p] is not { } image) continue;
            var found = recipe != null && p < recipe.products.Count && LoadCookbook.isPastrieUnlocked(book, p);
            image.GameObject.SetActive(found);
            if (found) image.Sprite = recipe!.products[p].sprite;
        }
    }

    /// <summary>How many buns of the book show.</summary>
    public int Shown => pastries.Count(p => p != null && p.GameObject.ActiveSelf);
}
