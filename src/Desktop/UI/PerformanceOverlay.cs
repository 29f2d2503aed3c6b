using System.Text.Unicode;
using Minagiri.Desktop.Rendering;
using Minagiri.Platform;
using Raylib_cs;

namespace Minagiri.Desktop.UI;

/// <summary>
/// The performance overlay F3 shows and hides: the last four seconds of frame times as a graph against
/// the 60-a-second budget, then the latest frame's simulation and drawing milliseconds, draw calls,
/// vertices, characters (and how many of them were far pictures) and the soldiers alive in the scene.
/// Drawn last, over the game's UI, in raylib's own font: it is for whoever tunes the game, not for play.
/// </summary>
public sealed class PerformanceOverlay : IDrawLayer
{
    const int Margin = 8, GraphHeight = 80, Line = 18, TextSize = 16;
    const float BudgetMs = 1000f / 60f, GraphTopMs = 50f;
    static readonly Raylib_cs.Color Panel = new(0, 0, 0, 170), Good = new(90, 220, 120, 255), Over = new(240, 90, 70, 255),
        Budget = new(255, 255, 255, 120), Words = new(235, 235, 235, 255);

    readonly FrameTimings timings;
    readonly SceneRenderer scene;
    readonly string soldierTag;

    /// <param name="soldierTag">The tag every soldier carries, for the live count.</param>
    public PerformanceOverlay(FrameTimings timings, SceneRenderer scene, string soldierTag)
    {
        this.timings = timings;
        this.scene = scene;
        this.soldierTag = soldierTag;
    }

    public bool Visible { get; set; }

    public void Toggle() => Visible = !Visible;

    public void Draw(Engine engine, int width, int height)
    {
        if (!Visible) return;
        int w = FrameTimings.Kept * 2, x = Margin, y = Margin;
        Raylib.DrawRectangle(x - 4, y - 4, w + 8, GraphHeight + Line * 4 + 12, Panel);
        for (int age = 0; age < timings.Count; age++)
        {
            float ms = timings.Ago(age);
            int h = (int)MathF.Min(GraphHeight, ms / GraphTopMs * GraphHeight);
            Raylib.DrawRectangle(x + w - 2 * (age + 1), y + GraphHeight - h, 2, h, ms > BudgetMs ? Over : Good);
        }
        int budgetRow = y + GraphHeight - (int)(BudgetMs / GraphTopMs * GraphHeight);
        Raylib.DrawLine(x, budgetRow, x + w, budgetRow, Budget);

        var stats = scene.LastFrame;
        int row = y + GraphHeight + 6;
        Span<byte> text = stackalloc byte[128];
        Utf8.TryWrite(text[..^1], $"frame {timings.Ago(0):F1} ms   sim {timings.SimulationMs:F1} ms   draw {timings.DrawingMs:F1} ms", out int n);
        Say(text, n, x, row);
        Utf8.TryWrite(text[..^1], $"draw calls {stats.DrawCalls}   vertices {stats.Vertices:N0}   instances {stats.Instances}", out n);
        Say(text, n, x, row + Line);
        Utf8.TryWrite(text[..^1], $"characters {stats.Characters} ({stats.Pictured} far pictures)   particles {stats.Particles}", out n);
        Say(text, n, x, row + Line * 2);
        Utf8.TryWrite(text[..^1], $"soldiers alive {engine.Scene.Tags.CountActive(soldierTag)}", out n);
        Say(text, n, x, row + Line * 3);
    }

    /// <summary>Formatted on the stack and handed over as it is: the overlay costs the frame no garbage.</summary>
    static unsafe void Say(Span<byte> text, int length, int x, int y)
    {
        text[length] = 0;
        fixed (byte* p = text) Raylib.DrawText((sbyte*)p, x, y, TextSize, Words);
    }

    public void Dispose() { }
}
