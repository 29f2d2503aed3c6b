/*
 * Turns a worked-out StagePlan into scene objects and records them in a StageObjects, which
 * StageWiring then uses to point the director at them. Build makes the groups and their members
 * first, then the rack, then the loose props. It relies on the checks of StageCast.Read and on a
 * plan made for the same layout, because names are looked up here without being checked again.
 */
using System.Numerics;
using Minagiri.Content.Soldiers;
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Content.Stages;

/// <summary>Puts the stage cast in the scene: the groups with their soldiers, the weapon rack with its items, the stages' loose furniture.</summary>
public static class StageBuilder
{
    /// <summary>How far above the floor a piece of furniture may be given and still be set down on it.</summary>
    const float FurnitureDrop = 3f;

    public static StageObjects Build(Scene scene, StagePlan plan, TownLayout layout, TownObjects town)
    {
        var cast = plan.Cast;
        var built = new StageObjects();
        // FindNode gives an index into town.Nodes, so the town objects must have been built from
        // this same layout.
        GameObject Node(string name) => town.Nodes[layout.FindNode(name)];
        foreach (var g in cast.Groups)
        {
            var group = scene.Build(g.Name, g.Parent == null ? null : Node(g.Parent).transform);
            scene.Add(group);
            group.SetActive(g.Active);
            built.Groups.Add(g.Name, group);
            PlaceMembers(scene, g, group, plan.Members[g.Name], built);
        }

        var rack = scene.Build(cast.Rack.Name);
        rack.transform.position = layout.Places.Point(cast.Rack.At).At;
        for (int k = 0; k < cast.Rack.Items.Count; k++)
        {
            var item = WorldItemBuilder.Build(scene, cast.Rack.Items[k], rack.transform);
            // The slot is local to the rack, so the items follow wherever the rack is placed.
            item.transform.localPosition = WorldItemBuilder.RackSlot(k);
            built.RackItems.Add(cast.Rack.Items[k].Field, item);
        }
        scene.Add(rack);
        built.Rack = rack;

        foreach (var p in cast.Props)
        {
            var at = new Vector3(p.Pos[0], p.Pos[1], p.Pos[2]);
            // The given height only selects which floor to use. The search starts 0.5 above it, so
            // a piece given exactly at floor level still finds that floor.
            var floor = TownGeometry.FloorUnder(layout, at + new Vector3(0f, 0.5f, 0f), FurnitureDrop)
                ?? throw new ContentException(StageCast.FileName, p.Line, $"'{p.Name}' at {at} has no floor under it");
            var o = WorldItemBuilder.Build(scene, p, p.Parent == null ? null : Node(p.Parent).transform);
            o.transform.SetPositionAndRotation(new Vector3(at.X, floor.Height, at.Z), Rotations.Euler(0f, p.Yaw, 0f));
            if (p.Lesson) WorldItemBuilder.AddLessonArea(scene, o);
            scene.Add(o);
            built.Props.Add(o);
        }
        return built;
    }

    static void PlaceMembers(Scene scene, GroupData g, GameObject group, (List<string> Boxes, Vector3[] Spots) members, StageObjects built)
    {
        var (boxes, spots) = members;
        void Join(HumanSc s) => s.transform.SetParent(group.transform, true);

        // One index runs through captains and then soldiers, matching the order in which
        // StagePlan.Make listed them. With two captains and three soldiers, the captains take
        // spots 0 and 1 and the soldiers 2 to 4. Changing either order alone would put members on
        // each other's spots.
        int i = 0;
        foreach (var c in g.Captains)
            for (int k = 0; k < c.Count; k++, i++)
            {
                int territory = c.Claims ? StageCast.TerritoryOf(boxes[i]) : 0;
                var s = SoldierTemplates.PlaceCaptain(scene, StageCast.Team(c.Team), spots[i], 0f, s =>
                {
                    s.JonsonAreaNo = territory;
                    Join(s);
                });
                built.Cast.Add((g.Name, s));
            }
        foreach (var r in g.Soldiers)
        {
            var template = SoldierTemplates.All.First(t => t.Field == r.Template).Template;
            for (int k = 0; k < r.Count; k++, i++)
            {
                var s = SoldierTemplates.Place(scene, template, spots[i], 0f, s =>
                {
                    s.JonsonKieruNo = r.Kieru;
                    Join(s);
                });
                // A hidden soldier still uses up its spot and is still listed in Cast.
                if (!r.Active) s.gameObject.SetActive(false);
                built.Cast.Add((g.Name, s));
            }
        }
    }
}
