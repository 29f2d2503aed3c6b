using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// The characters the front menu's carousel shows: the three leaders, each with its five costumes and
/// its own hair colour (the leaders colour it as they start), and one soldier of each leader for the
/// power-up and hair screens. The stage round moves them all to the stage's carousel spot, facing the
/// menu camera; honoka stands there first.
/// </summary>
internal static class CarouselCast
{
    /// <summary>Turned towards the menu camera, which looks along +x at the row.</summary>
    const float FacingCamera = 250f;

    public static void Build(Scene scene, camera director, BattleControls hud)
    {
        director.honoka = Leader(scene, director, hud, "honoka", 1);
        director.taichi = Leader(scene, director, hud, "taichi", 0);
        director.aoi = Leader(scene, director, hud, "aoi", 2);
        director.aoi.SetActive(false);
        director.Dhon1 = scene.Create("Dhon1");
        director.Dtai1 = scene.Create("Dtai1");
        director.Daoi1 = scene.Create("Daoi1");
        director.targetObj = director.honoka;
    }

    /// <summary>A leader, turned towards the menu camera.</summary>
    static GameObject Leader(Scene scene, camera director, BattleControls hud, string name, int team)
    {
        var root = LeaderPrefab.Build(scene, name, team, director, hud);
        root.transform.rotation = Rotations.Euler(0f, FacingCamera, 0f);
        scene.Add(root);
        return root;
    }
}
