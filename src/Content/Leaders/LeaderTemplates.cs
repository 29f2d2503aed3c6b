/*
 * Each prefab pairs a name with a builder method that assembles an object tree in the scene it is
 * given. LeaderPrefab hands the missile and the spark to a leader, while the blast is passed on
 * through the missile's Explo reference. Missile and blast share one height offset, so their roots
 * can stay at floor level while shell, flame and blast volume sit 1.3 above.
 */
using Minagiri.Content.Effects;
using Minagiri.Content.Audio;
using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Content.Leaders;

/// <summary>The leader's templates: the rocket missile and its blast and the bullet spark.</summary>
public static class LeaderTemplates
{
    /// <summary>The missile flies at the height the launcher is held.</summary>
    const float FlightHeight = 1.3f;
    /// <summary>
    /// Measured from a centre 1.3 above the root, so at the root's own height the ball reaches only
    /// about 2.1 sideways (square root of 6.25 - 1.69).
    /// </summary>
    const float BlastRadius = 2.5f;

    public static readonly Prefab Explosion = new("Explo", BuildExplosion);
    public static readonly Prefab Missile = new("sika", BuildMissile);
    public static readonly Prefab BulletSpark = new("GunHitEffect", BuildSpark);

    static GameObject BuildMissile(Scene scene)
    {
        var root = scene.Build("sika");
        root.layer = Layers.Thrown;
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.freezeRotation = true;
        // Drag holds the thrust of 30 to a top speed of 15 metres a second.
        body.drag = 2f;
        var shell = root.AddComponent<CapsuleCollider>();
        // Axis 2 is z, the model's long side, so the shell lies flat like the model instead of
        // standing upright.
        shell.direction = 2;
        shell.radius = 0.12f;
        shell.height = 0.8f;
        shell.center = new Vector3(0f, FlightHeight, 0f);

        var model = scene.Build("model", root.transform);
        model.transform.localPosition = new Vector3(0f, FlightHeight, 0f);
        model.transform.localScale = new Vector3(0.2f, 0.2f, 0.8f);
        var r = model.AddComponent<MeshRenderer>();
        r.mesh = MeshKind.Capsule;
        r.sharedMaterial = new Material(ShaderIds.Standard, Color.Hex(0x5A6B4A), "missile");

        var fire = scene.Build("fire", root.transform);
        // The shell ends 0.4 behind its centre (half of 0.8), so -0.45 puts the flame just clear
        // of the tail.
        fire.transform.localPosition = new Vector3(0f, FlightHeight, -0.45f);
        fire.transform.localRotation = Rotations.Euler(0f, 180f, 0f);
        fire.AddComponent<ParticleSystem>().Effect = ParticleEffects.Fire;
        fire.SetActive(false);

        var missile = root.AddComponent<sikamisile>();
        missile.fire = fire;
        missile.Explo = Explosion;
        return root;
    }

    static GameObject BuildExplosion(Scene scene)
    {
        var root = scene.Build("Explo");
        root.layer = Layers.KnockDownStrike;
        var fire = root.AddComponent<ParticleSystem>();
        fire.Effect = ParticleEffects.Explosion;
        var boom = root.AddComponent<AudioSource>();
        boom.clip = GameSounds.Bank["explosion"];
        boom.playOnAwake = true;
        var body = root.AddComponent<Rigidbody>();
        // Kinematic, so neither gravity nor a collision moves the blast.
        body.isKinematic = true;
        var volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = BlastRadius;
        volume.center = new Vector3(0f, FlightHeight, 0f);
        // As a type argument, Explosion means the component class, not the prefab field above.
        root.AddComponent<Explosion>().volume = volume;
        return root;
    }

    static GameObject BuildSpark(Scene scene)
    {
        var root = scene.Build("GunHitEffect");
        root.AddComponent<ParticleSystem>().Effect = ParticleEffects.HitSpark;
        var sound = root.AddComponent<AudioSource>();
        sound.clip = GameSounds.Bank["hita"];
        sound.playOnAwake = true;
        return root;
    }
}
