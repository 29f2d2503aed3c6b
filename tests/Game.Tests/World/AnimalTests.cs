/*
 * Covers three things that happen when the leader meets something in the world: taming an animal
 * by striking it, being given a swimsuit, and taking a lesson from the teacher. The arena tests
 * call `Hit` or `Enter` on an item directly, as a contact would, then step so that the results
 * appear as "(Clone)" objects. Failing cases differ from the working one in a single condition.
 * The last class plays the lesson in the real town, where the leader's position alone must set it
 * off.
 */
using System.Numerics;
using Minagiri.Content.Soldiers;
using Minagiri.Platform;
using Minagiri.Progress;
using Minagiri.Tests.Battles;

namespace Minagiri.Tests.World;

public class AnimalTests
{
    /// <summary>
    /// The director needs its templates to be able to bring an animal back, so they are filled in
    /// before a test strikes one.
    /// </summary>
    static BattleArena Arena(int stage = StageNumbers.Office)
    {
        var arena = new BattleArena();
        var d = arena.Director;
        (d.ZOU, d.BEAR, d.SAI, d.TIGER, d.CAR, d.JONSON) =
            (SoldierTemplates.ZOU, SoldierTemplates.BEAR, SoldierTemplates.SAI, SoldierTemplates.TIGER, SoldierTemplates.CAR, SoldierTemplates.JONSON);
        d.Audio = arena.Sound("popa");
        arena.InBattle(stage, 4, Sides.Aoi);
        return arena;
    }

    [Theory]
    [InlineData("zou1", "ZOU", 20)]
    [InlineData("bear1", "BEAR", 21)]
    [InlineData("sai1", "SAI", 22)]
    [InlineData("Tiger1", "TIGER", 23)]
    [InlineData("car1", "car", 24)]
    [InlineData("jonsonB", "JONSON", 19)]
    public void Striking_an_animal_bare_handed_brings_it_back_as_an_ally(string name, string template, int heiNo)
    {
        var arena = Arena();
        var d = arena.Director;
        var leader = arena.LeaderOf(d.aoi);
        var wild = arena.Item(name, at3: new Vector3(4f, 0f, 6f));
        wild.transform.rotation = Rotations.Euler(0f, 45f, 0f);
        // `atlock` is what makes the contact a strike; without it the same `Hit` tames nothing.
        leader.atlock = true;
        wild.Hit(d.aoi!);
        // The rider's plate is named as it comes in (its stamina number takes the plate once it starts).
        if (name == "jonsonB")
            Assert.Equal("ジョンソン", arena.Named("JONSON(Clone)").Single().GetComponent<HumanSc>()!.slider!.GetComponent<FloatingText>()!.text);
        arena.Step();

        Assert.True(wild.gameObject.IsDestroyed);
        Assert.True(d.Audio!.isPlaying);
        // (Off the navigation mesh of this bare arena the ally walks off to a spawn point of its own.)
        var ally = arena.Named(template + "(Clone)").Single();
        var soldier = ally.GetComponent<HumanSc>()!;
        Assert.Equal(heiNo, soldier.HeiNo);
        // The car has no side to join; the animals and the rider join the leader's.
        if (name != "car1") Assert.Equal(Sides.Aoi, soldier.team);
    }

    [Fact]
    public void Walking_into_an_animal_without_striking_tames_nothing()
    {
        var arena = Arena();
        var wild = arena.Item("bear1", at3: new Vector3(4f, 0f, 6f));
        // The same call as in the taming test, but with `atlock` left unset.
        wild.Hit(arena.Director.aoi!);
        arena.Step();
        Assert.False(wild.gameObject.IsDestroyed);
        Assert.Empty(arena.Named("BEAR(Clone)"));
    }

    [Fact]
    public void The_jonson_rider_of_the_town_stands_its_ground()
    {
        var arena = Arena(StageNumbers.Town);
        // The leader is striking here, so the stage is the only reason for the rider to stay.
        arena.LeaderOf(arena.Director.aoi).atlock = true;
        var rider = arena.Item("jonsonB", at3: new Vector3(4f, 0f, 6f));
        rider.Hit(arena.Director.aoi!);
        arena.Step();
        Assert.False(rider.gameObject.IsDestroyed);
        Assert.True(rider.rb!.isKinematic);
        Assert.Empty(arena.Named("JONSON(Clone)"));
    }

    [Fact]
    public void A_swimsuit_is_dropped_only_for_honoka_and_aoi()
    {
        var arena = Arena();
        var d = arena.Director;
        d.mizugiwatasu(new Vector3(1f, 0f, 1f), Sides.Honoka);
        d.mizugiwatasu(new Vector3(1f, 0f, 1f), Sides.Aoi);
        // The third side must leave nothing behind, and the checks below ask for exactly one drop
        // for each of the other two.
        d.mizugiwatasu(new Vector3(1f, 0f, 1f), Sides.Taichi);
        arena.Step();
        Assert.Single(arena.Named("hon3(Clone)"));
        Assert.Single(arena.Named("aoi3(Clone)"));
    }
}

