using Harekat.Engine;

// Usage: Harekat.StoreWriter <store file>. Writes large values in a loop until killed, and prints
// "ready" once the first write is on disk so the killer knows writes are under way.
var log = new Log { ToConsole = false };
var store = KeyValueStore.Open(args[0], log);
var filler = new string('ş', 20_000);
for (int i = 0; ; i++)
{
    store.SetInt("sayaç", i);
    store.SetString("dolgu", filler + i);
    if (i == 0) Console.WriteLine("ready");
}
