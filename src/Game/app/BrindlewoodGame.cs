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
    public const string SaveFileName = GameFiles.SaveFileName;

    /// <summary>Key of the corrected clock's offset in the save.</summary>
    public const string ClockOffsetKey = "CLOCK_OFFSET";

    /// <summary>Key of the last corrected time the game saw, so a clock turned back while it was closed changes no timer.</summary>
    public const string ClockLastSeenKey = "CLOCK_LAST_SEEN";

    /// <summary>How much painted art the user's cache folder may hold.</summary>
    public const long PixelCacheBytes = 384L * 1024 * 1024;

    public void RegisterOptions(GameOptionParser parser)
    {
        SaveTransferOptions.Register(parser);
        SoundExport.Register(parser);
        parser.AddOption(DesktopStorePage.Option, "ADDRESS", "the game's page in the app store, offered to players who like the game");
        SocialMediaLinks.RegisterOptions(parser);
        parser.AddOption(WebServiceSettings.Option, "ADDRESS", "the maker's web service (https, or http on this machine): the games list and reward codes; without it the game stays offline");
        parser.AddOption(WebServiceSettings.GameNameOption, "NAME", "this game's name to the web service (default \"Brindlewood Bakery\")");
    }

    public void Boot(Runtime runtime, GameOptions options)
    {
        // --export-sounds writes the sounds and quits before anything else starts.
        if (SoundExport.Run(runtime, options)) return;
        var window = runtime.Services.Get<IGameWindow>();
        var layout = new ScreenLayout(window.Width, window.Height);
        var art = new ArtLibrary(ArtLibrary.DefaultRoot, layout.Scale);
        // In a window, pictures painted ahead are kept between starts (headless runs paint everything afresh).
        if (!window.IsHeadless)
        {
            var cache = new ArtPixelCache(Path.Combine(UserFolders.CacheDirectory(), "art"));
            art.PixelCache = cache;
            // Pictures of earlier builds and window sizes are let go on a worker, keeping the folder to a few hundred MB.
            Task.Run(() => cache.Prune(PixelCacheBytes));
        }
        // The splash's pictures are painted side by side on worker threads while the save opens: the first frame
        // waits for the slowest of them rather than for all of them and the save in turn.
        var splashArt = Task.Run(() => art.Warm(SplashScene.ArtPaths));

        // Tests and tools may hand in their own store, clocks and channel before booting; otherwise the real ones.
        var store = GameServices.BindCore(runtime, options);
        // --import-save / --export-save work on the opened store before anything reads it.
        if (SaveTransferOptions.Run(runtime, options, store))
        {
            splashArt.Wait();
            art.Dispose();
            return;
        }
        // The player's switches and levels are on the mixer before the splash makes its first sound.
        SoundSettings.ApplyStored(GameMixer.Prepare(Brindlewood.Engine.Audio.AudioEngine.Current), store);
        var sprites = new ArtSprites(art, runtime.Services.Get<ITextureFactory>());
        runtime.Services.Set(art);
        runtime.Services.Set(sprites);
        runtime.AddSystem(new ArtScaleSystem(sprites, window));
        GameServices.BindChannel(runtime, () => new DesktopChannelSdk(runtime, sprites));
        GameServices.BindNotifications(runtime, window.IsHeadless);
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
        VanityItem.Register(content, codeArt);
        ChefPictures.Register(content, sprites, codeArt);
        PopupScreens.Register(content, codeArt);
        KeepsakeContent.Register(content, codeArt);

        runtime.Scenes.Register(BakeryScene.Name, scene => BakeryScene.Build(scene, sprites, codeArt));
        runtime.Scenes.Register(SplashScene.Name, scene => SplashScene.Build(scene, sprites, codeArt));
        splashArt.Wait();
        runtime.Scenes.LoadScene(SplashScene.Name);
    }
}
