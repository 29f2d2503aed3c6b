/*
 * Gives the tests an engine of their own and a way to play it frame by frame with a constant time
 * step. A test spawns behaviours through the fixture, calls Step, and reads what a Recorder wrote
 * to its journal. Game time advances only inside Step, so the number of frames is the test's
 * clock.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>A bare engine with one scene, stepped in headless frames of 1/60 s.</summary>
internal sealed class EngineFixture
{
    public const float Frame = 1f / 60f;

    public EngineFixture(int seed = 1)
    {
        // RethrowErrors lets an exception from a behaviour come out of Step and fail the test.
        Engine = new Engine(new EngineOptions { Seed = seed, RethrowErrors = true });
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(Frame);
    }

    public T Spawn<T>(string name = "obj") where T : Behaviour, new()
    {
        var o = Scene.Build(name);
        var b = o.AddComponent<T>();
        // Adding comes last because Awake and OnEnable run here, once the component is in place.
        Scene.Add(o);
        return b;
    }
}

/// <summary>Writes every hook it receives into a shared journal, tagged with its name.</summary>
internal class Recorder : Behaviour
{
    /// <summary>
    /// Replaceable, so several recorders can write to one list and show their relative order;
    /// entries made before the swap stay in the old list.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";

    void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
