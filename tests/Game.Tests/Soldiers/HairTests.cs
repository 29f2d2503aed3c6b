/*
 * Checks how hair styles are handed out on a soldier's first frame. Styled gives each soldier five
 * hidden style objects, and one arena step makes the choice. The tests then compare HairNo, where
 * 0 means no style, with the objects that are active. One test looks at the spread over many
 * soldiers, the other at the cases that must never get a style.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests.Soldiers;

public class HairTests
{
    static HumanSc Styled(SoldierArena arena, int team, int heiNo, Vector3 at)
    {
        return arena.Soldier(team, heiNo, at, setUp: s =>
        {
            // The objects must exist before the soldier goes live, and all start hidden. They are
            // added in order, so style n is child n − 1, which the spread test relies on.
            var styles = new GameObject[5];
            for (int i = 0; i < 5; i++)
            {
                styles[i] = arena.Scene.Build("Hair" + (i + 1), s.transform);
                styles[i].SetActive(false);
            }
            (s.Hair1, s.Hair2, s.Hair3, s.Hair4, s.Hair5) = (styles[0], styles[1], styles[2], styles[3], styles[4]);
        });
    }

    [Fact]
    public void With_the_switch_on_about_half_wear_a_style_each_style_as_likely()
    {
        var arena = new SoldierArena(StageNumbers.Office, 3, seed: 5);
        arena.Director.MobHairSwitch = true;
        var soldiers = new List<HumanSc>();
        // The loop mixes both sides and the numbers 0 to 6, all of which may wear a style.
        for (int i = 0; i < 1000; i++) soldiers.Add(Styled(arena, i % 2 == 0 ? Sides.Honoka : Sides.Aoi, i % 7, new Vector3(i, 0f, 0f)));

        arena.Step();

        var counts = new int[6];
        foreach (var s in soldiers)
        {
            counts[s.HairNo]++;
            // Exactly the chosen style may be active; for HairNo 0 no n matches, so all five must
            // be hidden.
            for (int n = 1; n <= 5; n++)
                Assert.Equal(n == s.HairNo, s.transform.Children[n - 1].gameObject.activeSelf);
        }
        // Of 1000 soldiers about 500 go without, and the rest split into about 100 for each style.
        Assert.InRange(counts[0], 440, 560);
        for (int n = 1; n <= 5; n++) Assert.InRange(counts[n], 70, 130);
    }

    // side, number, switch, menu -> may wear a style
    [Theory]
    [InlineData(Sides.Taichi, 0, true, false)]
    [InlineData(Sides.Honoka, 7, true, false)]
    [InlineData(Sides.Honoka, 0, false, false)]
    [InlineData(Sides.Aoi, 0, true, true)]
    public void Only_honoka_and_aoi_rank_and_file_in_play_wear_styles(int team, int heiNo, bool hairSwitch, bool menu)
    {
        var arena = new SoldierArena(StageNumbers.Office, 3);
        arena.Director.MobHairSwitch = hairSwitch;
        if (menu) arena.Director.gamestance = 1;
        var soldiers = new List<HumanSc>();
        // With half of the allowed soldiers wearing a style, 40 without one by pure chance is
        // practically impossible.
        for (int i = 0; i < 40; i++) soldiers.Add(Styled(arena, team, heiNo, new Vector3(i, 0f, 0f)));

        arena.Step();

        Assert.All(soldiers, s => Assert.Equal(0, s.HairNo));
    }
}
