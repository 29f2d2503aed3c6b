/*
 * Checks the control bindings in ControlMap against the table printed in README.md and against
 * each other, so that no key does two jobs. The readme is read from the repository, so its test
 * needs the source tree above the folder it runs in.
 */
using Minagiri.Desktop.Input;

namespace Minagiri.Tests.Input;

public class ControlTableTests
{
    [Fact]
    public void The_readme_controls_table_is_the_mapping_written_out()
    {
        var readme = File.ReadAllLines(Path.Combine(RepoRoot(), "README.md"));
        int start = Array.IndexOf(readme, "| action | keyboard / mouse | gamepad |");
        Assert.True(start >= 0, "README.md has no controls table");
        // The table ends at the first line without a leading bar, and every row must match in text
        // and order.
        var table = readme.Skip(start).TakeWhile(l => l.StartsWith('|')).ToArray();
        Assert.Equal(ControlMap.ReadmeTable().ToArray(), table);
    }

    [Fact]
    public void No_two_actions_and_no_movement_key_share_a_key()
    {
        var keys = ControlMap.Held.Concat(ControlMap.CraftHeld)
            .Append(ControlMap.Pause).Append(ControlMap.Map).Append(ControlMap.FullScreen).Append(ControlMap.Overlay)
            .Select(b => b.Key).ToArray();
        Assert.Equal(keys.Length, keys.Distinct().Count());
        Assert.Empty(keys.Intersect([Raylib_cs.KeyboardKey.W, Raylib_cs.KeyboardKey.A, Raylib_cs.KeyboardKey.S, Raylib_cs.KeyboardKey.D]));
    }

    [Fact]
    public void Every_held_control_has_its_own_key_and_pad_button()
    {
        Assert.Equal(ControlMap.Held.Length, ControlMap.Held.Select(b => b.Key).Distinct().Count());
        Assert.Equal(ControlMap.Held.Length, ControlMap.Held.Select(b => b.Button).Distinct().Count());
        // Button is nullable, and a held control without one throws here.
        Assert.All(ControlMap.Held, b => Assert.Equal(ControlMap.PadName(b.Button!.Value), b.PadText));
    }

    static string RepoRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file; Parent is
        // null above the root, which ends the search.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Minagiri.sln"))) return d.FullName;
        throw new InvalidOperationException("no Minagiri.sln above the test's folder");
    }
}
