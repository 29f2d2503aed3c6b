namespace Minagiri.Desktop.Characters;

/// <summary>The quiet poses of school life: sitting, bathing, the graduation bow, cheering and the kiss.</summary>
static partial class HumanClips
{
    static void Life(Clip[] c)
    {
        // Thighs level with their undersides on a 0.42 m seat (a bench's, a chair's), shins straight down,
        // toes pointed a little to reach the floor, hands on the knees.
        var seated = Stand().Hips(0f, -0.32f, -0.05f).Spine(3f).Arms(35f, 8f, 10f, 45f).Legs(90f, 6f, 90f, 20f);
        c[(int)CharacterPose.Sit] = Loop(
            (0f, seated),
            (0.5f, seated.Copy().Chest(-1.5f).Head(1.5f)));

        // Sitting on the bath floor, leaning back against the edge with the arms spread on it.
        var soaking = new HumanKey().Hips(0f, -0.71f, 0f).Body(-15f).Spine(-5f).Head(10f).Arms(-10f, 70f, 0f, 20f).Legs(80f, 10f, 8f, 0f);
        c[(int)CharacterPose.Bath] = Loop(
            (0f, soaking),
            (0.5f, soaking.Copy().Chest(-2f).Head(12f, 0f, 4f)));

        var bowed = Stand().Hips(0f, 0f, -0.06f).Spine(28f).Chest(12f).Head(15f).Arms(8f, 3f, 0f, 5f);
        c[(int)CharacterPose.Bow] = Once(
            (0f, Stand()),
            (0.3f, bowed),
            (0.7f, bowed),
            (1f, Stand()));

        c[(int)CharacterPose.Cheer] = Loop(
            (0f, Stand().Hips(0f, 0.02f, 0f).Head(-10f).Arms(170f, 25f, 0f, 15f).Legs(0f, 0f, 0f, 10f)),
            (0.5f, Stand().Hips(0f, -0.04f, 0f).Head(-6f).Arms(140f, 45f, 0f, 50f).Legs(19f, 0f, 38f, -19f)));

        var kiss = Stand().Hips(0f, 0.05f, 0f).Spine(10f).Chest(5f).Head(12f, 0f, 18f).Arms(55f, 10f, 50f, 75f)
            .LegL(0f, 0f, 0f, 25f).LegR(-10f, 0f, 40f, 0f);
        c[(int)CharacterPose.Kiss] = Once(
            (0f, Stand()),
            (0.2f, kiss),
            (0.8f, kiss.Copy().Head(12f, 0f, 22f)),
            (1f, Stand()));
    }
}
