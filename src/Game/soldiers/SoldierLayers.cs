namespace Minagiri;

/// <summary>The collision layers the soldiers tell apart, as the scene assigns them.</summary>
public static class SoldierLayers
{
    /// <summary>Ordinary items; a target on this layer is never attacked.</summary>
    public const int Default = 0;
    /// <summary>A soldier's weapon volume.</summary>
    public const int Weapon = 8;
    /// <summary>Obstacles that block gunfire.</summary>
    public const int Obstacle = 9;
    /// <summary>The leader's body.</summary>
    public const int Leader = 10;
    /// <summary>Strike volumes: the leader's knock-down attack, the soldiers' reach volumes.</summary>
    public const int KnockDown = 11;
    /// <summary>The leader's regular attack.</summary>
    public const int LeaderAttack = 12;
    /// <summary>Soldier bodies.</summary>
    public const int Soldier = 15;
    /// <summary>Objects thrown by the leader.</summary>
    public const int Thrown = 17;

    /// <summary>Layers a gunner's line of fire stops at: obstacles, the leader and soldier bodies (34304).</summary>
    public const int LineOfFireMask = (1 << Obstacle) | (1 << Leader) | (1 << Soldier);
}
