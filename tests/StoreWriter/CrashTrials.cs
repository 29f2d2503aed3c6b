using System.Diagnostics;
using Minagiri.Platform;

namespace Minagiri.StoreWriter;

/// <summary>
/// What a run of kill trials found. A loss is an acknowledged write that was not in the save when it was
/// reopened (<see cref="LostWrites"/> names them); problems are everything else that went wrong.
/// </summary>
public sealed record CrashReport(int Trials, int KilledDuringStart, int AcknowledgedWrites,
                                 IReadOnlyList<string> LostWrites, IReadOnlyList<string> Problems)
{
    public int Losses => LostWrites.Count;
}

/// <summary>
/// The parent side of the crash test: starts the game headless in a child process on one save, kills it
/// (SIGKILL) at a random moment, reopens the save and checks that every write the child acknowledged is
/// there with its value, then goes again on the same save. Every fourth kill comes while the child is still
/// opening the save, taking its backups and booting, the rest after a random number of acknowledged writes. Each trial also
/// checks that the save was never taken for a bad one and that every backup left behind reads whole.
/// </summary>
public sealed class CrashTrials(string savePath, int seed)
{
    /// <summary>The last acknowledged value of every key, over all trials so far.</summary>
    readonly Dictionary<string, WrittenValue> expected = new(StringComparer.Ordinal);
    readonly GameRandom random = new(seed);
    readonly List<string> lost = new(), problems = new();
    int killedDuringStart, acknowledgedWrites;

    static string ChildPath => Path.Combine(AppContext.BaseDirectory, "Minagiri.StoreWriter.dll");

    public CrashReport Run(int trials)
    {
        for (int t = 0; t < trials; t++) RunTrial(t);
        return new CrashReport(trials, killedDuringStart, acknowledgedWrites, lost.ToArray(), problems.ToArray());
    }

    void RunTrial(int trial)
    {
        bool duringStart = trial % 4 == 1;
        int killAfterAcks = random.Range(1, 400);
        long startDelayTicks = (long)(random.value * 0.03 * Stopwatch.Frequency);   // up to 30 ms into opening

        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(ChildPath);
        psi.ArgumentList.Add("game");
        psi.ArgumentList.Add(savePath);
        psi.ArgumentList.Add((seed + trial).ToString(System.Globalization.CultureInfo.InvariantCulture));

        using var child = Process.Start(psi)!;
        var stderr = new System.Text.StringBuilder();
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        child.BeginErrorReadLine();

        var lines = new List<string>();
        int acks = 0;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (duringStart && line == "OPENING")
            {
                long until = Stopwatch.GetTimestamp() + startDelayTicks;
                while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
                break;
            }
            if (line.StartsWith("ACK ", StringComparison.Ordinal) && ++acks >= killAfterAcks) break;
        }
        bool exitedByItself = child.HasExited;
        child.Kill();   // SIGKILL: no chance to flush, checkpoint or close
        // Lines the child wrote before it died are acknowledgements too.
        while (child.StandardOutput.ReadLine() is { } rest) lines.Add(rest);
        child.WaitForExit();

        if (exitedByItself)
        {
            problems.Add($"trial {trial}: the game stopped by itself (exit code {child.ExitCode}): {stderr}");
            return;
        }
        if (!lines.Contains("BOOTED")) killedDuringStart++;
        Check(trial, lines);
    }

    void Check(int trial, List<string> lines)
    {
        WrittenValue? inFlight = null;
        var announced = new Dictionary<int, WrittenValue>();
        foreach (var line in lines)
        {
            var parts = line.Split(' ');
            if (parts[0] == "OPENED" && parts[1] != nameof(SaveCondition.Opened))
                problems.Add($"trial {trial}: the save opened as {parts[1]}");
            else if (parts[0] == "PUT" && parts.Length == 5)
                inFlight = announced[int.Parse(parts[1])] = WrittenValue.Parse(parts[2], parts[3], parts[4]);
            else if (parts[0] == "ACK")
            {
                var w = announced[int.Parse(parts[1])];
                expected[w.Key] = w;
                acknowledgedWrites++;
                inFlight = null;
            }
        }

        var dir = Path.GetDirectoryName(Path.GetFullPath(savePath))!;
        foreach (var aside in Directory.GetFileSystemEntries(dir, Path.GetFileName(savePath) + ".corrupt-*"))
            problems.Add($"trial {trial}: the save was set aside as unreadable: {aside}");

        SqliteKeyValueStore reopened;
        try
        {
            reopened = new SqliteKeyValueStore(savePath);
        }
        catch (Exception e)
        {
            problems.Add($"trial {trial}: the save did not reopen: {e.Message}");
            foreach (var value in expected.Values) lost.Add($"trial {trial}: {value}");
            expected.Clear();
            return;
        }
        using (reopened)
        {
            var missing = new List<string>();
            foreach (var (key, value) in expected)
            {
                if (value.IsIn(reopened)) continue;
                // The write announced but not acknowledged may or may not have reached the file; either is right.
                if (inFlight is { } f && f.Key == key && f.IsIn(reopened)) continue;
                missing.Add(key);
                lost.Add($"trial {trial}: {value}");
            }
            foreach (var key in missing) expected.Remove(key);   // counted once, not again at every later trial
            if (inFlight is { } w && w.IsIn(reopened)) expected[w.Key] = w;
        }

        for (int n = 1; n <= SaveFiles.BackupCount; n++)
        {
            var backup = SaveFiles.BackupPath(savePath, n);
            if (File.Exists(backup) && !SaveFiles.IsSound(backup)) problems.Add($"trial {trial}: backup {n} does not read whole");
        }
    }
}
