/*
 * Builds soldiers from their templates in a bare arena and checks the parts that other code relies
 * on: tags, layers, colliders, animator parameters, bars and side numbers. The broad checks draw
 * their cases from the template list or from reflection, so new templates, animator hashes and
 * director fields are covered without editing them. The remaining tests look at single kinds, such
 * as captains, carousel models and the car.
 */
using System.Numerics;
using System.Reflection;
using Minagiri.Content.Soldiers;
using Minagiri.Platform;
using Minagiri.Tests.Soldiers;

namespace Minagiri.Tests.Prefabs;

public class TemplateTests
{
    /// <summary>
    /// Passes on only the names, so each template runs as a case that can be read in the results;
    /// Named then finds the prefab again.
    /// </summary>
    public static TheoryData<string> Fields()
    {
        var data = new TheoryData<string>();
        foreach (var (field, _) in SoldierTemplates.All) data.Add(field);
        return data;
    }

    /// <summary>
    /// An unknown name throws with that name in the message, rather than returning null and failing
    /// later.
    /// </summary>
    static Prefab Named(string field)
    {
        foreach (var (f, t) in SoldierTemplates.All)
            if (f == field) return t;
        throw new ArgumentException(field);
    }

    /// <summary>
    /// Reads each public static field of SoldierAnim as an int. A field of another type there would
    /// make the cast throw.
    /// </summary>
    static IEnumerable<int> SoldierAnimHashes() =>
        typeof(SoldierAnim).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (int)f.GetValue(null)!);

    [Theory]
    [MemberData(nameof(Fields))]
    public void Every_template_builds_live_with_the_parts_the_soldier_code_expects(string field)
    {
        var arena = new SoldierArena();
        var s = SoldierTemplates.Place(arena.Scene, Named(field), new Vector3(3f, 0f, 3f));
        // A few frames run first, so the checks meet a soldier in play and not one merely placed.
        arena.Step(3);

        var o = s.gameObject;
        Assert.Equal(SoldierRegistry.EnemyTag, o.tag);
        Assert.Equal(Layers.SoldierBody, o.layer);
        Assert.NotNull(s.agent);
        Assert.True(o.GetComponent<Rigidbody>()!.isKinematic);
        var body = o.GetComponent<CapsuleCollider>()!;
        Assert.False(body.isTrigger);

        var controller = s.anim!.controller!;
        // Each hash must name a parameter of this template's own controller, or setting it from
        // code would have nothing to act on.
        foreach (int hash in SoldierAnimHashes()) Assert.NotNull(controller.FindParameter(hash));

        var colliders = new List<Collider>();
        // Inactive children are included, since a strike volume may sit on an object that is
        // switched off.
        o.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders)
        {
            // The body is the one solid collider. The others must be triggers that start disabled,
            // or a soldier could strike before its first swing.
            if (c == body) continue;
            Assert.True(c.isTrigger, c.gameObject.name);
            Assert.False(c.enabled, c.gameObject.name);
            Assert.Contains(c.gameObject.layer, new[] { Layers.SoldierWeapon, Layers.KnockDownStrike });
        }
        var renderer = o.GetComponent<CharacterRenderer>()!;
        Assert.Same(s.ren, renderer);
        Assert.IsType<SoldierLook>(renderer.poseSource);
        Assert.NotNull(s.hit);
        Assert.NotNull(s.AT);
        Assert.True(s.hp > 0);
        // The bar shows for numbers above 9 only.
        Assert.Equal(s.HeiNo is >= 10 and < 50, s.slider!.activeSelf);
    }

    /// <summary>
    /// The position n within a side is not the soldier number: 1 gives 0, 4 gives 4, 5 gives 7 and
    /// 6 gives 9.
    /// </summary>
    [Theory]
    [InlineData(Sides.Taichi, 1, 0)]
    [InlineData(Sides.Honoka, 4, 4)]
    [InlineData(Sides.Taichi, 5, 7)]
    [InlineData(Sides.Aoi, 6, 9)]
    public void Side_templates_carry_their_number_and_side(int team, int n, int heiNo)
    {
        var arena = new SoldierArena();
        var kind = SoldierKinds.Template(team, n);
        var s = SoldierTemplates.Place(arena.Scene, Named(kind.Name), Vector3.Zero);
        Assert.Equal((team, heiNo), (s.team, s.HeiNo));
    }

    [Fact]
    public void Heavy_fighters_have_a_reach_volume_and_gunners_a_muzzle_flash()
    {
        var arena = new SoldierArena();
        // The three soldiers stand at different points so that their bodies do not start inside
        // one another.
        var zou = SoldierTemplates.Place(arena.Scene, SoldierTemplates.ZOU, Vector3.Zero).GetComponent<SoldierVolumes>()!;
        var gunner = SoldierTemplates.Place(arena.Scene, SoldierTemplates.hon4, Vector3.One).GetComponent<SoldierVolumes>()!;
        var plain = SoldierTemplates.Place(arena.Scene, SoldierTemplates.hon1, -Vector3.One).GetComponent<SoldierVolumes>()!;

        Assert.Equal("AttackHani", zou.reach!.gameObject.name);
        Assert.Equal(Layers.KnockDownStrike, zou.reach.gameObject.layer);
        Assert.NotNull(gunner.muzzle);
        Assert.Null(plain.reach);
        Assert.Null(plain.muzzle);
    }

    [Fact]
    public void A_captain_holds_its_post_and_shows_its_bar()
    {
        var arena = new SoldierArena();
        var c = SoldierTemplates.PlaceCaptain(arena.Scene, Sides.Aoi, new Vector3(5f, 0f, 5f));
        arena.Step(2);

        // Number 10 is the lowest that shows a bar, which is why the slider below must be active.
        Assert.Equal((10, Sides.Aoi, "taicho"), (c.HeiNo, c.team, c.gameObject.name));
        // Two frames on, the post must still be where the captain was placed.
        Assert.Equal(new Vector3(5f, 0f, 5f), c.TaichoObj!.transform.position);
        Assert.True(c.slider!.activeSelf);
        Assert.Equal(c.hp.ToString(), c.slider.GetComponent<FloatingText>()!.text);
    }

    [Fact]
    public void The_director_gets_every_template_and_drop()
    {
        var arena = new SoldierArena();
        SoldierTemplates.Fill(arena.Director);
        // Goes through the director's public Prefab fields, so a newly added one fails here until
        // Fill sets it.
        foreach (var f in typeof(camera).GetFields().Where(f => f.FieldType == typeof(Prefab)))
        {
            // Fill is not required to set these two.
            if (f.Name is "Jonson" or "CarExplosionn") continue;
            Assert.True(f.GetValue(arena.Director) != null, f.Name);
        }
        // The names catch a prefab put in the wrong field, which the null check would let through.
        Assert.Equal("hon1", arena.Director.hon1!.name);
        Assert.Equal("choco", arena.Director.choco!.name);
    }

    [Fact]
    public void Carousel_models_take_the_side_hair_and_are_no_soldiers_to_fight()
    {
        var arena = new SoldierArena();
        var d = SoldierTemplates.Place(arena.Scene, SoldierTemplates.Dtai1, Vector3.Zero);
        var t = SoldierTemplates.Place(arena.Scene, SoldierTemplates.tai1, Vector3.One);
        arena.Step();

        Assert.Equal("Untagged", d.gameObject.tag);
        Assert.Null(d.agent);
        // Both models must hold the very same hair object, not just one of equal colour.
        Assert.Same(t.hair, d.hair);
        d.HairColorChange(4);
        Assert.Equal(t.hair!.color, d.hair!.color);
    }

    [Fact]
    public void A_knocked_out_car_shows_its_fire_and_leaves_an_explosion()
    {
        var arena = new SoldierArena();
        var car = SoldierTemplates.Place(arena.Scene, SoldierTemplates.CAR, Vector3.Zero);
        arena.Step();
        car.GunDamage(100000);
        // Checked without a step in between: the fire has to be on as soon as GunDamage returns.
        Assert.True(car.CarkFire!.activeSelf);

        // The explosion comes only once DeathTime has run out; the extra 0.2 s leaves room for the
        // frames around it.
        arena.Wait(arena.Director.DeathTime + 0.2f);
        // Instantiate adds "(Clone)" to a prefab's name, so only spawned copies are counted.
        Assert.Equal(1, arena.CountNamed("bakuhatu(Clone)"));
        Assert.Equal(3, arena.CountNamed("JONSON(Clone)"));
    }
}
