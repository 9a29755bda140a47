using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        var runtime = new Runtime();
        var textures = new NullTextures();
        var drawer = new SceneDrawer(textures);
        new GameObject("Camera").AddComponent(new Camera()).Transform.LocalPosition = new Vector2(540, 960);
        var tex = textures.CreateTexture(1, 1, new byte[4]);
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject("Sprite" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            go.Transform.LocalPosition = new Vector2(i * 5 % 1080, i * 9 % 1920);
            go.AddComponent(new SpriteRenderer()).Sprite = new Sprite("s", tex, new Vector2(40, 40));
        }
        Console.WriteLine("synthetic scene, 200 sprites: " + FrameBenchmark.Run(runtime, drawer, 300, 3000));
        return 0;
    }

    private sealed class NullTextures : ITextureFactory
    {
        public ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new NullTexture(width, height);
    }

    private sealed class NullTexture(int w, int h) : ITexture
    {
        public int Width => w;
        public int Height => h;
        public void SetPixels(ReadOnlySpan<byte> rgbaPremultiplied) { }
        public void Dispose() { }
    }
}
