using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// One coordinate of a spawn box: a draw between two bounds, whole-numbered (upper bound excluded) or
/// real (both included), in the order given, so a box may count down. The first bound may move with the
/// faction's morale: the office boxes widen as an army's morale rises.
/// </summary>
public readonly record struct SpawnDraw(float From, float To, bool Whole = false, float FromPerMorale = 0f)
{
    public static SpawnDraw Real(float from, float to) => new(from, to);
    public static SpawnDraw Int(int from, int to) => new(from, to, Whole: true);

    /// <summary>A real draw whose first bound is <paramref name="from"/> + morale × <paramref name="perMorale"/>.</summary>
    public static SpawnDraw WithMorale(float from, float perMorale, float to) => new(from, to, FromPerMorale: perMorale);

    public float Draw(GameRandom random, int morale) =>
        Whole ? random.Range((int)From, (int)To) : random.Range(morale * FromPerMorale + From, To);
}

/// <summary>When a box makes its soldier the special kind (template 6).</summary>
public enum SpecialKind
{
    Never,
    Always,
    /// <summary>In the town's hot spring the strong bathers come only to a leader of Clash Lv above 70.</summary>
    AboveClash70,
}

/// <summary>Where a new soldier appears: x and z drawn in that order, at a fixed height.</summary>
public readonly record struct SpawnBox(SpawnDraw X, SpawnDraw Z, float Height, SpecialKind Special = SpecialKind.Never);

/// <summary>
/// The boxes one faction may spawn in. With more than one, a draw of 0 up to the count picks the box:
/// 1 the first, 2 the second, 0 the last (a coin toss picks the first on 1). The draw is kept as the
/// next soldier's kind, which a box of the special kind then overrides.
/// </summary>
public sealed class SpawnRule(params SpawnBox[] boxes)
{
    public IReadOnlyList<SpawnBox> Boxes { get; } = boxes;

    /// <summary>The box a draw of <paramref name="draw"/> picks.</summary>
    public SpawnBox Pick(int draw) => Boxes[(draw + Boxes.Count - 1) % Boxes.Count];

    /// <summary>The same boxes with every special one switched to <paramref name="special"/>.</summary>
    public SpawnRule WithSpecial(SpecialKind special)
    {
        var copy = new SpawnBox[Boxes.Count];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = Boxes[i].Special == SpecialKind.Never ? Boxes[i] : Boxes[i] with { Special = special };
        return new SpawnRule(copy);
    }
}
