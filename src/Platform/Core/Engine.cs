using Minagiri.Platform.Input;

namespace Minagiri.Platform;

/// <summary>An engine part stepped by the frame loop (physics, navigation, animation, audio...).</summary>
public interface IFrameSystem
{
    /// <summary>Once per physics step of fixed length; never while the time scale is 0.</summary>
    void FixedStep(float dt) { }

    /// <summary>After the physics steps, before new behaviours start and every Update; runs at time scale 0 too.
    /// The UI handles the frame's touches here, so a tapped control's handler runs before behaviours read them.</summary>
    void BeforeUpdate() { }

    /// <summary>After every Update, before delayed calls and LateUpdate; dt is scaled and may be 0.</summary>
    void AfterUpdate(float dt) { }

    /// <summary>After LateUpdate, before drawing.</summary>
    void EndFrame() { }

    /// <summary>The scene is about to be rebuilt; drop whatever belonged to the old visit.</summary>
    void SceneUnloading() { }
}

/// <summary>Everything a headless or windowed run needs to set up an engine.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; }
    public IKeyValueStore? Store { get; init; }
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    public IClock? Clock { get; init; }
    public IUrlOpener? UrlOpener { get; init; }
    public IReadOnlyCollection<string> AllowedUrls { get; init; } = Array.Empty<string>();
    public bool NetworkReachable { get; init; }
    public ILog? Log { get; init; }

    /// <summary>A message for the player's first front menu (the save could not be used as usual), or null.</summary>
    public string? StartupNotice { get; init; }

    /// <summary>Headless runs want a behaviour's exception to fail the test; the window logs and plays on.</summary>
    public bool RethrowErrors { get; init; }
}

/// <summary>
/// The frame loop. One frame is:
///   1. Start of behaviours that are new; physics: FixedUpdate and one fixed step per 1/60 s of game time
///      (none at time scale 0), contacts dispatched;
///   2. engine parts that come before Update (the UI runs the handlers of the controls touched this frame),
///      Start of behaviours made so far, then every Update;
///   3. engine parts that follow Update (agents walk, animators advance and fire their events);
///   4. delayed calls and routines that came due; then LateUpdate (the director's frame ends here);
///   5. end-of-frame work: visibility and effects, destroys, and a requested scene load.
/// Logic and drawing share the frame: the window draws after <see cref="Frame"/> returns.
/// </summary>
public sealed class Engine : IDisposable
{
    readonly List<IFrameSystem> systems = new();
    readonly ILog log;
    readonly bool rethrow;
    float physicsDebt;

    public Engine(EngineOptions options)
    {
        Time = new GameTime();
        Random = new GameRandom(options.Seed);
        Store = options.Store ?? new MemoryKeyValueStore();
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        App = new AppServices(options.Clock ?? new SystemClock(), options.UrlOpener, options.AllowedUrls, options.NetworkReachable, options.StartupNotice);
        Input = new InputState();
        log = options.Log ?? new BufferLog();
        rethrow = options.RethrowErrors;
        Scheduler = new Scheduler(Time, ReportError);
        Scene = new Scene(this);
        Scenes = new SceneManager(this);
    }

    public GameTime Time { get; }
    public GameRandom Random { get; }
    public IKeyValueStore Store { get; }
    public ScreenInfo Screen { get; }
    public AppServices App { get; }
    public InputState Input { get; }
    public ILog Log => log;
    public Scheduler Scheduler { get; }
    public Scene Scene { get; }
    public SceneManager Scenes { get; }

    /// <summary>Errors caught from behaviours so far (the window keeps playing after one).</summary>
    public int ErrorCount { get; private set; }

    public void AddSystem(IFrameSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is T t) return t;
        return null;
    }

    public T RequireSystem<T>() where T : class =>
        GetSystem<T>() ?? throw new InvalidOperationException($"the engine has no {typeof(T).Name}");

    /// <summary>Advances the game by one frame of <paramref name="realDeltaSeconds"/> wall-clock time.</summary>
    public void Frame(float realDeltaSeconds)
    {
        Time.BeginFrame(realDeltaSeconds);

        Scene.RunPendingStarts();
        physicsDebt += Time.deltaTime;
        // Half a micro-step of slack, so a headless frame of exactly 1/60 s is exactly one step.
        while (physicsDebt >= GameTime.FixedStep - 1e-6f)
        {
            physicsDebt -= GameTime.FixedStep;
            Scene.RunFixedUpdate();
            for (int i = 0; i < systems.Count; i++) systems[i].FixedStep(GameTime.FixedStep);
        }

        for (int i = 0; i < systems.Count; i++) systems[i].BeforeUpdate();
        Scene.RunPendingStarts();
        Scene.RunUpdate();
        for (int i = 0; i < systems.Count; i++) systems[i].AfterUpdate(Time.deltaTime);
        Scheduler.RunDue();
        Scene.RunLateUpdate();
        for (int i = 0; i < systems.Count; i++) systems[i].EndFrame();
        Scene.FlushDestroys();
        Input.EndFrame();
        Time.EndFrame();
        Scenes.RunPendingLoad();
    }

    /// <summary>Releases the engine parts that hold native resources (physics world, audio device...).</summary>
    public void Dispose()
    {
        for (int i = systems.Count - 1; i >= 0; i--) (systems[i] as IDisposable)?.Dispose();
        systems.Clear();
    }

    internal void NotifySceneUnloading()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].SceneUnloading();
    }

    internal void ReportError(Exception ex, object? source)
    {
        ErrorCount++;
        log.Error($"{source?.GetType().Name ?? "engine"} on '{(source as Component)?.gameObject.name}': {ex}");
        if (rethrow) throw new BehaviourException(source, ex);
    }
}

/// <summary>A behaviour threw during a headless run; carries the behaviour for the test's message.</summary>
public sealed class BehaviourException(object? source, Exception inner)
    : Exception($"{source?.GetType().Name} on '{(source as Component)?.gameObject.name}' threw: {inner.Message}", inner);
