namespace Minagiri;

/// <summary>
/// Each stage as the front menu shows it: the banner's name, the base soldier count and the captains per
/// faction (where the menu camera and the carousel row stand is in <see cref="FixedPlaces.MenuViews"/>).
/// The names use the ideographic space.
/// </summary>
internal static class MenuStages
{
    public readonly record struct MenuStage(
        int StageNo, string Banner, int Ninzuu, int Captains);

    static readonly MenuStage[] Stages =
    [
        new(-2, "激無双モード　温泉", 10, 5),
        new(-1, "激無双モード　体育館", 10, 5),
        new(0, "無双モード　オフィス", 10, 5),
        new(1, "無双モード　学校", 10, 5),
        new(2, "無双モード　プール", 10, 4),
        new(3, "アドベンチャーモード", 13, 0),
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
