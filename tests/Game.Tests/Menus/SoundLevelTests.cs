/*
 * Checks that the stored volume levels reach the mixer before anything is played. A listening
 * backend replaces the engine's own and records both group levels at each voice start, so a sound
 * started ahead of the settings would leave a wrong pair in the list.
 */
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Menus;

public class SoundLevelTests
{
    /// <summary>Notes the mixer's levels whenever a voice starts.</summary>
    sealed class ListeningBackend(AudioMixer mixer) : IAudioBackend
    {
        public List<(float Music, float Effects)> LevelsAtStart { get; } = new();
        public bool HasDevice => true;
        public void Start(int voice, AudioClip clip, float time, bool loop, float gain, float pitch) =>
            LevelsAtStart.Add((mixer.Decibels(MixerGroup.BGM), mixer.Decibels(MixerGroup.SE)));
        public void Stop(int voice) { }
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        public void Seek(int voice, float time) { }
        public void SetLevel(int voice, float gain, float pitch) { }
        public void Update() { }
        public void Dispose() { }
    }

    [Fact]
    public void The_first_sound_of_a_run_already_plays_at_the_stored_levels()
    {
        var store = new MemoryKeyValueStore();
        // The two levels differ, so music and effects swapped by mistake would fail.
        store.SetFloat(Settings.bgm, -20f);
        store.SetFloat(Settings.se, -40f);
        using var engine = GameBoot.CreateEngine(new EngineOptions { Store = store, RethrowErrors = true, Clock = new FixedClock(1) });
        var audio = AudioSystem.Of(engine);
        var backend = new ListeningBackend(audio.Mixer);
        // Must be in place before the launch, or the first voices would start unheard.
        audio.Backend = backend;

        GameBoot.Launch(engine);

        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(backend.LevelsAtStart);
        Assert.All(backend.LevelsAtStart, levels => Assert.Equal((-20f, -40f), levels));
    }
}
