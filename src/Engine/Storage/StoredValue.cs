namespace Brindlewood.Engine.Storage;

/// <summary>A key's value as the stores cache it: one kind, unboxed, so reads allocate nothing.</summary>
internal readonly struct StoredValue : IEquatable<StoredValue>
{
    private StoredValue(KeyKind kind, int i, float f, string? s)
    {
        Kind = kind;
        Int = i;
        Float = f;
        String = s;
    }

    public KeyKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string? String { get; }

    public static StoredValue Of(int value) => new(KeyKind.Int, value, 0f, null);
    public static StoredValue Of(float value) => new(KeyKind.Float, 0, value, null);
    public static StoredValue Of(string value) => new(KeyKind.String, 0, 0f, value);

    public object Boxed => Kind switch
    {
        KeyKind.Int => Int,
        KeyKind.Float => Float,
        _ => String ?? "",
    };

    // Floats compare by bits so NaN equals NaN and -0 differs from 0: a set is skipped only when
    // the stored value would be byte-for-byte the same.
    public bool Equals(StoredValue other) =>
        Kind == other.Kind && Int == other.Int &&
        BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float) &&
        string.Equals(String, other.String, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is StoredValue v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(Kind, Int, Float, String);
}
