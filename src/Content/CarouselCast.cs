using Minagiri.Content.Soldiers;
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
        director.Dhon1 = DisplaySoldier(scene, "Dhon1", Sides.Honoka);
        director.Dtai1 = DisplaySoldier(scene, "Dtai1", Sides.Taichi);
        director.Daoi1 = DisplaySoldier(scene, "Daoi1", Sides.Aoi);
        director.targetObj = director.honoka;
    }

    /// <summary>
    /// A soldier of a side standing for its army on the power-up and hair screens. It is built hidden, so
    /// it starts only once the carousel shows it on the menu, where soldiers stand still.
    /// </summary>
    static GameObject DisplaySoldier(Scene scene, string name, int team)
    {
        var soldier = SoldierBuilder.BuildDisplay(scene, name, team);
        soldier.transform.rotation = Rotations.Euler(0f, FacingCamera, 0f);
        soldier.SetActive(false);
        scene.Add(soldier);
        return soldier;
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
