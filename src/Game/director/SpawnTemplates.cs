namespace Minagiri;

/// <summary>
/// Which of an army's six templates a reinforcement copies, by its drawn kind. Kinds run from 0 up to
/// the battle difficulty, so the gym and the hot spring, fought at up to 9 and 11, come back round to
/// the stronger templates; −1 is the strong bather of the hot spring.
/// </summary>
public static class SpawnTemplates
{
    public const int SpecialKind = -1;

    /// <summary>Template number 1 to 6 for kind <paramref name="ee"/>.</summary>
    public static int Number(int ee) => ee switch
    {
        SpecialKind => 6,
        0 or 1 or 6 => 1,
        2 or 7 => 2,
        3 or 8 => 3,
        4 or 9 => 4,
        _ => 5,
    };

    /// <summary>The kind drawn for a reinforcement: 0..5 in the town, 0 up to the battle difficulty elsewhere.</summary>
    public const int TownKinds = 6;
}
