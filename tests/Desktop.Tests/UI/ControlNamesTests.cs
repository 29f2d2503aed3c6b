using Minagiri.Desktop.Input;
using System.Reflection;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.UI;

/// <summary>
/// The names the button grid lays out and the window's keys press must be controls the scene builds,
/// or the layout and the keys silently miss them.
/// </summary>
public class ControlNamesTests
{
    /// <summary>
    /// Names of the grid whose screens are not built yet (the tutorial box, the quest and map buttons) or that
    /// the screens place elsewhere (the settings and plain-video buttons keep clear of the morale bars and of
    /// the special stage's button). A screen that gets built takes its names off this list.
    /// </summary>
    static readonly string[] NotBuiltYet =
    [
        ControlNames.tuto, ControlNames.situgi, ControlNames.a1, ControlNames.a2, ControlNames.a3,
        ControlNames.InfoBt, ControlNames.ExitBt,
        ControlNames.SettingBt, ControlNames.watchads,
        ControlNames.AllKesu,
    ];

    static readonly string[] AllNames = typeof(ControlNames)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();

    [Fact]
    public void Every_laid_out_name_is_a_control_of_the_built_scene_on_the_grid()
    {
        using var game = HeadlessGame.Start();
        var problems = new List<string>();
        foreach (var name in ButtonGrid.Names)
        {
            if (!AllNames.Contains(name)) problems.Add($"'{name}' is laid out but is no control name");
            var o = game.Find(name);
            if (NotBuiltYet.Contains(name))
            {
                if (o != null) problems.Add($"'{name}' is built now: take it off the not-built list");
                continue;
            }
            if (o == null) problems.Add($"'{name}' is laid out but the scene has no such control");
            else if (o.GetComponent<BuutonTransform>() == null) problems.Add($"'{name}' is built but not laid out on the grid");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_name_the_keys_press_is_a_pressable_control_of_the_built_scene()
    {
        using var game = HeadlessGame.Start();
        var problems = new List<string>();
        var pressed = ControlMap.Held.Concat(ControlMap.CraftHeld).Select(b => b.Control!).Append(ControlMap.Pause.Control!);
        foreach (var name in pressed)
        {
            if (NotBuiltYet.Contains(name)) continue;
            var o = game.Find(name);
            if (o == null) problems.Add($"'{name}' is pressed by a key but the scene has no such control");
            else if (o.GetComponent<Button>() == null && o.GetComponent<PointerEvents>() == null)
                problems.Add($"'{name}' is pressed by a key but cannot be pressed");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_control_name_is_built_unless_its_screen_is_still_to_come()
    {
        using var game = HeadlessGame.Start();
        var missing = AllNames.Where(n => !NotBuiltYet.Contains(n) && game.Find(n) == null).ToArray();
        Assert.Empty(missing);
    }
}
