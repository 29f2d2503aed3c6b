using System.Reflection;
using Minagiri.Desktop.Input;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.UI;

/// <summary>
/// The names the button grid lays out and the window's keys press must be controls the scene builds,
/// or the layout and the keys silently miss them.
/// </summary>
public class ControlNamesTests
{
    /// <summary>
    /// Names of the grid whose screens are not built yet (the tutorial box and two buttons still to come) or that
    /// the screens place elsewhere (the settings and plain-video buttons keep clear of the morale bars and of
    /// the special stage's button). A screen that gets built takes its names off this list.
    /// </summary>
    static readonly string[] NotBuiltYet =
    [
        ControlNames.tuto, ControlNames.situgi, ControlNames.a1, ControlNames.a2, ControlNames.a3,
        ControlNames.InfoBt, ControlNames.ExitBt,
        ControlNames.SettingBt, ControlNames.watchads,
    ];

    static readonly string[] AllNames = typeof(ControlNames)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();

    /// <summary>What the scene builds under each control name: on the front menu, and what a battle adds.</summary>
    readonly record struct Built(bool LaidOut, bool Pressable);

    static readonly Lazy<Dictionary<string, Built>> Scene = new(() =>
    {
        var found = new Dictionary<string, Built>(StringComparer.Ordinal);
        using var game = HeadlessGame.Start();
        void Look()
        {
            foreach (var name in AllNames)
                if (!found.ContainsKey(name) && game.Find(name) is { } o)
                    found[name] = new(o.GetComponent<BuutonTransform>() != null,
                                      o.GetComponent<Button>() != null || o.GetComponent<PointerEvents>() != null);
        }
        Look();
        game.Click(ControlNames.gamestrat);
        game.Step(2);
        Look();
        return found;
    });

    [Fact]
    public void Every_laid_out_name_is_a_control_of_the_built_scene_on_the_grid()
    {
        var problems = new List<string>();
        foreach (var name in ButtonGrid.Names)
        {
            if (!AllNames.Contains(name)) problems.Add($"'{name}' is laid out but is no control name");
            bool built = Scene.Value.TryGetValue(name, out var o);
            if (NotBuiltYet.Contains(name))
            {
                if (built) problems.Add($"'{name}' is built now: take it off the not-built list");
                continue;
            }
            if (!built) problems.Add($"'{name}' is laid out but the scene has no such control");
            else if (!o.LaidOut) problems.Add($"'{name}' is built but not laid out on the grid");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_name_the_window_presses_is_a_pressable_control_of_the_built_scene()
    {
        var problems = new List<string>();
        var pressed = ControlMap.Held.Select(b => b.Control!)
            .Append(ControlMap.Pause.Control!).Append(ControlMap.Map.Control!)
            .Append(PauseScreen.Resume).Append(ControlNames.MapExit);
        foreach (var name in pressed)
        {
            if (!AllNames.Contains(name)) problems.Add($"'{name}' is pressed by the window but is no control name");
            if (!Scene.Value.TryGetValue(name, out var o)) problems.Add($"'{name}' is pressed by the window but the scene has no such control");
            else if (!o.Pressable) problems.Add($"'{name}' is pressed by the window but cannot be pressed");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_control_name_is_built_unless_its_screen_is_still_to_come()
    {
        var missing = AllNames.Where(n => !NotBuiltYet.Contains(n) && !Scene.Value.ContainsKey(n)).ToArray();
        Assert.Empty(missing);
    }
}
