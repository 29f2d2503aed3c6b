using System.Numerics;
using Minagiri.Platform;
using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>How finely a round shape is cut, chosen by how large it shows on screen.</summary>
enum Detail
{
    /// <summary>A few pixels across: a handful of faces reads the same.</summary>
    Far = 0,
    Coarse = 1,
    Fine = 2,
}

/// <summary>
/// The low-poly unit meshes every shape of the world is drawn with, one per <see cref="MeshKind"/>
/// (the character kind excepted), each fitting the unit cube as <see cref="MeshKind"/> describes. The
/// round shapes come in three levels of detail: llvmpipe runs vertices and triangle set-up on one
/// thread, at about sixty nanoseconds each, so a crowd of thousands of capsules and spheres must be
/// coarse unless it is close, and cruder still far off.
/// </summary>
sealed class Shapes : IDisposable
{
    public const int Levels = (int)Detail.Fine + 1;

    readonly Mesh[][] levels = new Mesh[Levels][];

    public Shapes()
    {
        var coarse = new Mesh[(int)MeshKind.Character];
        coarse[(int)MeshKind.Cube] = Raylib.GenMeshCube(1f, 1f, 1f);
        coarse[(int)MeshKind.Sphere] = Sphere(6, 4);
        coarse[(int)MeshKind.Capsule] = Capsule(6, 1);
        coarse[(int)MeshKind.Cylinder] = Lathe(8, 0.5f);
        coarse[(int)MeshKind.Cone] = Lathe(8, 0f);
        coarse[(int)MeshKind.Frustum] = Lathe(8, FrustumTopRadius);
        coarse[(int)MeshKind.Plane] = Plane();
        coarse[(int)MeshKind.Wedge] = Wedge();
        var far = (Mesh[])coarse.Clone();
        far[(int)MeshKind.Sphere] = Sphere(4, 3);
        far[(int)MeshKind.Capsule] = Capsule(4, 1);
        far[(int)MeshKind.Cylinder] = Lathe(6, 0.5f);
        far[(int)MeshKind.Cone] = Lathe(5, 0f);
        far[(int)MeshKind.Frustum] = Lathe(6, FrustumTopRadius);
        var fine = (Mesh[])coarse.Clone();
        fine[(int)MeshKind.Sphere] = Sphere(10, 6);
        fine[(int)MeshKind.Capsule] = Capsule(10, 2);
        fine[(int)MeshKind.Cylinder] = Lathe(14, 0.5f);
        fine[(int)MeshKind.Cone] = Lathe(14, 0f);
        fine[(int)MeshKind.Frustum] = Lathe(10, FrustumTopRadius);
        levels[(int)Detail.Far] = far;
        levels[(int)Detail.Coarse] = coarse;
        levels[(int)Detail.Fine] = fine;
    }

    /// <summary>Whether the kind is cut differently at different levels of detail.</summary>
    public static bool HasDetail(MeshKind kind) => kind is MeshKind.Sphere or MeshKind.Capsule or MeshKind.Cylinder or MeshKind.Cone or MeshKind.Frustum;

    const float FrustumTopRadius = MeshShapes.FrustumTop * 0.5f;

    public Mesh Get(MeshKind kind, Detail detail) => levels[(int)detail][(int)kind];

    static Mesh Sphere(int slices, int stacks)
    {
        Span<float> phi = stackalloc float[stacks - 1];
        Span<float> lift = stackalloc float[stacks - 1];
        for (int i = 1; i < stacks; i++) phi[i - 1] = MathF.PI * i / stacks; // from the top pole down
        return Round(slices, phi, lift, 0f, 0f);
    }

    /// <summary>
    /// A capsule kept as two half spheres of diameter 1 whose centres sit at y = ±0.5 (so every vertex has
    /// |y| ≥ 0.5). The lit shader reads the half from the sign of y and places the caps at the ends of the
    /// stretched length with their roundness intact.
    /// </summary>
    static Mesh Capsule(int slices, int capRings)
    {
        int rings = capRings * 2; // the equator doubled, once for each half
        Span<float> phi = stackalloc float[rings];
        Span<float> lift = stackalloc float[rings];
        for (int i = 0; i < rings; i++)
        {
            bool upper = i < capRings;
            int k = upper ? i + 1 : i; // 1..capRings above, capRings..2*capRings-1 below
            phi[i] = MathF.PI * 0.5f * k / capRings;
            lift[i] = upper ? 0.5f : -0.5f;
        }
        return Round(slices, phi, lift, 0.5f, -0.5f);
    }

