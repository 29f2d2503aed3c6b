/*
 * Plays through lifting, carrying, placing and returning pieces in a running town, using the same
 * buttons as the player, and checks the scene against the saved layout. A piece is handed to the
 * leader, ItemBt lifts it, a first CraftBt click enters craft mode and a second one places it and
 * writes a slot in the key-value store. The store is created apart from the outing, so a test can
 * prepare it beforehand or start a second outing on it. The navigation tests at the end place a
 * wall in the same way and check that paths and a chasing soldier go around it.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;
using Minagiri.Content.Soldiers;
using Minagiri.Tests.Outings;

namespace Minagiri.Tests.Crafting;

/// <summary>
/// Covers the limit, the slots, the craft buttons and the saved layout. Slots are numbered from 1,
/// and a piece is recognised by its name together with its ix, since several pieces share one name.
/// </summary>
public class CraftingTests
{
    const string Piece = HeldItems.House;

    /// <summary>
    /// Sorting by ix gives the same index the same piece in a later outing, whatever order the
    /// scene search returns.
    /// </summary>
    static joy[] Pieces(TownOuting town) => town.Game.FindAll<joy>().Where(j => j.name == Piece).OrderBy(j => j.ix).ToArray();

    /// <summary>
    /// Puts the piece in the leader's reach by hand instead of walking there, then switches the
    /// item button on and clicks it. The piece is held afterwards, but craft mode has not begun.
    /// </summary>
    static void Lift(TownOuting town, joy piece)
    {
        var l = town.Leader;
        l.GetItem = piece.gameObject;
        l.ItemBt.SetActive(true);
        town.Game.Click(ControlNames.ItemBt);
    }

    /// <summary>Lifts the piece, enters craft mode, carries it <paramref name="by"/> and places it.</summary>
    static void Place(TownOuting town, joy piece, Vector3 by)
    {
        Lift(town, piece);
        town.Game.Click(ControlNames.CraftBt);
        Assert.True(town.Leader.CRAft);
        town.Leader.transform.position += by;
        // Runs a frame at the new position before the second click, so the held piece is updated
        // there before it is set down and saved.
        town.Game.Step();
        town.Game.Click(ControlNames.CraftBt);
    }

    static string CraftLabel(TownOuting town) => town.Director.CraftBt.GetComponentInChildren<Platform.UI.Text>(true)!.text;

    /// <summary>
    /// The count is the limit less the slots in use, wherever the gap lies: 3 - 2 = 1 for both 1,
    /// 1, 0 and 1, 0, 1. With 1 - 1 = 0 the button is hidden.
    /// </summary>
    [Theory]
    // limit, the other pieces' slots (0 = free), the count offered (0 = no craft button)
    [InlineData(3, new[] { 1, 1, 0 }, 1)]
    [InlineData(3, new[] { 1, 0, 1 }, 1)]
    [InlineData(1, new[] { 1, 0, 0 }, 0)]
    [InlineData(1, new[] { 0, 0, 0 }, 1)]
    public void Lifting_offers_the_placements_left_under_the_limit(int limit, int[] used, int offered)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Layout.IEMAX, limit);
        // The slots are filled with desks, whose name differs from the lifted piece's, so they
        // count as other pieces.
        for (int k = 0; k < used.Length; k++)
            if (used[k] == 1) SavedLayout.Write(store, Layout.Slot(k + 1), "desk", 40 + k, Vector3.Zero, Vector3.Zero);
        using var town = TownOuting.On(store);
        Lift(town, Pieces(town)[0]);
        Assert.Equal(offered > 0, town.Director.CraftBt.activeSelf);
        if (offered > 0) Assert.Equal("Craft\nあと" + offered + "個", CraftLabel(town));
    }

    [Fact]
    public void A_piece_of_the_same_name_elsewhere_counts_against_the_limit_but_the_piece_itself_does_not()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Layout.IEMAX, 2);
        using (var first = TownOuting.On(store))
        {
            var walls = Pieces(first);
            // The slot is written after the outing has started, so the lift has to read the store
            // afresh to count it: 2 - 1 leaves 1.
            SavedLayout.Write(store, Layout.Slot(2), Piece, walls[1].ix, Vector3.Zero, Vector3.Zero);
            Lift(first, walls[0]);
            Assert.Equal("Craft\nあと1個", CraftLabel(first));
        }
        using var second = TownOuting.On(store);
        // Index 1 is the piece saved in slot 2. Its own slot is not held against it, so the full
        // limit of 2 is offered.
        Lift(second, Pieces(second).Single(p => p.ix == Pieces(second)[1].ix));
        Assert.Equal("Craft\nあと2個", CraftLabel(second));
    }

    [Fact]
    public void Placing_fills_the_first_free_slot_and_leaves_the_piece_standing_and_the_leader_where_craft_mode_began()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(Layout.IEMAX, 3);
        // Slots 1 and 3 are taken and the limit is 3, which leaves slot 2 as the only one to fill.
        SavedLayout.Write(store, Layout.Slot(1), "desk", 1, Vector3.Zero, Vector3.Zero);
        SavedLayout.Write(store, Layout.Slot(3), "chair", 2, Vector3.Zero, Vector3.Zero);
        using var town = TownOuting.On(store);
        var piece = Pieces(town)[0];
        var start = town.Leader.transform.position;
        Place(town, piece, new Vector3(3f, 0.5f, 0f));

        var slot = Layout.Slot(2);
        Assert.True(SavedLayout.Holds(store, slot, Piece, piece.ix));
        Assert.Equal(piece.transform.position, SavedLayout.Position(store, slot));
        Assert.Equal(joy.Placed, piece.lv);
        Assert.False(town.Leader.CRAft || town.Leader.ItemGet || town.Director.CraftBt.activeSelf);
        Assert.True(piece.GetComponent<Rigidbody>()!.isKinematic);
        // The leader was moved 3 m along x to carry the piece, and placing must bring him back
        // while the piece stays.
        Assert.Equal(start, town.Leader.transform.position);
        Assert.True(town.Leader.AtBt.activeSelf && !town.Leader.ReturnBt.activeSelf);

        // Moving it again rewrites its own slot only.
        Place(town, piece, new Vector3(-1f, 0f, 0f));
        Assert.Equal(piece.transform.position, SavedLayout.Position(store, slot));
        // Slots 1 to 3 are full by now, so a second record for the same piece would have to go
        // beyond them.
        Assert.Equal("", store.GetString(Layout.Slot(4).Name, ""));
    }

    [Fact]
    public void Returning_frees_the_slot_and_puts_the_piece_back_where_the_scene_had_it_and_placing_it_again_saves_it_again()
    {
        var store = new MemoryKeyValueStore();
        using var town = TownOuting.On(store);
        var piece = Pieces(town)[0];
        // Taken before the first lift, because this is the scene's own position and not the last
        // saved one.
        var home = piece.transform.position;
        Place(town, piece, new Vector3(2f, 0f, 0f));
        Assert.True(SavedLayout.Holds(store, Layout.Slot(1), Piece, piece.ix));

        Lift(town, piece);
        town.Game.Click(ControlNames.CraftBt);
        // Moves on from the placed spot first, so that the return has both the earlier placing and
        // the current carry to undo.
        town.Leader.transform.position += new Vector3(0f, 0f, 4f);
        town.Game.Click(ControlNames.ReturnBt);
        Assert.True(SavedLayout.IsFree(store, Layout.Slot(1)));
        Assert.True(Vector3.Distance(home, piece.transform.position) < 1e-3f);
        Assert.False(town.Leader.CRAft || town.Leader.ItemGet);
        // The leader must get his collider and renderer back when craft mode ends by returning,
        // not only when it ends by placing.
        Assert.True(town.Leader.GetComponent<CapsuleCollider>()!.enabled && town.Leader.ren.enabled);

        // A returned piece keeps its weight class; placed again it takes a slot once more.
        Place(town, piece, new Vector3(1f, 0f, 0f));
        Assert.True(SavedLayout.Holds(store, Layout.Slot(1), Piece, piece.ix));
    }

    /// <summary>
    /// The first press gives heading 0 and each further one adds 90 degrees, so press n gives (n -
    /// 1) * 90, and the fifth wraps from 270 back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 90f)]
    [InlineData(3, 180f)]
    [InlineData(4, 270f)]
    [InlineData(5, 0f)]
    public void The_heading_button_steps_through_the_four_headings_upright(int presses, float heading)
    {
        using var town = new TownOuting();
        var piece = Pieces(town)[0];
        Lift(town, piece);
        town.Game.Click(ControlNames.CraftBt);
        // Turns the piece once beforehand, so the heading button does not start from an untouched
        // piece.
        town.Game.Click(ControlNames.cYturn);
        for (int i = 0; i < presses; i++) town.Game.Click(ControlNames.DefaltBt);
        var e = piece.transform.eulerAngles;
        // DeltaAngle measures the shortest way round, so a reading of 359.999 counts as 0.001 away
        // from 0 instead of a full turn.
        Assert.Equal(0f, Rotations.DeltaAngle(0f, e.X), 2);
        Assert.Equal(0f, Rotations.DeltaAngle(heading, e.Y), 2);
    }

    [Fact]
    public void Held_raise_and_turn_buttons_act_at_the_press_and_every_frame_until_let_go()
    {
        using var town = new TownOuting();
        var piece = Pieces(town)[0];
        Lift(town, piece);
        town.Game.Click(ControlNames.CraftBt);
        var ui = town.Game.Engine.RequireSystem<Platform.UI.UiSystem>();
        float y = town.Leader.transform.position.Y;
        // Hold acts once at the press and then in the 10 stepped frames: 11 * 0.02 = 0.22. The 10
        // frames after Release must add nothing. The tolerance of 0.005 is a quarter of one nudge,
        // so a single missed or extra nudge fails the test.
        ui.Hold(ControlNames.cup);
        town.Game.Step(10);
        ui.Release(ControlNames.cup);
        town.Game.Step(10);
        // One nudge at the press and one each held frame; the body's own settling moves it far less than a nudge.
        Assert.InRange(town.Leader.transform.position.Y - y, 11 * 0.02f - 0.005f, 11 * 0.02f + 0.005f);

        float heading = piece.transform.eulerAngles.Y;
        ui.Hold(ControlNames.cXturn);
        town.Game.Step(5);
        ui.Release(ControlNames.cXturn);
        town.Game.Step(5);
        // One turn at the press and five in the held frames make six.
        Assert.Equal(0f, Rotations.DeltaAngle(heading + 6 * Minagiri.Content.Ui.CraftHandlers.TurnLeft, piece.transform.eulerAngles.Y), 2);
    }

    [Fact]
    public void Pieces_of_one_name_are_kept_apart_and_a_restart_from_the_database_stands_them_where_they_were()
    {
        // A new temporary directory gives the test a database without earlier saves.
        var path = Path.Combine(Directory.CreateTempSubdirectory("minagiri-craft-").FullName, "progress.db");
            var placed = new Dictionary<int, Vector3>();
            // The outing is declared inside the store's block, so it is disposed first and the
            // store after it. The second block then reopens the same path and sees only what
            // reached the database.
            using (var store = new SqliteKeyValueStore(path))
            {
                store.SetInt(Layout.IEMAX, 3);
                using var town = TownOuting.On(store);
                var walls = Pieces(town);
                for (int i = 0; i < 3; i++)
                {
                    // Each wall gets a different offset, (0, 0.3, 3), (0.5, 0.3, 4) and (1, 0.3,
                    // 5), so two walls swapped on loading would be noticed.
                    Place(town, walls[i], new Vector3(i * 0.5f, 0.3f, 3f + i));
                    placed[walls[i].ix] = walls[i].transform.position;
                }
            }
            using (var store = new SqliteKeyValueStore(path))
            {
                using var town = TownOuting.On(store);
                foreach (var piece in Pieces(town))
                {
                    if (placed.TryGetValue(piece.ix, out var at))
                    {
                        Assert.True(Vector3.Distance(at, piece.transform.position) < 1e-3f, $"piece {piece.ix} stands at {piece.transform.position}, placed at {at}");
                        Assert.Equal(joy.Placed, piece.lv);
                    }
                    else Assert.NotEqual(joy.Placed, piece.lv);
                }
                // The dictionary is keyed by ix, so fewer than three entries would mean that two
                // walls shared one.
                Assert.Equal(3, placed.Count);

                // Erase-all frees every slot: the next start stands the pieces where the scene has them.
                town.Director.AllKesuOk();
                town.Game.Step();
                Assert.All(Pieces(town), p => Assert.NotEqual(joy.Placed, p.lv));
            }
    }
}

/// <summary>
/// Checks that a placed piece blocks the navigation mesh and that lifting it frees the ground
/// again, first by asking for paths and then by letting a soldier walk.
/// </summary>
public class PlacedPieceNavigationTests
{
    /// <summary>
    /// The height of the schoolyard ground, to which PlaceWall lowers the underside of the wall.
    /// </summary>
    const float Yard = -4.6f;

    /// <summary>Lifts a wall piece, carries it in craft mode to open ground on the schoolyard, lowers it onto the yard and places it.</summary>
    static (joy Wall, NavObstacle Box) PlaceWall(TownOuting town)
    {
        // The members name and Name are different ones, and both have to match.
        var wall = town.Game.FindAll<joy>().First(j => j.name == HeldItems.House && j.Name == "壁");
        var l = town.Leader;
        l.GetItem = wall.gameObject;
        l.ItemBt.SetActive(true);
        town.Game.Click(ControlNames.ItemBt);
        town.Game.Click(ControlNames.CraftBt);
        l.transform.position = new Vector3(-14f, l.transform.position.Y, 95f);
        // How far the wall's underside is above the yard: a bottom at -3.6 gives 1, and the leader
        // goes down by 1 with the wall following. The move just before changed only x and z, so
        // the height read here still holds.
        float lift = NavObstacle.Around(wall.GetComponent<BoxCollider>()!).Bottom - Yard;
        l.transform.position -= new Vector3(0f, lift, 0f);
        town.Game.Step();
        town.Game.Click(ControlNames.CraftBt);
        // Measured again, since the wall has moved since the first reading.
        return (wall, NavObstacle.Around(wall.GetComponent<BoxCollider>()!));
    }

    /// <summary>The unit direction across the wall's long side, on the yard.</summary>
    static Vector3 Across(NavObstacle box) => box.HalfExtents.X > box.HalfExtents.Z ? Vector3.UnitZ : Vector3.UnitX;

    [Fact]
    public void Soldiers_ways_across_the_schoolyard_go_around_a_placed_wall_and_open_again_when_it_is_lifted()
    {
        using var town = new TownOuting();
        var (wall, box) = PlaceWall(town);
        var navigation = NavigationSystem.Of(town.Game.Engine);
        var mesh = navigation.Mesh!;
        // Takes a point 3 m to either side of the wall, so the direct way between them leads
        // through it. SamplePosition moves each onto the mesh, within 4 m.
        Assert.True(mesh.SamplePosition(box.Center - Across(box) * 3f, 4f, out var from));
        Assert.True(mesh.SamplePosition(box.Center + Across(box) * 3f, 4f, out var to));
        var path = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, mesh.FindPath(from, to, path));
        Assert.False(Crosses(path, box), $"the way {string.Join(" ", path)} runs through the wall around {box.Center}");

        town.Leader.GetItem = wall.gameObject;
        town.Game.Click(ControlNames.ItemBt);
        // Reads Mesh from the system again instead of using the local variable, so the path is
        // asked of the mesh that stands after the lift.
        navigation.Mesh!.FindPath(from, to, path);
        // Two corners are just the start and the end, which means a straight way with no detour
        // left.
        Assert.Equal(2, path.Count);
        Assert.True(Crosses(path, box), "lifting the wall gives its ground back");
    }

    [Fact]
    public void A_soldier_chasing_the_leader_across_a_placed_wall_walks_around_it()
    {
        using var town = new TownOuting();
        var (_, box) = PlaceWall(town);
        var mesh = NavigationSystem.Of(town.Game.Engine).Mesh!;
        Assert.True(mesh.SamplePosition(box.Center - Across(box) * 2.5f, 4f, out var start));
        Assert.True(mesh.SamplePosition(box.Center + Across(box) * 2.5f, 4f, out var goal));
        town.Put(goal);
        var soldier = SoldierTemplates.Place(town.Game.Engine.Scene, SoldierTemplates.tai1, start);

        bool reached = false;
        // Allows 1200 frames and stops early on arrival. The leader is put back on the goal every
        // frame, so the soldier chases a target that stays put.
        for (int frame = 0; frame < 60 * 20 && !reached; frame++)
        {
            town.Put(goal);
            town.Game.Step();
            var at = soldier.transform.position;
            Assert.False(Inside(at, box), $"the soldier stepped through the wall at {at} (frame {frame})");
            // The goal lies about 2.5 m beyond the wall's centre, so being within 1.5 m of it
            // means the soldier has passed to the far side.
            reached = Flat(at - goal).Length() < 1.5f;
        }
        Assert.True(reached, $"the soldier stopped at {soldier.transform.position}, short of the leader at {goal}");
    }

    /// <summary>
    /// Drops the height, so that only distance over the ground counts.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// Tests the footprint only and ignores height. A point exactly on the edge counts as outside.
    /// </summary>
    static bool Inside(Vector3 p, NavObstacle box) =>
        MathF.Abs(p.X - box.Center.X) < box.HalfExtents.X && MathF.Abs(p.Z - box.Center.Z) < box.HalfExtents.Z;

    /// <summary>
    /// Samples 21 points on each leg, both ends included. A straight 6 m way is tested every 0.3 m,
    /// and step 10 falls on its middle, where it meets the wall's centre. A path with fewer than
    /// two corners has no leg and crosses nothing.
    /// </summary>
    static bool Crosses(List<Vector3> corners, NavObstacle box)
    {
        for (int i = 1; i < corners.Count; i++)
            for (int s = 0; s <= 20; s++)
                if (Inside(Vector3.Lerp(corners[i - 1], corners[i], s / 20f), box)) return true;
        return false;
    }
}
