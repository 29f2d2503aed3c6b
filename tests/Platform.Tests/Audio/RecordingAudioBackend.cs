/*
 * Acts as a sound device for tests. Start, Stop, Pause, Resume and Seek each add a line to Calls
 * in the order they arrive, while levels, updates and disposal are kept in fields of their own.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>Writes down what the audio system asks of its back end, one line per call.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Holds the latest values per voice, and they remain after the voice stops.
    /// </summary>
    public readonly Dictionary<int, (float Gain, float Pitch)> Levels = new();
    /// <summary>
    /// A paused voice stays in here; only Stop takes it out.
    /// </summary>
    public readonly HashSet<int> Sounding = new();
    public bool Disposed;
    public int Updates;

    public bool HasDevice => true;

    public void Start(int voice, AudioClip clip, float time, bool loop, float gain, float pitch)
    {
        Calls.Add($"start {voice} {clip.name} at {time:0.###}{(loop ? " loop" : "")}");
        Levels[voice] = (gain, pitch);
        Sounding.Add(voice);
    }

    public void Stop(int voice)
    {
        Calls.Add($"stop {voice}");
        Sounding.Remove(voice);
    }

    public void Pause(int voice) => Calls.Add($"pause {voice}");
    public void Resume(int voice) => Calls.Add($"resume {voice}");
    public void Seek(int voice, float time) => Calls.Add($"seek {voice} {time:0.###}");
    public void SetLevel(int voice, float gain, float pitch) => Levels[voice] = (gain, pitch);
    public void Update() => Updates++;
    public void Dispose() => Disposed = true;
}
