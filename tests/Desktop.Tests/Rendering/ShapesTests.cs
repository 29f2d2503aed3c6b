using System.Numerics;
using Minagiri.Desktop.Rendering;
using Minagiri.Platform;
using Minagiri.Tests.UI;

namespace Minagiri.Tests.Rendering;

[Collection(RaylibWindowCollection.Name)]
public class ShapesTests
{
    /// <summary>
    /// Every unit mesh at every level fits the unit cube its transform's scale is measured against, and
    /// each triangle is wound so that its face turns the way its normals point: a mesh wound the other
    /// way round is culled from the outside and shows only its inside.
    /// </summary>
    [Fact]
    public void Every_mesh_fits_the_unit_cube_and_faces_outwards()
    {
        using var shapes = new Shapes();
        for (var kind = MeshKind.Cube; kind < MeshKind.Character; kind++)
            for (var detail = Detail.Far; detail <= Detail.Fine; detail++)
            {
                var mesh = shapes.Get(kind, detail);
                var at = mesh.VerticesAs<Vector3>();
                var normals = mesh.NormalsAs<Vector3>();
                var indices = mesh.IndicesAs<ushort>();
                // The capsule keeps its half spheres at y = ±0.5 for the shader to place; its length is the shader's.
                float height = kind == MeshKind.Capsule ? 1f : 0.5f;
                foreach (var p in at)
                    Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f && MathF.Abs(p.Y) <= height + 0.0001f, $"{kind} {detail}: {p}");
                for (int t = 0; t + 2 < indices.Length; t += 3)
                {
                    int a = indices[t], b = indices[t + 1], c = indices[t + 2];
                    var face = Vector3.Cross(at[b] - at[a], at[c] - at[a]);
                    if (face.LengthSquared() < 1e-12f) continue;   // a cone's point
                    Assert.True(Vector3.Dot(face, normals[a] + normals[b] + normals[c]) > 0f, $"{kind} {detail}: triangle {t / 3} faces inwards");
                }
            }
    }
}
