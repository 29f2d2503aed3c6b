using Minagiri.Content.Audio;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

/// <summary>
/// Builds an engine with every engine part the game needs and registers the game's scene, so the
/// window and the headless host start the game the same way.
/// </summary>
public static class GameBoot
{
    public const string MainScene = "SampleScene";

    public static Engine CreateEngine(EngineOptions options)
    {
        var engine = new Engine(options);
        // Engine parts in the order the frame loop steps them.
        PhysicsSystem.Of(engine);
        engine.AddSystem(new UiSystem(engine));
        NavigationSystem.Of(engine);
        AnimationSystem.Of(engine);
        AudioSystem.Of(engine).Sounds = GameSounds.Bank;
        engine.Scenes.Register(MainScene, SampleScene.Build);
        return engine;
    }

    /// <summary>Loads the game's scene and runs one frame, so every start-up has run and the front menu stands.</summary>
    public static void Launch(Engine engine)
    {
        engine.Scenes.LoadNow(MainScene);
        engine.Frame(GameTime.FixedStep);
    }
}
