/*
 * Exercises the static BrindleSave facade and its snapshot, a record of plain int, float and
 * string values that SerializeCurrentData stores as one text and LoadSerializedData writes back
 * over the save. The tests set values through the facade, then look at the key store beneath it,
 * often by comparing world.Snapshot from before and after the load. Two tables supply snapshots
 * that must be refused: Damage spoils the stored text, while BadRecords goes through
 * ForgedSnapshot, so that the framing holds and only the record inside is wrong. A refused load
 * must return false and leave the stored values untouched.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Storage;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood.Game.Tests.Persistence;

public sealed class BrindleSaveTests
{
    [Fact]
    public void TheFacadeWritesTheBoundStoreAndANewBootForgetsIt()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        BrindleSave.SetInt(IntKeys.coins, 300);
        // The stored key is the member name followed by the index, so -1 gives "ClientStar_-1". In
        // the paired call below, 4 and 0 end up inside "Kitchen_1Client_4Gift_0" and the last
        // argument, 1, is the value.
        BrindleSave.SetFixedInt(FixedIntKeys.ClientStar_, -1, 5);
        BrindleSave.SetPairedIntValue(MixedKeys.Gifts, "Kitchen_1", 4, 0, 1);
        Assert.Equal(300, world.Store.GetInt("coins"));
        Assert.Equal(5, world.Store.GetInt("ClientStar_-1"));
        Assert.Equal(1, world.Store.GetInt("Kitchen_1Client_4Gift_0"));

        // The next game boots with another save and never binds: it must find that save, not the old one.
        var other = new MemoryKeyStore();
        // The first world is still undisposed here, so it is the new runtime that has to make the
        // facade let go of the old store.
        var runtime = new Runtime();
        runtime.Services.Set<IKeyStore>(other);
        Assert.Equal(0, BrindleSave.GetInt(IntKeys.coins));
        // The write is checked on both sides: 7 arrives in the new store, and the old one never
        // gains the key.
        BrindleSave.SetInt(IntKeys.gems, 7);
        Assert.Same(other, BrindleSave.Store);
        Assert.Equal(7, other.GetInt("gems"));
        Assert.False(world.Store.HasKey("gems"));
    }

    [Fact]
    public void ASnapshotRestoresThePlainValuesAndLeavesTheRestAlone()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        BrindleSave.SetInt(IntKeys.coins, 300);
        BrindleSave.SetInt(IntKeys.shopLevel, 4);
        // 12.25 has an exact binary form, so the equality check after loading needs no tolerance.
        BrindleSave.SetFloat(FloatKeys.experience, 12.25f);
        BrindleSave.SetString(StringKeys.UserName, "Pip 🐰");
        BrindleSave.SerializeCurrentData();
        Assert.Equal(300, BrindleSave.rawData!.IntKeys[IntKeys.coins]);
        // Only values that exist in the save enter the record. gems was not set yet, so it is
        // absent rather than stored as 0, which is why loading can later leave it alone.
        Assert.False(BrindleSave.rawData.IntKeys.ContainsKey(IntKeys.gems));

        // Each change tests a different outcome: coins goes from 300 to 10 and must return to 300,
        // the emptied name must be filled again, and gems appears only after the snapshot.
        BrindleSave.SetInt(IntKeys.coins, 10);
        BrindleSave.SetInt(IntKeys.gems, 9);
        BrindleSave.SetString(StringKeys.UserName, "");
        // The load then runs in a freshly booted game, not in the one that took the snapshot.
        world.Restart();
        Assert.True(BrindleSave.LoadSerializedData());

        Assert.Equal(300, BrindleSave.GetInt(IntKeys.coins));
        Assert.Equal(4, BrindleSave.GetInt(IntKeys.shopLevel));
        Assert.Equal(12.25f, BrindleSave.GetFloat(FloatKeys.experience));
        Assert.Equal("Pip 🐰", BrindleSave.GetString(StringKeys.UserName));
        Assert.Equal(9, BrindleSave.GetInt(IntKeys.gems)); // not in the snapshot: kept, not reset
    }

    [Fact]
    public void ASnapshotOfAFreshSaveIsEmptyAndLoadingItChangesNothing()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        BrindleSave.SerializeCurrentData();
        Assert.True(BrindleSave.rawData!.IsEmpty);
        // Taken after serializing, so whatever that call itself wrote is on both sides of the
        // comparison.
        var before = world.Snapshot();

        // An empty snapshot is still a readable one, so loading succeeds. With no snapshot stored
        // at all, the next test expects false.
        Assert.True(BrindleSave.LoadSerializedData());

        Assert.True(BrindleSave.rawData!.IsEmpty);
        Assert.Equal(before, world.Snapshot());
    }

    [Fact]
    public void LoadingWithNoSnapshotStoredLeavesTheSaveAsItIs()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        BrindleSave.SetInt(IntKeys.coins, 42);
        var before = world.Snapshot();

        Assert.False(BrindleSave.LoadSerializedData());

        // Even without a snapshot rawData ends up as an empty record, not null, so callers can
        // read its maps after a failed first load.
        Assert.NotNull(BrindleSave.rawData);
        Assert.True(BrindleSave.rawData.IsEmpty);
        Assert.Equal(before, world.Snapshot());
    }

    /// <summary>Ways a stored snapshot text goes bad: cut short, garbled, not Base64, someone else's bytes.</summary>
    public static TheoryData<string, Func<string, string>> Damage => new()
    {
        { "cut to one byte", good => Convert.ToBase64String(Convert.FromBase64String(good)[..1]) },
        { "cut in half", good => Convert.ToBase64String(Convert.FromBase64String(good)[..(Convert.FromBase64String(good).Length / 2)]) },
        { "last byte missing", good => Convert.ToBase64String(Convert.FromBase64String(good)[..^1]) },
        { "one extra byte", good => Convert.ToBase64String([.. Convert.FromBase64String(good), 0]) },
        { "a value byte flipped", good => Flip(good, -8) },
        { "the header garbled", good => Flip(good, 1) },
        { "text cut mid-character", good => good[..^3] },
        { "not Base64", _ => "this is not a snapshot!" },
        { "random bytes", _ => Convert.ToBase64String(Enumerable.Range(0, 64).Select(i => (byte)(i * 37 + 11)).ToArray()) },
        { "an old serializer's header", _ => Convert.ToBase64String([0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00]) },
    };

    /// <summary>
    /// Changes one byte of the decoded text and encodes it again, so the result is still valid
    /// Base64. A negative position counts from the end: with 100 bytes, -8 means index 92. XOR with
    /// a non-zero mask always alters the byte. The position must lie inside the array, or the
    /// indexing throws.
    /// </summary>
    private static string Flip(string good, int at)
    {
        var bytes = Convert.FromBase64String(good);
        var i = at < 0 ? bytes.Length + at : at;
        bytes[i] ^= 0x5A;
        return Convert.ToBase64String(bytes);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ASnapshotThatCannotBeReadChangesNothing(string what, Func<string, string> damage)
    {
        using var world = new TestGame(TestGameOptions.Rules);
        BrindleSave.SetInt(IntKeys.coins, 300);
        BrindleSave.SetInt(IntKeys.gems, 5);
        BrindleSave.SetString(StringKeys.UserName, "Pip");
        BrindleSave.SerializeCurrentData();
        // Kept by reference, because a failed load must leave this very object in place, not an
        // equal or empty one.
        var kept = BrindleSave.rawData;
        var good = world.Store.GetString(BrindleSavebridge_KeyStore.SerializedDataKey);
        world.Store.SetString(BrindleSavebridge_KeyStore.SerializedDataKey, damage(good));
        // Makes the live save differ from the snapshot. If coins were restored before the damage
        // was noticed, 300 would replace 10 and the comparison would show it.
        BrindleSave.SetInt(IntKeys.coins, 10);
        // This state includes the damaged text, so the load may not delete or repair it either.
        var before = world.Snapshot();
        using var log = Log.Capture();

        Assert.False(BrindleSave.LoadSerializedData(), what);

        Assert.Equal(before, world.Snapshot());
        Assert.Same(kept, BrindleSave.rawData);
        Assert.True(log.Contains("snapshot cannot be read"), what);
    }

    /// <summary>Well-framed bytes whose record inside is wrong: each must be refused, not half used.</summary>
    public static TheoryData<string, Action<BinaryWriter>> BadRecords => new()
    {
        { "a member the game does not have", w => { w.Write(1); w.Write(99); w.Write(5); w.Write(0); w.Write(0); } },
        { "the same member twice", w => { w.Write(2); w.Write(0); w.Write(5); w.Write(0); w.Write(6); w.Write(0); w.Write(0); } },
        { "more values than members", w => { w.Write(6); } },
        { "a negative count", w => { w.Write(-1); } },
        { "a map missing", w => { w.Write(0); w.Write(0); } },
        { "bytes after the record", w => { w.Write(0); w.Write(0); w.Write(0); w.Write((byte)1); } },
        { "a text that is not UTF-8", w => { w.Write(0); w.Write(0); w.Write(1); w.Write(0); w.Write((byte)2); w.Write((byte)0xC3); w.Write((byte)0x28); } },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void AWellFramedButWrongRecordIsRefused(string what, Action<BinaryWriter> payload)
    {
        // Each payload imitates three maps in a row, ints first and texts last, each as a count
        // followed by member and value pairs. For example 2, 0, 5, 0, 6, 0, 0 means two ints, both
        // for member 0 with values 5 and 6, then two empty maps.
        var text = ByteUtilities.ObjectToByteString(new ForgedSnapshot(payload));
        // The refusal is checked first at the byte level, where it shows as null, and then through
        // the facade, where the same text must give false and an unchanged save.
        Assert.Null(ByteUtilities.StringByteToObject<BrindleSaveRaw>(text));

        using var world = new TestGame(TestGameOptions.Rules);
        BrindleSave.SetInt(IntKeys.coins, 10);
        world.Store.SetString(BrindleSavebridge_KeyStore.SerializedDataKey, text);
        var before = world.Snapshot();
        Assert.False(BrindleSave.LoadSerializedData(), what);
        Assert.Equal(before, world.Snapshot());
    }

    [Fact]
    public void RecordBytesRoundTripAndNoRecordGivesNothing()
    {
        var raw = new BrindleSaveRaw();
        // Edge values for each map: the lowest int, a float that is not a number, and non-Latin
        // text with an invisible zero-width space that must not be trimmed or normalised.
        raw.IntKeys[IntKeys.coins] = int.MinValue;
        raw.IntKeys[IntKeys.KitchenState] = 1;
        raw.FloatKeys[FloatKeys.experience] = float.NaN;
        raw.StringKeys[StringKeys.UserName] = "กระต่าย\u200Bขนมปัง";

        var back = ByteUtilities.ByteArrayToObject<BrindleSaveRaw>(ByteUtilities.ObjectToByteArray(raw));

        Assert.NotNull(back);
        Assert.Equal(raw.IntKeys, back.IntKeys);
        // NaN never equals itself under ==, so it is tested by kind instead of by value.
        Assert.True(float.IsNaN(back.FloatKeys[FloatKeys.experience]));
        Assert.Equal(raw.StringKeys, back.StringKeys);
        Assert.Null(ByteUtilities.ObjectToByteArray<BrindleSaveRaw>(null));
        // The text form of no record is an empty string, while the byte form is null.
        Assert.Equal("", ByteUtilities.ObjectToByteString<BrindleSaveRaw>(null));
        Assert.Null(ByteUtilities.ByteArrayToObject<BrindleSaveRaw>(null));
    }

    /// <summary>Frames any payload as if it were a snapshot, to feed the reader records it must refuse.</summary>
    private sealed class ForgedSnapshot(Action<BinaryWriter> payload) : IByteRecord<ForgedSnapshot>
    {
        /// <summary>
        /// Borrows the tag of the real record, so the refusal has to come from reading the payload
        /// and not from a foreign tag.
        /// </summary>
        public static string RecordTag => BrindleSaveRaw.RecordTag;
        public void WriteTo(BinaryWriter writer) => payload(writer);
        /// <summary>
        /// Needed only to satisfy the interface: the tests read forged text back as BrindleSaveRaw,
        /// never as this type.
        /// </summary>
        public static ForgedSnapshot ReadFrom(BinaryReader reader) => throw new NotSupportedException();
    }
}
