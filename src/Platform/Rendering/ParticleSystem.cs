using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// A particle effect on its object. Nothing is stored per particle: particle n is born at a time fixed by
/// its number, and where it is at any moment is worked out from its age and a hash of the system's seed
/// and n. So an effect is the same in every run, fast-forwarding (<see cref="Simulate"/>) costs nothing,
/// and a paused game holds every spark still. Particles move with the emitter (its frame), except that
/// gravity pulls down in the world. Time advances after Update by the scaled frame time.
/// </summary>
public sealed class ParticleSystem : Component, IRenderListMember
{
    ParticleEffect effect = ParticleEffect.None;
    bool running, emitting, paused;
    float stopTime = float.PositiveInfinity;
    float clearTime = float.NegativeInfinity;
    int IRenderListMember.ListIndex { get; set; } = -1;
    internal bool Seeded;

    public ParticleSystem() => Effect = ParticleEffect.None;

    /// <summary>The effect it shows (nothing until the game gives it one); choosing one also takes its length and looping.</summary>
    public ParticleEffect Effect
    {
        get => effect;
        set
        {
            effect = value;
            looping = value.Looping;
            duration = value.Duration;
        }
    }

    /// <summary>A looping effect emits until stopped; otherwise it emits for <see cref="duration"/> seconds.</summary>
    public bool looping;
    public float duration;

    /// <summary>Plays from the start whenever its object comes live (a placed explosion goes off by itself).</summary>
    public bool playOnAwake = true;

    /// <summary>Multiplies every particle's colour, for instance a side's colour on an aura.</summary>
    public Color tint = Color.white;

    /// <summary>Picks which sparks fly where; given in registration order unless set before the object comes live.</summary>
    public uint randomSeed
    {
        get => seed;
        set
        {
            seed = value;
            Seeded = true;
        }
    }

    uint seed;

    /// <summary>Gives the system the next seed of the render world, unless the content chose one.</summary>
    internal void AssignSeed(uint next)
    {
        if (Seeded) return;
        seed = next;
        Seeded = true;
    }

    /// <summary>Seconds since the effect last started.</summary>
    public float time { get; private set; }

    public bool isPlaying => running && !paused;
    public bool isPaused => paused;
    public bool isStopped => !running;
    public bool isEmitting => running && !paused && emitting && time < EmitEnd;

    /// <summary>Starts from the beginning, or carries on after <see cref="Pause"/>; a playing effect carries on as it is.</summary>
    public void Play()
    {
        if (paused)
        {
            paused = false;
            return;
        }
        if (running) return;
        Restart();
    }

    /// <summary>Stops emitting; the particles already out live their lives unless <paramref name="clear"/> removes them too.</summary>
    public void Stop(bool clear = false)
    {
        if (emitting && time < stopTime) stopTime = time;
        emitting = false;
        paused = false;
        if (clear) Clear();
        FinishIfDone();
    }

    public void Pause()
    {
        if (running) paused = true;
    }

    /// <summary>Removes every particle out now; emission goes on if it was going.</summary>
    public void Clear()
    {
        clearTime = time;
        FinishIfDone();
    }

    /// <summary>Fast-forwards <paramref name="t"/> seconds (from the start when <paramref name="restart"/>) and holds there, paused.</summary>
    public void Simulate(float t, bool restart = true)
    {
        if (restart || !running) Restart();
        paused = false;
        Advance(Math.Max(0f, t));
        if (running) paused = true;
    }

    void Restart()
    {
        time = 0f;
        stopTime = float.PositiveInfinity;
        clearTime = float.NegativeInfinity;
        running = true;
        emitting = true;
        paused = false;
    }

    /// <summary>When emission ends: at the stop, or at the end of a one-shot effect.</summary>
    float EmitEnd => looping ? stopTime : MathF.Min(stopTime, duration);

    internal void Advance(float dt)
    {
        if (!running || paused || !(dt > 0f)) return;
        time += dt;
        FinishIfDone();
    }

    void FinishIfDone()
    {
        if (!running) return;
        // Births fall in [0, EmitEnd) and after the last clear; once none can be left alive, the effect is over.
        float end = EmitEnd;
        bool noneBorn = end <= MathF.Max(0f, clearTime);
        if (noneBorn ? time >= MathF.Max(0f, clearTime) : time >= end + effect.LifeMax)
        {
            running = false;
            emitting = false;
            paused = false;
        }
    }

