using Minagiri.Content.Audio;
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Effects;

/// <summary>
/// The effects the fighters leave in the world: a car's explosion, the fire on a knocked-out car, the
/// floating text the leader's pick-ups show ("HP +" and the like).
/// </summary>
public static class EffectTemplates
{
    /// <summary>What a removed car leaves behind for two seconds: the blast and its sound.</summary>
    public static readonly Prefab CarExplosion = new("bakuhatu", scene =>
    {
        var o = scene.Build("bakuhatu");
        var blast = o.AddComponent<ParticleSystem>();
        blast.Effect = ParticleEffects.Explosion;
        var smoke = scene.Build("smoke", o.transform).AddComponent<ParticleSystem>();
        smoke.Effect = ParticleEffects.Smoke;
        var sound = o.AddComponent<AudioSource>();
        sound.clip = GameSounds.Bank["explosion"];
        sound.playOnAwake = true;
        return o;
    });

    /// <summary>Words over the world for a moment (an item's name, a teacher's tip); the leader sets them.</summary>
    public static readonly Prefab GetText = new("GetText", scene =>
    {
        var o = scene.Build("GetText");
        var text = o.AddComponent<FloatingText>();
        text.color = new Color(1f, 0.95f, 0.4f);
        text.size = 0.4f;
        return o;
    });

    /// <summary>The hidden fire of a car, shown when it is knocked out.</summary>
    public static GameObject Fire(Scene scene, Transform parent, Vector3 at)
    {
        var o = scene.Build("CarkFire", parent);
        o.transform.localPosition = at;
        o.AddComponent<ParticleSystem>().Effect = ParticleEffects.Fire;
        scene.Build("smoke", o.transform).AddComponent<ParticleSystem>().Effect = ParticleEffects.Smoke;
        o.SetActive(false);
        return o;
    }
}
