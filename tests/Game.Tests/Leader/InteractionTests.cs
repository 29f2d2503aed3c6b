/*
 * Checks how the leader takes hold of the world, by two routes. Offer hands her an item directly
 * so that a click on the item button lifts it or puts it down, while Touchable and Volume place
 * colliders on her and let physics steps report the contact. The results are read from the
 * leader's fields, the director's panels and the saved counters. xUnit gives each test case its
 * own instance, and so a fresh arena. Seats and the bath work only with StageNo at 3 and while she
 * is not riding, so those tests set these first.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Leader;

/// <summary>The leader meets the world: touching, the item button's lift and put-down, pick-ups, seats, the bath and circles.</summary>
public sealed class InteractionTests : IDisposable
{
    readonly LeaderArena arena = new();
    player L => arena.Leader;

    public void Dispose() => arena.Dispose();

    /// <summary>An item on offer, as the contact handler leaves it: touched, its button shown.</summary>
    GameObject Offer(string name, int attack = 7, int durability = 20)
    {
        // The item lies three metres to the side, out of her touch, so the offer comes from the
        // two assignments below and not from a contact.
        var item = arena.Item(name, "物", attack, durability, L.transform.position + new Vector3(3f, 0.5f, 0f));
        L.GetItem = item;
        L.ItemBt.SetActive(true);
        return item;
    }

    /// <summary>
    /// Looks up a public field of the leader by the name in the table. Renaming such a field still
    /// compiles, and fails here with a null reference when the test runs.
    /// </summary>
    GameObject Model(string model) => (GameObject)typeof(player).GetField(model)!.GetValue(L)!;

    public static TheoryData<string, int, string?, float, float, bool> Lifts => new()
    {
        // name, code, in-hand model (null: the object itself stays in the hand), reach, mount speed, camera pulled back
        { "katana", HeldItems.Melee, "katana", 1.7f, 0f, false },
        { "axe", HeldItems.Melee, "wep", 1.7f, 0f, false },
        { "mizugi", HeldItems.Melee, "mizugi", 1.2f, 0f, false },
        { "mop", HeldItems.Melee, "mop", 2f, 0f, false },
        { "blackboard", HeldItems.Melee, "blackboard", 4f, 0f, false },
        { "jonson(Clone)", HeldItems.Melee, "jonson", 3f, 0f, false },
        { "largegun", HeldItems.LargeGun, "gun2", 1f, 0f, false },
        { "rocket", HeldItems.Rocket, "gun4", 1f, 0f, false },
        { "Shotgun", HeldItems.Shotgun, "gun3", 1f, 0f, false },
        { "AK", HeldItems.AK, "gun1", 1f, 0f, false },
        { "HandGun", HeldItems.HandGun, "gun2", 1f, 0f, false },
        { "Vest", HeldItems.BulletVest, "Vest", 1f, 0f, false },
        { "WindVest", HeldItems.WindVest, "WindVest", 1f, 0f, false },
        { "bear1", HeldItems.BearMount, "bear", 1f, 1f, false },
        { "zou1", HeldItems.ElephantMount, "zou", 1f, 0f, true },
        { "Tiger1", HeldItems.TigerMount, "tiger", 1f, 2f, false },
        { "sai1", HeldItems.RhinoMount, "sai", 1f, 1f, false },
        { "car1", HeldItems.CarMount, "car", 1f, 5f, true },
        { "jonsonB", HeldItems.JonsonMount, "jonsonB", 1f, 4f, false },
        { "ie", HeldItems.Throwable, null, 1f, 0f, true },
        { "desk", HeldItems.Throwable, null, 1f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Lifts))]
    public void The_item_button_lifts_by_the_table_and_puts_down_again(string name, int code, string? model, float reach, float mountSpeed, bool pulledBack)
    {
        var item = Offer(name);
        // "and" binds tighter than "or", so this reads as the Jonson mount, or any code from bear
        // to car. It relies on the mount codes staying in one unbroken range.
        bool mount = code is HeldItems.JonsonMount or >= HeldItems.BearMount and <= HeldItems.CarMount;

        arena.Game.Click(ControlNames.ItemBt);

        Assert.True(L.ItemGet);
        Assert.Equal(code, L.wepo);
        // The item's attack of 7 is added to her base, whereas its durability of 20 is taken over
        // as it is.
        Assert.Equal(L.BaseAtpoint + 7, L.AtPoint);
        Assert.Equal(20, L.wepoHp);
        Assert.Same(L.Hand.transform, item.transform.parent);
        Assert.True(item.GetComponent<Collider>()!.isTrigger);
        // With an in-hand model the lifted object is hidden and the model shown instead; without
        // one the object itself stays visible.
        Assert.Equal(model == null, item.activeSelf);
        if (model != null) Assert.True(Model(model).activeSelf, $"{model} is shown");
        Assert.Equal(reach, L.AtCollider.transform.localScale.X, 3);
        // The gun codes must also stay together, from AK to LargeGun, for this range to hold.
        Assert.Equal(code is >= HeldItems.AK and <= HeldItems.LargeGun, L.Gun);
        Assert.Equal(mount, L.AnimalMode);
        Assert.Equal(!mount, L.ren.enabled);
        Assert.Equal(mountSpeed, L.AnimalSpeed);
        Assert.Equal(pulledBack, arena.Director.HouseOn);
        Assert.True(arena.Director.ItemInfo.activeSelf);
        Assert.Equal("Put", L.ItemBt.GetComponentInChildren<Platform.UI.Text>(true)!.text);
        // For the car, the animator in use is the one found under sai.
        if (name == "car1") Assert.Same(L.sai.GetComponentInChildren<Animator>(true), L.Danim);

        // Taken while the item is in her hand, so the fall checked at the end is measured from
        // there and not from where it was offered.
        float heldAt = item.transform.position.Y;
        arena.Game.Click(ControlNames.ItemBt);

        Assert.False(L.ItemGet);
        Assert.Equal(HeldItems.Nothing, L.wepo);
        Assert.Null(L.GetItem);
        Assert.True(item.activeSelf);
        Assert.Null(item.transform.parent);
        // Solid again after being a trigger in the hand, which lets it land on the floor.
        Assert.False(item.GetComponent<Collider>()!.isTrigger);
        Assert.False(L.AnimalMode);
        Assert.False(L.Gun);
        Assert.False(arena.Director.HouseOn);
        if (model != null) Assert.False(Model(model).activeSelf);
        Assert.Equal("Get", L.ItemBt.GetComponentInChildren<Platform.UI.Text>(true)!.text);
        arena.Step(60);
        Assert.True(item.transform.position.Y < heldAt - 1f, $"a put-down item falls to the floor (at {item.transform.position.Y}, held at {heldAt})");
    }

    [Fact]
    public void Lifting_and_putting_down_move_the_tutorial_on_only_at_its_steps()
    {
        // Lifting moves step 304 to 305 and putting down moves 305 to 306. From 306 a second round
        // changes nothing.
        arena.Store.SetInt(Tutorial.play, 304);
        Offer("desk");
        arena.Game.Click(ControlNames.ItemBt);
        Assert.Equal(305, arena.Store.GetInt(Tutorial.play, 0));
        arena.Game.Click(ControlNames.ItemBt);
        Assert.Equal(306, arena.Store.GetInt(Tutorial.play, 0));
        // Putting an item down clears GetItem, so another has to be offered before the next lift.
        Offer("desk");
        arena.Game.Click(ControlNames.ItemBt);
        arena.Game.Click(ControlNames.ItemBt);
        Assert.Equal(306, arena.Store.GetInt(Tutorial.play, 0));
    }

    /// <summary>An item standing where the leader walks into it.</summary>
    GameObject Touchable(string name, int level, int layer = Layers.Item)
    {
        var item = arena.Item(name, "机", 5, 9, L.transform.position + new Vector3(0f, 1f, 0.55f));
        item.layer = layer;
        item.GetComponent<joy>()!.lv = level;
        // At scale one, a box 0.6 deep centred 0.55 ahead starts 0.25 from her centre, close
        // enough to touch without her moving.
        item.GetComponent<BoxCollider>()!.size = new Vector3(0.6f, 2f, 0.6f);
        return item;
    }

    /// <summary>
    /// The panel is white when the item's level is no higher than her Clash Lv, and an equal level
    /// is enough. The button follows the same rule, except that level 300 shows it even to a leader
    /// at 3, with the panel still red.
    /// </summary>
    public static TheoryData<int, int, bool, bool> Weights => new()
    {
        // Clash Lv, item lv, button shown, panel white
        { 3, 2, true, true },
        { 3, 3, true, true },
        { 3, 4, false, false },
        { 3, 300, true, false },
        { 300, 300, true, true },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void Touching_an_item_offers_it_when_the_leader_is_strong_enough(int clash, int level, bool button, bool white)
    {
        L.ClashLv = clash;
        var item = Touchable("desk", level);
        arena.Step(4);

        // The touched item is remembered and its panel shown even when it is too heavy; only the
        // button is held back.
        Assert.Same(item, L.GetItem);
        Assert.Equal(button, L.ItemBt.activeSelf);
        Assert.True(arena.Director.ItemInfo.activeSelf);
        var text = arena.Director.ItemInfo.GetComponentInChildren<Platform.UI.Text>(true)!;
        // The panel gives name, attack, durability and level in that order. The gaps before the
        // numbers are full-width spaces, so an ordinary space would fail the comparison.
        Assert.Equal("机\n攻撃力　5\n耐久力　9\nClash Lv　" + level, text.text);
        Assert.Equal(white ? Color.white : Color.red, text.color);
    }

    [Fact]
    public void A_fitting_can_be_looked_at_but_not_lifted()
    {
        // 999 is far above the fitting's level of 1, so only its layer can keep the button hidden.
        L.ClashLv = 999;
        var fitting = Touchable("locker", 1, layer: Layers.Fittings);
        arena.Step(4);
        Assert.Same(fitting, L.GetItem);
        Assert.False(L.ItemBt.activeSelf);
        Assert.True(arena.Director.ItemInfo.activeSelf);
    }

    /// <summary>A trigger volume dropped on the leader, named and layered as the world's pick-ups and places are.</summary>
    GameObject Volume(string name, int layer, string tag = "Untagged")
    {
        var o = arena.Scene.Build(name);
        o.layer = layer;
        o.tag = tag;
        o.transform.position = L.transform.position + new Vector3(0f, 1f, 0f);
        // The quarter turn gives the volume a heading of its own, which the seat test expects her
        // to take on.
        o.transform.rotation = Rotations.Euler(0f, 90f, 0f);
        var body = o.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the volume hangs where it was put instead of falling.
        body.isKinematic = true;
        body.useGravity = false;
        o.AddComponent<BoxCollider>().isTrigger = true;
        arena.Scene.Add(o);
        // Two steps let the contact be reported before returning, so callers can check its effect
        // at once.
        arena.Step(2);
        return o;
    }

    [Theory]
    [InlineData("juice", 65, "HP +52")]
    [InlineData("pan(Clone)", 130, "HP +104")]
    [InlineData("choco", 325, "HP +227")]
    public void Food_heals_a_share_and_shows_a_smaller_number(string food, int heal, string shown)
    {
        // With 650 as the maximum, the three foods heal 10, 20 and 50 percent, but the floating
        // text shows 8, 16 and 35 percent. The last is 227.5, shown as 227.
        L.maxhp = 650;
        L.hp = 100;
        var pickUp = Volume(food, Layers.PickUp);
        Assert.Equal(100 + heal, L.hp);
        Assert.False(pickUp.activeSelf);
        Assert.Contains(arena.Game.FindAll<FloatingText>(), t => t.text == shown);
    }

    [Fact]
    public void Food_never_heals_past_full_stamina()
    {
        L.maxhp = 650;
        L.hp = 600;
        Volume("choco", Layers.PickUp);
        // 600 + 325 would be 925, so the result is held at the maximum of 650.
        Assert.Equal(650, L.hp);
    }

    [Fact]
    public void A_doll_pays_100_gold_and_stores_it_at_once()
    {
        arena.Director.Gold = 40;
        Volume("doll", Layers.PickUp);
        Assert.Equal(140, arena.Director.Gold);
        Assert.Equal(140, arena.Store.GetInt(Stats.GOLD, 0));
    }

    [Theory]
    [InlineData("HandGun", 30, "HandGun\nBullet +30")]
    [InlineData("AK", 60, "AK-47\nBullet +60")]
    [InlineData("rocket", 12, "Rocket Launcher\nBullet +12")]
    public void Ammunition_refills_the_gun_in_hand(string gun, int rounds, string shown)
    {
        var held = arena.Hold(gun, HeldItems.CodeOf(gun), durability: 5);
        var box = Volume("tama", Layers.PickUp);
        Assert.Equal(5 + rounds, L.wepoHp);
        // The refill reaches both the leader's count and the item's own, which must agree.
        Assert.Equal(5 + rounds, held.GetComponent<joy>()!.hp);
        Assert.False(box.activeSelf);
        Assert.Contains(arena.Game.FindAll<FloatingText>(), t => t.text == shown);
    }

    [Fact]
    public void Ammunition_is_left_lying_without_a_gun()
    {
        arena.Hold("katana", HeldItems.Melee, durability: 5);
        var box = Volume("tama", Layers.PickUp);
        Assert.True(box.activeSelf);
        Assert.Equal(5, L.wepoHp);
    }

    [Theory]
    [InlineData(1, 650)]
    [InlineData(1, 420)]
    [InlineData(0, 650)]
    public void A_healing_circle_heals_only_its_own_side(int circleTeam, int maxhp)
    {
        L.maxhp = maxhp;
        L.hp = 400;
        var circle = arena.Scene.Build("circle");
        circle.AddComponent<KaihukuCircle>().team = circleTeam;
        arena.Scene.Add(circle);
        // This first contact heals nothing, because the volume does not yet have the circle as its
        // parent.
        var volume = Volume("area", Layers.HealingCircle);
        volume.transform.SetParent(circle.transform, true);
        // Moved 40 metres away and stepped, the volume loses contact with her. Bringing it back
        // then counts as a new entry, now with the circle above it.
        volume.transform.position += new Vector3(40f, 0f, 0f);
        arena.Step(2);
        volume.transform.position = L.transform.position + new Vector3(0f, 1f, 0f);
        arena.Step(2);
        // The heal is a tenth of the maximum, capped: 400 becomes 465 of 650, but 420 and not 442
        // of 420. It also shows that one entry heals once.
        Assert.Equal(circleTeam == L.team ? Math.Min(maxhp, 400 + maxhp / 10) : 400, L.hp);
    }

    [Fact]
    public void A_seat_in_town_holds_the_leader_for_one_second()
    {
        arena.Director.StageNo = 3;
        var seat = Volume("bench", Layers.Seats);
        Assert.True(L.SIT);
        // Only X and Z are compared, because the volume hangs one metre above her feet.
        Assert.Equal(seat.transform.position.X, L.transform.position.X, 3);
        Assert.Equal(seat.transform.position.Z, L.transform.position.Z, 3);
        Assert.Equal(90f, L.transform.eulerAngles.Y, 1);
        arena.Wait(1f);
        Assert.False(L.SIT);
    }

    [Fact]
    public void A_bench_seats_the_leader_on_its_sitting_spot_through_its_solid_body_and_stands_her_up_in_front()
    {
        arena.Director.StageNo = 3;
        var start = L.transform.position;
        var bench = arena.Scene.Build("bench");
        bench.transform.position = start;
        // The quarter turn points the bench's front, its local +Z, along world +X, so negative
        // local Z lies behind the place where she stands.
        bench.transform.rotation = Rotations.Euler(0f, 90f, 0f);
        var solid = arena.Scene.Build("body", bench.transform);
        // The body reaches from 0.6 to 0.2 behind the pivot and is 0.42 high. The sitting spot at
        // 0.32 therefore lies inside it.
        solid.transform.localPosition = new Vector3(0f, 0.21f, -0.4f);
        solid.transform.localScale = new Vector3(1.8f, 0.42f, 0.4f);
        solid.AddComponent<BoxCollider>();
        var spot = arena.Scene.Build("sittingSpot", bench.transform);
        spot.transform.localPosition = new Vector3(0f, 0f, -0.32f);
        var entry = arena.Scene.Build("seat", bench.transform);
        entry.layer = Layers.Seats;
        // The entry volume is centred above the pivot, where she already stands, so she touches it
        // without walking.
        entry.transform.localPosition = new Vector3(0f, 1f, 0f);
        entry.transform.localScale = new Vector3(1.2f, 2f, 1f);
        var body = entry.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        entry.AddComponent<BoxCollider>().isTrigger = true;
        // The bench is added only once its children are in place, so the first contact already
        // finds the sitting spot.
        arena.Scene.Add(bench);
        arena.Step(2);

        Assert.True(L.SIT);
        arena.Wait(0.5f);
        // Within a centimetre of the spot, so the solid body has not pushed her out.
        Assert.True(Vector3.Distance(spot.transform.position, L.transform.position) < 0.01f, $"sat at {L.transform.position}, spot {spot.transform.position}");
        Assert.Equal(90f, L.transform.eulerAngles.Y, 1);
        // Together with the half second above this makes 1.1 seconds, just past the one-second
        // sit. She is then back at the entry, clear of the bench body.
        arena.Wait(0.6f);
        Assert.False(L.SIT);
        Assert.Equal(entry.transform.position.X, L.transform.position.X, 1);
        Assert.Equal(entry.transform.position.Z, L.transform.position.Z, 1);
    }

    [Fact]
    public void The_hot_spring_counts_each_bath()
    {
        arena.Director.StageNo = 3;
        Volume("yu", Layers.BathWater);
        Assert.True(L.SIT);
        Assert.Equal(1, arena.Store.GetInt(ActivityCounters.onsenhairu, 0));
    }

    [Fact]
    public void A_rider_does_not_sit_or_bathe()
    {
        arena.Director.StageNo = 3;
        arena.Hold("bear1", HeldItems.BearMount);
        // Set by hand, since this test does not go through the item button that switches riding
        // on. The stage is the town, so riding alone must keep her from sitting or bathing.
        L.AnimalMode = true;
        Volume("bench", Layers.Seats);
        Volume("yu", Layers.BathWater);
        Assert.False(L.SIT);
        Assert.Equal(0, arena.Store.GetInt(ActivityCounters.onsenhairu, 0));
    }

    [Fact]
    public void Seats_are_only_for_the_town()
    {
        // The same bench as in the town test, but with StageNo left as the arena sets it.
        Volume("bench", Layers.Seats);
        Assert.False(L.SIT);
    }
}
