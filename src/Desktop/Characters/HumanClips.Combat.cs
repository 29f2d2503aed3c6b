/*
 * Keys the fighting poses as joint values and turns them into clips while the static constructor
 * of HumanClips runs. Guard, Aim and RifleAim build a fresh key on each call, so one keyframe can
 * be altered without changing another. The fluent setters edit a key in place and overwrite their
 * whole channel group: a later Chest replaces pitch, yaw and roll together, it does not add to
 * them. For planted legs the ankle equals leg swing minus knee bend (14 - 6 = 8 in Guard), which
 * keeps the sole level; keep that sum when changing a stance.
 */
namespace Minagiri.Desktop.Characters;

/// <summary>The fighting clips: the unarmed combo, the weapon swing, throws and grabs, the gun stance and
/// the musou spin. Each one-shot starts and ends standing so it drops in from idle without a jump.</summary>
static partial class HumanClips
{
    // Fighting stance: left foot forward, fists up.
    static HumanKey Guard() => Stand().Hips(0f, -0.02f, 0f)
        .ArmL(50f, 10f, 20f, 110f).ArmR(40f, 12f, 15f, 120f)
        .LegL(14f, 0f, 6f, 8f).LegR(-12f, 0f, 10f, -22f);

    // Hand gun: both arms out, the left hand cupping the right.
    static HumanKey Aim() => Stand().Hips(0f, -0.01f, 0f).Chest(0f, -6f).Head(5f, 6f)
        .ArmR(70f, 8f, 10f, 20f).ArmL(75f, 0f, 45f, 30f)
        .LegL(10f, 0f, 5f, 5f).LegR(-8f, 0f, 8f, -16f);

    // Long guns: the right hand at the chest with the elbow out so the gun lies along the shoulder line,
    // the left hand forward under the barrel.
    static HumanKey RifleAim() => Stand().Hips(0f, -0.01f, 0f).Chest(0f, -10f).Head(5f, 10f)
        .ArmR(35f, 30f, 0f, 55f).ArmL(70f, 0f, 30f, 20f)
        .LegL(10f, 0f, 5f, 5f).LegR(-8f, 0f, 8f, -16f);

