using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Stages;

/// <summary>
/// Builds a world item: the object named as lifting knows it, its item record with the scene values,
/// its look, a box collider around the look, and a rigid body that stays kinematic until the item
/// comes loose.
/// </summary>
public static class WorldItemBuilder
{
    public static GameObject Build(Scene scene, ItemData item, Transform? parent)
    {
        var o = scene.Build(item.Name, parent);
        o.layer = Layers.Item;
        var record = o.AddComponent<joy>();
        record.Name = item.Title;
        record.hp = item.Hp;
        record.at = item.At;
        record.lv = item.Lv;
        var (centre, size) = ItemShapes.Bounds(item.Shape);
        var box = o.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
        var body = o.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var look = scene.Build("model", o.transform);
        foreach (var piece in ItemShapes.Pieces(item.Shape))
        {
            var block = scene.Build(item.Shape, look.transform);
            block.transform.localPosition = piece.Centre;
            block.transform.localScale = piece.Size;
            var r = block.AddComponent<MeshRenderer>();
            r.mesh = piece.Mesh;
            r.sharedMaterial = new Material(ShaderIds.Standard, piece.Color, item.Shape);
        }
        return o;
    }

    /// <summary>The class in front of the teacher: a pupil's lesson sensor walking into it starts a lesson.</summary>
    public static void AddLessonArea(Scene scene, GameObject teacher)
    {
        var area = scene.Build("LessonArea", teacher.transform);
        area.layer = Layers.Item;
        var box = area.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 1f, 1.6f);
        box.size = new Vector3(3f, 2f, 2.4f);
    }

    /// <summary>Where the k-th rack item lies: rows of four, 1.5 m apart across and 0.8 m deep, 15 cm up so none sinks at the pool.</summary>
    public static Vector3 RackSlot(int k) => new(-2.25f + 1.5f * (k % 4), 0.15f, -1.2f + 0.8f * (k / 4));
}
