using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

public class BodyTests
{
    [Fact]
    public void A_box_dropped_on_the_floor_comes_to_rest_on_it()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 3f, 0f));

        s.Seconds(3f);

        var p = box.transform.position;
        Assert.InRange(p.Y, 0.48f, 0.5f);
        Assert.InRange(MathF.Abs(p.X) + MathF.Abs(p.Z), 0f, 0.01f);
        Assert.InRange(box.GetComponent<Rigidbody>()!.velocity.Length(), 0f, 0.05f);
    }
}
