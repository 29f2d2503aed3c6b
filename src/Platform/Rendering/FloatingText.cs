namespace Minagiri.Platform;

/// <summary>
/// A line of text hanging in the world at its object's position and always facing the viewer: hit-point
/// numbers, item names, a teacher's tip. It keeps its size in metres, so it shrinks with distance.
/// </summary>
public sealed class FloatingText : Component, IRenderListMember
{
    int IRenderListMember.ListIndex { get; set; } = -1;

    public string text = "";
    public Color color = Color.white;
    /// <summary>Height of a line in metres.</summary>
    public float size = 0.35f;
    public bool enabled = true;
    /// <summary>Farther from the camera than this, in metres, it is not shown (a crowd's numbers would only clutter).</summary>
    public float maxDistance = float.PositiveInfinity;
    /// <summary>Largest height on screen in pixels at a 720-line picture (scaled with it), so a near one does not fill the view.</summary>
    public float maxPixels = float.PositiveInfinity;

    internal override void OnLiveChanged(bool isLive) => RenderWorld.Of(Engine).SetLive(this, isLive);
}
