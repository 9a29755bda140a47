/*
 * Turns text into a positioned line layout and then, if asked, into pixels. Both public entry
 * points start at Layout, which shapes the text once and breaks it into lines at one or more trial
 * sizes; Measure reports on that result and stops. Render goes on to place each glyph, derives the
 * bitmap's bounds from the ink, and has BuildBlob and Draw paint into a bitmap that CopyPixels
 * copies out. The class holds no mutable state of its own. Three units meet here: em inside
 * glyphs, reference px in the layout and style, and bitmap pixels once pixelScale is applied.
 */
using SkiaSharp;

namespace Brindlewood.Engine.Text;

/// <summary>
/// Lays text out in a box and draws it with Skia into an RGBA bitmap: shadow under outline under fill.
/// Everything in the style and the box is reference px; <c>pixelScale</c> (window pixels per reference px)
/// only enters at drawing, so the same text is crisp at any window size. A box side that is not positive
/// and finite is unbounded (no wrapping, no fitting along it).
/// </summary>
public static class TextRasterizer
{
    /// <summary>
    /// In bitmap pixels. The origin stays put when a side is capped, so what is lost is at the
    /// right or bottom.
    /// </summary>
    private const int MaxBitmapSide = 8192;
    /// <summary>
    /// In reference px: the size search stops once its bracket is no wider than this.
    /// </summary>
    private const float AutoSizePrecision = 0.1f;

    /// <summary>
    /// Takes no pixel scale, so the answer is the same for every window size.
    /// </summary>
    public static TextMeasurement Measure(string text, TextStyle style, float boxWidth, float boxHeight)
    {
        var layout = Layout(text, style, boxWidth, boxHeight);
        return MeasurementOf(layout, Bound(boxWidth), Bound(boxHeight));
    }

