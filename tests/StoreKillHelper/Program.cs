using System.Globalization;
using Brindlewood.Engine.Storage;

// Writes a burst of sets into the save given on the command line, says "done" and then waits to be
// killed. The store test kills it mid-wait and checks every set made it to disk.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreKillHelper <save file>");
    return 2;
}

var store = new SqliteKeyStore(args[0]);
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
