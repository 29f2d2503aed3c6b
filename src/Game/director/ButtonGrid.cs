using System.Numerics;

namespace Minagiri;

/// <summary>
/// Where the laid-out controls stand on the screen grid of 20 × 20 cells, by object name, counted from
/// the bottom-left corner. Several names share a cell because they are never on screen together.
/// </summary>
internal static class ButtonGrid
{
    static readonly Dictionary<string, Vector2> Cells = new(StringComparer.Ordinal)
    {
        ["tuto"] = new(10f, 4f),
        ["Menu"] = new(13f, 10f),
        ["ADVexpgold"] = new(5.5f, 18.8f),
        ["NextQuest"] = new(14.5f, 18.8f),
        ["Diffical"] = new(4f, 4f),
        ["NowEasy"] = new(4f, 4f),
        ["Anaunsu"] = new(10f, 12f),
        ["Iteminfo"] = new(3f, 14f),
        ["MissionText"] = new(10f, 10f),
        ["playbt"] = new(10f, 4f),
        ["playerchange Down"] = new(3f, 10f),
        ["playerchange Up"] = new(7f, 10f),
        ["privacy"] = new(18.6f, 14f),
        ["watchads"] = new(18f, 3f),
        ["Setting"] = new(10f, 10f),
        ["SettingBt"] = new(16.6f, 18.3f),
        ["MapExit"] = new(18.6f, 18.3f),
        ["WarpBt"] = new(18.6f, 14f),
        ["QuestBt"] = new(18.6f, 10.5f),
        ["MapBt"] = new(18.6f, 10.5f),
        ["SettingButton"] = new(18.6f, 18f),
        ["PauseButton"] = new(18.6f, 18f),
        ["Kekka"] = new(10f, 10f),
        ["ExitBt"] = new(18.7f, 18.3f),
        ["InfoBt"] = new(18.7f, 18.3f),
        ["situgi"] = new(10f, 15f),
        ["a1"] = new(10f, 12f),
        ["a2"] = new(10f, 9f),
        ["a3"] = new(10f, 6f),
        ["HpSlider"] = new(10f, 3f),
        ["MusouSlider"] = new(10f, 1.5f),
        ["Kocount"] = new(7f, 4.5f),
        ["HonokaSlider"] = new(9f, 18.5f),
        ["TaichiSlider"] = new(3f, 18.5f),
        ["AoiSlider"] = new(15f, 18.5f),
        ["Info"] = new(10f, 17f),
        ["CharaSetting"] = new(15.9f, 10f),
        ["ClothView"] = new(15.9f, 10f),
        ["Balance"] = new(15.9f, 18.83f),
        ["Fixed Joystick"] = new(3f, 4f),
        ["AtBt"] = new(15.3f, 5f),
        ["HakyoBt"] = new(17f, 2.2f),
        ["Jump"] = new(18.7f, 5f),
        ["LayUpBt"] = new(17f, 7.8f),
        ["CraftBt"] = new(2f, 9f),
        ["ReturnBt"] = new(5f, 9f),
        ["DefaltBt"] = new(17f, 5f),
        ["cXturn"] = new(15.3f, 5f),
        ["cXturn2"] = new(18.7f, 5f),
        ["cdown"] = new(17f, 2.2f),
        ["cYturn"] = new(15.3f, 7.8f),
        ["cYturn2"] = new(15.3f, 2.2f),
        ["cup"] = new(17f, 7.8f),
        ["AllKesu"] = new(7f, 15f),
    };

    /// <summary>These grow with the stored button size on top of the grid scale: the leader's stick and action buttons.</summary>
    static readonly HashSet<string> Sized = new(StringComparer.Ordinal) { "Fixed Joystick", "AtBt", "HakyoBt", "Jump", "LayUpBt" };

    public static bool TryGetCell(string name, out Vector2 cell) => Cells.TryGetValue(name, out cell);

    public static bool GrowsWithButtonSize(string name) => Sized.Contains(name);
}
