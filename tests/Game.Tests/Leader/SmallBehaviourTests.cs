/*
 * Covers small scene components one at a time: the leader's landing sensor, NeckTurn, the
 * sprite-sheet animator and UiFrontView. Each test builds its object in a LeaderArena, adds it to
 * the scene and steps frames so that triggers and updates can run before anything is read. The two
 * NeckTurn tests share Head, which makes a watcher with a trigger sphere, and Visitor, which makes
 * a body that can enter it.
 */
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests.Leader;

public class SmallBehaviourTests
{
    [Fact]
    public void The_landing_sensor_answers_any_body_not_only_the_ground()
    {
        using var arena = new LeaderArena();
        var l = arena.Leader;
        // A kinematic body keeps the leader hanging at 6 m, out of the floor's reach, so only the
        // ball placed just under its feet can clear Jump.
        l.rb.isKinematic = true;
        l.transform.position = new Vector3(0f, 6f, 0f);
        arena.Step(3);
        l.Jump = true;
        var box = arena.Scene.Build("ball");
        box.transform.position = new Vector3(0f, 5.9f, 0f);
        box.AddComponent<Rigidbody>().useGravity = false;
        box.AddComponent<SphereCollider>().radius = 0.1f;
        arena.Scene.Add(box);
        arena.Step(3);
        Assert.False(l.Jump);
    }

    /// <summary>
    /// Builds a watcher at (10, 0, 10) with a trigger of radius 2 and its head 1.5 m up. The item
    /// name goes into USName, and when it is "sit" a visitor also raises the Animator bool of that
    /// name.
    /// </summary>
    static (GameObject Root, NeckTurn Neck) Head(LeaderArena arena, string itemName)
    {
        var root = arena.Scene.Build("gakusei");
        root.transform.position = new Vector3(10f, 0f, 10f);
        var volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 2f;
        root.AddComponent<joy>().USName = itemName;
        var anim = root.AddComponent<Animator>();
        var controller = new AnimatorController("seat");
        controller.AddBool("sit");
        controller.AddState("stand", 1f, true);
        anim.controller = controller;
        var head = arena.Scene.Build("head", root.transform);
        head.transform.localPosition = new Vector3(0f, 1.5f, 0f);
        var neck = root.AddComponent<NeckTurn>();
        // The neck is assigned before Scene.Add, so the component already has it when it wakes.
        neck.MyNeck = head;
        arena.Scene.Add(root);
        return (root, neck);
    }

    static GameObject Visitor(LeaderArena arena, string name, Vector3 at)
    {
        var o = arena.Scene.Build(name);
        o.transform.position = at;
        // Being kinematic, a visitor stays where a test puts it and can be moved in and out of the
        // trigger by setting its position.
        o.AddComponent<Rigidbody>().isKinematic = true;
        o.AddComponent<SphereCollider>().radius = 0.2f;
        arena.Scene.Add(o);
        return o;
    }

    [Fact]
    public void A_head_follows_its_first_visitor_until_that_one_leaves()
    {
        using var arena = new LeaderArena();
        var (root, neck) = Head(arena, "sit");
        // From the watcher's root this is 1 m sideways and 1.5 m up, about 1.8 m away and inside
        // the radius of 2. It is level with the head, so the head must turn to exactly +x.
        var first = Visitor(arena, "first", new Vector3(11f, 1.5f, 10f));
        arena.Step(3);
        Assert.Same(first, neck.Target);
        Assert.True(root.GetComponent<Animator>()!.GetBool("sit"));
        Assert.True(Vector3.Dot(neck.MyNeck.transform.forward, Vector3.UnitX) > 0.999f);

        var second = Visitor(arena, "second", new Vector3(10f, 1.5f, 11f));
        arena.Step(3);
        Assert.Same(first, neck.Target);

        first.transform.position = new Vector3(30f, 0f, 30f);
        arena.Step(3);
        Assert.Null(neck.Target);
        Assert.False(neck.neck);
        // The second visitor is still inside but came in while the head was busy.
        arena.Step(3);
        Assert.Null(neck.Target);

        // Leaving and coming back gives the trigger a fresh entry, and the free head takes its
        // target from that. Merely staying inside was not enough.
        second.transform.position = new Vector3(30f, 0f, 40f);
        arena.Step(3);
        second.transform.position = new Vector3(10f, 1.5f, 11f);
        arena.Step(3);
        Assert.Same(second, neck.Target);
    }

    [Fact]
    public void A_head_on_an_ordinary_item_does_not_sit_anyone_down()
    {
        using var arena = new LeaderArena();
        var (root, neck) = Head(arena, "");
        Visitor(arena, "first", new Vector3(11f, 1.5f, 10f));
        arena.Step(3);
        Assert.NotNull(neck.Target);
        Assert.False(root.GetComponent<Animator>()!.GetBool("sit"));
    }

    [Fact]
    public void A_sprite_sheet_shows_frame_twenty_four_one_second_in()
    {
        using var arena = new LeaderArena();
        var sheet = arena.Scene.Build("smoke");
        sheet.AddComponent<MeshRenderer>().mesh = MeshKind.Plane;
        sheet.AddComponent<anm_tex_01>();
        arena.Scene.Add(sheet);
        // The arena has run four frames; sixty in all make one second.
        arena.Step(56);
        var m = sheet.GetComponent<MeshRenderer>()!.material;
        // A scale of 1/8 means an 8 by 8 sheet. Frame 24 is then column 0 of row 3 counted from
        // the top, and since texture offsets rise from the bottom, its y is 1 - 4/8 = 0.5.
        Assert.Equal(new Vector2(0.125f, 0.125f), m.GetTextureScale(Material.MainTexture));
        Assert.Equal(new Vector2(0f, 0.5f), m.GetTextureOffset(Material.MainTexture));
    }

    [Fact]
    public void A_label_turns_to_face_the_main_camera()
    {
        using var arena = new LeaderArena();
        var label = arena.Scene.Build("nameplate");
        // This spot has the camera's height and depth but lies 4 m to its right, so facing it
        // means looking along -x; an unturned label looking along +z would fail.
        label.transform.position = new Vector3(4f, 3f, -6f);
        label.AddComponent<UiFrontView>();
        arena.Scene.Add(label);
        arena.Step(2);
        var toCamera = Vector3.Normalize(arena.Director.transform.position - label.transform.position);
        Assert.True(Vector3.Dot(label.transform.forward, toCamera) > 0.999f);
    }
}
