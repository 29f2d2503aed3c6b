using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

/// <summary>Puts the battle HUD and the three leaders into the scene and hands them to the director.</summary>
public static class LeaderScene
{
    /// <summary>The leaders by object name and side.</summary>
    public static readonly (string Name, int Team)[] Leaders = [("honoka", 1), ("taichi", 0), ("aoi", 2)];

    /// <summary>Where the carousel stands on the school stage, which the front menu shows first.</summary>
    static readonly Vector3 CarouselSpot = new(-2.3f, 64.44f, 4.8f);

    public static void Add(Scene scene, camera director)
    {
        director.camcam = director.GetComponent<Camera>()!;
        var hud = HudBattle.Build(scene, director);
        foreach (var (name, team) in Leaders)
        {
            var leader = LeaderPrefab.Build(scene, name, team, director, hud);
            leader.transform.position = CarouselSpot;
            scene.Add(leader);
            switch (team)
            {
                case 0: director.taichi = leader; break;
                case 1: director.honoka = leader; break;
                default: director.aoi = leader; break;
            }
        }
        // The carousel opens on honoka.
        director.targetObj = director.honoka;
    }
}
