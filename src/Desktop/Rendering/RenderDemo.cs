/*
 * Fills a Scene with a fixed set for looking at the renderer. Build calls one static method per
 * part of the set. Apart from Sky, these go through four helpers, Shape, Character, Effect and
 * Text, which make an object, fill in its component and add it to the scene. No state is kept
 * between calls; the one random generator is made in Build and read only by the crowds. Positions
 * are matched by hand across methods, so moving a thing means moving whatever stands on or over
 * it. Once running, DemoPose moves the characters' pose time on and the effects play on from the
 * moment they were simulated to.
 */
using Minagiri.Content.Effects;
using System.Numerics;
using Minagiri.Platform;
using GameColor = Minagiri.Platform.Color;

namespace Minagiri.Desktop.Rendering;

/// <summary>
/// A sunny schoolyard brawl for looking at the renderer: the school, an office block and houses around
/// a courtyard, trees, a pool, the three sides' soldiers closing in on one another with their leaders in
/// front (honoka in her musou aura), sparks, an explosion, a burning car, a healing circle and floating
/// numbers. Everything is placed from a fixed seed, so every picture of it is the same.
/// </summary>
public static class RenderDemo
{
    /// <summary>
    /// The eye stands 5.2 m up on the near side of the courtyard and looks along +z, about 12
    /// degrees down (3.8 m of drop over 17.6 m). The details are placed for this side: windows,
    /// clock and flag sun lie on faces towards lower z.
    /// </summary>
    static readonly Vector3 Eye = new(-1.5f, 5.2f, -7.5f), LookAt = new(0.5f, 1.4f, 10f);

    /// <summary>
    /// Sky, shapes, leaders and effects use constants; only Crowds draws from the generator, so the
    /// other calls can change without moving a soldier.
    /// </summary>
    public static void Build(Scene scene)
    {
        var random = new GameRandom(20240611);
        Sky(scene);
        Ground(scene);
        School(scene);
        OfficeBlock(scene);
        Houses(scene);
        Trees(scene);
        Pool(scene);
        Crowds(scene, random);
        Leaders(scene);
        Effects(scene);
        Yard(scene);
    }

    static void Sky(Scene scene)
    {
        // Ambient and sky tint belong to the engine's render world, not to an object, so they are
        // set there instead of being added to the scene.
        var world = RenderWorld.Of(scene.Engine);
        world.settings.skybox.SetColor(RenderSettings.SkyTint, new GameColor(0.8f, 0.8f, 0.8f));
        world.settings.ambientIntensity = 1f;

        var cam = scene.Build("Main Camera");
        cam.tag = Platform.Camera.MainCameraTag;
        var c = cam.AddComponent<Platform.Camera>();
        c.fieldOfView = 50f;
        // The school's back wall is about 42 m ahead of the eye, well within 80 m, while the grass
        // runs on to z = 130, so the far plane cuts it before its edge.
        c.farClipPlane = 80f;
        // The position comes first because LookAt takes its direction from where the camera
        // stands.
        cam.transform.position = Eye;
        cam.transform.LookAt(LookAt);
        scene.Add(cam);

        var sun = scene.Build("directional");
        var light = sun.AddComponent<Light>();
        light.intensity = 2f;
        light.color = new GameColor(0.82f, 0.8f, 0.74f);
        sun.transform.eulerAngles = new Vector3(40f, 58f, 0f);
        scene.Add(sun);
    }

    static void Ground(Scene scene)
    {
        Shape(scene, "grass", MeshKind.Plane, new Vector3(0f, -0.01f, 20f), new Vector3(220f, 1f, 220f), new GameColor(0.36f, 0.56f, 0.27f));
        Shape(scene, "courtyard", MeshKind.Plane, new Vector3(0f, 0f, 8f), new Vector3(46f, 1f, 36f), new GameColor(0.68f, 0.64f, 0.56f));
        Shape(scene, "track", MeshKind.Plane, new Vector3(0f, 0.005f, 8f), new Vector3(30f, 1f, 2.2f), new GameColor(0.72f, 0.36f, 0.26f));
        // Eleven stripes, 4 m apart from x = -20 to 20. They reach from z = -7.5 to -4.5, on the
        // road's near-courtyard half.
        for (int i = -5; i <= 5; i++)
            Shape(scene, "line", MeshKind.Plane, new Vector3(i * 4f, 0.01f, -6f), new Vector3(0.25f, 1f, 3f), new GameColor(0.95f, 0.95f, 0.92f));
        Shape(scene, "road", MeshKind.Plane, new Vector3(0f, 0.002f, -8f), new Vector3(220f, 1f, 7f), new GameColor(0.28f, 0.29f, 0.31f));
    }

