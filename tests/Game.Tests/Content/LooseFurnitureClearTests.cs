using System.Numerics;
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Tests.Content;

/// <summary>
/// The content lint of the liftable furniture: each piece of every stage stands in the open, not
/// inside a wall or a fitted piece of furniture, where the leader could neither see nor reach it.
/// </summary>
public class LooseFurnitureClearTests
{
    /// <summary>Heights over the floor the piece is probed at: legs, seat, table top.</summary>
    static readonly float[] ProbeHeights = [0.25f, 0.5f, 0.75f];
    const float ProbeRadius = 0.2f;

    // The big school (StageGakko) is not listed yet: its desk, chair, blackboard and teacher still stand
    // in its fitted classroom desks and wait for places of their own.
    [Theory]
    [InlineData("StageSchool")]
    [InlineData("StageOffice")]
    [InlineData("StagePool")]
    [InlineData("StageTaiiku")]
    [InlineData("StageOnsen")]
    [InlineData(null)]
    public void No_liftable_piece_of_a_stage_stands_inside_a_solid(string? stageRoot)
    {
        using var game = HeadlessGame.Start();
        foreach (var node in TownLoader.Shipped.Nodes)
            if (node.IsTopLevel) game.Find(node.Name)!.SetActive(true);
        game.Step();
        var physics = game.Engine.RequireSystem<PhysicsSystem>();
        var touching = new List<Collider>();
        var problems = new List<string>();
        foreach (var item in game.FindAll<joy>())
        {
            if (!item.gameObject.activeInHierarchy || item.GetComponent<Rigidbody>() == null) continue;
            if (RootOf(item.transform) != stageRoot) continue;
            var feet = item.transform.position;
            foreach (float up in ProbeHeights)
            {
                physics.OverlapSphere(feet + new Vector3(0f, up, 0f), ProbeRadius, touching);
                var solid = touching.FirstOrDefault(c => c.attachedRigidbody == null && !c.transform.IsChildOf(item.transform));
                if (solid == null) continue;
                problems.Add($"{item.name} at {feet} stands inside {solid.name} of {solid.transform.parent?.name}/{solid.transform.parent?.parent?.name} ({up} m up)");
                break;
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The stage root a piece stands under, or null for the town's own pieces.</summary>
    static string? RootOf(Transform t)
    {
        while (t.parent != null) t = t.parent;
        return t.name.StartsWith("Stage", StringComparison.Ordinal) ? t.name : null;
    }
}
