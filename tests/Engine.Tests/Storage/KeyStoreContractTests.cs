/*
 * Runs one set of assertions against two key stores, so a difference in behaviour between them
 * shows up as a failing case. Each theory receives a store kind from Stores, builds an empty store
 * through Make and uses it only through IKeyStore. SQLite stores are remembered in a list so that
 * Dispose can close them before their folder is deleted.
 */
using Brindlewood.Engine.Storage;

namespace Brindlewood.Engine.Tests.Storage;

/// <summary>What every key store promises, checked on the memory store and on the SQLite save alike.</summary>
public sealed class KeyStoreContractTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly List<IDisposable> _open = new();

    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    /// <summary>
    /// Only the SQLite store is tracked for disposal. Its file lies in this instance's own folder,
    /// and xUnit builds a new instance per case, so no case sees another's keys.
    /// </summary>
    private IKeyStore Make(string kind)
    {
        if (kind == "memory") return new MemoryKeyStore();
        var store = new SqliteKeyStore(_dir.File("save.db"));
        _open.Add(store);
        return store;
    }

    [Theory, MemberData(nameof(Stores))]
    public void MissingKeysAndWrongKindReadsGiveTheDefault(string kind)
    {
        var store = Make(kind);
        store.SetInt("coins", 12);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Hazel");

        Assert.Equal(0, store.GetInt("nothing"));
        Assert.Equal(0f, store.GetFloat("nothing"));
        Assert.Equal("", store.GetString("nothing"));
        Assert.Equal(3, store.GetInt("nothing", 3));

        // A getter of another kind never converts: it answers the default.
        Assert.Equal(0f, store.GetFloat("coins"));
        Assert.Equal("", store.GetString("coins"));
        Assert.Equal(0, store.GetInt("volume"));
        Assert.Equal(7, store.GetInt("name", 7));
        Assert.True(store.HasKey("coins"));
        // Keys are case-sensitive: "coins" was set, "Coins" was not.
        Assert.False(store.HasKey("Coins"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void SettingAnotherKindReplacesTheKey(string kind)
    {
        var store = Make(kind);
        store.SetInt("slot", 4);
        store.SetString("slot", "croissant");
        store.SetFloat("slot", 1.5f);

        Assert.Equal(1.5f, store.GetFloat("slot"));
        Assert.Equal(0, store.GetInt("slot"));
        Assert.Equal("", store.GetString("slot"));
        // Three sets of one key under three kinds must leave a single entry, holding the last kind
        // and value.
        Assert.Equal(new KeyEntry("slot", KeyKind.Float, 1.5f), Assert.Single(store.AllKeys()));
    }

    [Theory, MemberData(nameof(Stores))]
    public void DeleteKeyAndDeleteAllForgetValues(string kind)
    {
        var store = Make(kind);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        // Deleting an absent key must pass without an exception.
        store.DeleteKey("never-there");
        Assert.False(store.HasKey("a"));
        Assert.Equal(0, store.GetInt("a"));
        Assert.Equal(2, store.GetInt("b"));

        store.DeleteAll();
        Assert.Empty(store.AllKeys());
        // The store has to stay usable after being emptied.
        store.SetInt("a", 5);
        Assert.Equal(5, store.GetInt("a"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void AllKeysListsKindAndValueInOrdinalOrder(string kind)
    {
        var store = Make(kind);
        store.SetString("b", "");
        store.SetInt("B", -3);
        store.SetFloat("a", 2.25f);
        store.SetInt("b", 9);

        // Ordinal order puts "B" (66) before "a" (97) and "b" (98). The string first stored under
        // "b" is gone, replaced by the int 9.
        Assert.Equal(new[]
        {
            new KeyEntry("B", KeyKind.Int, -3),
            new KeyEntry("a", KeyKind.Float, 2.25f),
            new KeyEntry("b", KeyKind.Int, 9),
        }, store.AllKeys());
    }

    public void Dispose()
    {
        // Stores close first, because an open database file can block the folder's deletion on
        // some systems.
        foreach (var d in _open) d.Dispose();
        _dir.Dispose();
    }
}
