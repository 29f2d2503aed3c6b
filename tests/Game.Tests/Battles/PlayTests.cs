/*
 * Checks what starting a battle or the town from the front menu sets up. Menu fills the store and
 * the director as the menu would leave them, and the test then calls play, or JonsonStageEntry for
 * the Jonson stage. From the tutorial step, Clash level, stage, difficulty and carousel position
 * these calls settle the stage root, leader, places, morale and captain counts. Where objects are
 * to be removed, the test steps one frame before looking for them.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Battles;

public class PlayTests
{
    /// <summary>The front menu on <paramref name="stageNo"/> at stored difficulty <paramref name="easy"/>, the carousel on <paramref name="chara"/>.</summary>
    static BattleArena Menu(int stageNo, int easy = 3, int chara = 0, int tutorialStep = 446, int clash = 100)
    {
        var arena = new BattleArena();
        arena.Store.SetInt(Tutorial.play, tutorialStep);
        arena.Store.SetInt(Stats.Clash, clash);
        // The difficulty is kept twice: the store holds the player's choice, while d.Easy is the
        // battle's own value, which some stages raise.
        arena.Store.SetInt(Settings.Easy, easy);
        var d = arena.Director;
        d.gamestance = 1;
        d.StageNo = stageNo;
        d.Easy = easy;
        d.SettingCharaNo = chara;
        // Ten is the base number that the soldier tests below add the stored extra soldiers to.
        d.StageNoNinzuu = 10;
        d.HonSinei = d.TaiSinei = d.AoiSinei = 5;
        d.hp = 650;
        d.at = 24;
        d.speed = 30;
        d.def = 1;
        d.combo = 1;
        return arena;
    }

    static Vector3 Position(GameObject? o) => o!.transform.position;

    [Fact]
    public void A_first_run_starts_the_tutorial_battle_on_the_school_at_difficulty_2()
    {
        // The chosen pool and difficulty 6 are there to be overridden: the tutorial battle forces
        // the school and difficulty 2.
        var arena = Menu(StageNumbers.Pool, easy: 6, tutorialStep: 1);
        var d = arena.Director;
        d.play(0);
        Assert.Equal((0, StageNumbers.School, 2), (d.gamestance, d.StageNo, d.Easy));
        // The stored choice is overwritten too, unlike the gym and hot spring raise, which leaves
        // the store alone.
        Assert.Equal(2, arena.Store.GetInt(Settings.Easy, 0));
        Assert.Equal(301, arena.Store.GetInt(Tutorial.play, 0));
        // Menu gave each army 5 captains; the tutorial battle cuts them to 1, and the soldier
        // number falls from 10 to -8.
        Assert.Equal((1, 1, 1), (d.HonSinei, d.TaiSinei, d.AoiSinei));
        Assert.Equal(-8, d.StageNoNinzuu);
        Assert.Equal((100, 100, 100), (d.HonokaSiki, d.TaichiSiki, d.AoiSiki));
        Assert.Equal(new Vector3(-22f, 64.43475f, 11.5f), Position(d.honoka));
        Assert.Equal(new Vector3(-28f, 64.5f, 10.6f), Position(d.WeponsTransform));
        Assert.True(d.StageSchool!.activeSelf);
        Assert.False(d.StagePool!.activeSelf);
        // StageGakko is the root of the Jonson stage, so it must stay off although the school is
        // being played.
        Assert.False(d.StageGakko!.activeSelf);
    }

    [Fact]
    public void The_tutorial_battle_keeps_the_bars_of_the_set_up_morale()
    {
        var arena = Menu(StageNumbers.School, tutorialStep: 0);
        arena.Director.play(0);
        // The bars are filled from the ordinary morale and are not redrawn when the tutorial
        // lowers the values to 100. The enemy bar shows 240, which also proves that difficulty 2
        // was in force by then; Menu's 3 would give 310.
        Assert.Equal(200f, BarOf(arena.Director.HonokaSikiSli));
        Assert.Equal(2 * 70 + 100f, BarOf(arena.Director.TaichiSikiSli));
    }

    /// <summary>
    /// Passing true includes inactive children, so the slider is found even where it is hidden.
    /// </summary>
    static float BarOf(GameObject? bar) => bar!.GetComponentInChildren<Platform.UI.Slider>(true)!.value;

    /// <summary>
    /// Each Clash level is one short of the limit; the next test enters the same stages with
    /// exactly 30 and 65.
    /// </summary>
    [Theory]
    [InlineData(StageNumbers.Gym, 29, "Clash Lv30以上で開放")]
    [InlineData(StageNumbers.HotSpring, 64, "Clash Lv65以上で開放")]
    public void Locked_stages_only_say_so(int stageNo, int clash, string banner)
    {
        var arena = Menu(stageNo, clash: clash);
        var d = arena.Director;
        d.play(0);
        // Gives any removal a frame to take effect, so that the IsDestroyed checks below mean
        // something.
        arena.Step();
        Assert.Equal(banner, d.TitleText!.text);
        Assert.True(d.Title!.activeSelf);
        Assert.Equal(1, d.gamestance);
        // The refusal comes before the gym or hot spring raise, so the difficulty is still the
        // menu's.
        Assert.Equal(3, d.Easy);
        Assert.False(d.taichi!.IsDestroyed);
        Assert.False(d.Dhon1!.IsDestroyed);
    }

    [Theory]
    [InlineData(StageNumbers.Gym, 30, 7, 9)]
    [InlineData(StageNumbers.HotSpring, 65, 3, 7)]
    [InlineData(StageNumbers.Office, 0, 5, 5)]
    public void The_gym_and_the_hot_spring_raise_the_battle_difficulty(int stageNo, int clash, int stored, int battle)
    {
        var arena = Menu(stageNo, stored, clash: clash);
        var d = arena.Director;
        d.play(0);
        Assert.Equal(battle, d.Easy);
        // Only the battle's value is raised. Writing it back to the store would raise it again at
        // each start.
        Assert.Equal(stored, arena.Store.GetInt(Settings.Easy, 0));
        // Enemy morale follows the raised value: a stored 7 in the gym fights at 9, so 9 * 70 +
        // 100 = 730. The player's army has 200 whatever the difficulty.
        Assert.Equal((200, battle * 70 + 100, battle * 70 + 100), (d.HonokaSiki, d.TaichiSiki, d.AoiSiki));
    }

    /// <summary>
    /// Positions do not simply repeat every three: 0 and 2 are honoka, 1 and 3 are taichi, and the
    /// two ends, -1 and 4, are both aoi.
    /// </summary>
    [Theory]
    [InlineData(0, "honoka", Sides.Honoka, "ほのか")]
    [InlineData(2, "honoka", Sides.Honoka, "ほのか")]
    [InlineData(1, "taichi", Sides.Taichi, "たいち")]
    [InlineData(3, "taichi", Sides.Taichi, "たいち")]
    [InlineData(-1, "aoi", Sides.Aoi, "あおい")]
    [InlineData(4, "aoi", Sides.Aoi, "あおい")]
    public void The_carousel_chooses_the_leader_and_the_others_leave(int chara, string name, int team, string shown)
    {
        var arena = Menu(StageNumbers.Office, chara: chara);
        var d = arena.Director;
        d.play(0);
        arena.Step();
        Assert.Equal(name, d.targetObj!.name);
        Assert.Equal(team, d.PlayerNowTeam);
        Assert.Equal(shown, d.NameText!.text);
        // One leader in total, so the two not chosen have left the scene.
        Assert.Equal(1, arena.CountNamed("honoka") + arena.CountNamed("taichi") + arena.CountNamed("aoi"));
        Assert.Equal(0, arena.CountNamed("Dhon1") + arena.CountNamed("Dtai1") + arena.CountNamed("Daoi1"));
        // The leader must be moved by physics and collide with the stage once the battle starts.
        Assert.False(d.targetObj.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(d.targetObj.GetComponent<Collider>()!.isTrigger);
        Assert.Same(d.targetObj.transform, d.tr);
        Assert.True(d.Canvas0!.activeSelf);
        Assert.False(d.Canvas1!.activeSelf);
        Assert.True(d.hackBt!.activeSelf);
    }

    [Fact]
    public void An_unknown_carousel_position_keeps_the_leader()
    {
        var arena = Menu(StageNumbers.Office, chara: 7);
        var d = arena.Director;
        // Position 7 selects nobody, so the team set beforehand decides the target, and none of
        // the three leaders is removed.
        d.PlayerNowTeam = Sides.Honoka;
        d.play(0);
        arena.Step();
        Assert.Same(d.honoka, d.targetObj);
        Assert.Equal(3, arena.CountNamed("honoka") + arena.CountNamed("taichi") + arena.CountNamed("aoi"));
    }

    [Theory]
    [InlineData(StageNumbers.Jonson, -1, 26.8f, -0.6f, 115.5f)]
    [InlineData(StageNumbers.HotSpring, 0, 98f, -4.5f, 182f)]
    [InlineData(StageNumbers.Gym, 1, -49f, -3.8f, 103f)]
    [InlineData(StageNumbers.Office, 1, 32.5f, -4.3f, 37.5f)]
    [InlineData(StageNumbers.School, 4, -29f, 60.459f, 7f)]
    [InlineData(StageNumbers.Pool, 0, 37f, -2.85f, 77f)]
    [InlineData(StageNumbers.Town, 3, -7f, -4.3f, 93f)]
    public void Leaders_start_at_their_stage_places(int stageNo, int chara, float x, float y, float z)
    {
        var arena = Menu(stageNo, chara: chara);
        var d = arena.Director;
        // The Jonson stage has its own entry method; the other stages go through play.
        if (stageNo == StageNumbers.Jonson) d.JonsonStageEntry();
        else d.play(0);
        Assert.Equal(new Vector3(x, y, z), Position(d.targetObj));
        bool taichi = d.PlayerNowTeam == Sides.Taichi;
        // Taichi faces 270 degrees and the others 90, and the camera turns the same way. Angles
        // are compared to three decimals because they are worked back from a rotation.
        Assert.Equal(taichi ? 270f : 90f, d.targetObj!.transform.eulerAngles.Y, 3);
        Assert.Equal(taichi ? 270f : 90f, d.transform.eulerAngles.Y, 3);
        Assert.Equal(30f, d.transform.eulerAngles.X, 3);
    }

    [Theory]
    [InlineData(StageNumbers.Jonson, "StageGakko", "Taicho_Gakko", 5.27f, 3.51f, 113.01f, 5)]
    [InlineData(StageNumbers.HotSpring, "StageOnsen", "Taicho_Onsen", 99.56f, -4.5f, 189.45f, 5)]
    [InlineData(StageNumbers.Gym, "StageTaiiku", "Taiiku_Taicho", -48.68f, -3.77f, 97.66f, 5)]
    [InlineData(StageNumbers.Office, "StageOffice", null, 51.9f, -4.5f, 14.6f, 5)]
    [InlineData(StageNumbers.Pool, "StagePool", null, 47.3f, -3f, 97.2f, 4)]
    public void Each_stage_builds_its_own_root_captains_and_rack(int stageNo, string root, string? captains, float x, float y, float z, int perArmy)
    {
        var arena = Menu(stageNo);
        var d = arena.Director;
        // Switched off first, so that finding one of them active afterwards shows that the stage
        // entry turned it on.
        d.Taicho_Gakko!.SetActive(false);
        d.Taicho_Onsen!.SetActive(false);
        if (stageNo == StageNumbers.Jonson) d.JonsonStageEntry();
        else d.play(0);
        string[] roots = ["StageOffice", "StageSchool", "StagePool", "StageTaiiku", "StageMati", "StageSizai", "StageGakko", "StageOnsen", "Out_Onsen", "Out_Taiiku"];
        // Each listed root is checked, not just the wanted one, so a stage left on from another
        // choice fails the test.
        foreach (var r in roots) Assert.Equal(r == root, arena.Named(r)[0].activeSelf);
        foreach (var c in new[] { "Taicho_Gakko", "Taicho_Onsen", "Taiiku_Taicho" }) Assert.Equal(c == captains, arena.Named(c)[0].activeSelf);
        Assert.Equal(new Vector3(x, y, z), Position(d.WeponsTransform));
        // Menu starts with 5 captains per army, and the pool is the row that brings them down to
        // 4.
        Assert.Equal((perArmy, perArmy, perArmy), (d.HonSinei, d.TaiSinei, d.AoiSinei));
    }

    [Fact]
    public void The_jonson_stage_starts_from_its_territory_map_and_caps_its_soldiers()
    {
        var arena = Menu(StageNumbers.School, easy: 7);
        // 10 base soldiers and 15 whole extras would make 25, so the 20 below is the cap at work.
        arena.Store.SetFloat(Settings.ninzuu, 15.8f);
        var d = arena.Director;
        d.JonsonStageEntry();
        Assert.Equal(StageNumbers.Jonson, d.StageNo);
        Assert.Equal(20, d.StageNoNinzuu);
        // The school armies share 100 here, and the difficulty goes into Jonson's morale instead:
        // 7 * 70 + 100 = 590.
        Assert.Equal((100, 100, 100, 7 * 70 + 100), (d.HonokaSiki, d.TaichiSiki, d.AoiSiki, d.JonsonSiki));
        int[] owners = [1, 1, 4, 4, 0, 2, 2, 4, 0, 1, 4, 2, 0, 4, 4, 4, 0, 4, 1, 4, 4, 4, 2];
        // Areas are numbered from 1 and the list from 0, hence the shift by one. Area[0] is not
        // checked.
        for (int area = 1; area <= 23; area++) Assert.Equal(owners[area - 1], d.Area[area]);
    }

    [Fact]
    public void Extra_soldiers_add_their_whole_part()
    {
        var arena = Menu(StageNumbers.Office);
        arena.Store.SetFloat(Settings.ninzuu, 6.9f);
        arena.Director.play(0);
        // The fraction is dropped, not rounded: 10 + 6 = 16, where rounding 6.9 would give 17.
        Assert.Equal(16, arena.Director.StageNoNinzuu);
    }

    [Fact]
    public void The_leader_gets_its_points_costume_and_bonuses()
    {
        var arena = Menu(StageNumbers.Office);
        var d = arena.Director;
        d.ClothHp = 50;
        d.ClothAt = 6;
        d.ClothDef = 2;
        d.ClothMusou = 3;
        d.ClothSpeed = 5;
        d.musou = 4;
        d.combo = 2;
        arena.Store.SetInt(Bonuses.ADDHP, 10);
        arena.Store.SetInt(Bonuses.ADDAT, 5);
        arena.Store.SetFloat(Stats.ATSpeed, 1.4f);
        arena.Store.SetInt(Stats.Clash, 130);
        arena.Store.SetInt(Stats.Special, 99);
        d.play(0);
        var leader = arena.LeaderOf(d.honoka);
        // The costume is added before the percentage: (650 + 50) * 1.10 = 770. Taking the
        // percentage of the bare 650 first would give 765.
        Assert.Equal((770, 770, 770), (leader.hp, leader.maxhp, d.hp));
        Assert.Equal(770f, leader.Hpsli.maxValue);
        Assert.Equal(770f, leader.Hpsli.value);
        // 24 + 6 = 30, and 5 percent more is 31.5, cut to 31.
        Assert.Equal((31, 31), (leader.AtPoint, leader.BaseAtpoint));
        Assert.Equal((3, 7, 2), (leader.Def, leader.MusouADD, leader.Combo));
        // Base speed 30 plus the costume's 5 is 35, and the leader moves at a tenth of that.
        Assert.Equal(3.5f, leader.speed, 5);
        Assert.Equal(1f, leader.atspeed);
        Assert.Equal(1.8f, leader.anim.GetFloat("at1speed"), 5);
        Assert.Equal(2.1f, leader.manim.GetFloat("at2speed"), 5);
        // The stored Clash level of 130 reaches the leader as 110, while Special is passed on
        // unchanged.
        Assert.Equal((110, 99), (leader.ClashLv, leader.SpecialDEF));
    }

    /// <summary>
    /// Sixteen itself hides both buttons; fifteen is one below and keeps them.
    /// </summary>
    [Theory]
    [InlineData(16, false)]
    [InlineData(15, true)]
    public void Age_16_hides_the_attack_buttons(int age, bool shown)
    {
        var arena = Menu(StageNumbers.Office);
        arena.Store.SetInt(Settings.age, age);
        arena.Director.play(0);
        var leader = arena.LeaderOf(arena.Director.honoka);
        Assert.Equal(shown, leader.AtBt.activeSelf);
        Assert.Equal(shown, leader.HakBt.activeSelf);
    }

    /// <summary>
    /// There are two ways into the town: choosing its stage with mode 0, or calling play with mode
    /// 2, which overrides the office chosen here.
    /// </summary>
    [Theory]
    [InlineData(StageNumbers.Town, 0)]
    [InlineData(StageNumbers.Office, 2)]
    public void The_town_opens_with_its_running_knock_out_count(int stageNo, int mode)
    {
        var arena = Menu(stageNo, easy: 4);
        arena.Store.SetInt(ActivityCounters.AdvKOcount, 12);
        arena.Store.SetInt(Stats.EXP, 900);
        var d = arena.Director;
        d.exp = 900;
        d.Gold = 70;
        d.play(mode);
        Assert.Equal((2, StageNumbers.Town), (d.gamestance, d.StageNo));
        // Knock-outs carry on from the stored count instead of starting at zero.
        Assert.Equal(12, d.KO);
        // The opening writes the count without a space, while KOTextShow writes it with one, as in
        // "31 KO".
        Assert.Equal("12KO", d.KOcount!.text);
        // Twelve knock-outs are past the adventure's first mission, which the opening's missions check pays.
        Assert.Equal("EXP 900    Gold 70    Clash Lv 101", d.ADVexpgold!.text);
        Assert.True(d.ADVexpgold.gameObject.activeSelf);
        Assert.True(d.NextQuest!.enabled);
        Assert.Equal((100, 100, 100), (d.HonokaSiki, d.TaichiSiki, d.AoiSiki));
        // The morale bar is hidden in the town, though the morale values are still set to 100.
        Assert.False(d.HonokaSikiSli!.activeSelf);
        Assert.Equal(new Vector3(-7f, -4.3f, 93f), Position(d.honoka));
        Assert.True(d.StageMati!.activeSelf);
        Assert.False(d.StageOnsen!.activeSelf);
        Assert.Equal(10, d.StageNoNinzuu);
    }

    [Fact]
    public void A_battle_closes_the_town()
    {
        var arena = Menu(StageNumbers.Office);
        var d = arena.Director;
        // The town's displays are switched on first, so that starting the battle has something to
        // close.
        d.ADVexpgold!.gameObject.SetActive(true);
        d.NextQuest!.enabled = true;
        d.play(0);
        Assert.False(d.ADVexpgold.gameObject.activeSelf);
        Assert.False(d.NextQuest.enabled);
        Assert.Equal(0, d.gamestance);
    }
}
