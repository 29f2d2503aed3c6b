/*
 * Covers the soldier behaviour that depends on being drawn or on how it looks. `Overhead` supplies
 * the camera and `Seen` a soldier with a renderer; both must be in place before the arena steps.
 * The tests then let the soldiers start up, overwrite the state they need and step again. The hair
 * tests need no camera and look at materials, and the last test runs a whole crowd to measure
 * memory.
 */
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Soldiers;

/// <summary>What soldiers do when a camera sees them: every frame counts, rooms hide them, the speech audience tires.</summary>
[Collection(AllocationCounting.Name)]
public class SightTests
{
    /// <summary>A camera high above the origin looking straight down, seeing everything within about 50.</summary>
    static void Overhead(SoldierArena arena)
    {
        var eye = arena.Scene.Build("eye");
        eye.transform.SetPositionAndRotation(new Vector3(0f, 60f, 0f), Rotations.Euler(90f, 0f, 0f));
        eye.AddComponent<Camera>().farClipPlane = 200f;
        arena.Scene.Add(eye);
    }

    /// <summary>
    /// The renderer is attached before the object enters the scene, and before `setUp` runs, so a
    /// test's own set-up can rely on `ren`.
    /// </summary>
    static HumanSc Seen(SoldierArena arena, int team, int heiNo, Vector3 at, Action<HumanSc>? setUp = null) =>
        arena.Soldier(team, heiNo, at, setUp: s =>
        {
            s.ren = s.gameObject.AddComponent<CharacterRenderer>();
            setUp?.Invoke(s);
        });

    [Fact]
    public void A_soldier_in_view_acts_every_frame()
    {
        var arena = new SoldierArena(StageNumbers.Gym, 3);
        Overhead(arena);
        var s = Seen(arena, Sides.Aoi, 3, Vector3.Zero);
        // The first frames let the soldier start and come into view; the counter is read after
        // them so that they don't blur the count.
        arena.Step(2);
        int time = s.time;

        arena.Step(10);

        // One tick per frame is demanded. An unseen soldier, acting on one frame in 31, would fall
        // far short of 10.
        Assert.Equal(time + 10, s.time);
    }

    [Fact]
    public void A_thrower_in_view_throws_an_enemy_soldier()
    {
        var arena = new SoldierArena(StageNumbers.Gym, 3);
        Overhead(arena);
        var thrower = Seen(arena, Sides.Aoi, 2, Vector3.Zero);
        var victim = Seen(arena, Sides.Taichi, 6, new Vector3(0.5f, 0f, 0f));
        arena.Step(2);
        // The fight is set by hand once both have started: a target within reach, stance 1 and a
        // high `time` make the throw happen on the very next frame.
        thrower.target = victim.gameObject;
        thrower.stance = 1;
        thrower.time = 1000;
        // Read after the start-up steps, which fill the hit points.
        int hp = victim.hp;

        arena.Step();

        Assert.True(victim.SiawaseMode);
        Assert.True(victim.Muteki);
        Assert.Same(thrower.gameObject, victim.target);
        // The throw costs exactly one attack value, and the victim is pulled onto the thrower's
        // own position.
        Assert.Equal(hp - thrower.AtPoint, victim.hp);
        Assert.Equal(thrower.transform.position, victim.transform.position);
        // Two seconds run as 121 frames, enough for the throw to end but not for the
        // invulnerability.
        arena.Wait(2f);
        Assert.False(victim.SiawaseMode);
        Assert.True(victim.Muteki);       // until its counter runs out
    }

    [Fact]
    public void A_soldier_in_another_part_of_the_school_is_hidden_until_the_leader_comes()
    {
        var arena = new SoldierArena(StageNumbers.School, 3);
        Overhead(arena);
        var s = Seen(arena, Sides.Aoi, 10, new Vector3(-35f, 0f, 0f), h => h.slider = arena.Scene.Build("bar", h.transform));
        arena.Leader.transform.position = new Vector3(0f, 0f, 0f);     // P.x > −30 while S.x < −30 and S.z < 9
        arena.Step();
        // The hiding is decided on a re-targeting frame, so one is forced here instead of stepping
        // until it comes round.
        SoldierArena.ActNextFrame(s, retarget: true);
        arena.Step();

        Assert.False(s.ren!.enabled);
        Assert.False(s.slider!.activeSelf);

        // The leader is now beyond x = -30 like the soldier, so the two no longer count as being
        // in different parts.
        arena.Leader.transform.position = new Vector3(-40f, 0f, 0f);
        SoldierArena.ActNextFrame(s, retarget: true);
        arena.Step();

        Assert.True(s.ren.enabled);
        Assert.True(s.slider.activeSelf);
    }

    [Fact]
    public void Listeners_in_view_now_and_then_collapse_during_the_speech()
    {
        // A fixed seed makes the random collapses the same on each run.
        var arena = new SoldierArena(StageNumbers.Town, 3, seed: 4);
        arena.Leader.transform.position = Vector3.Zero;
        Overhead(arena);
        var listeners = new List<HumanSc>();
        for (int i = 0; i < 30; i++)
            listeners.Add(Seen(arena, Sides.Aoi, 3, new Vector3(i - 15f, 0f, 0f), h => { h.kouchou = true; h.hp = 100; }));

        arena.Step(2000);

        int collapsed = listeners.Count(l => l.Death);
        // The bounds ask for some but not all of the thirty to fall within 2000 frames, about 33
        // seconds.
        Assert.InRange(collapsed, 1, 29);
        // Each collapse is counted once in the store, so a listener lying down must not be counted
        // again.
        Assert.Equal(collapsed, arena.Store.GetInt(ActivityCounters.koucho, 0));
        Assert.All(listeners, l => Assert.True(l.wait));
    }

