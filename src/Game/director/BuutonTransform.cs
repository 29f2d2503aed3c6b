using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>
/// Lays a control out on a grid proportional to the screen, so the menu and the battle controls keep
/// their places on every phone, and scales it with the screen within 0.9..1.2. The leader's stick and
/// action buttons also grow by the player's button-size setting.
/// </summary>
public sealed class BuutonTransform : Behaviour
{
    const int GridCells = 20;

    float sx, sy, grow;
    int laidWidth, laidHeight;

    protected override void Start()
    {
        grow = ButtonGrid.GrowsWithButtonSize(name) ? Engine.Store.GetFloat(Settings.BtSize, 0f) : 0f;
        Lay();
    }

    // A desktop window can be resized at any time: the control moves to its cell of the new screen.
    protected override void Update()
    {
        var screen = Engine.Screen;
        if (screen.width != laidWidth || screen.height != laidHeight) Lay();
    }

    void Lay()
    {
        MeasureCells();
        var rect = GetComponent<UiRect>();
        if (rect != null && ButtonGrid.TryGetCell(name, out var cell)) rect.position = new Vector2(cell.X * sx, cell.Y * sy);
        float m = GridScale();
        transform.localScale = new Vector3(m + grow, m + grow, 1f);
    }

    /// <summary>Scales the control to the grid scale plus <paramref name="s"/>.</summary>
    public void Size(float s)
    {
        // The slider can reach a control that has not started yet (the battle controls on the menu).
        MeasureCells();
        grow = s;
        float m = GridScale();
        transform.localScale = new Vector3(m + s, m + s, 1f);
    }

    void MeasureCells()
    {
        var screen = Engine.Screen;
        laidWidth = screen.width;
        laidHeight = screen.height;
        sx = screen.width / GridCells;
        sy = screen.height / GridCells;
    }

    float GridScale() => MathF.Min(Math.Clamp(sx * 0.007f, 0.9f, 1.2f), Math.Clamp(sy * 0.015f, 0.9f, 1.2f));
}