    /// <param name="reuse">Pixels of an earlier render to fill again when the size matches (a label typing its
    /// text out renders the same box many times); the result then owns that array.</param>
    public static RasterizedText Render(string text, TextStyle style, float boxWidth, float boxHeight, float pixelScale,
        byte[]? reuse = null)
    {
        // Written as a negated test so that NaN is rejected along with zero and negatives.
        if (!(pixelScale > 0f) || !float.IsFinite(pixelScale))
            throw new ArgumentOutOfRangeException(nameof(pixelScale), pixelScale, "pixel scale must be positive");
        float w = Bound(boxWidth), h = Bound(boxHeight);
        var layout = Layout(text, style, boxWidth, boxHeight);
        var measurement = MeasurementOf(layout, w, h);
        var glyphs = layout.Shaped.Glyphs;
        float sizePx = layout.Size * pixelScale;

        // Pen positions in pixels relative to the box's top-left, and the ink box of the whole text.
        var positions = new SKPoint[glyphs.Length];
        var ink = SKRect.Empty;
        bool anyInk = false;
        // With no bound on a side, the text block's own size stands in for it, so centred or
        // right-aligned lines are set against the widest line.
        float alignW = float.IsFinite(w) ? w : layout.Width;
        float alignH = float.IsFinite(h) ? h : layout.Height;
        // Text taller than the box gives a negative top: a 30 px block in a 20 px box starts at -5
        // for Middle and overflows both ends equally, or at -10 for Bottom.
        float top = style.VerticalAlign switch
        {
            TextVerticalAlign.Middle => (alignH - layout.Height) * 0.5f,
            TextVerticalAlign.Bottom => alignH - layout.Height,
            _ => 0f,
        };
        for (int k = 0; k < layout.Lines.Count; k++)
        {
            var line = layout.Lines[k];
            float lineWidth = layout.LineWidth(k);
            float left = style.Align switch
            {
                TextAlign.Center => (alignW - lineWidth) * 0.5f,
                TextAlign.Right => alignW - lineWidth,
                _ => 0f,
            };
            // Whole-pixel baselines keep horizontal strokes sharp.
            float baseline = MathF.Round((top + layout.Ascent + k * layout.Pitch) * pixelScale);
            float pen = 0f;
            for (int i = line.GlyphStart; i < line.GlyphEnd; i++)
            {
                var g = glyphs[i];
                // The pen and the glyph offsets are em, so they take sizePx; left is reference px,
                // so it takes pixelScale.
                var p = new SKPoint(left * pixelScale + (pen + g.OffsetX) * sizePx, baseline + g.OffsetY * sizePx);
                positions[i] = p;
                pen += g.Advance;
                if (!g.HasInk) continue;
                var box = new SKRect(p.X + g.InkLeft * sizePx, p.Y + g.InkTop * sizePx,
                    p.X + g.InkRight * sizePx, p.Y + g.InkBottom * sizePx);
                // The first box replaces the empty rectangle instead of joining it, since a union
                // with its zeros would drag the box's corner into the ink.
                ink = anyInk ? Union(ink, box) : box;
                anyInk = true;
            }
        }
        // Text without ink, such as spaces only, still returns its measurement, so line and
        // character counts stay usable.
        if (!anyInk) return new RasterizedText(0, 0, [], 0, 0, pixelScale, measurement);

        float outline = style.Outline is { Width: > 0 } o ? o.Width * pixelScale : 0f;
        // The added 1.5 is bitmap pixels and does not grow with pixelScale.
        var bounds = Inflate(ink, outline + 1.5f);
        float sigma = 0f;
        if (style.Shadow is { } shadow)
        {
            // Sigma is half the blur in pixels: a blur of 4 at scale 2 gives sigma 4, and the
            // shadow's bounds then grow by 12 on each side, beyond which a Gaussian is negligible.
            sigma = MathF.Max(0f, shadow.Blur) * pixelScale * 0.5f;
            var cast = Inflate(bounds, sigma * 3f);
            cast.Offset(shadow.OffsetX * pixelScale, shadow.OffsetY * pixelScale);
            // The union keeps the text itself inside when the shadow is offset away from it.
            bounds = Union(bounds, cast);
        }

        // Rounding outwards keeps partly covered edge pixels: bounds from -2.3 to 10.2 give x0 =
        // -3 and a width of 14. The canvas translation and the returned offsets must use this same
        // x0 and y0.
        int x0 = (int)MathF.Floor(bounds.Left), y0 = (int)MathF.Floor(bounds.Top);
        int width = Math.Min((int)MathF.Ceiling(bounds.Right) - x0, MaxBitmapSide);
        int height = Math.Min((int)MathF.Ceiling(bounds.Bottom) - y0, MaxBitmapSide);
        if (width == MaxBitmapSide || height == MaxBitmapSide)
            Log.Warning("text: bitmap clipped to " + MaxBitmapSide + " px for a text of " + layout.Shaped.Text.Length + " characters");

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-x0, -y0);
            // The visible-character limit first applies here; positions and bounds above cover
            // every glyph, which keeps the bitmap's size steady while a label types out.
            using var blob = BuildBlob(layout, positions, sizePx, style.MaxVisibleCharacters);
            if (blob != null || layout.Shaped.HasIcons)
                Draw(canvas, blob, style, outline, sigma, pixelScale,
                    c => TextIcons.Draw(c, glyphs, positions, sizePx, style.MaxVisibleCharacters));
        }
        return new RasterizedText(width, height, CopyPixels(bitmap, reuse), x0, y0, pixelScale, measurement);
    }

    /// <summary>Shapes and breaks the text, choosing the size by auto-size when asked.</summary>
    internal static TextLayout Layout(string text, TextStyle style, float boxWidth, float boxHeight)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(style);
        float w = Bound(boxWidth), h = Bound(boxHeight);
        // An infinite width leaves only the text's own line ends as breaks.
        float wrap = style.Wrap ? w : float.PositiveInfinity;
        // Shaping is independent of size, so the trial layouts below all reuse this one result.
        var shaped = TextIcons.HasTags(text) ? TextIcons.Shape(text, style.FontSet) : TextShaper.Shape(text, style.FontSet);
        if (!style.AutoSize)
        {
            if (!(style.Size > 0f)) throw new ArgumentException("font size must be positive", nameof(style));
            return TextLayout.Build(shaped, style.Size, style.LineSpacing, wrap);
        }

        if (!(style.MinSize > 0f)) throw new ArgumentException("minimum font size must be positive", nameof(style));
        // A maximum below the minimum is raised to it, so the search range is never inverted.
        float min = style.MinSize, max = MathF.Max(style.MaxSize, min);
        var largest = TextLayout.Build(shaped, max, style.LineSpacing, wrap);
        if (largest.Fits(w, h) && !largest.BrokeWord) return largest;
        var best = TextLayout.Build(shaped, min, style.LineSpacing, wrap);
        // When even the minimum overflows, it is returned anyway and the measurement's Fits comes
        // out false.
        if (!best.Fits(w, h)) return best;
        // A smaller size that keeps every word whole beats a larger one that splits a word; when even the
        // smallest size must split one, the largest size that fits is taken.
        var whole = !best.BrokeWord;
        if (!whole && largest.Fits(w, h)) return largest;
        // From here best is the layout at lo, which is acceptable, while hi has been rejected.
        // Each pass halves the gap: a range of 10 to 20 takes seven trials to fall from 10 to
        // about 0.08.
        float lo = min, hi = max;
        while (hi - lo > AutoSizePrecision)
        {
            float mid = (lo + hi) * 0.5f;
            var candidate = TextLayout.Build(shaped, mid, style.LineSpacing, wrap);
            if (candidate.Fits(w, h) && (!whole || !candidate.BrokeWord))
            {
                lo = mid;
                best = candidate;
            }
            else
            {
                hi = mid;
            }
        }
        return best;
    }

    private static TextMeasurement MeasurementOf(TextLayout layout, float w, float h) => new(
        layout.Size, layout.Lines.Count, layout.Shaped.CharacterCount, layout.Shaped.MissingGlyphCount,
        layout.Width, layout.Height, layout.Fits(w, h)) { SplitWord = layout.BrokeWord };

    /// <summary>
    /// Packs the visible font glyphs into positioned runs, leaving icons to TextIcons. A run has
    /// one font, so it ends at a change of face, an icon or a hidden glyph. A negative maxVisible
    /// shows everything.
    /// </summary>
    private static SKTextBlob? BuildBlob(TextLayout layout, SKPoint[] positions, float sizePx, int maxVisible)
    {
        var glyphs = layout.Shaped.Glyphs;
        var fonts = new Dictionary<FontFace, SKFont>();
        using var builder = new SKTextBlobBuilder();
        // Indexed like glyphs and positions, so one start and length slices both arrays; skipped
        // entries are not read.
        var ids = new ushort[glyphs.Length];
        try
        {
            int i = 0;
            while (i < glyphs.Length)
            {
                if (glyphs[i].IsIcon || (maxVisible >= 0 && glyphs[i].Element >= maxVisible)) { i++; continue; }
                var face = glyphs[i].Face;
                int start = i;
                while (i < glyphs.Length && glyphs[i].Face == face && !glyphs[i].IsIcon && (maxVisible < 0 || glyphs[i].Element < maxVisible))
                {
                    ids[i] = glyphs[i].Id;
                    i++;
                }
                // One font per face is shared by its runs and must live until Build has finished,
                // hence the disposal in the finally block.
                if (!fonts.TryGetValue(face, out var font))
                {
                    font = new SKFont(face.Typeface, sizePx)
                    {
                        Edging = SKFontEdging.Antialias,
                        Subpixel = true,
                        Hinting = SKFontHinting.Slight,
                        LinearMetrics = true,
                    };
                    fonts[face] = font;
                }
                builder.AddPositionedRun(ids.AsSpan(start, i - start), font, positions.AsSpan(start, i - start));
            }
            return builder.Build();
        }
        finally
        {
            foreach (var font in fonts.Values) font.Dispose();
        }
    }

    /// <summary>
    /// Paints outline, fill and icons in that order, so later ones cover earlier ones. The blob is
    /// null when no font glyph is visible, and then only the icons are drawn.
    /// </summary>
    private static void Draw(SKCanvas canvas, SKTextBlob? blob, TextStyle style, float outlinePx, float sigma, float pixelScale,
        Action<SKCanvas> icons)
    {
        SKPaint? layer = null;
        if (style.Shadow is { } shadow)
        {
            // One layer for fill and outline, so the shadow is cast by their union, not doubled where they overlap.
            layer = new SKPaint
            {
                ImageFilter = SKImageFilter.CreateDropShadow(
                    shadow.OffsetX * pixelScale, shadow.OffsetY * pixelScale, sigma, sigma, ToSkia(shadow.Color)),
            };
            canvas.SaveLayer(layer);
        }
        if (outlinePx > 0f && blob != null)
        {
            // A stroke is centred on the glyph's edge, so it needs twice the outline's width: 3 px
            // of rim takes a 6 px stroke, whose inner half lies under the fill.
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = outlinePx * 2f,
                StrokeJoin = SKStrokeJoin.Round,
                Color = ToSkia(style.Outline!.Color),
            };
            canvas.DrawText(blob, 0, 0, stroke);
        }
        if (blob != null)
        {
            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = ToSkia(style.Fill) };
            canvas.DrawText(blob, 0, 0, fill);
        }
        // Icons keep their own colours and cast the text's shadow.
        icons(canvas);
        if (layer != null)
        {
            // Restore is what runs the shadow filter over the finished layer, so the paint and its
            // filter are disposed only afterwards.
            canvas.Restore();
            layer.ImageFilter?.Dispose();
            layer.Dispose();
        }
    }

    /// <summary>
    /// Returns tightly packed rows. The reuse array is taken only if its length matches exactly,
    /// and it is then overwritten in full, so nothing of the earlier render remains.
    /// </summary>
    private static byte[] CopyPixels(SKBitmap bitmap, byte[]? reuse)
    {
        int rowBytes = bitmap.Width * 4;
        var source = bitmap.GetPixelSpan();
        var size = rowBytes * bitmap.Height;
        var pixels = reuse != null && reuse.Length == size ? reuse : new byte[size];
        if (bitmap.RowBytes == rowBytes)
        {
            source[..size].CopyTo(pixels);
            return pixels;
        }
        // The bitmap's rows may be padded, so each is copied from its own stride to the packed
        // one.
        for (int y = 0; y < bitmap.Height; y++)
            source.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(pixels.AsSpan(y * rowBytes));
        return pixels;
    }

    /// <summary>
    /// Zero, negative and NaN sides become infinity, which alignment tests for and any fit check
    /// passes.
    /// </summary>
    private static float Bound(float side) => side > 0f && float.IsFinite(side) ? side : float.PositiveInfinity;

    private static SKRect Union(SKRect a, SKRect b) =>
        new(MathF.Min(a.Left, b.Left), MathF.Min(a.Top, b.Top), MathF.Max(a.Right, b.Right), MathF.Max(a.Bottom, b.Bottom));

    private static SKRect Inflate(SKRect r, float by) => new(r.Left - by, r.Top - by, r.Right + by, r.Bottom + by);

    private static SKColor ToSkia(Color c) => new(To8(c.R), To8(c.G), To8(c.B), To8(c.A));

    /// <summary>
    /// Clamping first stops the byte cast from wrapping: 1.2 gives 255, and 0.5 gives 127.5, which
    /// rounds to 128.
    /// </summary>
    private static byte To8(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
