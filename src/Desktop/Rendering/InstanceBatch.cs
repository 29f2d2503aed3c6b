using System.Numerics;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// The instance matrices of one draw call, in raylib's layout, each carrying its RGBA colour in the
/// bottom row. Grows to the largest crowd seen and is then reused every frame.
/// </summary>
sealed class InstanceBatch
{
    Matrix4x4[] items = new Matrix4x4[64];

    public int Count { get; private set; }
    public Matrix4x4[] Items => items;

    public void Clear() => Count = 0;

    /// <param name="world">Scale, rotation and translation in System.Numerics (row-vector) form.</param>
    public void Add(in Matrix4x4 world, Vector4 color)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        var m = Matrix4x4.Transpose(world);
        m.M41 = color.X;
        m.M42 = color.Y;
        m.M43 = color.Z;
        m.M44 = color.W;
        items[Count++] = m;
    }
}
