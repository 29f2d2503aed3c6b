using Minagiri.Platform;

namespace Minagiri;

/// <summary>The game's one scene: the director on the main camera, the front menu, and the town around it.</summary>
public static class SampleScene
{
    public const string DirectorObject = "Main Camera";

    public static void Build(Scene scene)
    {
        var main = scene.Build(DirectorObject);
        main.tag = "MainCamera";
        // The menu camera looks along the carousel row's side (+x), down onto the character, head high in the picture.
        main.transform.rotation = Rotations.Euler(15f, 90f, 0f);
        main.AddComponent<Camera>();
        var director = main.AddComponent<camera>();
        DirectorSounds.Build(main, director);
        Sun(scene, director);
        CarouselCast.Build(scene, director);
        scene.Add(FrontMenu.Build(scene, director));
        scene.Add(SettingsPage.Build(scene, director));
        scene.Add(AnnouncementBox.Build(scene, director));
        scene.Add(main);
    }

    static void Sun(Scene scene, camera director)
    {
        var sun = scene.Build("directional");
        sun.transform.rotation = Rotations.Euler(40f, 60f, 0f);
        director.directional = sun.AddComponent<Light>();
        scene.Add(sun);
    }
}
