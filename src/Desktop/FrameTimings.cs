namespace Minagiri.Desktop;

/// <summary>
/// The last few seconds of the window's frames: how long each took in all, and how much of the latest
/// went to the simulation (the engine's frame) and to handing the picture to the renderer (the draw
/// layers; Mesa's software renderer finishes the pixels on its own threads by the buffer swap, which
/// the whole frame's time includes).
/// </summary>
public sealed class FrameTimings
{
    public const int Kept = 240;

    readonly float[] frames = new float[Kept];
    int next;

    /// <summary>How many frames have been kept, up to <see cref="Kept"/>.</summary>
    public int Count { get; private set; }

    public float SimulationMs { get; private set; }
    public float DrawingMs { get; private set; }

    public void Record(double frameMs, double simulationMs, double drawingMs)
    {
        frames[next] = (float)frameMs;
        next = (next + 1) % Kept;
        if (Count < Kept) Count++;
        SimulationMs = (float)simulationMs;
        DrawingMs = (float)drawingMs;
    }

    /// <summary>The <paramref name="age"/>-th frame back, 0 the latest.</summary>
    public float Ago(int age) => frames[((next - 1 - age) % Kept + Kept) % Kept];
}
