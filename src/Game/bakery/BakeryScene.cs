using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// Builds the game scene: the bakery of the current kitchen with its camera, the baker bunny, the front door
/// with its lamp and the crowd behind it, the mixing table, the customer line and the screen layer.
/// </summary>
public static class BakeryScene
{
    public const string Name = "Game";
    public const string LayoutPath = "layout/bakery.json";

    /// <summary>The door lamp's glow, shown while the shop is open.</summary>
    public const string DoorLightName = "BGLight";
    public const string DoorLeafName = "door_leaf";
    public const string DoorLightPiece = "door_light";
    /// <summary>The back wall: the surface a drag pans the room on.</summary>
    public const string WallPiece = "wall";

    public static void Build(Scene scene, ArtSprites art) => Build(scene, art, CodeArt.Current);

    public static void Build(Scene scene, ArtSprites art, CodeArt? codeArt)
    {
        var layout = ArtLayoutLoader.LoadRoom(art.Library, LayoutPath);
        var cameraGo = new GameObject("Main Camera", scene);
        var camera = cameraGo.AddComponent(new Camera { Background = Color.FromHex("#FFF1D6") });
        var view = layout?.Camera ?? new CameraLayout(1080, 1920, 0, 0, 0);
        camera.ViewHeight = view.ViewHeight;
        cameraGo.Transform.LocalPosition = new Vector2(view.StartX + view.ViewWidth / 2, view.ViewHeight / 2);
        if (layout == null) return;

        var bakery = new GameObject("Bakery", scene);
        var background = new GameObject("Background", scene, bakery.Transform);
        var kitchen = background.AddComponent(new KitchenBackground());
        var groups = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var piece in layout.Pieces)
        {
            var sprite = art.Get(piece.Art, new Vector2(piece.PivotX, piece.PivotY));
            var name = piece.Name == DoorLightPiece ? DoorLightName : piece.Name;
            // Pieces of a group (the waiting crowd) hang under one object that moves and fades them together.
            var parent = background.Transform;
            if (piece.Group.Length > 0 && !groups.TryGetValue(piece.Group, out parent!))
            {
                parent = new GameObject(piece.Group, scene, background.Transform).Transform;
                groups[piece.Group] = parent;
            }
            var go = new GameObject(name, scene, parent);
            var size = sprite?.Size ?? Vector2.Zero;
            go.Transform.LocalPosition = new Vector2(piece.X + piece.PivotX * size.X, piece.Y + piece.PivotY * size.Y);
            var renderer = go.AddComponent(new SpriteRenderer { SortingOrder = piece.Order * 100 });
            renderer.Sprite = sprite;
            if (piece.Name == WallPiece)
            {
                // A drag on the wall pans the room sideways (presses on what stands before it go to that instead).
                renderer.RaycastTarget = true;
                go.AddComponent(new CameraDrag { cameraToMove = camera, limitMinX = view.ViewWidth / 2 + view.MinX, limitMaxX = view.ViewWidth / 2 + view.MaxX });
            }
            if (piece.Name == DoorLeafName)
            {
                var back = piece.BackArt.Length > 0 ? art.Get(piece.BackArt, new Vector2(piece.PivotX, piece.PivotY)) : null;
                kitchen.Doors = go.AddComponent(new Animator { Controller = ShopAnimations.Door(sprite, back) });
            }
            if (piece.Name == DoorLightPiece)
            {
                go.AddComponent(new SoftToggle());
                // Dark until the shop opens.
                go.SetActive(false);
            }
        }
        var dresser = new GameObject("ShopChanger", scene, bakery.Transform);
        var changer = dresser.AddComponent(new ShopChanger { backgrounds = [kitchen] });

        BakerBunny? baker = null;
        foreach (var character in layout.Characters)
        {
            if (character.StandIn) continue;
            var parts = ArtLayoutLoader.LoadParts(art.Library, character.Layout);
            if (parts == null) continue;
            var go = new GameObject(character.Name == "baker" ? "Baker" : character.Name, scene, bakery.Transform);
            go.Transform.LocalPosition = new Vector2(character.X, character.Y);
            go.Transform.LocalScale = new Vector2(character.Mirror ? -character.Scale : character.Scale, character.Scale);
            var bunny = BakerBunny.Assemble(go, parts, art, character.Order * 100, seed: 11);
            if (character.Name == "baker") baker = bunny;
        }
        var bunnyAnimator = baker?.AddSleep(art, codeArt);

        var table = MixingTableScene.Build(scene, bakery.Transform, background.Transform, layout, codeArt, bunnyAnimator);
        changer.ingredientDoors = [table.Doors];

        var settings = new GameObject("Settings", scene);
        settings.AddComponent(new SoundSettings());
        settings.AddComponent(new PlayBackgroundAudio());
        if (codeArt != null)
        {
            CustomerScene.Build(scene, bakery.Transform, background.Transform, layout, art, codeArt, bunnyAnimator);
            ShowcaseScene.Build(scene, bakery.Transform, layout, codeArt, bunnyAnimator);
            new GameObject("BakeryKeys", scene).AddComponent(new BakeryKeys());
            CanvasManager.Build(scene, codeArt);
            OnlineScene.Build(scene, codeArt);
            new GameObject("Notifications", scene).AddComponent(new NotificationManager());
        }
        ChatScene.Build(scene, codeArt);
    }
}
