/*
 * Renders a small scene through the headless host, saves it as a PNG and reads single pixels back.
 * WorldToWindow supplies the pixel to look at, so the test fails if drawing and coordinate
 * conversion disagree.
 */
using System.Numerics;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;
using SkiaSharp;

namespace Brindlewood.Engine.Tests.Hosting;

public sealed class HeadlessPictureTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bw-picture-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Created with the test instance, so a runtime exists before Square makes its first object.
    /// </summary>
    private readonly HeadlessHost _host = new(width: 600, height: 800);

    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private SpriteRenderer Square(string name, Vector2 position, float size, Color color)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name, _host.Drawer.White, new Vector2(size, size));
        r.Color = color;
        return r;
    }

    [Fact]
    public void TheScreenshotShowsTheSceneWhereTapsWouldLand()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Background = Color.White;
        // Moving the camera off the origin exposes a conversion that ignores its position.
        cam.Transform.LocalPosition = new Vector2(100, 0);
        Square("Red Square", new Vector2(300, 200), 160, new Color(1, 0, 0));
        Square("Glaze", new Vector2(-200, -300), 160, new Color(1, 0, 0, 0.5f));
        _host.Step();
        var path = Path.Combine(_dir, "shot.png");

        _host.CaptureScreenshot(path);

        using var png = SKBitmap.Decode(path);
        Assert.Equal((600, 800), (png.Width, png.Height));
        // The centre of a 160-unit square is sampled, so cutting the position to whole pixels
        // cannot leave the square.
        var red = _host.WorldToWindow(new Vector2(300, 200));
        Assert.Equal(new SKColor(255, 0, 0), png.GetPixel((int)red.X, (int)red.Y));
        // Half-transparent red over the white background must come out pink, not dark: premultiplied alpha done right.
        var glaze = _host.WorldToWindow(new Vector2(-200, -300));
        var pink = png.GetPixel((int)glaze.X, (int)glaze.Y);
        Assert.Equal(255, pink.Red);
        // Half of the white shows through: 255 × 0.5 is 127.5, and the range leaves room for
        // rounding.
        Assert.InRange(pink.Green, 126, 129);
        Assert.Equal(pink.Green, pink.Blue);
        Assert.Equal(255, pink.Alpha);
        // The window is wider than 9:16, so bars of the drawer's bar colour flank the picture.
        var bar = _host.Drawer.BarColor;
        // A 9:16 picture 800 high is 450 wide, which leaves bars of 75 on either side; x 2 lies in
        // the left one.
        SoftwareRendererTests.AssertPixel(bar, FromSk(png.GetPixel(2, 400)), "left bar");
        SoftwareRendererTests.AssertPixel(Color.White, FromSk(png.GetPixel(300, 5)), "background");
    }

    private static Color FromSk(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
}