    /// <summary>
    /// Fills this group's slots in the array the static constructor allocated; a slot left null
    /// makes that constructor throw. The rifle clips have no CharacterPose of their own, so they go
    /// out separately and For(pose, weapon) swaps them in for long guns.
    /// </summary>
    static void Combat(Clip[] c, out Clip rifleAim, out Clip rifleFire)
    {
        // The right elbow opens from Guard's 120 to 0 between 0.2 and 0.4 while the chest reverses
        // its twist. The head's -15 yaw offsets most of the chest's 25.
        c[(int)CharacterPose.Attack1] = Once(
            (0f, Stand()),
            (0.2f, Guard().Chest(0f, -15f)),
            (0.4f, Guard().Spine(8f).Chest(0f, 25f).Head(0f, -15f).ArmR(88f, 5f, 12f, 0f).ArmL(40f, 12f, 25f, 120f)),
            (0.6f, Guard().Spine(6f).Chest(0f, 20f).Head(0f, -12f).ArmR(85f, 6f, 12f, 12f).ArmL(40f, 12f, 25f, 120f)),
            (1f, Stand()));

        // A left-arm blow with the elbow still bent at 60. Hips and chest turn 40 degrees
        // together, and the head takes back 20.
        c[(int)CharacterPose.Attack2] = Once(
            (0f, Stand()),
            (0.2f, Guard().Chest(0f, 15f)),
            (0.45f, Guard().Body(0f, -10f).Spine(6f).Chest(0f, -30f).Head(0f, 20f).ArmL(80f, 20f, 45f, 60f)),
            (0.65f, Guard().Body(0f, -8f).Spine(5f).Chest(0f, -25f).Head(0f, 16f).ArmL(75f, 20f, 40f, 70f)),
            (1f, Stand()));

        // Used for two keys below, so the strike must change a Copy; editing this key directly
        // would extend the leg in both of them too.
        var chamber = Stand().Hips(0f, -0.003f, 0f).Spine(-5f).ArmL(30f, 40f, 0f, 60f).ArmR(20f, 40f, 0f, 60f)
            .LegL(0f, 0f, 8f, -8f).LegR(60f, 0f, 90f, 0f);
        c[(int)CharacterPose.Attack3] = Once(
            (0f, Stand()),
            (0.15f, chamber),
            (0.35f, chamber.Copy().Spine(-15f).Chest(0f, 10f).LegR(95f, 0f, 0f, 30f)),
            (0.55f, chamber),
            (0.8f, Stand().LegR(10f, 0f, 20f, -10f)),
            (1f, Stand()));

        // The front leg's 25-degree swing and knee shorten its height by about 0.36 × (1 - cos
        // 25°) = 0.034 m, hence the 0.035 hip drop.
        c[(int)CharacterPose.WeaponSwing] = Once(
            (0f, Stand()),
            (0.3f, Stand().Hips(0f, -0.015f, 0f).Spine(-10f).ArmR(165f, 10f, 10f, 40f, -20f).ArmL(150f, 5f, 30f, 50f)
                .LegL(12f, 0f, 5f, 7f).LegR(-10f, 0f, 8f, -18f)),
            (0.5f, Stand().Hips(0f, -0.035f, 0f).Spine(25f).Chest(10f).Head(-20f).ArmR(70f, 5f, 15f, 5f, -50f).ArmL(62f, 5f, 35f, 20f)
                .LegL(25f, 0f, 25f, 0f).LegR(-20f, 0f, 10f, -30f)),
            (0.65f, Stand().Hips(0f, -0.035f, 0f).Spine(22f).Chest(8f).Head(-18f).ArmR(65f, 5f, 15f, 8f, -45f).ArmL(57f, 5f, 35f, 25f)
                .LegL(25f, 0f, 25f, 0f).LegR(-20f, 0f, 10f, -30f)),
            (1f, Stand()));

        c[(int)CharacterPose.Throw] = Once(
            (0f, Stand()),
            (0.35f, Stand().Spine(-10f).Chest(0f, -30f).Head(0f, 25f).ArmR(160f, 20f, 0f, 90f).ArmL(60f, 20f, 20f, 30f)
                .LegL(15f, 0f, 5f, 10f).LegR(-12f, 0f, 10f, -22f).Hips(0f, -0.02f, 0f)),
            (0.5f, Stand().Spine(20f).Chest(0f, 20f).Head(-10f, -15f).ArmR(100f, 10f, 15f, 0f).ArmL(20f, 20f, 0f, 30f)
                .LegL(20f, 0f, 15f, 5f).LegR(-15f, 0f, 10f, -25f).Hips(0f, -0.03f, 0f)),
            (0.7f, Stand().Spine(15f).Chest(0f, 15f).Head(-8f, -10f).ArmR(60f, 10f, 25f, 10f).ArmL(20f, 20f, 0f, 30f)
                .LegL(20f, 0f, 15f, 5f).LegR(-15f, 0f, 10f, -25f).Hips(0f, -0.03f, 0f)),
            (1f, Stand()));

        // Chest and ArmR repeat their unchanged values because an omitted yaw would reset to 0.
        c[(int)CharacterPose.GunAim] = Loop(
            (0f, Aim()),
            (0.5f, Aim().Hips(0f, -0.014f, 0f).Chest(-1f, -6f).ArmR(71f, 8f, 10f, 20f)));

        // Starts and ends on Aim, not Stand, so it joins GunAim's first key. The kick peaks at
        // 0.08, is gone by 0.3, and the aim then holds.
        c[(int)CharacterPose.GunFire] = Once(
            (0f, Aim()),
            (0.08f, Aim().Spine(-6f).Head(-4f, 6f).ArmR(84f, 8f, 10f, 12f).ArmL(88f, 0f, 45f, 25f)),
            (0.3f, Aim()),
            (1f, Aim()));

        rifleAim = Loop(
            (0f, RifleAim()),
            (0.5f, RifleAim().Hips(0f, -0.014f, 0f).Chest(-1f, -10f)));

        rifleFire = Once(
            (0f, RifleAim()),
            (0.08f, RifleAim().Spine(-5f).Chest(0f, -14f).Head(-3f, 10f).ArmR(38f, 32f, 0f, 62f).ArmL(74f, 0f, 30f, 14f)),
            (0.3f, RifleAim()),
            (1f, RifleAim()));

        var gather = Stand().Hips(0f, -0.075f, 0f).Spine(20f).Head(-15f).Arms(60f, 0f, 60f, 70f).Legs(30f, 8f, 55f, -25f);
        var spread = Stand().Hips(0f, -0.01f, 0f).Arms(10f, 85f, 10f, 10f).Legs(0f, 10f, 5f, -5f);
        // Yaw keeps climbing, 360 then 720, and stays at 720 in the last key. That is two full
        // turns, so it faces as Stand does; ending on 0 would unwind the spin.
        c[(int)CharacterPose.Musou] = Once(
            (0f, Stand()),
            (0.12f, gather),
            (0.25f, spread),
            (0.45f, spread.Copy().Hips(0f, 0.25f, 0f).Body(0f, 360f).Legs(40f, 10f, 70f, -30f)),
            (0.65f, spread.Copy().Body(0f, 720f)),
            (0.8f, Stand().Hips(0f, -0.035f, 0f).Body(0f, 720f).Spine(15f).ArmR(100f, 30f, 0f, 10f).ArmL(30f, 50f, 0f, 40f)
                .LegL(25f, 0f, 30f, -5f).LegR(-20f, 0f, 15f, -35f)),
            (1f, Stand().Body(0f, 720f)));

        // The arms reach out, close as the elbows bend from 15 to 65, then heave up to 150 while
        // the trunk leans back.
        c[(int)CharacterPose.Grab] = Once(
            (0f, Stand()),
            (0.25f, Stand().Hips(0f, -0.04f, 0.08f).Spine(20f).Arms(80f, 15f, 25f, 15f).LegL(25f, 0f, 20f, 5f).LegR(-15f, 0f, 10f, -25f)),
            (0.45f, Stand().Hips(0f, -0.03f, 0.06f).Spine(10f).Chest(5f).Arms(70f, 10f, 55f, 65f).LegL(20f, 0f, 15f, 5f).LegR(-12f, 0f, 10f, -22f)),
            (0.7f, Stand().Hips(0f, -0.02f, 0f).Body(0f, -25f).Spine(-20f).Chest(-10f).Arms(150f, 20f, 20f, 30f).LegL(10f, 0f, 10f, 0f).LegR(-10f, 0f, 10f, -20f)),
            (1f, Stand()));
    }
}
