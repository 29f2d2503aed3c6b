using System.Numerics;

namespace Minagiri;

/// <summary>
/// Each stage as the front menu shows it: the banner's name, where the menu camera and the carousel row
/// stand (the row's depth is <c>FP</c>), the base soldier count and the captains per faction. The
/// names use the ideographic space.
/// </summary>
internal static class MenuStages
{
    public readonly record struct MenuStage(
        int StageNo, string Banner, float FP, Vector3 Camera, Vector3 Carousel, int Ninzuu, int Captains);

    static readonly MenuStage[] Stages =
    [
        new(-2, "激無双モード　温泉", 195f, new(61.6f, -1.8f, 194.2f), new(63f, -3.47f, 195f), 10, 5),
        new(-1, "激無双モード　体育館", 107f, new(-50.7f, -2.05f, 106f), new(-49f, -3.8f, 107f), 10, 5),
        new(0, "無双モード　オフィス", -0.4f, new(66.82f, -2.79f, -1.17f), new(68.2f, -4.5f, -0.4f), 10, 5),
        new(1, "無双モード　学校", 4.8f, new(-3.88f, 66.14f, 3.89f), new(-2.3f, 64.44f, 4.8f), 10, 5),
        new(2, "無双モード　プール", 82.2f, new(27.6f, -1.1f, 81.3f), new(29.24f, -2.85f, 82.2f), 10, 4),
        new(3, "アドベンチャーモード", 37.7f, new(-25.96f, -2.8f, 36.7f), new(-24.3f, -4.5f, 37.7f), 13, 0),
    ];

    /// <summary>The menu's view of a stage; false for the special stage, which the menu never shows.</summary>
    public static bool TryGet(int stageNo, out MenuStage stage)
    {
        foreach (var s in Stages)
        {
            if (s.StageNo != stageNo) continue;
            stage = s;
            return true;
        }
        stage = default;
        return false;
    }

    /// <summary>The banner name of a stage, empty for one the menu does not show.</summary>
    public static string Banner(int stageNo) => TryGet(stageNo, out var s) ? s.Banner : "";
}
