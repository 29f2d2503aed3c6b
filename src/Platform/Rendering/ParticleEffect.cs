using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// How an effect emits and moves its particles. Particles start in a ball or on a flat ring of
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

    /// <summary>An effect that emits nothing: what a particle system shows until it is given one.</summary>
    public static readonly ParticleEffect None = new(1f, false, 0f, 0, 0.1f, 0.1f, 0f, 0f, Vector3.UnitY, 0f, 0f, false, 0f, 0f, 0f, 0f,
        Color.clear, Color.clear, false);
}

/// <summary>One particle as the window draws it: a camera-facing square of <see cref="Size"/> metres.</summary>
public struct Particle
{
    public Vector3 Position;
    public float Size;
    public Color Color;
}
