/*
 * Checks what player.Release leaves behind for the release paths listed in Paths. Loaded first
 * puts the leader in a state where nearly every step of a release would be visible, then one
 * theory calls Release and compares the common results, followed by those that differ per path
 * through an Outcome row. The remaining tests use a plainly held item to check falling, crafting
 * position, hair, missile placement and empty hands, and the last maps object names to held-item
 * codes.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Tests.Leader;

public class ReleaseTests
{
    /// <summary>What a release path leaves behind, one column per step that differs between paths.</summary>
    public record Outcome(
        bool BuildingView, bool Removed, bool Kinematic, bool ButtonShown, bool VolumeReset,
        bool Riding, bool Gun, int ItemAttack, bool JonsonShown, bool WindVestShown, bool HairShown);

    /// <summary>
    /// Read each row against the state Loaded sets up: building view on, riding, gun out, attack 7,
    /// volume stretched, hair hidden. A value equal to that state means the path leaves it alone.
    /// VestShotThrough, for example, keeps attack 7 and the stretched volume, while PutDown clears
    /// both.
    /// </summary>
    public static TheoryData<ReleasePath, Outcome> Paths => new()
    {
        { ReleasePath.PutDown, new(false, false, false, true, true, false, false, 0, false, false, true) },
        { ReleasePath.CraftPlacement, new(false, false, true, true, true, false, false, 0, false, false, true) },
        { ReleasePath.CraftReturn, new(false, false, true, true, true, false, false, 0, false, false, true) },
        { ReleasePath.WornOutOnAttack, new(false, true, true, false, true, true, true, 0, false, true, false) },
        { ReleasePath.VestShotThrough, new(true, true, true, false, false, true, true, 7, true, true, false) },
        { ReleasePath.WornOutByDamage, new(true, true, true, false, true, false, true, 0, false, false, true) },
        { ReleasePath.WindVestWornOutByJump, new(true, true, true, false, true, false, true, 0, false, false, true) },
    };

    /// <summary>A riding gunner in building view with a stretched attack volume and every in-hand model out.</summary>
    static GameObject Loaded(LeaderArena arena)
    {
        // Each value set here differs from its released one, so a step that a path skips shows up
        // in the assertions. A new release step needs its own starting value here, or the table
        // cannot tell whether it ran.
        var l = arena.Leader;
        var item = arena.Hold("thing", HeldItems.Throwable, attack: 7, durability: 3);
        l.Gun = true;
        l.anim.SetBool(LeaderParameters.HandGunPose, true);
        l.AnimalMode = true;
        l.AnimalSpeed = 2f;
        l.bear.SetActive(true);
        l.ren.enabled = false;
        l.NowHairNo = 2;
        l.Hair2.SetActive(false);
        l.AtCollider.transform.localScale = new Vector3(1.7f, 1f, 1f);
        arena.Director.HouseOn = true;
        l.katana.SetActive(true);
        l.jonson.SetActive(true);
        l.WindVest.SetActive(true);
        Label(l).text = "Put";
        return item;
    }

    /// <summary>
    /// The label must be found even while its button is hidden, since the wear-out rows read the
    /// text after a release that hides the button.
    /// </summary>
    static Text Label(player l) => l.ItemBt.GetComponentInChildren<Text>(true)!;

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_release_path_runs_its_own_steps(ReleasePath path, Outcome expected)
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        var item = Loaded(arena);
        // Hold has already raised AtPoint to the base plus 7, so the base is read separately as
        // the value the release must return to.
        int baseAttack = l.BaseAtpoint;

        l.Release(path);

        // These results are common to the listed paths and are checked before any frame runs,
        // because a put-down item touching the leader can fill the hand slot and show its button
        // again on the next step.
        Assert.False(l.ItemGet);
        Assert.Null(l.GetItem);
        Assert.Equal(HeldItems.Nothing, l.wepo);
        Assert.Equal(baseAttack, l.AtPoint);
        Assert.Equal("Get", Label(l).text);
        Assert.False(arena.Director.ItemInfo.activeSelf);
        Assert.False(l.katana.activeSelf);
        // A put-down item lands against the leader and is on offer again from the next step.
        arena.Step();

        Assert.Equal(expected.BuildingView, arena.Director.HouseOn);
        Assert.Equal(expected.Removed, item.IsDestroyed);
        Assert.Equal(expected.ButtonShown, l.ItemBt.activeSelf);
        Assert.Equal(expected.VolumeReset, l.AtCollider.transform.localScale == Vector3.One);
        Assert.Equal(expected.Riding, l.AnimalMode);
        Assert.Equal(expected.Riding, l.bear.activeSelf);
        Assert.Equal(!expected.Riding, l.ren.enabled);
        Assert.Equal(expected.Riding ? 2f : 0f, l.AnimalSpeed);
        Assert.Equal(expected.Gun, l.Gun);
        Assert.Equal(expected.Gun, l.anim.GetBool(LeaderParameters.HandGunPose));
        Assert.Equal(expected.ItemAttack, l.wepoAt);
        Assert.Equal(expected.JonsonShown, l.jonson.activeSelf);
        Assert.Equal(expected.WindVestShown, l.WindVest.activeSelf);
        Assert.Equal(expected.HairShown, l.Hair2.activeSelf);
        // A removed item has no body or parent left to compare, so the Kinematic column is only
        // checked for items that survive.
        if (expected.Removed)
        {
            Assert.Equal("", item.name);
            return;
        }
        Assert.True(item.activeSelf);
        Assert.Null(item.transform.parent);
        // Hold parented the item to the hand, turned its gravity off and made its collider a
        // trigger, and a release has to undo all three. The body was kinematic from the start:
        // PutDown frees it to fall, while the two craft paths leave it fixed.
        var body = item.GetComponent<Rigidbody>()!;
        Assert.Equal(expected.Kinematic, body.isKinematic);
        Assert.True(body.useGravity);
        Assert.False(item.GetComponent<Collider>()!.isTrigger);
    }

    [Fact]
    public void A_dropped_item_falls_into_the_world()
    {
        using var arena = new LeaderArena();
        var item = arena.Hold("thing", HeldItems.Throwable);
        float start = item.transform.position.Y;
        arena.Leader.Release(ReleasePath.PutDown);
        // Half a second of free fall covers about 1.2 m and the item starts about 1 m up, so even
        // one already resting on the floor has dropped more than 0.3 m.
        arena.Step(30);
        Assert.True(item.transform.position.Y < start - 0.3f);
    }

    [Fact]
    public void A_placed_piece_sends_the_leader_back_to_where_crafting_began()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        arena.Hold("kabe", HeldItems.Throwable, displayName: "壁");
        (l.cx, l.cy, l.cz) = (4f, 0.5f, -3f);
        // Moving the leader away from the stored cx, cy, cz makes the return visible; no frame
        // runs after the release, so the positions can be compared exactly.
        l.transform.position = new Vector3(1f, 2f, 1f);
        l.Release(ReleasePath.CraftPlacement);
        Assert.Equal(new Vector3(4f, 0.5f, -3f), l.transform.position);
    }

    /// <summary>
    /// The leader is on foot here. In the Paths table a put-down also restores the hair, but there
    /// it ends a ride; without one, only the craft return shows it again.
    /// </summary>
    [Theory]
    [InlineData(ReleasePath.CraftReturn, true)]
    [InlineData(ReleasePath.PutDown, false)]
    public void Only_a_craft_return_brings_the_hair_back_when_not_riding(ReleasePath path, bool shown)
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        arena.Hold("thing", HeldItems.Throwable);
        l.NowHairNo = 3;
        l.Hair3.SetActive(false);
        l.Release(path);
        Assert.Equal(shown, l.Hair3.activeSelf);
    }

    [Fact]
    public void A_missile_let_go_is_turned_the_leaders_way_half_a_metre_ahead()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        l.transform.rotation = Rotations.Euler(0f, 90f, 0f);
        var missile = arena.Hold("sika", HeldItems.Throwable);
        l.Release(ReleasePath.PutDown);
        // A yaw of 90 degrees turns +z into +x, so half a metre ahead is (0.5, 0, 0). The height
        // is the leader's own, although Hold placed the missile 1 m higher.
        var expected = l.transform.position + new Vector3(0.5f, 0f, 0f);
        Assert.True(Vector3.Distance(expected, missile.transform.position) < 1e-4f);
        Assert.True(Vector3.Dot(missile.transform.forward, Vector3.UnitX) > 0.9999f);
    }

    [Fact]
    public void Releasing_with_nothing_held_only_empties_the_hands()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        // Damage arriving with wepoHp at zero takes the wear-out route with no item in hand, and
        // it must finish without throwing.
        l.wepoHp = 0;
        l.AnimalHpDamage(5);
        Assert.Equal(HeldItems.Nothing, l.wepo);
        Assert.Null(l.GetItem);
    }

    /// <summary>
    /// A name with no match becomes Throwable. The clone suffix is not stripped in general:
    /// "jonson(Clone)" counts as melee, while "katana(Clone)" falls through to Throwable.
    /// </summary>
    [Theory]
    [InlineData("katana", HeldItems.Melee)]
    [InlineData("jonson(Clone)", HeldItems.Melee)]
    [InlineData("Shotgun", HeldItems.Shotgun)]
    [InlineData("largegun", HeldItems.LargeGun)]
    [InlineData("jonsonB", HeldItems.JonsonMount)]
    [InlineData("car1", HeldItems.CarMount)]
    [InlineData("Tiger1", HeldItems.TigerMount)]
    [InlineData("Vest", HeldItems.BulletVest)]
    [InlineData("WindVest", HeldItems.WindVest)]
    [InlineData("ie", HeldItems.Throwable)]
    [InlineData("katana(Clone)", HeldItems.Throwable)]
    public void Held_item_codes_come_from_the_object_name(string name, int code) =>
        Assert.Equal(code, HeldItems.CodeOf(name));
}
