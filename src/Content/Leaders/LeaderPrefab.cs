using Minagiri.Content.Effects;
using Minagiri.Content.Audio;
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Leaders;

/// <summary>
/// Builds a leader: an upright capsule body on the leader layer with its animator, five costumes (one
/// worn), five hairstyles, the hand with its in-hand models, six mount models, the two attack volumes,
/// the landing sensor and its effects and sounds, wired to the director and the battle controls. The
/// sensor and the attack volumes ride on bodies of their own, so what they touch is theirs alone and
/// the leader's own contact handlers hear only its body.
/// </summary>
public static class LeaderPrefab
{
    public const string PlayerTag = "Player";

    /// <summary>A fresh record's stamina, attack and defence (the director sets the real ones at stage start).</summary>
    const int StartStamina = 650, StartAttack = 24, StartDefence = 1;
    /// <summary>Hits it takes to fill the musou gauge, at 30 a hit.</summary>
    const int MusouGaugeSize = 600;
    /// <summary>With the extra gravity of the steering, a jump impulse of 130 lifts this body about 1.6 m.</summary>
    const float BodyMass = 10f;
    const float BodyRadius = 0.3f, BodyHeight = 1.6f;

    /// <summary>Where a lifted desk or chair is held: on both hands raised ahead of her head (the carry
    /// pose reaches here), so a throw drops it in front of her.</summary>
    public static readonly Vector3 HandAnchor = new(0f, 1.7f, 0.45f);

    static readonly string[] InHandModels = ["wep", "mizugi", "mop", "Vest", "blackboard", "jonson", "WindVest", "katana", "gun1", "gun2", "gun3", "gun4"];

    /// <summary>The mount models, how the window draws each (soldier numbers 20 to 24 are the animals and the car).</summary>
    static readonly (string Name, CharacterRole Role, int Number)[] Mounts =
    [
        ("bear", CharacterRole.Soldier, 21), ("zou", CharacterRole.Soldier, 20), ("tiger", CharacterRole.Soldier, 23),
        ("sai", CharacterRole.Soldier, 22), ("car", CharacterRole.Soldier, 24), ("jonsonB", CharacterRole.Jonson, 0),
    ];

    public static GameObject Build(Scene scene, string name, int team, camera director, BattleControls hud)
    {
        var root = scene.Build(name);
        root.tag = PlayerTag;
        root.layer = Layers.LeaderBody;
        var body = root.AddComponent<Rigidbody>();
        body.mass = BodyMass;
        body.freezeRotation = true;
        body.friction = 0f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = BodyRadius;
        capsule.height = BodyHeight;
        capsule.center = new Vector3(0f, BodyHeight / 2f, 0f);

        var p = root.AddComponent<player>();
        p.team = team;
        p.hp = p.maxhp = StartStamina;
        p.AtPoint = p.BaseAtpoint = StartAttack;
        p.Def = StartDefence;
        p.Combo = 1;
        p.musouMax = MusouGaugeSize;
        p.ca = director;
        // Scene references, set here rather than in Start: a leader hidden on the menu (taichi) is shown and
        // set up for battle in the same frame, before its Start has run.
        p.Hpsli = director.HpSli!;
        p.MusouSli = director.Musousli!;
        p.rb = body;
        p.manim = root.AddComponent<Animator>();
        p.manim.controller = LeaderController.Shared;
        p.hair = new Material(ShaderIds.Hair, Color.white, "hair");
        p.HairMask = new Material(ShaderIds.HairMask, Color.white, "HairMask");

        Controls(p, hud);
        Costumes(scene, root, p);
        Hairstyles(scene, root, p);
        Hand(scene, root, p);
        MountModels(scene, root, p);
        Volumes(scene, root, p);
        Effects(scene, root, p);
        p.sika = LeaderTemplates.Missile;
        p.GunHitEffect = LeaderTemplates.BulletSpark;
        p.GetText = EffectTemplates.GetText;
        LeaderRing.Build(scene, root, director, team);
        return root;
    }

