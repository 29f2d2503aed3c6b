/*
 * Exercises the buffer that character builds append their parts to: rebuilding a crowd without
 * heap allocation, growth past the starting size, and the bounds and capsule measurements taken
 * from stored parts. Growth and bounds are checked on parts added by hand, so the expected numbers
 * come from plain geometry. The allocation test fills the buffer once before it starts counting,
 * and that order matters because the first fill may grow the storage.
 */
using System.Numerics;
using Minagiri.Desktop.Characters;
using static Minagiri.Tests.Characters.RigFixture;

namespace Minagiri.Tests.Characters;

[Collection(AllocationCounting.Name)]
public sealed class PartBufferTests
{
    [Fact]
    public void A_crowd_rebuilt_every_frame_reuses_the_buffer_and_allocates_nothing()
    {
        var buffer = new PartBuffer(16);
        var looks = Enum.GetValues<CharacterKind>().Select(ForKind).ToArray();
        var poses = Enum.GetValues<CharacterPose>();
        void Frame(int frame)
        {
            buffer.Clear();
            for (int i = 0; i < 120; i++)
                CharacterRig.Build(looks[i % looks.Length], poses[(i + frame) % poses.Length], frame * 0.013f + i * 0.1f,
                    Matrix4x4.CreateTranslation(i, 0f, 0f), buffer);
        }

        Frame(0);
        int capacity = buffer.Capacity, count = buffer.Count;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Advancing by whole multiples of the pose count gives (i + frame) % poses.Length the same
        // value as in frame 0, so only the times change and the part count can be compared
        // exactly.
        for (int f = 1; f <= 50; f++) Frame(f * poses.Length);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(capacity, buffer.Capacity);
        Assert.Equal(count, buffer.Count);
    }

    [Fact]
    public void Growing_keeps_what_was_added_and_clearing_starts_over()
    {
        var buffer = new PartBuffer(16);
        for (int i = 0; i < 40; i++)
            buffer.Add(ShapeKind.Sphere, Matrix4x4.CreateTranslation(i, 0f, 0f), new Vector4(i, 0f, 0f, 1f));
        Assert.Equal(40, buffer.Count);
        Assert.True(buffer.Capacity >= 40);
        for (int i = 0; i < 40; i++) Assert.Equal(i, buffer[i].World.M41);
        buffer.Clear();
        Assert.Equal(0, buffer.Count);
        Assert.True(buffer.Parts.IsEmpty);
    }

    [Fact]
    public void Bounds_are_exact_for_each_shape()
    {
        var buffer = new PartBuffer();
        // A capsule 1 m long and 0.2 m wide lying along x at height 1: its caps end the bounds.
        buffer.Add(ShapeKind.Capsule, Matrix4x4.CreateScale(0.2f, 1f, 0.2f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f)
            * Matrix4x4.CreateTranslation(0f, 1f, 0f), Vector4.One);
        buffer.GetBounds(0, out var min, out var max);
        AssertNear(new Vector3(-0.5f, 0.9f, -0.1f), min);
        AssertNear(new Vector3(0.5f, 1.1f, 0.1f), max);

        // An ellipsoid turned 45° about y fits tighter than the box it is cut from.
        int start = buffer.Count;
        var turned = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 4f);
        buffer.Add(ShapeKind.Sphere, turned, Vector4.One);
        buffer.GetBounds(start, out _, out max);
        // Half axes of 1 and 0.5 turned 45° reach sqrt(0.5 + 0.125) = 0.79 along x and z.
        float half = MathF.Sqrt(2.5f) * 0.5f;
        AssertNear(new Vector3(half, 0.5f, half), max);

        buffer.Add(ShapeKind.Box, turned, Vector4.One);
        buffer.GetBounds(start + 1, out _, out max);
        // A box's corner adds both half axes: (1 + 0.5) * 0.707 = 1.06, wider than the ellipsoid's
        // 0.79.
        AssertNear(new Vector3(1.5f * MathF.Sqrt(0.5f), 0.5f, 1.5f * MathF.Sqrt(0.5f)), max);

        // The capsule's length includes its caps, so the ends of its inner segment are 1 - 2 * 0.1
        // = 0.8 apart.
        buffer[0].GetCapsule(out var a, out var b, out float radius);
        Assert.Equal(0.1f, radius, 4);
        Assert.Equal(0.8f, Vector3.Distance(a, b), 4);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
