using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// One kitchen's room, put together from its room layout: the wall, floor, window, door with its lamp and the
/// crowd pieces, the counter and the mixing table's top. Each kitchen has a layout of its own
/// (<see cref="LayoutPaths"/>); the rest of the bakery (the table's jars and places, the customers, the screens)
/// is the same in every kitchen and stays when the room is changed.
/// </summary>
public static class KitchenRoom
{
    /// <summary>The room layout of each kitchen.</summary>
    public static readonly string[] LayoutPaths = [BakeryScene.LayoutPath, "layout/bakery_1.json"];

    /// <summary>Pieces the bakery takes over when it is built and keeps in every kitchen (the bowl's front rim
    /// joins the cooking table), so later rooms leave them out.</summary>
    private static readonly HashSet<string> Shared = new(StringComparer.Ordinal) { "mixing_bowl_front" };

    public static string LayoutPath(int kitchen) => kitchen >= 0 && kitchen < LayoutPaths.Length ? LayoutPaths[kitchen] : LayoutPaths[0];

    /// <summary>Builds kitchen <paramref name="kitchen"/>'s room under <paramref name="parent"/>; the first room built
    /// keeps the shared pieces, the others leave them out.</summary>
    public static KitchenBackground Build(Scene scene, Transform parent, RoomLayout layout, ArtSprites art, int kitchen, bool withShared,
        Camera? camera = null, CameraLayout? view = null)
    {
        var room = new GameObject("Kitchen_" + kitchen.ToString(System.Globalization.CultureInfo.InvariantCulture), scene, parent);
        var background = room.AddComponent(new KitchenBackground { kitchen = kitchen });
        var groups = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var piece in layout.Pieces)
        {
            if (!withShared && Shared.Contains(piece.Name)) continue;
            var sprite = art.Get(piece.Art, new Vector2(piece.PivotX, piece.PivotY));
            var name = piece.Name == BakeryScene.DoorLightPiece ? BakeryScene.DoorLightName : piece.Name;
            // Pieces of a group (the waiting crowd) hang under one object that moves and fades them together.
            var at = room.Transform;
            if (piece.Group.Length > 0 && !groups.TryGetValue(piece.Group, out at!))
            {
                at = new GameObject(piece.Group, scene, room.Transform).Transform;
                groups[piece.Group] = at;
            }
            var go = new GameObject(name, scene, at);
            var size = sprite?.Size ?? Vector2.Zero;
            go.Transform.LocalPosition = new Vector2(piece.X + piece.PivotX * size.X, piece.Y + piece.PivotY * size.Y);
            var renderer = go.AddComponent(new SpriteRenderer { SortingOrder = piece.Order * 100 });
            renderer.Sprite = sprite;
            if (piece.Name == BakeryScene.WallPiece && camera != null && view != null)
            {
                // A drag on the wall pans the room sideways (presses on what stands before it go to that instead).
                renderer.RaycastTarget = true;
                go.AddComponent(new CameraDrag { cameraToMove = camera, limitMinX = view.ViewWidth / 2 + view.MinX, limitMaxX = view.ViewWidth / 2 + view.MaxX });
            }
            if (piece.Name == BakeryScene.DoorLeafName)
            {
                var back = piece.BackArt.Length > 0 ? art.Get(piece.BackArt, new Vector2(piece.PivotX, piece.PivotY)) : null;
                background.Doors = go.AddComponent(new Animator { Controller = ShopAnimations.Door(sprite, back) });
            }
            if (piece.Name == BakeryScene.DoorLightPiece)
            {
                go.AddComponent(new SoftToggle());
                // Dark until the shop opens.
                go.SetActive(false);
                background.DoorLight = go;
            }
        }
        return background;
    }
}
