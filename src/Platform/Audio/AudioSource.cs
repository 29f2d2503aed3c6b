namespace Minagiri.Platform;

/// <summary>
/// Plays a clip through one of the mixer's groups. The rules the game relies on:
/// <list type="bullet">
/// <item><see cref="Play"/> starts the clip at <see cref="time"/> (0 unless set); on a playing source it
/// starts again from 0; on a paused one it carries on where it stopped.</item>
/// <item>A clip that is not looped stops by itself at its end and its time goes back to 0.</item>
/// <item><see cref="Pause"/> holds the clip and its one-shots; <see cref="Stop"/> ends them all and rewinds.</item>
/// <item>Time runs on the real clock, so sound goes on while the game stands at time scale 0.</item>
/// <item>A source plays only while its object is in the scene and active; deactivating it stops it, and
/// with <see cref="playOnAwake"/> it starts each time the object comes live.</item>
/// </list>
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? clipValue;
    float volumeValue = 1f, pitchValue = 1f;
    AudioSystem? system;
    bool live;

    // Playback of the clip, kept here and advanced by the audio system.
    internal bool Started, Paused;
    internal float Position;
    internal int Voice;
    internal float SentGain, SentPitch;
    /// <summary>Slot in the audio system's list of started sources, −1 otherwise.</summary>
    internal int PlayingIndex = -1;

    /// <summary>The clip <see cref="Play"/> plays; giving another one stops the current one.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            if (Started) Stop();
            clipValue = value;
            Position = 0f;
        }
    }

    public bool loop { get; set; }

    /// <summary>Level of this source, 0 to 1, before the group's level.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Speed of playback, 0 to 3; it raises the pitch and shortens the clip alike.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = Math.Clamp(value, 0f, 3f);
    }

    public MixerGroup outputGroup { get; set; } = MixerGroup.SE;

    /// <summary>Starts the clip whenever the object comes live (the stage music, ambient loops).</summary>
    public bool playOnAwake { get; set; }

    /// <summary>The clip has started and is not paused.</summary>
    public bool isPlaying => Started && !Paused;

    /// <summary>Seconds into the clip. Setting it moves a playing clip at once; it stays within the clip.</summary>
    public float time
    {
        get => Position;
        set
        {
            if (clipValue == null || float.IsNaN(value)) return;
            Position = Math.Clamp(value, 0f, MathF.BitDecrement(clipValue.length));
            if (Started) System.Seek(this);
        }
    }

    public void Play()
    {
        if (clipValue == null || !Playable) return;
        if (Started && Paused)
        {
            UnPause();
            return;
        }
        if (Started)
        {
            System.StopClip(this);
            Position = 0f;
        }
        System.StartClip(this);
    }

    public void Stop()
    {
        system?.StopClip(this);
        system?.StopOneShots(this);
        Position = 0f;
    }

    public void Pause() => system?.SetPaused(this, true);

    public void UnPause() => system?.SetPaused(this, false);

    /// <summary>Plays <paramref name="oneShot"/> over whatever this source is playing, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!Playable) return;
        System.StartOneShot(this, oneShot, Math.Clamp(volumeScale, 0f, 1f));
    }

    AudioSystem System => system ??= AudioSystem.Of(Engine);

    // In the scene and active. Checked directly rather than waiting for the live notice, which comes
    // after the Awake of the object's behaviours, so a behaviour may start its sound in Awake.
    bool Playable => gameObject.IsRegistered && gameObject.activeInHierarchy && !gameObject.IsDestroyed;

    internal override void OnLiveChanged(bool isLive)
    {
        if (live == isLive) return;
        live = isLive;
        if (!isLive) Stop();
        else if (playOnAwake) Play();
    }
}
