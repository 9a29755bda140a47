/*
 * Measures a runtime without a window or graphics device. Run first steps and renders unmeasured
 * warm-up frames, then times each Step and Render pair and reads the thread's allocation counter
 * around them. CountingRenderer stands in for the real renderer, and the samples are reduced to
 * medians and 99th percentiles in a FrameReport.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Bench;

/// <summary>
/// Steps a booted game frame by frame and reports update time, draw-submission time and managed bytes
/// allocated per frame. Draw submission goes to a renderer that only counts quads, so the figure is the
/// engine's own cost of walking, sorting and submitting the scene.
/// </summary>
public static class FrameBenchmark
{
#pragma warning disable RS0030 // the benchmark measures real time on purpose
    /// <summary>
    /// The caller passes a booted runtime and at least one measured frame: with zero, Percentile's
    /// clamp gets an upper bound of -1 and throws.
    /// </summary>
    public static FrameReport Run(Runtime runtime, SceneDrawer drawer, int warmupFrames, int frames,
        int windowWidth = 1080, int windowHeight = 1920, double frameSeconds = 1.0 / 60)
    {
        var renderer = new CountingRenderer();
        for (var i = 0; i < warmupFrames; i++)
        {
            runtime.Step(frameSeconds);
            drawer.Render(runtime, renderer, windowWidth, windowHeight);
        }
        // Warm-up frames were counted too, so the total restarts before the per-frame average is
        // built on it.
        renderer.Quads = 0;
        var update = new double[frames];
        var draw = new double[frames];
        // Stopwatch ticks per microsecond: a 10 MHz timer gives 10, so 250 ticks become 25 us.
        var ticks = Stopwatch.Frequency / 1e6;
        long allocated = 0, allocatedUpdate = 0;
        for (var i = 0; i < frames; i++)
        {
            // This counter covers the calling thread only, so allocations made on other threads
            // are not in the figures.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            runtime.Step(frameSeconds);
            var t1 = Stopwatch.GetTimestamp();
            allocatedUpdate += GC.GetAllocatedBytesForCurrentThread() - before;
            drawer.Render(runtime, renderer, windowWidth, windowHeight);
            var t2 = Stopwatch.GetTimestamp();
            // Measured from the same starting point as the update figure, so this total includes
            // the update's bytes.
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            update[i] = (t1 - t0) / ticks;
            draw[i] = (t2 - t1) / ticks;
        }
        return new FrameReport(frames, Median(update), Percentile(update, 0.99), Median(draw), Percentile(draw, 0.99),
            (double)allocated / frames, (double)allocatedUpdate / frames, renderer.Quads / (double)frames);
    }
#pragma warning restore RS0030

    private static double Median(double[] v) => Percentile(v, 0.5);

    /// <summary>
    /// Picks an existing sample by truncated rank, without interpolation: for 300 values, 0.99 *
    /// 299 = 296.01 selects index 296, and the median of four is the lower middle one. Sorting a
    /// clone leaves the caller's array in frame order.
    /// </summary>
    private static double Percentile(double[] v, double p)
    {
        var s = (double[])v.Clone();
        Array.Sort(s);
        return s[Math.Clamp((int)(p * (s.Length - 1)), 0, s.Length - 1)];
    }

    private sealed class CountingRenderer : IRenderer
    {
        public long Quads;
        public void BeginFrame(int width, int height, Color clear) { }
        public void DrawQuad(ITexture texture, in Matrix3x2 transform, RectF uv, Color tint) => Quads++;
        public void SetClip(RectF? windowPixels) { }
        public void EndFrame() { }
    }
}

/// <summary>
/// Times are microseconds; UpdateBytesPerFrame is a part of BytesPerFrame, so the two must not be
/// added.
/// </summary>
public sealed record FrameReport(int Frames, double UpdateMedianUs, double UpdateP99Us, double DrawMedianUs,
    double DrawP99Us, double BytesPerFrame, double UpdateBytesPerFrame, double QuadsPerFrame)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Frames}: update median {UpdateMedianUs:F1} us (p99 {UpdateP99Us:F1}), draw submission median {DrawMedianUs:F1} us (p99 {DrawP99Us:F1}), allocated {BytesPerFrame:F1} B/frame ({UpdateBytesPerFrame:F1} in update), {QuadsPerFrame:F0} quads/frame");
}
