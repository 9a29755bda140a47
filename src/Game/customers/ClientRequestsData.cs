using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// One request display of the bubble: it shows one order (a colour swatch, a shape's outline, a shape in a
/// colour, a cookbook, an exact product or "any") and, on the current order's display, the customer's reaction
/// after a delivery. The queue owns three: the current order and the next two. The display of the current
/// order (<see cref="instance"/>) loads the cookbooks' shape pictures of both kitchens, which every display uses.
/// Swatches carry their colour's symbol on their rim while colour-blind symbols are on.
/// </summary>
public sealed class ClientRequestsData : Component
{
    public const float SwatchPixelScale = 1.5f;
    public const string AnyResultBool = "AnyResult";

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public ClientRequestsData? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>The display of the current order.</summary>
    public static ClientRequestsData? instance { get => S.instance; set => S.instance = value; }

    public bool isMainRequest;
    /// <summary>Holds the colour swatch (the swatch itself is the queue's raw image of this slot).</summary>
    public GameObject? textureImage;
    public Image? shapeImage;
    public Image? bookImage;
    public RawImage? colorMixImage;
    public Image? shapeMixImage;
    public Image? resultImage;
    public GameObject? anyResultImage;
    /// <summary>The colour's symbol on the swatch's rim and on the shape-and-colour swatch's (shown while the symbols are on).</summary>
    public Image? swatchSymbol;
    public Image? colorMixSymbol;
    /// <summary>The bubble whose animator has the bool "AnyResult".</summary>
    public Animator? orderBubbles;
    /// <summary>Outlines and fills of each cookbook's shapes, entry id − 1 for cookbooks 1 to 6, per kitchen.</summary>
    public List<ShapeSet> shapeOutlineSetKitchen_0 = new(6);
    public List<ShapeSet> shapeOutlineSetKitchen_1 = new(6);
    public List<ShapeSet> shapeFillSetKitchen_0 = new(6);
    public List<ShapeSet> shapeFillSetKitchen_1 = new(6);
    /// <summary>Swatch textures by <see cref="eColor"/>, made when first asked for.</summary>
    public List<ITexture?> ingredientsTexture = new();
    /// <summary>Cookbook covers by the cookbook's type: entries 0 to 5 the first kitchen's, 6 to 11 the second's.</summary>
    public List<LazySprite> clientRequestBooks = new();
    /// <summary>The order pictures, hidden while a reaction shows.</summary>
    public GameObject?[] orderSprite = [];
    public GameObject? loveBar;
    public GameObject? starBar;
    public GameObject? sadExpression;
    public GameObject? hearthExpression;
    /// <summary>Each shape's place (0, 1, 2) in its cookbook, for either kitchen.</summary>
    public readonly Dictionary<eShape, int> shapesFirstKitchen = new();
    public readonly Dictionary<eShape, int> shapesSecondKitchen = new();
    /// <summary>How many tutorial requests were handed out.</summary>
    public int tutItt;

    /// <summary>What the display shows right now, as a player reads it off the bubble; null while it shows no order.</summary>
    public OrderShown? Showing { get; private set; }

    private static readonly eRequests[] TutorialKinds =
        [eRequests.Color, eRequests.Result, eRequests.Shape, eRequests.ColorShape, eRequests.Color, eRequests.Result];

    public ClientRequestsData()
    {
        for (var v = 0; v < 18; v++) shapesFirstKitchen[(eShape)v] = v % 3;
        for (var v = 18; v < 36; v++) shapesSecondKitchen[(eShape)v] = (v - 18) % 3;
    }

    protected override bool WantsTicks => false;

    protected override void Awake() => Created();

    /// <summary>
    /// The display comes into being: the first one of the current order becomes <see cref="instance"/> and loads
    /// the shape pictures. Its builder calls this at once, since a display built in a hidden bubble wakes only when
    /// the bubble first opens.
    /// </summary>
    public void Created()
    {
        if (instance != null || !isMainRequest) return;
        instance = this;
        FillSets();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        DropTextures();
    }

    /// <summary>The kind of a regular order: a product 70 % of the time, a colour 13 %, a shape 12 %, both 5 %.</summary>
    public static eRequests GetCommonRequest()
    {
        var v = GameRandom.Value;
        if (v < 0.7f) return eRequests.Result;
        if (v > 0.7f && v < 0.83f) return eRequests.Color;
        if (v > 0.83f && v < 0.95f) return eRequests.Shape;
        if (v > 0.95f && v < 1f) return eRequests.ColorShape;
        Log.Info("Random didn't work");
        return eRequests.Result;
    }

    /// <summary>The tutorial's kinds in their teaching order, then products from the seventh on.</summary>
    public eRequests GetTutorialRequest()
    {
        var i = tutItt++;
        return i < TutorialKinds.Length ? TutorialKinds[i] : eRequests.Result;
    }

