/*
 * Checks the rules around cookbooks and bread slots against the save store, without playing the
 * game. World sets up a game with the cookbooks registered and picks the kitchen, and Own writes
 * purchases for that kitchen, so the kitchen has to be set before Own is called. Cookbook ids
 * start at 1 in each kitchen, and cookbook 1 counts as owned without a purchase. Only the last
 * test enters the real bakery, because it needs painted pictures.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood.Game.Tests.Baking;

/// <summary>The cookbooks: what they hold, which ones the player owns, what the next costs, and the bread slots.</summary>
public class RecipeCatalogueTests
{
    /// <summary>A bare game with the cookbooks registered as content (no pictures).</summary>
    private static TestGame World(int kitchen = 0)
    {
        var world = new TestGame(TestGameOptions.Rules);
        var content = new ContentLibrary();
        world.Runtime.Services.Set(content);
        RecipeContent.Register(content, art: null);
        // The current kitchen is static, so it is set on each call instead of relying on what an
        // earlier test left behind.
        Recipes.currentKitchen = kitchen;
        return world;
    }

    private static void Own(params int[] books)
    {
        foreach (var r in books)
        {
            // The first kitchen's keys carry no kitchen part: cookbook 3 is stored as "Recipe_3"
            // there and as "Recipe_3Kitchen_1" in kitchen 1. Writing the wrong form would leave
            // the book unowned.
            if (Recipes.currentKitchen == 0) BrindleSave.SetFixedInt(FixedIntKeys.Recipe_, r, 1);
            else BrindleSave.SetFixedInt(FixedIntKeys.Recipe_, FixedIntKeys.Kitchen_, r, Recipes.currentKitchen, 1);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EveryCookbookMakesABunOfEveryShapeAndFillingItOffers(int kitchen)
    {
        using var world = World(kitchen);
        // Lives across the whole loop over cookbooks, so a shape listed by two of them fails as
        // well as one listed twice in the same book.
        var seenShapes = new HashSet<eShape>();
        for (var id = 1; id <= Recipes.TotalRecipes; id++)
        {
            var recipe = Recipes.GetRecipe(id);
            Assert.Equal(id, recipe.id);
            // The type counts on through the kitchens, six to each: id 1 in kitchen 1 is type 6,
            // while the id itself starts again at 1.
            Assert.Equal((eRecipeType)(kitchen * 6 + id - 1), recipe.type);
            Assert.Equal(3, recipe.RecipeShapes.Count);
            Assert.Equal(3, recipe.RecipeFillings.Count);
            foreach (var shape in recipe.RecipeShapes)
            {
                Assert.True(seenShapes.Add(shape), "a shape belongs to one cookbook");
                foreach (var filling in recipe.RecipeFillings)
                {
                    var p = recipe.GetProductID(shape, filling);
                    Assert.True(p >= 0, $"cookbook {id} makes nothing of {shape} with {filling}");
                    // The product id is also its position in products, and going from the id back
                    // to the materials must give the pair it was found by.
                    Assert.Equal((shape, recipe.products[p].color), recipe.GetProductMaterials(p));
                }
            }
        }
    }

    [Fact]
    public void TheFirstCookbookHasTheTutorialsSixProducts()
    {
        using var world = World();
        Assert.True(Recipes.GetRecipe(1).products.Count >= 6);
    }

    [Fact]
    public void AShapeOrFillingTheCookbookDoesNotListHasNoPictureAndNoProduct()
    {
        using var world = World();
        var recipe = Recipes.GetRecipe(1);
        // Taken from cookbook 2, as a shape belongs to one cookbook only. Below it is paired with
        // a filling cookbook 1 does list, so the shape alone is the reason for finding nothing.
        var foreign = Recipes.GetRecipe(2).RecipeShapes[0];
        var foreignFilling = Recipes.GetRecipe(2).RecipeFillings[0];
        Assert.Null(recipe.GetFeelSprite(foreign));
        Assert.Null(recipe.GetFillSprite(foreignFilling));
        Assert.Equal(-1, recipe.GetProductID(foreign, recipe.RecipeFillings[0]));
        Assert.Null(recipe.GetProduct(foreign, recipe.RecipeFillings[0]));
    }

    [Fact]
    public void AMissingCookbookFallsBackToTheFirstAndAKitchenChangeLoadsTheNewKitchensBooks()
    {
        using var world = World();
        Assert.Same(Recipes.GetRecipe(1), Recipes.GetRecipe(9));
        var first = Recipes.GetRecipe(1);

        Recipes.currentKitchen = 1;
        // The kitchen is changed first and announced second, so whoever reacts to the event
        // already reads the new number.
        KitchenSelector.RaiseKitchenChanged(1);

        var seaside = Recipes.GetRecipe(1);
        Assert.NotSame(first, seaside);
        Assert.Equal(eRecipeType.SecondKitchenFirstCookbook, seaside.type);
        Assert.Equal(1, seaside.id);
    }

    /// <summary>
    /// The owned count is one more than the books bought, because cookbook 1 is not in the list.
    /// With all six owned there is nothing left to sell: the price is 0 and a message is logged.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1, 300)]
    [InlineData(new[] { 2 }, 2, 750)]
    [InlineData(new[] { 2, 3 }, 3, 1000)]
    [InlineData(new[] { 2, 3, 4 }, 4, 1000)]
    [InlineData(new[] { 2, 3, 4, 5 }, 5, 1000)]
    [InlineData(new[] { 2, 3, 4, 5, 6 }, 6, 0)]
    public void TheNextCookbookCostsMoreTheMoreAreOwned(int[] bought, int owned, int price)
    {
        using var world = World();
        Own(bought);
        // Begins before the price is read, since reading it is what logs the message.
        using var log = Log.Capture();
        Assert.Equal(owned, Recipes.GetTotalUnlockedBooks());
        Assert.Equal(price, Recipes.bookPrice);
        Assert.Equal(price == 0, log.Messages.Contains("Something wrong with the book prices"));
    }

    [Fact]
    public void OwnershipIsKeptPerKitchen()
    {
        using var world = World();
        Own(3);
        Assert.True(Recipes.IsTypeUnlocked(3));
        Assert.True(BrindleSave.Store.HasKey("Recipe_3"));
        Recipes.currentKitchen = 1;
        Assert.False(Recipes.IsTypeUnlocked(3));
        // Nothing has been stored for kitchen 1 yet, so this shows that its first cookbook needs
        // no saved purchase.
        Assert.True(Recipes.IsTypeUnlocked(1));
        Own(3);
        Assert.True(BrindleSave.Store.HasKey("Recipe_3Kitchen_1"));
    }

    [Fact]
    public void TheTutorialHandsOutProductsZeroToFiveThenOne()
    {
        using var world = World();
        // Each call moves the sequence on, so the ten calls must run in order within one world.
        var handed = Enumerable.Range(0, 10).Select(_ => Recipes.GetNextTutorialProduct()).ToArray();
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 1, 1, 1, 1 }, handed);
    }

    [Fact]
    public void OnlyTheFirstShapeAndFillingStartUnlockedAndUnlocksAreStored()
    {
        using var world = World();
        var recipe = Recipes.GetRecipe(1);
        Assert.Equal(new[] { recipe.RecipeShapes[0] }, recipe.GetUnlockedFeels());
        Assert.Equal(new[] { recipe.RecipeFillings[0] }, recipe.GetUnlockedFills());
        recipe.UnlockFeeling(recipe.RecipeShapes[2]);
        recipe.UnlockFilling(recipe.RecipeFillings[1]);
        recipe.UnlockProduct(4);
        Assert.Equal(new[] { recipe.RecipeShapes[0], recipe.RecipeShapes[2] }, recipe.GetUnlockedFeels());
        Assert.Equal(new[] { recipe.RecipeFillings[0], recipe.RecipeFillings[1] }, recipe.GetUnlockedFills());
        Assert.True(recipe.isProductUnlocked(4));
        // Product 5 stays locked after product 4 was unlocked, so each product has its own flag.
        Assert.False(recipe.isProductUnlocked(5));
    }

    /// <summary>Bread slots fill from the top slot down; the value is which slot the next bun takes.</summary>
    [Theory]
    [InlineData(new int[0], 2, 0)]
    [InlineData(new[] { 2 }, 1, 1)]
    [InlineData(new[] { 2, 1 }, 0, 2)]
    [InlineData(new[] { 0, 2 }, 1, 2)]
    [InlineData(new[] { 0, 1, 2 }, -1, 3)]
    public void TheNextBunTakesTheHighestFreeSlot(int[] full, int next, int used)
    {
        using var world = World();
        // The fill order does not matter: with 0 and 2 full the next bun takes slot 1, the highest
        // one free. With all three full the answer is -1, not an exception.
        foreach (var s in full) BreadInventory.SetSlotIngredientType(s, 1, 4);
        Assert.Equal(next, BreadInventory.GetAvaiableSlot());
        Assert.Equal(next >= 0, BreadInventory.AreSlotsAvaiable());
        Assert.Equal(used, BreadInventory.GetUsedSlotCount());
    }

    [Fact]
    public void EachKitchenHasItsOwnBreadSlots()
    {
        using var world = World();
        BreadInventory.SetSlotIngredientType(2, 3, 7);
        Assert.Equal((3, 7), (BreadInventory.GetSlotIngredientType(2), BreadInventory.GetSlotIngredientSubType(2)));
        // Slot keys name the kitchen even for kitchen 0, unlike the cookbook keys.
        Assert.True(BrindleSave.Store.HasKey("SlotIngredientType_2Kitchen_0"));
        Recipes.currentKitchen = 1;
        Assert.True(BreadInventory.isSlotEmpty(2));
        Recipes.currentKitchen = 0;
        BreadInventory.EmptySlot(2);
        Assert.True(BreadInventory.isSlotEmpty(2));
        // 0 is also a real product id, so the subtype alone cannot tell whether a slot is empty;
        // isSlotEmpty has to be asked.
        Assert.Equal(0, BreadInventory.GetSlotIngredientSubType(2));
        Assert.True(BreadInventory.IsSlotUnlocked(2));
        Assert.False(BreadInventory.IsSlotUnlocked(3));
        BreadInventory.UnlockSlot(3);
        Assert.True(BreadInventory.IsSlotUnlocked(3));
    }

    /// <summary>
    /// How often a customer asks for the lowest cookbook not owned, by its love level and the books owned
    /// (drawn many times on a fixed seed).
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], 0.0)]
    [InlineData(1, new int[0], 0.65)]
    [InlineData(2, new int[0], 0.85)]
    [InlineData(3, new int[0], 1.0)]
    [InlineData(4, new int[0], 0.0)]
    [InlineData(1, new[] { 2 }, 0.0)]
    [InlineData(2, new[] { 2 }, 0.65)]
    [InlineData(4, new[] { 2, 3 }, 0.85)]
    public void CustomersWhoLoveTheShopAskForTheNextCookbook(int loveLevel, int[] bought, double lockedShare)
    {
        using var world = World();
        Own(bought);
        // Seeded before the first draw, so each run sees the same customers' wishes and the shares
        // cannot wander.
        GameRandom.Seed(2024);
        var queue = new GameObject("Queue").AddComponent(new ClientsManager());
        for (var i = 0; i < 14; i++) queue.clients.Add(new GameObject("Client_" + i).AddComponent(new Client { id = i }));
        queue.SetClientLoveLevel(5, loveLevel);
        // The lowest book not owned: with 2 and 3 bought this is 4. It holds only while the rows
        // buy books from 2 upwards without a gap.
        var locked = bought.Length + 2;

        const int draws = 4000;
        var asked = Enumerable.Range(0, draws).Select(_ => Recipes.GetNextRandomBook(5)).ToList();

        Assert.All(asked, r => Assert.True(Recipes.IsTypeUnlocked(r) || r == locked, $"cookbook {r} asked"));
        // The last argument is the allowed difference. For a share of 0.65 over 4000 draws the
        // usual spread is about 0.0075, so 0.03 is roughly four times that and still tells 0.65
        // from 0.85.
        Assert.Equal(lockedShare, asked.Count(r => r == locked) / (double)draws, 0.03);
    }

    [Fact]
    public void ACookbookPaintsItsBunsOnlyWhenTheyAreFirstShownAndKeepsThem()
    {
        using var world = new TestGame();
        world.EnterBakery();
        var recipe = Recipes.GetRecipe(4);
        // Asks SpritePainted instead of sprite, because reading sprite is what paints the bun.
        Assert.All(recipe.products, p => Assert.False(p.SpritePainted));

        var bun = recipe.products[5].sprite;
        Assert.NotNull(bun);
        // A second read must return the same picture, and the neighbouring product must stay
        // unpainted, so painting goes bun by bun and not for the whole book.
        Assert.Same(bun, recipe.products[5].sprite);
        Assert.True(recipe.products[5].SpritePainted);
        Assert.False(recipe.products[4].SpritePainted);
        Assert.NotNull(recipe.BookSprite);
        Assert.NotNull(recipe.IconSprite);
    }
}
