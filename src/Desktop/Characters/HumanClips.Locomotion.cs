namespace Minagiri.Desktop.Characters;

/// <summary>Standing, walking, running, jumping and falling. Gaits key one step and mirror it for the
/// other; the hip height in each key is what keeps the planted foot on the floor.</summary>
static partial class HumanClips
{
    static void Locomotion(Clip[] c)
    {
        c[(int)CharacterPose.Idle] = Loop(
            (0f, Stand()),
            (0.5f, Stand().Hips(0f, -0.004f, 0f).Chest(-1.5f).Head(1f).Arms(0f, 8.5f, 0f, 12f)));

        var contact = Stand().Hips(0f, -0.045f, 0f).Body(0f, -6f).Spine(4f).Chest(0f, 10f).Head(-3f, -4f)
            .ArmR(-18f, 7f, 0f, 12f).ArmL(22f, 7f, 8f, 25f)
            .LegR(22f, 0f, 3f, 9f).LegL(-18f, 0f, 12f, -15f);
        var passing = Stand().Hips(0f, -0.002f, 0f).Spine(4f).Head(-3f)
            .Arms(0f, 7f, 0f, 15f)
            .LegR(0f, 0f, 5f, -5f).LegL(15f, 0f, 50f, -30f);
        c[(int)CharacterPose.Walk] = Loop((0f, contact), (0.25f, passing), (0.5f, contact.Mirror()), (0.75f, passing.Mirror()));

        var stride = Stand().Hips(0f, 0f, 0f).Body(0f, -8f).Spine(14f).Chest(0f, 12f).Head(-10f, -5f)
            .ArmR(-35f, 10f, 0f, 80f).ArmL(45f, 8f, 15f, 95f)
            .LegR(35f, 0f, 15f, 15f).LegL(-25f, 0f, 40f, 5f);
        var stance = Stand().Hips(0f, -0.035f, 0f).Spine(14f).Head(-10f)
            .Arms(5f, 10f, 0f, 85f)
            .LegR(5f, 0f, 30f, -25f).LegL(45f, 0f, 100f, -30f);
        c[(int)CharacterPose.Run] = Loop((0f, stride), (0.25f, stance), (0.5f, stride.Mirror()), (0.75f, stance.Mirror()));

        var crouch = Stand().Hips(0f, -0.12f, 0f).Spine(25f).Head(-15f).Arms(-30f, 10f, 0f, 20f).Legs(35f, 0f, 70f, -35f);
        c[(int)CharacterPose.Jump] = Once(
            (0f, Stand()),
            (0.15f, crouch),
            (0.35f, Stand().Hips(0f, 0.08f, 0f).Spine(-5f).Arms(160f, 15f, 0f, 10f).Legs(0f, 0f, 0f, 30f)),
            (0.6f, Stand().Spine(5f).Arms(90f, 30f, 0f, 30f).Legs(50f, 4f, 80f, 0f)),
            (1f, Stand().Arms(40f, 30f, 0f, 20f).Legs(15f, 4f, 25f, 0f)));

        c[(int)CharacterPose.Fall] = Loop(
            (0f, Stand().Spine(-8f).Head(-10f).ArmL(120f, 40f, 0f, 30f).ArmR(100f, 60f, 0f, 40f).LegL(20f, 4f, 30f).LegR(5f, 4f, 20f)),
            (0.5f, Stand().Spine(-5f).Head(-12f).ArmL(95f, 60f, 0f, 40f).ArmR(125f, 40f, 0f, 30f).LegL(5f, 4f, 20f).LegR(22f, 4f, 35f)));

        // Straight arms reach up and forward to the leader's hand anchor, 1.7 m up and 0.45 m ahead, palms up,
        // so a lifted desk rests on the hands rather than hanging in the air ahead of her. The anchor is just
        // beyond an arm's length from the shoulder, so the upper body leans into the lift to close the gap.
        c[(int)CharacterPose.Carry] = Loop(
            (0f, Stand().Hips(0f, -0.01f, 0f).Spine(5f).Chest(5f).Head(-12f).Arms(129f, 6f, 0f, 0f, -60f).Legs(0f, 3f, 4f, -4f)),
            (0.5f, Stand().Hips(0f, -0.014f, 0f).Spine(5f).Chest(4f).Head(-13f).Arms(129f, 7f, 0f, 2f, -60f).Legs(0f, 3f, 6f, -6f)));
    }
}
