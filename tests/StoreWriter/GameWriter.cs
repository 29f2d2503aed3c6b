using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.StoreWriter;

/// <summary>
/// The game as a crash test sees it: the save opened the way the window opens it (backups included), the
/// game booted headless on it, then progress written key by key between frames, the way play writes it.
/// Runs until it is killed.
/// </summary>
static class GameWriter
{
    /// <summary>Keys the loop may write with any value of their type without confusing the game: counters,
    /// stage results, mission flags and the crafted layout's slots (not its limit).</summary>
    static readonly ProgressKey[] Keys = KeyCatalogue.All
        .Where(k => k.Group is nameof(ActivityCounters) or nameof(StageResults) or nameof(MissionFlags)
                    || (k.Group == nameof(Layout) && k.Name != Layout.IEMAX))
        .ToArray();

    static readonly string[] PieceNames = { Layout.FreeSlotName, "かべ(Clone)", "isu(Clone)", "tana(Clone)" };

    public static int Run(string path, int seed)
    {
        var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = false };
        Say(output, "OPENING");
        using var save = SaveOpener.Open(path, TimeProvider.System, new StandardErrorLog());
        Say(output, "OPENED " + save.Condition);

        var store = new AcknowledgingStore(save.Store, output);
        using var game = HeadlessGame.Start(store, seed);
        Say(output, "BOOTED");

        var random = new GameRandom(seed);
        while (true)
        {
            int burst = random.Range(1, 6);
            for (int i = 0; i < burst; i++) WriteOne(store, Keys[random.Range(0, Keys.Length)], random);
            game.Step();
        }
    }

    static void WriteOne(AcknowledgingStore store, ProgressKey key, GameRandom random)
    {
        switch (key.Type)
        {
            case KeyType.Int when key.Group == nameof(MissionFlags):
                store.SetInt(key.Name, random.Range(0, 2));
                break;
            case KeyType.Int:
                store.SetInt(key.Name, store.GetInt(key.Name, 0) + random.Range(1, 4));
                break;
            case KeyType.Float:
                store.SetFloat(key.Name, random.Range(-60f, 60f));
                break;
            default:
                store.SetString(key.Name, PieceNames[random.Range(0, PieceNames.Length)]);
                break;
        }
    }

    static void Say(TextWriter output, string line)
    {
        output.WriteLine(line);
        output.Flush();
    }
}
