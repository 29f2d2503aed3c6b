/*
 * Checks what ClothChange does to the leader: it picks the body and its hair material, applies the
 * hair colour, and shows, saves or only previews the hairstyle in NowHairNo. The tests set the
 * leader's fields and the stored counters first, call ClothChange once or twice, and then read the
 * leader, the store and the banner. xUnit builds a new instance for each test case, so the arena
 * is not shared between rows and Dispose ends it.
 */
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri.Tests.Leader;

/// <summary>How the leader is dressed: which material of each costume holds its own hair, and the hairstyles the jobs unlock.</summary>
public sealed class DressingTests : IDisposable
{
    readonly LeaderArena arena = new();
    player L => arena.Leader;

    public void Dispose() => arena.Dispose();

    [Theory]
    // costume, side (0 taichi, 1 honoka, 2 aoi, others none of them), hair material expected
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 3)]
    [InlineData(0, 2, 3)]
    [InlineData(-4, 1, 1)]
    [InlineData(2, 0, 3)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 0, 3)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 0, 2)]
    [InlineData(4, 1, 1)]
    [InlineData(5, 1, 3)]
    [InlineData(5, 2, 3)]
    [InlineData(2, 7, 0)]
    public void A_costume_picks_its_hair_material_by_side_and_gives_it_the_hair_colour(int costume, int team, int material)
    {
        L.team = team;
        // Starting from 0 means a non-zero expected material can only come from the costume
        // change.
        L.HairNo = 0;
        L.NowHairNo = 0;
        L.hair.color = new Color(0.2f, 0.4f, 0.6f, 1f);

        L.ClothChange(costume);

        Assert.Equal(material, L.HairNo);
        // Costumes below 1 wear the first body, so -4 gives s1. The rows stop at 5, because a
        // higher number hides the bodies instead, as the next test shows.
        var worn = Math.Clamp(costume, 1, 5);
        Assert.Same(worn switch { 1 => L.s1, 2 => L.s2, 3 => L.s3, 4 => L.s4, _ => L.s5 }, L.skin);
        // The colour is compared only where the body has a material at that index; otherwise the
        // lookup would run out of range.
        if (material < L.skin.materials.Length) Assert.Equal(L.hair.color, L.skin.materials[material].color);
    }

    [Fact]
    public void A_costume_above_five_shows_none_and_keeps_the_last_body()
    {
        L.ClothChange(2);
        var (anim, ren, skin, hairNo) = (L.anim, L.ren, L.skin, L.HairNo);

        L.ClothChange(6);

        Assert.All(new[] { L.Cloth1, L.Cloth2, L.Cloth3, L.Cloth4, L.Cloth5 }, c => Assert.False(c.activeSelf));
        Assert.Same(anim, L.anim);
        Assert.Same(ren, L.ren);
        Assert.Same(skin, L.skin);
        Assert.Equal(hairNo, L.HairNo);
    }

    [Theory]
    // style, convenience-store jobs done, unlocked, the jobs named on the locked banner
    [InlineData(1, 0, false, "１")]
    [InlineData(1, 1, true, "１")]
    [InlineData(2, 2, false, "３")]
    [InlineData(2, 3, true, "３")]
    [InlineData(3, 4, false, "５")]
    [InlineData(3, 5, true, "５")]
    [InlineData(4, 6, false, "７")]
    [InlineData(4, 7, true, "７")]
    [InlineData(5, 9, false, "１０")]
    [InlineData(5, 10, true, "１０")]
    public void Jobs_unlock_each_hairstyle_and_a_locked_one_is_only_previewed(int style, int jobs, bool unlocked, string needed)
    {
        arena.Director.targetObj = L.gameObject;
        arena.Store.SetInt(ActivityCounters.Byte, jobs);
        // 9 is none of the five styles, so an unwanted save shows up. Style 2 with 2 jobs leaves 9
        // in the store; with 3 jobs it stores 2.
        arena.Store.SetInt(Appearance.HairH, 9);
        var styles = new[] { L.Hair1, L.Hair2, L.Hair3, L.Hair4, L.Hair5 };
        L.NowHairNo = style;

        L.ClothChange(1);

        Assert.True(styles[style - 1].activeSelf, "the style shows at once, locked or not");
        Assert.Equal(unlocked ? style : 9, arena.Store.GetInt(Appearance.HairH, -1));
        var banner = arena.Director.hairenabletext!;
        Assert.Equal(!unlocked, banner.activeSelf);
        if (!unlocked) Assert.Equal($"コンビニで{needed}回以上バイトすると\nアンロックできます", banner.GetComponentInChildren<Text>(true)!.text);

        // Two seconds outlast the preview: a locked style and its banner are then gone and
        // NowHairNo is back to 0, while an unlocked style stays.
        arena.Wait(2f);

        Assert.Equal(unlocked ? style : 0, L.NowHairNo);
        Assert.Equal(unlocked, styles[style - 1].activeSelf);
        Assert.False(banner.activeSelf);
        Assert.Equal(unlocked ? style : 9, arena.Store.GetInt(Appearance.HairH, -1));
    }

    [Fact]
    public void Only_the_chosen_leader_saves_her_hairstyle()
    {
        arena.Director.targetObj = null;
        // Ten jobs are more than the five that style 3 needs, so a lock cannot be what prevents
        // the save.
        arena.Store.SetInt(ActivityCounters.Byte, 10);
        arena.Store.SetInt(Appearance.HairH, 9);
        L.NowHairNo = 3;

        L.ClothChange(1);

        Assert.Equal(9, arena.Store.GetInt(Appearance.HairH, -1));
    }

    [Fact]
    public void The_hold_still_event_locks_actions_and_the_musou()
    {
        L.ganimlock = false;
        L.MusouLock = false;

        L.joy();

        Assert.True(L.ganimlock);
        Assert.True(L.MusouLock);
    }
}
