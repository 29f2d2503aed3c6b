/*
 * Checks how layers decide which bodies collide, and how layer names turn into indices and bit
 * masks. The collision tests judge by height: a box either rests on the floor or falls through it,
 * depending on whether its layer pair is ignored. Ignoring is tested before contact, after contact
 * and through a change of layer, and a pair is often set in one order and read in the other,
 * because order must not matter.
 */
using System.Numerics;

namespace Minagiri.Tests;

public class LayerTests
{
    [Theory]
    [InlineData(17, 0, false)]  // a thrown item lands on the floor
    [InlineData(17, 31, true)]  // ...but not on a floor layer it ignores
    [InlineData(31, 17, true)]  // the matrix is symmetric
    public void Bodies_on_ignored_layer_pairs_pass_through_each_other(int boxLayer, int floorLayer, bool passes)
    {
        var s = new PhysicsScene();
        s.Physics.IgnoreLayerCollision(17, 31);
        s.Floor(layer: floorLayer);
        var box = s.Box(new Vector3(0f, 2f, 0f), layer: boxLayer);
        var log = PhysicsScene.Log(box);

        s.Seconds(2f);

        // The slab spans y -1 to 0, so a centre below -1 has gone through it, while a box that was
        // stopped rests near 0.5.
        Assert.Equal(passes, box.transform.position.Y < -1f);
        Assert.Equal(passes ? 0 : 1, log.Count("enter:floor"));
    }

    [Fact]
    public void Changing_an_objects_layer_refilters_its_contacts()
    {
        var s = new PhysicsScene();
        s.Physics.IgnoreLayerCollision(17, 0);
        s.Floor();
        var box = s.Box(new Vector3(0f, 0.5f, 0f));
        s.Seconds(2f);
        Assert.InRange(box.transform.position.Y, 0.48f, 0.5f);

        // The box is already resting in contact when its layer changes. The ignored pair 17 and 0
        // existed from the start but did not apply while the box was on layer 0.
        box.layer = 17;
        s.Seconds(1f);

        Assert.True(box.transform.position.Y < -1f, $"box at {box.transform.position}");
    }

    [Fact]
    public void Ignoring_a_pair_after_contact_drops_the_contact()
    {
        var s = new PhysicsScene();
        s.Floor(layer: 31);
        var box = s.Box(new Vector3(0f, 0.5f, 0f), layer: 5);
        s.Seconds(2f);

        s.Physics.IgnoreLayerCollision(5, 31);
        s.Seconds(1f);

        Assert.True(s.Physics.GetIgnoreLayerCollision(31, 5));
        Assert.True(box.transform.position.Y < -1f);

        s.Physics.IgnoreLayerCollision(31, 5, false);
        Assert.False(s.Physics.GetIgnoreLayerCollision(5, 31));
    }

    [Fact]
    public void Layer_names_belong_to_each_engine()
    {
        var a = new PhysicsScene().Physics.Layers;
        var b = new PhysicsScene().Physics.Layers;
        a.SetName(9, "field");
        a.SetName(15, "soldier");

        Assert.Equal(9, a.NameToLayer("field"));
        Assert.Equal(-1, b.NameToLayer("field"));
        Assert.Equal("field", a.LayerToName(9));
        Assert.Equal("", a.LayerToName(10));
        Assert.Equal("", a.LayerToName(40));
        Assert.Equal(0, a.NameToLayer("Default"));
        Assert.Equal(-1, a.NameToLayer(""));
        // An unknown name must add no bit. NameToLayer gives -1 for one, and in C# 1 << -1 sets
        // bit 31, so an unguarded shift would select layer 31.
        Assert.Equal((1 << 9) | (1 << 15), a.GetMask("field", "soldier", "nothing"));
        Assert.Equal(0, a.GetMask());
    }

    [Fact]
    public void Layers_outside_0_to_31_are_refused()
    {
        var p = new PhysicsScene().Physics;
        Assert.Throws<ArgumentOutOfRangeException>(() => p.IgnoreLayerCollision(32, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => p.GetIgnoreLayerCollision(0, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => p.Layers.SetName(32, "x"));
    }
}