    /// <summary>Loads every cookbook's shape outlines and fills of both kitchens into the current order's display.</summary>
    public void FillSets()
    {
        var into = instance ?? this;
        var content = Runtime.HasCurrent ? Runtime.Current.Services.Find<ContentLibrary>() : null;
        for (var k = 0; k < 2; k++)
        {
            var outlines = k == 0 ? into.shapeOutlineSetKitchen_0 : into.shapeOutlineSetKitchen_1;
            Load(outlines, content, (r, j) => RequestShapeContent.OutlinePath(k, r, j));
        }
        for (var k = 0; k < 2; k++)
        {
            var fills = k == 0 ? into.shapeFillSetKitchen_0 : into.shapeFillSetKitchen_1;
            Load(fills, content, (r, j) => RequestShapeContent.FillPath(k, r, j));
        }
    }

    private static void Load(List<ShapeSet> sets, ContentLibrary? content, Func<int, int, string> path)
    {
        for (var r = 1; r <= Recipes.TotalRecipes; r++)
        {
            while (sets.Count < r) sets.Add(new ShapeSet());
            var set = sets[r - 1];
            for (var j = 0; j < 3; j++)
            {
                var at = path(r, j);
                set.spriteSet.Add(() => content != null && content.TryLoad(at, out Sprite? sprite) ? sprite : null);
            }
        }
    }

    /// <summary>Shows a colour order and gives the swatch for it.</summary>
    public ITexture? GetClientFillColor(RecipeData recipe, int color, int clientID)
    {
        var texture = GetClientFillColorStore(recipe, color, clientID);
        Log.Info("COLOR cast index: " + (eColor)color);
        return texture;
    }

    public ITexture? GetClientFillColorStore(RecipeData recipe, int color, int clientID)
    {
        DeactivateAllClientRequests(clientID);
        textureImage?.SetActive(true);
        Showing = new OrderShown(eRequests.Color, recipe.id, null, (eColor)color, null);
        if (swatchSymbol != null) swatchSymbol.Sprite = Symbol(color);
        return (instance ?? this).Swatch(color);
    }

    public void GetClientFeelSprite(RecipeData recipe, int shape, int clientID)
    {
        DeactivateAllClientRequests(clientID);
        ShowShapeImage();
        FindSprite(recipe, shape, false);
        Showing = new OrderShown(eRequests.Shape, recipe.id, (eShape)shape, null, null);
    }

    public void SetShapeColorRequest(RecipeData recipe, int clientID, int shape, int color)
    {
        DeactivateAllClientRequests(clientID);
        Showing = new OrderShown(eRequests.ColorShape, recipe.id, (eShape)shape, (eColor)color, null);
        shapeMixImage?.GameObject.SetActive(true);
        ShowShapeImage();
        FindSprite(recipe, shape, true);
        // The fill wears the colour itself (its pattern and symbol too), over the shape's outline.
        if (shapeMixImage != null && shapeMixImage.Sprite != null && ColoredShape(shape, color) is { } colored)
            shapeMixImage.Sprite = colored;
        if (shapeMixImage != null && shapeMixImage.Sprite == null) shapeMixImage.GameObject.SetActive(false);
        if (colorMixImage != null)
        {
            colorMixImage.Texture = Swatch(color);
            colorMixImage.GameObject.SetActive(true);
            if (colorMixSymbol != null) colorMixSymbol.Sprite = Symbol(color);
        }
    }

    public void SetBookRequest(RecipeData recipe, int clientID)
    {
        DeactivateAllClientRequests(clientID);
        Showing = new OrderShown(eRequests.Book, recipe.id, null, null, null);
        if (bookImage == null) return;
        bookImage.GameObject.SetActive(true);
        // By type, so that the second kitchen's cookbooks show their own covers.
        var i = (int)recipe.type;
        if (i < 0 || i >= clientRequestBooks.Count) i = recipe.id - 1;
        bookImage.Sprite = (i >= 0 && i < clientRequestBooks.Count ? clientRequestBooks[i].Value : null) ?? recipe.BookSprite;
    }

    public void SetResultRequest(RecipeData recipe, int clientID, Sprite? productSprite)
    {
        DeactivateAllClientRequests(clientID);
        Showing = new OrderShown(eRequests.Result, recipe.id, null, null, productSprite);
        if (resultImage == null) return;
        resultImage.Sprite = productSprite;
        // Without a picture the image would draw a blank card: better nothing.
        resultImage.GameObject.SetActive(productSprite != null);
    }

    public void SetAnyRequest(RecipeData recipe, int clientID)
    {
        DeactivateAllClientRequests(clientID);
        Showing = new OrderShown(eRequests.Any, recipe.id, null, null, null);
        anyResultImage?.SetActive(true);
        SetAnyResult(true);
    }

