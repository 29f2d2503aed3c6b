/*
 * Checks the soldiers placed on the battle stages from two sides. Some tests start a headless game
 * and read the objects it built; others read the shipped plan and town data directly, without a
 * game. Together they cover how many captains each side has, which territories are claimed,
 * whether the spots can be walked on and lie apart, and what the director refers to. The last test
 * feeds the reader small faulty files and expects the message that names the fault.
 */
using Minagiri.Content.Stages;
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Tests.Stages;

/// <summary>The battle stages as the scene holds them: captain groups, populations and where their soldiers stand.</summary>
public class StageCastTests
{
    static List<HumanSc> Members(GameObject group)
    {
        var all = new List<HumanSc>();
        // Inactive members are included; without that the groups that start switched off would
        // look empty.
        group.GetComponentsInChildren(all, true);
        return all;
    }

    [Theory]
    [InlineData("Taicho_Office", "StageOffice", true, 5, 0)]
    [InlineData("Taicho_School", "StageSchool", true, 5, 0)]
    [InlineData("Taicho_Pool", "StagePool", true, 4, 0)]
    [InlineData("Taiiku_Taicho", "StageTaiiku", true, 5, 0)]
    [InlineData("Taicho_Onsen", "StageOnsen", false, 5, 0)]
    [InlineData("Taicho_Gakko", "StageGakko", false, 5, 11)]
    public void Each_captain_group_hangs_under_its_stage_with_its_captains_per_side(string name, string parent, bool active, int perSide, int jonson)
    {
        using var game = HeadlessGame.Start();
        var group = game.Find(name)!;
        Assert.Equal(parent, group.transform.parent!.gameObject.name);
        Assert.Equal(active, group.activeSelf);
        // Indexed by side number. The office must give 5, 5, 5, 0, 0 and `Taicho_Gakko` 5, 5, 5,
        // 0, 11.
        var captains = new int[5];
        foreach (var s in Members(group))
            if (s.HeiNo == 10)
            {
                Assert.Equal("Enemy", s.gameObject.tag);
                Assert.NotNull(s.TaichoObj);
                captains[s.team]++;
            }
        Assert.Equal([perSide, perSide, perSide, 0, jonson], captains);
        // A group must hold ordinary soldiers as well as its captains.
        Assert.Contains(Members(group), s => s.HeiNo != 10);
    }

    [Fact]
    public void The_jonson_captains_each_hold_a_different_jonson_territory()
    {
        using var game = HeadlessGame.Start();
        var areas = new List<int>();
        foreach (var s in Members(game.Find("Taicho_Gakko")!))
            if (s.HeiNo == 10 && s.team == Sides.Jonson) areas.Add(s.JonsonAreaNo);
        // Sorting makes the order of the captains irrelevant, while a territory claimed twice or
        // left out still breaks the comparison.
        Assert.Equal([3, 4, 8, 11, 14, 15, 16, 18, 20, 21, 22], areas.Order());
    }

    [Fact]
    public void Every_placed_soldier_stands_on_the_navigation_mesh_of_its_own_stage()
    {
        var town = TownLoader.Shipped;
        var plan = StagePlan.Shipped;
        foreach (var g in plan.Cast.Groups)
        {
            // A group without a parent has no stage whose floor it could be checked against.
            if (g.Parent == null) continue;
            // The layout keeps the nodes and places but only the parts inside the group's stage. A
            // soldier standing on a neighbouring stage's floor is therefore off this mesh and
            // fails.
            var own = new TownLayout(town.Nodes, town.Parts.Where(p => town.IsWithin(p, g.Parent)).ToList(), town.Places);
            var mesh = TownNavigation.Build(own);
            // `boxes` and `spots` run in parallel: entry i of each belongs to the same member,
            // which lets the message name the box.
            var (boxes, spots) = plan.Members[g.Name];
            for (int i = 0; i < spots.Length; i++)
                Assert.True(mesh.IsOnMesh(spots[i]), $"{g.Name} member {i} at {spots[i]} ({boxes[i]}) is off its stage's mesh");
        }
    }

    [Fact]
    public void No_two_soldiers_of_a_group_share_a_spot()
    {
        foreach (var (name, (_, spots)) in StagePlan.Shipped.Members)
            for (int i = 0; i < spots.Length; i++)
                for (int j = i + 1; j < spots.Length; j++)
                    Assert.True(System.Numerics.Vector3.Distance(spots[i], spots[j]) > 0.5f, $"{name}: members {i} and {j} stand at {spots[i]}");
    }

    [Fact]
    public void The_populations_and_outdoor_objects_are_wired_with_their_starting_states()
    {
        using var game = HeadlessGame.Start();
        var d = game.Director;
        foreach (var o in new[] { d.Out_Humans, d.Out_Items, d.Out_Office, d.Out_Pool, d.Out_School, d.Out_Taiiku, d.Out_Onsen, d.j1, d.j2, d.j3, d.j4, d.j5 })
            Assert.True(o!.activeSelf, o.name);
        // The one outdoor object here that has to start switched off.
        Assert.False(d.Out_Sotugyo!.activeSelf);
        // The director must hold the very object in the scene, not another with the same name.
        Assert.Same(game.Find("Taicho_Office"), d.Taicho_Office);
        Assert.Same(game.Find("Taicho_Gakko"), d.Taicho_Gakko);
        Assert.Same(game.Find("Taiiku_Taicho"), d.Taiiku_Taicho);
    }

    [Theory]
    [InlineData("groups:\n  - {name: X, parent: NoSuchRoot}\n", "no town object 'NoSuchRoot'")]
    [InlineData("groups:\n  - {name: X, captains: [{team: nobody, count: 1, boxes: [area/1]}]}\n", "unknown team 'nobody'")]
    [InlineData("groups:\n  - {name: X, captains: [{team: aoi, count: 1, boxes: [spawn/nowhere]}]}\n", "no box 'spawn/nowhere'")]
    [InlineData("groups:\n  - {name: X, captains: [{team: aoi, count: 2, claims: true, boxes: [spawn/gym/aoi]}]}\n", "claims needs territory boxes")]
    [InlineData("rack: {name: WeponsTransform, at: WeponsTransform/gym, items: [{field: sword, name: s, title: t, shape: sword}]}\n", "no item 'sword'")]
    [InlineData("rack: {name: WeponsTransform, at: WeponsTransform/gym, items: [{field: mop, name: mop, title: t, shape: blob}]}\n", "unknown item shape 'blob'")]
    public void A_cast_file_naming_what_the_town_lacks_is_refused(string yaml, string message)
    {
        // The group cases get a minimal rack, so that the error they raise is about the group and
        // not about an absent rack.
        if (!yaml.Contains("rack:")) yaml += "rack: {name: WeponsTransform, at: WeponsTransform/gym}\n";
        // The shipped town is passed in because the file's parents and boxes are looked up there
        // by name.
        var e = Assert.Throws<ContentException>(() => StageCast.Read(new ContentFile(StageCast.FileName, yaml), TownLoader.Shipped));
        Assert.Contains(message, e.Message);
    }
}
