using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// Helpers for the scene's screens: elements centred on a cell of the 20 × 20 screen grid that the
/// controls' <see cref="BuutonTransform"/> lays them out on, in the canvas's 1920 × 1080 reference units.
/// </summary>
internal static class UiGrid
{
    static readonly Vector2 Cell = new(1920f / 20f, 1080f / 20f);

    /// <summary>A group centred on grid cell (<paramref name="x"/>, <paramref name="y"/>), laid out and scaled by the grid when it starts.</summary>
    public static UiRect Group(Transform parent, string name, float x, float y, Vector2 size)
    {
        var rect = UiFactory.Group(parent, name, Vector2.Zero, new Vector2(x, y) * Cell, size);
        rect.pivot = new Vector2(0.5f);
        rect.gameObject.AddComponent<BuutonTransform>();
        return rect;
    }

    /// <summary>A button centred on a grid cell, laid out and scaled by the grid when it starts.</summary>
    public static Platform.UI.Button Button(Transform parent, string name, float x, float y, Vector2 size, string label,
                                            UiStyle? style = null, UiSprite sprite = UiSprite.RoundedRect)
    {
        var button = UiFactory.Button(parent, name, Vector2.Zero, At(x, y), size, label, style, sprite);
        button.GetComponent<UiRect>()!.pivot = new Vector2(0.5f);
        button.gameObject.AddComponent<BuutonTransform>();
        return button;
    }

    /// <summary>The point of grid cell (<paramref name="x"/>, <paramref name="y"/>) in reference units from the bottom-left.</summary>
    public static Vector2 At(float x, float y) => new Vector2(x, y) * Cell;

    /// <summary>Centres <paramref name="rect"/> on the grid cell of its name, where the grid lays it out and scales it when it starts.</summary>
    public static void OnCell(UiRect rect)
    {
        if (!ButtonGrid.TryGetCell(rect.name, out var cell)) throw new ArgumentException($"{rect.name} has no cell on the button grid", nameof(rect));
        Centre(rect, cell.X, cell.Y);
        rect.gameObject.AddComponent<BuutonTransform>();
    }

    /// <summary>Centres <paramref name="rect"/> on a grid cell, anchored to the bottom-left like the grid itself.</summary>
    public static void Centre(UiRect rect, float x, float y)
    {
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = new Vector2(0.5f);
        rect.anchoredPosition = At(x, y);
    }
}
