/*
 * Plays each listed effect on an object of its own in one engine and checks that its peak particle
 * count lies between one and its stated capacity.
 */
using Minagiri.Content.Effects;
using Minagiri.Platform;

namespace Minagiri.Tests.Prefabs;

public class ParticleEffectTests
{
    [Fact]
    public void Every_effect_of_the_game_shows_particles_within_its_capacity()
    {
        using var engine = new Engine(new EngineOptions { Seed = 1, RethrowErrors = true });
        var big = new Particle[4096];
        foreach (var effect in ParticleEffects.All)
        {
            var o = engine.Scene.Build("effect");
            var p = o.AddComponent<ParticleSystem>();
            p.Effect = effect;
            engine.Scene.Add(o);
            // The peak over 150 frames counts, 2.5 s at 60 a second, since a short burst may be
            // gone by the end.
            int most = 0;
            for (int i = 0; i < 150; i++)
            {
                engine.Frame(1f / 60f);
                most = Math.Max(most, p.GetParticles(big));
            }
            Assert.InRange(most, 1, effect.Capacity);
        }
    }
}
