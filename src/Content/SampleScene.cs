using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

/// <summary>The game's one scene: the director on the main camera, the front menu, and the town around it.</summary>
public static class SampleScene
{
    public const string DirectorObject = "Main Camera";

    public static void Build(Scene scene)
    {
        var main = scene.Build(DirectorObject);
        main.tag = Camera.MainCameraTag;
        var view = main.AddComponent<Camera>();
        var director = main.AddComponent<camera>();
        director.ca = view;

        var sun = scene.Build("directional");
        sun.transform.eulerAngles = new Vector3(50f, 30f, 0f);
        director.directional = sun.AddComponent<Light>();
        scene.Add(sun);
        scene.Add(main);
        LeaderScene.Add(scene, director);

        scene.Add(TitleCanvas(scene));
    }

    /// <summary>The front menu's title banner.</summary>
    static GameObject TitleCanvas(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "Canvas1");
        var top = new Vector2(0.5f, 1f);
        var banner = UiFactory.Panel(canvas.transform, "Title", top, new Vector2(0, -40), new Vector2(820, 150));
        UiFactory.Label(banner.transform, "TitleText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(780, 130),
            "ミナギリ　学園大乱闘", 72, Color.white);
        return canvas.gameObject;
    }
}
