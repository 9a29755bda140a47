using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds the order bubble over the counter: the main bubble (it pops open from its tail), the order picture
/// in it, the swatch and the shape plate, the four reactions, and the two small bubbles for the orders after
/// the current one. Placement follows layout/request_bubble.json and the pictures are the artist's (ui/...)
/// when they are there; otherwise our own drawings stand in at the same places.
/// </summary>
public static class RequestBubbleBuilder
{
    public const string LayoutPath = "layout/request_bubble.json";
    public const int Order = 2600;

    /// <summary>The pieces of the bubble, and the presenter that shows them as the queue says.</summary>
    public sealed record Parts(FollowerUI Holder, Animator Bubble, ClientRequestsData Main, ClientRequestsData PreviewB,
        ClientRequestsData PreviewC, RawImage[] Swatches, RequestBubblePresenter Presenter);

    /// <summary>The code-drawn bubble's own measures, used when the artist's are missing.</summary>
    private static readonly RequestBubbleLayout StandIn = new(
        new SizeLayout(320, 300), new RectLayout(70, 38, 180, 180), new PointLayout(160, 128), new PointLayout(92, 282),
        new RectLayout(226, 166, 92, 92), new RectLayout(90, 58, 140, 140),
        [new PreviewLayout(330, 10, new PointLayout(415, 95)), new PreviewLayout(350, 150, new PointLayout(435, 235))]);

    /// <param name="at">Where the order picture's centre goes (the room's request_bubble spot).</param>
    public static Parts Build(Scene scene, Transform parent, Vector2 at, CodeArt art)
    {
        var drawn = art.HasFile(LayoutPath) && art.HasFile("ui/bubble_main.svg");
        var layout = (drawn ? ArtLayoutLoader.LoadRequestBubble(art.Library, LayoutPath) : null) ?? StandIn;
        drawn &= !ReferenceEquals(layout, StandIn);
        var centre = V(layout.PictureCentre);

        var holder = new GameObject("RequestBubbles", scene, parent);
        holder.Transform.LocalPosition = at;
        var follower = holder.AddComponent(new FollowerUI { OriginalPosition = at });

        // The bubble pops open from its tail, so the animated object sits on the tail's tip.
        var tail = V(layout.TailTip) - centre;
        var bubble = new GameObject("ClientRequestBubble", scene, holder.Transform);
        bubble.Transform.LocalPosition = tail;
        var size = new Vector2(layout.Size.Width, layout.Size.Height);
        Picture(scene, bubble.Transform, "Bubble", Art(art, drawn, "ui/bubble_main.svg", () => RequestArt.MainBubble()),
            size / 2 - centre - tail, size, Order);
        var request = new GameObject("Request", scene, bubble.Transform);
        request.Transform.LocalPosition = -tail;
        var pictureSize = MathF.Min(layout.Picture.Width, layout.Picture.Height);
        var swatchAt = new Vector2(layout.Swatch.X + layout.Swatch.Width / 2, layout.Swatch.Y + layout.Swatch.Height / 2) - centre;
        var (main, swatch0) = Display(scene, request, art, drawn, pictureSize, swatchAt, layout.Swatch.Width, Order + 10, main: true);
        AddReactions(scene, main, request.Transform, art, drawn, MathF.Min(layout.Reaction.Width, layout.Reaction.Height), Order + 14);
        var animator = bubble.AddComponent(new Animator { Controller = ShopAnimations.Bubble() });
        main.orderBubbles = animator;
        bubble.SetActive(false);

        var previews = new List<(ClientRequestsData, RawImage)>();
        for (var i = 0; i < 2; i++)
        {
            var p = i < layout.Previews.Count ? layout.Previews[i] : StandIn.Previews[i];
            previews.Add(Preview(scene, holder.Transform, i == 0 ? "PreviewB" : "PreviewC", art, drawn, p, centre));
        }
        RawImage[] swatches = [swatch0, previews[0].Item2, previews[1].Item2];
        var presenter = holder.AddComponent(new RequestBubblePresenter
        {
            Bubbles = [animator],
            Swatches = swatches,
            Main = main,
            PreviewB = previews[0].Item1,
            PreviewC = previews[1].Item1,
        });
        return new Parts(follower, animator, main, previews[0].Item1, previews[1].Item1, swatches, presenter);
    }

