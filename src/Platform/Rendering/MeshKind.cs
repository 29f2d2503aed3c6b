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
    Character,
}
