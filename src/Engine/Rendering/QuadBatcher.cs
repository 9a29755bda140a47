namespace Brindlewood.Engine.Rendering;

/// <summary>
/// Puts a frame's quads into as few batches (one draw call each: one texture, one clip) as the picture allows. Quads
/// come in draw order with their bounds in window pixels; a quad joins the latest batch of its texture and clip when
/// no quad of a later batch overlaps it, else it starts a batch at the end. Drawing the batches in order, each with
/// its quads in order, gives the same picture as drawing the quads one by one: only quads that do not touch change
/// places. A quad wholly outside its clip is dropped. Nothing here allocates once made.
/// </summary>
public sealed class QuadBatcher
{
    private readonly float[] _x0, _y0, _x1, _y1;
    private readonly int[] _next;
    private readonly Batch[] _batches;
    private readonly int _lookBack;

    private struct Batch
    {
        public object? Texture;
        public int Clip;
        public int First, Last, Count;
        public float X0, Y0, X1, Y1;
    }

    /// <param name="maxQuads">Quads a frame may gather before it must be drawn (<see cref="Full"/>).</param>
    /// <param name="lookBack">How many batches back a quad looks for one of its texture and clip.</param>
    public QuadBatcher(int maxQuads, int lookBack = 24)
    {
        _x0 = new float[maxQuads];
        _y0 = new float[maxQuads];
        _x1 = new float[maxQuads];
        _y1 = new float[maxQuads];
        _next = new int[maxQuads];
        _batches = new Batch[maxQuads];
        _lookBack = lookBack;
    }

    public int QuadCount { get; private set; }
    public int BatchCount { get; private set; }
    public bool Full => QuadCount == _next.Length;

    public void Clear()
    {
        for (var b = 0; b < BatchCount; b++) _batches[b].Texture = null;
        QuadCount = 0;
        BatchCount = 0;
    }

    /// <summary>
    /// Adds a quad on <paramref name="texture"/> in clip number <paramref name="clip"/> (cut to
    /// <paramref name="clipRect"/>); returns its number, or −1 when it lies outside its clip and is dropped.
    /// </summary>
    public int Add(object texture, int clip, RectF clipRect, float x0, float y0, float x1, float y1)
    {
        x0 = MathF.Max(x0, clipRect.X);
        y0 = MathF.Max(y0, clipRect.Y);
        x1 = MathF.Min(x1, clipRect.Right);
        y1 = MathF.Min(y1, clipRect.Bottom);
        if (!(x1 > x0 && y1 > y0)) return -1;
        if (Full) throw new InvalidOperationException("the batcher is full: draw and clear it first");
        var q = QuadCount++;
        _x0[q] = x0;
        _y0[q] = y0;
        _x1[q] = x1;
        _y1[q] = y1;
        _next[q] = -1;
        var stop = Math.Max(0, BatchCount - _lookBack);
        for (var b = BatchCount - 1; b >= stop; b--)
        {
            ref var batch = ref _batches[b];
            if (batch.Clip == clip && ReferenceEquals(batch.Texture, texture))
            {
                _next[batch.Last] = q;
                batch.Last = q;
                batch.Count++;
                batch.X0 = MathF.Min(batch.X0, x0);
                batch.Y0 = MathF.Min(batch.Y0, y0);
                batch.X1 = MathF.Max(batch.X1, x1);
                batch.Y1 = MathF.Max(batch.Y1, y1);
                return q;
            }
            if (Overlaps(ref batch, q)) break;
        }
        ref var added = ref _batches[BatchCount++];
        added.Texture = texture;
        added.Clip = clip;
        added.First = added.Last = q;
        added.Count = 1;
        added.X0 = x0;
        added.Y0 = y0;
        added.X1 = x1;
        added.Y1 = y1;
        return q;
    }

    public object Texture(int batch) => _batches[batch].Texture!;
    public int Clip(int batch) => _batches[batch].Clip;
    public int Count(int batch) => _batches[batch].Count;
    /// <summary>The batch's first quad; <see cref="Next"/> walks the rest in draw order, −1 after the last.</summary>
    public int First(int batch) => _batches[batch].First;
    public int Next(int quad) => _next[quad];

    // Whether any quad of the batch overlaps quad q: the batch's bounds first, then its quads one by one.
    private bool Overlaps(ref Batch batch, int q)
    {
        if (!Touch(batch.X0, batch.Y0, batch.X1, batch.Y1, q)) return false;
        for (var i = batch.First; i >= 0; i = _next[i])
            if (Touch(_x0[i], _y0[i], _x1[i], _y1[i], q)) return true;
        return false;
    }

    private bool Touch(float x0, float y0, float x1, float y1, int q) =>
        x0 < _x1[q] && _x0[q] < x1 && y0 < _y1[q] && _y0[q] < y1;
}
