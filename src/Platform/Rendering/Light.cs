using System.Numerics;

namespace Minagiri.Platform;

/// <summary>The sun: a directional light shining along its object's forward (+z) axis.</summary>
public sealed class Light : Component, IRenderListMember
{
    int IRenderListMember.ListIndex { get; set; } = -1;

    public Color color = Color.white;
    public float intensity = 1f;
    public bool enabled = true;

    /// <summary>The way the light travels, in the world.</summary>
    public Vector3 direction => transform.forward;

    internal override void OnLiveChanged(bool isLive) => RenderWorld.Of(Engine).SetLive(this, isLive);
}