    static void Controls(player p, BattleControls hud)
    {
        p.AtBt = hud.AtBt;
        p.HakBt = hud.HakBt;
        p.ItemBt = hud.ItemBt;
        p.JumpBt = hud.JumpBt;
        p.JoyBt = hud.JoyBt;
        p.joystick = hud.Stick;
        p.CraftZoomIn = hud.CraftZoomIn;
        p.CraftZoomOut = hud.CraftZoomOut;
        p.CraftUpBt = hud.CraftUpBt;
        p.CraftDownBt = hud.CraftDownBt;
        p.CraftXturnBT = hud.CraftXturnBT;
        p.CraftXturnBT2 = hud.CraftXturnBT2;
        p.CraftYturnBt = hud.CraftYturnBt;
        p.CraftYturnBt2 = hud.CraftYturnBt2;
        p.DefaltBt = hud.DefaltBt;
        p.ReturnBt = hud.ReturnBt;
    }

    /// <summary>Costume 1 is worn; each costume animates with the body and is drawn as that costume.</summary>
    static void Costumes(Scene scene, GameObject root, player p)
    {
        var cloths = new GameObject[5];
        var meshes = new MeshRenderer[5];
        for (int i = 0; i < 5; i++)
        {
            var cloth = scene.Build("Cloth" + (i + 1), root.transform);
            var a = cloth.AddComponent<Animator>();
            a.controller = LeaderController.Shared;
            var look = cloth.AddComponent<CharacterRenderer>();
            look.poseSource = new CostumeLook(p, i + 1);
            // Body, costume and the hair slots the costume table points at.
            look.sharedMaterials = [Mat("skin"), Mat("cloth"), Mat("hair1"), Mat("hair2")];
            cloth.SetActive(i == 0);
            cloths[i] = cloth;
            meshes[i] = look;
        }
        (p.Cloth1, p.Cloth2, p.Cloth3, p.Cloth4, p.Cloth5) = (cloths[0], cloths[1], cloths[2], cloths[3], cloths[4]);
        (p.s1, p.s2, p.s3, p.s4, p.s5) = (meshes[0], meshes[1], meshes[2], meshes[3], meshes[4]);
        p.anim = cloths[0].GetComponent<Animator>()!;
        p.ren = p.skin = meshes[0];
    }

    static Material Mat(string name) => new(ShaderIds.Standard, Color.white, name);

