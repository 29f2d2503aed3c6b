using Minagiri.Platform;

namespace Minagiri.StoreWriter;

/// <summary>Writes numbered keys straight into the store, acknowledging each, then waits to be killed.</summary>
static class RawWriter
{
    public static int Run(string path, int writes)
    {
        var store = new SqliteKeyValueStore(path);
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
    }
}
