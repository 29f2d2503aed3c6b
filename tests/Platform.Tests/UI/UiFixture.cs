using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.UI;

/// <summary>An engine with the UI part and one canvas of one unit per pixel on a 1280×720 screen.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1280, int height = 720)
    {
        Engine = new Engine(new EngineOptions { Seed = 1, RethrowErrors = true, ScreenWidth = width, ScreenHeight = height });
        Ui = new UiSystem(Engine);
        Engine.AddSystem(Ui);
        Canvas = UiFactory.Canvas(Engine.Scene, "Canvas");
        Canvas.scaleMode = CanvasScaleMode.ConstantPixelSize;
        Engine.Scene.Add(Canvas.gameObject);
    }

    public Engine Engine { get; }
    public UiSystem Ui { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.transform;

    /// <summary>Makes what was just built under the canvas live.</summary>
    public T Live<T>(T built) where T : Component
    {
        Engine.Scene.Add(built.gameObject);
        return built;
    }

    /// <summary>A live button of 200×100 pixels whose bottom-left corner is at (x, y); counts its clicks.</summary>
    public (Button button, Counter clicks) Button(string name, float x, float y, Transform? parent = null)
    {
        var b = UiFactory.Button(parent ?? Root, name, Vector2.Zero, new Vector2(x, y), new Vector2(200, 100), name);
        var clicks = new Counter();
        b.onClick.AddListener(clicks.Add);
        return (Live(b), clicks);
    }

    public Canvas AddCanvas(string name, int sortingOrder)
    {
        var c = UiFactory.Canvas(Engine.Scene, name, sortingOrder);
        c.scaleMode = CanvasScaleMode.ConstantPixelSize;
        Engine.Scene.Add(c.gameObject);
        return c;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(1f / 60f);
    }

    public void Touch(int finger, Vector2 at, TouchPhase phase)
    {
        Engine.Input.SetTouch(finger, at, phase);
        Step();
    }

    /// <summary>A finger that comes down, stays a frame, and lifts at the same place.</summary>
    public void Tap(Vector2 at, int finger = 0)
    {
        Touch(finger, at, TouchPhase.Began);
        Touch(finger, at, TouchPhase.Ended);
        Step();
    }

    /// <summary>A finger that comes down at <paramref name="from"/>, moves to <paramref name="to"/> in a few frames and lifts there.</summary>
    public void Drag(Vector2 from, Vector2 to, int finger = 0, int moves = 4, bool lift = true)
    {
        Touch(finger, from, TouchPhase.Began);
        for (int i = 1; i <= moves; i++) Touch(finger, Vector2.Lerp(from, to, i / (float)moves), TouchPhase.Moved);
        if (!lift) return;
        Touch(finger, to, TouchPhase.Ended);
        Step();
    }
}

internal sealed class Counter
{
    public int Count;
    public void Add() => Count++;
}