    /// <summary>The five hairstyles; the window draws the one shown.</summary>
    static void Hairstyles(Scene scene, GameObject root, player p)
    {
        var hairs = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            hairs[i] = scene.Build("Hair" + (i + 1), root.transform);
            hairs[i].SetActive(false);
        }
        (p.Hair1, p.Hair2, p.Hair3, p.Hair4, p.Hair5) = (hairs[0], hairs[1], hairs[2], hairs[3], hairs[4]);
    }

    /// <summary>The hand anchor and the in-hand models; the window draws a held weapon from the held item's name.</summary>
    static void Hand(Scene scene, GameObject root, player p)
    {
        var hand = scene.Build("Hand", root.transform);
        hand.transform.localPosition = HandAnchor;
        p.Hand = hand;
        var models = new GameObject[InHandModels.Length];
        for (int i = 0; i < models.Length; i++)
        {
            models[i] = scene.Build(InHandModels[i], hand.transform);
            models[i].SetActive(false);
        }
        (p.wep, p.mizugi, p.mop, p.Vest, p.blackboard, p.jonson) = (models[0], models[1], models[2], models[3], models[4], models[5]);
        (p.WindVest, p.katana, p.gun1, p.gun2, p.gun3, p.gun4) = (models[6], models[7], models[8], models[9], models[10], models[11]);
    }

    static void MountModels(Scene scene, GameObject root, player p)
    {
        var models = new GameObject[Mounts.Length];
        for (int i = 0; i < Mounts.Length; i++)
        {
            var (name, role, number) = Mounts[i];
            var model = scene.Build(name, root.transform);
            var a = model.AddComponent<Animator>();
            a.controller = MountController.Shared;
            model.AddComponent<CharacterRenderer>().poseSource = new MountLook(p, a, role, number);
            model.SetActive(false);
            models[i] = model;
        }
        (p.bear, p.zou, p.tiger, p.sai, p.car, p.jonsonB) = (models[0], models[1], models[2], models[3], models[4], models[5]);
    }

    /// <summary>The regular attack ahead of the chest and the wider knock-down strike (both shut at first), the sensor under the feet, and the pupil's sensor a teacher's class notices.</summary>
    static void Volumes(Scene scene, GameObject root, player p)
    {
        p.AtCollider = Volume(scene, root, "AtCollider", Layers.LeaderAttack, new Vector3(0f, 1f, 0.65f), new Vector3(0.9f, 1.2f, 1f));
        p.KnockDownVolume = Volume(scene, root, "DownAttack", Layers.KnockDownStrike, new Vector3(0f, 1f, 0.75f), new Vector3(1.3f, 1.3f, 1.3f));

        Sensor(scene, root, "JumpSensor", Layers.Sensor, 0.18f, new Vector3(0f, 0.05f, 0f)).AddComponent<jump>();
        Sensor(scene, root, "LessonSensor", Layers.Lesson, 0.2f, new Vector3(0f, 1f, 0f));
    }

    /// <summary>A ball on its own body that notices what it overlaps.</summary>
    static GameObject Sensor(Scene scene, GameObject root, string name, int layer, float radius, Vector3 centre)
    {
        var o = scene.Build(name, root.transform);
        o.layer = layer;
        OwnBody(o);
        var ball = o.AddComponent<SphereCollider>();
        ball.isTrigger = true;
        ball.radius = radius;
        ball.center = centre;
        return o;
    }

    static GameObject Volume(Scene scene, GameObject root, string name, int layer, Vector3 centre, Vector3 size)
    {
        var o = scene.Build(name, root.transform);
        o.layer = layer;
        OwnBody(o);
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = centre;
        box.size = size;
        box.enabled = false;
        return o;
    }

    /// <summary>A body that only follows the leader, so the leader's contacts and this volume's stay apart.</summary>
    static void OwnBody(GameObject o)
    {
        var b = o.AddComponent<Rigidbody>();
        b.isKinematic = true;
        b.useGravity = false;
    }

    static void Effects(Scene scene, GameObject root, player p)
    {
        var hit = scene.Build("hit", root.transform);
        hit.transform.localPosition = new Vector3(0f, 1.2f, 0.4f);
        p.hit = Particles(hit, ParticleEffects.HitSpark);
        hit.AddComponent<AudioSource>().clip = GameSounds.Bank["hit"];

        var muzzle = scene.Build("pl", root.transform);
        muzzle.transform.localPosition = new Vector3(0.25f, 1.3f, 0.8f);
        p.pl = Particles(muzzle, ParticleEffects.MuzzleFlash);

        var aura = scene.Build("MusouPl", root.transform);
        p.MusouPl = Particles(aura, ParticleEffects.MusouAura);
        p.MusouPl.tint = TeamColour(p.team);

        var defeat = scene.Build("yarare", root.transform);
        p.yarare = defeat.AddComponent<AudioSource>();
        p.yarare.clip = GameSounds.Bank["yarare"];
    }

    static ParticleSystem Particles(GameObject o, ParticleEffect effect)
    {
        var ps = o.AddComponent<ParticleSystem>();
        ps.Effect = effect;
        ps.playOnAwake = false;
        return ps;
    }

    static Color TeamColour(int team) => team switch
    {
        0 => Color.Hex(0x4FA3FF),
        1 => Color.Hex(0xFF6F8E),
        _ => Color.Hex(0x7CE07C),
    };
}
