using System.Numerics;

namespace Minagiri;

/// <summary>Where the chosen leader stands when a battle or outing starts, by stage and side.</summary>
public static class LeaderStartPositions
{
    // Rows by StageNo + 3 (the jonson stage -3 to the town 3); columns taichi, honoka, aoi.
    static readonly Vector3[][] Rows =
    [
        [new(-14.1f, -4.54f, 142f), new(26.8f, -4.54f, 115.5f), new(26.8f, -0.6f, 115.5f)],
        [new(98f, -4.5f, 203f), new(98f, -4.5f, 182f), new(98f, -4.5f, 213f)],
        [new(-49f, -3.8f, 103f), new(-36f, -3.8f, 103f), new(-61f, -3.8f, 103f)],
        [new(32.5f, -4.3f, 37.5f), new(30f, -4.3f, -9f), new(68f, -4.3f, -5.5f)],
        [new(1f, 64.4f, 8f), new(-27f, 64.4f, 7.6f), new(-29f, 60.459f, 7f)],
        [new(50f, -2.85f, 98f), new(37f, -2.85f, 77f), new(57f, -2.85f, 79f)],
        [new(-7f, -4.3f, 93f), new(-7f, -4.3f, 93f), new(-7f, -4.3f, 93f)],
    ];

    /// <summary>The tutorial battle on the school: the three leaders start close to one another.</summary>
    static readonly Vector3[] Tutorial = [new(0f, 64.43475f, 11.5f), new(-22f, 64.43475f, 11.5f), new(-13f, 60.5164f, 11.5f)];

    /// <summary>The start of leader <paramref name="side"/> (0 taichi, 1 honoka, 2 aoi) on stage <paramref name="stageNo"/> (-3..3).</summary>
    public static Vector3 For(int stageNo, int side) => Rows[stageNo + 3][side];

    public static Vector3 ForTutorial(int side) => Tutorial[side];
}
