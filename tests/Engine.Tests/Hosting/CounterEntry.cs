using System.Numerics;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Tests.Hosting;

/// <summary>A tiny game: a camera and a red square in the middle, plus a listener for the quit notice.</summary>
public sealed class CounterEntry : IGameEntry
{
    public ServiceRegistry? Services { get; private set; }
    public QuitListener? Quit { get; private set; }

    public void Boot(Runtime runtime, GameOptions options)
    {
        Services = runtime.Services;
        new GameObject("Main Camera").AddComponent<Camera>();
        var square = new GameObject("Square");
        var sprite = square.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("square", runtime.Services.Get<SceneDrawer>().White, new Vector2(200, 200));
        sprite.Color = new Color(1, 0, 0);
        Quit = square.AddComponent<QuitListener>();
    }
}
