/*
 * Plays a town outing on a saved record that stands one knock-out short of a mission, then fells a
 * single soldier and checks the payment, the announcement and the fanfare together. The store is
 * filled before the game starts on it, and the same store is read back afterwards for the flag and
 * the stat.
 */
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Missions;

/// <summary>Missions paid in the game's own town as the player earns them.</summary>
public class TownMissionTests
{
    [Fact]
    public void The_tenth_knock_out_in_the_town_announces_its_mission_with_the_fanfare()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, 446);
        // Nine stored knock-outs make the next one 9 + 1 = 10, the value d.KO must show below.
        store.SetInt(ActivityCounters.AdvKOcount, 9);
        using var game = HeadlessGame.Start(store);
        var d = game.Director;
        d.StageNo = StageNumbers.Town;
        game.Click(ControlNames.gamestrat);
        game.Step(2);
        Assert.False(d.MissionText!.activeSelf);

        HumanSc? enemy = null;
        for (int frame = 0; frame < 600 && enemy == null; frame++)
        {
            game.Step();
            // The search ends at the first match; if 600 frames bring none, enemy stays null and
            // the next assertion fails.
            enemy = game.FindAll<HumanSc>().FirstOrDefault(s => s.team is >= 0 and <= 2 && s.team != s.playerteam && s.HeiNo <= 9 && !s.Death && !s.Muteki && !s.DownLock && s.ca == d);
        }
        Assert.NotNull(enemy);
        Assert.False(d.MissionText.activeSelf);
        enemy.GunDamage(100_000);

        Assert.Equal(10, d.KO);
        Assert.Equal(1, store.GetInt(MissionFlags.KocountADV10, 0));
        Assert.Equal(1, store.GetInt(Stats.Clash, 0));
        Assert.True(d.MissionText.activeSelf);
        Assert.Equal("アドベンチャーモードで１０人撃破達成！\nClash Lv 1上昇!", d.MissionText.GetComponentInChildren<Platform.UI.Text>(true)!.text);
        Assert.True(d.rappa!.isPlaying);
        Assert.Equal("次のクエスト 2回物を投げる", d.NextQuest!.text);
        Assert.StartsWith("EXP 0    Gold 1    Clash Lv 1", d.ADVexpgold!.text);
    }
}
