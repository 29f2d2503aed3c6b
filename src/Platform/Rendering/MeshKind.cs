namespace Minagiri.Platform;

/// <summary>
/// The shapes the world is built from. Each is a unit shape centred on its object's origin and fitting
/// the unit cube [-0.5, 0.5]³, so the transform's scale is the shape's size in metres:
/// <list type="bullet">
/// <item><see cref="Cube"/>: the unit cube.</item>
/// <item><see cref="Sphere"/>: diameter 1.</item>
/// <item><see cref="Capsule"/>: along y, whole length 1 (the y scale), diameter 1 (the x and z scale);
/// the caps stay round when the length exceeds the diameter.</item>
/// <item><see cref="Cylinder"/>: along y, height 1, diameter 1.</item>
/// <item><see cref="Plane"/>: a 1 × 1 square in x and z at y = 0, facing up.</item>
/// <item><see cref="Wedge"/>: a ramp: full bottom face, a slope rising from the bottom edge at z = −0.5
/// to the top edge at z = +0.5, a vertical back face there and two triangular sides.</item>
/// <item><see cref="Cone"/>: along y, its point at the top, a base of diameter 1 at the bottom.</item>
/// <item><see cref="Frustum"/>: along y, height 1, a base of diameter 1 narrowing to <see cref="MeshShapes.FrustumTop"/>
/// at the top: a skirt, a lampshade, a flower pot.</item>
/// <item><see cref="Character"/>: a posed character the window draws from what the game says it is doing, standing on
/// its origin (the feet) about 1.7 m tall.</item>
/// </list>
/// </summary>
public enum MeshKind : byte
{
    Cube,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
    Wedge,
    Cone,
    Frustum,
    Character,
}

public static class MeshShapes
{
    /// <summary>The top diameter of the unit <see cref="MeshKind.Frustum"/>, its base being 1.</summary>
    public const float FrustumTop = 0.7f;
}
