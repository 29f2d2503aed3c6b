namespace Minagiri.Platform;

/// <summary>
/// Keeps every sound's playback: which clips play, where they are and how loud, and tells the
/// <see cref="Backend"/> each change. Time advances at the end of every frame by the real frame time,
/// not the scaled one, so the music and the menu clicks go on while the game is paused. The first
/// source an engine plays adds this system to it.
/// </summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    /// <summary>A clip played over a source's own (PlayOneShot): it ends with its clip and is never looped.</summary>
    struct OneShot
    {
        public AudioSource Source;
        public AudioClip Clip;
        public int Voice;
        public float Position, VolumeScale, SentGain, SentPitch;
        public bool Paused;
    }

    readonly GameTime time;
    readonly List<AudioSource> started = new();
    OneShot[] shots = new OneShot[16];
    int shotCount;
    int lastVoice;
    IAudioBackend backend = new NullAudioBackend();

    public AudioSystem(GameTime time) => this.time = time;

    /// <summary>The engine's audio system, added on first use.</summary>
    public static AudioSystem Of(Engine engine)
    {
        var s = engine.GetSystem<AudioSystem>();
        if (s == null)
        {
            s = new AudioSystem(engine.Time);
            engine.AddSystem(s);
        }
        return s;
    }

    public AudioMixer Mixer { get; } = new();

    /// <summary>The clips of the game this engine runs, registered at start-up (none until then); the window makes their samples ahead of first play.</summary>
    public SoundBank Sounds { get; set; } = SoundBank.Empty;

    /// <summary>
    /// Where sound goes; headless by default. Giving another one moves every sound that is playing over
    /// to it, at its current place, and releases the old one.
    /// </summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, backend)) return;
            var old = backend;
            backend = value;
            foreach (var s in started)
            {
                backend.Start(s.Voice, s.clip!, s.Position, s.loop, s.SentGain, s.SentPitch);
                if (s.Paused) backend.Pause(s.Voice);
            }
            for (int i = 0; i < shotCount; i++)
            {
                ref var shot = ref shots[i];
                backend.Start(shot.Voice, shot.Clip, shot.Position, false, shot.SentGain, shot.SentPitch);
                if (shot.Paused) backend.Pause(shot.Voice);
            }
            old.Dispose();
        }
    }

    /// <summary>Sources whose clip has started (playing or paused).</summary>
    public int StartedCount => started.Count;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => shotCount;

    // ---- changes asked for by the sources ----

    internal void StartClip(AudioSource s)
    {
        s.Voice = ++lastVoice;
        s.Started = true;
        s.Paused = false;
        s.SentGain = Gain(s, 1f);
        s.SentPitch = s.pitch;
        s.PlayingIndex = started.Count;
        started.Add(s);
        backend.Start(s.Voice, s.clip!, s.Position, s.loop, s.SentGain, s.SentPitch);
    }

    internal void StopClip(AudioSource s)
    {
        if (!s.Started) return;
        backend.Stop(s.Voice);
        RemoveStarted(s);
    }

    internal void Seek(AudioSource s) => backend.Seek(s.Voice, s.Position);

    internal void SetPaused(AudioSource s, bool paused)
    {
        if (s.Started && s.Paused != paused)
        {
            s.Paused = paused;
            if (paused) backend.Pause(s.Voice); else backend.Resume(s.Voice);
        }
        for (int i = 0; i < shotCount; i++)
        {
            ref var shot = ref shots[i];
            if (shot.Source != s || shot.Paused == paused) continue;
            shot.Paused = paused;
            if (paused) backend.Pause(shot.Voice); else backend.Resume(shot.Voice);
        }
    }

    internal void StartOneShot(AudioSource s, AudioClip clip, float volumeScale)
    {
        if (shotCount == shots.Length) Array.Resize(ref shots, shots.Length * 2);
        ref var shot = ref shots[shotCount++];
        shot = new OneShot
        {
            Source = s,
            Clip = clip,
            Voice = ++lastVoice,
            VolumeScale = volumeScale,
            SentGain = Gain(s, volumeScale),
            SentPitch = s.pitch,
        };
        backend.Start(shot.Voice, clip, 0f, false, shot.SentGain, shot.SentPitch);
    }

    internal void StopOneShots(AudioSource s)
    {
        for (int i = shotCount - 1; i >= 0; i--)
            if (shots[i].Source == s) RemoveShot(i);
    }

    // ---- the frame ----

    public void EndFrame()
    {
        float dt = time.unscaledDeltaTime;
        float se = Mixer.Gain(MixerGroup.SE), bgm = Mixer.Gain(MixerGroup.BGM);

        // Backwards, so a source that ends can take the last one's slot without skipping anybody.
        for (int i = started.Count - 1; i >= 0; i--)
        {
            var s = started[i];
            var clip = s.clip!;
            if (!s.Paused)
            {
                s.Position += dt * s.pitch;
                if (s.Position >= clip.length)
                {
                    if (s.loop) s.Position %= clip.length;
                    else
                    {
                        backend.Stop(s.Voice);
                        RemoveStarted(s);
                        continue;
                    }
                }
            }
            float gain = s.volume * (s.outputGroup == MixerGroup.BGM ? bgm : se);
            if (gain != s.SentGain || s.pitch != s.SentPitch)
            {
                s.SentGain = gain;
                s.SentPitch = s.pitch;
                backend.SetLevel(s.Voice, gain, s.pitch);
            }
        }

        for (int i = shotCount - 1; i >= 0; i--)
        {
            ref var shot = ref shots[i];
            var source = shot.Source;
            if (!shot.Paused)
            {
                shot.Position += dt * source.pitch;
                if (shot.Position >= shot.Clip.length)
                {
                    RemoveShot(i);
                    continue;
                }
            }
            float gain = source.volume * shot.VolumeScale * (source.outputGroup == MixerGroup.BGM ? bgm : se);
            if (gain != shot.SentGain || source.pitch != shot.SentPitch)
            {
                shot.SentGain = gain;
                shot.SentPitch = source.pitch;
                backend.SetLevel(shot.Voice, gain, source.pitch);
            }
        }

        backend.Update();
    }

    /// <summary>The scene is going: every sound of it stops.</summary>
    public void SceneUnloading()
    {
        for (int i = started.Count - 1; i >= 0; i--) started[i].Stop();
        while (shotCount > 0) RemoveShot(shotCount - 1);
    }

    public void Dispose()
    {
        SceneUnloading();
        backend.Dispose();
    }

    float Gain(AudioSource s, float scale) => s.volume * scale * Mixer.Gain(s.outputGroup);

    void RemoveStarted(AudioSource s)
    {
        int i = s.PlayingIndex, last = started.Count - 1;
        var moved = started[last];
        started[i] = moved;
        moved.PlayingIndex = i;
        started.RemoveAt(last);
        s.PlayingIndex = -1;
        s.Started = false;
        s.Paused = false;
        s.Position = 0f;
    }

    void RemoveShot(int i)
    {
        backend.Stop(shots[i].Voice);
        shots[i] = shots[--shotCount];
        shots[shotCount] = default;
    }
}
