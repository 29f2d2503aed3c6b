/*
 * Puts the leader at chosen points of one running town and checks which region the next frame
 * enters, what it announces and which stage roots it leaves active. All tests share that outing,
 * so each one first sets its own starting state through EnterFromNowhere. The roots are compared
 * as one string of names, which catches a root shown by mistake as well as a missing one.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests.Outings;

/// <summary>Walking the town: each zone of the region table names its region once and shows exactly its stage roots and populations.</summary>
public class RegionTests : IClassFixture<TownOuting>
{
    /// <summary>
    /// One outing serves the whole class, so region, countdown, music and ceremony mode carry over
    /// from test to test.
    /// </summary>
    readonly TownOuting town;

    public RegionTests(TownOuting town) => this.town = town;

    /// <summary>
    /// The order of this list is the order of names in the expected strings, so moving an entry
    /// breaks those strings.
    /// </summary>
    static (string Name, GameObject? Object)[] Switched(camera d) =>
    [
        ("StageOffice", d.StageOffice), ("StageMati", d.StageMati), ("StageTaiiku", d.StageTaiiku), ("StagePool", d.StagePool),
        ("StageSchool", d.StageSchool), ("Out_Office", d.Out_Office), ("Out_Pool", d.Out_Pool), ("Out_School", d.Out_School),
        ("Out_Taiiku", d.Out_Taiiku), ("StageOnsen", d.StageOnsen), ("Out_Onsen", d.Out_Onsen), ("StageSizai", d.StageSizai),
        ("StageGakko", d.StageGakko), ("Out_Humans", d.Out_Humans), ("Out_Sotugyo", d.Out_Sotugyo),
    ];

    /// <summary>
    /// With no root active this gives an empty string, as expected for region 6.
    /// </summary>
    static string ShownNow(camera d) => string.Join(" ", Switched(d).Where(o => o.Object!.activeSelf).Select(o => o.Name));

    /// <summary>
    /// Makes the next zone count as newly entered: -50 is no region number, so any zone differs
    /// from it, and the cleared countdown holds nothing of an earlier announcement. The ceremony
    /// flag has to be set before the frame runs, because it decides between two regions at the same
    /// point.
    /// </summary>
    void EnterFromNowhere(Vector3 at, bool ceremony = false)
    {
        var d = town.Director;
        d.SotugyoMode = ceremony;
        d.stage3Mode = -50;
        d.AnaunsuTime = 0;
        town.Put(at);
        town.Game.Step();
    }

    /// <summary>
    /// The gym point stands here twice: without the ceremony it is region 8 and shows Out_Taiiku,
    /// with it region 15 and Out_Sotugyo.
    /// </summary>
    [Theory]
    [InlineData(-46f, -4.6f, 38f, false, 4, "住宅街", "StageOffice StageMati")]
    [InlineData(-60f, -4.6f, 30f, false, 14, "住宅街南", "StageMati StageSizai")]
    [InlineData(50f, -4.52f, 22f, false, 0, "オフィス", "StageOffice StageMati Out_Office")]
    [InlineData(29f, -3f, 86f, false, 2, "プール", "StagePool Out_Pool StageGakko Out_Humans")]
    [InlineData(-8f, -4.6f, 92f, false, 3, "校庭", "StageTaiiku StagePool StageGakko Out_Humans")]
    [InlineData(8f, 3.4f, 119f, false, 5, "屋上", "StageTaiiku StageGakko")]
    [InlineData(4f, -4.53f, 118f, false, 12, "学校内東", "StageTaiiku StagePool Out_School StageGakko Out_Humans")]
    [InlineData(0f, -0.6f, 139f, false, 13, "学校内西", "StageTaiiku Out_School StageGakko Out_Humans")]
    [InlineData(-25f, -4.6f, 191f, false, 6, "猛獣エリア１", "")]
    [InlineData(107f, -4.6f, 166.5f, false, 10, "温泉", "StageOnsen Out_Onsen")]
    [InlineData(17f, -4.6f, -38f, false, 7, "猛獣エリア２", "StageOffice StageMati")]
    [InlineData(-49f, -4.6f, 71f, false, 8, "体育館（校長先生の話）", "StageTaiiku Out_Taiiku StageGakko")]
    [InlineData(-49f, -4.6f, 71f, true, 15, "体育館（卒業式）", "StageTaiiku StageGakko Out_Sotugyo")]
    [InlineData(-87f, -4.6f, 95f, false, 11, "資材置き場", "StageMati StageSizai")]
    public void Entering_a_zone_names_its_region_and_shows_exactly_its_parts(float x, float y, float z, bool ceremony, int region, string name, string shown)
    {
        var d = town.Director;
        EnterFromNowhere(new Vector3(x, y, z), ceremony);
        Assert.Equal(region, d.stage3Mode);
        Assert.Equal(name, d.Anaunsu!.text);
        Assert.True(d.Anaunsu.enabled);
        Assert.Equal(shown, ShownNow(d));
        // After the entering frame 179 are left, so the 179 frames stepped below bring the
        // countdown exactly to 0.
        Assert.Equal(179, d.AnaunsuTime);

        // Staying in the zone announces nothing more: the countdown runs out and the line clears.
        town.Game.Step(179);
        Assert.Equal(region, d.stage3Mode);
        Assert.False(d.Anaunsu.enabled);
        Assert.Equal("", d.Anaunsu.text);
    }

    /// <summary>
    /// Each point sits on a limit that belongs to no zone. At x 8 and z 119, for example, a height
    /// of 3.4 enters the roof, region 5, while 3.39 enters nothing.
    /// </summary>
    [Theory]
    [InlineData(7f, -4.6f, 30f)]       // the residential street's east edge, short of the office
    [InlineData(-47f, -4.6f, 30f)]     // its west edge
    [InlineData(-50f, -4.6f, 30f)]     // residential south's east edge
    [InlineData(0f, -4.54f, 128f)]     // where the school's east and west zones meet
    [InlineData(8f, 3.39f, 119f)]      // the roof's height exactly
    [InlineData(20f, -4.6f, 80f)]      // the schoolyard's east edge, short of the pool
    [InlineData(52f, -4.6f, 170f)]     // between beast area 1 and the hot spring
    [InlineData(10f, -4.6f, -22f)]     // beast area 2's edge
    [InlineData(-71f, -4.6f, 100f)]    // the gym's west edge
    [InlineData(-72f, -4.6f, 100f)]    // the materials yard's east edge
    public void A_point_on_a_strict_border_enters_no_region(float x, float y, float z)
    {
        var d = town.Director;
        // Starting from region 4 makes "no region" visible: number and roots must stay as this
        // entry left them.
        EnterFromNowhere(new Vector3(-46f, -4.6f, 38f));
        Assert.Equal(4, d.stage3Mode);
        string shown = ShownNow(d);
        // The entry above left its countdown running; cleared here, any value other than 0 after
        // the step would come from a new announcement.
        d.AnaunsuTime = 0;
        town.Put(new Vector3(x, y, z));
        town.Game.Step();
        Assert.Equal(4, d.stage3Mode);
        Assert.Equal(0, d.AnaunsuTime);
        Assert.Equal(shown, ShownNow(d));
    }

    [Fact]
    public void The_ceremony_zone_plays_the_march_instead_of_the_town_music()
    {
        var d = town.Director;
        // The town music has to be playing first, or finding it stopped would prove nothing.
        d.BattleAdventure!.Play();
        EnterFromNowhere(new Vector3(-49f, -4.6f, 71f), ceremony: true);
        Assert.False(d.BattleAdventure.isPlaying);
        Assert.True(d.Ifuudoudou!.isPlaying);
        // Stopped by hand so that the march does not play on into the next test on the shared
        // outing.
        d.Ifuudoudou.Stop();
    }

    [Fact]
    public void Closing_the_map_announces_the_current_region_again()
    {
        var d = town.Director;
        EnterFromNowhere(new Vector3(50f, -4.52f, 22f));
        d.MapOn();
        // The open map shows eight roots, where the office region alone shows three.
        Assert.Equal("StageOffice StageMati StageTaiiku StagePool Out_Office StageOnsen StageSizai StageGakko", ShownNow(d));
        d.MapOff();
        d.AnaunsuTime = 0;
        // One frame after closing is enough for the region to be applied again and the roots to
        // shrink back to the office's three.
        town.Game.Step();
        Assert.Equal((0, "オフィス"), (d.stage3Mode, d.Anaunsu!.text));
        Assert.Equal("StageOffice StageMati Out_Office", ShownNow(d));
    }
}
