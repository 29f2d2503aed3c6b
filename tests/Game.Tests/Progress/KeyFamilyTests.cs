/*
 * Checks the helpers that turn game numbers (stage and difficulty, slot, flag number, team,
 * carousel entry) into the names of stored keys. The helpers answer a number outside their family
 * in two ways, and the tests pin which: the stage results and hair colours give null, while slots,
 * quest flags, hair styles and costumes throw. Expected keys are written out as literals, so a
 * renamed key fails here instead of silently losing touch with existing records. Only the hair
 * colour reading needs a store.
 */
using Minagiri.Progress;

namespace Minagiri.Tests.Progress;

public sealed class KeyFamilyTests
{
    /// <summary>
    /// The column depends on the stage as well as the difficulty: easy starts at 3 on stages 0 to 2
    /// and on -3, at 5 on stage -1 and at 7 on stage -2. So difficulty 7 is extreme on stage 0,
    /// hard on -1 and easy on -2. Past extreme the column stays put, as 12 on stage 0 shows.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "Owineasy")]
    [InlineData(0, 4, "Owinnormal")]
    [InlineData(0, 7, "Owinextreme")]
    [InlineData(0, 12, "Owinextreme")]
    [InlineData(1, 5, "Swinhard")]
    [InlineData(2, 6, "Pwinveryhard")]
    [InlineData(-1, 5, "Twineasy")]
    [InlineData(-1, 7, "Twinhard")]
    [InlineData(-1, 8, "Twinveryhard")]
    [InlineData(-1, 9, "Twinextreme")]
    [InlineData(-2, 7, "ONwineasy")]
    [InlineData(-2, 10, "ONwinveryhard")]
    [InlineData(-2, 11, "ONwinextreme")]
    [InlineData(-3, 4, "Jwinnormal")]
    [InlineData(-3, 9, "Jwinextreme")]
    public void A_victory_counts_the_clear_counter_of_its_stage_and_battle_difficulty(int stage, int difficulty, string key) =>
        Assert.Equal(key, StageResults.ClearCounter(stage, difficulty));

    [Theory]
    [InlineData(1, 2)]   // the tutorial battle
    [InlineData(0, 2)]
    [InlineData(-1, 4)]  // below the gym's EASY
    [InlineData(-2, 6)]  // below the hot spring's EASY
    [InlineData(3, 5)]   // the adventure map
    [InlineData(-4, 5)]
    public void Victories_outside_the_table_count_nothing(int stage, int difficulty)
    {
        Assert.Null(StageResults.ClearCounter(stage, difficulty));
        Assert.Null(StageResults.PerfectClearFlag(stage, difficulty));
        // The column is -1 here, so it must be tested before it is used as an index.
        Assert.Equal(-1, StageResults.DifficultyColumn(stage, difficulty));
    }

    /// <summary>
    /// The key's ending does not give the column by itself: PEP is stage 2 at 7, its extreme, while
    /// TEP is stage -1 at 5, its easy. Difficulties above the top count as extreme here too, as 9
    /// on stage 1 and 10 on stage -1 show.
    /// </summary>
    [Theory]
    [InlineData(2, 6, "PVP")]
    [InlineData(2, 7, "PEP")]
    [InlineData(1, 6, "GVP")]
    [InlineData(1, 9, "GEP")]
    [InlineData(0, 6, "OVP")]
    [InlineData(-1, 5, "TEP")]
    [InlineData(-1, 7, "THP")]
    [InlineData(-1, 10, "TEXP")]
    [InlineData(-2, 8, "ONNP")]
    [InlineData(-2, 11, "ONEXP")]
    public void Perfect_clears_are_found_by_stage_and_battle_difficulty(int stage, int difficulty, string key) =>
        Assert.Equal(key, StageResults.PerfectClearFlag(stage, difficulty));

