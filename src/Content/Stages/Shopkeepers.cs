using System.Numerics;
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Content.Stages;

/// <summary>
/// The town's two shopkeepers in the schoolyard, just ahead of where an outing begins: jonson figures that do not move (kinematic), each the
/// root of its own hierarchy as the leader's touch expects, whose display name says which shop page the
/// touch opens. They serve only in the town.
/// </summary>
public static class Shopkeepers
{
    /// <summary>The object name the leader's touch knows a shopkeeper by.</summary>
    public const string ObjectName = "jonson";

    public static readonly (string Place, string Name, int Team)[] All =
    [
        ("shop/jonson", "ジョンソン", Sides.Jonson),
        ("shop/colonel", "カーネル", Sides.Taichi),
    ];

    /// <summary>Facing the leader who arrives from the school.</summary>
    const float Facing = 270f;

    /// <summary>Whether <paramref name="item"/> is one of the shopkeepers (the jonson mount shares the name ジョンソン).</summary>
    public static bool IsShopkeeper(joy item) => item.gameObject.name == ObjectName && All.Any(k => k.Name == item.Name);

    public static void Build(Scene scene, TownLayout layout)
    {
        foreach (var (place, name, team) in All)
        {
            var o = scene.Build(ObjectName);
            o.layer = Layers.Item;
            o.transform.position = layout.Places.Point(place).At;
            o.transform.rotation = Rotations.Euler(0f, Facing, 0f);
            o.AddComponent<joy>().Name = name;
            var box = o.AddComponent<BoxCollider>();
            box.center = new Vector3(0f, 0.9f, 0f);
            box.size = new Vector3(0.8f, 1.8f, 0.8f);
            o.AddComponent<Rigidbody>().isKinematic = true;
            o.AddComponent<CharacterRenderer>().poseSource = new ShopkeeperLook(team);
            scene.Add(o);
        }
    }

    /// <summary>A shopkeeper stands and waits.</summary>
    sealed class ShopkeeperLook(int team) : ICharacterPoseSource
    {
        public CharacterAppearance Appearance => new() { role = CharacterRole.Jonson, team = team, hairColor = Color.black };
        public CharacterPose Pose => CharacterPose.Idle;
        public float PoseTime => 0f;
    }
}
