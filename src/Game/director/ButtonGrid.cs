/*
 * Holds the fixed layout data that BuutonTransform reads to place and scale a control, looked up
 * by the name of the object it sits on. TryGetCell gives the position in cells, which the caller
 * multiplies by the pixel size of one cell, so the same numbers serve every screen size.
 * GrowsWithButtonSize decides whether the stored button size is added to the control's scale when
 * it starts. Both tables are filled once, on type initialization, and the code here only reads
 * them afterwards.
 */
using System.Numerics;

namespace Minagiri;

/// <summary>
/// Where the laid-out controls stand on the screen grid of 20 × 20 cells, by object name, counted from
/// the bottom-left corner. Several names share a cell because they are never on screen together.
/// </summary>
public static class ButtonGrid
{
    /// <summary>
    /// Cells may be fractional, and X and Y scale separately: on a 1920 × 1080 screen a cell is 96
    /// × 54 pixels, so AtBt at (15.3, 5) lands at (1468.8, 270). Keys match case-sensitively, so an
    /// object renamed in the scene loses its place. A key entered twice raises no error; the later
    /// entry wins.
    /// </summary>
    static readonly Dictionary<string, Vector2> Cells = new(StringComparer.Ordinal)
    {
        [ControlNames.tuto] = new(10f, 4f),
        [ControlNames.Menu] = new(13f, 10f),
        [ControlNames.Logo] = new(13f, 17.5f),
        [ControlNames.Title] = new(13f, 14.8f),
        [ControlNames.NamePlate] = new(5f, 15.3f),
        [ControlNames.ADVexpgold] = new(5.5f, 18.8f),
        [ControlNames.NextQuest] = new(13.4f, 18.8f),
        [ControlNames.Diffical] = new(4f, 4f),
        [ControlNames.NowEasy] = new(4f, 4f),
        [ControlNames.Anaunsu] = new(10f, 12f),
        [ControlNames.Iteminfo] = new(3f, 14f),
        [ControlNames.MissionText] = new(10f, 13f),
        [ControlNames.playbt] = new(10f, 4f),
        [ControlNames.playerchangeDown] = new(3f, 10f),
        [ControlNames.playerchangeUp] = new(7f, 10f),
        [ControlNames.watchads] = new(18f, 3f),
        [ControlNames.Setting] = new(10f, 10f),
        [ControlNames.SettingBt] = new(16.6f, 18.3f),
        [ControlNames.MapExit] = new(18.6f, 18.3f),
        [ControlNames.WarpBt] = new(18.6f, 14f),
        [ControlNames.QuestBt] = new(16.9f, 14f),
        [ControlNames.MapBt] = new(18.6f, 10.5f),
        [ControlNames.SettingButton] = new(18.6f, 18f),
        [ControlNames.SyugyoBt] = new(18.6f, 16.2f),
        [ControlNames.WatchAdBt] = new(18.6f, 14.5f),
        [ControlNames.PauseButton] = new(18.6f, 18f),
        [ControlNames.Kekka] = new(10f, 10f),
        [ControlNames.ExitBt] = new(18.7f, 18.3f),
        [ControlNames.InfoBt] = new(18.7f, 18.3f),
        [ControlNames.situgi] = new(10f, 15f),
        [ControlNames.a1] = new(10f, 12f),
        [ControlNames.a2] = new(10f, 9f),
        [ControlNames.a3] = new(10f, 6f),
        [ControlNames.HpSlider] = new(10f, 3f),
        [ControlNames.MusouSlider] = new(10f, 1.5f),
        [ControlNames.Kocount] = new(7f, 4.5f),
        [ControlNames.HonokaSlider] = new(9f, 18.5f),
        [ControlNames.TaichiSlider] = new(3f, 18.5f),
        [ControlNames.AoiSlider] = new(15f, 18.5f),
        [ControlNames.Info] = new(10f, 17f),
        [ControlNames.CharaSetting] = new(15.9f, 10f),
        [ControlNames.ClothView] = new(15.9f, 10f),
        [ControlNames.Balance] = new(15.9f, 18.83f),
        [ControlNames.FixedJoystick] = new(3f, 4f),
        [ControlNames.AtBt] = new(15.3f, 5f),
        [ControlNames.HakBt] = new(17f, 2.2f),
        [ControlNames.JumpBt] = new(18.7f, 5f),
        [ControlNames.ItemBt] = new(17f, 7.8f),
        [ControlNames.CraftBt] = new(2f, 9f),
        [ControlNames.ReturnBt] = new(5f, 9f),
        [ControlNames.DefaltBt] = new(17f, 5f),
        [ControlNames.cXturn] = new(15.3f, 5f),
        [ControlNames.cXturn2] = new(18.7f, 5f),
        [ControlNames.cdown] = new(17f, 2.2f),
        [ControlNames.cYturn] = new(15.3f, 7.8f),
        [ControlNames.cYturn2] = new(15.3f, 2.2f),
        [ControlNames.cup] = new(17f, 7.8f),
        [ControlNames.AllKesu] = new(3.4f, 17f),
    };

    /// <summary>These grow with the stored button size on top of the grid scale: the leader's stick and action buttons.</summary>
    static readonly HashSet<string> Sized = new(StringComparer.Ordinal)
    {
        ControlNames.FixedJoystick, ControlNames.AtBt, ControlNames.HakBt, ControlNames.ItemBt, ControlNames.JumpBt,
    };

    /// <summary>Every name the grid lays out.</summary>
    public static IEnumerable<string> Names => Cells.Keys;

    /// <summary>
    /// On an unknown name this returns false and leaves the cell at (0, 0), the bottom-left corner,
    /// so test the result before using it. BuutonTransform then keeps the control's own position
    /// but still scales it.
    /// </summary>
    public static bool TryGetCell(string name, out Vector2 cell) => Cells.TryGetValue(name, out cell);

    /// <summary>
    /// BuutonTransform asks this once, in Start; a false answer makes its growth 0. Its Size method
    /// sets the growth without asking, so whoever calls Size chooses which controls grow.
    /// </summary>
    public static bool GrowsWithButtonSize(string name) => Sized.Contains(name);
}
