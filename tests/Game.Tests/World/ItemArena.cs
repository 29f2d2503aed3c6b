using Minagiri.Content.Audio;
using System.Numerics;
using Minagiri.Platform;
using Minagiri.Tests.Battles;

namespace Minagiri.Tests.World;

/// <summary>An item whose contact and trigger handlers the test can call, as the physics would.</summary>
internal sealed class TouchableItem : joy
{
    public void Hit(GameObject other) => OnCollisionEnter(new Collision { collider = other.GetComponent<Collider>()! });
    public void Enter(GameObject other) => OnTriggerEnter(other.GetComponent<Collider>()!);
}

/// <summary>The battle arena with items standing in it and bodies to touch them with.</summary>
internal static class ItemArena
{
    public static TouchableItem Item(this BattleArena arena, string name, string title = "", int layer = Layers.Item, int lv = 0, int hp = 9,
                                     int at = 5, Vector3? at3 = null)
    {
        var o = arena.Scene.Build(name);
        o.layer = layer;
        o.transform.position = at3 ?? new Vector3(1.6f, 2.7f, -0.2f);
        o.AddComponent<BoxCollider>();
        o.AddComponent<Rigidbody>();
        var item = o.AddComponent<TouchableItem>();
        (item.Name, item.lv, item.hp, item.at) = (title, lv, hp, at);
        arena.Scene.Add(o);
        arena.Step();
        return item;
    }

    /// <summary>A live sound source playing <paramref name="clip"/> of the sound bank.</summary>
    public static AudioSource Sound(this BattleArena arena, string clip)
    {
        var o = arena.Scene.Build(clip);
        var source = o.AddComponent<AudioSource>();
        source.clip = GameSounds.Bank[clip];
        arena.Scene.Add(o);
        arena.Step();
        return source;
    }

    /// <summary>A body on <paramref name="layer"/> to touch items with.</summary>
    public static GameObject Body(this BattleArena arena, int layer)
    {
        var o = arena.Scene.Build("body");
        o.layer = layer;
        o.transform.position = new Vector3(0f, -50f, 0f);
        o.AddComponent<BoxCollider>().isTrigger = true;
        arena.Scene.Add(o);
        return o;
    }
}
