using System.Numerics;

namespace Minagiri.Platform.UI;

/// <summary>
/// Builds the usual controls as small object trees, placed by an anchor (also the pivot), an offset and a
/// size in canvas units. The objects are built, not live: add the root of what you built to the scene
/// (scene.Add) once, after its children are made.
/// </summary>
public static class UiFactory
{
    public static Canvas Canvas(Scene scene, string name, int sortingOrder = 0)
    {
        var o = scene.Build(name);
        o.AddComponent<UiRect>();
        var c = o.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A bare rectangle to group children under.</summary>
    public static UiRect Group(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var r = Element(parent, name).AddComponent<UiRect>();
        r.Place(anchor, offset, size);
        return r;
    }

    public static Image Image(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
                              Color color, UiSprite sprite = UiSprite.Rect)
    {
        var img = Element(parent, name).AddComponent<Image>();
        img.rectTransform.Place(anchor, offset, size);
        img.color = color;
        img.sprite = sprite;
        return img;
    }

    /// <summary>A rounded, outlined backing for a box of controls.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, UiStyle? style = null)
    {
        style ??= UiStyle.Default;
        var img = Image(parent, name, anchor, offset, size, style.panel, UiSprite.RoundedRect);
        img.cornerRadius = 24f;
        img.outlineWidth = 2f;
        img.outlineColor = style.panelOutline;
        return img;
    }

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text,
                             int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Element(parent, name).AddComponent<Text>();
        t.rectTransform.Place(anchor, offset, size);
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        return t;
    }

