/*
 * Keeps a fixed table of block models, keyed by shape name, from which world items get both their
 * look and their collider. StageCast calls Has while it checks the cast file, so an unknown shape
 * is refused before anything is built. WorldItemBuilder then takes the box collider from Bounds
 * and the blocks from Pieces, using each Centre as a local position and each Size as a local
 * scale. Look and collider come from the same rows, so changing a block changes both.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Stages;

/// <summary>One block of an item's look: a mesh, its centre and size in the item's own frame, and its colour.</summary>
public readonly record struct ItemPiece(MeshKind Mesh, Vector3 Centre, Vector3 Size, Color Color);

/// <summary>
/// The simple looks of the world items, built from a few blocks each, standing on the item's origin.
/// Long items lie along x so they rest flat on the rack.
/// </summary>
public static class ItemShapes
{
    /// <summary>
    /// These must stay above Shapes: static fields are initialized in textual order, so a colour
    /// moved below the table would still be unset when the blocks copy it.
    /// </summary>
    static readonly Color Steel = new(0.72f, 0.74f, 0.78f), Wood = new(0.55f, 0.38f, 0.22f), Black = new(0.12f, 0.12f, 0.14f),
        Navy = new(0.12f, 0.16f, 0.4f), Olive = new(0.32f, 0.36f, 0.2f), Grey = new(0.5f, 0.5f, 0.52f), Brown = new(0.42f, 0.28f, 0.16f),
        Orange = new(0.9f, 0.55f, 0.15f), Cocoa = new(0.36f, 0.2f, 0.1f), Red = new(0.8f, 0.15f, 0.2f), Skin = new(0.95f, 0.8f, 0.65f),
        Blue = new(0.2f, 0.45f, 0.85f), Green = new(0.15f, 0.35f, 0.2f);

    /// <summary>
    /// The first three numbers are the block's centre, the next three its full size, not half of
    /// it. The "ball" block, centred at height 0.12 and 0.24 tall, therefore spans 0 to 0.24.
    /// </summary>
    static ItemPiece P(MeshKind mesh, float x, float y, float z, float sx, float sy, float sz, Color c) =>
        new(mesh, new Vector3(x, y, z), new Vector3(sx, sy, sz), c);

    /// <summary>
    /// Keys match by exact case, so "Sword" would not be found. An entry needs at least one block,
    /// or Bounds would return its starting extremes. StageBuilder puts a prop's origin on the
    /// floor, so heights count up from there: the lower block of "desk", centred at 0.36 and 0.7
    /// tall, starts at 0.01.
    /// </summary>
    static readonly Dictionary<string, ItemPiece[]> Shapes = new(StringComparer.Ordinal)
    {
        ["sword"] = [P(MeshKind.Cube, 0.25f, 0.03f, 0f, 0.8f, 0.03f, 0.06f, Steel), P(MeshKind.Cube, -0.3f, 0.03f, 0f, 0.25f, 0.05f, 0.05f, Black),
            P(MeshKind.Cube, -0.16f, 0.03f, 0f, 0.03f, 0.06f, 0.14f, Black)],
        ["axe"] = [P(MeshKind.Cylinder, 0f, 0.03f, 0f, 0.7f, 0.05f, 0.05f, Wood), P(MeshKind.Cube, 0.3f, 0.04f, 0.1f, 0.12f, 0.04f, 0.22f, Steel)],
        ["mop"] = [P(MeshKind.Cylinder, 0f, 0.03f, 0f, 1.2f, 0.04f, 0.04f, Wood), P(MeshKind.Cube, 0.62f, 0.06f, 0f, 0.1f, 0.12f, 0.35f, Grey)],
        ["handgun"] = [P(MeshKind.Cube, 0.05f, 0.03f, 0f, 0.2f, 0.05f, 0.04f, Black), P(MeshKind.Cube, -0.04f, 0.03f, 0.06f, 0.05f, 0.04f, 0.1f, Black)],
        ["rifle"] = [P(MeshKind.Cube, 0.1f, 0.04f, 0f, 0.8f, 0.07f, 0.05f, Black), P(MeshKind.Cube, -0.35f, 0.04f, 0f, 0.25f, 0.08f, 0.12f, Wood),
            P(MeshKind.Cube, 0.1f, 0.04f, 0.1f, 0.06f, 0.05f, 0.16f, Black)],
        ["shotgun"] = [P(MeshKind.Cylinder, 0.15f, 0.04f, 0f, 0.7f, 0.06f, 0.06f, Black), P(MeshKind.Cube, -0.3f, 0.04f, 0f, 0.3f, 0.08f, 0.1f, Wood)],
        ["largegun"] = [P(MeshKind.Cylinder, 0.1f, 0.1f, 0f, 0.8f, 0.2f, 0.2f, Orange), P(MeshKind.Sphere, 0.55f, 0.1f, 0f, 0.24f, 0.24f, 0.24f, Red)],
        ["launcher"] = [P(MeshKind.Cylinder, 0f, 0.08f, 0f, 1.1f, 0.16f, 0.16f, Olive), P(MeshKind.Cube, 0f, 0.08f, 0.12f, 0.08f, 0.06f, 0.12f, Black)],
        ["vest"] = [P(MeshKind.Cube, 0f, 0.05f, 0f, 0.45f, 0.1f, 0.55f, Navy)],
        ["swimsuit"] = [P(MeshKind.Cube, 0f, 0.02f, 0f, 0.3f, 0.04f, 0.45f, Navy)],
        ["figure"] = [P(MeshKind.Capsule, 0f, 0.35f, 0f, 0.25f, 0.5f, 0.25f, Skin), P(MeshKind.Sphere, 0f, 0.72f, 0f, 0.22f, 0.22f, 0.22f, Skin)],
        ["elephant"] = [P(MeshKind.Cube, 0f, 0.3f, 0f, 0.55f, 0.35f, 0.35f, Grey), P(MeshKind.Cylinder, 0.34f, 0.22f, 0f, 0.08f, 0.3f, 0.08f, Grey)],
        ["bear"] = [P(MeshKind.Sphere, 0f, 0.25f, 0f, 0.45f, 0.4f, 0.35f, Brown), P(MeshKind.Sphere, 0.25f, 0.4f, 0f, 0.22f, 0.22f, 0.22f, Brown)],
        ["rhino"] = [P(MeshKind.Cube, 0f, 0.25f, 0f, 0.55f, 0.3f, 0.3f, Grey), P(MeshKind.Cube, 0.32f, 0.33f, 0f, 0.08f, 0.12f, 0.05f, Skin)],
        ["tiger"] = [P(MeshKind.Cube, 0f, 0.22f, 0f, 0.55f, 0.22f, 0.22f, Orange), P(MeshKind.Sphere, 0.32f, 0.3f, 0f, 0.2f, 0.2f, 0.2f, Orange)],
        ["chocolate"] = [P(MeshKind.Cube, 0f, 0.04f, 0f, 0.3f, 0.08f, 0.2f, Cocoa), P(MeshKind.Cube, 0f, 0.085f, 0f, 0.05f, 0.01f, 0.2f, Red)],
        ["teacher"] = [P(MeshKind.Capsule, 0f, 0.75f, 0f, 0.42f, 1.3f, 0.36f, Navy), P(MeshKind.Sphere, 0f, 1.5f, 0f, 0.28f, 0.3f, 0.28f, Skin)],
        ["ball"] = [P(MeshKind.Sphere, 0f, 0.12f, 0f, 0.24f, 0.24f, 0.24f, Orange)],
        ["car"] = [P(MeshKind.Cube, 0f, 0.45f, 0f, 2.2f, 0.6f, 1.1f, Red), P(MeshKind.Cube, -0.1f, 0.95f, 0f, 1.2f, 0.45f, 1f, Steel),
                   P(MeshKind.Cube, 0.7f, 0.18f, 0f, 0.4f, 0.36f, 1.16f, Black), P(MeshKind.Cube, -0.7f, 0.18f, 0f, 0.4f, 0.36f, 1.16f, Black)],
        ["desk"] = [P(MeshKind.Cube, 0f, 0.72f, 0f, 0.7f, 0.04f, 0.5f, Wood), P(MeshKind.Cube, 0f, 0.36f, 0f, 0.6f, 0.7f, 0.42f, Grey)],
        ["chair"] = [P(MeshKind.Cube, 0f, 0.45f, 0f, 0.42f, 0.04f, 0.42f, Wood), P(MeshKind.Cube, 0f, 0.22f, 0f, 0.36f, 0.44f, 0.36f, Grey),
            P(MeshKind.Cube, -0.19f, 0.7f, 0f, 0.04f, 0.45f, 0.42f, Wood)],
        ["bench"] = [P(MeshKind.Cube, 0f, 0.42f, 0f, 1.6f, 0.06f, 0.4f, Blue), P(MeshKind.Cube, 0f, 0.2f, 0f, 1.5f, 0.4f, 0.3f, Grey)],
        // Building pieces stand on their origin, their long side along x.
        ["wall"] = [P(MeshKind.Cube, 0f, 1f, 0f, 2f, 2f, 0.16f, Grey)],
        ["floor"] = [P(MeshKind.Cube, 0f, 0.06f, 0f, 2f, 0.12f, 2f, Wood)],
        ["stairs"] = [P(MeshKind.Cube, 0f, 0.15f, -0.5f, 1.2f, 0.3f, 0.5f, Wood), P(MeshKind.Cube, 0f, 0.45f, 0f, 1.2f, 0.3f, 0.5f, Wood),
            P(MeshKind.Cube, 0f, 0.75f, 0.5f, 1.2f, 0.3f, 0.5f, Wood)],
        ["blackboard"] = [P(MeshKind.Cube, 0f, 0.6f, 0f, 1.8f, 1.2f, 0.06f, Green), P(MeshKind.Cube, 0f, 0.02f, 0f, 1.8f, 0.04f, 0.12f, Wood)],
    };

    /// <summary>
    /// Lets a caller test a name first, since Pieces and Bounds throw KeyNotFoundException for one
    /// that is not in the table.
    /// </summary>
    public static bool Has(string shape) => Shapes.ContainsKey(shape);

    /// <summary>
    /// Hands out the stored array itself, shared by every item of that shape, so callers must only
    /// read it.
    /// </summary>
    public static IReadOnlyList<ItemPiece> Pieces(string shape) => Shapes[shape];

    /// <summary>The box around every block of a shape: the item's collider.</summary>
    public static (Vector3 Centre, Vector3 Size) Bounds(string shape)
    {
        // The corners start inside out, so the first block replaces both whatever its position,
        // even when it lies wholly on one side of the origin.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Shapes[shape])
        {
            // Half the size on either side of the centre gives the block's two corners. For
            // "bench" the seat spans heights 0.39 to 0.45 and the base 0 to 0.4, so together they
            // span 0 to 0.45.
            min = Vector3.Min(min, p.Centre - p.Size * 0.5f);
            max = Vector3.Max(max, p.Centre + p.Size * 0.5f);
        }
        // The centre is the middle of the joint box, not the item's origin: "bench" gives centre
        // (0, 0.225, 0) and size (1.6, 0.45, 0.4).
        return ((min + max) * 0.5f, max - min);
    }
}
