/*
 * Checks the items soldiers can pick up: the sixteen on the weapon rack and the loose furniture of
 * the stages. `DirectorItems` reads the rack items from the director's fields, which works even
 * while they are hidden, and `LiftNames` gives the object names they must carry. Each test starts
 * its own headless game, since start-up decides from the store which items are shown.
 */
using Minagiri.Platform;
using Minagiri.Progress;
using Minagiri.Content.Town;

namespace Minagiri.Tests.Stages;

/// <summary>The weapon rack, its sixteen unlockable items and the stages' loose furniture.</summary>
public class WeaponRackTests
{
    /// <summary>
    /// Runs in step with `DirectorItems`: index 1 is "axe" here and `d.ono` there. An item added or
    /// moved in one list must be added or moved in the other.
    /// </summary>
    static readonly string[] LiftNames =
        ["mop", "axe", "mizugi", "HandGun", "AK", "Vest", "jonson", "zou1", "bear1", "sai1", "Tiger1", "Choco", "katana", "Shotgun", "largegun", "rocket"];

    static GameObject?[] DirectorItems(camera d) =>
        [d.mop, d.ono, d.mizugi, d.gun, d.AK, d.vest, d.jonson, d.zou, d.bear, d.sai, d.tiger, d.Choco, d.katana, d.shotgun, d.largegun, d.rocket];

    [Fact]
    public void The_rack_stands_outside_every_stage_and_holds_the_sixteen_items_under_their_lifting_names()
    {
        using var game = HeadlessGame.Start();
        var rack = game.Director.WeponsTransform!;
        // With no parent, the rack isn't affected when a stage is switched on or off.
        Assert.Null(rack.transform.parent);
        var items = DirectorItems(game.Director);
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i]!;
            Assert.Equal(LiftNames[i], item.name);
            Assert.Same(rack.transform, item.transform.parent);
            // Measured from the rack, so the limits hold wherever the rack stands: 3 to either
            // side, 1.5 in depth, and above its base.
            var local = item.transform.localPosition;
            Assert.True(MathF.Abs(local.X) <= 3f && MathF.Abs(local.Z) <= 1.5f && local.Y > 0f, $"{item.name} lies off the rack at {local}");
        }
    }

    [Fact]
    public void Every_world_item_is_a_kinematic_solid_body_with_a_look_and_its_values()
    {
        using var game = HeadlessGame.Start();
        // Start-up hides the locked rack items, so those are taken from the director; the shown ones are the furniture.
        var items = new HashSet<joy>(game.FindAll<joy>());
        // The set counts an item once even if the search had found it already.
        foreach (var o in DirectorItems(game.Director)) items.Add(o!.GetComponent<joy>()!);
        Assert.True(items.Count >= 16 + 12, $"only {items.Count} world items");
        foreach (var j in items)
        {
            Assert.False(string.IsNullOrEmpty(j.Name), j.gameObject.name);
            Assert.True(j.hp > 0, $"{j.gameObject.name} has no durability");
            Assert.True(j.GetComponent<Rigidbody>()!.isKinematic, $"{j.gameObject.name} is loose at start");
            Assert.False(j.GetComponent<Collider>()!.isTrigger);
            var looks = new List<MeshRenderer>();
            // Hidden children count too, since locked items are switched off.
            j.gameObject.GetComponentsInChildren(looks, true);
            Assert.NotEmpty(looks);
        }
    }

    [Fact]
    public void Start_up_hides_the_locked_items_and_keeps_an_unlocked_one()
    {
        var store = new MemoryKeyValueStore();
        // Has to be stored before the game starts, because start-up reads it.
        store.SetInt(UnlockedItems.katana, 1);
        using var game = HeadlessGame.Start(store);
        game.Step(2);
        var d = game.Director;
        Assert.True(d.katana!.activeInHierarchy);
        foreach (var item in DirectorItems(d))
            if (item != d.katana) Assert.False(item!.activeSelf, $"{item.name} stands though locked");
    }

    [Fact]
    public void The_stages_loose_furniture_stands_on_a_floor_of_its_own_stage()
    {
        using var game = HeadlessGame.Start();
        var town = TownLoader.Shipped;
        int placed = 0;
        foreach (var j in game.FindAll<joy>())
        {
            // Rack items hang under the rack and are skipped here; only pieces directly under a
            // stage root go on.
            if (j.transform.parent?.gameObject.name is not { } root || !root.StartsWith("Stage", StringComparison.Ordinal)) continue;
            var p = j.transform.position;
            // The probe starts 0.05 above the piece, so a floor exactly level with it is still
            // found below.
            var floor = TownGeometry.FloorUnder(town, p + new System.Numerics.Vector3(0f, 0.05f, 0f), 0.1f);
            Assert.True(floor != null && town.IsWithin(floor.Value.Part, root), $"{j.gameObject.name} at {p} does not stand on {root}");
            placed++;
        }
        // Without this minimum the test would pass if the loop had skipped everything.
        Assert.True(placed >= 12, $"only {placed} pieces of furniture");
    }
}
