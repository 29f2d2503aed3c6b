using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Soldiers;

/// <summary>
/// The floating hit-point bar over captains, animals and strong fighters: the soldier writes its hit
/// points into the slider, and the number hangs over its head facing the camera. The text is only
/// rebuilt when the value changes.
/// </summary>
public sealed class HpBar : Component
{
    /// <summary>Only the captains near the leader show their numbers; the rest of the field would be a wall of digits.</summary>
    const float ShownWithin = 14f, LargestPixels = 30f;

    public Slider slider = null!;
    public FloatingText label = null!;

    public static HpBar Build(Scene scene, Transform parent, float height)
    {
        var o = scene.Build("slider", parent);
        o.transform.localPosition = new System.Numerics.Vector3(0f, height, 0f);
        var bar = o.AddComponent<HpBar>();
        bar.slider = o.AddComponent<Slider>();
        bar.slider.wholeNumbers = true;
        bar.label = o.AddComponent<FloatingText>();
        bar.label.color = new Color(1f, 0.9f, 0.35f);
        bar.label.size = 0.3f;
        bar.label.maxDistance = ShownWithin;
        bar.label.maxPixels = LargestPixels;
        bar.slider.onValueChanged.AddListener(bar.Show);
        o.AddComponent<HpBarSight>().label = bar.label;
        o.SetActive(false);
        return bar;
    }

    void Show(float value) => label.text = ((int)value).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
