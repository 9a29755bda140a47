using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The game as hosts see it. For now it opens a small stand-in counter with three buns, so a window
/// shows the engine drawing; the real splash and bakery scenes take over from here.
/// </summary>
public sealed class BrindlewoodGame : IGameEntry
{
    public const string FirstScene = "Counter";

    public string Title => GameInfo.Title;

    public void Boot(Runtime runtime, GameOptions options)
    {
        var drawer = runtime.Services.Get<SceneDrawer>();
        var textures = runtime.Services.Get<ITextureFactory>();
        var bun = MakeDisc(textures, 128);
        runtime.Scenes.Register(FirstScene, scene => BuildCounter(scene, drawer.White, bun));
        runtime.Scenes.LoadScene(FirstScene);
    }

    private static void BuildCounter(Scene scene, ITexture white, ITexture bun)
    {
        var camera = new GameObject("Main Camera", scene);
        camera.AddComponent<Camera>().Background = Color.FromHex("#FBE3C4");

        Block(scene, "Wall Stripe", white, new Vector2(0, -520), new Vector2(1080, 180), "#F6C9B4", 0);
        Block(scene, "Counter", white, new Vector2(0, 420), new Vector2(1080, 700), "#B9825F", 0);
        Block(scene, "Counter Top", white, new Vector2(0, 90), new Vector2(1080, 60), "#8C5A43", 1);
        var tones = new[] { "#F2B66D", "#E99A6B", "#F7D28C" };
        for (var i = 0; i < tones.Length; i++)
            Block(scene, "Bun " + (i + 1), bun, new Vector2(-300 + i * 300, -20), new Vector2(220, 170), tones[i], 2);
    }

    private static void Block(Scene scene, string name, ITexture texture, Vector2 position, Vector2 size, string color, int order)
    {
        var go = new GameObject(name, scene);
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name, texture, size);
        r.Color = Color.FromHex(color);
        r.SortingOrder = order;
    }

    /// <summary>A soft-edged white disc, premultiplied, tinted per bun.</summary>
    private static ITexture MakeDisc(ITextureFactory textures, int size)
    {
        var pixels = new byte[size * size * 4];
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
            var a = (byte)(Math.Clamp(c - d + 0.5f, 0f, 1f) * 255f);
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = a;
        }
        return textures.CreateTexture(size, size, pixels);
    }
}
