namespace Minagiri.Desktop.Characters;

/// <summary>
/// A keyframed track of joint values over normalised time. Looping clips wrap from the last key back to
/// the first, so the cycle closes by construction; one-shot clips ease out of the first key and into the
/// last and hold it. Between keys a monotone cubic runs: smooth, but it never overshoots a held key, so a
/// pause in a swing stays a pause.
/// </summary>
sealed class Clip
{
    readonly float[] times;
    readonly float[] values;
    readonly int channels;

    public bool Loops { get; }

    public Clip(bool loops, int channels, params (float Time, float[] Values)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a clip needs a key", nameof(keys));
        Loops = loops;
        this.channels = channels;
        times = new float[keys.Length];
        values = new float[keys.Length * channels];
        for (int k = 0; k < keys.Length; k++)
        {
            if (keys[k].Values.Length != channels) throw new ArgumentException("key width", nameof(keys));
            if (k > 0 && keys[k].Time <= keys[k - 1].Time) throw new ArgumentException("keys must rise in time", nameof(keys));
            if (keys[k].Time < 0f || keys[k].Time > 1f || (loops && keys[k].Time >= 1f))
                throw new ArgumentException("key time outside the cycle", nameof(keys));
            times[k] = keys[k].Time;
            keys[k].Values.CopyTo(values, k * channels);
        }
    }

    public void Sample(float time, Span<float> output)
    {
        int n = times.Length;
        if (!float.IsFinite(time)) time = 0f;
        if (n == 1)
        {
            values.AsSpan(0, channels).CopyTo(output);
            return;
        }

        float t;
        int i;
        if (Loops)
        {
            t = time - MathF.Floor(time);
            if (t < times[0]) { t += 1f; i = n - 1; }
            else { i = n - 1; while (times[i] > t) i--; }
        }
        else
        {
            t = Math.Clamp(time, 0f, 1f);
            if (t <= times[0]) { values.AsSpan(0, channels).CopyTo(output); return; }
            if (t >= times[n - 1]) { values.AsSpan((n - 1) * channels, channels).CopyTo(output); return; }
            i = n - 2;
            while (times[i] > t) i--;
        }

        int i0 = Prev(i), i2 = Next(i), i3 = Next(i2);
        float t1 = times[i], t2 = KeyTimeAfter(i, i2);
        float t0 = t1 - Gap(i0, i), t3 = t2 + Gap(i2, i3);
        float span = t2 - t1;
        float u = (t - t1) / span;
        float u2 = u * u, u3 = u2 * u;
        float h00 = 2f * u3 - 3f * u2 + 1f, h10 = u3 - 2f * u2 + u, h01 = 3f * u2 - 2f * u3, h11 = u3 - u2;
        bool easeIn = !Loops && i == 0, easeOut = !Loops && i2 == n - 1;

        int b0 = i0 * channels, b1 = i * channels, b2 = i2 * channels, b3 = i3 * channels;
        for (int c = 0; c < channels; c++)
        {
            float p0 = values[b0 + c], p1 = values[b1 + c], p2 = values[b2 + c], p3 = values[b3 + c];
            float m1 = easeIn ? 0f : Tangent(p0, p1, p2, t1 - t0, span) * span;
            float m2 = easeOut ? 0f : Tangent(p1, p2, p3, span, t3 - t2) * span;
            output[c] = h00 * p1 + h10 * m1 + h01 * p2 + h11 * m2;
        }
    }

    int Prev(int i) => i > 0 ? i - 1 : Loops ? times.Length - 1 : 0;

    int Next(int i) => i < times.Length - 1 ? i + 1 : Loops ? 0 : i;

    float KeyTimeAfter(int i, int next) => next > i ? times[next] : times[next] + 1f;

    /// <summary>Time from key a to the following key b, across the wrap for loops.</summary>
    float Gap(int a, int b)
    {
        if (a == b) return 1f;
        float g = times[b] - times[a];
        return g > 0f ? g : g + 1f;
    }

    /// <summary>The slope through a key from its neighbours, zero at turning points and clamped so the curve stays monotone.</summary>
    static float Tangent(float before, float at, float after, float dtBefore, float dtAfter)
    {
        float s0 = (at - before) / dtBefore, s1 = (after - at) / dtAfter;
        if (s0 * s1 <= 0f) return 0f;
        float m = 0.5f * (s0 + s1);
        float limit = 3f * MathF.Min(MathF.Abs(s0), MathF.Abs(s1));
        return Math.Clamp(m, -limit, limit);
    }
}
