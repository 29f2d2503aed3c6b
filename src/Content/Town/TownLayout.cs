using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Town;

/// <summary>What a part of the town is, so the engine parts can pick what they need: the navigation
/// mesh takes walkable floors, steps and ramps; the renderer draws glass see-through and skips volumes.</summary>
public enum PartKind { Floor, Wall, Ceiling, Step, Ramp, Prop, Decal, Glass, Volume, Lamp }

/// <summary>How a part takes part in physics: a solid collider, a trigger volume, or none (paint only).</summary>
public enum PartBody { Solid, Trigger, None }

/// <summary>An object of the town that holds parts and other nodes: a stage root, a building part that the
/// director switches, a room or a group. Nodes sit at the origin; their parts carry world poses.</summary>
public sealed record TownNode(string Name, int Parent, bool Active)
{
    public bool IsTopLevel => Parent < 0;
}

/// <summary>One box of the town in world space: centre, rotation and full size.</summary>
public sealed record TownPart(
    string Name,
    int Node,
    PartKind Kind,
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Size,
    Vector4 Color,
    int Layer,
    bool Walkable,
    PartBody Body,
    bool Visible,
    MeshKind Mesh = MeshKind.Cube,
    Surface Surface = Surface.Plain)
{
    /// <summary>World y of the box's highest point (the walking surface of a level floor).</summary>
    public float Top
    {
        get
        {
            var h = Size * 0.5f;
            float up = 0;
            // The extent along y of a rotated box is the sum of its half sizes projected on y.
            up += MathF.Abs(Vector3.Transform(new Vector3(h.X, 0, 0), Rotation).Y);
            up += MathF.Abs(Vector3.Transform(new Vector3(0, h.Y, 0), Rotation).Y);
            up += MathF.Abs(Vector3.Transform(new Vector3(0, 0, h.Z), Rotation).Y);
            return Position.Y + up;
        }
    }
}

/// <summary>
/// The town expanded from content/: every part as a plain box, the nodes that hold them, and the named
/// places of the game's rules. The lead adds renderers, colliders and navigation surfaces from
/// <see cref="Parts"/>; <see cref="TownBuilder"/> makes the scene objects.
/// </summary>
public sealed class TownLayout
{
    readonly Dictionary<string, int> nodeIndex;
    readonly Lazy<FixedPlaces> fixedPlaces;

    public TownLayout(IReadOnlyList<TownNode> nodes, IReadOnlyList<TownPart> parts, TownPlaces places)
    {
        Nodes = nodes;
        Parts = parts;
        Places = places;
        fixedPlaces = new Lazy<FixedPlaces>(() => FixedPlacesReader.Read(places));
        nodeIndex = new Dictionary<string, int>(nodes.Count, StringComparer.Ordinal);
        for (int i = 0; i < nodes.Count; i++) nodeIndex.TryAdd(nodes[i].Name, i);
    }

    public IReadOnlyList<TownNode> Nodes { get; }
    public IReadOnlyList<TownPart> Parts { get; }
    public TownPlaces Places { get; }

    /// <summary>The places as the game's rules read them; read on first use, since small test towns have none of them.</summary>
    public FixedPlaces Fixed => fixedPlaces.Value;

    /// <summary>Index of the first node with this name, or −1.</summary>
    public int FindNode(string name) => nodeIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>The top-level node (stage root or always-on group) that holds the node.</summary>
    public TownNode RootOf(int node)
    {
        while (Nodes[node].Parent >= 0) node = Nodes[node].Parent;
        return Nodes[node];
    }

    public string RootName(TownPart part) => RootOf(part.Node).Name;

    /// <summary>True when the part is the named node's, directly or through nested nodes, or is itself so named.</summary>
    public bool IsWithin(TownPart part, string name)
    {
        if (part.Name == name) return true;
        for (int n = part.Node; n >= 0; n = Nodes[n].Parent)
            if (Nodes[n].Name == name) return true;
        return false;
    }

    /// <summary>Active in the scene's initial state: the node and every node above it start active.</summary>
    public bool StartsActive(int node)
    {
        for (int n = node; n >= 0; n = Nodes[n].Parent)
            if (!Nodes[n].Active) return false;
        return true;
    }
}
