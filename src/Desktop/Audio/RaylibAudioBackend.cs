using System.Runtime.InteropServices;
using Minagiri.Platform;
using Raylib_cs;

namespace Minagiri.Desktop.Audio;

/// <summary>
/// Sound through raylib. Effects are raylib sounds made from the clip's samples, one alias per voice so
/// the same clip can overlap itself; music clips (the looping ones) are streams decoded from an
/// in-memory WAV, because only streams loop by themselves and can seek. A sound can only be sought
/// back to its start, which is all the game does (the rifle's one-second loop).
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>A seek this close to 0 restarts a sound; farther ones are left to run on.</summary>
    const float RestartWithin = 0.02f;

    sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool IsMusic, Loop, Paused;
    }

    readonly Dictionary<AudioClip, Sound> sounds = new();
    readonly Dictionary<AudioClip, (nint Data, int Length)> wavs = new();
    readonly Dictionary<int, Voice> voices = new();

    RaylibAudioBackend() { }

    /// <summary>
    /// Opens the sound device. Without one the game plays on silently on the headless back end, after
    /// one line in the log. With one, the bank's samples are made in the background so the first play
    /// of each clip doesn't stall a frame.
    /// </summary>
    public static IAudioBackend Create(ILog log, SoundBank bank)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warn("no sound device; playing without sound");
            return new NullAudioBackend();
        }
        Task.Run(bank.GenerateAll);
        return new RaylibAudioBackend();
    }

    public bool HasDevice => true;

    public void Start(int voice, AudioClip clip, float time, bool loop, float gain, float pitch)
    {
        var v = new Voice { IsMusic = clip.loop, Loop = loop };
        if (v.IsMusic)
        {
            var (data, length) = WavOf(clip);
            fixed (byte* type = ".wav\0"u8) v.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, length);
            v.Music.Looping = loop;
            Raylib.PlayMusicStream(v.Music);
            if (time > 0f) Raylib.SeekMusicStream(v.Music, time);
        }
        else
        {
            v.Sound = Raylib.LoadSoundAlias(SoundOf(clip));
            Raylib.PlaySound(v.Sound);
        }
        voices[voice] = v;
        SetLevel(voice, gain, pitch);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = true;
        if (v.IsMusic) Raylib.PauseMusicStream(v.Music); else Raylib.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = false;
        if (v.IsMusic) Raylib.ResumeMusicStream(v.Music); else Raylib.ResumeSound(v.Sound);
    }

    public void Seek(int voice, float time)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.IsMusic) Raylib.SeekMusicStream(v.Music, time);
        else if (time < RestartWithin)
        {
            Raylib.StopSound(v.Sound);
            Raylib.PlaySound(v.Sound);
            if (v.Paused) Raylib.PauseSound(v.Sound);
        }
    }

    public void SetLevel(int voice, float gain, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        // Raylib's volume is a plain factor; past 1 it clips, so the mixer's boost stops at full scale here.
        float volume = Math.Clamp(gain, 0f, 1f), speed = MathF.Max(pitch, 0.01f);
        if (v.IsMusic)
        {
            Raylib.SetMusicVolume(v.Music, volume);
            Raylib.SetMusicPitch(v.Music, speed);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.SetSoundPitch(v.Sound, speed);
        }
    }

    public void Update()
    {
        foreach (var v in voices.Values)
        {
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
            // A looped effect (rare: the music clips stream) starts over when raylib reports it done.
            else if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        }
    }

    public void Dispose()
    {
        foreach (int voice in voices.Keys.ToArray()) Stop(voice);
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        foreach (var (data, _) in wavs.Values) NativeMemory.Free((void*)data);
        wavs.Clear();
        Raylib.CloseAudioDevice();
    }

    Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Data)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples, // frames, not samples × channels
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            // Raylib copies the samples into the sound, so the managed buffer needn't outlive this call.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    /// <summary>The clip as a WAV in native memory; the stream decoder reads it for as long as the music plays, so it stays until the back end goes.</summary>
    (nint, int) WavOf(AudioClip clip)
    {
        if (wavs.TryGetValue(clip, out var wav)) return wav;
        var bytes = WavEncoder.Encode(clip.Data, clip.frequency);
        var data = (nint)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>((void*)data, bytes.Length));
        wav = (data, bytes.Length);
        wavs[clip] = wav;
        return wav;
    }
}