    /// <summary>One request display: every kind of order picture in one place. It sits on <paramref name="host"/>.</summary>
    private static (ClientRequestsData Data, RawImage Swatch) Display(Scene scene, GameObject host, CodeArt art, bool drawn,
        float size, Vector2? besideAt, float besideSize, int order, bool main)
    {
        var box = new Vector2(size, size);
        // A colour order: the swatch fills the picture.
        var (swatchGo, swatch, swatchSymbol) = Swatch(scene, host.Transform, "Swatch", art, drawn, Vector2.Zero, size * 0.86f, order);
        // A shape order: the shape's outline on a little plate.
        var shape = Picture(scene, host.Transform, "Shape", null, Vector2.Zero, box * 0.6f, order + 1);
        if (drawn) Picture(scene, shape.Transform, "Plate", art.FromSvg("ui/shape_outline_frame.svg", art.ReadSvg("ui/shape_outline_frame.svg")!),
            Vector2.Zero, box * 0.95f, order);
        var book = Picture(scene, host.Transform, "Book", null, Vector2.Zero, box, order);
        var shapeMix = Picture(scene, host.Transform, "ShapeMix", null, Vector2.Zero, box * 0.6f, order + 2);
        // Shape and colour: the colour waits beside the plate (inside the bubble's corner).
        var beside = besideAt ?? new Vector2(size * 0.42f, size * 0.36f);
        var (colorMixGo, colorMix, colorMixSymbol) = Swatch(scene, host.Transform, "ColorMix", art, drawn, beside, besideAt == null ? size * 0.38f : besideSize, order + 3);
        var result = Picture(scene, host.Transform, "Result", null, Vector2.Zero, box, order);
        var any = Picture(scene, host.Transform, "Any", Art(art, drawn, "ui/any.svg", null), Vector2.Zero, box * 0.8f, order).GameObject;
        var data = new ClientRequestsData
        {
            isMainRequest = main,
            textureImage = swatchGo,
            shapeImage = shape,
            bookImage = book,
            colorMixImage = colorMix,
            shapeMixImage = shapeMix,
            resultImage = result,
            anyResultImage = any,
            swatchSymbol = swatchSymbol,
            colorMixSymbol = colorMixSymbol,
            orderSprite = [swatchGo, shape.GameObject, book.GameObject, shapeMix.GameObject, colorMixGo, result.GameObject, any],
        };
        // Both kitchens' covers, by cookbook type.
        for (var k = 0; k < 2; k++)
            for (var r = 1; r <= Recipes.TotalRecipes; r++)
            {
                var cover = ProductArt.BookPath(k, r);
                data.clientRequestBooks.Add(new LazySprite(() => art.ReadSvg(cover) is { } svg ? art.FromSvg(cover, svg) : null));
            }
        data.DeactivateAllClientRequests(0);
        host.AddComponent(data).Created();
        return (data, swatch);
    }

    private static void AddReactions(Scene scene, ClientRequestsData data, Transform parent, CodeArt art, bool drawn, float size, int order)
    {
        var box = new Vector2(size, size);
        data.loveBar = Picture(scene, parent, "LoveBar", Art(art, drawn, "ui/reaction_happy.svg", RequestArt.LoveBar), Vector2.Zero, box, order).GameObject;
        data.starBar = Picture(scene, parent, "StarBar", Art(art, drawn, "ui/reaction_critic_star.svg", RequestArt.Star), Vector2.Zero, box, order).GameObject;
        data.sadExpression = Picture(scene, parent, "Sad", Art(art, drawn, "ui/reaction_sad.svg", RequestArt.Sad), Vector2.Zero, box, order).GameObject;
        data.hearthExpression = Picture(scene, parent, "Heart", Art(art, drawn, "ui/reaction_heart.svg", RequestArt.Heart), Vector2.Zero, box, order).GameObject;
        data.ResetBubble();
    }

    /// <summary>A small bubble for a later order; its display sits on the bubble, so showing it shows the bubble.</summary>
    private static (ClientRequestsData, RawImage) Preview(Scene scene, Transform holder, string name, CodeArt art, bool drawn,
        PreviewLayout p, Vector2 mainCentre)
    {
        var go = new GameObject(name, scene, holder);
        var pictureAt = V(p.PictureCentre);
        go.Transform.LocalPosition = pictureAt - mainCentre;
        var sprite = Art(art, drawn, "ui/bubble_preview.svg", RequestArt.PreviewBubble);
        var size = sprite?.Size ?? new Vector2(150, 160);
        var boxCentre = new Vector2(p.X, p.Y) + size / 2;
        Picture(scene, go.Transform, "Bubble", sprite, boxCentre - pictureAt, size, Order);
        var result = Display(scene, go, art, drawn, drawn ? 92f : 104f, null, 0f, Order + 10, main: false);
        go.SetActive(false);
        return result;
    }

    /// <summary>A swatch: the colour (a raw image the queue fills) and, with the artist's art, its frame over it.</summary>
    /// <summary>
    /// A swatch: the colour (a raw image the queue fills), with the artist's art its frame over it, and on the frame's
    /// rim the colour's symbol while colour-blind symbols are on.
    /// </summary>
    private static (GameObject, RawImage, Image) Swatch(Scene scene, Transform parent, string name, CodeArt art, bool drawn, Vector2 at, float size, int order)
    {
        var go = new GameObject(name, scene, parent);
        go.Transform.LocalPosition = at;
        go.Transform.Size = new Vector2(size, size);
        var raw = go.AddComponent(new RawImage { SortingOrder = order });
        if (drawn) Picture(scene, go.Transform, "Frame", art.FromSvg("ui/swatch_frame.svg", art.ReadSvg("ui/swatch_frame.svg")!),
            Vector2.Zero, new Vector2(size, size), order + 1);
        var symbol = Picture(scene, go.Transform, "Symbol", null, new Vector2(size, size) * 0.34f, new Vector2(size, size) * 0.42f, order + 2);
        go.AddComponent(new ColorBlindBadge { Target = symbol.GameObject });
        return (go, raw, symbol);
    }

    private static Sprite? Art(CodeArt art, bool drawn, string path, Func<string>? standIn)
    {
        if (drawn && art.ReadSvg(path) is { } svg) return art.FromSvg(path, svg);
        return standIn == null ? null : art.FromSvg(path + "#standin", standIn());
    }

    private static Image Picture(Scene scene, Transform parent, string name, Sprite? sprite, Vector2 at, Vector2 size, int order)
    {
        var go = new GameObject(name, scene, parent);
        go.Transform.LocalPosition = at;
        go.Transform.Size = size;
        return go.AddComponent(new Image { Sprite = sprite, PreserveAspect = true, SortingOrder = order });
    }

    private static Vector2 V(PointLayout p) => new(p.X, p.Y);
}
