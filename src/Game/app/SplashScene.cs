/*
 * Assembles the splash as one canvas in a 1080 by 1920 space and leaves it in its starting state:
 * title card hidden, progress bar empty, tap hint inactive, colour screen and logo in front. Build
 * loads nothing and plays nothing itself. It passes the parts that change to a SplashSceneLoader
 * on the logo, and the title variants to LocalizeSplashscreen on the card.
 */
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

    /// <summary>
    /// Build and ArtPaths share these paths; a picture added to Build has to be listed in ArtPaths
    /// too, or it is not painted ahead.
    /// </summary>
    public const string BackgroundArt = "splash/background.svg";
    public const string ProgressFrameArt = "splash/progress_frame.svg";
    public const string ProgressFillArt = "splash/progress_fill.svg";
    public const string TapHintArt = "splash/tap_hint.svg";
    public const string MakerLogoArt = "splash/maker_logo.svg";

    /// <summary>The pictures the splash is built from (painted ahead at boot).</summary>
    public static readonly string[] ArtPaths =
        [BackgroundArt, SplashTitleArt.EnglishTitle, ProgressFrameArt, ProgressFillArt, TapHintArt, MakerLogoArt];

    public static void Build(Scene scene, ArtSprites art, CodeArt? codeArt = null)
    {
        // The language's fonts and materials, kept for the whole run (the splash's objects join the game scene).
        new GameObject("LanguageController", scene).AddComponent(new LanguageController());
        // The language controller is a separate object outside this root, so removing the splash
        // tree does not take it away.
        var root = new GameObject("Splash", scene);
        root.AddComponent(new Canvas { SortingOrder = 1000 });
        var full = new RectF(0, 0, 1080, 1920);

        // One CanvasGroup hides the background, title, bar and hint together, and the loader
        // receives that group rather than the single pictures.
        var card = GameUi.Layer("GameSplashImage", scene, root.Transform);
        var group = card.AddComponent(new CanvasGroup());
        group.Hide();
        var background = GameUi.Picture("Background", scene, card.Transform, art, BackgroundArt, full.Center);
        background.Transform.Size = full.Size;
        var title = GameUi.Picture("Title", scene, card.Transform, art, SplashTitleArt.EnglishTitle, new Vector2(540, 560));
        title.GameObject.AddComponent(new Bob { Amplitude = 10f, Hz = 0.35f });
        // The title in the player's language: the hand-drawn one, or lettered in the language's own font.
        var logos = SplashTitles.Logos(codeArt);
        // Slot 0 reuses the sprite the title picture already holds, the English one, so the list
        // must have at least one entry and keep English first.
        logos[0] = new LazySprite(title.Sprite);
        card.AddComponent(new LocalizeSplashscreen { logoImage = title, splashSprites = logos });

        var frame = GameUi.Picture("ProgressBG", scene, card.Transform, art, ProgressFrameArt, new Vector2(540, 1520));
        var bar = GameUi.Picture("ProgressBar", scene, card.Transform, art, ProgressFillArt, new Vector2(540, 1520));
        // Frame and fill share a centre, with the fill added later so it lies on top. At a
        // FillAmount of 0 none of it shows; 0.5 would show half its width.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;

        var tap = GameUi.Node("TapToContinue", scene, card.Transform, new Vector2(540, 1660), new Vector2(760, 130));
        LanguageLocalize.On(GameUi.Text("Label", scene, tap.Transform, "", new Vector2(30, 0), new Vector2(640, 110), GameUi.Heading(76)),
            "UI_TapToContinue", FontMaterialPack.Heading);
        var paw = GameUi.Picture("Paw", scene, tap.Transform, art, TapHintArt, new Vector2(-330, 10), 0.8f);
        paw.GameObject.AddComponent(new Bob { Amplitude = 12f, Hz = 1.2f });
        // Sitting on the parent, the pulse acts on label and paw as one, while the bob above moves
        // the paw alone.
        tap.AddComponent(new Pulse());
        tap.SetActive(false);

        // Added after the card so it covers it, and before the logo so the logo stays visible in
        // front.
        var color = GameUi.Fill("ColorScreen", scene, root.Transform, full, Color.FromHex("#FFE9C9"));
        var logo = GameUi.Picture("Logo", scene, root.Transform, art, MakerLogoArt, new Vector2(540, 900));
        var source = logo.GameObject.AddComponent(new AudioSource { Clip = SplashSound.Chime, Volume = 0.7f, OutputGroup = AudioEngine.Current?.Mixer.Sfx });
        // Comes last because it needs references to nodes made above; the initializer fills them
        // in before the component is attached.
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
