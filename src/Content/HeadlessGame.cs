using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Ads;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;

namespace Minagiri;

/// <summary>
/// The game without a window, on a fast clock: every frame is 1/60 s of game time. Tests and benchmarks
/// drive the real game through it: press controls, move the stick, touch the screen, step frames.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    readonly Engine engine;

    HeadlessGame(Engine engine) => this.engine = engine;

    /// <summary>
    /// A game standing on its front menu. No browser is ever opened: <paramref name="urlOpener"/> stands in
    /// for the desktop's (by default one that accepts every address the engine lets through). The adverts
    /// come from the game's own house network unless <paramref name="adNetwork"/> is given; the network is
    /// reachable until a test says otherwise.
    /// </summary>
    public static HeadlessGame Start(IKeyValueStore? store = null, int seed = 0,
                                     int screenWidth = 1920, int screenHeight = 1080, IUrlOpener? urlOpener = null,
                                     IAdNetwork? adNetwork = null)
    {
        var engine = GameBoot.CreateEngine(new EngineOptions
        {
            Store = store ?? new MemoryKeyValueStore(),
            Seed = seed,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            Clock = new FixedClock(1),
            AllowedUrls = GameSettings.Shipped.WebAddresses,
            UrlOpener = urlOpener ?? new HeadlessUrlOpener(),
            NetworkReachable = true,
            RethrowErrors = true,
        }, adNetwork);
        var game = new HeadlessGame(engine);
        GameBoot.Launch(engine);
        return game;
    }

    public Engine Engine => engine;

    /// <summary>The director of the current scene load.</summary>
    public camera Director =>
        engine.Scene.FindIncludingInactive(SampleScene.DirectorObject)?.GetComponent<camera>()
        ?? throw new InvalidOperationException("the scene has no director");

    public IKeyValueStore Store => engine.Store;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.Frame(GameTime.FixedStep);
    }

    /// <summary>First object with this name, active or inactive.</summary>
    public GameObject? Find(string name) => engine.Scene.FindIncludingInactive(name);

    /// <summary>Every behaviour of type T on an object active in the hierarchy of the current scene.</summary>
    public IReadOnlyList<T> FindAll<T>() where T : class => engine.Scene.FindAll<T>();

    /// <summary>Taps the active control with this name, as a finger would; fails the test if there is none to tap.</summary>
    public void Click(string controlName)
    {
        engine.RunPendingStarts();
        if (!engine.RequireSystem<UiSystem>().Press(controlName))
            throw new InvalidOperationException($"no active, interactable control named '{controlName}'");
    }

    /// <summary>Moves the named slider to <paramref name="value"/>, running its handler as a drag would.</summary>
    public void SetSlider(string sliderName, float value)
    {
        engine.RunPendingStarts();
        if (!engine.RequireSystem<UiSystem>().SetSlider(sliderName, value))
            throw new InvalidOperationException($"no active, interactable slider named '{sliderName}'");
    }

    public void SetStick(float horizontal, float vertical) =>
        engine.Input.keyStick = new Vector2(Math.Clamp(horizontal, -1f, 1f), Math.Clamp(vertical, -1f, 1f));

    /// <summary>A finger on the screen, in pixels from the bottom-left; takes effect on the next <see cref="Step"/>.</summary>
    public void Touch(int finger, float x, float y, TouchPhase phase) =>
        engine.Input.SetTouch(finger, new Vector2(x, y), phase);

    /// <summary>Releases the engine; the store stays open for the caller who passed it.</summary>
    public void Dispose() => engine.Dispose();
}
