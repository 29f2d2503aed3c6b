using System.Numerics;
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Tests;

/// <summary>Every start position holds a leader up: dropped there under real physics, it stands on a floor after 3 seconds.</summary>
public class StartPositionPhysicsTests
{
    public static TheoryData<string> Starts()
    {
        var data = new TheoryData<string>();
        foreach (var p in TownLoader.Shipped.Places.Points)
            if (p.Name.StartsWith("start/", StringComparison.Ordinal)) data.Add(p.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_leader_placed_at_a_start_position_stands_on_a_floor_after_three_seconds(string start)
    {
        using var game = HeadlessGame.Start();
        // Battles show their stage's root; here every root is shown so any start's floor is there.
        foreach (var node in TownLoader.Shipped.Nodes)
            if (node.IsTopLevel) game.Find(node.Name)!.SetActive(true);
        var at = TownLoader.Shipped.Places.Point(start).At;
        var leader = game.Find("honoka")!;
        leader.transform.position = at;
        leader.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;

        game.Step(180);

        // Some starts sit a little above their floor and drop onto it (the office's by 0.3 m).
        var now = leader.transform.position;
        Assert.True(now.Y > at.Y - 0.5f && now.Y < at.Y + 0.5f, $"{start}: dropped at {at}, after 3 s at {now}");
        Assert.True(Vector2.Distance(new Vector2(now.X, now.Z), new Vector2(at.X, at.Z)) < 0.5f, $"{start}: slid from {at} to {now}");
    }
}
