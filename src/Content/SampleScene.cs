using Minagiri.Platform;

namespace Minagiri;

/// <summary>The game's one scene: the director on the main camera, and the town around it.</summary>
public static class SampleScene
{
    public const string DirectorObject = "Main Camera";

    public static void Build(Scene scene)
    {
        var main = scene.Build(DirectorObject);
        main.tag = "MainCamera";
        main.AddComponent<camera>();
        scene.Add(main);
    }
}
