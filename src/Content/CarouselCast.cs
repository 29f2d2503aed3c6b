using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>
/// The characters the front menu's carousel shows: the three leaders, each with its five costumes and
/// its own hair colour, and one soldier of each leader for the power-up and hair screens. The stage
/// round moves them all to the stage's carousel spot, facing the menu camera; honoka stands there first.
/// </summary>
internal static class CarouselCast
{
    public const string PlayerTag = "Player";

    /// <summary>Turned towards the menu camera, which looks along +x at the row.</summary>
    const float FacingCamera = 250f;

    public static void Build(Scene scene, camera director)
    {
        director.honoka = Leader(scene, "honoka", 1, Appearance.HonokaHair);
        director.taichi = Leader(scene, "taichi", 0, Appearance.TaichiHair);
        director.aoi = Leader(scene, "aoi", 2, Appearance.AoiHair);
        director.aoi.SetActive(false);
        director.Dhon1 = scene.Create("Dhon1");
        director.Dtai1 = scene.Create("Dtai1");
        director.Daoi1 = scene.Create("Daoi1");
        director.targetObj = director.honoka;
    }

    /// <summary>A leader whose hair material comes in the character's usual colour.</summary>
    static GameObject Leader(Scene scene, string name, int team, HairColourKeys hair)
    {
        var root = scene.Build(name);
        root.tag = PlayerTag;
        root.transform.rotation = Rotations.Euler(0f, FacingCamera, 0f);
        var leader = root.AddComponent<player>();
        leader.Cloth1 = scene.Build("Cloth1", root.transform);
        leader.Cloth2 = scene.Build("Cloth2", root.transform);
        leader.Cloth3 = scene.Build("Cloth3", root.transform);
        leader.Cloth4 = scene.Build("Cloth4", root.transform);
        leader.Cloth5 = scene.Build("Cloth5", root.transform);
        leader.hair = new Material(ShaderIds.Hair, new Color(hair.DefaultRed, hair.DefaultGreen, hair.DefaultBlue), name + " hair");
        leader.team = team;
        var look = root.AddComponent<CarouselLook>();
        look.leader = leader;
        root.AddComponent<CharacterRenderer>().poseSource = look;
        scene.Add(root);
        return root;
    }
}
