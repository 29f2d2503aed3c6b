/*
 * Poses animals and the car from keyframe tables, each built once as a static clip.
 * AnimalRig.Build asks For for the clip of a pose and kind, samples it into a span of
 * AnimalChannel values and turns those into joint transforms. A channel a key doesn't set is 0,
 * not carried over from the key before. The clips are shared, so animals differ through their
 * AnimalShape measurements and through the choice Strike makes.
 */
namespace Minagiri.Desktop.Characters;

/// <summary>
/// The four-legged clips, shared by every animal and the car (which uses only the body's motion).
/// Walks move diagonal pairs of legs together; runs bound, front pair against hind pair. Poses an animal
/// has no use for (sitting on a chair, bowing...) stand idle. The strike depends on the animal: the
/// bear rears up and swipes, the tiger pounces, the rest charge head down.
/// </summary>
static class AnimalClips
{
    /// <summary>
    /// A new key on every call, because the fluent setters change the key they are called on; a
    /// shared one would carry its edits into other clips.
    /// </summary>
    static AnimalKey Rest() => new();

    /// <summary>
    /// Looping tables have no key at time 1, while the Once tables spell out both 0 and 1.
    /// </summary>
    static Clip Loop(params (float, AnimalKey)[] keys) => Make(true, keys);

    static Clip Once(params (float, AnimalKey)[] keys) => Make(false, keys);

    /// <summary>
    /// Passes on each key's own array, not a copy, with its values in AnimalChannel order.
    /// </summary>
    static Clip Make(bool loops, (float Time, AnimalKey Key)[] keys)
    {
        var raw = new (float, float[])[keys.Length];
        for (int i = 0; i < keys.Length; i++) raw[i] = (keys[i].Time, keys[i].Key.V);
        return new Clip(loops, (int)AnimalChannel.Count, raw);
    }

    /// <summary>
    /// Rolled 90 degrees, the body rests on its flank: for the bear SupportHeight gives 0.425 m,
    /// half its width. KnockDown ends on this pose, Down starts from it and GetUp starts from it,
    /// so the three join without a jump.
    /// </summary>
    static AnimalKey Lying() => Rest().Body(0f, 0f, 0f, 90f).Head(-10f).Front(20f, 10f, 15f, 10f).Back(-15f, 10f, -20f, 10f);

    static readonly Clip Idle = Loop(
        (0f, Rest()),
        (0.25f, Rest().Head(2f, 4f).Tail(10f).Extra(0.08f)),
        (0.5f, Rest().Body(0.005f).Head(4f).Extra(0.15f)),
        (0.75f, Rest().Head(2f, -4f).Tail(-10f).Extra(0.08f)));

    static readonly Clip Walk = WalkCycle();

    /// <summary>
    /// At 0 the front left and back right legs are forward at 18 degrees and the other two back at
    /// -16. At 0.25 those two flex their knees by 40 to clear the ground as they come forward, and
    /// at 0.5 the mirrored key has them at 18. Mirror returns a copy, so reach and lift can each be
    /// used twice.
    /// </summary>
    static Clip WalkCycle()
    {
        var reach = Rest().Body(0.01f).Head(2f).Front(18f, 0f, -16f, 5f).Back(-16f, 5f, 18f, 0f).Tail(8f);
        var lift = Rest().Head(-1f).Front(0f, 0f, 2f, 40f).Back(2f, 40f, 0f, 0f).Tail(0f).Extra(0.1f);
        return Loop((0f, reach), (0.25f, lift), (0.5f, reach.Mirror()), (0.75f, lift.Mirror()));
    }

    /// <summary>
    /// Stretched at 0 (front legs forward, hind legs back) and gathered at 0.5, with the knees
    /// flexed most in between. Left and right differ by a few degrees, so the pairs don't move as
    /// one.
    /// </summary>
    static readonly Clip Run = Loop(
        (0f, Rest().Body(-0.02f, 0f, -4f).Head(-4f).Front(35f, 10f, 30f, 10f).Back(-35f, 20f, -30f, 20f).Tail(-20f)),
        (0.25f, Rest().Body(0.01f).Front(0f, 60f, 5f, 50f).Back(0f, 50f, 5f, 60f).Tail(-10f)),
        (0.5f, Rest().Body(0.05f, 0f, 4f).Head(6f).Front(-30f, 30f, -25f, 30f).Back(35f, 40f, 30f, 40f).Tail(5f)),
        (0.75f, Rest().Body(0.01f).Front(0f, 50f, -5f, 60f).Back(0f, 60f, -5f, 50f).Tail(-10f)));

    /// <summary>
    /// Draws back, then lunges: a Shift of 0.12 body lengths is about 0.25 m for the rhino. The
    /// rhino's HeadRest of 22 adds to the head's 30, putting its nose 52 degrees down.
    /// </summary>
    static readonly Clip Charge = Once(
        (0f, Rest()),
        (0.3f, Rest().Body(0f, -0.05f, -8f).Head(-25f).Front(-5f, 10f, -5f, 10f).Back(10f, 10f, 10f, 10f).Extra(1f)),
        (0.5f, Rest().Body(0f, 0.12f, 8f).Head(30f).Front(25f, 0f, 25f, 0f).Back(-20f, 0f, -20f, 0f).Extra(0.3f)),
        (0.7f, Rest().Body(0f, 0.1f, 6f).Head(25f).Front(20f, 0f, 20f, 0f).Back(-15f, 0f, -15f, 0f)),
        (1f, Rest()));

