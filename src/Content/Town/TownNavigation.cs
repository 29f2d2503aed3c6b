using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Town;

/// <summary>
/// The town as the navigation mesh builder takes it: every walkable floor, top step and stair slope
/// becomes a walkable surface, every other solid box an obstacle that soldiers walk around. The safety
/// floor under the map is neither: nobody walks there and it stands in nobody's way.
/// </summary>
public static class TownNavigation
{
    /// <summary>
    /// Level floors reach this far past their edges, so two floors that meet edge to edge overlap by a
    /// hair: a seam that falls exactly on a sample's centre is then claimed by one of them instead of
    /// by neither (which would leave a gap a soldier's radius wide on both sides).
    /// </summary>
    const float SeamOverlap = 0.01f;

    public static (List<WalkableSurface> Surfaces, List<NavObstacle> Obstacles) Inputs(TownLayout town)
    {
        var surfaces = new List<WalkableSurface>();
        var obstacles = new List<NavObstacle>();
        foreach (var part in town.Parts)
        {
            if (part.Body != PartBody.Solid || part.Layer == Layers.Safety) continue;
            if (part.Walkable) surfaces.Add(Surface(part));
            else obstacles.Add(Obstacle(part));
        }
        return (surfaces, obstacles);
    }

    public static NavMesh Build(TownLayout town, NavMeshBuildSettings? settings = null)
    {
        var (surfaces, obstacles) = Inputs(town);
        return NavMeshBuilder.Build(surfaces, obstacles, settings);
    }

    static WalkableSurface Surface(TownPart part)
    {
        if (part.Kind == PartKind.Ramp)
        {
            var (bottom, top, width) = TownGeometry.SlopeEnds(part);
            return WalkableSurface.Ramp(bottom, top, width);
        }
        return new WalkableSurface(new Vector3(part.Position.X, part.Top, part.Position.Z),
            new Vector2(part.Size.X * 0.5f + SeamOverlap, part.Size.Z * 0.5f + SeamOverlap), Yaw(part));
    }

    /// <summary>A level box keeps its turn; a tilted one (a pitched roof, a slide) stands in as its upright bounds.</summary>
    static NavObstacle Obstacle(TownPart part)
    {
        var up = Vector3.Transform(Vector3.UnitY, part.Rotation);
        if (up.Y > 0.9999f) return new NavObstacle(part.Position, part.Size * 0.5f, Yaw(part));
        var h = part.Size * 0.5f;
        var reach = Vector3.Zero;
        for (int axis = 0; axis < 3; axis++)
        {
            var d = axis == 0 ? new Vector3(h.X, 0, 0) : axis == 1 ? new Vector3(0, h.Y, 0) : new Vector3(0, 0, h.Z);
            reach += Vector3.Abs(Vector3.Transform(d, part.Rotation));
        }
        return new NavObstacle(part.Position, reach);
    }

    static float Yaw(TownPart part)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, part.Rotation);
        return MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
    }
}
