using Minagiri.Platform.Audio;

namespace Minagiri.Platform;

/// <summary>
/// A sound: mono float samples in [−1, 1] at <see cref="frequency"/> hertz. The samples are made the
/// first time someone asks for them, so a headless run that only plays, pauses and times sounds never
/// makes any; the length is known from the start.
/// </summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> data;

    /// <param name="render">Fills a zeroed buffer of exactly <see cref="samples"/> frames; called at most once.</param>
    public AudioClip(string name, float lengthSeconds, bool loop, Action<float[]> render)
    {
        if (!(lengthSeconds > 0f)) throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, "a clip lasts more than 0 s");
        this.name = name;
        samples = Math.Max(1, Synth.Frames(lengthSeconds));
        length = samples / (float)Synth.SampleRate;
        this.loop = loop;
        data = new Lazy<float[]>(() =>
        {
            var buffer = new float[samples];
            render(buffer);
            return buffer;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string name { get; }

    /// <summary>Seconds, exactly <see cref="samples"/> / <see cref="frequency"/>.</summary>
    public float length { get; }

    /// <summary>Frames of sound (one sample each: the clips are mono).</summary>
    public int samples { get; }

    public int frequency => Synth.SampleRate;
    public int channels => 1;

    /// <summary>Made to loop without a seam (the music); sources that play it usually loop too.</summary>
    public bool loop { get; }

    /// <summary>Whether the samples exist yet.</summary>
    public bool isGenerated => data.IsValueCreated;

    /// <summary>The samples, made now if they are not yet; safe to ask from several threads.</summary>
    public ReadOnlySpan<float> Data => data.Value;

    public override string ToString() => $"{name} ({length:0.###} s{(loop ? ", loop" : "")})";
}
