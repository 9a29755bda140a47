/*
 * Checks which kinds of order are drawn and how the order display turns each into pictures. The
 * draw tests call static or tutorial pickers and compare what they return; the display tests enter
 * the bakery, take the shared ClientRequestsData.instance, call one of its request methods and
 * look at which objects are active and which sprite they hold. The current kitchen is static
 * state, so a test that needs the second kitchen sets it before fetching a recipe. The Showing and
 * Pixels helpers reduce the display and a texture to values that can be compared directly.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>What customers ask for and how the order bubble shows it.</summary>
public class RequestTests
{
    [Fact]
    public void RegularOrdersAreMostlyProductsSometimesColoursOrShapesRarelyBothAndNeverCookbooks()
    {
        using var game = new TestGame(TestGameOptions.Rules);
        // The fixed seed makes the counts repeatable, so the narrow bands below cannot fail by
        // chance from run to run.
        GameRandom.Seed(77);
        var counts = new Dictionary<eRequests, int>();
        // With 40000 draws a share of 0.70 has a standard error of about 0.0023, so a band of 0.01
        // either way is over four standard errors wide: 27600 to 28400 products pass.
        const int draws = 40000;
        for (var i = 0; i < draws; i++)
        {
            var kind = ClientRequestsData.GetCommonRequest();
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        }
        // A kind gets a key only once it has been drawn, so a single cookbook order among the
        // 40000 would add a key and fail this. Order() sorts by enum value, which is why the
        // expected kinds stand in that order.
        Assert.Equal(new[] { eRequests.Color, eRequests.Shape, eRequests.ColorShape, eRequests.Result }, counts.Keys.Order().ToArray());
        Assert.InRange(counts[eRequests.Result] / (double)draws, 0.69, 0.71);
        Assert.InRange(counts[eRequests.Color] / (double)draws, 0.12, 0.14);
        Assert.InRange(counts[eRequests.Shape] / (double)draws, 0.11, 0.13);
        Assert.InRange(counts[eRequests.ColorShape] / (double)draws, 0.04, 0.06);
    }

    [Fact]
    public void TheTutorialTeachesEachKindInTurnAndThenAsksForProducts()
    {
        using var world = new TestGame();
        world.EnterBakery();
        var display = ClientRequestsData.instance!;
        // GetTutorialRequest picks by this counter and moves it on by one, so it must start at 0
        // for the list below to begin with Color. The first six calls follow the lesson; calls
        // seven to nine are past its end and give Result.
        display.tutItt = 0;
        var kinds = Enumerable.Range(0, 9).Select(_ => display.GetTutorialRequest()).ToArray();
        Assert.Equal(new[]
        {
            eRequests.Color, eRequests.Result, eRequests.Shape, eRequests.ColorShape, eRequests.Color, eRequests.Result,
            eRequests.Result, eRequests.Result, eRequests.Result,
        }, kinds);
        Assert.Equal(9, display.tutItt);
    }

    [Theory]
    // kitchen, cookbook, shape, the outline shown (its place in the cookbook picks it)
    [InlineData(0, 4, eShape.Egg, "food/shapes/outline_10.svg")]
    [InlineData(0, 1, eShape.Bunny, "food/shapes/outline_0.svg")]
    [InlineData(1, 6, eShape.Fish, "food/shapes/outline_35.svg")]
    [InlineData(1, 1, eShape.Pig, "food/shapes/outline_19.svg")]
    [InlineData(0, 1, eShape.Egg, null)]
    public void AShapeOrderShowsTheOutlineAtTheShapesPlaceInItsCookbook(int kitchen, int book, eShape shape, string? outline)
    {
        using var world = new TestGame();
        world.EnterBakery();
        // GetRecipe takes just a cookbook number, so the kitchen has to be switched first or book
        // 1 would be looked up in the wrong kitchen.
        Recipes.currentKitchen = kitchen;
        Recipes.OnKitchenChanged(kitchen);
        var display = ClientRequestsData.instance!;
        var recipe = Recipes.GetRecipe(book);
        display.GetClientFeelSprite(recipe, (int)shape, 0);
        if (outline == null)
        {
            // A shape its cookbook does not have shows no picture at all.
            Assert.False(display.shapeImage!.GameObject.ActiveSelf);
            return;
        }
        var places = kitchen == 0 ? display.shapesFirstKitchen : display.shapesSecondKitchen;
        var sets = kitchen == 0 ? display.shapeOutlineSetKitchen_0 : display.shapeOutlineSetKitchen_1;
        // Cookbooks count from 1 and the sets from 0, so book 4 reads sets[3]. The places table
        // then turns the shape into an index in that book's spriteSet. Same demands the very
        // sprite object of the set, not an equal copy.
        Assert.Same(sets[book - 1].spriteSet[places[shape]], display.shapeImage!.Sprite);
        Assert.Equal(outline, display.shapeImage.Sprite!.Name);
        // The bubble may still be closed while the customer walks in, and then nothing inside it
        // is active in the hierarchy. The second half lets that case pass, so the check bites only
        // when the display itself is open.
        Assert.True(display.shapeImage.GameObject.ActiveInHierarchy || !display.GameObject.ActiveInHierarchy);
        Assert.True(display.shapeImage.Enabled);
    }

    [Fact]
    public void TheCurrentOrdersDisplayHoldsEveryCookbooksShapesOfBothKitchensThePreviewsNone()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var main = queue.requestData!;
        Assert.Same(main, ClientRequestsData.instance);
        foreach (var sets in new[] { main.shapeOutlineSetKitchen_0, main.shapeOutlineSetKitchen_1, main.shapeFillSetKitchen_0, main.shapeFillSetKitchen_1 })
        {
            Assert.Equal(6, sets.Count);
            // Empty places in a set are null and are not counted. Six cookbooks with three shapes
            // give 18 pictures per kitchen.
            Assert.All(sets, s => Assert.Equal(3, s.spriteSet.Count(p => p != null)));
        }
        // The file numbers run on across kitchens: 18 pictures for the first kitchen, then place 2
        // of the second kitchen's first cookbook, makes 20.
        Assert.Equal("food/shapes/fill_20.svg", main.shapeFillSetKitchen_1[0].spriteSet[2]!.Name);
        Assert.Empty(queue.previewDataB!.shapeOutlineSetKitchen_0);
    }

    [Theory]
    // isHappy, isHearth, isStars, the reaction shown
    [InlineData(true, true, true, "StarBar")]
    [InlineData(true, true, false, "LoveBar")]
    [InlineData(true, false, true, "Heart")]
    [InlineData(true, false, false, "Heart")]
    [InlineData(false, true, true, "Sad")]
    [InlineData(false, false, false, "Sad")]
    public void AfterADeliveryTheBubbleShowsOneReactionInPlaceOfTheOrder(bool happy, bool hearth, bool stars, string shown)
    {
        using var world = new TestGame();
        world.EnterBakery();
        var display = ClientRequestsData.instance!;
        // An order is put up first, so that finding all order pictures hidden afterwards shows
        // that SetExpression took them down.
        display.SetResultRequest(Recipes.GetRecipe(1), 0, Recipes.GetRecipe(1).ProductAt(0)!.sprite);
        // Happiness decides first: without it the result is Sad whatever the other flags say. For
        // a happy customer, hearth with stars gives the star bar, hearth alone the love bar, and
        // stars without hearth still just the heart.
        display.SetExpression(happy, hearth, stars);
        var reactions = new[] { display.loveBar!, display.starBar!, display.sadExpression!, display.hearthExpression! };
        // The whole list of active reactions is compared, so a second one left on would fail as
        // well as a wrong one.
        Assert.Equal(new[] { shown }, reactions.Where(r => r.ActiveSelf).Select(r => r.Name));
        Assert.All(display.orderSprite, o => Assert.False(o!.ActiveSelf));
        display.ResetBubble();
        Assert.All(reactions, r => Assert.False(r.ActiveSelf));
    }

    [Fact]
    public void EachKindOfOrderShowsItsOwnPicture()
    {
        using var world = new TestGame();
        world.EnterBakery();
        var d = ClientRequestsData.instance!;
        var recipe = Recipes.GetRecipe(2);
        var product = recipe.ProductAt(4)!;

        // The call both returns the swatch and switches the display over to it, so the picture can
        // be checked without a separate step.
        var swatch = d.GetClientFillColor(recipe, (int)product.color, 0);
        Assert.NotNull(swatch);
        Assert.Equal(new[] { "Swatch" }, Showing(d));

        d.SetShapeColorRequest(recipe, 0, (int)product.shape, (int)product.color);
        // The names come in the order of the orderSprite list, so reordering that list would break
        // this expectation even with the right pictures showing.
        Assert.Equal(new[] { "Shape", "ShapeMix", "ColorMix" }, Showing(d));
        // The fill wears the colour: a bun of that shape and colour without a topping.
        Assert.Equal(ClientRequestsData.ShapeColorKey + (int)product.shape + "_" + (int)product.color, d.shapeMixImage!.Sprite!.Name);
        Assert.NotNull(d.colorMixImage!.Texture);

        d.SetBookRequest(recipe, 0);
        Assert.Equal(new[] { "Book" }, Showing(d));
        Assert.Equal("food/books/book_k0_2.svg", d.bookImage!.Sprite!.Name);

        d.SetResultRequest(recipe, 0, product.sprite);
        Assert.Equal(new[] { "Result" }, Showing(d));
        Assert.Same(product.sprite, d.resultImage!.Sprite);

        d.SetAnyRequest(recipe, 0);
        Assert.Equal(new[] { "Any" }, Showing(d));
        Assert.True(d.orderBubbles!.GetBool(ClientRequestsData.AnyResultBool));
        // Going back to a product order must clear the animator flag that SetAnyRequest raised, or
        // the bubble would stay in its any-order state.
        d.SetResultRequest(recipe, 0, product.sprite);
        Assert.False(d.orderBubbles.GetBool(ClientRequestsData.AnyResultBool));

        // The second kitchen's cookbooks show their own covers.
        Recipes.currentKitchen = 1;
        Recipes.OnKitchenChanged(1);
        d.SetBookRequest(Recipes.GetRecipe(2), 0);
        Assert.Equal("food/books/book_k1_2.svg", d.bookImage.Sprite!.Name);
    }

    [Fact]
    public void SwitchingTheColourBlindSymbolsRedrawsTheBunsAndTakesTheSymbolsOffTheSwatches()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var d = ClientRequestsData.instance!;
        // The bubble is opened by hand because the customer has not reached the counter yet. An
        // open display follows the switch at once, while a closed one catches up on opening, as
        // the last steps check.
        queue.ClientRequestBubble[0]!.GameObject.SetActive(true);
        var recipe = Recipes.GetRecipe(1);
        var product = recipe.ProductAt(0)!;
        d.GetClientFillColor(recipe, (int)product.color, 0);
        d.SetShapeColorRequest(recipe, 0, (int)product.shape, (int)product.color);
        // The hash is taken while the symbols are on. The same sprite is hashed again after each
        // switch, so a difference means its texture was redrawn.
        var bunBefore = Pixels(product.sprite!.Texture);
        Assert.True(ColorBlindSymbols.Enabled);
        Assert.Equal(SwatchArt.SymbolPath((int)product.color), d.colorMixSymbol!.Sprite!.Name);
        Assert.True(d.colorMixSymbol.GameObject.ActiveSelf);

        ColorBlindSymbols.SetEnabled(false);
        Assert.NotEqual(bunBefore, Pixels(product.sprite.Texture));
        // No new request was made since the switch, so the symbol already on display has to go by
        // itself.
        Assert.False(d.colorMixSymbol.GameObject.ActiveSelf);
        d.GetClientFillColor(recipe, (int)product.color, 0);
        Assert.False(d.swatchSymbol!.GameObject.ActiveSelf);
        d.SetShapeColorRequest(recipe, 0, (int)product.shape, (int)product.color);

        ColorBlindSymbols.SetEnabled(true);
        // Equal hashes show that the redraw is exact: turning the symbols off and on again gives
        // back the same pixels.
        Assert.Equal(bunBefore, Pixels(product.sprite.Texture));
        Assert.True(d.colorMixSymbol.GameObject.ActiveSelf);

        // A bubble put away while the switch is turned shows the change when it opens again.
        queue.ClientRequestBubble[0]!.GameObject.SetActive(false);
        ColorBlindSymbols.SetEnabled(false);
        queue.ClientRequestBubble[0]!.GameObject.SetActive(true);
        Assert.False(d.colorMixSymbol.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Names the order pictures that are switched on, in list order. It reads ActiveSelf, so it
    /// works while the bubble around them is closed.
    /// </summary>
    private static string[] Showing(ClientRequestsData d) =>
        d.orderSprite.Where(o => o!.ActiveSelf).Select(o => o!.Name).ToArray();

    /// <summary>
    /// Hashes the pixels into a short string that Assert.Equal can compare by value. The texture
    /// must be a MemoryTexture; a null or another kind throws and fails the test.
    /// </summary>
    private static string Pixels(Engine.Rendering.ITexture? texture) =>
        Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(((MemoryTexture)texture!).Pixels));
}
