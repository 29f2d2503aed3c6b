using Minagiri.Content.Audio;
using System.Numerics;
using Minagiri.Content.Effects;
using Minagiri.Platform;

namespace Minagiri.Content.Soldiers;

/// <summary>
/// Builds the scene object of a fighter: a solid kinematic body on the soldier layer, the navigation
/// agent, the animator with its clip events wired to the soldier, the drawn figure, the strike volumes
/// (off until a swing), the hit effect, the voices, the hair-style markers and the hit-point bar.
/// </summary>
public static class SoldierBuilder
{
    const float BodyRadius = 0.3f, BodyHeight = 1.7f;
    const float AnimalRadius = 0.6f, AnimalHeight = 1.6f;
    const float BarHeight = 2.2f, AnimalBarHeight = 2.6f;
    const int HairStyles = 5;

    /// <summary>A fighter that is not live yet; place it and add it to the scene.</summary>
    public static GameObject Build(Scene scene, SoldierKind kind)
    {
        var o = scene.Build(kind.Name);
        o.tag = SoldierRegistry.EnemyTag;
        o.layer = Layers.SoldierBody;
        if (kind.Scale != 1f) o.transform.localScale = new Vector3(kind.Scale);
        bool animal = SoldierTraits.Of(kind.HeiNo).Animal;

        var body = o.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.radius = animal ? AnimalRadius : BodyRadius;
        capsule.height = animal ? AnimalHeight : BodyHeight;
        capsule.center = new Vector3(0f, capsule.height * 0.5f, 0f);

        var agent = o.AddComponent<NavMeshAgent>();
        agent.speed = kind.Speed;
        agent.radius = capsule.radius;
        agent.angularSpeed = 360f;

        var s = o.AddComponent<HumanSc>();
        s.team = kind.Team;
        s.HeiNo = kind.HeiNo;
        s.agent = agent;
        if (kind.SceneHp > 0) s.hp = s.maxhp = kind.SceneHp;
        if (kind.SceneAt > 0) s.BaseAtPoint = s.AtPoint = kind.SceneAt;
        if (kind.SceneHeiSiki > 0) s.HeiSiki = kind.SceneHeiSiki;
        if (kind.HeiNo == 24) s.siki = 180;

        var anim = Figure(o, s, kind.Role);
        Voices(o, s);
        s.hit = HitEffect(scene, o.transform);
        s.slider = HpBar.Build(scene, o.transform, animal ? AnimalBarHeight : BarHeight).gameObject;
        Hair(scene, o, s);
        Volumes(scene, o, s, anim, kind);

        if (kind.HeiNo == 24)
        {
            // The base table leaves the car to the scene: its bar shows like the animals'.
            s.slider.SetActive(true);
            s.CarkFire = EffectTemplates.Fire(scene, o.transform, new Vector3(0f, 1f, 0f));
            s.CarExplosionn = EffectTemplates.CarExplosion;
            s.Jonson = SoldierTemplates.JONSON;
        }
        return o;
    }

    /// <summary>A figure that only stands to be looked at (the set-up screen's carousel): no body, no agent, no tag.</summary>
    public static GameObject BuildDisplay(Scene scene, string name, int team)
    {
        var o = scene.Build(name);
        var s = o.AddComponent<HumanSc>();
        s.team = team;
        Figure(o, s, CharacterRole.Soldier);
        Hair(scene, o, s);
        return o;
    }

    static Animator Figure(GameObject o, HumanSc s, CharacterRole role)
    {
        var anim = o.AddComponent<Animator>();
        anim.controller = SoldierController.Shared;
        s.anim = anim;
        var figure = o.AddComponent<CharacterRenderer>();
        var look = o.AddComponent<SoldierLook>();
        look.soldier = s;
        look.animator = anim;
        look.role = role;
        figure.poseSource = look;
        s.ren = figure;
        return anim;
    }

    static void Voices(GameObject o, HumanSc s)
    {
        s.AT = Voice(o, "AT");
        s.DA = Voice(o, "DA");
        s.YA = Voice(o, "YA");
    }

    static AudioSource Voice(GameObject o, string sound)
    {
        var a = o.AddComponent<AudioSource>();
        a.clip = GameSounds.Bank[sound];
        return a;
    }

    static GameObject HitEffect(Scene scene, Transform parent)
    {
        var hit = scene.Build("hit", parent);
        hit.transform.localPosition = new Vector3(0f, 1.2f, 0.35f);
        var sparks = hit.AddComponent<ParticleSystem>();
        sparks.Effect = ParticleEffects.HitSpark;
        sparks.playOnAwake = false;
        var sound = hit.AddComponent<AudioSource>();
        sound.clip = GameSounds.Bank["hit"];
        return hit;
    }

    static void Hair(Scene scene, GameObject o, HumanSc s)
    {
        s.hair = SideHair.Of(scene.Engine, s.team);
        s.HairMask = SideHair.Mask(scene.Engine);
        var styles = new GameObject[HairStyles];
        for (int i = 0; i < HairStyles; i++)
        {
            // Markers only: the drawn figure wears the style by the soldier's HairNo; hiding the marker
            // with the soldier in another room keeps the record's rule.
            styles[i] = scene.Build("Hair" + (i + 1), o.transform);
            styles[i].SetActive(false);
        }
        (s.Hair1, s.Hair2, s.Hair3, s.Hair4, s.Hair5) = (styles[0], styles[1], styles[2], styles[3], styles[4]);
    }

    static void Volumes(Scene scene, GameObject o, HumanSc s, Animator anim, SoldierKind kind)
    {
        var v = o.AddComponent<SoldierVolumes>();
        v.soldier = s;
        v.animator = anim;
        var traits = SoldierTraits.Of(kind.HeiNo);
        bool animal = traits.Animal;
        v.weapon = Volume(scene, o.transform, "weapon", Layers.SoldierWeapon,
            new Vector3(0f, 1f, animal ? 1f : 0.6f), new Vector3(animal ? 1.2f : 0.6f, 0.9f, animal ? 1.2f : 0.9f));
        if (traits.Reach)
            v.reach = Volume(scene, o.transform, "AttackHani", Layers.KnockDownStrike,
                new Vector3(0f, 1f, animal ? 1.1f : 0.7f), new Vector3(animal ? 1.4f : 0.8f, 1f, animal ? 1.4f : 1f));
        if (traits.Gunner)
        {
            var pl = scene.Build("pl", o.transform);
            pl.transform.localPosition = new Vector3(0.2f, 1.35f, 0.7f);
            v.muzzle = pl.AddComponent<ParticleSystem>();
            v.muzzle.Effect = ParticleEffects.MuzzleFlash;
            v.muzzle.playOnAwake = false;
            v.shot = pl.AddComponent<AudioSource>();
            v.shot.clip = GameSounds.Bank[kind.HeiNo == 7 ? "AKSE" : "HandGunSE"];
        }

        anim.On(SoldierController.WeaponOnEvent, v.WeaponOn);
        anim.On(SoldierController.WeaponOffEvent, v.WeaponOff);
        anim.On(SoldierController.FireEvent, v.Fire);
        anim.On(SoldierController.ReadyEvent, s.damege);
    }

    static BoxCollider Volume(Scene scene, Transform parent, string name, int layer, Vector3 at, Vector3 size)
    {
        var o = scene.Build(name, parent);
        o.layer = layer;
        o.transform.localPosition = at;
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        box.enabled = false;
        return box;
    }
}
