using Minagiri.Platform;

// Usage: StoreWriter <store path> <writes> — writes int keys "k0", "k1", ... (value = index + 1),
// printing "ACK <index>" after each write returns, then waits to be killed.
if (args.Length != 2 || !int.TryParse(args[1], out int writes))
{
    Console.Error.WriteLine("usage: StoreWriter <store path> <writes>");
    return 2;
}

var store = new SqliteKeyValueStore(args[0]);
var stdout = Console.Out;
for (int i = 0; i < writes; i++)
{
    store.SetInt("k" + i, i + 1);
    stdout.WriteLine("ACK " + i);
    stdout.Flush();
}
stdout.WriteLine("DONE");
stdout.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
