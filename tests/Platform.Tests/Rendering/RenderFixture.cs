/*
 * Builds a fresh engine with a fixed seed for each test, so tests share no scene, and places
 * objects in it. Shape and Add follow the same path: build an object, position it, attach the
 * component, then add it to the scene. Results that are settled per frame show only after Step.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>An engine with a main camera at the origin looking along +z, and helpers to place shapes.</summary>
internal sealed class RenderFixture
{
    public RenderFixture(int width = 1600, int height = 900)
    {
        Engine = new Engine(new EngineOptions { Seed = 1, RethrowErrors = true, ScreenWidth = width, ScreenHeight = height });
        var o = Scene.Build("Main Camera");
        o.tag = Camera.MainCameraTag;
        Camera = o.AddComponent<Camera>();
        Camera.fieldOfView = 60f;
        Camera.farClipPlane = 20f;
        Scene.Add(o);
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;
    public Camera Camera { get; }
    public RenderWorld World => RenderWorld.Of(Engine);

    public void Step(int frames = 1)
    {
        // Each frame lasts a fixed 1/60 s, so Step(60) is one second of game time however long the
        // test really takes.
        for (int i = 0; i < frames; i++) Engine.Frame(1f / 60f);
    }

    public MeshRenderer Shape(Vector3 position, MeshKind kind = MeshKind.Cube, float size = 1f, string name = "shape")
    {
        var o = Scene.Build(name);
        o.transform.position = position;
        o.transform.localScale = new Vector3(size);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = kind;
        Scene.Add(o);
        return r;
    }

    /// <summary>
    /// The component is already in the scene when it is returned, so whatever the caller sets on it
    /// comes after its entry.
    /// </summary>
    public T Add<T>(Vector3 position, string name = "thing") where T : Component, new()
    {
        var o = Scene.Build(name);
        o.transform.position = position;
        var c = o.AddComponent<T>();
        Scene.Add(o);
        return c;
    }
}
