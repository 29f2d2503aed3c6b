/*
 * Starts the tutorial battle from the front menu once for each of three leader numbers, then
 * compares two tallies of captains. One is counted from the scene by team, taking active captains
 * with at least 1 hp; the other is the director's three counters.
 */
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Lessons;

/// <summary>The tutorial battle fields the captains its counters announce, whichever leader is chosen.</summary>
public class TutorialBattleFieldTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void Each_army_fields_exactly_the_captains_its_counter_shows(int chara)
    {
        var store = new MemoryKeyValueStore();
        // Stored before the start, so the menu opens at the step whose start button leads into the
        // tutorial battle.
        store.SetInt(Tutorial.play, TutorialStep.GameStart);
        using var game = HeadlessGame.Start(store, seed: 4);
        game.Step(2);
        game.Director.SettingCharaNo = chara;
        game.Click(ControlNames.gamestrat);
        game.Step(30);

        var d = game.Director;
        Assert.Equal(TutorialStep.Look, store.GetInt(Tutorial.play, 0));
        var standing = game.FindAll<HumanSc>()
            .Where(s => s.gameObject.activeInHierarchy && s.HeiNo == HumanSc.CaptainHeiNo && s.hp >= 1)
            .GroupBy(s => s.team).ToDictionary(g => g.Key, g => g.Count());
        // Pinned to one each first, so the comparison below cannot pass on two tallies that agree
        // at zero.
        Assert.Equal((1, 1, 1), (d.TaiSinei, d.HonSinei, d.AoiSinei));
        // A team with no living captain has no group and reads as 0, so a missing army fails as 0
        // against 1.
        Assert.Equal((d.TaiSinei, d.HonSinei, d.AoiSinei),
            (standing.GetValueOrDefault(Sides.Taichi), standing.GetValueOrDefault(Sides.Honoka), standing.GetValueOrDefault(Sides.Aoi)));
    }
}
