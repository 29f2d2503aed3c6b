namespace Minagiri.Desktop.Characters;

/// <summary>Being hit: the flinch, the knock-down that ends lying on the back, lying there, and getting
/// up. The knock-down's last key is the lying key and the get-up's first, so the three chain cleanly.</summary>
static partial class HumanClips
{
    // On the back, head towards -z: the hips sit just high enough that the back of the head clears the floor.
    static HumanKey Lying() => new HumanKey().Hips(0f, -0.69f, -0.45f).Body(-90f).Head(15f)
        .Arms(-12f, 50f, 0f, 10f).Legs(-6f, 6f, 0f, 0f);

    static void Falls(Clip[] c)
    {
        c[(int)CharacterPose.Flinch] = Once(
            (0f, Stand()),
            (0.18f, Stand().Hips(0f, -0.01f, -0.04f).Spine(-12f).Chest(-6f).Head(-22f).Arms(25f, 20f, 0f, 40f).LegR(-5f, 0f, 10f, -15f)),
            (0.5f, Stand().Hips(0f, -0.005f, -0.02f).Spine(-5f).Head(-8f).Arms(10f, 12f, 0f, 25f)),
            (1f, Stand()));

        c[(int)CharacterPose.KnockDown] = Once(
            (0f, Stand()),
            (0.12f, Stand().Hips(0f, 0f, -0.05f).Spine(-18f).Head(-25f).Arms(35f, 30f, 0f, 30f)),
            (0.35f, new HumanKey().Hips(0f, 0.05f, -0.3f).Body(-45f).Spine(-5f).Head(-10f).Arms(70f, 40f, 0f, 30f).Legs(25f, 6f, 30f, 0f)),
            (0.6f, new HumanKey().Hips(0f, -0.7f, -0.42f).Body(-88f).Head(10f).Arms(40f, 60f, 0f, 20f).Legs(25f, 6f, 20f, 0f)),
            (0.75f, new HumanKey().Hips(0f, -0.67f, -0.44f).Body(-84f).Head(12f).Arms(10f, 55f, 0f, 15f).Legs(12f, 6f, 12f, 0f)),
            (1f, Lying()));

        c[(int)CharacterPose.Down] = Loop(
            (0f, Lying()),
            (0.5f, Lying().Chest(-2.5f).Head(16f)));

        // Rolling up onto the feet: the feet stay planted a little ahead of the body while the hips rise
        // over them, the knees folding as far as they must to keep the hip-to-ankle reach. The left hand
        // pushes off the floor; the right one may hold a weapon, so it stays up.
        c[(int)CharacterPose.GetUp] = Once(
            (0f, Lying()),
            (0.15f, new HumanKey().Hips(0f, -0.7f, -0.45f).Body(-50f).Spine(8f).Head(5f).ArmL(-20f, 35f, 0f, 5f).ArmR(30f, 25f, 0f, 40f).Legs(60f, 7f, 40f, 70f)),
            (0.3f, new HumanKey().Hips(0f, -0.71f, -0.45f).Body(-10f).Spine(15f).ArmL(-35f, 20f, 0f, 5f).ArmR(30f, 20f, 0f, 45f).Legs(119f, 8f, 80f, 49f)),
            (0.38f, new HumanKey().Hips(0f, -0.67f, -0.36f).Body(-8f).Spine(22f).Head(-10f).ArmL(20f, 15f, 0f, 20f).ArmR(45f, 20f, 0f, 60f).Legs(126f, 8f, 100f, 34f)),
            (0.46f, new HumanKey().Hips(0f, -0.59f, -0.25f).Body(-4f).Spine(30f).Head(-15f).ArmL(40f, 15f, 0f, 30f).ArmR(55f, 20f, 0f, 60f).Legs(124f, 9f, 117f, 11f)),
            (0.53f, new HumanKey().Hips(0f, -0.49f, -0.14f).Spine(35f).Head(-20f).ArmL(40f, 15f, 0f, 30f).ArmR(55f, 20f, 0f, 60f).Legs(109f, 10f, 125f, -16f)),
            (0.6f, new HumanKey().Hips(0f, -0.395f, -0.05f).Spine(35f).Head(-20f).ArmL(40f, 15f, 0f, 30f).ArmR(55f, 20f, 0f, 60f).Legs(85f, 10f, 120f, -35f)),
            (0.85f, Stand().Hips(0f, -0.05f, 0.05f).Spine(10f).Legs(21f, 0f, 42f, -21f)),
            (1f, Stand()));
    }
}