    /// <summary>
    /// A round solid about the y axis: a pole on top, rings of <paramref name="slices"/> vertices at the
    /// polar angles <paramref name="phi"/> each raised by its <paramref name="lift"/>, and a pole below.
    /// With no texture to wrap, the seam shares its vertices and the poles are single points, so no
    /// vertex or triangle is spent twice.
    /// </summary>
    static Mesh Round(int slices, ReadOnlySpan<float> phi, ReadOnlySpan<float> lift, float topLift, float bottomLift)
    {
        var b = new MeshBuilder();
        int top = b.Vertex(new Vector3(0f, 0.5f + topLift, 0f), Vector3.UnitY);
        for (int i = 0; i < phi.Length; i++)
            for (int j = 0; j < slices; j++)
            {
                float theta = MathF.Tau * j / slices;
                var n = new Vector3(MathF.Sin(phi[i]) * MathF.Cos(theta), MathF.Cos(phi[i]), MathF.Sin(phi[i]) * MathF.Sin(theta));
                b.Vertex(n * 0.5f + new Vector3(0f, lift[i], 0f), n);
            }
        int bottom = b.Vertex(new Vector3(0f, -0.5f + bottomLift, 0f), -Vector3.UnitY);

        int Ring(int ring, int j) => 1 + ring * slices + j % slices;
        for (int j = 0; j < slices; j++)
        {
            b.Triangle(top, Ring(0, j + 1), Ring(0, j));
            for (int i = 0; i + 1 < phi.Length; i++) b.Quad(Ring(i, j), Ring(i, j + 1), Ring(i + 1, j + 1), Ring(i + 1, j));
            b.Triangle(Ring(phi.Length - 1, j), Ring(phi.Length - 1, j + 1), bottom);
        }
        return b.Upload();
    }

    /// <summary>
    /// A solid turned about the y axis from a base of radius 0.5 at y = -0.5 to a top of
    /// <paramref name="topRadius"/> at y = 0.5: the cylinder, the cone (a top of 0, which then has no
    /// cap) and the frustum. The side's normals lean up by the slope so a cone shades as a cone.
    /// </summary>
    static Mesh Lathe(int slices, float topRadius)
    {
        const float bottomRadius = 0.5f;
        var b = new MeshBuilder();
        for (int j = 0; j <= slices; j++)
        {
            float t = MathF.Tau * j / slices;
            var around = new Vector3(MathF.Cos(t), 0f, MathF.Sin(t));
            var n = Vector3.Normalize(around + new Vector3(0f, bottomRadius - topRadius, 0f));
            b.Vertex(around * topRadius + new Vector3(0f, 0.5f, 0f), n);
            b.Vertex(around * bottomRadius - new Vector3(0f, 0.5f, 0f), n);
        }
        for (int j = 0; j < slices; j++)
        {
            int top = j * 2, bottom = top + 1;
            b.Quad(top, top + 2, bottom + 2, bottom);
        }
        for (int side = 1; side >= -1; side -= 2)
        {
            float radius = side > 0 ? topRadius : bottomRadius;
            if (radius <= 0f) continue;
            var n = new Vector3(0f, side, 0f);
            int centre = b.Vertex(n * 0.5f, n);
            for (int j = 0; j <= slices; j++)
            {
                float t = MathF.Tau * j / slices;
                b.Vertex(new Vector3(MathF.Cos(t) * radius, side * 0.5f, MathF.Sin(t) * radius), n);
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
        for (int kind = 0; kind < (int)MeshKind.Character; kind++)
            for (int level = 0; level < Levels; level++)
                if (level == (int)Detail.Coarse || HasDetail((MeshKind)kind)) Raylib.UnloadMesh(levels[level][kind]);
    }
}
