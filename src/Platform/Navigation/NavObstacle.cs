using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// A solid box that soldiers walk around: a wall, a desk, a building block. It blocks every floor
/// whose walking space it reaches into, that is the floors below its top by more than a step and
/// above its bottom by less than a soldier's height. A desk on the second storey therefore blocks
/// only the second storey, and a wall that runs through two storeys blocks both.
/// </summary>
public readonly record struct NavObstacle(Vector3 Center, Vector3 HalfExtents, float Yaw = 0f)
{
    public static NavObstacle FromBounds(Vector3 min, Vector3 max) =>
        new((min + max) * 0.5f, Vector3.Abs(max - min) * 0.5f);

    /// <summary>The upright box around a box collider as it stands now, however it is turned.</summary>
    public static NavObstacle Around(BoxCollider box)
    {
        var t = box.transform;
        var half = box.size * 0.5f * t.lossyScale;
        var centre = t.TransformPoint(box.center);
        var reach = Vector3.Abs(Vector3.Transform(new Vector3(half.X, 0f, 0f), t.rotation))
            + Vector3.Abs(Vector3.Transform(new Vector3(0f, half.Y, 0f), t.rotation))
            + Vector3.Abs(Vector3.Transform(new Vector3(0f, 0f, half.Z), t.rotation));
        return new NavObstacle(centre, reach);
    }

    public float Bottom => Center.Y - HalfExtents.Y;
    public float Top => Center.Y + HalfExtents.Y;
}
