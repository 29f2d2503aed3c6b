using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Town;

/// <summary>
/// What a box of the content files is drawn as, filling its ranges: crowns of trees and rocks are balls,
/// trunks and poles posts, a car's wheels lie on their side across x, roofs of lanterns and umbrellas are
/// cones, lampshades and pots flares (narrowing upwards), a gable's end a wedge rising towards its +z. The collider, when there is one, stays the box.
/// </summary>
readonly record struct PartShape(MeshKind Mesh, Quaternion Turn, bool Sideways)
{
    /// <summary>The mesh's own size for a box of <paramref name="size"/>: a wheel's axle (its mesh's y) runs along x.</summary>
    public Vector3 Size(Vector3 size) => Sideways ? new Vector3(size.Y, size.X, size.Z) : size;
}

static class PartShapes
{
    static readonly Dictionary<string, PartShape> shapes = new(StringComparer.Ordinal)
    {
        ["box"] = new(MeshKind.Cube, Quaternion.Identity, false),
        ["ball"] = new(MeshKind.Sphere, Quaternion.Identity, false),
        ["post"] = new(MeshKind.Cylinder, Quaternion.Identity, false),
        ["wheel"] = new(MeshKind.Cylinder, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), true),
        ["cone"] = new(MeshKind.Cone, Quaternion.Identity, false),
        ["flare"] = new(MeshKind.Frustum, Quaternion.Identity, false),
        ["wedge"] = new(MeshKind.Wedge, Quaternion.Identity, false),
    };

    public static bool TryGet(string name, out PartShape shape) => shapes.TryGetValue(name, out shape);

    public static IEnumerable<string> Names => shapes.Keys;
}
