using System.Globalization;
using System.Text.Json;
using Brindlewood.Engine.Art;
using SkiaSharp;

namespace Brindlewood.Game.Tests.Art;

/// <summary>
/// Lays out the bakery and the baker from their layout files the way the scene builders will, and paints
/// them into a PNG so the art can be looked at as a whole. A test tool, not game code.
/// </summary>
internal sealed class ArtComposer : IDisposable
{
    public ArtComposer(string artRoot, float pixelScale)
    {
        ArtRoot = artRoot;
        Scale = pixelScale;
        Library = new ArtLibrary(artRoot, pixelScale);
    }

    public string ArtRoot { get; }
    public float Scale { get; }
    public ArtLibrary Library { get; }
    public List<string> Problems { get; } = new();

    /// <summary>
    /// How a bunny stands for a picture: breathing scale, blinking, ear sway in degrees. Show names parts to
    /// show instead of the active ones of their groups (eyes_happy, mouth_sad, ...) and hidden parts to add (zzz).
    /// </summary>
    public readonly record struct Pose(float Breath = 1f, bool Blink = false, float EarSway = 0f, float HeadTilt = 0f, float ArmSwing = 0f,
        IReadOnlyCollection<string>? Show = null, float Blush = -1f)
    {
        // new Pose() would skip the defaults above and squash the body flat.
        public static Pose Rest => new(Breath: 1f);
    }

    public static string FindArtRoot()
    {
        // Prefer the repository's files so the preview shows what was just written.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Brindlewood.slnx")))
                return Path.Combine(dir.FullName, "content", "art");
        return ArtLibrary.DefaultRoot;
    }

