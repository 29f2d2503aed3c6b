using System.Numerics;
using Raylib_cs;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// Collects an indexed triangle mesh and uploads it. Triangles are wound counter-clockwise seen from
/// outside in raylib's right-handed sense, like raylib's own meshes; <see cref="SceneView"/> explains
/// why the game's left-handed view then culls front faces.
/// </summary>
sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<ushort> indices = new();

    public int VertexCount => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal)
    {
        if (positions.Count >= ushort.MaxValue) throw new InvalidOperationException("a mesh holds at most 65535 vertices");
        positions.Add(position);
        normals.Add(normal);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Two triangles a-b-c and a-c-d.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat face with its own vertices (sharp edges), corners counter-clockwise seen from outside.</summary>
    public void Face(ReadOnlySpan<Vector3> corners)
    {
        var n = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        int first = Vertex(corners[0], n);
        for (int i = 1; i < corners.Length; i++) Vertex(corners[i], n);
        for (int i = 1; i + 1 < corners.Length; i++) Triangle(first, first + i, first + i + 1);
    }

    public Mesh Upload()
    {
        var mesh = new Mesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        positions.ToArray().CopyTo(mesh.VerticesAs<Vector3>());
        normals.ToArray().CopyTo(mesh.NormalsAs<Vector3>());
        indices.ToArray().CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
