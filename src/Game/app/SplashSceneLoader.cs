using Brindlewood.Engine.Art;
using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Audio;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Storage;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The splash: the maker's badge on a colour screen shrinks away, the title shows, the game scene is built
/// in the background while the bar fills, and a tap anywhere lets the bakery in behind a fade.
/// </summary>
public sealed class SplashSceneLoader : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public bool canLoadScene;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>Set by a tap anywhere; the loading routine waits for it before letting the game in.</summary>
    public static bool canLoadScene { get => S.canLoadScene; set => S.canLoadScene = value; }

    public AudioSource? SplashSource;
    public Image? colorScreen;
    public CanvasGroup? gameSplashImage;
    public Image? progressBar;
    public GameObject? progressBG;
    public GameObject? tapToContinue;
    public Image? logo;
    /// <summary>The scene to load behind the splash.</summary>
    public string GameSceneName = BakeryScene.Name;

    private bool _loading;
    private Task? _sounds;

    public Image? LogoRenderer => logo;

    protected override void Start()
    {
        var store = Runtime.Current.Services.Find<IKeyStore>();
        // The older player keeps its overall level as a float: read it as one (as an int it would always be 0).
        var muted = store != null && store.HasKey(SoundManager.MusicLevelKey) && store.GetFloat(SoundManager.MusicLevelKey) <= 0f;
        if (SplashSource != null && !muted) SplashSource.Play();
        // The splash is painted: paint the bakery behind it while it shows.
        if (Runtime.Current.Services.Find<ArtLibrary>() is { } art)
        {
            ArtWarmUp.Start(art);
            var scale = art.BucketScale;
            Task.Run(() => CodeArt.Warm(DailyArt.Pictures(), scale));
        }
        _sounds = SoundWarmUp.Start();
        LoadGame();
    }

    protected override void Update()
    {
        var pointer = PointerSystem.Current;
        if (!canLoadScene && pointer != null && pointer.PressedThisFrame)
        {
            tapToContinue?.SetActive(false);
            canLoadScene = true;
        }
    }

    /// <summary>Starts loading the game scene (once).</summary>
    public void LoadGame()
    {
        if (_loading) return;
        _loading = true;
        Runtime.Current.Services.Find<IKeyStore>()?.SetInt("LastRoom", 1);
        StartRoutine(gameSplashImage != null ? FullLoad() : ShortLoad());
    }

    private IEnumerator FullLoad()
    {
        var op = Runtime.Current.Scenes.LoadSceneAsync(GameSceneName);
        op.AllowSceneActivation = false;
        yield return new WaitForSeconds(0.6f);
        PaintBunsAhead();

        gameSplashImage!.Show();
        if (logo != null) logo.Transform.LocalScale = new Vector2(1.08f, 1.08f);
        yield return new WaitForSeconds(0.1f);

        yield return ShrinkLogo();
        while (colorScreen != null && colorScreen.Color.A > 0f)
        {
            colorScreen.Color = colorScreen.Color.WithAlpha(MathF.Max(0f, colorScreen.Color.A - 0.1f));
            yield return WaitForFixedUpdate.Instance;
        }
        colorScreen?.GameObject.SetActive(false);

        while (op.Progress < 0.9f)
        {
            if (progressBar != null) progressBar.FillAmount = op.Progress;
            yield return null;
        }
        // The bar glides to where loading got to, so a fast load still reads as filling.
        var shown = progressBar?.FillAmount ?? 0f;
        var elapsed = 0f;
        while (elapsed < 0.6f)
        {
            elapsed += Time.deltaTime;
            shown = MathF.Min(1f, shown + Time.deltaTime * 2.2f);
            if (progressBar != null) progressBar.FillAmount = shown;
            yield return null;
        }
        if (progressBar != null) progressBar.FillAmount = 1f;
        if (!canLoadScene) tapToContinue?.SetActive(true);

        while (!canLoadScene) yield return null;
        // The bakery comes in with every sound made, so none is ever rendered in the middle of a frame.
        while (_sounds is { IsCompleted: false }) yield return null;
        op.AllowSceneActivation = true;
        yield return null;
        while (!op.IsDone) yield return null;

        if (progressBar != null) GameObject.Destroy(progressBar.GameObject);
        if (progressBG != null) GameObject.Destroy(progressBG);
        tapToContinue?.SetActive(false);

        // The bakery comes in through the dissolve: the card fades onto it, covered, and it clears.
        var dissolve = CanvasManager.instance?.transitionManager;
        dissolve?.Cover();
        while (gameSplashImage!.Alpha > 0f)
        {
            gameSplashImage.Alpha -= Time.deltaTime * 2f;
            yield return null;
        }
        gameSplashImage.Alpha = 0f;

        var splash = GameObject.Scene;
        Runtime.Current.Scenes.MergeScenes(splash, op.Scene);
        ReleasePaintedPixels();
        dissolve?.Fadeout();
        GameObject.Destroy(Transform.Parent?.GameObject ?? GameObject);
    }

    /// <summary>The owned cookbooks' buns, painted on a worker once the bakery is built behind the splash (its
    /// cookbooks are loaded by then, so nothing of it lands in the splash's first frames).</summary>
    private static void PaintBunsAhead()
    {
        if (Runtime.Current.Services.Find<ArtLibrary>() is { } art) ArtWarmUp.StartProducts(art);
    }

    /// <summary>The bakery is built and shown: the pixels its pictures were painted into are on the GPU now.</summary>
    private static void ReleasePaintedPixels()
    {
        // Only in a window: headless runs are short, often many in one process, where a forced collection would
        // stop every one of them.
        if (Runtime.Current.Services.Find<Brindlewood.Engine.Hosting.IGameWindow>() is not { IsHeadless: false }) return;
        if (Runtime.Current.Services.Find<CodeArt>() is not { } art) return;
        Log.Info("Art: " + (art.ReleasePixels() / (1024 * 1024)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " MB of painted pixels let go");
        // They were large arrays: one compacting collection now, while the splash has just gone, gives the memory
        // back rather than leaving it to whenever the collector next looks at them.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private IEnumerator ShortLoad()
    {
        var op = Runtime.Current.Scenes.LoadSceneAsync(GameSceneName);
        op.AllowSceneActivation = false;
        while (op.Progress < 0.9f)
        {
            Log.Info("Loading " + op.Progress.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
            yield return null;
        }
        PaintBunsAhead();
        yield return ShrinkLogo();
        op.AllowSceneActivation = true;
        while (colorScreen != null && colorScreen.Color.A > 0f)
        {
            colorScreen.Color = colorScreen.Color.WithAlpha(colorScreen.Color.A - 0.06f);
            yield return WaitForFixedUpdate.Instance;
        }
        while (!op.IsDone) yield return null;
        ReleasePaintedPixels();
    }

    private IEnumerator ShrinkLogo()
    {
        if (logo == null) yield break;
        var t = 0f;
        while (t <= 1f)
        {
            t += 0.1f;
            logo.Transform.LocalScale = Vector2.Lerp(logo.Transform.LocalScale, Vector2.Zero, t);
            yield return WaitForFixedUpdate.Instance;
        }
        logo.Transform.LocalScale = Vector2.Zero;
    }
}
