using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// Indoors the view stays readable. The line to the camera is tested from her eyes, not her chest, so a
// wall behind her brings the camera in at head height instead of down behind her back. A ceiling on that
// line tips the view flatter, just under it, and brings the camera nearer in a low room, so it never
// ends up in the ceiling or behind her legs. The flatter view lasts one frame at a time: the next frame
// starts from the orbit the player chose, which comes back by itself once the ceiling is gone.
public partial class camera
{
    /// <summary>What the camera is pulled in front of: walls, floors and ceilings, and the furniture too
    /// (lockers, pool walls, trees), which would otherwise stand between it and the leader.</summary>
    static readonly string[] WallLayers = [Layers.FieldName, Layers.PropsName];

    const float WallClearance = 0.3f, WallPullRate = 90f;
    /// <summary>How far the lens keeps off a wall it passes at a slant; less than her body's radius, so the ball never starts inside the wall she leans on.</summary>
    const float LensRadius = 0.25f;
    /// <summary>How far the camera keeps below a ceiling, more than its near plane reaches.</summary>
    const float CeilingClearance = 0.45f;
    /// <summary>Under a ceiling the view tips no flatter than this; a lower room brings the camera nearer instead.</summary>
    const float FlattestIndoorPitch = 12f;
    /// <summary>A surface whose normal points down more steeply than this is a ceiling.</summary>
    const float CeilingNormal = -0.7f;

    /// <summary>The camera's turn before a ceiling flattened it this frame, given back at the start of the next.</summary>
    Quaternion orbitBeforeCeiling;
    bool flattenedByCeiling;

    /// <summary>Gives back the orbit a ceiling flattened last frame, so the looks and the rig turn the view the player chose.</summary>
    public void RestoreOrbit()
    {
        if (!flattenedByCeiling) return;
        flattenedByCeiling = false;
        (tran ??= transform).rotation = orbitBeforeCeiling;
    }

    /// <summary>Keeps the camera under the ceiling, then in front of walls and furniture, on the line from her eyes.</summary>
    void KeepInsideTheRoom(Transform cam)
    {
        var physics = PhysicsSystem.Of(Engine);
        int walls = physics.Layers.GetMask(WallLayers);
        if (physics.Linecast(lookAt, cam.position, out hit, walls) && hit.normal.Y < CeilingNormal)
            DuckUnder(cam, hit.point.Y);
        PullInFrontOfWalls(cam, physics, walls);
        // Pulled in where a wall meets the ceiling, the lens may still reach into the ceiling: straight down
        // from there it stays in front of the wall.
        if (physics.Raycast(cam.position, Vector3.UnitY, out var above, CeilingClearance, walls))
        {
            if (!flattenedByCeiling) orbitBeforeCeiling = cam.rotation;
            flattenedByCeiling = true;
            cam.position = new Vector3(cam.position.X, above.point.Y - CeilingClearance, cam.position.Z);
            cam.LookAt(lookAt);
        }
    }

    /// <summary>
    /// Brings the camera in along the line from her eyes to just before the first wall or piece of furniture,
    /// and as far again as keeps the lens off a wall it passes close by at a slant.
    /// </summary>
    void PullInFrontOfWalls(Transform cam, PhysicsSystem physics, int walls)
    {
        var line = cam.position - lookAt;
        float reach = line.Length();
        if (reach < 1e-3f) return;
        var towardsCamera = line / reach;
        float kept = reach;
        if (physics.Linecast(lookAt, cam.position, out hit, walls)) kept = MathF.Max(hit.distance - WallClearance, 0f);
        if (physics.SphereCast(lookAt, LensRadius, towardsCamera, out var brush, kept, walls)) kept = MathF.Min(kept, brush.distance);
        if (kept >= reach) return;
        float c = Math.Clamp(tim * WallPullRate, 0f, 1f);
        var p = cam.position;
        cam.position = p + c * (lookAt + towardsCamera * kept - p);
    }

    /// <summary>Lowers the camera on its side of her to just under the ceiling at <paramref name="ceilingY"/>, looking at her eyes.</summary>
    void DuckUnder(Transform cam, float ceilingY)
    {
        float headroom = ceilingY - CeilingClearance - lookAt.Y;
        var back = cam.position - lookAt;
        float reach = back.Length();
        back.Y = 0f;
        // Under a ceiling lower than her eyes, or straight above her, only the wall pull-in can help.
        if (headroom <= 0f || back.LengthSquared() < 1e-6f || reach < 1e-3f) return;
        back = Vector3.Normalize(back);

        float flattest = MathF.Sin(FlattestIndoorPitch * Rotations.Deg2Rad);
        if (headroom < reach * flattest) reach = MathF.Max(headroom / flattest, NearestDistance);
        float rise = MathF.Min(headroom, reach);
        float along = MathF.Sqrt(reach * reach - rise * rise);

        if (!flattenedByCeiling) orbitBeforeCeiling = cam.rotation;
        flattenedByCeiling = true;
        cam.position = lookAt + back * along + new Vector3(0f, rise, 0f);
        cam.LookAt(lookAt);
    }
}
