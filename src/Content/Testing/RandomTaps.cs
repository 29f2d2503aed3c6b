using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Testing;

/// <summary>
/// Which control a random player taps: half the time one never tapped yet (looked for from a random place
/// in the list), otherwise any. The game has many screens behind one another; leaning towards what is new
/// lets a short run reach the deep ones, and the choice still follows the seed alone.
/// </summary>
static class RandomTaps
{
    const float NoveltyShare = 0.5f;

    public static Component Pick(List<Component> visible, HashSet<string> tapped, GameRandom random)
    {
        if (random.value < NoveltyShare)
        {
            int start = random.Range(0, visible.Count);
            for (int i = 0; i < visible.Count; i++)
            {
                var c = visible[(start + i) % visible.Count];
                if (c is not Slider && !tapped.Contains(c.gameObject.name)) return c;
            }
        }
        return visible[random.Range(0, visible.Count)];
    }
}
