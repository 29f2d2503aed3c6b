namespace Minagiri.Platform;

/// <summary>
/// The game's seeded random numbers (xorshift128). Same seed, same game: tests and benchmarks replay exactly.
/// Range rules: integers exclude the upper bound, and with a &gt; b count down from a towards b
/// (a, a−1, …, b+1); floats include both ends.
/// </summary>
public sealed class GameRandom
{
    uint x, y, z, w;

    public GameRandom(int seed = 0) => SetSeed(seed);

    public void SetSeed(int seed)
    {
        // Spread the seed over the four words the way a linear congruential step does, so nearby seeds diverge.
        x = (uint)seed;
        y = x * 1812433253u + 1u;
        z = y * 1812433253u + 1u;
        w = z * 1812433253u + 1u;
        if ((x | y | z | w) == 0) w = 1;
    }

    public uint NextUInt()
    {
        uint t = x ^ (x << 11);
        x = y; y = z; z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    /// <summary>An integer from <paramref name="min"/> (included) towards <paramref name="max"/> (excluded).</summary>
    public int Range(int min, int max)
    {
        if (min == max) return min;
        if (min < max)
        {
            uint span = (uint)((long)max - min);
            return (int)(min + NextUInt() % span);
        }
        uint down = (uint)((long)min - max);
        return (int)(min - NextUInt() % down);
    }

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float value => (float)(NextUInt() / (double)uint.MaxValue);

    public System.Numerics.Vector2 insideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.Tau), r = MathF.Sqrt(value);
            return new System.Numerics.Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