    [Fact]
    public void A_hair_style_masks_the_models_own_hair_slots()
    {
        var arena = new SoldierArena(StageNumbers.Office, 3, seed: 1);
        arena.Director.MobHairSwitch = true;
        var mask = new Material(ShaderIds.HairMask, Color.white);
        var soldiers = new List<HumanSc>();
        for (int i = 0; i < 20; i++)
            soldiers.Add(arena.Soldier(Sides.Honoka, 4, new Vector3(i, 0f, 0f), setUp: s =>
            {
                s.HairMask = mask;
                foreach (var part in new[] { "body", "arms", "legs" })
                {
                    var r = arena.Scene.Build(part, s.transform).AddComponent<MeshRenderer>();
                    // Each slot has a material of its own, so a shader that changes tells exactly
                    // which slot was masked.
                    r.sharedMaterials = [new(ShaderIds.Standard, Color.white), new(ShaderIds.Standard, Color.white), new(ShaderIds.Standard, Color.white), new(ShaderIds.Standard, Color.white)];
                }
                // The children come back in the order they were built: body, arms, legs. Changing
                // the list above would hand the wrong part to `ren`, `ren2` or `ren3`.
                var parts = s.transform.Children;
                (s.ren, s.ren2, s.ren3) = (parts[0].gameObject.GetComponent<MeshRenderer>(), parts[1].gameObject.GetComponent<MeshRenderer>(), parts[2].gameObject.GetComponent<MeshRenderer>());
            }));

        arena.Step();

        // Without at least one styled soldier among the twenty, the loop below would compare
        // nothing but plain hair.
        Assert.Contains(soldiers, s => s.HairNo > 0);
        foreach (var s in soldiers)
        {
            bool styled = s.HairNo > 0;
            // honoka's number 4: slot 2 of the body, slot 1 of both limbs
            Assert.Equal(styled ? ShaderIds.HairMask : ShaderIds.Standard, s.ren!.sharedMaterials[2].shader);
            Assert.Equal(styled ? ShaderIds.HairMask : ShaderIds.Standard, s.ren2!.sharedMaterials[1].shader);
            Assert.Equal(styled ? ShaderIds.HairMask : ShaderIds.Standard, s.ren3!.sharedMaterials[1].shader);
            // Slot 3 of the body keeps its shader even on a styled soldier, so the mask must not
            // spread over the whole model.
            Assert.Equal(ShaderIds.Standard, s.ren.sharedMaterials[3].shader);
        }
    }

    [Theory]
    [InlineData(2, 1.0f, 0.3f, 0.3f)]     // honoka's soldiers' defaults
    [InlineData(3, 0.7f, 0.5f, 0.3f)]
    [InlineData(4, 0.3f, 0.3f, 1.0f)]
    [InlineData(7, 0f, 1f, 0f)]
    public void The_hair_colour_comes_from_the_stored_colour_of_the_army(int h, float r, float g, float b)
    {
        var arena = new SoldierArena(StageNumbers.Office, 3);
        var hair = new Material(ShaderIds.Hair, Color.white);
        var s = arena.Soldier(Sides.Aoi, 0, Vector3.Zero, setUp: x => { x.hair = hair; x.Hair2 = arena.Scene.Build("Hair2", x.transform); });
        arena.Step();

        // The army comes from the argument and not from the soldier, which is on Aoi's side in
        // each row. No colour was stored, so the defaults answer.
        s.HairColorChange(h);

        Assert.Equal(new Color(r, g, b, 0f), hair.color);
        Assert.False(s.Hair2!.activeSelf);
    }

    [Fact]
    public void A_fighting_crowd_allocates_nothing_per_frame()
    {
        var arena = new SoldierArena(StageNumbers.Gym, 5);
        // The agents need a mesh to walk on; this is one flat floor of 60 by 60 around the origin.
        NavigationSystem.Of(arena.Engine).SetMesh(NavMeshBuilder.Build([WalkableSurface.Floor(-30f, 30f, -30f, 30f, 0f)], []));
        Overhead(arena);
        var random = new GameRandom(3);
        var crowd = new List<HumanSc>();
        for (int i = 0; i < 60; i++)
            crowd.Add(Seen(arena, i % 2 == 0 ? Sides.Taichi : Sides.Aoi, i % 10,
                new Vector3(random.Range(-10f, 10f), 0f, random.Range(-10f, 10f)),
                s => s.gameObject.AddComponent<NavMeshAgent>()));
        arena.Step();
        foreach (var s in crowd) s.hp = int.MaxValue / 2;     // nobody falls: no drops, no respawns
        // Ten seconds of warm-up let buffers grow and code get compiled before the counting
        // starts.
        arena.Step(600);

        // The count covers this thread alone, and nothing but the steps may stand between the two
        // readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        arena.Step(600);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // Guards against an empty success: a crowd that stood idle would also allocate nothing.
        Assert.Contains(crowd, s => s.stance == 2);      // they did strike meanwhile
    }
}
