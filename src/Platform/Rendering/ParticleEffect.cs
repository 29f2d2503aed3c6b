using System.Numerics;

namespace Minagiri.Platform;

/// <summary>The game's particle effects; each draws from its row of <see cref="ParticleEffect.Table"/>.</summary>
public enum ParticleKind : byte
{
    HitSpark,
    MuzzleFlash,
    MusouAura,
    Explosion,
    Fire,
    Smoke,
    Heal,
    Dust,
    Splash,
    Steam,
}

/// <summary>
/// How one kind of effect emits and moves its particles. Particles start in a ball or on a flat ring of
/// <see cref="Radius"/> around the emitter, fly off inside a cone of <see cref="Spread"/> degrees about
/// <see cref="Axis"/> (in the emitter's frame; 180 is every way), slow down by <see cref="Drag"/> per
/// second, fall with <see cref="Gravity"/> (world units), and change size and colour over their life.
/// Glowing effects (sparks, flames) are drawn over the dull ones (smoke, dust).
/// </summary>
public sealed record ParticleEffect(
    float Duration,
    bool Looping,
    float Rate,
    int Burst,
    float LifeMin,
    float LifeMax,
    float SpeedMin,
    float SpeedMax,
    Vector3 Axis,
    float Spread,
    float Radius,
    bool Ring,
    float Drag,
    float Gravity,
    float SizeStart,
    float SizeEnd,
    Color ColorStart,
    Color ColorEnd,
    bool Glows)
{
    /// <summary>The most particles one system of this kind can show at once.</summary>
    public int Capacity => (int)MathF.Ceiling(Rate * LifeMax) + Burst * (1 + (int)MathF.Ceiling(LifeMax / Duration)) + 1;

    static readonly Vector3 Up = Vector3.UnitY, Ahead = Vector3.UnitZ;

    /// <summary>One row per <see cref="ParticleKind"/>, in its order.</summary>
    public static readonly ParticleEffect[] Table =
    {
        // HitSpark: a short white-hot splash where a blow lands.
        new(0.35f, false, 0f, 16, 0.12f, 0.32f, 3f, 7f, Up, 180f, 0.05f, false, 3f, -6f, 0.16f, 0.03f,
            new Color(1f, 0.97f, 0.7f), new Color(1f, 0.45f, 0.1f, 0f), true),
        // MuzzleFlash: a cone of flame out of the barrel along the emitter's forward.
        new(0.12f, false, 0f, 10, 0.04f, 0.1f, 4f, 9f, Ahead, 14f, 0.02f, false, 6f, 0f, 0.3f, 0.06f,
            new Color(1f, 0.92f, 0.55f), new Color(1f, 0.5f, 0.1f, 0f), true),
        // MusouAura: flames rising from a ring round the leader's feet while the musou lasts.
        new(1f, true, 110f, 0, 0.55f, 1.05f, 1.2f, 2.3f, Up, 10f, 0.5f, true, 0.6f, 0f, 0.45f, 0.08f,
            new Color(1f, 0.7f, 0.25f, 0.55f), new Color(1f, 0.2f, 0.08f, 0f), true),
        // Explosion: a fireball that swells and cools.
        new(1.4f, false, 0f, 70, 0.5f, 1.2f, 2.5f, 9f, Up, 180f, 0.3f, false, 2.6f, 1.2f, 0.7f, 1.9f,
            new Color(1f, 0.85f, 0.45f), new Color(0.35f, 0.3f, 0.28f, 0f), true),
        // Fire: a steady flame, such as a rocket's exhaust or a brazier.
        new(1f, true, 45f, 0, 0.35f, 0.75f, 0.8f, 1.7f, Up, 18f, 0.18f, false, 0.5f, 0f, 0.42f, 0.08f,
            new Color(1f, 0.7f, 0.2f, 0.95f), new Color(0.9f, 0.15f, 0.05f, 0f), true),
        // Smoke: slow grey puffs that grow as they rise.
        new(1f, true, 10f, 0, 1.6f, 3f, 0.35f, 0.8f, Up, 22f, 0.25f, false, 0.3f, 0.15f, 0.45f, 1.6f,
            new Color(0.45f, 0.45f, 0.47f, 0.55f), new Color(0.62f, 0.62f, 0.64f, 0f), false),
        // Heal: green motes rising round a healing circle.
        new(1f, true, 26f, 0, 0.8f, 1.4f, 0.6f, 1.2f, Up, 8f, 0.9f, true, 0.2f, 0f, 0.2f, 0.05f,
            new Color(0.45f, 1f, 0.55f, 0.9f), new Color(0.7f, 1f, 0.85f, 0f), true),
        // Dust: a ring of dust kicked up by a fall or a landing.
        new(0.7f, false, 0f, 12, 0.4f, 0.75f, 0.6f, 1.4f, Up, 80f, 0.3f, true, 2f, 0.3f, 0.3f, 0.8f,
            new Color(0.72f, 0.64f, 0.52f, 0.55f), new Color(0.78f, 0.72f, 0.62f, 0f), false),
        // Splash: drops thrown up from water.
        new(0.8f, false, 0f, 22, 0.4f, 0.8f, 2f, 4.2f, Up, 30f, 0.25f, true, 0.3f, -9.8f, 0.13f, 0.06f,
            new Color(0.8f, 0.92f, 1f, 0.85f), new Color(0.8f, 0.92f, 1f, 0f), false),
        // Steam: pale wisps drifting up off hot water, swelling and thinning as they rise.
        new(1f, true, 12f, 0, 2.2f, 3.6f, 0.25f, 0.5f, Up, 12f, 1.6f, false, 0.2f, 0.12f, 0.5f, 1.7f,
            new Color(0.95f, 0.96f, 1f, 0.4f), new Color(1f, 1f, 1f, 0f), false),
    };
}

/// <summary>One particle as the window draws it: a camera-facing square of <see cref="Size"/> metres.</summary>
public struct Particle
{
    public Vector3 Position;
    public float Size;
    public Color Color;
}
