using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>The game as hosts see it: registers the art, the scenes and the game's services, then opens the splash.</summary>
public sealed class BrindlewoodGame : IGameEntry
{
    public string Title => GameInfo.Title;

    /// <summary>The save file in the data folder.</summary>
    public const string SaveFileName = "save.db";

    /// <summary>Key of the corrected clock's offset in the save.</summary>
    public const string ClockOffsetKey = "CLOCK_OFFSET";

    public void RegisterOptions(GameOptionParser parser) => SaveTransferOptions.Register(parser);

    public void Boot(Runtime runtime, GameOptions options)
    {
        // Tests and tools may hand in their own store and clocks before booting; otherwise use the real ones.
        if (!runtime.Services.TryGet<IKeyStore>(out var store))
        {
            Directory.CreateDirectory(options.DataDirectory);
            store = new SqliteKeyStore(Path.Combine(options.DataDirectory, SaveFileName));
            runtime.Services.Set(store);
            runtime.Quitting += () => (store as IDisposable)?.Dispose();
        }
        if (!runtime.Services.TryGet<IDeviceClock>(out var deviceClock))
        {
            deviceClock = new SystemDeviceClock();
            runtime.Services.Set(deviceClock);
        }
        if (!runtime.Services.TryGet<ICorrectedClock>(out _))
            runtime.Services.Set<ICorrectedClock>(new CorrectedClock(deviceClock, store, ClockOffsetKey));
        // --import-save / --export-save work on the opened store before anything reads it.
        if (SaveTransferOptions.Run(runtime, options, store)) return;
        BrindleSave.Bind(store);
        DateEvents.Bind(deviceClock, runtime.Services.Get<ICorrectedClock>());

        var window = runtime.Services.Get<IGameWindow>();
        var layout = new ScreenLayout(window.Width, window.Height);
        var art = new ArtLibrary(ArtLibrary.DefaultRoot, layout.Scale);
        var sprites = new ArtSprites(art, runtime.Services.Get<ITextureFactory>());
        runtime.Services.Set(art);
        runtime.Services.Set(sprites);
        runtime.AddSystem(new ArtScaleSystem(sprites, window));
        // Tests may bind their own channel SDK before booting; the desktop has no channel and stands in for one.
        if (!runtime.Services.TryGet<IChannelSdk>(out var channel))
        {
            channel = new DesktopChannelSdk(runtime, sprites);
            runtime.Services.Set(channel);
        }
        ChannelSdk.Bind(channel);
        var codeArt = new CodeArt(art, runtime.Services.Get<ITextureFactory>());
        runtime.Services.Set(codeArt);
        // Buns and swatches carry their colour's symbol while the setting is on; switching it repaints them.
        ColorBlindSymbols.Changed += _ => codeArt.Repaint(ColorBlindSymbols.FollowsSetting);
        if (!runtime.Services.TryGet<ContentLibrary>(out var content))
        {
            content = new ContentLibrary();
            runtime.Services.Set(content);
        }
        RecipeContent.Register(content, codeArt);
        ClientPrefabs.Register(content, sprites, codeArt);

        runtime.Scenes.Register(BakeryScene.Name, scene => BakeryScene.Build(scene, sprites, codeArt));
        runtime.Scenes.Register(SplashScene.Name, scene => SplashScene.Build(scene, sprites));
        runtime.Scenes.LoadScene(SplashScene.Name);
    }
}
