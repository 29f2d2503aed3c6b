/*
 * Checks the playback rules of AudioSource and AudioSystem without a sound device. Rig joins an
 * EngineFixture to a RecordingAudioBackend; a test acts on a source, steps the engine by frames
 * and compares the source's state with the calls the back end wrote down. Voices are numbered from
 * 1 in the order they start, one-shots included, so the expected strings depend on the order of
 * Play and PlayOneShot. The recording back end keeps no time, so the end of a clip is decided on
 * the audio system's side.
 */
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, so classes that share this name do not
/// overlap with the allocation count below.
/// </summary>
[Collection(AllocationCounting.Name)]
public class AudioSourceTests
{
    /// <summary>
    /// Six frames make 0.1 s, so the half-second clips below last 30 frames at pitch 1.
    /// </summary>
    const float Frame = EngineFixture.Frame;

    // Clips whose samples are never asked for: the playback rules need only their lengths.
    static readonly AudioClip Half = new("half", 0.5f, false, _ => throw new InvalidOperationException("a headless run made samples"));
    static readonly AudioClip Tune = new("tune", 0.5f, true, _ => throw new InvalidOperationException("a headless run made samples"));

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "The engine's audio system owns the backend it is given.")]
    sealed class Rig
    {
        public readonly EngineFixture F = new();
        public readonly RecordingAudioBackend Backend = new();
        public readonly AudioSystem Audio;

        /// <summary>
        /// The recorder is put in before any source exists, so the first sound already gets voice 1
        /// and its start is logged.
        /// </summary>
        public Rig() => (Audio = AudioSystem.Of(F.Engine)).Backend = Backend;

        public AudioSource Source(AudioClip clip, bool loop = false, MixerGroup group = MixerGroup.SE, bool playOnAwake = false)
        {
            var o = F.Scene.Build(clip.name);
            var s = o.AddComponent<AudioSource>();
            s.clip = clip;
            s.loop = loop;
            s.outputGroup = group;
            s.playOnAwake = playOnAwake;
            // Added last, because playOnAwake acts when the object enters the scene and needs the
            // clip, loop and group by then.
            F.Scene.Add(o);
            return s;
        }
    }

    [Fact]
    public void A_clip_plays_for_its_length_then_stops_and_rewinds_by_itself()
    {
        var r = new Rig();
        var s = r.Source(Half);
        s.Play();
        r.F.Step(12);
        Assert.True(s.isPlaying);
        Assert.Equal(12 * Frame, s.time, 4);

        // 29 of 30 frames are played here and 31 after the next step. The test stays a frame away
        // from the exact end on both sides, so float rounding cannot decide it.
        r.F.Step(17);
        Assert.True(s.isPlaying);
        r.F.Step(2);
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
        Assert.Equal(["start 1 half at 0", "stop 1"], r.Backend.Calls);
        Assert.Equal(0, r.Audio.StartedCount);
    }

    [Fact]
    public void Sound_keeps_time_while_the_game_stands_at_time_scale_0()
    {
        var r = new Rig();
        var s = r.Source(Tune, loop: true);
        s.Play();
        // Stops game time only. The source still gains 12 frames, so playback follows unscaled
        // time.
        r.F.Engine.Time.timeScale = 0f;
        r.F.Step(12);
        Assert.Equal(12 * Frame, s.time, 4);
    }

    [Fact]
    public void A_looped_clip_wraps_round_and_keeps_playing()
    {
        var r = new Rig();
        var s = r.Source(Tune, loop: true);
        s.Play();
        r.F.Step(42);
        Assert.True(s.isPlaying);
        // 42 frames are 0.7 s, one clip length too many, which leaves 0.2 s. The single start call
        // shows that the wrap is not sent to the back end as a new start.
        Assert.Equal(42 * Frame - 0.5f, s.time, 4);
        Assert.Equal(["start 1 tune at 0 loop"], r.Backend.Calls);
    }

    [Fact]
    public void Pause_holds_the_place_and_UnPause_or_Play_carries_on_from_it()
    {
        var r = new Rig();
        var s = r.Source(Half);
        s.Play();
        r.F.Step(6);
        s.Pause();
        // Twice the clip length passes while paused and must add nothing to the time.
        r.F.Step(60);
        Assert.False(s.isPlaying);
        Assert.Equal(6 * Frame, s.time, 4);

        s.UnPause();
        r.F.Step(6);
        Assert.True(s.isPlaying);
        Assert.Equal(12 * Frame, s.time, 4);

        s.Pause();
        // Play on a paused source resumes the same voice, whereas on a playing one it starts a new
        // voice from the top.
        s.Play();
        Assert.True(s.isPlaying);
        Assert.Equal(12 * Frame, s.time, 4);
        Assert.Equal(["start 1 half at 0", "pause 1", "resume 1", "pause 1", "resume 1"], r.Backend.Calls);
    }

    [Fact]
    public void Play_on_a_playing_source_starts_again_from_the_top_as_a_new_voice()
    {
        var r = new Rig();
        var s = r.Source(Half);
        s.Play();
        r.F.Step(20);
        s.Play();
        Assert.Equal(0f, s.time);
        // 40 frames have passed since the first Play, more than the clip holds, so the source
        // plays on only because the second Play reset its clock.
        r.F.Step(20);
        Assert.True(s.isPlaying);
        Assert.Equal(["start 1 half at 0", "stop 1", "start 2 half at 0"], r.Backend.Calls);
    }

    [Fact]
    public void Setting_the_time_moves_a_playing_clip_and_a_stopped_one_starts_there()
    {
        var r = new Rig();
        var rifle = new AudioClip("AKSE", 1.3f, false, _ => { });
        var s = r.Source(rifle);
        s.time = 0.8f;
        s.Play();
        r.F.Step(15);
        // 0.8 s plus 15 frames is 1.05 s.
        Assert.True(s.time > 1f);
        // The game's own rifle loop: past one second, back to the start.
        s.time = 0f;
        // Past the end of a 1.3 s clip, so the time is brought back below the length. The expected
        // seek uses s.time, which leaves the exact stopping point open.
        s.time = 9f;
        Assert.True(s.time < rifle.length);
        Assert.Equal(["start 1 AKSE at 0.8", "seek 1 0", $"seek 1 {s.time:0.###}"], r.Backend.Calls);
    }

    [Fact]
    public void Stop_rewinds_and_ends_the_one_shots_too()
    {
        var r = new Rig();
        var s = r.Source(Tune, loop: true);
        s.Play();
        s.PlayOneShot(Half);
        // Ten frames are too few for the one-shot to end by itself, so only Stop can have ended
        // it.
        r.F.Step(10);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
        Assert.Equal(0, r.Audio.OneShotCount);
        Assert.Empty(r.Backend.Sounding);
    }

    [Fact]
    public void One_shots_overlap_follow_the_source_pause_and_end_with_their_clip()
    {
        var r = new Rig();
        var s = r.Source(Half);
        s.PlayOneShot(Half);
        r.F.Step(15);
        s.PlayOneShot(Half);
        Assert.Equal(2, r.Audio.OneShotCount);
        // One-shots are counted apart and do not make the source itself count as playing.
        Assert.False(s.isPlaying);

        s.Pause();
        r.F.Step(60);
        Assert.Equal(2, r.Audio.OneShotCount);
        s.UnPause();
        // The first shot had 15 frames before the pause and now has 31, so it has ended; the
        // second has 16 and goes after 15 more. Without the pause both would have run out during
        // the 60 frames.
        r.F.Step(16);
        Assert.Equal(1, r.Audio.OneShotCount);
        r.F.Step(15);
        Assert.Equal(0, r.Audio.OneShotCount);
        Assert.Equal(["start 1 half at 0", "start 2 half at 0", "pause 1", "pause 2", "resume 1", "resume 2", "stop 1", "stop 2"], r.Backend.Calls);
    }

    [Fact]
    public void Pitch_speeds_playback_up_and_reaches_the_back_end()
    {
        var r = new Rig();
        var s = r.Source(Half);
        s.pitch = 2f;
        s.Play();
        // At pitch 2 the clip uses up its half second in 15 frames, so 14 still play and 16 do
        // not.
        r.F.Step(14);
        Assert.True(s.isPlaying);
        r.F.Step(2);
        Assert.False(s.isPlaying);
        s.pitch = 1.5f;
        s.Play();
        r.F.Step(1);
        // The second Play opened voice 2.
        Assert.Equal(1.5f, r.Backend.Levels[2].Pitch);
        Assert.Equal(1.5f * Frame, s.time, 4);
    }

    [Fact]
    public void The_group_level_scales_every_voice_of_the_group_from_the_next_frame()
    {
        var r = new Rig();
        var music = r.Source(Tune, loop: true, group: MixerGroup.BGM);
        var click = r.Source(Half);
        music.volume = 0.5f;
        r.Audio.Mixer.SetFloat("BGM", -20f);
        music.Play();
        click.Play();
        click.PlayOneShot(Half, 0.5f);
        // Volume 0.5 times the group gain 0.1 for -20 dB gives 0.05. Voice 1 is the music, 2 the
        // click and 3 the one-shot.
        Assert.Equal(0.05f, r.Backend.Levels[1].Gain, 4);
        Assert.Equal(1f, r.Backend.Levels[2].Gain, 4);
        Assert.Equal(0.5f, r.Backend.Levels[3].Gain, 4);

        // The advert mute: both groups to −80.
        r.Audio.Mixer.SetFloat("BGM", -80f);
        r.Audio.Mixer.SetFloat("SE", -80f);
        // Mixer changes reach voices that already sound during a frame, hence a step before each
        // check.
        r.F.Step();
        Assert.All(r.Backend.Levels.Values, l => Assert.Equal(0f, l.Gain));

        r.Audio.Mixer.SetFloat("SE", 0f);
        click.volume = 0.25f;
        r.F.Step();
        Assert.Equal(0f, r.Backend.Levels[1].Gain);
        Assert.Equal(0.25f, r.Backend.Levels[2].Gain, 4);
        // A one-shot's own scale multiplies the source volume, also after it has started: 0.25 *
        // 0.5.
        Assert.Equal(0.125f, r.Backend.Levels[3].Gain, 4);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sound_and_play_on_awake_starts_it_on_each_return()
    {
        var r = new Rig();
        var s = r.Source(Tune, loop: true, group: MixerGroup.BGM, playOnAwake: true);
        Assert.True(s.isPlaying);
        r.F.Step(10);
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        // Play does nothing while the object is inactive.
        s.Play();
        Assert.False(s.isPlaying);
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        // The ten frames played before are forgotten; a return starts from the top.
        Assert.Equal(0f, s.time);
    }

    sealed class PlaysInAwake : Behaviour
    {
        /// <summary>
        /// Runs while the scene is still adding the object. The source was added to the object
        /// earlier, so GetComponent finds it.
        /// </summary>
        protected internal override void Awake() => GetComponent<AudioSource>()!.Play();
    }

    [Fact]
    public void A_behaviour_may_start_its_object_s_sound_in_Awake()
    {
        var r = new Rig();
        var o = r.F.Scene.Build("camera");
        o.AddComponent<AudioSource>().clip = Tune;
        o.AddComponent<PlaysInAwake>();
        r.F.Scene.Add(o);
        Assert.True(o.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void A_destroyed_source_falls_silent()
    {
        var r = new Rig();
        var s = r.Source(Tune, loop: true);
        s.Play();
        s.PlayOneShot(Half);
        r.F.Scene.Destroy(s.gameObject);
        // The check comes after a frame, once the destruction has been carried through.
        r.F.Step();
        Assert.Empty(r.Backend.Sounding);
        // Neither count can be negative, so a sum of 0 means both are 0.
        Assert.Equal(0, r.Audio.StartedCount + r.Audio.OneShotCount);
    }

    [Fact]
    public void A_scene_load_silences_the_old_visit()
    {
        var r = new Rig();
        // An empty scene is enough: only the end of the old one matters.
        r.F.Engine.Scenes.Register("SampleScene", _ => { });
        var music = r.Source(Tune, loop: true);
        music.Play();
        music.PlayOneShot(Half);
        r.F.Engine.Scenes.LoadScene("SampleScene");
        r.F.Step();
        Assert.Empty(r.Backend.Sounding);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var r = new Rig();
        var s = r.Source(Tune, loop: true);
        s.Play();
        s.clip = Half;
        Assert.False(s.isPlaying);
        // No second start appears: the new clip waits for its own Play.
        Assert.Equal(["start 1 tune at 0 loop", "stop 1"], r.Backend.Calls);
    }

    [Fact]
    public void A_new_back_end_takes_over_every_sound_where_it_is_and_the_old_one_is_released()
    {
        var r = new Rig();
        var music = r.Source(Tune, loop: true, group: MixerGroup.BGM);
        music.Play();
        r.F.Step(6);
        music.Pause();
        music.PlayOneShot(Half);

        var next = new RecordingAudioBackend();
        r.Audio.Backend = next;
        Assert.True(r.Backend.Disposed);
        // Voices keep their numbers. The paused music is started at its place, 6 frames or 0.1 s,
        // and then paused again, so the new back end ends up in the same state as the old one.
        Assert.Equal(["start 1 tune at 0.1 loop", "pause 1", "start 2 half at 0"], next.Calls);
    }

    [Fact]
    public void The_headless_back_end_keeps_the_same_time_and_frames_of_playback_allocate_nothing()
    {
        var f = new EngineFixture();
        var audio = AudioSystem.Of(f.Engine);
        Assert.IsType<NullAudioBackend>(audio.Backend);
        var o = f.Scene.Build("camera");
        var music = o.AddComponent<AudioSource>();
        var se = o.AddComponent<AudioSource>();
        f.Scene.Add(o);
        music.clip = Tune;
        music.loop = true;
        music.Play();
        se.clip = Half;
        se.Play();
        se.PlayOneShot(Half);
        // Warm-up frames, so that one-time allocations fall outside the measured stretch.
        f.Step(3);

        // This counter covers the current thread only, which is the one that steps the engine.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(20);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 23 frames in all, short of the 30 that would end the clip, so all three sounds run
        // throughout the measurement.
        Assert.Equal(23 * Frame, se.time, 4);
        Assert.True(music.isPlaying);
    }
}
