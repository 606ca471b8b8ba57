using Harekat.Engine;

// Usage: Harekat.StoreWriter <store file> [record <scene> | forget]. Writes large values in a loop
// until killed, and prints "ready" once the store is open and the first write is done ("ready, saving
// off" if another copy holds the data directory). "record" first stores a continue point the way a
// level does when it starts; "forget" first deletes it the way a new game does, from what it read.
var log = new Log { ToConsole = false };
var store = KeyValueStore.Open(args[0], log, new StoreOptions { SingleWriter = args.Length > 1 });
if (args.Length > 2 && args[1] == "record") store.SetString("KayıtlıSahne", args[2]);
if (args.Length > 1 && args[1] == "forget") store.DeleteKey("KayıtlıSahne");
var filler = new string('ş', 20_000);
for (int i = 0; ; i++)
{
    store.SetInt("sayaç", i);
    store.SetString("dolgu", filler + i);
    if (i == 0) Console.WriteLine(store.SavingOffReason == null ? "ready" : "ready, saving off");
}