    /// <summary>
    /// Null here does not mean the stage is unknown: these difficulties lie within their stages'
    /// range, and only the perfect-clear flag is lacking. Callers have to handle a clear without
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(-3, 6)]
    [InlineData(-3, 7)]
    public void Some_stages_and_difficulties_have_no_perfect_clear(int stage, int difficulty) =>
        Assert.Null(StageResults.PerfectClearFlag(stage, difficulty));

    [Fact]
    public void Slot_1_and_slot_39_name_their_eight_keys()
    {
        var first = Layout.Slot(1);
        Assert.Equal(
            ["ie1", "ix1", "iex1", "iey1", "iez1", "irx1", "iry1", "irz1"],
            new[] { first.Name, first.Identity, first.PositionX, first.PositionY, first.PositionZ, first.RotationX, first.RotationY, first.RotationZ });
        var last = Layout.Slot(39);
        Assert.Equal(39, last.Number);
        Assert.Equal(
            ["ie39", "ix39", "iex39", "iey39", "iez39", "irx39", "iry39", "irz39"],
            new[] { last.Name, last.Identity, last.PositionX, last.PositionY, last.PositionZ, last.RotationX, last.RotationY, last.RotationZ });
        // Slots count from 1 but the list from 0, so slot 39 sits at index 38. Same, not Equal:
        // Slot hands out the listed object and builds no new one.
        Assert.Same(last, Layout.Slots[38]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(-1)]
    public void Slots_outside_1_to_39_are_refused(int n) => Assert.Throws<ArgumentOutOfRangeException>(() => Layout.Slot(n));

    [Theory]
    [InlineData(1, "hosii1")]
    [InlineData(25, "hosii25")]
    [InlineData(29, "hosii29")]
    public void Quest_flags_by_number(int n, string key) => Assert.Equal(key, QuestFlags.Hosii(n));

    [Theory]
    [InlineData(1, "sotu1")]
    [InlineData(20, "sotu20")]
    [InlineData(32, "sotu32")]
    public void Graduation_flags_by_number(int n, string key) => Assert.Equal(key, QuestFlags.Sotu(n));

    [Fact]
    public void Numbers_without_a_quest_or_graduation_flag_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => QuestFlags.Hosii(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => QuestFlags.Hosii(30));
        // 2 lies between the valid 1 and 20, so graduation numbers have gaps and a plain range
        // check would not do; quest numbers are refused just outside 1 to 29.
        Assert.Throws<ArgumentOutOfRangeException>(() => QuestFlags.Sotu(2));
    }

    /// <summary>
    /// Entries start at -1, so they can't index an array directly. The three floats are the default
    /// red, green and blue, used while the matching key is not stored.
    /// </summary>
    [Theory]
    [InlineData(-1, "aoiR", "aoiG", "aoiB", 0.3f, 0.3f, 0.9f)]
    [InlineData(0, "R", "G", "B", 0.8f, 0.3f, 0.3f)]
    [InlineData(1, "PTR1", "PTG1", "PTB1", 0.6f, 0.3f, 0.3f)]
    [InlineData(2, "TR1h", "TG1h", "TB1h", 1.0f, 0.3f, 0.3f)]
    [InlineData(3, "TR1t", "TG1t", "TB1t", 0.7f, 0.5f, 0.3f)]
    [InlineData(4, "AR1h", "AG1h", "AB1h", 0.3f, 0.3f, 1.0f)]
    public void Hair_colours_by_carousel_entry(int entry, string r, string g, string b, float dr, float dg, float db) =>
        Assert.Equal(new HairColourKeys(r, g, b, dr, dg, db), Appearance.HairColourOfCarouselEntry(entry));

    [Fact]
    public void Leaders_find_their_hair_by_faction_and_nothing_else_has_any()
    {
        // Team numbers are not carousel entries: team 2 has the aoi colours, which the carousel
        // keeps at -1.
        Assert.Same(Appearance.TaichiHair, Appearance.HairColourOfTeam(0));
        Assert.Same(Appearance.HonokaHair, Appearance.HairColourOfTeam(1));
        Assert.Same(Appearance.AoiHair, Appearance.HairColourOfTeam(2));
        Assert.Null(Appearance.HairColourOfTeam(3));
        Assert.Null(Appearance.HairColourOfCarouselEntry(5));
        Assert.Null(Appearance.HairColourOfCarouselEntry(-2));
        Assert.Equal(["HairT", "HairH", "HairA"], new[] { 0, 1, 2 }.Select(Appearance.HairStyleOfTeam));
        // Unlike the colour lookup, which returns null for a team without hair, the style lookup
        // throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => Appearance.HairStyleOfTeam(4));
    }

    [Fact]
    public void A_hair_colour_reads_the_stored_component_or_its_default()
    {
        var store = new Minagiri.Platform.MemoryKeyValueStore();
        store.SetFloat("TG1t", 0.1f);
        // Only green is stored, so red and blue fall back to their own defaults, 0.7 and 0.3: each
        // component is read separately.
        Assert.Equal((0.7f, 0.1f, 0.3f), Appearance.TaichiSoldiersHair.Read(store));
    }

    [Fact]
    public void Only_costume_1_is_owned_on_a_fresh_record()
    {
        Assert.Equal(["Cloth1", "Cloth2", "Cloth3", "Cloth4", "Cloth5"], Enumerable.Range(1, 5).Select(Appearance.Cloth));
        // The default is what a record without the key should be read with; a default of 0 for
        // costume 1 would leave a new player owning none.
        Assert.Equal([1, 0, 0, 0, 0], Enumerable.Range(1, 5).Select(Appearance.ClothDefault));
        Assert.Throws<ArgumentOutOfRangeException>(() => Appearance.Cloth(6));
    }
}
