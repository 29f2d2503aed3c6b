using System.Numerics;
using Minagiri.Content.Effects;
using Minagiri.Platform;

namespace Minagiri.Content.Town;

/// <summary>
/// Steam rising off the hot spring: one emitter just above the water of every bath volume, so a bather
/// (and anyone walking past) sees the water is hot.
/// </summary>
public static class HotSpringSteam
{
    /// <summary>How far above the bottom of the bath volume the wisps start: the water's surface.</summary>
    const float SurfaceHeight = 0.2f;

    /// <summary>Adds the emitter over <paramref name="box"/> when it is bath water; built beside the box's object, not under it, so the box's scale leaves the wisps' size alone.</summary>
    public static void AddOver(TownPart box, GameObject built)
    {
        if (box.Kind != PartKind.Volume || box.Layer != Layers.BathWater) return;
        var steam = built.Scene.Build("steam", built.transform.parent);
        steam.transform.position = new Vector3(box.Position.X, box.Position.Y - box.Size.Y * 0.5f + SurfaceHeight, box.Position.Z);
        steam.AddComponent<ParticleSystem>().Effect = ParticleEffects.Steam;
    }
}
