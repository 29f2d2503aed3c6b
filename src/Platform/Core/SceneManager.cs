namespace Minagiri.Platform;

/// <summary>
/// Loads scenes by name. A load asked for during a frame happens at the end of it: every object not
/// kept through loads is destroyed, then the named builder fills the scene anew.
/// </summary>
public sealed class SceneManager
{
    readonly Engine engine;
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    string? pending;

    internal SceneManager(Engine engine) => this.engine = engine;

    /// <summary>Raised after a scene was built and made live (before any of its Starts).</summary>
    public event Action<Scene>? Loaded;

    public int LoadCount { get; private set; }

    public void Register(string sceneName, Action<Scene> build) => builders[sceneName] = build;

    public void LoadScene(string sceneName)
    {
        if (!builders.ContainsKey(sceneName)) throw new ArgumentException($"no scene named '{sceneName}'", nameof(sceneName));
        pending = sceneName;
    }

    /// <summary>Loads at once; for start-up, before the first frame.</summary>
    public void LoadNow(string sceneName)
    {
        LoadScene(sceneName);
        RunPendingLoad();
    }

    internal void RunPendingLoad()
    {
        if (pending == null) return;
        var sceneName = pending;
        pending = null;
        engine.NotifySceneUnloading();
        engine.Scene.Clear();
        engine.Scene.name = sceneName;
        builders[sceneName](engine.Scene);
        LoadCount++;
        Loaded?.Invoke(engine.Scene);
    }
}
