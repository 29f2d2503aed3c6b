using System.Numerics;

namespace Minagiri.Platform.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one screen pixel.</summary>
    ConstantPixelSize,

    /// <summary>Canvas units follow the screen: the reference resolution fills it, matched by width, height or between.</summary>
    ScaleWithScreenSize,

    /// <summary>Canvas units follow the screen so that the whole reference resolution fits on it: scaled by the tighter axis.</summary>
    FitScreen,
}

/// <summary>
/// The root of a screen-space UI: it covers the whole screen, and its children lay out in canvas units.
/// Canvases draw and take touches in sorting order, the highest on top. A canvas inside another one is
/// drawn as part of its parent.
/// </summary>
public sealed class Canvas : Component
{
    public int sortingOrder;
    public CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(1920f, 1080f);

    /// <summary>0 matches the screen's width to the reference, 1 its height; values between blend the two.</summary>
    public float matchWidthOrHeight = 0.5f;

    /// <summary>Order in which canvases came alive, to keep equal sorting orders stable.</summary>
    internal int Arrival;

    /// <summary>Screen pixels per canvas unit for the current screen.</summary>
    public float scaleFactor
    {
        get
        {
            if (scaleMode == CanvasScaleMode.ConstantPixelSize) return 1f;
            var screen = Engine.Screen;
            if (scaleMode == CanvasScaleMode.FitScreen)
                return MathF.Min(screen.width / referenceResolution.X, screen.height / referenceResolution.Y);
            // Blend in log space, so a screen twice as wide and half as high keeps scale 1 at match 0.5.
            float w = MathF.Log2(screen.width / referenceResolution.X);
            float h = MathF.Log2(screen.height / referenceResolution.Y);
            return MathF.Pow(2f, w + (h - w) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
        }
    }

    public bool isRootCanvas
    {
        get
        {
            for (var p = transform.parent; p != null; p = p.parent)
                if (p.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    internal LayoutFrame RootFrame()
    {
        var screen = Engine.Screen;
        return LayoutFrame.Screen(screen.width, screen.height, scaleFactor);
    }

    internal override void OnLiveChanged(bool live) => Engine.GetSystem<UiSystem>()?.SetCanvasLive(this, live);
}
