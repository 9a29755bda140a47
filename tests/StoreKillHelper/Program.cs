using System.Globalization;
using Brindlewood.Engine.Storage;

// Writes a burst of sets into the save given on the command line, says "done" and then waits to be
// killed. The store test kills it mid-wait and checks every set made it to disk.
// With "replace" it instead replaces the whole save over and over (each time with every key holding the
// round's number), says "replacing" after the first round, and is killed somewhere in a later one.
// With "batch" it buys over and over, each purchase one batch of several keys (the purse paid, the thing owned,
// the count of purchases), says "buying" after the first, and is killed somewhere in a later one.
if (args.Length is not (1 or 2) || args.Length == 2 && args[1] is not ("replace" or "batch"))
{
    Console.Error.WriteLine("usage: StoreKillHelper <save file> [replace|batch]");
    return 2;
}

var store = new SqliteKeyStore(args[0]);
if (args.Length == 2 && args[1] == "batch")
{
    store.SetInt("coins", Program.BatchCoins);
    for (var bought = 1; ; bought++)
    {
        using (store.Batch())
        {
            store.SetInt("coins", store.GetInt("coins") - Program.BatchPrice);
            // A long batch, so that a kill mostly lands inside one.
            for (var i = 0; i < 200; i++) store.SetInt("owned/" + bought.ToString(CultureInfo.InvariantCulture) + "/" + i.ToString(CultureInfo.InvariantCulture), 1);
            store.SetInt("bought", bought);
        }
        if (bought == 1)
        {
            Console.Out.WriteLine("buying");
            Console.Out.Flush();
        }
    }
}
if (args.Length == 2)
{
    for (var round = 1; ; round++)
    {
        var entries = new KeyEntry[ReplaceKeys];
        for (var i = 0; i < entries.Length; i++)
            entries[i] = new KeyEntry("key/" + i.ToString(CultureInfo.InvariantCulture), KeyKind.Int, round);
        store.ReplaceAll(entries);
        if (round == 1)
        {
            Console.Out.WriteLine("replacing");
            Console.Out.Flush();
        }
    }
}
for (var i = 0; i < 170; i++)
{
    var n = i.ToString(CultureInfo.InvariantCulture);
    store.SetInt("coins/" + n, i * 7);
    store.SetFloat("timer/" + n, i * 0.25f);
    store.SetString("name/" + n, "bun-" + n);
}
// The last sets turn a few keys into another kind and delete one.
store.SetString("coins/0", "now a string");
store.SetInt("timer/1", 99);
store.DeleteKey("name/2");
Console.Out.WriteLine("done");
Console.Out.Flush();

// Wait for the kill; if the test itself is gone, its end of stdin closes and we leave on our own.
var wait = Task.Run(() => Console.In.ReadLine());
wait.Wait(TimeSpan.FromSeconds(60));
GC.KeepAlive(store);
return 0;

internal static partial class Program
{
    /// <summary>Keys in each round of "replace": enough that a round takes a while to write.</summary>
    public const int ReplaceKeys = 20000;
    /// <summary>What the purse holds before the first purchase of "batch", and what each costs.</summary>
    public const int BatchCoins = 1_000_000_000;
    public const int BatchPrice = 3;
}
