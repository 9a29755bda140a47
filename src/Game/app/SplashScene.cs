using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Audio;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds the splash screen: the maker's badge on a colour screen over the title card
/// (golden-hour shop front, title, loading bar, "tap to continue").
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public const string TapText = "Tap to continue";

    public static void Build(Scene scene, ArtSprites art)
    {
        var root = new GameObject("Splash", scene);
        root.AddComponent(new Canvas { SortingOrder = 1000 });
        var full = new RectF(0, 0, 1080, 1920);

        var card = GameUi.Layer("GameSplashImage", scene, root.Transform);
        var group = card.AddComponent(new CanvasGroup());
        group.Hide();
        var background = GameUi.Picture("Background", scene, card.Transform, art, "splash/background.svg", full.Center);
        background.Transform.Size = full.Size;
        var title = GameUi.Picture("Title", scene, card.Transform, art, "splash/title.svg", new Vector2(540, 560));
        title.GameObject.AddComponent(new Bob { Amplitude = 10f, Hz = 0.35f });

        var frame = GameUi.Picture("ProgressBG", scene, card.Transform, art, "splash/progress_frame.svg", new Vector2(540, 1520));
        var bar = GameUi.Picture("ProgressBar", scene, card.Transform, art, "splash/progress_fill.svg", new Vector2(540, 1520));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;

        var tap = GameUi.Node("TapToContinue", scene, card.Transform, new Vector2(540, 1660), new Vector2(760, 130));
        GameUi.Text("Label", scene, tap.Transform, TapText, new Vector2(30, 0), new Vector2(640, 110), GameUi.Heading(76));
        var paw = GameUi.Picture("Paw", scene, tap.Transform, art, "splash/tap_hint.svg", new Vector2(-330, 10), 0.8f);
        paw.GameObject.AddComponent(new Bob { Amplitude = 12f, Hz = 1.2f });
        tap.AddComponent(new Pulse());
        tap.SetActive(false);

        var color = GameUi.Fill("ColorScreen", scene, root.Transform, full, Color.FromHex("#FFE9C9"));
        var logo = GameUi.Picture("Logo", scene, root.Transform, art, "splash/maker_logo.svg", new Vector2(540, 900));
        var source = logo.GameObject.AddComponent(new AudioSource { Clip = SynthPresets.SoftBell(), Volume = 0.7f });
        logo.GameObject.AddComponent(new SplashSceneLoader
        {
            SplashSource = source,
            colorScreen = color,
            gameSplashImage = group,
            progressBar = bar,
            progressBG = frame.GameObject,
            tapToContinue = tap,
            logo = logo,
        });
    }
}
