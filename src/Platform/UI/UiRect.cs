using System.Numerics;

namespace Minagiri.Platform.UI;

/// <summary>
/// Where a UI element sits inside its parent: anchors (fractions of the parent's rectangle), a pivot
/// (fraction of its own), an offset of the pivot from the anchors and a size added to the anchors' span,
/// all in canvas units. The object's transform.localScale scales it about its pivot, children included.
/// Resolved to screen pixels, origin at the bottom-left, by the UI each frame or on demand.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 anchorMin = new(0.5f);
    public Vector2 anchorMax = new(0.5f);
    public Vector2 pivot = new(0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Children are drawn and touched only inside this rectangle (a scroll view's viewport).</summary>
    public bool clipsChildren;

    internal LayoutFrame Frame = LayoutFrame.Unresolved;

    /// <summary>The rectangle on screen as of the last layout, in pixels from the bottom-left.</summary>
    public PixelRect screenRect => Frame.ScreenRect;

    /// <summary>The part of the screen its clipping ancestors let it show, as of the last UI refresh.</summary>
    public PixelRect clipRect { get; internal set; } = PixelRect.Everything;

    /// <summary>Screen pixels per canvas unit of this element (canvas scale times every localScale on the way).</summary>
    public Vector2 pixelScale => Frame.scale;

    /// <summary>Its own size in canvas units, as of the last layout.</summary>
    public Vector2 size => Frame.size;

    /// <summary>The pivot in screen pixels from the bottom-left. Setting it moves the element there, whatever its anchors.</summary>
    public Vector2 position
    {
        get { Resolve(); return Frame.origin; }
        set
        {
            var parent = ParentFrame(transform);
            Vector2 aMin = parent.min + parent.size * anchorMin, aMax = parent.min + parent.size * anchorMax;
            anchoredPosition = (value - parent.origin) / parent.scale - (aMin + (aMax - aMin) * pivot);
            ResolveIn(parent);
        }
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> canvas units on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset);
    }

    /// <summary>Pins the element's pivot to one point of the parent (anchor and pivot alike), offset and sized in canvas units.</summary>
    public void Place(Vector2 anchor, Vector2 offset, Vector2 elementSize)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = offset;
        sizeDelta = elementSize;
    }

    /// <summary>Lays out this element and its ancestors now from the current screen (the UI does it for all each frame).</summary>
    public void Resolve() => ResolveIn(ParentFrame(transform));

    internal void ResolveIn(in LayoutFrame parent)
    {
        Vector2 aMin = parent.min + parent.size * anchorMin, aMax = parent.min + parent.size * anchorMax;
        var span = aMax - aMin;
        var s = span + sizeDelta;
        var pivotInParent = aMin + span * pivot + anchoredPosition;
        var local = transform.localScale;
        Frame = new LayoutFrame(parent.origin + parent.scale * pivotInParent, parent.scale * new Vector2(local.X, local.Y), -s * pivot, s);
    }

    /// <summary>The frame children of <paramref name="t"/> lay out in: the nearest UI rectangle or canvas above.</summary>
    static LayoutFrame ParentFrame(Transform t)
    {
        for (var p = t.parent; p != null; p = p.parent)
        {
            var o = p.gameObject;
            var canvas = o.GetComponent<Canvas>();
            if (canvas != null && canvas.isRootCanvas) return canvas.RootFrame();
            var rect = o.GetComponent<UiRect>();
            if (rect != null)
            {
                rect.Resolve();
                return rect.Frame;
            }
        }
        var screen = t.Engine.Screen;
        return LayoutFrame.Screen(screen.width, screen.height, 1f);
    }
}

/// <summary>A resolved element: where its local origin (the pivot) lands on screen, its pixels per unit, its local rectangle.</summary>
internal readonly record struct LayoutFrame(Vector2 origin, Vector2 scale, Vector2 min, Vector2 size)
{
    public static readonly LayoutFrame Unresolved = new(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    public static LayoutFrame Screen(float width, float height, float scaleFactor) =>
        new(Vector2.Zero, new Vector2(scaleFactor), Vector2.Zero, new Vector2(width, height) / scaleFactor);

    public PixelRect ScreenRect
    {
        get
        {
            Vector2 a = origin + scale * min, b = origin + scale * (min + size);
            Vector2 lo = Vector2.Min(a, b), hi = Vector2.Max(a, b);
            return new PixelRect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
        }
    }
}
