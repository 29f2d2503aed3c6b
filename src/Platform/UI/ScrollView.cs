namespace Minagiri.Platform.UI;

/// <summary>
/// A vertical list larger than its window: <see cref="content"/> (anchored to the top of
/// <see cref="viewport"/>) slides up and down under a finger or the mouse wheel, and the viewport clips it.
/// Controls inside hand their finger to the list once it has moved past the drag threshold.
/// </summary>
public sealed class ScrollView : Component
{
    public UiRect? viewport;
    public UiRect? content;

    /// <summary>
    /// The scrollbar's thumb, stretched across its track: the UI sizes it to the share of the content the
    /// viewport shows and slides it with the scrolling. Null for a list without a scrollbar.
    /// </summary>
    public UiRect? scrollbarHandle;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 60f;

    /// <summary>How far the content has moved up, in canvas units: 0 shows its top.</summary>
    public float scrollOffset
    {
        get => content?.anchoredPosition.Y ?? 0f;
        set
        {
            if (content == null) return;
            content.anchoredPosition.Y = Math.Clamp(value, 0f, maxScroll);
        }
    }

    /// <summary>How far the content can move: its height beyond the viewport's.</summary>
    public float maxScroll
    {
        get
        {
            if (content == null || viewport == null) return 0f;
            content.Resolve();
            viewport.Resolve();
            return MathF.Max(0f, content.size.Y - viewport.size.Y);
        }
    }

    /// <summary>1 at the top of the content, 0 at its bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            float m = maxScroll;
            return m <= 0f ? 1f : 1f - scrollOffset / m;
        }
        set => scrollOffset = (1f - Math.Clamp(value, 0f, 1f)) * maxScroll;
    }

    internal void SyncScrollbar()
    {
        if (scrollbarHandle == null || content == null || viewport == null) return;
        // The bar is laid out before the content in a frame, so the content is stacked here first.
        content.GetComponent<VerticalLayout>()?.Arrange();
        content.Resolve();
        viewport.Resolve();
        float shown = content.size.Y <= 0f ? 1f : Math.Clamp(viewport.size.Y / content.size.Y, 0f, 1f);
        float top = 1f - (1f - shown) * (1f - verticalNormalizedPosition);
        scrollbarHandle.anchorMin = new System.Numerics.Vector2(0f, top - shown);
        scrollbarHandle.anchorMax = new System.Numerics.Vector2(1f, top);
        scrollbarHandle.anchoredPosition = default;
        scrollbarHandle.sizeDelta = default;
    }
}
