using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>
/// The growing list of parts a frame's characters are built into. The renderer clears it once a frame and
/// every <see cref="CharacterRig.Build"/> appends to it; once it has grown to the crowd's size it never
/// allocates again.
/// </summary>
public sealed class PartBuffer
{
    Part[] parts;
    int count;

    public PartBuffer(int capacity = 1024) => parts = new Part[Math.Max(capacity, 16)];

    public int Count => count;
    public int Capacity => parts.Length;
    public ReadOnlySpan<Part> Parts => new(parts, 0, count);
    public ref readonly Part this[int index] => ref parts[index];

    public void Clear() => count = 0;

    public void Add(ShapeKind shape, in Matrix4x4 world, Vector4 color)
    {
        if (count == parts.Length) Array.Resize(ref parts, parts.Length * 2);
        ref var p = ref parts[count++];
        p.Shape = shape;
        p.World = world;
        p.Color = color;
    }

    /// <summary>The world box of the parts from <paramref name="start"/> to the end, for example one character.</summary>
    public void GetBounds(int start, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        for (int i = start; i < count; i++) parts[i].Encapsulate(ref min, ref max);
    }
}
