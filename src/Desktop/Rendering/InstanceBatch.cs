using System.Numerics;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// The instance matrices of one draw call, in raylib's layout, each carrying its RGBA colour in the
/// bottom row. Grows to the largest crowd seen and is then reused every frame.
/// </summary>
sealed class InstanceBatch
{
    Matrix4x4[] items = new Matrix4x4[64];
    float[] depths = new float[64];

    public int Count { get; private set; }
    public Matrix4x4[] Items => items;

    public void Clear() => Count = 0;

    /// <param name="world">Scale, rotation and translation in System.Numerics (row-vector) form.</param>
    /// <param name="depth">How far from the eye, for <see cref="SortNearestFirst"/>: the smaller, the sooner drawn.</param>
    public void Add(in Matrix4x4 world, Vector4 color, float depth = 0f)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref depths, items.Length);
        }
        depths[Count] = depth;
        var m = Matrix4x4.Transpose(world);
        m.M41 = color.X;
        m.M42 = color.Y;
        m.M43 = color.Z;
        m.M44 = color.W;
        items[Count++] = m;
    }

    /// <summary>
    /// Nearest first, so the pixels of what lies behind fail the depth test before they are shaded:
    /// a software renderer pays for every pixel it shades, and a room's walls, floor and desks stack deep.
    /// </summary>
    public void SortNearestFirst() => Array.Sort(depths, items, 0, Count);
}