public class LessonTests
{
    [Fact]
    public void Sitting_down_at_the_teacher_gives_a_tip_and_pays_2_gold_and_2_exp()
    {
        var arena = new BattleArena(seed: 5);
        var d = arena.Director;
        arena.InBattle(StageNumbers.Town, 4, Sides.Honoka);
        (d.Gold, d.exp) = (10, 30);
        // The first-lesson mission was paid long ago: only the lesson's own pay is counted here.
        arena.Store.SetInt(MissionFlags.jyugyo1, 2);
        var teacher = arena.Item("sensei", "先生", at3: new Vector3(2f, 0f, 2f));
        var pupil = arena.Body(Layers.Lesson);

        teacher.Enter(pupil);
        arena.Step();

        Assert.Equal((12, 32), (d.Gold, d.exp));
        // The pay must reach the store as well as the director's fields, and the lesson is counted
        // once: 10 + 2 gold, 30 + 2 experience, 1 lesson.
        Assert.Equal((12, 32, 1), (arena.Store.GetInt(Stats.GOLD, 0), arena.Store.GetInt(Stats.EXP, 0), arena.Store.GetInt(ActivityCounters.jyugyo, 0)));
        Assert.StartsWith("EXP 32    Gold 12    Clash Lv ", d.ADVexpgold!.text);
        var tip = arena.Named("GetText(Clone)").Single();
        Assert.Contains(tip.GetComponentInChildren<FloatingText>(true)!.text, TeacherTips.All);
        // The tip floats 2.1 above the teacher's own position.
        Assert.Equal(new Vector3(2f, 2.1f, 2f), tip.transform.position);
        // Three seconds run as 181 frames, after which the tip must have removed itself.
        arena.Wait(3f);
        Assert.Empty(arena.Named("GetText(Clone)"));
    }

    [Theory]
    [InlineData("sensei", "先生", 0)]        // any other body
    [InlineData("sensei", "校長先生", Layers.Lesson)]
    [InlineData("teacher", "先生", Layers.Lesson)]
    public void Only_a_pupil_at_the_teacher_starts_a_lesson(string name, string title, int layer)
    {
        var arena = new BattleArena();
        var teacher = arena.Item(name, title);
        // Each row spoils one condition: the body's layer, the teacher's title or the object's
        // name. The counter staying at 0 shows that no lesson began.
        teacher.Enter(arena.Body(layer));
        Assert.Equal(0, arena.Store.GetInt(ActivityCounters.jyugyo, 0));
    }

    [Fact]
    public void Every_tip_can_be_drawn()
    {
        Assert.Equal(28, TeacherTips.All.Length);
        // The first and last texts pin both ends of the list, so an entry lost or shifted there is
        // noticed.
        Assert.Equal("仲間の兵隊を鍛えることで士気低下を防げますよ", TeacherTips.All[0]);
        Assert.Equal("巨大化銃は撃った人や動物を大きさも能力も２倍にします", TeacherTips.All[27]);
        var seen = new HashSet<int>();
        var random = new GameRandom(1);
        // With 28 tips, 2000 draws give each about 71 chances, and the fixed seed keeps the
        // outcome the same on each run.
        for (int k = 0; k < 2000; k++) seen.Add(random.Range(0, TeacherTips.All.Length));
        Assert.Equal(28, seen.Count);
    }
}

public class TownLessonTests
{
    [Fact]
    public void Walking_into_the_teachers_class_in_the_town_gives_a_lesson()
    {
        using var town = new Outings.TownOuting();
        town.Game.Store.SetInt(MissionFlags.jyugyo1, 2);   // the first lesson's mission is paid already
        var teacher = town.Game.Find("sensei")!;
        var area = teacher.transform.Find("LessonArea")!;
        // The leader is set down slightly above the middle of the area, so that its body is inside
        // it on the next frame.
        town.Put(area.position + new Vector3(0f, 0.2f, 0f));
        // Held in place, the leader can't fall or be pushed out during the three steps.
        town.Leader.rb.isKinematic = true;
        town.Game.Step(3);
        // Three frames inside the area must still count as one lesson.
        Assert.Equal(1, town.Game.Store.GetInt(ActivityCounters.jyugyo, 0));
        // The totals are the lesson's own pay of 2 and 2, as this game starts with an empty purse.
        Assert.Equal((2, 2), (town.Director.Gold, town.Director.exp));
    }
}
