using Minagiri.Platform;

namespace Minagiri.Content.Soldiers;

/// <summary>
/// Shows a captain's number only while the camera can see where it hangs: through a wall it would float
/// on the wall and say nothing about who it belongs to. Behind an overlay that halts play (the result, the
/// pause screen) the numbers go too. Looked at a few times a second.
/// </summary>
public sealed class HpBarSight : Behaviour
{
    const int CheckEvery = 6;
    /// <summary>Farther than this from the camera the number is not drawn anyway, so no ray is cast.</summary>
    const float Reach = 16f;
    static readonly string[] Walls = [Layers.FieldName];

    /// <summary>Spreads the captains' rays over the frames of a check.</summary>
    static int nextPhase;

    public FloatingText label = null!;
    int frames = nextPhase++ % CheckEvery, mask = -1;

    protected override void LateUpdate()
    {
        if (++frames % CheckEvery != 0) return;
        var cam = RenderWorld.Of(Engine).mainCamera;
        if (cam == null) return;
        if (cam.GetComponent<camera>() is { settingswithch: true })
        {
            label.enabled = false;
            return;
        }
        var from = cam.transform.position;
        var to = transform.position;
        if (System.Numerics.Vector3.DistanceSquared(from, to) > Reach * Reach) return;
        var physics = PhysicsSystem.Of(Engine);
        if (mask < 0) mask = physics.Layers.GetMask(Walls);
        label.enabled = !physics.Linecast(from, to, out _, mask);
    }
}
