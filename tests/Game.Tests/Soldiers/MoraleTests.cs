/*
 * Checks how knock-outs move morale between the sides and what else a captain's fall sets off.
 * Simple cases call sikiUp directly and compare the director's values before and after. The
 * captain test goes the whole way from the leader's shot to counters, territory, slider and banner
 * text, part of it two seconds later. The last test checks that the leader's strikes spare its own
 * side in battle but not in the town.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Soldiers;

public class MoraleTests
{
    /// <summary>
    /// Any side not listed falls through to Jonson's morale, so the animals, which have none, must
    /// be kept out by the caller.
    /// </summary>
    static int Morale(camera d, int side) => side switch
    {
        Sides.Taichi => d.TaichiSiki,
        Sides.Honoka => d.HonokaSiki,
        Sides.Aoi => d.AoiSiki,
        _ => d.JonsonSiki,
    };

    // loser side, number, knocking side -> change of the loser's and of the knocker's morale
    [Theory]
    [InlineData(Sides.Taichi, 3, Sides.Aoi, -3, 3)]
    [InlineData(Sides.Aoi, 10, Sides.Taichi, -70, 70)]
    [InlineData(Sides.Jonson, 10, Sides.Honoka, -70, 70)]
    [InlineData(Sides.Honoka, 5, Sides.Animals, -3, 0)]    // the animals have no morale to gain
    public void A_knock_out_moves_morale_between_the_two_sides(int loser, int heiNo, int knocker, int lost, int won)
    {
        var arena = new SoldierArena(StageNumbers.Office, 3, leaderTeam: Sides.Honoka);
        var s = arena.Soldier(loser, heiNo, Vector3.Zero);
        arena.Step();
        var d = arena.Director;
        // Both values are read after the first frame, so only the change made by sikiUp is
        // compared. A captain, number 10, moves 70 points; the other numbers tried move 3.
        int loserBefore = Morale(d, loser), knockerBefore = knocker == Sides.Animals ? 0 : Morale(d, knocker);

        s.sikiUp(knocker);

        Assert.Equal(loserBefore + lost, Morale(d, loser));
        if (knocker != Sides.Animals) Assert.Equal(knockerBefore + won, Morale(d, knocker));
    }

    [Fact]
    public void Morale_does_not_move_in_the_town()
    {
        var arena = new SoldierArena(StageNumbers.Town, 3);
        var s = arena.Soldier(Sides.Aoi, 10, Vector3.Zero);
        arena.Step();

        s.sikiUp(Sides.Honoka);

        // Both sides keep the starting 200 even though a captain fell.
        Assert.Equal((200, 200), (arena.Director.AoiSiki, arena.Director.HonokaSiki));
    }

    [Fact]
    public void A_captain_felled_by_the_leader_counts_recounts_and_hands_over_its_territory()
    {
        var arena = new SoldierArena(StageNumbers.Jonson, 3, leaderTeam: Sides.Honoka);
        var d = arena.Director;
        // The area belongs to Jonson beforehand and the captain is tied to it by JonsonAreaNo, so
        // the change of owner can only come from the fall.
        d.Area[9] = Sides.Jonson;
        var banner = arena.Scene.Build("InfoT");
        // The banner needs an Image on itself and a Text in a child, since both colour and wording
        // are checked.
        banner.AddComponent<Image>();
        var text = arena.Scene.Build("text", banner.transform).AddComponent<Text>();
        arena.Scene.Add(banner);
        d.InfoT = banner;
        var bar = arena.Scene.Build("HonokaSikiSli");
        var slider = arena.Scene.Build("slider", bar.transform).AddComponent<Slider>();
        // The range must reach above the expected 270, or the slider could not show it.
        slider.maxValue = 800f;
        arena.Scene.Add(bar);
        d.HonokaSikiSli = bar;

        var captain = arena.Soldier(Sides.Jonson, 10, Vector3.Zero, setUp: s => s.JonsonAreaNo = 9);
        // A second captain keeps the army standing, so the recount gives 1 and the report speaks
        // of one left.
        arena.Soldier(Sides.Jonson, 10, new Vector3(30f, 0f, 0f));
        arena.Step();

        captain.GunDamage(captain.hp);

        Assert.True(captain.Death);
        Assert.Equal(200 - 70, d.JonsonSiki);
        Assert.Equal(200 + 70, d.HonokaSiki);
        Assert.Equal(270f, slider.value);
        Assert.Equal(1, d.KO);
        Assert.Equal(1, arena.Store.GetInt(ActivityCounters.taichoKO, 0));
        Assert.Equal(1, d.JonsonSinei);               // the other captain still stands
        Assert.Equal(Sides.Honoka, d.Area[9]);
        Assert.Equal(("東棟トイレ", "ほのか"), (captain.sd, captain.nana));
        // The director's report of the fall comes first; the capture follows 2 seconds later.
        Assert.Equal("ジョンソン軍親衛隊長が撃破！ジョンソン軍あと1人", text.text);

        // The capture message replaces the report only after this delay, so the order of the two
        // checks matters.
        arena.Wait(2f);

        Assert.Equal("ほのか軍 東棟トイレ を占拠!", text.text);
        Assert.Equal(new Color(0f, 1f, 0f, 0.4f), banner.GetComponent<Image>()!.color);
        Assert.InRange(d.TextTime, 100, 120);   // the banner counts down from 120
    }

    [Fact]
    public void The_leaders_own_soldiers_are_not_hurt_by_its_attacks_in_battle_but_are_in_the_town()
    {
        // The same touch is tried in both stages, so the stage alone decides between no damage and
        // the loss of 10.
        foreach (var (stage, hurt) in new[] { (StageNumbers.Office, false), (StageNumbers.Town, true) })
        {
            var arena = new SoldierArena(stage, 3, leaderTeam: Sides.Honoka);
            arena.Leader.AtPoint = 10;
            var own = arena.Soldier<TouchableSoldier>(Sides.Honoka, 6, Vector3.Zero);
            arena.Step();
            int before = own.hp;
            // The strike hangs under the leader and lies on its attack layer, which makes it the
            // leader's own.
            var strike = arena.Scene.Build("AtCollider", arena.Leader.transform);
            strike.layer = Layers.LeaderAttack;
            var volume = strike.AddComponent<BoxCollider>();
            volume.isTrigger = true;
            arena.Scene.Add(strike);

            own.Touch(volume);

            Assert.Equal(hurt ? before - 10 : before, own.hp);
        }
    }
}
