using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Town;

/// <summary>
/// Gives the town's part objects what the engine needs of them: a box renderer in the part's colour
/// (parts of one colour share one material, so the renderer batches them; floors of tiles, planks, turf
/// or tarmac draw with their surface's shader), a box collider for solid
/// parts and trigger volumes, and the navigation mesh, built once per process from the shipped town.
/// </summary>
public static class TownDressing
{
    static readonly Lazy<NavMesh> ShippedMesh = new(() => TownNavigation.Build(TownLoader.Shipped));

    /// <summary>The navigation mesh of the shipped town; built on first use (about a tenth of a second).</summary>
    public static NavMesh Navigation => ShippedMesh.Value;

    /// <summary>Adds renderers and colliders to the built parts; call before the town's roots go live.</summary>
    public static void Dress(TownLayout layout, IReadOnlyList<GameObject> parts)
    {
        var materials = new Dictionary<(Vector4, string), Material>();
        for (int i = 0; i < parts.Count; i++)
        {
            var p = layout.Parts[i];
            var o = parts[i];
            o.transform.localScale = p.Size;
            if (p.Visible && p.Kind != PartKind.Volume)
            {
                var shader = ShaderFor(p);
                if (!materials.TryGetValue((p.Color, shader), out var material))
                    materials[(p.Color, shader)] = material = new Material(shader, new Color(p.Color.X, p.Color.Y, p.Color.Z, p.Color.W), p.Name);
                var r = o.AddComponent<MeshRenderer>();
                r.mesh = p.Mesh;
                r.sharedMaterial = material;
                r.castsBlobShadow = false;
            }
            if (p.Body != PartBody.None)
                o.AddComponent<BoxCollider>().isTrigger = p.Body == PartBody.Trigger;
            HotSpringSteam.AddOver(p, o);
        }
    }

    static string ShaderFor(TownPart p) => p.Kind switch
    {
        PartKind.Glass => ShaderIds.Transparent,
        PartKind.Lamp => ShaderIds.NightLamp,
        _ when p.Color.W < 0.99f => ShaderIds.Transparent,
        _ => Surfaces.Shader(p.Surface),
    };
}
