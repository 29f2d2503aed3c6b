using System.Numerics;
using Minagiri.Desktop.Rendering;

namespace Minagiri.Tests.Rendering;

public class DrawOrderTests
{
    static readonly Vector3 Eye = new(0f, 4f, -5f);

    static Matrix4x4 Box(Vector3 size, Vector3 centre) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    /// <summary>
    /// A room seen from above and behind the leader: the floor's centre lies right under the camera, so by
    /// the centre alone it would draw first and be shaded in full under everything standing on it.
    /// </summary>
    [Fact]
    public void What_stands_on_the_floor_and_before_the_wall_draws_before_them()
    {
        var floor = Box(new Vector3(30f, 0.2f, 30f), new Vector3(0f, -0.1f, -3f));
        var wall = Box(new Vector3(30f, 3f, 0.2f), new Vector3(0f, 1.5f, 8f));
        var desk = Box(new Vector3(1.2f, 0.75f, 0.6f), new Vector3(1f, 0.4f, 3f));
        var soldierPart = Box(new Vector3(0.3f, 0.4f, 0.2f), new Vector3(-1f, 1.2f, 6f));

        float Key(Matrix4x4 m) => BatchSet.FarthestReach(m, Eye);

        Assert.True(Vector3.Distance(floor.Translation, Eye) < Vector3.Distance(desk.Translation, Eye), "the fixture's floor centre is the nearest");
        Assert.True(Key(desk) < Key(floor));
        Assert.True(Key(soldierPart) < Key(wall));
        Assert.True(Key(soldierPart) < Key(floor));
    }

    [Fact]
    public void The_batches_draw_every_shading_once_the_bodies_first()
    {
        var order = BatchSet.ModeOrder;
        Assert.Equal(ShadeMode.Rimmed, order[0]);
        var expected = Enum.GetValues<ShadeMode>().Where(m => m != ShadeMode.BlobShadow).OrderBy(m => m);
        Assert.Equal(expected, order.OrderBy(m => m));
    }
}
