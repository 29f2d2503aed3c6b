using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// A rocket's blast: its volume on the knock-down layer strikes whatever stands in it for a moment, then
/// the smoke clears away.
/// </summary>
public class Explosion : Behaviour
{
    /// <summary>The blast volume.</summary>
    public Collider volume = null!;

    const float StrikeTime = 0.25f, Life = 2f;

    protected override void Start()
    {
        Invoke(() => volume.enabled = false, StrikeTime);
        Destroy(gameObject, Life);
    }
}
