using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// One coordinate of a respawn draw: a float between <see cref="A"/> and <see cref="B"/> (either order),
/// or with <see cref="Whole"/> an integer from A towards B. On the office stage the side's morale pushes
/// the near end, so a side in high spirits spawns further forward.
/// </summary>
public readonly record struct SpawnRange(float A, float B, float MoraleShift = 0f, bool Whole = false)
{
    public float Draw(GameRandom random, int morale) =>
        Whole ? random.Range((int)A, (int)B) : random.Range(A + MoraleShift * morale, B);
}

/// <summary>A box soldiers come back in: where x and z are drawn, and the floor height.</summary>
public readonly record struct SpawnBox(SpawnRange X, SpawnRange Z, float Height);

/// <summary>
/// The respawn boxes of one region (or stage) for one side, or for every side when <see cref="Side"/> is
/// <see cref="AllSides"/>. A row with several boxes draws one of them first ("pick n") and remembers
/// the pick in the soldier's <c>ee</c>.
/// </summary>
public sealed record SpawnRow(int Key, int Side, params SpawnBox[] Boxes)
{
    public const int AllSides = -1;

    /// <summary>Draws a point: the pick (when there is a choice), then x, then z.</summary>
    public (float x, float z, float y) Draw(GameRandom random, int morale, ref int pick)
    {
        var box = Boxes[0];
        if (Boxes.Length > 1)
        {
            pick = random.Range(0, Boxes.Length);
            box = Boxes[pick];
        }
        float x = box.X.Draw(random, morale);
        float z = box.Z.Draw(random, morale);
        return (x, z, box.Height);
    }

    /// <summary>The row for the key and side, or null when the table has none (the soldier keeps its last point).</summary>
    public static SpawnRow? Find(SpawnRow[] rows, int key, int side)
    {
        foreach (var row in rows)
            if (row.Key == key && (row.Side == side || row.Side == AllSides)) return row;
        return null;
    }
}
