using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// A perspective view from its object's transform, looking along its forward (+z) with +y up. The
/// window draws through the main camera; every enabled camera counts for <see cref="MeshRenderer.isVisible"/>.
/// </summary>
public sealed class Camera : Component, IRenderListMember
{
    public const string MainCameraTag = "MainCamera";

    int IRenderListMember.ListIndex { get; set; } = -1;

    /// <summary>The vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public bool enabled = true;
    /// <summary>Whether the scene's fog thickens this camera's view; a camera high over the whole world turns it off to see the ground.</summary>
    public bool fog = true;

    /// <summary>Among several cameras the one of the lowest depth is the main camera, if none is tagged "MainCamera".</summary>
    public float depth;

    /// <summary>Width over height of the picture: the engine's rendering resolution.</summary>
    public float aspect
    {
        get
        {
            var s = Engine.Screen;
            return s.renderWidth / (float)Math.Max(1, s.renderHeight);
        }
    }

    /// <summary>The view volume now, from the transform and the settings above.</summary>
    public Frustum frustum => Frustum.FromView(transform.position, transform.rotation, fieldOfView, aspect, nearClipPlane, farClipPlane);

    /// <summary>
    /// Where a world point lands on a screen of <paramref name="width"/> × <paramref name="height"/> pixels:
    /// x from the left, y from the bottom, z the distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int width, int height)
    {
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * Rotations.Deg2Rad);
        float w = Math.Max(1, width), h = Math.Max(1, height);
        float depthAhead = local.Z;
        float z = MathF.Abs(depthAhead) < 1e-6f ? 1e-6f : depthAhead;
        float ndcX = local.X / (z * tanHalf * (w / h));
        float ndcY = local.Y / (z * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * w, (ndcY + 1f) * 0.5f * h, depthAhead);
    }

    internal override void OnLiveChanged(bool isLive) => RenderWorld.Of(Engine).SetLive(this, isLive);
}
