using System.Numerics;
using Minagiri.Platform;
using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// The low-poly unit meshes every shape of the world is drawn with, one per <see cref="MeshKind"/>
/// (the character kind excepted), each fitting the unit cube as <see cref="MeshKind"/> describes. The
/// round shapes come in two levels of detail: llvmpipe shades vertices on one thread, so a crowd of
/// thousands of capsules and spheres must be coarse unless it is close.
/// </summary>
sealed class Shapes : IDisposable
{
    readonly Mesh[] coarse = new Mesh[(int)MeshKind.Character];
    readonly Mesh[] fine = new Mesh[(int)MeshKind.Character];

    public Shapes()
    {
        coarse[(int)MeshKind.Cube] = Raylib.GenMeshCube(1f, 1f, 1f);
        coarse[(int)MeshKind.Sphere] = Sphere(6, 4);
        coarse[(int)MeshKind.Capsule] = Capsule(6, 1);
        coarse[(int)MeshKind.Cylinder] = Cylinder(8);
        coarse[(int)MeshKind.Plane] = Plane();
        coarse[(int)MeshKind.Wedge] = Wedge();
        Array.Copy(coarse, fine, coarse.Length);
        fine[(int)MeshKind.Sphere] = Sphere(10, 6);
        fine[(int)MeshKind.Capsule] = Capsule(10, 2);
        fine[(int)MeshKind.Cylinder] = Cylinder(14);
    }

    /// <summary>Whether the kind has a finer mesh for shapes seen up close.</summary>
    public static bool HasDetail(MeshKind kind) => kind is MeshKind.Sphere or MeshKind.Capsule or MeshKind.Cylinder;

    public Mesh Get(MeshKind kind, bool detailed) => (detailed ? fine : coarse)[(int)kind];

    static Mesh Sphere(int slices, int stacks)
    {
        var b = new MeshBuilder();
        for (int i = 0; i <= stacks; i++)
        {
            float phi = MathF.PI * i / stacks; // from the top pole down
            for (int j = 0; j <= slices; j++)
            {
                float theta = MathF.Tau * j / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * 0.5f, n);
            }
        }
        Grid(b, 0, stacks, slices);
        return b.Upload();
    }

    /// <summary>
    /// A capsule kept as two half spheres of diameter 1 whose centres sit at y = ±0.5 (so every vertex has
    /// |y| ≥ 0.5 except none at 0). The lit shader reads the half from the sign of y and places the
    /// caps at the ends of the stretched length with their roundness intact.
    /// </summary>
    static Mesh Capsule(int slices, int capRings)
    {
        var b = new MeshBuilder();
        int rings = capRings * 2; // rings from the top pole to the bottom pole, the equator doubled
        for (int i = 0; i <= rings + 1; i++)
        {
            bool upper = i <= capRings;
            int k = upper ? i : i - 1;            // 0..2*capRings in the sphere's own rings
            float phi = MathF.PI * 0.5f * k / capRings;
            for (int j = 0; j <= slices; j++)
            {
                float theta = MathF.Tau * j / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * 0.5f + new Vector3(0f, upper ? 0.5f : -0.5f, 0f), n);
            }
        }
        Grid(b, 0, rings + 1, slices);
        return b.Upload();
    }

    /// <summary>Joins rows of (slices + 1) vertices into quads, counter-clockwise from outside.</summary>
    static void Grid(MeshBuilder b, int first, int rows, int slices)
    {
        int w = slices + 1;
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < slices; j++)
            {
                int a = first + i * w + j, c = a + w;
                b.Quad(a, a + 1, c + 1, c);
            }
    }

    static Mesh Cylinder(int slices)
    {
        var b = new MeshBuilder();
        for (int j = 0; j <= slices; j++)
        {
            float t = MathF.Tau * j / slices;
            var n = new Vector3(MathF.Cos(t), 0f, MathF.Sin(t));
            b.Vertex(n * 0.5f + new Vector3(0f, 0.5f, 0f), n);
            b.Vertex(n * 0.5f - new Vector3(0f, 0.5f, 0f), n);
        }
        for (int j = 0; j < slices; j++)
        {
            int top = j * 2, bottom = top + 1;
            b.Quad(top, top + 2, bottom + 2, bottom);
        }
        for (int side = 1; side >= -1; side -= 2)
        {
            var n = new Vector3(0f, side, 0f);
            int centre = b.Vertex(n * 0.5f, n);
            for (int j = 0; j <= slices; j++)
            {
                float t = MathF.Tau * j / slices;
                b.Vertex(new Vector3(MathF.Cos(t) * 0.5f, side * 0.5f, MathF.Sin(t) * 0.5f), n);
            }
            for (int j = 0; j < slices; j++)
            {
                if (side > 0) b.Triangle(centre, centre + j + 2, centre + j + 1);
                else b.Triangle(centre, centre + j + 1, centre + j + 2);
            }
        }
        return b.Upload();
    }

    static Mesh Plane()
    {
        var b = new MeshBuilder();
        b.Face(stackalloc Vector3[] { new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f) });
        return b.Upload();
    }

    static Mesh Wedge()
    {
        var b = new MeshBuilder();
        Vector3 l0 = new(-0.5f, -0.5f, -0.5f), r0 = new(0.5f, -0.5f, -0.5f);   // the low front edge
        Vector3 l1 = new(-0.5f, -0.5f, 0.5f), r1 = new(0.5f, -0.5f, 0.5f);     // the back bottom edge
        Vector3 lt = new(-0.5f, 0.5f, 0.5f), rt = new(0.5f, 0.5f, 0.5f);       // the high back edge
        b.Face(stackalloc Vector3[] { l0, r0, r1, l1 });          // bottom
        b.Face(stackalloc Vector3[] { l0, lt, rt, r0 });          // slope
        b.Face(stackalloc Vector3[] { l1, r1, rt, lt });          // back
        b.Face(stackalloc Vector3[] { l0, l1, lt });              // left side
        b.Face(stackalloc Vector3[] { r0, rt, r1 });              // right side
        return b.Upload();
    }

    public void Dispose()
    {
        foreach (var m in coarse) Raylib.UnloadMesh(m);
        foreach (var kind in new[] { MeshKind.Sphere, MeshKind.Capsule, MeshKind.Cylinder }) Raylib.UnloadMesh(fine[(int)kind]);
    }
}
