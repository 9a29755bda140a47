using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// One request display of the bubble: it shows one order (a product, a colour, a shape, both, or a cookbook)
/// and, on the current order's display, the customer's reaction after a delivery. The queue owns three: the
/// current order and the next two. Shape pictures come from the ordered cookbook for now; the per-kitchen
/// outline sets come with the request artwork.
/// </summary>
public sealed class ClientRequestsData : Component
{
    public const float SwatchPixelScale = 1.5f;

    /// <summary>The display of the current order.</summary>
    public static ClientRequestsData? instance;

    static ClientRequestsData() => Runtime.Booted += _ => instance = null;

    public bool isMainRequest;
    /// <summary>Holds the colour swatch (the swatch itself is the queue's raw image of this slot).</summary>
    public GameObject? textureImage;
    public Image? shapeImage;
    public Image? bookImage;
    public RawImage? colorMixImage;
    public Image? shapeMixImage;
    public Image? resultImage;
    public GameObject? anyResultImage;
    /// <summary>Swatch textures by <see cref="eColor"/>, made when first asked for.</summary>
    public List<ITexture?> ingredientsTexture = new();
    /// <summary>Cookbook covers, entry id − 1 for cookbooks 1 to 6 (the recipe's own cover when missing).</summary>
    public List<Sprite?> clientRequestBooks = new();
    /// <summary>The order pictures, hidden while a reaction shows.</summary>
    public GameObject?[] orderSprite = [];
    public GameObject? loveBar;
    public GameObject? starBar;
    public GameObject? sadExpression;
    public GameObject? hearthExpression;
    /// <summary>How many tutorial requests were handed out.</summary>
    public int tutItt;

    private static readonly eRequests[] TutorialKinds =
        [eRequests.Color, eRequests.Result, eRequests.Shape, eRequests.ColorShape, eRequests.Color, eRequests.Result];

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        if (instance == null && isMainRequest) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        foreach (var t in ingredientsTexture) t?.Dispose();
        ingredientsTexture.Clear();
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

    /// <summary>Shows a colour order and gives the swatch for it.</summary>
    public ITexture? GetClientFillColor(RecipeData recipe, int color, int clientID)
    {
        DeactivateAllClientRequests(clientID);
        textureImage?.SetActive(true);
        Log.Info("COLOR cast index: " + (eColor)color);
        return (instance ?? this).Swatch(color);
    }

    public void GetClientFeelSprite(RecipeData recipe, int shape, int clientID)
    {
        DeactivateAllClientRequests(clientID);
        ShowShapeImage();
        FindSprite(recipe, shape, false);
    }

    public void SetShapeColorRequest(RecipeData recipe, int clientID, int shape, int color)
    {
        DeactivateAllClientRequests(clientID);
        shapeMixImage?.GameObject.SetActive(true);
        ShowShapeImage();
        FindSprite(recipe, shape, true);
        // The shape's fill comes with the request artwork; until then the plate shows the outline alone.
        if (shapeMixImage != null && shapeMixImage.Sprite == null) shapeMixImage.GameObject.SetActive(false);
        // The colour waits beside the shape.
        if (colorMixImage != null)
        {
            colorMixImage.Texture = Swatch(color);
            colorMixImage.GameObject.SetActive(true);
        }
    }

    public void SetBookRequest(RecipeData recipe, int clientID)
    {
        DeactivateAllClientRequests(clientID);
        if (bookImage == null) return;
        bookImage.GameObject.SetActive(true);
        var i = recipe.id - 1;
        bookImage.Sprite = i >= 0 && i < clientRequestBooks.Count && clientRequestBooks[i] != null ? clientRequestBooks[i] : recipe.BookSprite;
    }

    public void SetResultRequest(RecipeData recipe, int clientID, Sprite? productSprite)
    {
        DeactivateAllClientRequests(clientID);
        if (resultImage == null) return;
        resultImage.Sprite = productSprite;
        resultImage.GameObject.SetActive(productSprite != null);
    }

    public void SetAnyRequest(RecipeData recipe, int clientID)
    {
        DeactivateAllClientRequests(clientID);
        anyResultImage?.SetActive(true);
    }

    /// <summary>Puts the picture of <paramref name="shape"/> on the shape image, if the recipe has that shape.</summary>
    public void FindSprite(RecipeData recipe, int shape, bool isShapeColor)
    {
        var sprite = recipe.GetFeelSprite((eShape)shape);
        if (shapeImage != null)
        {
            shapeImage.Sprite = sprite;
            // A shape the cookbook does not have shows no picture rather than a blank card.
            if (sprite == null) shapeImage.Enabled = false;
        }
        // No fill pictures yet: a shape-and-colour order shows the outline with the colour beside it.
        if (isShapeColor && shapeMixImage != null) shapeMixImage.Sprite = null;
    }

    public void DeactivateAllClientRequests(int clientID)
    {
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

    private ITexture? Swatch(int color)
    {
        if (color < 0 || color > (int)eColor.White) return null;
        while (ingredientsTexture.Count <= color) ingredientsTexture.Add(null);
        return ingredientsTexture[color] ??= CodeArt.Current?.Texture(SwatchSvg((eColor)color), SwatchPixelScale);
    }

    /// <summary>The swatch of a colour: the food art's (with its pattern and symbol), the UI's disc in that colour,
    /// or our own blob.</summary>
    private static string SwatchSvg(eColor color)
    {
        if (CodeArt.Current?.ReadSvg(ProductArt.SwatchPath((int)color)) is { } drawn) return drawn;
        const string blank = "#FFFDFA";
        var fill = CodeArt.Current?.ReadSvg("ui/swatch_fill.svg");
        return fill != null && fill.Contains(blank, StringComparison.OrdinalIgnoreCase)
            ? fill.Replace(blank, ProductPalette.Main(color), StringComparison.OrdinalIgnoreCase)
            : BunArt.Swatch(color);
    }
}
