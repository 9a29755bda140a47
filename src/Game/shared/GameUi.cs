using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>Small helpers for building the game's screens in code, in reference units (origin top-left).</summary>
public static class GameUi
{
    public static readonly Color TextBrown = Color.FromHex("#5A3A2E");
    public static readonly Color Cream = Color.FromHex("#FFF7E8");

    public static GameObject Node(string name, Scene scene, Transform? parent, Vector2 position, Vector2 size)
    {
        var go = parent == null ? new GameObject(name, scene) : new GameObject(name, scene, parent);
        go.Transform.LocalPosition = position;
        go.Transform.Size = size;
        return go;
    }

    /// <summary>A container whose local space is the canvas's own (origin top-left, full size).</summary>
    public static GameObject Layer(string name, Scene scene, Transform parent)
    {
        var go = Node(name, scene, parent, Vector2.Zero, new Vector2(1080, 1920));
        go.Transform.Pivot = Vector2.Zero;
        return go;
    }

    /// <summary>An image of an SVG at its own size, centred on <paramref name="position"/>.</summary>
    public static Image Picture(string name, Scene scene, Transform parent, ArtSprites art, string path, Vector2 position, float scale = 1f)
    {
        var sprite = art.Get(path);
        var go = Node(name, scene, parent, position, (sprite?.Size ?? Vector2.Zero) * scale);
        return go.AddComponent(new Image { Sprite = sprite });
    }

    /// <summary>A flat colour over a rectangle.</summary>
    public static Image Fill(string name, Scene scene, Transform parent, RectF rect, Color color)
    {
        var go = Node(name, scene, parent, rect.Center, rect.Size);
        return go.AddComponent(new Image { Color = color });
    }

    /// <summary>Cream lettering with the brown outline and a soft shadow: the look of the game's headings.</summary>
    public static TextStyle Heading(float size) => new()
    {
        Size = size,
        Fill = Cream,
        Outline = new TextOutline(TextBrown, size * 0.16f),
        Shadow = new TextShadow(TextBrown.WithAlpha(0.35f), 0f, size * 0.08f, size * 0.06f),
        Align = TextAlign.Center,
        VerticalAlign = TextVerticalAlign.Middle,
        AutoSize = true,
        MinSize = size * 0.5f,
        MaxSize = size,
    };

    /// <summary>Brown lettering centred in its box, shrinking down to <paramref name="minSize"/> to fit: the game's plain text.</summary>
    public static TextStyle Body(float size, float minSize) => new()
    {
        Size = size,
        Fill = TextBrown,
        Align = TextAlign.Center,
        VerticalAlign = TextVerticalAlign.Middle,
        AutoSize = true,
        MinSize = minSize,
        MaxSize = size,
    };

    /// <summary>A number that changes often (coins, gems, scores): drawn from shared digit pictures, never re-painted.</summary>
    public static CounterLabel Counter(string name, Scene scene, Transform parent, Vector2 position, Vector2 box, TextStyle style)
    {
        var go = Node(name, scene, parent, position, box);
        return go.AddComponent(new CounterLabel { Style = style });
    }

    public static Label Text(string name, Scene scene, Transform parent, string text, Vector2 position, Vector2 box, TextStyle style)
    {
        var go = Node(name, scene, parent, position, box);
        var label = go.AddComponent(new Label());
        label.Style = style;
        label.Text = text;
        return label;
    }
}