    /// <summary>
    /// A shape's position is its middle, so a wall 10 m high sits at y = 5 to stand on the ground.
    /// The school's front face is at z = 31 - 4 = 27 and the tower's at 27.5 - 1.5 = 26.
    /// </summary>
    static void School(Scene scene)
    {
        var wall = new GameColor(0.93f, 0.89f, 0.79f);
        var glass = new GameColor(0.28f, 0.42f, 0.58f);
        Shape(scene, "school", MeshKind.Cube, new Vector3(0f, 5f, 31f), new Vector3(40f, 10f, 8f), wall);
        Shape(scene, "school roof", MeshKind.Cube, new Vector3(0f, 10.2f, 31f), new Vector3(41f, 0.4f, 9f), new GameColor(0.45f, 0.5f, 0.52f));
        Shape(scene, "tower", MeshKind.Cube, new Vector3(0f, 8f, 27.5f), new Vector3(6f, 16f, 3f), wall);
        // Turned a quarter about x, the cylinder's axis runs along z and its round end faces the
        // courtyard. It is 0.2 thick at z = 25.9, so its back touches the tower's front at 26.
        Shape(scene, "clock", MeshKind.Cylinder, new Vector3(0f, 13.5f, 25.9f), new Vector3(2.2f, 0.2f, 2.2f), GameColor.white, Rotations.Euler(90f, 0f, 0f));
        Shape(scene, "entrance", MeshKind.Cube, new Vector3(0f, 1.4f, 26.6f), new Vector3(4.5f, 2.8f, 0.3f), new GameColor(0.25f, 0.22f, 0.2f));
        for (int floor = 0; floor < 3; floor++)
            for (int i = 0; i < 14; i++)
            {
                float x = -18.2f + i * 2.8f;
                // Leaves out the windows behind the tower, which spans x = -3 to 3. Columns 6 and
                // 7 fall at -1.4 and 1.4 and are skipped; their neighbours at -4.2 and 4.2 stay,
                // giving 12 windows a floor.
                if (MathF.Abs(x) < 3.5f) continue;
                Shape(scene, "window", MeshKind.Cube, new Vector3(x, 2f + floor * 3f, 26.95f), new Vector3(1.7f, 1.5f, 0.1f), glass);
            }
    }

    static void OfficeBlock(Scene scene)
    {
        var x = -24f;
        Shape(scene, "office", MeshKind.Cube, new Vector3(x, 8f, 12f), new Vector3(9f, 16f, 12f), new GameColor(0.62f, 0.68f, 0.74f));
        // The wall towards the courtyard is at x = -24 + 4.5 = -19.5. Panes 0.1 thick centred at
        // +4.55 stand just outside it, so wall and glass do not share a space.
        for (int floor = 0; floor < 5; floor++)
            for (int i = 0; i < 4; i++)
                Shape(scene, "window", MeshKind.Cube, new Vector3(x + 4.55f, 2f + floor * 3f, 7.5f + i * 3f), new Vector3(0.1f, 1.6f, 2f), new GameColor(0.55f, 0.75f, 0.9f), null, ShaderIds.Emissive);
    }

