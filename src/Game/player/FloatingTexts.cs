using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// Words that float over the world for a moment: an item's name as the leader reaches it, a teacher's tip.
public partial class player
{
    static readonly Vector3 TextLift = new(0f, 1.8f, 0f);
    const float TextSeconds = 3f;

    /// <summary>Shows <paramref name="words"/> 1.8 m above <paramref name="at"/> for three seconds.</summary>
    public void GetItemText(string words, Vector3 at)
    {
        if (GetText == null) return;
        var o = Instantiate(GetText, at + TextLift, Quaternion.Identity);
        var text = o.GetComponentInChildren<FloatingText>(true);
        if (text != null) text.text = words;
        Destroy(o, TextSeconds);
    }
}