    /// <summary>A rounded button with a centred label (the child "Text").</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string label,
                                UiStyle? style = null, UiSprite sprite = UiSprite.RoundedRect)
    {
        style ??= UiStyle.Default;
        var img = Image(parent, name, anchor, offset, size, style.button, sprite);
        // List entries come with no width (their list stretches them), so the height decides then.
        float shortSide = size.X > 0f ? MathF.Min(size.X, size.Y) : size.Y;
        img.cornerRadius = shortSide * 0.3f;
        img.outlineWidth = 2f;
        img.outlineColor = style.buttonOutline;
        img.shadow = true;
        var b = img.gameObject.AddComponent<Button>();
        var text = Label(img.transform, "Text", new Vector2(0.5f), Vector2.Zero, size, label,
                         (int)(shortSide * 0.38f), style.buttonText);
        text.rectTransform.Stretch(sprite == UiSprite.Circle ? shortSide * 0.15f : 6f);
        // A label shrinks to stay on its lines rather than wrapping onto new ones.
        text.wrap = false;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 12;
        text.resizeTextMaxSize = text.fontSize;
        return b;
    }

    /// <summary>A slider the player drags: a track ("Background"), a fill ("Fill Area"/"Fill") and a round handle ("Handle Slide Area"/"Handle").</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
                                float min, float max, bool wholeNumbers, UiStyle? style = null)
    {
        style ??= UiStyle.Default;
        var s = Bar(parent, name, anchor, offset, size, style, 0.3f);
        var handleArea = Element(s.transform, "Handle Slide Area").AddComponent<UiRect>();
        handleArea.Stretch();
        handleArea.sizeDelta = new Vector2(-size.Y * 0.6f, 0f);
        var handle = Element(handleArea.transform, "Handle").AddComponent<Image>();
        handle.sprite = UiSprite.Circle;
        handle.color = style.knob;
        handle.shadow = true;
        handle.outlineWidth = 2f;
        handle.outlineColor = style.fill;
        handle.raycastTarget = false;
        var h = handle.rectTransform;
        h.anchorMin = new Vector2(0f, 0f);
        h.anchorMax = new Vector2(0f, 1f);
        h.sizeDelta = new Vector2(size.Y * 0.9f, -size.Y * 0.1f);
        s.handleRect = h;
        Configure(s, min, max, wholeNumbers);
        return s;
    }

    /// <summary>A read-only bar (hit points, musou, morale): a slider without a handle that the player cannot move.</summary>
    public static Slider Gauge(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
                               Color fill, float max, UiStyle? style = null)
    {
        var s = Bar(parent, name, anchor, offset, size, style ?? UiStyle.Default, 0f);
        s.fillRect!.GetComponent<Image>()!.color = fill;
        s.interactable = false;
        Configure(s, 0f, max, false);
        return s;
    }

    static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, UiStyle style, float inset)
    {
        // The root's clear image is the touch area, taller than the track so the bar is easy to grab.
        var root = Image(parent, name, anchor, offset, size, Color.clear);
        var s = root.gameObject.AddComponent<Slider>();
        var track = Image(root.transform, "Background", new Vector2(0.5f), Vector2.Zero, size, style.track, UiSprite.RoundedRect);
        Band(track.rectTransform, inset);
        track.cornerRadius = size.Y;
        track.raycastTarget = false;
        var area = Element(root.transform, "Fill Area").AddComponent<UiRect>();
        Band(area, inset);
        var fill = Image(area.transform, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, style.fill, UiSprite.RoundedRect);
        var f = fill.rectTransform;
        f.anchorMin = Vector2.Zero;
        f.anchorMax = new Vector2(0f, 1f);
        f.pivot = new Vector2(0f, 0.5f);
        f.sizeDelta = Vector2.Zero;
        fill.cornerRadius = size.Y;
        fill.raycastTarget = false;
        s.fillRect = f;
        return s;
    }

    static void Band(UiRect r, float inset)
    {
        r.anchorMin = new Vector2(0f, inset);
        r.anchorMax = new Vector2(1f, 1f - inset);
        r.anchoredPosition = Vector2.Zero;
        r.sizeDelta = Vector2.Zero;
    }

    static void Configure(Slider s, float min, float max, bool whole)
    {
        // Built objects have no handlers yet, so the notifications of these setters reach nobody.
        s.minValue = min;
        s.maxValue = max;
        s.wholeNumbers = whole;
        s.value = min;
        s.SyncVisuals();
    }

    /// <summary>A switch with a box ("Background"), its check ("Checkmark") and a caption ("Label").</summary>
    public static Toggle Toggle(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string label,
                                bool isOn, UiStyle? style = null)
    {
        style ??= UiStyle.Default;
        var root = Image(parent, name, anchor, offset, size, Color.clear);
        var t = root.gameObject.AddComponent<Toggle>();
        var box = Image(root.transform, "Background", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y, size.Y),
                        style.knob, UiSprite.RoundedRect);
        box.cornerRadius = size.Y * 0.25f;
        box.raycastTarget = false;
        var check = Image(box.transform, "Checkmark", new Vector2(0.5f), Vector2.Zero, new Vector2(size.Y * 0.6f), style.check,
                          UiSprite.RoundedRect);
        check.cornerRadius = size.Y * 0.15f;
        check.raycastTarget = false;
        var caption = Label(root.transform, "Label", new Vector2(0f, 0.5f), new Vector2(size.Y * 1.3f, 0f),
                            new Vector2(size.X - size.Y * 1.3f, size.Y), label, (int)(size.Y * 0.55f), style.text, TextAnchor.MiddleLeft);
        caption.rectTransform.pivot = new Vector2(0f, 0.5f);
        t.targetGraphic = box;
        t.graphic = check;
        t.SetIsOnWithoutNotify(isOn);
        return t;
    }

    /// <summary>A vertical list: a panel with a clipping "Viewport" whose "Content" stacks its children (add entries under <see cref="ScrollView.content"/>).</summary>
    public static ScrollView ScrollView(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, UiStyle? style = null)
    {
        var panel = Panel(parent, name, anchor, offset, size, style);
        var list = panel.gameObject.AddComponent<ScrollView>();
        var viewport = Element(panel.transform, "Viewport").AddComponent<UiRect>();
        viewport.Stretch(12f);
        viewport.clipsChildren = true;
        var content = Element(viewport.transform, "Content").AddComponent<UiRect>();
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        content.gameObject.AddComponent<VerticalLayout>();
        list.viewport = viewport;
        list.content = content;
        return list;
    }

    /// <summary>Gives <paramref name="list"/> a scrollbar ("Scrollbar" with its "Handle") down its right side, <paramref name="width"/> wide, narrowing its viewport to make room.</summary>
    public static void Scrollbar(ScrollView list, float width, UiStyle? style = null)
    {
        style ??= UiStyle.Default;
        var viewport = list.viewport!;
        const float inset = 12f;
        viewport.anchorMin = Vector2.Zero;
        viewport.anchorMax = Vector2.One;
        viewport.pivot = new Vector2(0f, 0.5f);
        viewport.anchoredPosition = new Vector2(inset, 0f);
        viewport.sizeDelta = new Vector2(-3f * inset - width, -2f * inset);
        var track = Image(list.transform, "Scrollbar", Vector2.Zero, Vector2.Zero, Vector2.Zero, style.track, UiSprite.RoundedRect);
        var t = track.rectTransform;
        t.anchorMin = new Vector2(1f, 0f);
        t.anchorMax = Vector2.One;
        t.pivot = new Vector2(1f, 0.5f);
        t.anchoredPosition = new Vector2(-inset, 0f);
        t.sizeDelta = new Vector2(width, -2f * inset);
        track.cornerRadius = width * 0.5f;
        track.raycastTarget = false;
        var handle = Image(track.transform, "Handle", Vector2.Zero, Vector2.Zero, Vector2.Zero, style.fill, UiSprite.RoundedRect);
        handle.cornerRadius = width * 0.5f;
        handle.raycastTarget = false;
        list.scrollbarHandle = handle.rectTransform;
    }

    /// <summary>The on-screen stick: a translucent ring with a knob ("Handle").</summary>
    public static Joystick Joystick(Transform parent, string name, Vector2 anchor, Vector2 offset, float diameter, UiStyle? style = null)
    {
        style ??= UiStyle.Default;
        var ring = Image(parent, name, anchor, offset, new Vector2(diameter), style.stickRing, UiSprite.Circle);
        ring.outlineWidth = 3f;
        ring.outlineColor = style.stickKnob.WithAlpha(0.5f);
        var stick = ring.gameObject.AddComponent<Joystick>();
        var knob = Image(ring.transform, "Handle", new Vector2(0.5f), Vector2.Zero, new Vector2(diameter * 0.42f),
                         style.stickKnob, UiSprite.Circle);
        knob.shadow = true;
        knob.raycastTarget = false;
        stick.handle = knob.rectTransform;
        stick.handleRange = 0.6f;
        return stick;
    }

    static GameObject Element(Transform parent, string name) => parent.gameObject.Scene.Build(name, parent);
}
