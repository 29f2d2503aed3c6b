using Minagiri.Content.Audio;
using Minagiri.Platform;
using Minagiri.Platform.Ads;
using Minagiri.Platform.UI;

namespace Minagiri;

/// <summary>
/// Builds an engine with every engine part the game needs and registers the game's scene, so the
/// window and the headless host start the game the same way.
/// </summary>
public static class GameBoot
{
    public const string MainScene = "SampleScene";

    /// <summary>An engine with the game's parts; the advertising network is the game's own house network unless another is given.</summary>
    public static Engine CreateEngine(EngineOptions options, IAdNetwork? adNetwork = null)
    {
        var engine = new Engine(options);
        // Engine parts in the order the frame loop steps them. The UI runs its handlers before the ad
        // network delivers, so a tap on the advert's close control is answered in the same frame.
        PhysicsSystem.Of(engine);
        engine.AddSystem(new UiSystem(engine));
        engine.AddSystem(adNetwork ?? new HouseAdNetwork(engine.Time, HouseAdverts.All));
        NavigationSystem.Of(engine);
        AnimationSystem.Of(engine);
        AudioSystem.Of(engine).Sounds = GameSounds.Bank;
        engine.Scenes.Register(MainScene, SampleScene.Build);
        return engine;
    }

    /// <summary>
    /// Makes the advertising controller (and the house adverts' card) that lives through every scene load,
    /// loads the game's scene and runs one frame, so every start-up has run and the front menu stands.
    /// </summary>
    public static void Launch(Engine engine, GameSettings? settings = null)
    {
        var units = (settings ?? GameSettings.Shipped).AdUnits;
        var controller = engine.Scene.Build("ads").AddComponent<ads>();
        controller.adid = units.RewardedVideo;
        controller.adidinst = units.Interstitial;
        engine.Scene.Add(controller.gameObject);
        if (engine.GetSystem<IAdNetwork>() is HouseAdNetwork house) HouseAdCard.Build(engine.Scene, house);
        engine.Scenes.LoadNow(MainScene);
        engine.Frame(GameTime.FixedStep);
    }
}
