using Minagiri.Platform;

namespace Minagiri;

/// <summary>The battle banner's texts and colours for captains falling and morale rising.</summary>
public static class BattleBanners
{
    /// <summary>Half-transparent: red for a blow against the player, blue for one for them.</summary>
    public static readonly Color OwnLoss = new(1f, 0f, 0f, 0.4f), EnemyLoss = new(0f, 0f, 1f, 0.4f);

    /// <summary>The last of the player's captains has fallen.</summary>
    public static readonly Color Defeat = new(1f, 0f, 0f, 1f);

    /// <summary>Morale rising: green for the player's army, yellow for another, red for the jonson side.</summary>
    public static readonly Color OwnMorale = new(0f, 1f, 0f, 0.4f), OtherMorale = new(1f, 1f, 0f, 0.4f), JonsonMorale = new(1f, 0f, 0f, 0.4f);

    public const string AllOwnCaptainsDown = "味方の親衛隊長がすべてやられました！";

    /// <summary>The side a captain report code stands for: 10 honoka, 11 taichi, 12 aoi, 14 jonson; −1 for any other code.</summary>
    public static int SideOfCaptainCode(int code) => code switch
    {
        10 => Sides.Honoka,
        11 => Sides.Taichi,
        12 => Sides.Aoi,
        14 => Sides.Jonson,
        _ => -1,
    };

    // By side: taichi, honoka, aoi, (animals), jonson.
    static readonly string[] CaptainFell =
    [
        "たいち軍親衛隊長が撃破！たいち軍あと", "ほのか軍親衛隊長が撃破！ほのか軍あと", "あおい軍親衛隊長が撃破！あおい軍あと", "",
        "ジョンソン軍親衛隊長が撃破！ジョンソン軍あと",
    ];

    static readonly string[] ArmyGone =
    [
        "たいち軍親衛隊長が撃破!たいち軍消滅！", "ほのか軍親衛隊長が撃破!ほのか軍消滅！", "あおい軍親衛隊長が撃破!あおい軍消滅！",
    ];

    static readonly string[] MoraleRose =
    [
        "たいち軍士気上昇！たいち軍士気", "ほのか軍士気上昇！ほのか軍士気", "あおい軍士気上昇！あおい軍士気", "",
        "ジョンソン軍士気上昇！ジョンソン軍士気",
    ];

    /// <summary>"A captain of this army fell; so many are left."</summary>
    public static string CaptainFallen(int side, int standing) => CaptainFell[side] + standing + "人";

    /// <summary>"A captain of this school army fell; the army is gone."</summary>
    public static string Annihilated(int side) => ArmyGone[side];

    public static string MoraleRising(int side, int morale) => MoraleRose[side] + morale;
}
