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
        // An unfinished first run starts again from a fresh save, before anything reads it.
        FirstRunSave.Prepare();
        var layout = ArtLayoutLoader.LoadRoom(art.Library, LayoutPath);
        var cameraGo = new GameObject("Main Camera", scene);
        var camera = cameraGo.AddComponent(new Camera { Background = Color.FromHex("#FFF1D6") });
        var view = layout?.Camera ?? new CameraLayout(1080, 1920, 0, 0, 0);
        camera.ViewHeight = view.ViewHeight;
        cameraGo.Transform.LocalPosition = new Vector2(view.StartX + view.ViewWidth / 2, view.ViewHeight / 2);
        if (layout == null) return;

        var bakery = new GameObject("Bakery", scene);
        var background = new GameObject("Background", scene, bakery.Transform);
        var kitchen = KitchenRoom.Build(scene, background.Transform, layout, art, 0, withShared: true, camera, view);
        var dresser = new GameObject("ShopChanger", scene, bakery.Transform);
        var changer = dresser.AddComponent(new ShopChanger { backgroundParent = background.Transform, tempBack = kitchen });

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

        var table = MixingTableScene.Build(scene, bakery.Transform, kitchen.Transform, layout, codeArt, bunnyAnimator);
        ProgressionScreens.BuildWorld(scene, bakery.Transform, baker?.GameObject, codeArt);
        changer.ingredientDoors = [table.Doors];

        var settings = new GameObject("Settings", scene);
        settings.AddComponent(new SoundSettings());
        settings.AddComponent(new PlayBackgroundAudio());
        if (codeArt != null)
        {
            CustomerScene.Build(scene, bakery.Transform, kitchen.Transform, layout, art, codeArt, bunnyAnimator);
            changer.backgrounds = KitchenTemplates(scene, art, codeArt, camera, view);
            ShowcaseScene.Build(scene, bakery.Transform, layout, codeArt, bunnyAnimator);
            new GameObject("BakeryKeys", scene).AddComponent(new BakeryKeys());
            var canvas = CanvasManager.Build(scene, codeArt);
            // The bell sits on the counter while the shop is shut: the table puts it out, the door sign offers it.
            if (canvas.daily is { } daily)
            {
                table.Table.BellButton = daily.Bell.GameObject;
                if (kitchen.timer != null) kitchen.timer.Bell = daily.Bell.GameObject;
            }
            // The screens that add themselves over the bakery (kitchen runs, the arcade).
            SceneAddOns.BuildAll(scene, codeArt);
            var online = OnlineScene.Build(scene, codeArt);
            canvas.GameObject.GetComponent<StepAsideUnderWindows>()?.Add(online?.Transform.Find("MoreGamesButtonCanvas/Layer/" + OnlineScene.ButtonName)?.GameObject);
            new GameObject("Notifications", scene).AddComponent(new NotificationManager());
        }
        var chat = ChatScene.Build(scene, codeArt);
        // A card or the album is pictured for sharing without a hint standing over it (faded, not switched off, so
        // a line on show keeps typing and can still be tapped away).
        var chatFade = chat.GameObject.AddComponent(new CanvasGroup());
        foreach (var root in scene.Roots)
            foreach (var taker in root.GetComponentsInChildren<BFDTakeScreenshotAndShare>(includeInactive: true))
                taker.canvasToHide = [.. taker.canvasToHide, chatFade];
        TutorialGuide.Build(scene, codeArt);
        IntroTutorial.Build(scene, new IntroTutorial.Targets { Baker = baker?.GameObject, Table = table.Table.GameObject });
    }

    /// <summary>Each kitchen's room as a template: its pieces, then the crowd and the sign on its door.</summary>
    private static Func<Transform, KitchenBackground?>?[] KitchenTemplates(Scene scene, ArtSprites art, CodeArt codeArt, Camera camera, CameraLayout view)
    {
        var templates = new Func<Transform, KitchenBackground?>?[KitchenRoom.LayoutPaths.Length];
        for (var k = 0; k < templates.Length; k++)
        {
            var kitchen = k;
            templates[k] = parent =>
            {
                var layout = ArtLayoutLoader.LoadRoom(art.Library, KitchenRoom.LayoutPath(kitchen));
                if (layout == null) return null;
                var room = KitchenRoom.Build(scene, parent, layout, art, kitchen, withShared: false, camera, view);
                CustomerScene.DressFront(scene, room.Transform, layout, codeArt);
                return room;
            };
        }
        return templates;
    }
}