    /// <summary>
    /// Negative pitch turns the body about the hind sockets. The rig adds the pitch back to the
    /// legs, so their angles here are measured from straight down: at 0.5 the left foreleg reaches
    /// 100 degrees while the right stays folded.
    /// </summary>
    static readonly Clip Rear = Once(
        (0f, Rest()),
        (0.3f, Rest().Body(0f, 0f, -50f).Head(20f).Front(70f, 40f, 50f, 60f).Back(10f, 10f, 10f, 10f).Extra(0.5f)),
        (0.5f, Rest().Body(0f, 0.05f, -35f).Head(25f).Front(100f, 10f, 30f, 70f).Back(10f, 10f, 10f, 10f).Extra(1f)),
        (0.75f, Rest().Body(0f, 0.05f, -10f).Head(10f).Front(40f, 30f, 20f, 30f).Extra(0.3f)),
        (1f, Rest()));

    /// <summary>
    /// Drop is a share of LegReach, 0.6 m for the tiger, so 0.06 crouches it by 3.6 cm and -0.3
    /// lifts it by 18 cm. Shift returns to 0 at the end, so the clip leaves the animal where it
    /// began.
    /// </summary>
    static readonly Clip Pounce = Once(
        (0f, Rest()),
        (0.2f, Rest().Body(0.06f).Head(10f).Front(-10f, 30f, -10f, 30f).Back(30f, 40f, 30f, 40f).Tail(-20f)),
        (0.45f, Rest().Body(-0.3f, 0.15f, -15f).Head(-10f).Front(60f, 10f, 60f, 10f).Back(-50f, 0f, -50f, 0f).Tail(-30f).Extra(1f)),
        (0.65f, Rest().Body(0.02f, 0.15f, 5f).Head(15f).Front(20f, 20f, 20f, 20f).Back(10f, 30f, 10f, 30f).Extra(0.6f)),
        (1f, Rest()));

    static readonly Clip Flinch = Once(
        (0f, Rest()),
        (0.2f, Rest().Body(0f, -0.04f, -6f, 4f).Head(-20f).Front(-8f, 10f, -8f, 10f).Tail(15f)),
        (1f, Rest()));

    /// <summary>
    /// Opens with the same body jolt as Flinch, then rolls slightly past the side, to 92 degrees,
    /// before settling at 90.
    /// </summary>
    static readonly Clip KnockDown = Once(
        (0f, Rest()),
        (0.2f, Rest().Body(0f, -0.04f, -6f, 4f).Head(-20f)),
        (0.5f, Rest().Body(0f, -0.05f, 0f, 50f).Head(-15f).Front(10f, 0f, 10f, 0f).Back(-10f, 0f, -10f, 0f)),
        (0.8f, Rest().Body(0f, -0.05f, 0f, 92f).Head(-12f).Front(20f, 10f, 15f, 10f).Back(-15f, 10f, -20f, 10f)),
        (1f, Lying()));

    static readonly Clip Down = Loop(
        (0f, Lying()),
        (0.5f, Lying().Head(-8f).Tail(6f)));

    static readonly Clip GetUp = Once(
        (0f, Lying()),
        (0.4f, Rest().Body(0f, 0f, 0f, 45f).Head(-5f).Front(10f, 50f, 10f, 50f).Back(-10f, 50f, -10f, 50f)),
        (0.7f, Rest().Body(0.03f, 0f, 0f, 5f).Front(5f, 30f, 5f, 30f).Back(-5f, 30f, -5f, 30f)),
        (1f, Rest()));

    /// <summary>
    /// Only the legs and body tilt are keyed; the clip itself doesn't raise the animal off the
    /// ground.
    /// </summary>
    static readonly Clip Jump = Once(
        (0f, Rest()),
        (0.2f, Rest().Body(0.04f).Front(-5f, 30f, -5f, 30f).Back(20f, 40f, 20f, 40f)),
        (0.5f, Rest().Body(0f, 0f, -8f).Front(40f, 0f, 40f, 0f).Back(-40f, 0f, -40f, 0f).Tail(-20f)),
        (0.8f, Rest().Front(20f, 50f, 20f, 50f).Back(10f, 50f, 10f, 50f)),
        (1f, Rest()));

    /// <summary>
    /// The two keys swap left and right leg values, so the legs paddle in turn.
    /// </summary>
    static readonly Clip Fall = Loop(
        (0f, Rest().Head(-10f).Front(30f, 10f, 20f, 20f).Back(-20f, 10f, -30f, 20f).Tail(-25f)),
        (0.5f, Rest().Head(-14f).Front(20f, 20f, 30f, 10f).Back(-30f, 20f, -20f, 10f).Tail(-15f)));

    /// <summary>
    /// Poses not listed fall through to Idle, so a new CharacterPose value needs no entry here to
    /// be drawn.
    /// </summary>
    public static Clip For(CharacterPose pose, CharacterKind kind) => pose switch
    {
        CharacterPose.Walk => Walk,
        CharacterPose.Run => Run,
        CharacterPose.Attack1 or CharacterPose.Attack2 or CharacterPose.Attack3 or CharacterPose.WeaponSwing or CharacterPose.Throw
            or CharacterPose.GunFire or CharacterPose.Musou or CharacterPose.Grab => Strike(kind),
        CharacterPose.Flinch => Flinch,
        CharacterPose.KnockDown => KnockDown,
        CharacterPose.Down => Down,
        CharacterPose.GetUp => GetUp,
        CharacterPose.Jump => Jump,
        CharacterPose.Fall => Fall,
        _ => Idle,
    };

    static Clip Strike(CharacterKind kind) => kind switch
    {
        CharacterKind.Bear => Rear,
        CharacterKind.Tiger => Pounce,
        _ => Charge,
    };
}
