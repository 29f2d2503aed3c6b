namespace Minagiri.Platform.UI;

/// <summary>
/// Stacks the active children from the top, each as tall as its own height (a text marked
/// <see cref="Text.heightFromLines"/> as tall as its lines) and as wide as this rectangle less the side padding; with <see cref="fitHeight"/> this rectangle grows to hold them (a list's content).
/// </summary>
public sealed class VerticalLayout : Component
{
    public float spacing = 8f;
    public float paddingTop, paddingBottom, paddingSide;
    public bool fitHeight = true;

    internal void Arrange()
    {
        float y = paddingTop;
        int placed = 0;
        var kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var o = kids[i].gameObject;
            if (!o.activeSelf) continue;
            var r = o.GetComponent<UiRect>();
            if (r == null) continue;
            if (o.GetComponent<Text>() is { heightFromLines: true } text) r.sizeDelta.Y = text.LinesHeight();
            if (placed++ > 0) y += spacing;
            r.anchorMin = new(0f, 1f);
            r.anchorMax = new(1f, 1f);
            r.pivot = new(0.5f, 1f);
            r.anchoredPosition = new(0f, -y);
            r.sizeDelta.X = -2f * paddingSide;
            y += r.sizeDelta.Y * kids[i].localScale.Y;
        }
        if (fitHeight && GetComponent<UiRect>() is { } own) own.sizeDelta.Y = y + paddingBottom;
    }
}