    static void Houses(Scene scene)
    {
        // Walls and roofs are indexed by house, so both tables need at least as many entries as
        // the loop has turns.
        var walls = new[] { new GameColor(0.95f, 0.92f, 0.85f), new GameColor(0.86f, 0.78f, 0.66f), new GameColor(0.8f, 0.84f, 0.86f) };
        var roofs = new[] { new GameColor(0.7f, 0.22f, 0.18f), new GameColor(0.25f, 0.32f, 0.45f), new GameColor(0.42f, 0.28f, 0.2f) };
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(24f, 0f, 2f + i * 9f);
            Shape(scene, "house", MeshKind.Cube, at + new Vector3(0f, 2.2f, 0f), new Vector3(6f, 4.4f, 6.5f), walls[i]);
            // Two ramps back to back make the pitched roof.
            Shape(scene, "roof", MeshKind.Wedge, at + new Vector3(-1.6f, 5.3f, 0f), new Vector3(7f, 1.8f, 3.4f), roofs[i], Rotations.Euler(0f, 90f, 0f));
            // Mirrors the ramp before it. Turned a quarter about y, the 3.4 depth lies along x, so
            // the two cover -3.3 to 0.1 and -0.1 to 3.3: they overlap at the ridge and overhang
            // the 6 m wide walls by 0.3.
            Shape(scene, "roof", MeshKind.Wedge, at + new Vector3(1.6f, 5.3f, 0f), new Vector3(7f, 1.8f, 3.4f), roofs[i], Rotations.Euler(0f, -90f, 0f));
            Shape(scene, "door", MeshKind.Cube, at + new Vector3(-3.02f, 1f, 0f), new Vector3(0.1f, 2f, 1.1f), new GameColor(0.4f, 0.26f, 0.16f));
        }
    }

    static void Trees(Scene scene)
    {
        for (int i = 0; i < 10; i++)
        {
            // Two rows of five beside the courtyard: i = 0 to 4 at x = -16, 5 to 9 at x = 16, both
            // with z running from -2 to 20.
            var at = new Vector3(i < 5 ? -16f : 16f, 0f, -2f + (i % 5) * 5.5f);
            Shape(scene, "trunk", MeshKind.Cylinder, at + new Vector3(0f, 1.2f, 0f), new Vector3(0.45f, 2.4f, 0.45f), new GameColor(0.42f, 0.29f, 0.18f));
            float s = 2.6f + (i % 3) * 0.5f;
            var leaf = i % 2 == 0 ? new GameColor(0.22f, 0.5f, 0.2f) : new GameColor(0.3f, 0.58f, 0.22f);
            // The crown's middle is 0.45 s above the trunk's top but its half height is 0.55 s, so
            // it sinks 0.1 s into the trunk and leaves no gap at any of the three sizes (2.6, 3.1,
            // 3.6).
            var crown = Shape(scene, "crown", MeshKind.Sphere, at + new Vector3(0f, 2.4f + s * 0.45f, 0f), new Vector3(s, s * 1.1f, s), leaf);
            crown.castsBlobShadow = true;
        }
    }

    static void Pool(Scene scene)
    {
        var at = new Vector3(13f, 0f, 17f);
        var rim = new GameColor(0.94f, 0.94f, 0.92f);
        Shape(scene, "pool rim", MeshKind.Cube, at + new Vector3(0f, 0.15f, -2.9f), new Vector3(9f, 0.3f, 0.6f), rim);
        Shape(scene, "pool rim", MeshKind.Cube, at + new Vector3(0f, 0.15f, 2.9f), new Vector3(9f, 0.3f, 0.6f), rim);
        // The end rims are 5.2 long to fit between the long ones, whose inner edges are at z =
        // -2.6 and 2.6. The opening left is 7.8 by 5.2, the size of the floor and water planes.
        Shape(scene, "pool rim", MeshKind.Cube, at + new Vector3(-4.2f, 0.15f, 0f), new Vector3(0.6f, 0.3f, 5.2f), rim);
        Shape(scene, "pool rim", MeshKind.Cube, at + new Vector3(4.2f, 0.15f, 0f), new Vector3(0.6f, 0.3f, 5.2f), rim);
        Shape(scene, "pool floor", MeshKind.Plane, at + new Vector3(0f, 0.02f, 0f), new Vector3(7.8f, 1f, 5.2f), new GameColor(0.45f, 0.78f, 0.86f));
        // The surface lies at 0.22, below the rim's top at 0.3 and above the floor at 0.02, which
        // the alpha of 0.62 lets show through.
        Shape(scene, "pool water", MeshKind.Plane, at + new Vector3(0f, 0.22f, 0f), new Vector3(7.8f, 1f, 5.2f), new GameColor(0.15f, 0.5f, 0.78f, 0.62f), null, ShaderIds.Water);
        // A stack two wide and two high: i % 2 picks the column and the integer division i / 2 the
        // layer, so i = 3 lands at x = -7.9, y = 1.5.
        for (int i = 0; i < 4; i++)
            Shape(scene, "crate", MeshKind.Cube, new Vector3(-9f + (i % 2) * 1.1f, 0.5f + (i / 2) * 1f, 15f), new Vector3(1f), new GameColor(0.66f, 0.48f, 0.28f)).castsBlobShadow = true;
    }

    /// <summary>The morning-assembly stand, the flag pole, a downed soldier and things lying about.</summary>
    static void Yard(Scene scene)
    {
        Shape(scene, "stand", MeshKind.Cube, new Vector3(0f, 0.6f, 23.5f), new Vector3(3f, 1.2f, 2f), new GameColor(0.55f, 0.6f, 0.66f));
        // As tall as the stand, and ending at z = 21.9 + 0.6 = 22.5, where the stand's front
        // begins.
        Shape(scene, "stand steps", MeshKind.Wedge, new Vector3(0f, 0.6f, 21.9f), new Vector3(1.4f, 1.2f, 1.2f), new GameColor(0.5f, 0.55f, 0.6f), Rotations.Euler(0f, 180f, 0f));
        Shape(scene, "flag pole", MeshKind.Cylinder, new Vector3(-5f, 4f, 24f), new Vector3(0.14f, 8f, 0.14f), new GameColor(0.85f, 0.86f, 0.88f));
        Shape(scene, "flag", MeshKind.Cube, new Vector3(-4.2f, 7.4f, 24f), new Vector3(1.5f, 1f, 0.04f), new GameColor(0.95f, 0.95f, 0.95f));
        // The disc is 0.02 thick at z = 23.97, so its back meets the flag's near face at 23.98
        // instead of sharing its depth.
        Shape(scene, "flag sun", MeshKind.Cylinder, new Vector3(-4.2f, 7.4f, 23.97f), new Vector3(0.55f, 0.02f, 0.55f), new GameColor(0.85f, 0.1f, 0.15f), Rotations.Euler(90f, 0f, 0f));
        var fallen = new CharacterAppearance { role = CharacterRole.Soldier, team = 2, number = 1, hairNo = 1, hairColor = new GameColor(0.3f, 0.3f, 1f) };
        Character(scene, "downed", new Vector3(-1.8f, 0f, 0.5f), new Vector3(1f, 0f, 0.2f), fallen, CharacterPose.Down, 0.5f);
        Shape(scene, "onigiri", MeshKind.Sphere, new Vector3(1.6f, 0.18f, 0.8f), new Vector3(0.36f, 0.32f, 0.3f), GameColor.white).castsBlobShadow = true;
        Shape(scene, "nori", MeshKind.Cube, new Vector3(1.6f, 0.12f, 0.64f), new Vector3(0.2f, 0.18f, 0.03f), new GameColor(0.08f, 0.12f, 0.08f));
        Text(scene, "おにぎり", new Vector3(1.6f, 0.85f, 0.8f), GameColor.white, 0.28f);
        Shape(scene, "katana", MeshKind.Cube, new Vector3(3.2f, 0.03f, 1.6f), new Vector3(0.05f, 0.03f, 1.1f), new GameColor(0.85f, 0.87f, 0.9f), Rotations.Euler(0f, 35f, 0f)).castsBlobShadow = true;
    }

    /// <summary>
    /// Crowd picks from this by a drawn index, so changing its order or length gives the soldiers
    /// other poses from the same seed.
    /// </summary>
    static readonly CharacterPose[] Fighting =
    {
        CharacterPose.Run, CharacterPose.Attack1, CharacterPose.Attack2, CharacterPose.WeaponSwing,
        CharacterPose.Walk, CharacterPose.Attack3, CharacterPose.Flinch, CharacterPose.Idle,
    };

    /// <summary>
    /// The three calls share one run of random numbers: another draw in an earlier crowd changes
    /// the crowds after it. The areas leave a lane between teams 0 and 1, from x = -2.5 to 2.5,
    /// where the leaders stand.
    /// </summary>
    static void Crowds(Scene scene, GameRandom random)
    {
        Crowd(scene, random, team: 0, centre: new Vector3(-6.5f, 0f, 8f), facing: new Vector3(1f, 0f, 0.3f));
        Crowd(scene, random, team: 1, centre: new Vector3(6.5f, 0f, 8f), facing: new Vector3(-1f, 0f, 0.2f));
        Crowd(scene, random, team: 2, centre: new Vector3(0f, 0f, 16f), facing: new Vector3(0f, 0f, -1f));
    }

    /// <summary>
    /// The team also indexes the hair colours, so it must be 0, 1 or 2.
    /// </summary>
    static void Crowd(Scene scene, GameRandom random, int team, Vector3 centre, Vector3 facing)
    {
        var hairs = new[] { new Vector3(0.7f, 0.5f, 0.3f), new Vector3(1f, 0.3f, 0.3f), new Vector3(0.3f, 0.3f, 1f) };
        for (int i = 0; i < 28; i++)
        {
            var offset = new Vector3(random.Range(-4f, 4f), 0f, random.Range(-3.2f, 3.2f));
            // The first soldier of a crowd gets number 10 without a draw; the others draw theirs.
            int heiNo = i == 0 ? 10 : random.Range(0, 10);
            // A gunner takes no pose draw, so which numbers count as gunners also shifts the
            // random numbers that later soldiers get.
            var pose = SoldierTraits.Of(heiNo).Gunner ? CharacterPose.GunAim : Fighting[random.Range(0, Fighting.Length)];
            var look = new CharacterAppearance
            {
                role = CharacterRole.Soldier,
                team = team,
                number = heiNo,
                hairNo = random.Range(0, 6),
                hairColor = GameColor.FromVector(hairs[team]),
            };
            // The facing handed in has a part of length 1 along x or z and the jitter takes at
            // most 0.4 off it, so the sum cannot be zero and Normalize gets a real direction.
            var dir = Vector3.Normalize(facing + new Vector3(random.Range(-0.4f, 0.4f), 0f, random.Range(-0.4f, 0.4f)));
            Character(scene, $"soldier{team}-{i}", centre + offset, dir, look, pose, random.value);
        }
    }

    static void Leaders(Scene scene)
    {
        Character(scene, "honoka", new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, -1f),
            new CharacterAppearance { role = CharacterRole.Leader, team = 1, number = 4, hairColor = new GameColor(0.8f, 0.3f, 0.3f), heldItem = "katana" },
            CharacterPose.Musou, 0.45f);
        var aura = Effect(scene, "MusouPl", ParticleEffects.MusouAura, new Vector3(0f, 0.05f, 5f), 1.2f);
        aura.tint = new GameColor(1f, 0.85f, 0.8f);

        Character(scene, "taichi", new Vector3(-3f, 0f, 3.5f), new Vector3(-0.6f, 0f, 1f),
            new CharacterAppearance { role = CharacterRole.Leader, team = 0, number = 1, hairColor = new GameColor(0.6f, 0.3f, 0.3f), heldItem = "axe" },
            CharacterPose.WeaponSwing, 0.5f);
        Character(scene, "aoi", new Vector3(3f, 0f, 3.5f), new Vector3(0.4f, 0f, 1f),
            new CharacterAppearance { role = CharacterRole.Leader, team = 2, number = 3, hairColor = new GameColor(0.3f, 0.3f, 0.9f), heldItem = "AK" },
            CharacterPose.GunFire, 0.3f);
        // Placed by hand about 0.9 m ahead of aoi at 1.3 m height and turned the same way; move or
        // turn the two together.
        Effect(scene, "pl", ParticleEffects.MuzzleFlash, new Vector3(3.35f, 1.3f, 4.3f), 0.03f).transform.rotation = Rotations.LookRotation(new Vector3(0.4f, 0f, 1f));

        var bear = new CharacterAppearance { role = CharacterRole.Soldier, team = 3, number = 21 };
        Character(scene, "bear1", new Vector3(-11f, 0f, 14f), new Vector3(1f, 0f, -0.4f), bear, CharacterPose.Walk, 0.2f);
    }

    static void Effects(Scene scene)
    {
        Effect(scene, "hit", ParticleEffects.HitSpark, new Vector3(-2.4f, 1.2f, 8f), 0.06f);
        Effect(scene, "hit", ParticleEffects.HitSpark, new Vector3(2.1f, 1f, 9.5f), 0.1f);
        Effect(scene, "hit", ParticleEffects.HitSpark, new Vector3(0.6f, 1.3f, 12.5f), 0.04f);
        Effect(scene, "Explo", ParticleEffects.Explosion, new Vector3(-4.5f, 0.6f, 13f), 0.32f);
        Effect(scene, "dust", ParticleEffects.Dust, new Vector3(-4.5f, 0.05f, 13f), 0.3f);
        var car = new CharacterAppearance { role = CharacterRole.Soldier, team = 3, number = 24 };
        // Built by Character rather than Shape, so the car has a pose source as the soldiers do.
        // The fire and smoke below repeat its x and z.
        Character(scene, "car1", new Vector3(9f, 0f, 24f), new Vector3(-1f, 0f, -0.3f), car, CharacterPose.Idle, 0f);
        Effect(scene, "fire", ParticleEffects.Fire, new Vector3(9f, 1.2f, 24f), 1.5f);
        Effect(scene, "smoke", ParticleEffects.Smoke, new Vector3(9f, 1.8f, 24f), 4f);
        Effect(scene, "KaihukuCircle", ParticleEffects.Heal, new Vector3(-11f, 0.05f, 3f), 2f);
        // A flat disc from the ground up to y = 0.04, just under the healing effect at 0.05.
        Shape(scene, "KaihukuCircle", MeshKind.Cylinder, new Vector3(-11f, 0.02f, 3f), new Vector3(2f, 0.04f, 2f), new GameColor(0.4f, 1f, 0.5f, 0.45f), null, ShaderIds.Emissive);
        Effect(scene, "splash", ParticleEffects.Splash, new Vector3(12f, 0.25f, 16f), 0.35f);

        // The numbers hang 1.1 to 1.2 m above the three hit sparks, at the same x and z.
        Text(scene, "128", new Vector3(-2.4f, 2.3f, 8f), new GameColor(1f, 0.95f, 0.4f), 0.55f);
        Text(scene, "256", new Vector3(2.1f, 2.1f, 9.5f), new GameColor(1f, 0.95f, 0.4f), 0.55f);
        Text(scene, "KO!", new Vector3(0.6f, 2.5f, 12.5f), new GameColor(1f, 0.4f, 0.3f), 0.7f);
        Text(scene, "体力回復！", new Vector3(-11f, 2.2f, 3f), new GameColor(0.5f, 1f, 0.6f), 0.5f);
        Text(scene, "ほのか軍 士気上昇", new Vector3(7f, 3f, 7f), new GameColor(1f, 0.75f, 0.8f), 0.45f);
    }

    /// <summary>
    /// Position is the shape's middle and size its full extent. The renderer is returned so that a
    /// caller can still set castsBlobShadow after the object is added.
    /// </summary>
    static MeshRenderer Shape(Scene scene, string name, MeshKind kind, Vector3 position, Vector3 size, GameColor color, Quaternion? rotation = null, string shader = ShaderIds.Standard)
    {
        var o = scene.Build(name);
        o.transform.position = position;
        // Identity cannot be a default argument, so null stands for no turn.
        o.transform.rotation = rotation ?? Quaternion.Identity;
        o.transform.localScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = kind;
        r.sharedMaterial = new Material(shader, color, name);
        scene.Add(o);
        return r;
    }

    /// <summary>
    /// The time is where in its one-second clip the pose starts; crowds pass random values so the
    /// soldiers do not move in step.
    /// </summary>
    static void Character(Scene scene, string name, Vector3 position, Vector3 facing, CharacterAppearance look, CharacterPose pose, float time)
    {
        var o = scene.Build(name);
        o.transform.position = position;
        o.transform.rotation = Rotations.LookRotation(facing);
        var r = o.AddComponent<CharacterRenderer>();
        var poser = o.AddComponent<DemoPose>();
        poser.look = look;
        poser.pose = pose;
        poser.time = time;
        // The renderer gets look, pose and time through this link, so DemoPose only has to change
        // its own field to animate the character.
        r.poseSource = poser;
        scene.Add(o);
    }

    static ParticleSystem Effect(Scene scene, string name, ParticleEffect effect, Vector3 position, float seconds)
    {
        var o = scene.Build(name);
        o.transform.position = position;
        var p = o.AddComponent<ParticleSystem>();
        p.Effect = effect;
        // Starting is left to the Simulate and Play calls below, so the effect begins from the
        // chosen moment.
        p.playOnAwake = false;
        scene.Add(o);
        // Caught mid-flight, then left running from there.
        p.Simulate(seconds);
        p.Play();
        return p;
    }

    static void Text(Scene scene, string text, Vector3 position, GameColor color, float size)
    {
        var o = scene.Build("GetText");
        o.transform.position = position;
        var t = o.AddComponent<FloatingText>();
        t.text = text;
        t.color = color;
        t.size = size;
        scene.Add(o);
    }

    /// <summary>Plays one pose over and over, a clip a second.</summary>
    sealed class DemoPose : Behaviour, ICharacterPoseSource
    {
        public CharacterAppearance look;
        public CharacterPose pose;
        public float time;

        public CharacterAppearance Appearance => look;
        public CharacterPose Pose => pose;
        public float PoseTime => time;

        /// <summary>
        /// The remainder carries the overshoot into the next round: 0.95 plus a 0.1 s frame gives
        /// 0.05, not 0, so the loop keeps its pace at any frame rate.
        /// </summary>
        protected override void Update() => time = (time + Time.deltaTime) % 1f;
    }
}
