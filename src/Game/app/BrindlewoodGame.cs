using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>The game as hosts see it: registers the art, the scenes and the game's services, then opens the splash.</summary>
public sealed class BrindlewoodGame : IGameEntry
{
    public string Title => GameInfo.Title;

    public void Boot(Runtime runtime, GameOptions options)
    {
        var window = runtime.Services.Get<IGameWindow>();
        var layout = new ScreenLayout(window.Width, window.Height);
        var art = new ArtLibrary(ArtLibrary.DefaultRoot, layout.Scale);
        var sprites = new ArtSprites(art, runtime.Services.Get<ITextureFactory>());
        runtime.Services.Set(art);
        runtime.Services.Set(sprites);
        runtime.AddSystem(new ArtScaleSystem(sprites, window));

        runtime.Scenes.Register(BakeryScene.Name, scene => BakeryScene.Build(scene, sprites));
        runtime.Scenes.LoadScene(BakeryScene.Name);
    }
}
