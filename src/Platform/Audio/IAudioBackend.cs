namespace Minagiri.Platform;

/// <summary>
/// Where the sound goes. The <see cref="AudioSystem"/> keeps the playback state (what plays, where,
/// how loud) and tells the back end each change as it happens. Each playback is a voice with its own
/// number: a source's clip gets a new voice every time it starts, and so does every one-shot. After
/// <see cref="Stop"/> the number is never used again.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Whether sound reaches a device; false for the headless back end and a window without one.</summary>
    bool HasDevice { get; }

    /// <summary>Starts a voice <paramref name="time"/> seconds into <paramref name="clip"/>.</summary>
    void Start(int voice, AudioClip clip, float time, bool loop, float gain, float pitch);

    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void Seek(int voice, float time);

    /// <summary>New linear gain (source volume × group level) or pitch of a playing voice.</summary>
    void SetLevel(int voice, float gain, float pitch);

    /// <summary>Once per frame, after the frame's changes (streams refill their buffers here).</summary>
    void Update();
}

/// <summary>The headless back end: no device, nothing to do; the audio system still keeps time.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool HasDevice => false;
    public void Start(int voice, AudioClip clip, float time, bool loop, float gain, float pitch) { }
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void Seek(int voice, float time) { }
    public void SetLevel(int voice, float gain, float pitch) { }
    public void Update() { }
    public void Dispose() { }
}
