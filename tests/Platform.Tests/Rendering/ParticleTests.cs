using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

public class ParticleTests
{
    static readonly Particle[] Buffer = new Particle[512];

    static ParticleSystem Effect(RenderFixture f, ParticleKind kind, bool playOnAwake = false)
    {
        var o = f.Scene.Build(kind.ToString());
        o.transform.position = new Vector3(0f, 1f, 5f);
        var p = o.AddComponent<ParticleSystem>();
        p.kind = kind;
        p.playOnAwake = playOnAwake;
        f.Scene.Add(o);
        return p;
    }

    static int Count(ParticleSystem p) => p.GetParticles(Buffer);

    [Fact]
    public void A_one_shot_spark_plays_its_burst_and_ends_by_itself()
    {
        var f = new RenderFixture();
        var p = Effect(f, ParticleKind.HitSpark);
        Assert.True(p.isStopped);
        Assert.Equal(0, Count(p));

        p.Play();
        f.Step();
        Assert.True(p.isPlaying);
        Assert.Equal(16, Count(p));

        f.Step(60);
        Assert.True(p.isStopped);
        Assert.False(p.isPlaying);
        Assert.Equal(0, Count(p));
    }

    [Fact]
    public void Stopping_a_looping_aura_ends_emission_but_lets_the_flames_burn_out()
    {
        var f = new RenderFixture();
        var p = Effect(f, ParticleKind.MusouAura);
        p.Play();
        f.Step(90);
        int steady = Count(p);
        var e = p.Effect;
        Assert.InRange(steady, (int)(e.Rate * e.LifeMin), (int)(e.Rate * e.LifeMax));
        Assert.True(p.isEmitting);

        p.Stop();
        Assert.False(p.isEmitting);
        Assert.True(p.isPlaying);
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
        var aura = Effect(f, ParticleKind.MusouAura);
        aura.Play();
        f.Step(30);
        aura.Stop(clear: true);
        Assert.True(aura.isStopped);
        Assert.Equal(0, Count(aura));

        var flash = Effect(f, ParticleKind.MuzzleFlash);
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
        var p = Effect(f, ParticleKind.Smoke);
        p.Simulate(2f);
        Assert.True(p.isPaused);
        Assert.False(p.isPlaying);
        Assert.Equal(2f, p.time, 4);
        int held = Count(p);
        Assert.True(held > 10);
        var first = Buffer[0].Position;

        f.Step(10);
        Assert.Equal(2f, p.time, 4);
        Assert.Equal(held, Count(p));
        Assert.Equal(first, Buffer[0].Position);

        p.Play();
        f.Step(10);
        Assert.True(p.time > 2.1f);
    }

    [Fact]
    public void A_paused_game_freezes_the_effects()
    {
        var f = new RenderFixture();
        var p = Effect(f, ParticleKind.Fire);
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
        var a = Effect(f, ParticleKind.Explosion);
        var b = Effect(f, ParticleKind.Explosion);
        var c = Effect(f, ParticleKind.Explosion);
        a.randomSeed = 7;
        b.randomSeed = 7;
        c.randomSeed = 8;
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
        var p = Effect(f, ParticleKind.Splash);
        p.Simulate(0.5f);
        int n = Count(p);
        Assert.True(n > 0);
        var before = Buffer[0].Position;

        p.transform.position += new Vector3(3f, 0f, 0f);
        Count(p);
        Assert.Equal(before + new Vector3(3f, 0f, 0f), Buffer[0].Position);

        // Tipped on its side the drops fly sideways, and still fall in the world, not along the emitter's own down.
        p.transform.rotation = Rotations.Euler(0f, 0f, 90f);
        p.Simulate(0.75f);
        n = Count(p);
        float sumY = 0f;
        for (int i = 0; i < n; i++) sumY += Buffer[i].Position.Y;
        Assert.True(sumY / n < p.transform.position.Y - 1f);
    }

    [Theory]
    [InlineData(ParticleKind.Explosion, true)]
    [InlineData(ParticleKind.HitSpark, false)]
    public void Play_on_awake_sets_a_placed_effect_off(ParticleKind kind, bool playOnAwake)
    {
        var f = new RenderFixture();
        var p = Effect(f, kind, playOnAwake);
        Assert.Equal(playOnAwake, p.isPlaying);
    }

    [Fact]
    public void Every_kind_has_an_effect_that_fits_its_buffer()
    {
        Assert.Equal(Enum.GetValues<ParticleKind>().Length, ParticleEffect.Table.Length);
        var f = new RenderFixture();
        foreach (var kind in Enum.GetValues<ParticleKind>())
        {
            var p = Effect(f, kind);
            var big = new Particle[4096];
            int most = 0;
            p.Play();
            for (int i = 0; i < 150; i++)
            {
                f.Step();
                most = Math.Max(most, p.GetParticles(big));
            }
            Assert.InRange(most, 1, p.Effect.Capacity);
        }
    }
}
