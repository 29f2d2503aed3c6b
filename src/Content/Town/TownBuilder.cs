using Minagiri.Platform;

namespace Minagiri.Content.Town;

/// <summary>The scene objects made for a town layout, by the index of their node or part.</summary>
public sealed class TownObjects
{
    internal TownObjects(GameObject[] nodes, GameObject[] parts)
    {
        Nodes = nodes;
        Parts = parts;
    }

    public IReadOnlyList<GameObject> Nodes { get; }
    public IReadOnlyList<GameObject> Parts { get; }
}

/// <summary>
/// Makes the town's scene objects: each node an empty object under its parent (stage roots at the top,
/// in their starting active state), each part an object at its world pose on its layer, with its renderer
/// and collider (see <see cref="TownDressing"/>).
/// </summary>
public static class TownBuilder
{
    public static TownObjects Build(Scene scene, TownLayout layout)
    {
        var nodes = new GameObject[layout.Nodes.Count];
        for (int i = 0; i < nodes.Length; i++)
        {
            var n = layout.Nodes[i];
            nodes[i] = scene.Build(n.Name, n.Parent >= 0 ? nodes[n.Parent].transform : null);
            if (!n.Active) nodes[i].SetActive(false);
        }
        var parts = new GameObject[layout.Parts.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var p = layout.Parts[i];
            var o = scene.Build(p.Name, nodes[p.Node].transform);
            o.transform.SetPositionAndRotation(p.Position, p.Rotation);
            o.layer = p.Layer;
            parts[i] = o;
        }
        TownDressing.Dress(layout, parts);
        for (int i = 0; i < nodes.Length; i++)
            if (layout.Nodes[i].IsTopLevel) scene.Add(nodes[i]);
        var physics = scene.Engine.GetSystem<PhysicsSystem>();
        if (physics != null) TownLayers.NameLayers(physics.Layers);
        return new TownObjects(nodes, parts);
    }
}