    /// <summary>
    /// Puts the picture of <paramref name="shape"/> on the shape image (and, for a shape-and-colour order, its fill
    /// on the fill image): the shape's place in its cookbook picks the picture, once the cookbook is seen to have
    /// that shape. A shape the cookbook does not have shows nothing.
    /// </summary>
    public void FindSprite(RecipeData recipe, int shape, bool isShapeColor)
    {
        var found = false;
        var shapes = recipe.RecipeShapes;
        // The pictures live in the current order's display; the two previews beside the bubble look there too.
        var owner = instance ?? this;
        for (var i = 0; i < owner.shapeOutlineSetKitchen_1.Count && i < shapes.Count; i++)
        {
            if ((int)shapes[i] != shape) continue;
            found = true;
            break;
        }
        var k = Recipes.currentKitchen;
        var places = k == 0 ? shapesFirstKitchen : shapesSecondKitchen;
        var outlines = k == 0 ? owner.shapeOutlineSetKitchen_0 : owner.shapeOutlineSetKitchen_1;
        var fills = k == 0 ? owner.shapeFillSetKitchen_0 : owner.shapeFillSetKitchen_1;
        if (!found || k is not (0 or 1) || !places.TryGetValue((eShape)shape, out var p))
        {
            HideShape();
            return;
        }
        var set = recipe.id - 1;
        var outline = At(outlines, set, p);
        if (shapeImage != null)
        {
            shapeImage.Sprite = outline;
            if (outline == null) HideShape();
        }
        if (isShapeColor && shapeMixImage != null) shapeMixImage.Sprite = At(fills, set, p);
    }

    public void DeactivateAllClientRequests(int clientID)
    {
        Showing = null;
        textureImage?.SetActive(false);
        if (shapeImage != null)
        {
            shapeImage.Enabled = false;
            // The plate under the outline goes with it.
            shapeImage.GameObject.SetActive(false);
        }
        bookImage?.GameObject.SetActive(false);
        shapeMixImage?.GameObject.SetActive(false);
        colorMixImage?.GameObject.SetActive(false);
        resultImage?.GameObject.SetActive(false);
        anyResultImage?.SetActive(false);
        SetAnyResult(false);
    }

    public void DeactivateAllRequests()
    {
        textureImage?.SetActive(false);
        if (shapeImage != null) shapeImage.Enabled = false;
        bookImage?.GameObject.SetActive(false);
    }

    /// <summary>The reaction after a delivery: stars or love for a whole visit right, a heart for a right
    /// order with more to come, a sad face for a wrong one.</summary>
    public void SetExpression(bool isHappy, bool isHearth, bool isStars)
    {
        foreach (var o in orderSprite) o?.SetActive(false);
        var show = !isHappy ? sadExpression : !isHearth ? hearthExpression : isStars ? starBar : loveBar;
        foreach (var o in new[] { loveBar, starBar, sadExpression, hearthExpression })
            o?.SetActive(o == show);
    }

    public void ResetBubble()
    {
        starBar?.SetActive(false);
        loveBar?.SetActive(false);
        sadExpression?.SetActive(false);
        hearthExpression?.SetActive(false);
    }

    private void ShowShapeImage()
    {
        if (shapeImage == null) return;
        shapeImage.Enabled = true;
        shapeImage.GameObject.SetActive(true);
    }

    private void HideShape()
    {
        if (shapeImage != null)
        {
            shapeImage.Sprite = null;
            shapeImage.Enabled = false;
            shapeImage.GameObject.SetActive(false);
        }
        shapeMixImage?.GameObject.SetActive(false);
    }

    private void SetAnyResult(bool on)
    {
        if (orderBubbles != null && orderBubbles.HasParameter(AnyResultBool)) orderBubbles.SetBool(AnyResultBool, on);
    }

    private static Sprite? At(List<ShapeSet> sets, int set, int place) =>
        set >= 0 && set < sets.Count && place >= 0 && place < sets[set].spriteSet.Count ? sets[set].spriteSet[place] : null;

    /// <summary>A bun of the shape in the colour, no topping: the fill of a shape-and-colour order (its symbol is on the swatch beside it).</summary>
    private static Sprite? ColoredShape(int shape, int color)
    {
        if (CodeArt.Current is not { } art || RecipeContent.ProductPictures is not { } painter) return null;
        return art.FromPicture(ShapeColorKey + shape + "_" + color, scale => painter.Render(shape, -1, color, scale, symbol: false));
    }

    public const string ShapeColorKey = "shapecolor/";

    private ITexture? Swatch(int color)
    {
        if (color < 0 || color > (int)eColor.White) return null;
        while (ingredientsTexture.Count <= color) ingredientsTexture.Add(null);
        return ingredientsTexture[color] ??= CodeArt.Current?.Texture(SwatchArt.Svg(color), SwatchPixelScale);
    }

    private static Sprite? Symbol(int color)
    {
        var path = SwatchArt.SymbolPath(color);
        return CodeArt.Current is { } art && art.ReadSvg(path) is { } svg ? art.FromSvg(path, svg) : null;
    }

    private void DropTextures()
    {
        foreach (var t in ingredientsTexture) t?.Dispose();
        ingredientsTexture.Clear();
    }
}
