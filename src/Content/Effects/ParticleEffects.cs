using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Effects;

/// <summary>The game's particle effects, handed to the particle systems the prefabs build.</summary>
public static class ParticleEffects
{
    static readonly Vector3 Up = Vector3.UnitY, Ahead = Vector3.UnitZ;

    /// <summary>A short white-hot splash where a blow lands.</summary>
    public static readonly ParticleEffect HitSpark = new(0.35f, false, 0f, 16, 0.12f, 0.32f, 3f, 7f, Up, 180f, 0.05f, false, 3f, -6f, 0.16f, 0.03f,
        new Color(1f, 0.97f, 0.7f), new Color(1f, 0.45f, 0.1f, 0f), true);

    /// <summary>A cone of flame out of the barrel along the emitter's forward.</summary>
    public static readonly ParticleEffect MuzzleFlash = new(0.12f, false, 0f, 10, 0.04f, 0.1f, 4f, 9f, Ahead, 14f, 0.02f, false, 6f, 0f, 0.3f, 0.06f,
        new Color(1f, 0.92f, 0.55f), new Color(1f, 0.5f, 0.1f, 0f), true);

    /// <summary>Flames rising from a ring round the leader's feet while the musou lasts.</summary>
    public static readonly ParticleEffect MusouAura = new(1f, true, 110f, 0, 0.55f, 1.05f, 1.2f, 2.3f, Up, 10f, 0.5f, true, 0.6f, 0f, 0.45f, 0.08f,
        new Color(1f, 0.7f, 0.25f, 0.55f), new Color(1f, 0.2f, 0.08f, 0f), true);

    /// <summary>A fireball that swells and cools.</summary>
    public static readonly ParticleEffect Explosion = new(1.4f, false, 0f, 70, 0.5f, 1.2f, 2.5f, 9f, Up, 180f, 0.3f, false, 2.6f, 1.2f, 0.7f, 1.9f,
        new Color(1f, 0.85f, 0.45f), new Color(0.35f, 0.3f, 0.28f, 0f), true);

    /// <summary>A steady flame, such as a rocket's exhaust or a brazier.</summary>
    public static readonly ParticleEffect Fire = new(1f, true, 45f, 0, 0.35f, 0.75f, 0.8f, 1.7f, Up, 18f, 0.18f, false, 0.5f, 0f, 0.42f, 0.08f,
        new Color(1f, 0.7f, 0.2f, 0.95f), new Color(0.9f, 0.15f, 0.05f, 0f), true);

    /// <summary>Slow grey puffs that grow as they rise.</summary>
    public static readonly ParticleEffect Smoke = new(1f, true, 10f, 0, 1.6f, 3f, 0.35f, 0.8f, Up, 22f, 0.25f, false, 0.3f, 0.15f, 0.45f, 1.6f,
        new Color(0.45f, 0.45f, 0.47f, 0.55f), new Color(0.62f, 0.62f, 0.64f, 0f), false);

    /// <summary>Green motes rising round a healing circle.</summary>
    public static readonly ParticleEffect Heal = new(1f, true, 26f, 0, 0.8f, 1.4f, 0.6f, 1.2f, Up, 8f, 0.9f, true, 0.2f, 0f, 0.2f, 0.05f,
        new Color(0.45f, 1f, 0.55f, 0.9f), new Color(0.7f, 1f, 0.85f, 0f), true);

    /// <summary>A ring of dust kicked up by a fall or a landing.</summary>
    public static readonly ParticleEffect Dust = new(0.7f, false, 0f, 12, 0.4f, 0.75f, 0.6f, 1.4f, Up, 80f, 0.3f, true, 2f, 0.3f, 0.3f, 0.8f,
        new Color(0.72f, 0.64f, 0.52f, 0.55f), new Color(0.78f, 0.72f, 0.62f, 0f), false);

    /// <summary>Drops thrown up from water.</summary>
    public static readonly ParticleEffect Splash = new(0.8f, false, 0f, 22, 0.4f, 0.8f, 2f, 4.2f, Up, 30f, 0.25f, true, 0.3f, -9.8f, 0.13f, 0.06f,
        new Color(0.8f, 0.92f, 1f, 0.85f), new Color(0.8f, 0.92f, 1f, 0f), false);

    /// <summary>Pale wisps drifting up off the hot spring's water, swelling and thinning as they rise.</summary>
    public static readonly ParticleEffect Steam = new(1f, true, 12f, 0, 2.2f, 3.6f, 0.25f, 0.5f, Up, 12f, 1.6f, false, 0.2f, 0.12f, 0.5f, 1.7f,
        new Color(0.95f, 0.96f, 1f, 0.4f), new Color(1f, 1f, 1f, 0f), false);

    /// <summary>Every effect of the game.</summary>
    public static readonly ParticleEffect[] All = [HitSpark, MuzzleFlash, MusouAura, Explosion, Fire, Smoke, Heal, Dust, Splash, Steam];
}