    public JsonElement ReadJson(string relative) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtRoot, relative))).RootElement.Clone();

    public SKImage? Image(string art)
    {
        var pic = Library.Get(art);
        if (pic == null) { Problems.Add("cannot load " + art); return null; }
        var info = new SKImageInfo(pic.PixelWidth, pic.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, pic.Pixels.ToArray(), pic.PixelWidth * 4);
    }

    /// <summary>Draws one picture with its box top-left at (x, y) in the canvas's current units.</summary>
    public void DrawArt(SKCanvas canvas, string art, float x, float y, float alpha = 1f)
    {
        using var img = Image(art);
        var pic = Library.Get(art);
        if (img == null || pic == null) return;
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
        canvas.DrawImage(img, SKRect.Create(x, y, pic.Size.X, pic.Size.Y), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>
    /// Paints the bakery world as the camera sees it with its left edge at cameraX, at the composer's pixel scale.
    /// Extra draws (a stand-in customer, buns in the slots) can be added through <paramref name="extra"/>,
    /// called with the draw order it should sit at.
    /// </summary>
    public SKBitmap ComposeBakery(float cameraX, float viewWidth, float viewHeight, Pose pose, bool markSpots = false,
        IReadOnlyDictionary<string, float>? squashX = null, Action<SKCanvas, int>? extra = null)
    {
        var layout = ReadJson("layout/bakery.json");
        var bmp = new SKBitmap((int)MathF.Round(viewWidth * Scale), (int)MathF.Round(viewHeight * Scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(new SKColor(0x5A, 0x3A, 0x2E));
        canvas.Scale(Scale);
        canvas.Translate(-cameraX, 0);

        var draws = new List<(int Order, Action Draw)>();
        foreach (var p in layout.GetProperty("pieces").EnumerateArray())
        {
            var art = p.GetProperty("art").GetString()!;
            var x = p.GetProperty("x").GetSingle();
            var y = p.GetProperty("y").GetSingle();
            var name = p.GetProperty("name").GetString()!;
            if (squashX != null && squashX.TryGetValue(name, out var sx))
            {
                // A swing in 2D: squash the width about the pivot (the door's hinge).
                var size = Library.GetSize(art);
                var pivot = x + (p.TryGetProperty("pivotX", out var pv) ? pv.GetSingle() : 0f) * (size?.X ?? 0f);
                // Past zero the leaf is seen from the other side.
                if (sx < 0 && p.TryGetProperty("backArt", out var back)) art = back.GetString()!;
                draws.Add((p.GetProperty("order").GetInt32(), () =>
                {
                    canvas.Save();
                    canvas.Translate(pivot, 0);
                    canvas.Scale(sx, 1);
                    canvas.Translate(-pivot, 0);
                    DrawArt(canvas, art, x, y);
                    canvas.Restore();
                }));
                continue;
            }
            draws.Add((p.GetProperty("order").GetInt32(), () => DrawArt(canvas, art, x, y)));
        }
        foreach (var c in layout.GetProperty("characters").EnumerateArray())
        {
            var file = c.GetProperty("layout").GetString()!;
            var x = c.GetProperty("x").GetSingle();
            var y = c.GetProperty("y").GetSingle();
            var mirror = c.TryGetProperty("mirror", out var m) && m.GetBoolean();
            var stand = c.TryGetProperty("standIn", out var s) && s.GetBoolean();
            var scale = c.TryGetProperty("scale", out var sc) ? sc.GetSingle() : 1f;
            if (stand && !markSpots) continue;
            draws.Add((c.GetProperty("order").GetInt32(), () => DrawCharacter(canvas, file, x, y, mirror ? -1 : 1, pose, scale)));
        }
        if (extra != null)
            for (var order = 0; order <= 40; order++)
            {
                var o = order;
                draws.Add((o, () => extra(canvas, o)));
            }
        foreach (var (_, draw) in draws.OrderBy(d => d.Order)) draw();

        if (markSpots) MarkSpots(canvas, layout);
        return bmp;
    }

    public void DrawCharacter(SKCanvas canvas, string layoutFile, float x, float y, float facing, Pose pose, float scale = 1f)
    {
        var layout = ReadJson(layoutFile);
        var parts = layout.GetProperty("parts").EnumerateArray().ToList();
        var byName = parts.ToDictionary(p => p.GetProperty("name").GetString()!, p => p);
        var worlds = new Dictionary<string, SKMatrix>();

        SKMatrix WorldOf(string name)
        {
            if (worlds.TryGetValue(name, out var done)) return done;
            var p = byName[name];
            var parent = p.TryGetProperty("parent", out var pp) ? pp.GetString() ?? "" : "";
            var px = p.GetProperty("x").GetSingle();
            var py = p.GetProperty("y").GetSingle();
            var parentWorld = SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateScale(facing * scale, scale));
            var parentX = 0f; var parentY = 0f;
            if (parent.Length > 0)
            {
                parentWorld = WorldOf(parent);
                parentX = byName[parent].GetProperty("x").GetSingle();
                parentY = byName[parent].GetProperty("y").GetSingle();
            }
            var (rot, sx, sy) = Animate(name, pose);
            var local = SKMatrix.CreateTranslation(px - parentX, py - parentY)
                .PreConcat(SKMatrix.CreateRotationDegrees(rot))
                .PreConcat(SKMatrix.CreateScale(sx, sy));
            var world = parentWorld.PreConcat(local);
            worlds[name] = world;
            return world;
        }

        var show = new HashSet<string>(pose.Show ?? Array.Empty<string>(), StringComparer.Ordinal);
        if (pose.Blink) show.Add("eyes_closed");
        static string GroupOf(JsonElement p) => p.TryGetProperty("group", out var g) ? g.GetString() ?? "" : "";
        var swapped = new HashSet<string>(parts.Where(p => show.Contains(p.GetProperty("name").GetString()!)).Select(GroupOf)
            .Where(g => g.Length > 0), StringComparer.Ordinal);
        foreach (var p in parts.OrderBy(p => p.GetProperty("order").GetInt32()))
        {
            var name = p.GetProperty("name").GetString()!;
            var active = !p.TryGetProperty("active", out var a) || a.GetBoolean();
            if (!show.Contains(name) && (!active || swapped.Contains(GroupOf(p)))) continue;
            var art = p.GetProperty("art").GetString()!;
            var size = Library.GetSize(art);
            if (size == null) { Problems.Add("cannot load " + art); continue; }
            var pivotX = p.GetProperty("pivotX").GetSingle() * size.Value.X;
            var pivotY = p.GetProperty("pivotY").GetSingle() * size.Value.Y;
            canvas.Save();
            canvas.Concat(WorldOf(name));
            DrawArt(canvas, art, -pivotX, -pivotY, name == "cheeks" && pose.Blush >= 0f ? pose.Blush : 1f);
            canvas.Restore();
        }
    }

    private static (float Rot, float Sx, float Sy) Animate(string part, Pose pose) => part switch
    {
        "body" => (0f, 2f - pose.Breath, pose.Breath),
        "head" => (pose.HeadTilt, 1f, 1f),
        "ear_left" => (-pose.EarSway, 1f, 1f),
        "ear_right" => (pose.EarSway, 1f, 1f),
        "arm_left" => (pose.ArmSwing, 1f, 1f),
        "arm_right" => (-pose.ArmSwing, 1f, 1f),
        _ => (0f, 1f, 1f),
    };

    private static void MarkSpots(SKCanvas canvas, JsonElement layout)
    {
        using var dot = new SKPaint { Color = new SKColor(0x30, 0x90, 0xFF, 200), IsAntialias = true };
        using var box = new SKPaint { Color = new SKColor(0x30, 0x90, 0xFF, 200), IsStroke = true, StrokeWidth = 3, IsAntialias = true };
        if (layout.TryGetProperty("spots", out var spots))
            foreach (var s in spots.EnumerateObject())
                canvas.DrawCircle(s.Value.GetProperty("x").GetSingle(), s.Value.GetProperty("y").GetSingle(), 9, dot);
        if (layout.TryGetProperty("areas", out var areas))
            foreach (var a in areas.EnumerateObject())
                canvas.DrawRect(SKRect.Create(a.Value.GetProperty("x").GetSingle(), a.Value.GetProperty("y").GetSingle(),
                    a.Value.GetProperty("width").GetSingle(), a.Value.GetProperty("height").GetSingle()), box);
        using var calm = new SKPaint { Color = new SKColor(0xFF, 0x40, 0x40, 160), IsStroke = true, StrokeWidth = 2 };
        var view = layout.GetProperty("camera");
        var vw = view.GetProperty("viewWidth").GetSingle();
        canvas.DrawLine(-2000, 200, 4000, 200, calm);
        canvas.DrawLine(-2000, view.GetProperty("viewHeight").GetSingle() - 500, 4000, view.GetProperty("viewHeight").GetSingle() - 500, calm);
        _ = vw;
    }

    /// <summary>Where a preview picture goes: in the folder BRINDLEWOOD_ART_OUT names, or nowhere when it is not set.</summary>
    public static string? PreviewPath(string name) =>
        Environment.GetEnvironmentVariable("BRINDLEWOOD_ART_OUT") is { Length: > 0 } dir ? Path.Combine(dir, name) : null;

    /// <summary>Writes the picture as PNG; with no path (previews not asked for) nothing is written.</summary>
    public static void SavePng(SKBitmap bmp, string? path)
    {
        if (path == null) return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = SKImage.FromBitmap(bmp);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(path);
        data.SaveTo(f);
    }

    /// <summary>Saves a part of a picture, for a close look at a detail.</summary>
    public static void SaveCrop(SKBitmap bmp, SKRectI area, string? path)
    {
        if (path == null) return;
        using var part = new SKBitmap(area.Width, area.Height);
        if (!bmp.ExtractSubset(part, area)) return;
        SavePng(part, path);
    }

    public static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    public void Dispose() => Library.Dispose();
}
