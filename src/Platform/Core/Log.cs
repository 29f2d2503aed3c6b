namespace Minagiri.Platform;

/// <summary>The engine's log. The game itself keeps none; engine parts report faults and missing devices here.</summary>
public interface ILog
{
    void Info(string message);
    void Warn(string message);
    void Error(string message);
}

/// <summary>Keeps the last lines in memory; the default for headless runs.</summary>
public sealed class BufferLog : ILog
{
    const int Keep = 200;
    readonly Queue<string> lines = new();

    public IReadOnlyCollection<string> Lines => lines;

    public void Info(string message) => Add("info: " + message);
    public void Warn(string message) => Add("warn: " + message);
    public void Error(string message) => Add("error: " + message);

    void Add(string line)
    {
        if (lines.Count == Keep) lines.Dequeue();
        lines.Enqueue(line);
    }
}

/// <summary>Writes to standard error; the window uses it.</summary>
public sealed class StandardErrorLog : ILog
{
    public void Info(string message) => System.Console.Error.WriteLine("minagiri: " + message);
    public void Warn(string message) => System.Console.Error.WriteLine("minagiri: warning: " + message);
    public void Error(string message) => System.Console.Error.WriteLine("minagiri: error: " + message);
}
