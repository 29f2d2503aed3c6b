/*
 * Checks the lookup of fixed places by stage or region and by side, for spawning, coming back,
 * territories and warps. Most tests read the shipped content through Fixed; one parses an altered
 * copy to see a bad box refused, and another compares a warp in a running arena with its entry. A
 * lookup with no matching box gives null.
 */
using Minagiri.Content.Town;

namespace Minagiri.Tests.Battles;

/// <summary>
/// The rules read every fixed place from places.yaml, whose content checks keep each one on its floor:
/// the shipped places give every row the rules draw from, and a box the rules cannot draw is refused.
/// </summary>
public class TownPlacesTests
{
    static FixedPlaces Fixed => TownLoader.Shipped.Fixed;

    [Theory]
    [InlineData(StageNumbers.HotSpring)] [InlineData(StageNumbers.Gym)] [InlineData(StageNumbers.Office)]
    [InlineData(StageNumbers.School)] [InlineData(StageNumbers.Pool)]
    public void Every_army_of_a_battle_stage_has_boxes_to_spawn_and_come_back_in(int stageNo)
    {
        for (int side = 0; side < FixedPlaces.Leaders; side++)
        {
            Assert.NotNull(Fixed.BattleSpawn(stageNo, side));
            Assert.NotNull(Fixed.BattleRespawn(stageNo, side));
        }
        // Battle stages hold return boxes for the armies alone, so asking for the animals gives
        // null and not some army's box.
        Assert.Null(Fixed.BattleRespawn(stageNo, Sides.Animals));
    }

    /// <summary>
    /// The number is a lower bound, so adding boxes to a region keeps its row valid, while removing
    /// one below the bound fails.
    /// </summary>
    [Theory]
    [InlineData(0, 1)] [InlineData(1, 1)] [InlineData(2, 1)] [InlineData(3, 1)] [InlineData(4, 1)] [InlineData(5, 2)]
    [InlineData(6, 1)] [InlineData(7, 1)] [InlineData(TownRegions.HotSpring, 2)] [InlineData(12, 3)] [InlineData(13, 3)]
    public void Town_regions_with_boxes_have_them_for_every_army(int region, int minimumBoxes)
    {
        for (int side = 0; side < FixedPlaces.Leaders; side++)
        {
            Assert.True(Fixed.TownSpawn(region, side)!.Boxes.Count >= minimumBoxes);
            Assert.NotNull(Fixed.TownRespawn(region, side));
        }
    }

    /// <summary>
    /// Null tells the spawning code that there is nothing to draw, and it then keeps the point it
    /// used last.
    /// </summary>
    [Theory]
    [InlineData(8)] [InlineData(11)] [InlineData(14)] [InlineData(15)] [InlineData(99)]
    public void Regions_without_boxes_leave_the_last_point(int region)
    {
        Assert.Null(Fixed.TownSpawn(region, Sides.Honoka));
        Assert.Null(Fixed.TownRespawn(region, Sides.Honoka));
    }

    /// <summary>A box for every side serves the wild animals and the jonson side too; a box per army serves only the armies.</summary>
    [Fact]
    public void A_box_for_every_side_serves_every_side()
    {
        Assert.NotNull(Fixed.TownRespawn(0, Sides.Jonson));
        Assert.Null(Fixed.TownRespawn(2, Sides.Jonson));
    }

    [Fact]
    public void Every_territory_and_warp_button_has_its_place()
    {
        // Areas are numbered from 1, so the loop includes Count itself.
        for (int area = 1; area <= JonsonTerritories.Count; area++) Assert.NotEqual(0f, Fixed.Territory(area).Box.Height);
        // Buttons 2 and 14 have no entry; pressing on with those numbers leaves the leader in
        // place. Adding or removing a warp means changing this list.
        Assert.Equal([0, 1, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15], Fixed.Warps.Keys.Order());
    }

    [Theory]
    [InlineData("growX: [0, 0.03]", "morale grows only the first bound")]
    [InlineData("int: x, growX: [0.03, 0]", "whole-number x")]
    public void A_box_the_rules_cannot_draw_is_refused(string extra, string message)
    {
        var shipped = File.ReadAllText(Path.Combine(TownLoader.ContentDirectory, TownLoader.PlacesFile));
        // Slips the extra fields into the entry of area/1. The searched text must match
        // places.yaml exactly, or nothing is replaced and no exception comes.
        var places = shipped.Replace("{name: area/1, title: 東棟１F教室A,", $"{{name: area/1, title: 東棟１F教室A, {extra},");
        var town = TownLoader.Parse([new ContentFile(TownLoader.PlacesFile, places)]);
        // The refusal comes when Fixed is read, not from Parse, so the read has to stand inside
        // the Throws.
        var error = Assert.Throws<ContentException>(() => town.Fixed);
        Assert.Contains(message, error.Message);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(15, true)]
    public void Warps_to_the_gym_end_or_start_the_graduation_ceremony(int button, bool ceremony)
    {
        var arena = new BattleArena();
        arena.InBattle(StageNumbers.Town, 4, Sides.Honoka);
        // Starting from the opposite value proves that the warp sets the flag.
        arena.Director.SotugyoMode = !ceremony;
        arena.Director.WarpTransform(button);
        Assert.Equal(Fixed.Warps[button], arena.Director.honoka!.transform.position);
        Assert.Equal(ceremony, arena.Director.SotugyoMode);
    }
}
