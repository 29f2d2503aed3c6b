using System.Numerics;

namespace Minagiri.Platform.UI;

/// <summary>
/// The UI engine part. Before every Update it lays out the live canvases, hit-tests this frame's touches
/// against them (topmost graphic first) and runs the handlers of the controls they operate, so handlers
/// run on the game thread in the frame the finger moved. The window calls <see cref="Refresh"/> again
/// before drawing <see cref="DrawList"/>. Tests and the host operate controls by name through
/// <see cref="Press(string)"/>, <see cref="SetSlider"/> and friends. Add it to the engine before building UI.
/// </summary>
public sealed partial class UiSystem : IFrameSystem
{
    readonly Engine engine;
    readonly List<Canvas> canvases = new();
    readonly List<Graphic> drawList = new(256);
    readonly List<GameObject> controls = new(64);
    int arrivals;

    public UiSystem(Engine engine)
    {
        this.engine = engine;
        for (int i = 0; i < slots.Length; i++) slots[i] = new PointerSlot();
    }

    /// <summary>Pixels a finger must travel before a press inside a list becomes a scroll.</summary>
    public float dragThreshold = 10f;

    /// <summary>Every enabled graphic of the live canvases, back to front, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<Graphic> DrawList => drawList;

    /// <summary>The live canvases, lowest sorting order first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void SetCanvasLive(Canvas canvas, bool live)
    {
        if (!live)
        {
            canvases.Remove(canvas);
            return;
        }
        if (canvases.Contains(canvas)) return;
        canvas.Arrival = arrivals++;
        canvases.Add(canvas);
    }

    public void BeforeUpdate()
    {
        Refresh();
        DispatchPointers();
    }

    public void SceneUnloading()
    {
        for (int i = 0; i < slots.Length; i++) slots[i].Clear();
        held.Clear();
    }

    /// <summary>Lays out every live canvas for the current screen and rebuilds the draw and control lists.</summary>
    public void Refresh()
    {
        SortCanvases();
        drawList.Clear();
        controls.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isRootCanvas) continue;
            var frame = c.RootFrame();
            var own = c.GetComponent<UiRect>();
            if (own != null)
            {
                own.Frame = frame;
                own.clipRect = PixelRect.Everything;
            }
            if (c.GetComponent<Graphic>() is { enabled: true } background) drawList.Add(background);
            VisitChildren(c.transform, frame, PixelRect.Everything);
        }
    }

    void SortCanvases()
    {
        // Insertion sort: a handful of canvases, nearly always in order already, and no allocation.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.Arrival < b.Arrival;

    void VisitChildren(Transform parent, in LayoutFrame frame, PixelRect clip)
    {
        var kids = parent.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var o = kids[i].gameObject;
            if (o.activeSelf && !o.IsDestroyed) Visit(o, frame, clip);
        }
    }

    void Visit(GameObject o, in LayoutFrame parentFrame, PixelRect clip)
    {
        var rect = o.GetComponent<UiRect>();
        if (rect == null)
        {
            VisitChildren(o.transform, parentFrame, clip);
            return;
        }
        o.GetComponent<VerticalLayout>()?.Arrange();
        o.GetComponent<ScrollView>()?.SyncScrollbar();
        o.GetComponent<Slider>()?.SyncVisuals();
        rect.ResolveIn(parentFrame);
        rect.clipRect = clip;
        o.GetComponent<Joystick>()?.SyncHandle();

        if (o.GetComponent<Graphic>() is { enabled: true } g) drawList.Add(g);
        if (IsControl(o))
        {
            controls.Add(o);
            _ = o.GetComponent<Selectable>()?.targetGraphic; // binds the tint before drawing
        }
        if (rect.clipsChildren) clip = clip.Intersect(rect.screenRect);
        VisitChildren(o.transform, rect.Frame, clip);
    }

    static bool IsControl(GameObject o) =>
        o.GetComponent<Selectable>() != null || o.GetComponent<PointerEvents>() != null
        || o.GetComponent<ScrollView>() != null || o.GetComponent<Joystick>() != null;

    /// <summary>The topmost graphic that catches touches at this point, within its clipping.</summary>
    GameObject? GraphicAt(Vector2 p)
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var g = drawList[i];
            if (!g.raycastTarget) continue;
            var rect = g.rectTransform;
            if (!rect.clipRect.Contains(p) || !Covers(g, rect.screenRect, p)) continue;
            return g.gameObject;
        }
        return null;
    }

    static bool Covers(Graphic g, PixelRect r, Vector2 p)
    {
        if (!r.Contains(p)) return false;
        if (g is not Image { sprite: UiSprite.Circle }) return true;
        var d = (p - r.center) / (new Vector2(r.width, r.height) * 0.5f);
        return d.LengthSquared() <= 1f;
    }

    /// <summary>The nearest object at or above <paramref name="from"/>, up to its canvas, that handles pointers.</summary>
    static GameObject? HandlerAbove(GameObject from)
    {
        for (var t = from.transform; t != null; t = t.parent)
        {
            var o = t.gameObject;
            if (IsControl(o)) return o;
            if (o.GetComponent<Canvas>() is { isRootCanvas: true }) break;
        }
        return null;
    }

    static T? Above<T>(GameObject from) where T : Component
    {
        for (var t = from.transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The object whose handlers a touch at this point reaches, or null where nothing (or a bare panel) is.</summary>
    GameObject? HandlerAt(Vector2 p)
    {
        var hit = GraphicAt(p);
        return hit == null ? null : HandlerAbove(hit);
    }

    /// <summary>
    /// The control a tap at this point would operate: a button, toggle or slider, the joystick, a scroll view or
    /// a pointer-event object. Null where nothing would react, also over a control that is not interactable.
    /// </summary>
    public Component? ControlAt(Vector2 screenPoint)
    {
        Refresh();
        var o = HandlerAt(screenPoint);
        return o == null ? null : PrimaryControl(o);
    }

    static Component? PrimaryControl(GameObject o)
    {
        var sel = o.GetComponent<Selectable>();
        if (sel != null) return sel.interactable ? sel : null;
        return (Component?)o.GetComponent<Joystick>() ?? (Component?)o.GetComponent<ScrollView>() ?? o.GetComponent<PointerEvents>();
    }

    /// <summary>
    /// Adds every interactable button, toggle, slider and pointer-event object that a tap at its centre would
    /// reach (on screen, not clipped, not covered), topmost first: what a player could press right now.
    /// </summary>
    public void GetVisibleControls(List<Component> into)
    {
        Refresh();
        var screen = new PixelRect(0f, 0f, engine.Screen.width, engine.Screen.height);
        for (int i = controls.Count - 1; i >= 0; i--)
        {
            var o = controls[i];
            var control = PrimaryControl(o);
            if (control is not (Selectable or PointerEvents)) continue;
            var center = o.GetComponent<UiRect>()!.screenRect.center;
            if (screen.Contains(center) && HandlerAt(center) == o) into.Add(control);
        }
    }
}