    /// <summary>Writes the live particles, in world space, into <paramref name="into"/>; returns how many (at most its length).</summary>
    public int GetParticles(Span<Particle> into)
    {
        if (!running) return 0;
        var e = effect;
        var origin = transform.position;
        var rot = transform.rotation;
        var s3 = transform.lossyScale;
        float scale = (MathF.Abs(s3.X) + MathF.Abs(s3.Y) + MathF.Abs(s3.Z)) / 3f;
        float end = EmitEnd;
        int n = 0;

        if (e.Rate > 0f)
        {
            long first = Math.Max(0L, (long)MathF.Ceiling((time - e.LifeMax) * e.Rate));
            long last = (long)MathF.Floor(MathF.Min(time, end) * e.Rate);
            for (long k = first; k <= last && n < into.Length; k++)
            {
                float birth = k / e.Rate;
                if (birth >= end || birth <= clearTime) continue;
                if (Place((uint)(k * 2), time - birth, origin, rot, scale, ref into[n])) n++;
            }
        }

        if (e.Burst > 0)
        {
            float cycle = Math.Max(e.Duration, 1e-3f);
            long c0 = looping ? Math.Max(0L, (long)MathF.Floor((time - e.LifeMax) / cycle)) : 0L;
            long c1 = looping ? (long)MathF.Floor(time / cycle) : 0L;
            for (long c = c0; c <= c1 && n < into.Length; c++)
            {
                float birth = c * cycle;
                if (birth >= end || birth <= clearTime || birth > time) continue;
                for (int j = 0; j < e.Burst && n < into.Length; j++)
                    if (Place((uint)((c * e.Burst + j) * 2 + 1), time - birth, origin, rot, scale, ref into[n])) n++;
            }
        }
        return n;
    }

    bool Place(uint id, float age, Vector3 origin, Quaternion rot, float scale, ref Particle p)
    {
        var e = effect;
        float life = e.LifeMin + (e.LifeMax - e.LifeMin) * Unit(id, 0);
        if (age >= life) return false;
        float u = age / life;

        // Direction inside the cone about the axis: cos of the angle uniform between cos(spread) and 1.
        float cosMax = MathF.Cos(Math.Clamp(e.Spread, 0f, 180f) * Rotations.Deg2Rad);
        float cosT = 1f - (1f - cosMax) * Unit(id, 1);
        float sinT = MathF.Sqrt(MathF.Max(0f, 1f - cosT * cosT));
        float phi = Unit(id, 2) * MathF.Tau;
        var axis = Vector3.Normalize(e.Axis);
        var side = MathF.Abs(axis.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var side2 = Vector3.Cross(axis, side);
        var dir = axis * cosT + (side * MathF.Cos(phi) + side2 * MathF.Sin(phi)) * sinT;

        Vector3 start;
        if (e.Ring)
        {
            float a = Unit(id, 3) * MathF.Tau;
            start = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * e.Radius;
        }
        else
        {
            float a = Unit(id, 3) * MathF.Tau, zc = Unit(id, 4) * 2f - 1f, rc = MathF.Sqrt(1f - zc * zc);
            start = new Vector3(rc * MathF.Cos(a), zc, rc * MathF.Sin(a)) * (e.Radius * MathF.Cbrt(Unit(id, 5)));
        }

        float speed = e.SpeedMin + (e.SpeedMax - e.SpeedMin) * Unit(id, 6);
        float travel = e.Drag > 0f ? (1f - MathF.Exp(-e.Drag * age)) / e.Drag : age;
        var local = start + dir * (speed * travel);
        p.Position = origin + Vector3.Transform(local * scale, rot) + new Vector3(0f, 0.5f * e.Gravity * age * age * scale, 0f);
        p.Size = (e.SizeStart + (e.SizeEnd - e.SizeStart) * u) * scale;
        p.Color = Color.Lerp(e.ColorStart, e.ColorEnd, u) * tint;
        return true;
    }

    /// <summary>A number in [0, 1) fixed by the seed, the particle and the channel (a 32-bit integer hash).</summary>
    float Unit(uint id, uint channel)
    {
        uint h = seed * 0x9E3779B1u ^ id * 0x85EBCA77u ^ channel * 0xC2B2AE3Du;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h >> 8) * (1f / 16777216f);
    }

    internal override void OnLiveChanged(bool isLive)
    {
        if (RenderWorld.Of(Engine).SetLive(this, isLive) && isLive && playOnAwake) Restart();
    }
}
