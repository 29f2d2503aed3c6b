namespace Minagiri.Platform;

/// <summary>A collision shape on an object; a trigger reports overlaps instead of pushing back.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public bool enabled = true;
}
