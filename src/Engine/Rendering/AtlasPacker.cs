namespace Brindlewood.Engine.Rendering;

/// <summary>
/// Places pictures on a square atlas page: on shelves (rows) left to right, each with a border of
/// <see cref="Padding"/> pixels that <see cref="Extrude"/> fills with the picture's own edge pixels, so filtering at
/// its edges never picks up a neighbour. Pictures that are replaced often by one of a slightly different size (a
/// label's text) get a rounded-up room instead, and a released room is handed to the next picture of that room size.
/// A page whose pictures have all been released starts empty again (after a window resize every picture is painted
/// anew). Pure bookkeeping: the backend owns the texture.
/// </summary>
public sealed class AtlasPacker
{
    public const int Padding = 2;
    private readonly List<Shelf> _shelves = [];
    private readonly Dictionary<(int, int), Stack<Slot>> _free = [];
    private int _live;

    public AtlasPacker(int side)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(side, 1);
        Side = side;
    }

    public int Side { get; }

    /// <summary>Pictures placed and not yet released.</summary>
    public int Live => _live;

    public bool IsEmpty => _live == 0;

    /// <summary>Where a picture sits (its top-left pixel, inside its border) and, for a room, the room's size.</summary>
    public readonly record struct Slot(int X, int Y, int RoomWidth = 0, int RoomHeight = 0, int Area = 0);

    /// <summary>Pixels taken by live pictures and their borders (how full the page is).</summary>
    public long UsedArea { get; private set; }

    private sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;
        public int Height { get; } = height;
        public int X { get; set; }
    }

    /// <summary>The room kept for a picture whose size changes.</summary>
    public static (int Width, int Height) RoomFor(int width, int height) => (RoundUp(width, 32), RoundUp(height, 16));

    private static int RoundUp(int v, int step) => (v + step - 1) / step * step;

    /// <summary>A place for a picture of this size, or null when the page has no room left for it.</summary>
    public Slot? TryPlace(int width, int height)
    {
        if (width < 1 || height < 1) return null;
        if (_live == 0)
        {
            _shelves.Clear();
            _free.Clear();
            UsedArea = 0;
        }
        var w = width + 2 * Padding;
        var h = height + 2 * Padding;
        if (w > Side || h > Side) return null;
        foreach (var shelf in _shelves)
        {
            // A shelf much taller than the picture would waste its height: only use one that fits closely.
            if (h > shelf.Height || h < shelf.Height * 3 / 4 || shelf.X + w > Side) continue;
            var slot = new Slot(shelf.X + Padding, shelf.Y + Padding, Area: w * h);
            shelf.X += w;
            _live++;
            UsedArea += w * h;
            return slot;
        }
        var top = _shelves.Count == 0 ? 0 : _shelves[^1].Y + _shelves[^1].Height;
        if (top + h > Side) return null;
        _shelves.Add(new Shelf(top, h) { X = w });
        _live++;
        UsedArea += w * h;
        return new Slot(Padding, top + Padding, Area: w * h);
    }

    /// <summary>A room for a picture that will be released and replaced often: a released room of the same size
    /// first, else a new one.</summary>
    public Slot? TryPlaceRoom(int width, int height)
    {
        var (rw, rh) = RoomFor(width, height);
        if (_live > 0 && _free.TryGetValue((rw, rh), out var rooms) && rooms.Count > 0)
        {
            _live++;
            var reused = rooms.Pop();
            UsedArea += reused.Area;
            return reused;
        }
        return TryPlace(rw, rh) is { } slot ? slot with { RoomWidth = rw, RoomHeight = rh } : null;
    }

    public void Release(Slot slot)
    {
        if (_live == 0) return;
        _live--;
        UsedArea = _live == 0 ? 0 : UsedArea - slot.Area;
        if (slot.RoomWidth <= 0 || _live == 0) return;
        var key = (slot.RoomWidth, slot.RoomHeight);
        if (!_free.TryGetValue(key, out var rooms)) _free[key] = rooms = new Stack<Slot>();
        rooms.Push(slot);
    }

    /// <summary>Where the picture is in the page, in UV units.</summary>
    public RectF RegionOf(Slot slot, int width, int height) =>
        new(slot.X / (float)Side, slot.Y / (float)Side, width / (float)Side, height / (float)Side);

    /// <summary>
    /// Copies an RGBA picture into <paramref name="padded"/> ((width + 2 x Padding) by (height + 2 x Padding) pixels)
    /// with its edge pixels repeated into the border.
    /// </summary>
    public static void Extrude(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> padded)
    {
        var pw = width + 2 * Padding;
        var ph = height + 2 * Padding;
        if (rgba.Length < width * height * 4 || padded.Length < pw * ph * 4)
            throw new ArgumentException("buffer too small for a " + width + "x" + height + " picture");
        for (var y = 0; y < ph; y++)
        {
            var sy = Math.Clamp(y - Padding, 0, height - 1);
            var source = rgba.Slice(sy * width * 4, width * 4);
            var row = padded.Slice(y * pw * 4, pw * 4);
            source.CopyTo(row[(Padding * 4)..]);
            for (var x = 0; x < Padding; x++)
            {
                source[..4].CopyTo(row[(x * 4)..]);
                source[^4..].CopyTo(row[((Padding + width + x) * 4)..]);
            }
        }
    }
}
