using Minagiri.Platform;

namespace Minagiri.Content.Effects;

/// <summary>
/// The food a knocked-out soldier may drop: a pick-up volume (<see cref="Layers.PickUp"/>) the leader walks into, told
/// apart by its object name ("juice", "pan", "choco", copies with "(Clone)" alike).
/// </summary>
public static class DropTemplates
{
    public static readonly Prefab pan = Drop("pan", MeshKind.Cube, new Color(0.86f, 0.62f, 0.3f), 0.3f);
    public static readonly Prefab juice = Drop("juice", MeshKind.Cylinder, new Color(1f, 0.55f, 0.1f), 0.25f);
    public static readonly Prefab choco = Drop("choco", MeshKind.Cube, new Color(0.36f, 0.2f, 0.1f), 0.3f);

    static Prefab Drop(string name, MeshKind mesh, Color color, float size) => new(name, scene =>
    {
        var o = scene.Build(name);
        o.layer = Layers.PickUp;
        var pickUp = o.AddComponent<SphereCollider>();
        pickUp.isTrigger = true;
        pickUp.radius = 0.5f;
        var look = scene.Build("model", o.transform);
        look.transform.localPosition = new System.Numerics.Vector3(0f, size * 0.5f, 0f);
        look.transform.localScale = new System.Numerics.Vector3(size);
        var r = look.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = new Material(ShaderIds.Standard, color, name);
        return o;
    });
}
