using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests.Leader;

/// <summary>
/// The real scene with honoka chosen for a battle, as the stage set-up leaves it: the battle mode, the
/// HUD shown, the other two leaders gone, the town put away, and a floor under honoka at the origin. The camera stands
/// behind her looking along +z unless a test turns it.
/// </summary>
internal sealed class LeaderArena : IDisposable
{
    public LeaderArena(IKeyValueStore? store = null)
    {
        Game = HeadlessGame.Start(store);
        Director = Game.Director;
        Director.gamestance = 0;
        Director.StageNo = 1;
        // The arena's fighters are the test's own: every army's reinforcement budget is spent already.
        Director.HonokaCount = Director.TaichiCount = Director.AoiCount = 10_000;
        Director.Easy = 3;
        Director.settingswithch = false;
        Director.Canvas0!.SetActive(true);
        Director.Canvas00!.SetActive(true);
        Scene.Destroy(Game.Find("taichi")!);
        Scene.Destroy(Game.Find("aoi")!);
        // The arena is an open floor: the town's buildings would stand in the way of shots and throws.
        foreach (var node in Minagiri.Content.Town.TownLoader.Shipped.Nodes)
            if (node.IsTopLevel) Game.Find(node.Name)?.SetActive(false);

        var floor = Scene.Build("floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        Scene.Add(floor);

        Leader = Game.Find("honoka")!.GetComponent<player>()!;
        Leader.transform.position = Vector3.Zero;
        Leader.transform.rotation = Quaternion.Identity;
        LookFrom(new Vector3(0f, 3f, -6f), 0f);
        Step(3);
    }

    public HeadlessGame Game { get; }
    public camera Director { get; }
    public player Leader { get; }
    public Scene Scene => Game.Engine.Scene;
    public IKeyValueStore Store => Game.Store;

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Runs frames for <paramref name="seconds"/> of game time and one more.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * 60f) + 1);

    /// <summary>Puts the main camera at <paramref name="position"/> turned <paramref name="yaw"/> degrees from +z, level.</summary>
    public void LookFrom(Vector3 position, float yaw)
    {
        var cam = Director.transform;
        cam.position = position;
        cam.rotation = Rotations.Euler(0f, yaw, 0f);
    }

    /// <summary>Puts an item in the leader's hand as the item button leaves it, with its in-hand model shown.</summary>
    public GameObject Hold(string name, int code, int attack = 0, int durability = 10, string displayName = "物")
    {
        var item = Item(name, displayName, attack, durability, Leader.transform.position + new Vector3(0f, 1f, 0.4f));
        item.transform.SetParent(Leader.Hand.transform, true);
        var body = item.GetComponent<Rigidbody>()!;
        body.useGravity = false;
        item.GetComponent<Collider>()!.isTrigger = true;
        Leader.GetItem = item;
        Leader.ItemGet = true;
        Leader.wepo = code;
        Leader.wepoAt = attack;
        Leader.wepoHp = durability;
        Leader.AtPoint = Leader.BaseAtpoint + attack;
        Leader.Gun = code is >= HeldItems.AK and <= HeldItems.LargeGun;
        Leader.ItemBt.SetActive(true);
        Director.ItemInfo.SetActive(true);
        return item;
    }

    /// <summary>A world item standing fixed, as items start.</summary>
    public GameObject Item(string name, string displayName, int attack, int durability, Vector3 position)
    {
        var item = Scene.Build(name);
        item.transform.position = position;
        var body = item.AddComponent<Rigidbody>();
        body.isKinematic = true;
        item.AddComponent<BoxCollider>().size = new Vector3(0.3f);
        var record = item.AddComponent<joy>();
        record.Name = displayName;
        record.at = attack;
        record.hp = durability;
        Scene.Add(item);
        // Items wake with the scene, long before anything lifts them.
        Game.Engine.RunPendingStarts();
        record.hp = durability;
        return item;
    }

    /// <summary>
    /// A soldier standing still as a target or attacker: its record is switched off so it neither moves
    /// nor thinks, and its body is a solid box tagged "Enemy" on the soldier layer.
    /// </summary>
    public HumanSc Soldier(int team, int attack, Vector3 position, int hp = 1000)
    {
        var o = Scene.Build("hei");
        o.tag = "Enemy";
        o.layer = Layers.SoldierBody;
        o.transform.position = position;
        var s = o.AddComponent<HumanSc>();
        s.enabled = false;
        s.team = team;
        s.AtPoint = attack;
        s.hp = hp;
        var box = o.AddComponent<BoxCollider>();
        box.size = new Vector3(0.8f, 2f, 0.8f);
        box.center = new Vector3(0f, 1f, 0f);
        Scene.Add(o);
        return s;
    }

    /// <summary>
    /// A blow volume (a soldier's weapon, its reach "AttackHani" on the knock-down strike layer, or anything else there)
    /// under <paramref name="owner"/>, parked far away; <see cref="Strike"/> sweeps it through the leader.
    /// </summary>
    public GameObject BlowVolume(GameObject? owner, int layer, string name)
    {
        var o = Scene.Build(name, owner?.transform);
        o.layer = layer;
        o.transform.position = Far;
        var body = o.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.6f);
        Scene.Add(o);
        return o;
    }

    static readonly Vector3 Far = new(50f, 1f, 50f);

    /// <summary>The volume lands on the leader's chest for a few frames, then leaves again.</summary>
    public void Strike(GameObject volume)
    {
        volume.transform.position = Leader.transform.position + new Vector3(0f, 1f, 0f);
        Step(3);
        volume.transform.position = Far;
        Step(3);
    }

    public bool Exists(string name) => Game.Find(name) is { IsDestroyed: false };

    public void Dispose() => Game.Dispose();
}
