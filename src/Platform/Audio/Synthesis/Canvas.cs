namespace Minagiri.Platform.Audio;

/// <summary>
/// A clip being written. Voices add into it at any frame; on a looping tune a note that rings past the
/// end wraps round to the start, so the loop point has no gap and no cut-off tails.
/// </summary>
public readonly struct Canvas(float[] samples, bool wraps)
{
    public int Length => samples.Length;

    public void Add(int frame, float value)
    {
        if ((uint)frame < (uint)samples.Length) samples[frame] += value;
        else if (wraps) samples[((frame % samples.Length) + samples.Length) % samples.Length] += value;
    }
}
