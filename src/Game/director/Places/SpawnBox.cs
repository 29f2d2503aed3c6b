using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// One coordinate of a spawn draw: a float between <see cref="A"/> and <see cref="B"/> (either order),
/// or with <see cref="Whole"/> an integer from A towards B. On the office stage the side's morale pushes
/// the near end, so a side in high spirits spawns further forward.
/// </summary>
public readonly record struct SpawnRange(float A, float B, float MoraleShift = 0f, bool Whole = false)
{
    public float Draw(GameRandom random, int morale) =>
        Whole ? random.Range((int)A, (int)B) : random.Range(A + MoraleShift * morale, B);
}

/// <summary>A box soldiers appear in: x drawn first, then z, at a fixed floor height.</summary>
public readonly record struct SpawnBox(SpawnRange X, SpawnRange Z, float Height)
{
    public (float X, float Z) Draw(GameRandom random, int morale)
    {
        float x = X.Draw(random, morale);
        return (x, Z.Draw(random, morale));
    }
}

/// <summary>
/// The boxes one army may appear in, indexed by the draw that picks them. With more than one, a draw of
/// 0 up to the count picks the box, and the caller keeps the draw (as the soldier's kind, <c>ee</c>).
/// </summary>
public sealed class SpawnChoice(SpawnBox[] boxes)
{
    public IReadOnlyList<SpawnBox> Boxes => boxes;

    /// <summary>The box to draw in: the only one, or the one a fresh draw into <paramref name="pick"/> names.</summary>
    public SpawnBox Pick(GameRandom random, ref int pick)
    {
        if (boxes.Length == 1) return boxes[0];
        pick = random.Range(0, boxes.Length);
        return boxes[pick];
    }
}

/// <summary>
/// The boxes of one stage or town region: one choice for every side (the wild animals and the jonson side
/// too), or one for each school army.
/// </summary>
public sealed class SpawnRow(SpawnChoice? everyone, SpawnChoice?[] bySide)
{
    public SpawnChoice? For(int side) => everyone ?? ((uint)side < (uint)bySide.Length ? bySide[side] : null);
}
