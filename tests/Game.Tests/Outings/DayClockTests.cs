using Minagiri.Platform;

namespace Minagiri.Tests.Outings;

/// <summary>The town's day clock through a whole day: its turns, the red dusk, the ghosts and the soldier base.</summary>
public class DayClockTests
{
    readonly record struct Moment(float L, bool Darkening, int Soldiers, bool Ghosts, float Sun, float Ambient, Color Sky);

    static Moment Now(TownOuting town)
    {
        var d = town.Director;
        return new Moment(d.L, d.lightbool, d.StageNoNinzuu, d.yurei1!.activeSelf, d.directional!.intensity,
            RenderWorld.Of(town.Game.Engine).settings.ambientIntensity, RenderWorld.Of(town.Game.Engine).settings.skyTint);
    }

    [Fact]
    public void The_clock_steps_by_5_every_41_frames_of_the_outing()
    {
        using var town = new TownOuting();
        var d = town.Director;
        Assert.Equal(600f, d.L);
        float before = d.L;
        int steps = 0;
        for (int frame = 0; frame < 41 * 6; frame++)
        {
            town.Game.Step();
            if (d.L != before) { steps++; Assert.Equal(before + 5f, d.L); before = d.L; }
        }
        Assert.Equal(6, steps);
    }

    [Fact]
    public void A_whole_day_turns_at_the_top_and_the_bottom_and_the_ghosts_walk_only_at_night()
    {
        using var town = new TownOuting();
        var d = town.Director;
        var ghosts = new[] { d.yurei1!, d.yurei2!, d.yurei3! };
        Assert.All(ghosts, g => Assert.False(g.activeSelf));

        var seen = new List<Moment>();
        for (int step = 0; step < 81 + 484; step++)
        {
            d.DayStep();
            seen.Add(Now(town));
        }

        // Up from 600 the clock turns after 81 steps, at 1005, and the day's soldier base is 18.
        Assert.Equal(new Moment(1005f, true, 18, false, 2f, 1f, new Color(0.8f, 0.8f, 0.8f, 1f)), seen[80]);
        Assert.Equal(1000f, seen[81].L);
        // The red dusk: on the way down, below 500 the sun and the sky redden.
        var dusk = seen.First(m => m.Darkening && m.L == 200f);
        Assert.Equal(new Color(200 * 0.0025f, 200 * 0.002f, 200 * 0.002f, 1f), dusk.Sky);
        Assert.Equal(0.8f, dusk.Sun, 4);
        // Down through 310..301 the morning base comes back, at 8 and below the ghosts walk and no one spawns.
        Assert.Equal((13, false), (seen.First(m => m.L == 305f).Soldiers, seen.First(m => m.L == 305f).Ghosts));
        var night = seen.First(m => m.L == 5f);
        Assert.Equal((0, true, 0.2f, 0.2f), (night.Soldiers, night.Ghosts, night.Sun, night.Ambient));
        Assert.Equal(new Color(5 * 0.002f, 5 * 0.002f, 5 * 0.002f, 1f), night.Sky);
        // The bottom turn at −205, then up again: the night lifts at 301..310 and the day base returns at 995.
        int bottom = seen.FindIndex(m => m.L == -205f);
        Assert.Equal(81 + 242 - 1, bottom);
        Assert.False(seen[bottom].Darkening);
        Assert.True(seen[bottom].Ghosts);
        var dawn = seen.Skip(bottom).First(m => m.L == 305f);
        Assert.Equal((13, false), (dawn.Soldiers, dawn.Ghosts));
        var rising = seen.Skip(bottom).First(m => m.L == 200f);
        Assert.Equal(new Color(200 * 0.002f, 200 * 0.002f, 200 * 0.002f, 1f), rising.Sky);
        Assert.Equal(18, seen.Skip(bottom).First(m => m.L == 995f).Soldiers);
        // A whole day is 484 steps from one top turn to the next.
        Assert.Equal(new Moment(1005f, true, 18, false, 2f, 1f, new Color(0.8f, 0.8f, 0.8f, 1f)), seen[80 + 484]);
    }

    [Fact]
    public void A_ghost_knocked_out_stays_gone_through_the_next_night()
    {
        using var town = new TownOuting();
        var d = town.Director;
        d.L = 10f;
        d.lightbool = true;
        d.DayStep();
        Assert.True(d.yurei2!.activeSelf);
        town.Game.Engine.Scene.Destroy(d.yurei2);
        town.Game.Step();
        (d.L, d.lightbool) = (300f, false);
        d.DayStep();
        Assert.False(d.yurei1!.activeSelf);
        (d.L, d.lightbool) = (10f, true);
        d.DayStep();
        Assert.True(d.yurei2.IsDestroyed);
        Assert.True(d.yurei1.activeSelf);
        Assert.Equal(0, town.Game.Engine.ErrorCount);
    }
}
