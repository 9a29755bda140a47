using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;
using SkiaSharp;

namespace Brindlewood;

/// <summary>
/// Takes pictures of the screen as it is drawn: the whole frame, or an area of the screen layer given in
/// reference units (1080 x 1920), cut out of the frame at the window's own pixel size. The picture is PNG bytes.
/// A capture waits for the next drawn frame, so what was hidden or shown for it is what the picture shows.
/// </summary>
public sealed class ScreenTaker : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public ScreenTaker? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static ScreenTaker? instance { get => S.instance; set => S.instance = value; }

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void CaptureScreen(Action<byte[]?> callback) => StartRoutine(Capture(null, callback));

    /// <summary>The area <paramref name="area"/> covers on the screen layer (its rectangle around its position).</summary>
    public void CaptureRect(Transform area, Action<byte[]?> callback)
    {
        var size = area.Size * area.LossyScale;
        var centre = area.Position;
        CaptureRect(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2, callback);
    }

    public void CaptureRect(float minX, float minY, float maxX, float maxY, Action<byte[]?> callback) =>
        StartRoutine(Capture(new RectF(minX, minY, maxX - minX, maxY - minY), callback));

    private IEnumerator Capture(RectF? area, Action<byte[]?> callback)
    {
        // Two frames: the one being built now, then one drawn with it.
        yield return null;
        yield return WaitForEndOfFrame.Instance;
        callback(Take(area));
    }

    /// <summary>The frame now, cut to <paramref name="area"/> when one is given; null when the window has no frame.</summary>
    public static byte[]? Take(RectF? area)
    {
        var window = Runtime.Current.Services.Find<IGameWindow>();
        if (window == null) return null;
        var temp = Path.Combine(Path.GetTempPath(), "brindlewood-capture-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            if (!window.SaveScreenshot(temp)) return null;
            var bytes = File.ReadAllBytes(temp);
            return area is { } a ? Crop(bytes, a, window.Width, window.Height) : bytes;
        }
        catch (IOException e)
        {
            Log.Warning("Capture failed: " + e.Message);
            return null;
        }
        finally
        {
            try { File.Delete(temp); } catch (IOException) { }
        }
    }

    /// <summary>Cuts the reference-unit rectangle <paramref name="area"/> out of a frame of the window's size.</summary>
    public static byte[]? Crop(byte[] png, RectF area, int windowWidth, int windowHeight)
    {
        var layout = new ScreenLayout(windowWidth, windowHeight);
        var a = layout.ReferenceToWindowPoint(new Vector2(area.X, area.Y));
        var b = layout.ReferenceToWindowPoint(new Vector2(area.X + area.Width, area.Y + area.Height));
        using var frame = SKBitmap.Decode(png);
        if (frame == null) return null;
        var rect = new SKRectI((int)MathF.Round(a.X), (int)MathF.Round(a.Y), (int)MathF.Round(b.X), (int)MathF.Round(b.Y));
        rect.Intersect(new SKRectI(0, 0, frame.Width, frame.Height));
        if (rect.Width <= 0 || rect.Height <= 0) return null;
        using var part = new SKBitmap(rect.Width, rect.Height);
        if (!frame.ExtractSubset(part, rect)) return null;
        using var image = SKImage.FromBitmap(part);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
