namespace Minagiri.Platform;

/// <summary>
/// Builds the navigation mesh of a level from its walkable surfaces and the obstacles standing on
/// them. The floors are sampled on a grid, stacked storeys kept apart by their heights; spans
/// without head room, spans in obstacles and a soldier's radius along every edge are removed; the
/// rest is merged into rectangles joined by portals wherever two of them meet within a step.
/// </summary>
/// <remarks>
/// What the level data needs: a stair flight is a ramp from the middle of its bottom edge to the
/// middle of its top edge, meeting the floors at either end within a step; the floor above leaves
/// the flight's well open (else the flight has no head room under it); doorways are gaps between
/// wall obstacles, with no obstacle for the door leaf, so soldiers are never locked out.
/// </remarks>
public static class NavMeshBuilder
{
    public static NavMesh Build(IReadOnlyList<WalkableSurface> surfaces, IReadOnlyList<NavObstacle> obstacles, NavMeshBuildSettings? settings = null)
    {
        settings ??= new NavMeshBuildSettings();
        settings.Validate();
        for (int i = 0; i < surfaces.Count; i++)
        {
            var s = surfaces[i];
            if (!(s.HalfSize.X > 0f && s.HalfSize.Y > 0f)) throw new ArgumentException($"walkable surface {i} has no area");
            if (s.SlopeDegrees > settings.MaxSlopeDegrees)
                throw new ArgumentException($"walkable surface {i} slopes {s.SlopeDegrees:0.#}°, more than the {settings.MaxSlopeDegrees:0.#}° a soldier climbs");
        }
        if (surfaces.Count == 0) return new NavMesh(settings, Array.Empty<NavPolygon>(), Array.Empty<NavPortal>());

        var field = new Heightfield(surfaces, settings);
        field.Rasterize(surfaces);
        field.MarkObstacles(obstacles);
        field.LinkNeighbours();
        field.Erode();
        var (polygons, portals) = new Polygonizer(field, surfaces, settings).Build();
        return new NavMesh(settings, polygons, portals);
    }
}
