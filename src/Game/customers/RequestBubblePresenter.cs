using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The order bubble over the counter as the player sees it: it pops open when a customer is ready, shows the
/// current order with the next one or two in the small previews, answers a delivery with the customer's face and
/// closes once the visit has nothing more to ask. The customer's speech balloon comes and goes with it. The queue
/// says when; everything here happens at once, in the step the queue asks.
/// </summary>
public sealed class RequestBubblePresenter : Component
{
    /// <summary>One bubble per counter slot; a customer uses the one at its <see cref="Client.shopID"/> (always 0).</summary>
    public Animator?[] Bubbles = [];

    /// <summary>The colour swatch of each bubble slot: 0 the current order, 1 the second, 2 the third.</summary>
    public RawImage?[] Swatches = [];

    /// <summary>The display of the current order and the previews of the second and third.</summary>
    public ClientRequestsData? Main;
    public ClientRequestsData? PreviewB;
    public ClientRequestsData? PreviewC;

    /// <summary>What the customer at the counter says.</summary>
    public NpcDialogueBalloon? Balloon;

    /// <summary>The bubble answering the last delivery.</summary>
    public Animator? Answering { get; private set; }

    protected override bool WantsTicks => false;

    public Animator? Bubble(int slot) => slot >= 0 && slot < Bubbles.Length ? Bubbles[slot] : null;

    /// <summary>Puts every bubble away.</summary>
    public void HideAll()
    {
        foreach (var b in Bubbles) b?.GameObject.SetActive(false);
    }

    public void HideBalloon() => Balloon?.GameObject.SetActive(false);

    /// <summary>The bubble shows the customer's current order; the next one or two wait in the small previews.</summary>
    public void LayOut(Client client)
    {
        var n = client.OrdersLeft;
        if (n == 3)
        {
            ShowOrder(2, 0, client, Main);
            ShowOrder(1, 1, client, PreviewB);
            ShowOrder(0, 2, client, PreviewC);
            PreviewB?.GameObject.SetActive(true);
            PreviewC?.GameObject.SetActive(true);
        }
        else if (n == 2)
        {
            ShowOrder(1, 0, client, Main);
            ShowOrder(0, 1, client, PreviewB);
            PreviewB?.GameObject.SetActive(true);
            PreviewC?.GameObject.SetActive(false);
        }
        else
        {
            ShowOrder(0, 0, client, Main);
            PreviewB?.GameObject.SetActive(false);
            PreviewC?.GameObject.SetActive(false);
        }
    }

    /// <summary>Shows order <paramref name="step"/> of the customer in one bubble slot.</summary>
    public void ShowOrder(int step, int previewID, Client client, ClientRequestsData? data)
    {
        if (data == null) return;
        var kinds = client.requestTypes;
        var books = client.RecipeTypes;
        var products = client.RecipeSubTypes;
        if (step < 0 || step >= kinds.Length || step >= books.Length || step >= products.Length) return;
        var recipe = Recipes.GetRecipe(books[step]);
        var product = recipe.ProductAt(products[step]);
        var shape = (int)(product?.shape ?? 0);
        var color = (int)(product?.color ?? 0);
        switch (kinds[step])
        {
            case eRequests.Color:
                Log.Info("SETUP COLOR: " + (eColor)color);
                var swatch = previewID >= 0 && previewID < Swatches.Length ? Swatches[previewID] : null;
                var texture = data.GetClientFillColor(recipe, color, client.id);
                if (swatch != null) swatch.Texture = texture;
                break;
            case eRequests.Shape:
                Log.Info("SETUP SHAPE: " + (eShape)shape);
                data.GetClientFeelSprite(recipe, shape, client.id);
                break;
            case eRequests.ColorShape:
                Log.Info("SETUP Color Shape: " + (eColor)color + "-" + (eShape)shape);
                data.SetShapeColorRequest(recipe, client.id, shape, color);
                break;
            case eRequests.Book:
                data.SetBookRequest(recipe, client.id);
                break;
            case eRequests.Result:
                data.SetResultRequest(recipe, client.id, product?.sprite);
                break;
        }
    }

    /// <summary>The customer stands at the counter: its bubble pops open and its balloon speaks.</summary>
    public void Open(Client client)
    {
        var bubble = Bubble(client.shopID);
        if (bubble != null)
        {
            bubble.GameObject.SetActive(true);
            bubble.Transform.Parent?.GameObject.SetActive(true);
            bubble.SetTrigger("Open");
        }
        if (Balloon != null)
        {
            Balloon.GameObject.SetActive(true);
            Balloon.EnableBalloon(client.id);
        }
    }

    /// <summary>The bubble keeps over <paramref name="client"/> while it stands at the counter.</summary>
    public void Follow(Client client) =>
        Bubble(client.shopID)?.Transform.Parent?.GameObject.GetComponent<FollowerUI>()?.SetNewTarget(client.Transform);

    /// <summary>A delivery was taken: the counter's bubble will answer it.</summary>
    public void TakeDelivery() => Answering = Bubble(0);

    /// <summary>
    /// The bubble answers with the customer's face: pleased (<paramref name="happy"/>), with love (<paramref name="hearth"/>)
    /// or, for the critic, stars. True when no later order waits in the previews, so the bubble closes after the answer;
    /// the balloon goes at once then.
    /// </summary>
    public bool Answer(bool happy, bool hearth, bool critic)
    {
        Answering?.SetTrigger("Open");
        ClientRequestsData.instance?.SetExpression(happy, hearth, critic);
        if ((PreviewB?.GameObject.ActiveInHierarchy ?? false) || (PreviewC?.GameObject.ActiveInHierarchy ?? false)) return false;
        HideBalloon();
        return true;
    }

    /// <summary>The answer is over: the face goes, and the bubble closes when <paramref name="close"/>.</summary>
    public void EndAnswer(bool close)
    {
        if (close) Answering?.SetTrigger("Close");
        ClientRequestsData.instance?.ResetBubble();
    }
}
