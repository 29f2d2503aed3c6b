/*
 * Exercises ParticleSystem through its public surface: play, stop, pause, seeding, fast-forward
 * and the world positions of its particles. Each test builds its own RenderFixture, has Effect
 * place an emitter holding one of the static effects, moves time on with Step or Simulate, and
 * reads the outcome through Count. Count also leaves the particles in the shared Buffer, so a
 * position read from Buffer belongs to the latest Count call. The frame counts are chosen against
 * the lifetimes in the effects; changing either means working the sums out again.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

public class ParticleTests
{
    /// <summary>
    /// Overwritten by each Count, so a test copies out what it wants to compare later. Tests in one
    /// xUnit class run one after another, which keeps them from sharing it at the same moment. 512
    /// leaves ample room: the fullest effect here, Aura, holds at most about 110 × 1.05 ≈ 116
    /// particles.
    /// </summary>
    static readonly Particle[] Buffer = new Particle[512];

    // Effects of the kinds the engine must handle: one-shot bursts, looping streams, rings, heavy drops.
    static readonly ParticleEffect Spark = new(0.35f, false, 0f, 16, 0.12f, 0.32f, 3f, 7f, Vector3.UnitY, 180f, 0.05f, false, 3f, -6f,
        0.16f, 0.03f, Color.white, Color.clear, true);
    /// <summary>
    /// Static fields are initialised in the order they are written, so Spark has to stay above the
    /// effects copied from it, and Aura above Flame and Smoke. What a `with` does not name comes
    /// from the base: Flash, for one, keeps Spark's speeds of 3 to 7.
    /// </summary>
    static readonly ParticleEffect Flash = Spark with { Duration = 0.12f, Burst = 10, LifeMin = 0.04f, LifeMax = 0.1f, Axis = Vector3.UnitZ, Spread = 14f };
    static readonly ParticleEffect Blast = Spark with { Duration = 1.4f, Burst = 70, LifeMin = 0.5f, LifeMax = 1.2f, Gravity = 1.2f };
    static readonly ParticleEffect Drops = Spark with
    {
        Duration = 0.8f, Burst = 22, LifeMin = 0.4f, LifeMax = 0.8f, SpeedMin = 2f, SpeedMax = 4.2f, Spread = 30f, Radius = 0.25f,
        Ring = true, Drag = 0.3f, Gravity = -9.8f,
    };
    static readonly ParticleEffect Aura = new(1f, true, 110f, 0, 0.55f, 1.05f, 1.2f, 2.3f, Vector3.UnitY, 10f, 0.5f, true, 0.6f, 0f,
        0.45f, 0.08f, Color.white, Color.clear, true);
    static readonly ParticleEffect Flame = Aura with { Rate = 45f, LifeMin = 0.35f, LifeMax = 0.75f, Ring = false, Radius = 0.18f };
    static readonly ParticleEffect Smoke = Aura with { Rate = 10f, LifeMin = 1.6f, LifeMax = 3f, SpeedMin = 0.35f, SpeedMax = 0.8f, Ring = false, Glows = false };

    /// <summary>
    /// Sets the effect and playOnAwake before the object enters the scene, so the entry already
    /// finds them in place. RenderFixture.Add would put the component in the scene first and
    /// configure it too late for that.
    /// </summary>
    static ParticleSystem Effect(RenderFixture f, ParticleEffect effect, bool playOnAwake = false)
    {
        var o = f.Scene.Build("effect");
        o.transform.position = new Vector3(0f, 1f, 5f);
        var p = o.AddComponent<ParticleSystem>();
        p.Effect = effect;
        p.playOnAwake = playOnAwake;
        f.Scene.Add(o);
        return p;
    }

    static int Count(ParticleSystem p) => p.GetParticles(Buffer);

    [Fact]
    public void A_one_shot_spark_plays_its_burst_and_ends_by_itself()
    {
        var f = new RenderFixture();
        var p = Effect(f, Spark);
        Assert.True(p.isStopped);
        Assert.Equal(0, Count(p));

        p.Play();
        f.Step();
        Assert.True(p.isPlaying);
        Assert.Equal(16, Count(p));

        // One more second outlasts the effect: 0.35 s of duration plus the longest life of 0.32 s
        // makes 0.67 s.
        f.Step(60);
        Assert.True(p.isStopped);
        Assert.False(p.isPlaying);
        Assert.Equal(0, Count(p));
    }

    [Fact]
    public void Stopping_a_looping_aura_ends_emission_but_lets_the_flames_burn_out()
    {
        var f = new RenderFixture();
        var p = Effect(f, Aura);
        p.Play();
        // 1.5 s is longer than the longest life of 1.05 s, so births and deaths have evened out.
        // The count then lies between rate × shortest life and rate × longest life: 110 × 0.55
        // gives 60 and 110 × 1.05 gives 115 after truncation.
        f.Step(90);
        int steady = Count(p);
        var e = p.Effect;
        Assert.InRange(steady, (int)(e.Rate * e.LifeMin), (int)(e.Rate * e.LifeMax));
        Assert.True(p.isEmitting);

        p.Stop();
        Assert.False(p.isEmitting);
        Assert.True(p.isPlaying);
        // A third of a second is below the shortest life of 0.55 s, so the youngest particles are
        // still alive while older ones have gone. The 60 frames after it bring the total to 1.33
        // s, past the longest life.
        f.Step(20);
        int fading = Count(p);
        Assert.InRange(fading, 1, steady - 1);

        f.Step(60);
        Assert.True(p.isStopped);
        Assert.Equal(0, Count(p));
    }

    [Fact]
    public void Stop_with_clear_and_the_rewind_to_the_start_leave_nothing_on_screen()
    {
        var f = new RenderFixture();
        var aura = Effect(f, Aura);
        aura.Play();
        f.Step(30);
        aura.Stop(clear: true);
        Assert.True(aura.isStopped);
        Assert.Equal(0, Count(aura));

        var flash = Effect(f, Flash);
        flash.Play();
        f.Step();
        flash.Simulate(0f);  // rewound to its start...
        flash.Stop();        // ...and stopped, as the leader does when it sets up
        Assert.True(flash.isStopped);
        Assert.Equal(0f, flash.time);
        Assert.Equal(0, Count(flash));
    }

    [Fact]
    public void Simulate_fast_forwards_and_holds_still_until_played()
    {
        var f = new RenderFixture();
        var p = Effect(f, Smoke);
        // At 10 particles a second, those born in the last 1.6 s, the shortest life, must still be
        // alive: about 16, hence the check for more than 10.
        p.Simulate(2f);
        Assert.True(p.isPaused);
        Assert.False(p.isPlaying);
        Assert.Equal(2f, p.time, 4);
        int held = Count(p);
        Assert.True(held > 10);
        var first = Buffer[0].Position;

        f.Step(10);
        Assert.Equal(2f, p.time, 4);
        // This Count refills Buffer, so the position compared next is a fresh one and not the
        // value read before the frames ran.
        Assert.Equal(held, Count(p));
        Assert.Equal(first, Buffer[0].Position);

        p.Play();
        f.Step(10);
        // Ten frames add about 0.17 s to the held 2 s; a system that started over would stand near
        // 0.17 instead.
        Assert.True(p.time > 2.1f);
    }

    [Fact]
    public void A_paused_game_freezes_the_effects()
    {
        var f = new RenderFixture();
        var p = Effect(f, Flame);
        p.Play();
        f.Step(30);
        float t = p.time;
        f.Engine.Time.timeScale = 0f;
        f.Step(30);
        Assert.Equal(t, p.time);
    }

    [Fact]
    public void The_same_seed_throws_the_same_sparks_and_another_seed_others()
    {
        var f = new RenderFixture();
        var a = Effect(f, Blast);
        var b = Effect(f, Blast);
        var c = Effect(f, Blast);
        a.randomSeed = 7;
        b.randomSeed = 7;
        c.randomSeed = 8;
        // 0.3 s is shorter than Blast's shortest life of 0.5 s, so the whole burst of 70 is alive
        // whatever the seed. That is why the counts must agree for seed 8 too, while the positions
        // differ.
        foreach (var p in new[] { a, b, c }) p.Simulate(0.3f);

        var pa = new Particle[200];
        var pb = new Particle[200];
        var pc = new Particle[200];
        int n = a.GetParticles(pa);
        Assert.Equal(n, b.GetParticles(pb));
        Assert.Equal(n, c.GetParticles(pc));
        for (int i = 0; i < n; i++) Assert.Equal(pa[i].Position, pb[i].Position);
        Assert.NotEqual(pa[0].Position, pc[0].Position);
    }

    [Fact]
    public void Particles_move_with_the_emitter_and_fall_in_the_world()
    {
        var f = new RenderFixture();
        var p = Effect(f, Drops);
        p.Simulate(0.5f);
        int n = Count(p);
        Assert.True(n > 0);
        var before = Buffer[0].Position;

        p.transform.position += new Vector3(3f, 0f, 0f);
        // No frame runs between the move and this read, so the shift must come from the emitter's
        // current transform being applied when the particles are fetched.
        Count(p);
        Assert.Equal(before + new Vector3(3f, 0f, 0f), Buffer[0].Position);

        // Tipped on its side the drops fly sideways, and still fall in the world, not along the emitter's own down.
        p.transform.rotation = Rotations.Euler(0f, 0f, 90f);
        // Counts from the effect's start, not on from the 0.5 s above: at 1.25 s the longest life
        // of 0.8 s would be over and n would be 0. The average would then be 0/0, which is NaN,
        // and the comparison below would fail.
        p.Simulate(0.75f);
        n = Count(p);
        float sumY = 0f;
        for (int i = 0; i < n; i++) sumY += Buffer[i].Position.Y;
        Assert.True(sumY / n < p.transform.position.Y - 1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_on_awake_sets_a_placed_effect_off(bool playOnAwake)
    {
        var f = new RenderFixture();
        var p = Effect(f, Blast, playOnAwake);
        // Checked without a Step, so entering the scene alone has to start the effect.
        Assert.Equal(playOnAwake, p.isPlaying);
    }

    [Fact]
    public void A_system_given_no_effect_shows_nothing()
    {
        var f = new RenderFixture();
        var o = f.Scene.Build("bare");
        var p = o.AddComponent<ParticleSystem>();
        f.Scene.Add(o);
        f.Step(30);
        Assert.Equal(0, Count(p));
    }
}
