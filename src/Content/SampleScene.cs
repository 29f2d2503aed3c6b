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
        // The menu camera looks along the carousel row's side (+x), a little down onto the character.
        main.transform.rotation = Rotations.Euler(10f, 90f, 0f);
        var director = main.AddComponent<camera>();
        DirectorSounds.Build(main, director);
        CarouselCast.Build(scene, director);
        scene.Add(FrontMenu.Build(scene, director));
        scene.Add(SettingsPage.Build(scene, director));
        scene.Add(AnnouncementBox.Build(scene, director));
        scene.Add(main);
    }
}
