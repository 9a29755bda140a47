/*
 * Sends writes through BrindleSavebridge_KeyStore into an in-memory store and checks the exact key
 * text each one lands under, then the rules for unset values, stored zeros and calls that have no
 * key pair. The Writes table feeds one theory, which writes a row to a fresh store, looks at the
 * raw entry and reads the value back through the save. The other tests build their own save, so no
 * state passes between tests. When an expected key text changes, values already stored under the
 * old text are no longer found.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Storage;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood.Game.Tests.Persistence;

/// <summary>Every family of the save writes the key texts old saves hold, whatever language the device runs in.</summary>
public sealed class SaveKeyTextTests
{
    /// <summary>
    /// Each row holds a label for the failure message, a write, the matching read, the expected key
    /// text and the expected stored value. The value is boxed, so its type counts too: 300 must be
    /// stored as an int and 12.5f as a float. Paired members need not appear in their key: Gifts
    /// with 4 and 0 gives Client_4Gift_0, and a leading "Kitchen_1" goes in front of that. The two
    /// feeling rows write by one form and read by the other, because both must meet at
    /// Recipe_2Feeling_1.
    /// </summary>
    public static TheoryData<string, Action<BrindleSaveBridge>, Func<BrindleSaveBridge, object>, string, object> Writes => new()
    {
        { "coin balance", s => s.SetInt(IntKeys.coins, 300), s => s.GetInt(IntKeys.coins), "coins", 300 },
        { "shop level", s => s.SetInt(IntKeys.shopLevel, 4), s => s.GetInt(IntKeys.shopLevel), "shopLevel", 4 },
        { "kitchen state", s => s.SetInt(IntKeys.KitchenState, 1), s => s.GetInt(IntKeys.KitchenState), "KitchenState", 1 },
        { "experience", s => s.SetFloat(FloatKeys.experience, 12.5f), s => s.GetFloat(FloatKeys.experience), "experience", 12.5f },
        { "user name", s => s.SetString(StringKeys.UserName, "Pip"), s => s.GetString(StringKeys.UserName), "UserName", "Pip" },
        { "orders left", s => s.SetFixedInt(FixedIntKeys.ClientSteps_, 3, 2), s => s.GetFixedInt(FixedIntKeys.ClientSteps_, 3), "ClientSteps_3", 2 },
        { "critic stars", s => s.SetFixedInt(FixedIntKeys.ClientStar_, -1, 5), s => s.GetFixedInt(FixedIntKeys.ClientStar_, -1), "ClientStar_-1", 5 },
        { "critic level", s => s.SetFixedInt(FixedIntKeys.ClientStarLevel_, -1, 2), s => s.GetFixedInt(FixedIntKeys.ClientStarLevel_, -1), "ClientStarLevel_-1", 2 },
        { "name without underscore", s => s.SetFixedInt(FixedIntKeys.BakedFeelValue, 0, 7), s => s.GetFixedInt(FixedIntKeys.BakedFeelValue, 0), "BakedFeelValue0", 7 },
        { "slot, kitchen 0 form", s => s.SetFixedInt(FixedIntKeys.Slot_, 2, 1), s => s.GetFixedInt(FixedIntKeys.Slot_, 2), "Slot_2", 1 },
        { "slot, two-key form", s => s.SetFixedInt(FixedIntKeys.Slot_, FixedIntKeys.Kitchen_, 2, 1, 1),
            s => s.GetFixedInt(FixedIntKeys.Slot_, FixedIntKeys.Kitchen_, 2, 1), "Slot_2Kitchen_1", 1 },
        { "equipped hat", s => s.SetFixedInt(FixedIntKeys.Hats_, FixedIntKeys.Kitchen_, -1, 1, 3),
            s => s.GetFixedInt(FixedIntKeys.Hats_, FixedIntKeys.Kitchen_, -1, 1), "Hats_-1Kitchen_1", 3 },
        { "feeling by fixed pair", s => s.SetFixedInt(FixedIntKeys.Recipe_, FixedIntKeys.Feeling_, 2, 1, 1),
            s => s.GetPairedIntValue(MixedKeys.RecipeFeeling, 2, 1), "Recipe_2Feeling_1", 1 },
        { "feeling by paired value", s => s.SetPairedIntValue(MixedKeys.RecipeFeeling, 2, 1, 1),
            s => s.GetFixedInt(FixedIntKeys.Recipe_, FixedIntKeys.Feeling_, 2, 1), "Recipe_2Feeling_1", 1 },
        { "filling", s => s.SetPairedIntValue(MixedKeys.RecipeFilling, 3, 0, 1), s => s.GetPairedIntValue(MixedKeys.RecipeFilling, 3, 0), "Recipe_3Filling_0", 1 },
        { "product", s => s.SetPairedIntValue(MixedKeys.RecipeProduct, 6, 5, 1), s => s.GetPairedIntValue(MixedKeys.RecipeProduct, 6, 5), "Recipe_6Product_5", 1 },
        { "gift", s => s.SetPairedIntValue(MixedKeys.Gifts, 4, 0, 1), s => s.GetPairedIntValue(MixedKeys.Gifts, 4, 0), "Client_4Gift_0", 1 },
        { "gift of kitchen 1", s => s.SetPairedIntValue(MixedKeys.Gifts, "Kitchen_1", 4, 0, 1),
            s => s.GetPairedIntValue(MixedKeys.Gifts, "Kitchen_1", 4, 0), "Kitchen_1Client_4Gift_0", 1 },
        { "asked bread type", s => s.SetPairedIntValue(MixedKeys.Requests_A, 7, 0, 2), s => s.GetPairedIntValue(MixedKeys.Requests_A, 7, 0), "Client_7Feeling_0", 2 },
        { "asked sub-type", s => s.SetPairedIntValue(MixedKeys.Requests_B, 7, 1, 3), s => s.GetPairedIntValue(MixedKeys.Requests_B, 7, 1), "Client_7Filling_1", 3 },
        { "request kind", s => s.SetPairedIntValue(MixedKeys.RequestTypes, 3, 2, 1), s => s.GetPairedIntValue(MixedKeys.RequestTypes, 3, 2), "Client_3RecipeType2", 1 },
        { "trinket of kitchen 1", s => s.SetPairedIntValue(MixedKeys.Trinkets, "Kitchen_1", 15, 2, 1),
            s => s.GetPairedIntValue(MixedKeys.Trinkets, "Kitchen_1", 15, 2), "Kitchen_1Client_15Trinket_2", 1 },
        { "fixed float", s => s.SetFixedFloat(FixedFloatKeys.CatSlotTotalSeconds_, 2, 1.5f),
            s => s.GetFixedFloat(FixedFloatKeys.CatSlotTotalSeconds_, 2), "CatSlotTotalSeconds_2", 1.5f },
        { "date text", s => s.SetDate(FixedStringKeys.CatTimer_, -3, "x"), s => s.GetDate(FixedStringKeys.CatTimer_, -3), "CatTimer_-3", "x" },
        { "snapshot", s => s.SetSerializedData("abc"), s => s.GetSerializedData(), "SD", "abc" },
    };

    // Swedish writes minus as U+2212: ids must still come out as "-1".
    [Theory]
    [MemberData(nameof(Writes))]
    public void EachWriteLandsUnderItsOneKeyText(string what, Action<BrindleSaveBridge> write, Func<BrindleSaveBridge, object> read, string key, object value)
    {
        // The scope covers the write and the read, so a row with a negative id fails if either
        // side formats the id by the current culture.
        using var culture = new CultureScope("sv-SE");
        var store = new MemoryKeyStore();
        var save = new BrindleSavebridge_KeyStore(store);

        write(save);

        // Single also fails when a write leaves a second entry behind. The == below compares
        // ordinally, so a key with U+2212 in it does not pass for ClientStar_-1.
        var entry = Assert.Single(store.AllKeys());
        Assert.True(entry.Key == key, what + ": stored under " + entry.Key);
        Assert.Equal(value, entry.Value);
        // The round trip alone would not be enough: a write and a read that agree on a wrong key
        // would pass it, which is why the raw entry is checked first.
        Assert.Equal(value, read(save));
    }

    /// <summary>
    /// Loops over the enums themselves, so a member added later is covered without a change here.
    /// Text defaults to the empty string and not to null, and numbers to zero.
    /// </summary>
    [Fact]
    public void AFreshSaveReadsEveryValueAsItsDefaultAndHasNothing()
    {
        var save = new BrindleSavebridge_KeyStore(new MemoryKeyStore());
        foreach (var k in Enum.GetValues<IntKeys>()) Assert.Equal(0, save.GetInt(k));
        foreach (var k in Enum.GetValues<FloatKeys>()) Assert.Equal(0f, save.GetFloat(k));
        foreach (var k in Enum.GetValues<StringKeys>()) Assert.Equal("", save.GetString(k));
        foreach (var k in Enum.GetValues<FixedStringKeys>()) Assert.Equal("", save.GetDate(k, 0));
        foreach (var k in Enum.GetValues<FixedFloatKeys>()) Assert.Equal(0f, save.GetFixedFloat(k, 0));
        // Tries each key with a negative, a zero and a two-digit id. Has is asked after Get, so a
        // getter that stored the default it returns would be caught.
        foreach (var k in Enum.GetValues<FixedIntKeys>())
        foreach (var id in new[] { -1, 0, 15 })
        {
            Assert.Equal(0, save.GetFixedInt(k, id));
            Assert.False(save.HasFixedInt(k, id));
            Assert.False(save.HasFixedInt(k, FixedIntKeys.Kitchen_, id, 1));
        }
        // Takes its members from MixedFixedIntKeys, not from the whole MixedKeys enum; SlotPage,
        // which has no pair, is tested separately below.
        foreach (var k in MixedFixedIntKeys.Keys)
        {
            Assert.Equal(0, save.GetPairedIntValue(k, 1, 1));
            Assert.False(save.HasPairedIntValue(k, "Kitchen_1", 1, 1));
        }
        Assert.Equal("", save.GetSerializedData());
    }

    /// <summary>
    /// Get returns 0 both for a stored zero and for a missing key, so only the Has methods can tell
    /// them apart. Here Hats_ with id 3 was stored as 0 and exists, while id 4 was not stored.
    /// </summary>
    [Fact]
    public void AStoredZeroIsToldApartFromNeverSet()
    {
        var save = new BrindleSavebridge_KeyStore(new MemoryKeyStore());
        save.SetFixedInt(FixedIntKeys.Hats_, 3, 0);
        save.SetPairedIntValue(MixedKeys.Gifts, 4, 0, 0);

        Assert.True(save.HasFixedInt(FixedIntKeys.Hats_, 3));
        Assert.False(save.HasFixedInt(FixedIntKeys.Hats_, 4));
        Assert.True(save.HasPairedIntValue(MixedKeys.Gifts, 4, 0));
        // The kitchen prefix makes another key: Client_4Gift_0 was written,
        // Kitchen_1Client_4Gift_0 was not.
        Assert.False(save.HasPairedIntValue(MixedKeys.Gifts, "Kitchen_1", 4, 0));
    }

    /// <summary>
    /// Slot_2Kitchen_1 and Slot_2 are separate entries, and neither form falls back to the other.
    /// The first write must not make Slot_2 appear, and storing 5 under Slot_2 must leave the 1
    /// under the two-key form.
    /// </summary>
    [Fact]
    public void TheOneIdAndTwoKeyFormsAreDifferentValues()
    {
        var save = new BrindleSavebridge_KeyStore(new MemoryKeyStore());
        save.SetFixedInt(FixedIntKeys.Slot_, FixedIntKeys.Kitchen_, 2, 1, 1);
        Assert.Equal(0, save.GetFixedInt(FixedIntKeys.Slot_, 2));
        Assert.False(save.HasFixedInt(FixedIntKeys.Slot_, 2));
        save.SetFixedInt(FixedIntKeys.Slot_, 2, 5);
        Assert.Equal(1, save.GetFixedInt(FixedIntKeys.Slot_, FixedIntKeys.Kitchen_, 2, 1));
    }

    /// <summary>
    /// Both enums lead to the key "coins", and a key holds one kind of value at a time. Writing
    /// 1.5f through the float member therefore replaces the int 300, and GetInt then finds no int
    /// and gives 0. Code that sets FloatKeys.coins loses the coin balance.
    /// </summary>
    [Fact]
    public void TheFloatCoinsMemberIsTheCoinBalanceKey()
    {
        var store = new MemoryKeyStore();
        var save = new BrindleSavebridge_KeyStore(store);
        save.SetInt(IntKeys.coins, 300);
        save.SetFloat(FloatKeys.coins, 1.5f);

        Assert.Equal("coins", Assert.Single(store.AllKeys()).Key);
        Assert.Equal(0, save.GetInt(IntKeys.coins));
    }

    [Fact]
    public void APairedCallWithoutAPairWritesNothingAndReadsDefaults()
    {
        var store = new MemoryKeyStore();
        var save = new BrindleSavebridge_KeyStore(store);
        // Capturing has to begin before the paired calls, because the message they log is looked
        // for at the end.
        using var log = Log.Capture();

        save.SetPairedIntValue(MixedKeys.SlotPage, 1, 2, 3);
        save.SetPairedIntValue(MixedKeys.SlotPage, "Kitchen_1", 1, 2, 3);

        // Both overloads, with and without the kitchen prefix, must leave the store empty: no
        // half-built key may be written. The caller gets no exception, only the default value and
        // the log line.
        Assert.Empty(store.AllKeys());
        Assert.Equal(0, save.GetPairedIntValue(MixedKeys.SlotPage, 1, 2));
        Assert.False(save.HasPairedIntValue(MixedKeys.SlotPage, "Kitchen_1", 1, 2));
        Assert.True(log.Contains("SlotPage has no key pair"));
    }
}
