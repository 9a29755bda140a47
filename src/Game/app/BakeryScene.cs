/*
 * Turns the room layout into scene objects in one pass: camera first, then background pieces, then
 * characters, the last two under a shared Bakery root. A room that does not load leaves only the
 * camera, set to a default view. A character without loadable parts is skipped and the others are
 * still built.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>Builds the game scene: the bakery of the current kitchen with its camera and the baker bunny.</summary>
public static class BakeryScene
{
    public const string Name = "Game";
    public const string LayoutPath = "layout/bakery.json";

    public static void Build(Scene scene, ArtSprites art)
    {
        var layout = ArtLayoutLoader.LoadRoom(art.Library, LayoutPath);
        var cameraGo = new GameObject("Main Camera", scene);
        var camera = cameraGo.AddComponent(new Camera { Background = Color.FromHex("#FFF1D6") });
        var view = layout?.Camera ?? new CameraLayout(1080, 1920, 0, 0, 0);
        camera.ViewHeight = view.ViewHeight;
        // StartX is the view's left edge but the camera sits at its centre: a 1080 by 1920 view
        // starting at 0 gives (540, 960).
        cameraGo.Transform.LocalPosition = new Vector2(view.StartX + view.ViewWidth / 2, view.ViewHeight / 2);
        if (layout == null) return;

        var bakery = new GameObject("Bakery", scene);
        var background = new GameObject("Background", scene, bakery.Transform);
        foreach (var piece in layout.Pieces)
        {
            var sprite = art.Get(piece.Art, new Vector2(piece.PivotX, piece.PivotY));
            var go = new GameObject(piece.Name, scene, background.Transform);
            var size = sprite?.Size ?? Vector2.Zero;
            // The object stands at its pivot, so X 100 with width 200 and pivot 0.5 gives 200;
            // without a sprite the size is zero and X, Y stay as they are.
            go.Transform.LocalPosition = new Vector2(piece.X + piece.PivotX * size.X, piece.Y + piece.PivotY * size.Y);
            go.AddComponent(new SpriteRenderer { SortingOrder = piece.Order * 100 }).Sprite = sprite;
        }

        foreach (var character in layout.Characters)
        {
            if (character.StandIn) continue;
            var parts = ArtLayoutLoader.LoadParts(art.Library, character.Layout);
            if (parts == null) continue;
            var go = new GameObject(character.Name == "baker" ? "Baker" : character.Name, scene, bakery.Transform);
            go.Transform.LocalPosition = new Vector2(character.X, character.Y);
            go.Transform.LocalScale = new Vector2(character.Mirror ? -character.Scale : character.Scale, character.Scale);
            // The same factor of 100 as for the pieces keeps both on one sorting scale.
            BakerBunny.Assemble(go, parts, art, character.Order * 100, seed: 11);
        }
    }
}
