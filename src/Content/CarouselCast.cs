using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// The characters the front menu's carousel shows: the three leaders, each with its five costumes, and
/// one soldier of each leader for the power-up and hair screens. The stage round moves them all to the
/// stage's carousel spot; honoka stands there first.
/// </summary>
internal static class CarouselCast
{
    public const string PlayerTag = "Player";

    public static void Build(Scene scene, camera director)
    {
        director.honoka = Leader(scene, "honoka");
        director.taichi = Leader(scene, "taichi");
        director.aoi = Leader(scene, "aoi");
        director.aoi.SetActive(false);
        director.Dhon1 = scene.Create("Dhon1");
        director.Dtai1 = scene.Create("Dtai1");
        director.Daoi1 = scene.Create("Daoi1");
        director.targetObj = director.honoka;
    }

    static GameObject Leader(Scene scene, string name)
    {
        var root = scene.Build(name);
        root.tag = PlayerTag;
        var leader = root.AddComponent<player>();
        leader.Cloth1 = scene.Build("Cloth1", root.transform);
        leader.Cloth2 = scene.Build("Cloth2", root.transform);
        leader.Cloth3 = scene.Build("Cloth3", root.transform);
        leader.Cloth4 = scene.Build("Cloth4", root.transform);
        leader.Cloth5 = scene.Build("Cloth5", root.transform);
        scene.Add(root);
        return root;
    }
}
