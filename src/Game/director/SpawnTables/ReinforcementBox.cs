namespace Minagiri;

/// <summary>Short ways to write the coordinates of the reinforcement tables.</summary>
public static class SpawnRanges
{
    /// <summary>A real draw between the bounds, both included, in the order given.</summary>
    public static SpawnRange Real(float from, float to) => new(from, to);

    /// <summary>A whole-number draw from <paramref name="from"/> towards <paramref name="to"/>, which is excluded.</summary>
    public static SpawnRange Int(int from, int to) => new(from, to, Whole: true);

    /// <summary>A real draw whose first bound is <paramref name="from"/> + morale × <paramref name="perMorale"/>: the office boxes widen as an army's morale rises.</summary>
    public static SpawnRange WithMorale(float from, float perMorale, float to) => new(from, to, MoraleShift: perMorale);
}

/// <summary>When a box makes its soldier the special kind (template 6).</summary>
public enum SpecialKind
{
    Never,
    Always,
    /// <summary>In the town's hot spring the strong bathers come only to a leader of Clash Lv above 70.</summary>
    AboveClash70,
}

/// <summary>Where a reinforcement appears: x and z drawn in that order, at a fixed height.</summary>
public readonly record struct ReinforcementBox(SpawnRange X, SpawnRange Z, float Height, SpecialKind Special = SpecialKind.Never);

/// <summary>
/// The boxes one army's reinforcements may appear in. With more than one, a draw of 0 up to the count
/// picks the box: 1 the first, 2 the second, 0 the last (a coin toss picks the first on 1). The draw is
/// kept as the next soldier's kind, which a box of the special kind then overrides.
/// </summary>
public sealed class ReinforcementRule(params ReinforcementBox[] boxes)
{
    public IReadOnlyList<ReinforcementBox> Boxes { get; } = boxes;

    /// <summary>The box a draw of <paramref name="draw"/> picks.</summary>
    public ReinforcementBox Pick(int draw) => Boxes[(draw + Boxes.Count - 1) % Boxes.Count];

    /// <summary>The same boxes with every special one switched to <paramref name="special"/>.</summary>
    public ReinforcementRule WithSpecial(SpecialKind special)
    {
        var copy = new ReinforcementBox[Boxes.Count];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = Boxes[i].Special == SpecialKind.Never ? Boxes[i] : Boxes[i] with { Special = special };
        return new ReinforcementRule(copy);
    }
}
