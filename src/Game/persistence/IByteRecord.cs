namespace Brindlewood;

/// <summary>
/// A record with a byte form of its own, for <see cref="ByteUtilities"/>. Each record reads exactly the
/// fields it wrote; nothing in the bytes decides which type is built, so a tampered snapshot can only
/// fail to read, never make other objects.
/// </summary>
public interface IByteRecord<TSelf> where TSelf : class, IByteRecord<TSelf>
{
    /// <summary>Names the record in its bytes, so one record's bytes are never read as another's.</summary>
    static abstract string RecordTag { get; }

    void WriteTo(BinaryWriter writer);

    /// <summary>Reads a record written by <see cref="WriteTo"/>; throws <see cref="InvalidDataException"/>
    /// (or <see cref="EndOfStreamException"/>) for anything else.</summary>
    static abstract TSelf ReadFrom(BinaryReader reader);
}
