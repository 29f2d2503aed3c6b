using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// Indoors the view stays readable. The line to the camera is tested from her eyes, not her chest, so a
// wall behind her brings the camera in at head height instead of down behind her back. A ceiling on that
// line tips the view flatter, just under it, and brings the camera nearer in a low room, so it never
// ends up in the ceiling or behind her legs. Where a wall right behind her leaves the camera no room
// (she stands against it with the camera turned towards it), the camera rises over her and looks down.
// These changes last one frame at a time: the next frame starts from the orbit the player chose, which
// comes back by itself once the room allows it.
public partial class camera
{
    /// <summary>What the camera is pulled in front of: walls, floors and ceilings, and the furniture too
    /// (lockers, pool walls, trees), which would otherwise stand between it and the leader.</summary>
    static readonly string[] WallLayers = [Layers.FieldName, Layers.PropsName];

    const float WallClearance = 0.3f, WallPullRate = 90f;
    /// <summary>The camera's near plane in play: short, so the camera can pass close by a wall without cutting into it.</summary>
    const float LensNear = 0.1f;
    /// <summary>
    /// How far the lens keeps off a wall it passes at a slant: beyond the corners of the near plane, and
    /// less than her body's radius, so the ball never starts inside the wall she leans on.
    /// </summary>
    const float LensRadius = 0.15f;
    /// <summary>How far the camera keeps below a ceiling, more than its near plane reaches.</summary>
    const float CeilingClearance = 0.45f;
    /// <summary>Under a ceiling the view tips no flatter than this; a lower room brings the camera nearer instead.</summary>
    const float FlattestIndoorPitch = 12f;
    /// <summary>A surface whose normal points down more steeply than this is a ceiling.</summary>
    const float CeilingNormal = -0.7f;
    /// <summary>Pulled in nearer her eyes than this, the camera looks for a view from higher up.</summary>
    const float CrampedReach = 1.3f;
    /// <summary>The view from above her head leans back from her no flatter than this.</summary>
    const float LeanPitch = 55f;
    /// <summary>The least the view from above stands back from straight over her, so its heading stays defined.</summary>
    const float LeastLean = 0.03f;

    /// <summary>The camera's turn before the room bent it this frame, given back at the start of the next.</summary>
    Quaternion orbitBeforeRoom;
    bool bentByRoom;

    /// <summary>Gives back the orbit the room bent last frame, so the looks and the rig turn the view the player chose.</summary>
    public void RestoreOrbit()
    {
        if (!bentByRoom) return;
        bentByRoom = false;
        (tran ??= transform).rotation = orbitBeforeRoom;
    }

    /// <summary>Keeps the camera under the ceiling, then in front of walls and furniture, on the line from her eyes.</summary>
    void KeepInsideTheRoom(Transform cam)
    {
        var physics = PhysicsSystem.Of(Engine);
        int walls = physics.Layers.GetMask(WallLayers);
        if (physics.Linecast(lookAt, cam.position, out hit, walls) && hit.normal.Y < CeilingNormal)
            DuckUnder(cam, hit.point.Y);
        PullInFrontOfWalls(cam, physics, walls);
        if (Vector3.Distance(cam.position, lookAt) < CrampedReach) LookDownOverTheWall(cam, physics, walls);
        // Pulled in where a wall meets the ceiling, the lens may still reach into the ceiling: straight down
        // from there it stays in front of the wall.
        if (physics.Raycast(cam.position, Vector3.UnitY, out var above, CeilingClearance, walls))
            Place(cam, new Vector3(cam.position.X, above.point.Y - CeilingClearance, cam.position.Z));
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
        float kept = ClearReach(physics, walls, lookAt, towardsCamera, reach);
        if (kept >= reach) return;
        float c = Math.Clamp(tim * WallPullRate, 0f, 1f);
        var p = cam.position;
        cam.position = p + c * (lookAt + towardsCamera * kept - p);
    }

    /// <summary>How far from <paramref name="origin"/> the camera may stand along <paramref name="direction"/>, up to <paramref name="reach"/>.</summary>
    static float ClearReach(PhysicsSystem physics, int walls, Vector3 origin, Vector3 direction, float reach)
    {
        float kept = reach;
        if (physics.Raycast(origin, direction, out var wall, reach, walls)) kept = MathF.Max(wall.distance - WallClearance, 0f);
        if (kept > 0f && physics.SphereCast(origin, LensRadius, direction, out var brush, kept, walls)) kept = MathF.Min(kept, brush.distance);
        return kept;
    }

    /// <summary>
    /// With little room behind her, the camera slides up towards a view from above her head (up under the
    /// ceiling, then back as far as the wall lets it), the farther the less room is left, so it rises
    /// smoothly as she backs into a wall and settles again as she steps away.
    /// </summary>
    void LookDownOverTheWall(Transform cam, PhysicsSystem physics, int walls)
    {
        float kept = Vector3.Distance(cam.position, lookAt);
        if (kept >= CrampedReach) return;
        var f = cam.forward;
        var back = new Vector3(-f.X, 0f, -f.Z);
        if (back.LengthSquared() < 1e-6f) return;
        back = Vector3.Normalize(back);

        float rise = ClearReach(physics, walls, lookAt, Vector3.UnitY, distance);
        if (physics.Raycast(lookAt, Vector3.UnitY, out var ceiling, distance + CeilingClearance, walls))
            rise = MathF.Min(rise, ceiling.distance - CeilingClearance);
        if (rise <= kept) return;
        var above = lookAt + new Vector3(0f, rise, 0f);
        // A sliver of the way back keeps the view's heading, so forward on the keys stays forward.
        float along = MathF.Max(ClearReach(physics, walls, above, back, rise / MathF.Tan(LeanPitch * Rotations.Deg2Rad)), LeastLean);
        var overhead = above + back * along;
        if (physics.Linecast(lookAt, overhead, walls)) return;
        var at = Vector3.Lerp(cam.position, overhead, 1f - kept / CrampedReach);
        Place(cam, physics.Linecast(lookAt, at, walls) ? overhead : at);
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
        Place(cam, lookAt + back * along + new Vector3(0f, rise, 0f));
    }

    /// <summary>Moves the camera for this frame only, looking at her eyes; the orbit it leaves is kept to be given back.</summary>
    void Place(Transform cam, Vector3 position)
    {
        if (!bentByRoom) orbitBeforeRoom = cam.rotation;
        bentByRoom = true;
        cam.position = position;
        cam.LookAt(lookAt);
    }
}
