/*
 * Moves the leader across the lines that show or hide parts of buildings, and checks the sound
 * loops and the repair of a leader who has fallen too low. The switch and sound tests share one
 * outing and therefore set every state they depend on, calling RoomSwitches directly where the
 * crossing itself is the subject. The repair tests each open an outing of their own, because they
 * change the leader's hp and the stored record.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Outings;

/// <summary>The building-part switches, the fall repair and the graduation cheers of the outing.</summary>
public class RoomSwitchTests : IClassFixture<TownOuting>
{
    readonly TownOuting town;

    public RoomSwitchTests(TownOuting town) => this.town = town;

    /// <summary>
    /// Maps a name from the test data to readers for the flag and the part it governs, since
    /// attribute data cannot hold delegates. Any unlisted name reads the office pair, so a new
    /// switch needs an arm of its own.
    /// </summary>
    static (Func<camera, bool> State, Func<camera, GameObject?> Part) Switch(string name) => name switch
    {
        "GakkoSwithch" => (d => d.GakkoSwithch, d => d.GakkoAnders),
        "GakkoSwithch2F" => (d => d.GakkoSwithch2F, d => d.GakoUppers),
        "HotelRoomSwithc" => (d => d.HotelRoomSwithc, d => d.hotel),
        "ClassRoomSwitch" => (d => d.ClassRoomSwitch, d => d.ClassRoomAnders),
        _ => (d => d.officeRoomSwithc, d => d.OfficeProps),
    };

    /// <summary>Each switch: a point that turns it on, one between its lines that leaves it as it is, one that turns it off, and whether on shows the piece.</summary>
    [Theory]
    [InlineData("GakkoSwithch", 8f, -0.6f, 125f, 20f, -0.6f, 125f, 8f, -4.54f, 125f, false)]
    [InlineData("GakkoSwithch", -3f, -0.6f, 132f, 20f, -0.6f, 132f, -3f, -1.01f, 132f, false)]
    [InlineData("GakkoSwithch2F", 0f, 3.4f, 140f, 0f, 3.39f, 128f, 0f, -0.6f, 140f, false)]
    [InlineData("GakkoSwithch2F", 0f, 3.4f, 115f, 35f, 3.4f, 115f, 0f, 3.38f, 115f, false)]
    [InlineData("HotelRoomSwithc", 95f, -4.5f, 190f, 87.3f, -4.5f, 190f, 80f, -4.5f, 190f, true)]
    [InlineData("ClassRoomSwitch", -20f, 64.4f, 4f, -20f, 64f, 4f, -20f, 60.5f, 4f, false)]
    [InlineData("officeRoomSwithc", 50f, -4.5f, 15f, 50f, -4.5f, 21f, 50f, -4.5f, 30f, false)]
    [InlineData("officeRoomSwithc", 50f, -4.5f, 15f, 50f, -4.5f, 10.55f, 50f, -4.5f, 5f, false)]
    public void A_switch_flips_its_part_once_on_each_crossing(string name, float onX, float onY, float onZ,
        float stayX, float stayY, float stayZ, float offX, float offY, float offZ, bool onShows)
    {
        var d = town.Director;
        var (state, partOf) = Switch(name);
        var part = partOf(d)!;
        // The shared outing may have left the switch on, so the off point comes first and gives a
        // known start.
        town.Put(new Vector3(offX, offY, offZ));
        d.RoomSwitches();
        Assert.False(state(d));
        // Set to the opposite of what "on" gives, so that the check after the crossing shows the
        // switch really acted.
        part.SetActive(!onShows);

        town.Put(new Vector3(onX, onY, onZ));
        d.RoomSwitches();
        Assert.True(state(d));
        Assert.Equal(onShows, part.activeSelf);

        // Once on, the piece is not touched again until the leader crosses back.
        part.SetActive(!onShows);
        // The gap between the on and off lines keeps the last state. For the hotel, x 95 turns it
        // on, 87.3 leaves it on and 80 turns it off.
        town.Put(new Vector3(stayX, stayY, stayZ));
        d.RoomSwitches();
        Assert.True(state(d));
        Assert.Equal(!onShows, part.activeSelf);
        // Back to the state that "on" gives, so the off crossing has something to change.
        part.SetActive(onShows);

        town.Put(new Vector3(offX, offY, offZ));
        d.RoomSwitches();
        Assert.False(state(d));
        Assert.Equal(!onShows, part.activeSelf);
    }

    [Fact]
    public void The_periodic_tick_flips_the_switches()
    {
        var d = town.Director;
        town.Put(new Vector3(50f, -4.5f, 30f));
        d.RoomSwitches();
        d.OfficeProps!.SetActive(true);
        town.Put(new Vector3(50f, -4.5f, 15f));
        // No direct call this time: within 41 frames the game's own tick must have run the
        // switches.
        town.Game.Step(41);
        Assert.True(d.officeRoomSwithc);
        Assert.False(d.OfficeProps.activeSelf);
    }

    [Fact]
    public void The_rifle_burst_keeps_to_its_first_second_while_it_plays()
    {
        var rifle = town.Director.AKSE;
        rifle.Play();
        town.Game.Step();
        Assert.True(rifle.isPlaying);
        // 1.2 s is past the first second, so the next frame must take the sound back to its start.
        rifle.time = 1.2f;
        town.Game.Step();
        Assert.True(rifle.time < 0.1f, $"the burst played on to {rifle.time} s");
        rifle.Stop();
    }

    [Fact]
    public void The_ceremony_hall_cheers_every_400_frames()
    {
        var d = town.Director;
        d.SotugyoMode = true;
        // Both counters start from 0 because the frame numbers below are exact.
        d.SotugyoCo = 0;
        d.SotugyoCount = 0;
        d.ComeOn!.Stop();
        town.Put(new Vector3(-49f, -3.8f, 100f));
        // The count reaches 400 without a cheer; frame 401 sets it back to 0, adds one to
        // SotugyoCount and starts the sound.
        town.Game.Step(400);
        Assert.Equal((400, 0), (d.SotugyoCo, d.SotugyoCount));
        Assert.False(d.ComeOn.isPlaying);
        town.Game.Step();
        Assert.Equal((0, 1), (d.SotugyoCo, d.SotugyoCount));
        Assert.True(d.ComeOn.isPlaying);
        // Left on, this would turn the gym into the ceremony region for later users of the outing.
        d.SotugyoMode = false;
    }
}

public class FallRepairTests
{
    [Fact]
    public void A_leader_fallen_out_of_the_world_is_repaired_once_with_its_apology_and_20_EXP()
    {
        using var town = new TownOuting();
        var d = town.Director;
        var store = town.Game.Store;
        store.SetInt(Stats.EXP, 100);
        // The running value and the stored one start equal, so both the store and the balance line
        // must come to 100 + 20 = 120.
        d.exp = 100;
        d.timer = 0;
        // A height of -6.5 is repaired and -5.9, in the test below, is not, so the line lies
        // between them.
        town.Put(new Vector3(-8f, -6.5f, 92f));
        // A kinematic body ignores gravity, so the leader stays at the height just set.
        town.Leader.rb.isKinematic = true;
        town.Game.Step(41);

        Assert.Equal((1, "バグりました、申し訳ありません\n経験値20を獲得!!"), (d.stage3Mode, d.Anaunsu!.text));
        Assert.Equal((120, 1), (store.GetInt(Stats.EXP, 0), store.GetInt(ActivityCounters.bug, 0)));
        Assert.StartsWith("EXP 120    Gold ", d.ADVexpgold!.text);
        Assert.True(town.Leader.hp <= 0);
        Assert.True(d.rappa!.isPlaying);

        // Still down there, it is not paid twice.
        town.Game.Step(41 * 3);
        // A second payment would read 140 EXP and a count of 2.
        Assert.Equal((120, 1), (store.GetInt(Stats.EXP, 0), store.GetInt(ActivityCounters.bug, 0)));
    }

    [Fact]
    public void A_leader_just_above_the_line_is_left_alone()
    {
        using var town = new TownOuting();
        town.Put(new Vector3(-8f, -5.9f, 92f));
        town.Leader.rb.isKinematic = true;
        town.Game.Step(41 * 2);
        Assert.Equal(0, town.Game.Store.GetInt(ActivityCounters.bug, 0));
        Assert.True(town.Leader.hp > 0);
    }
}
