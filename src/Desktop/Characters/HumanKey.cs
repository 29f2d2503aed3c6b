namespace Minagiri.Desktop.Characters;

/// <summary>
/// The joint values a humanoid pose is keyed in, all in body terms so that left and right read the same:
/// hip offsets in metres from the standing hips (x right, y up, z forward); angles in degrees where pitch
/// leans forward, yaw turns to the character's right and roll tips towards its right. Limbs: Fwd swings
/// the limb forward, Out away from the body, Yaw across the front of the body, Elbow and Knee flex, Wrist
/// bends the hand forward, Ankle points the toes down.
/// </summary>
enum HumanChannel
{
    HipX, HipY, HipZ, HipPitch, HipYaw, HipRoll,
    SpinePitch, SpineYaw, SpineRoll,
    ChestPitch, ChestYaw, ChestRoll,
    HeadPitch, HeadYaw, HeadRoll,
    ArmFwdL, ArmOutL, ArmYawL, ElbowL, WristL,
    ArmFwdR, ArmOutR, ArmYawR, ElbowR, WristR,
    LegFwdL, LegOutL, KneeL, AnkleL,
    LegFwdR, LegOutR, KneeR, AnkleR,
    Count,
}

/// <summary>One key of a humanoid clip, written fluently in the clip tables.</summary>
sealed class HumanKey
{
    public readonly float[] V = new float[(int)HumanChannel.Count];

    /// <summary>Standing at rest: arms hanging a little away from the body with soft elbows.</summary>
    public static HumanKey Stand() => new HumanKey().Arms(0f, 7f, 0f, 10f);

    public HumanKey Copy()
    {
        var k = new HumanKey();
        V.CopyTo(k.V, 0);
        return k;
    }

    /// <summary>The same key with the body's sides swapped, for the second half of a gait.</summary>
    public HumanKey Mirror()
    {
        var k = Copy();
        for (int i = 0; i < 5; i++)
        {
            k.V[(int)HumanChannel.ArmFwdL + i] = V[(int)HumanChannel.ArmFwdR + i];
            k.V[(int)HumanChannel.ArmFwdR + i] = V[(int)HumanChannel.ArmFwdL + i];
        }
        for (int i = 0; i < 4; i++)
        {
            k.V[(int)HumanChannel.LegFwdL + i] = V[(int)HumanChannel.LegFwdR + i];
            k.V[(int)HumanChannel.LegFwdR + i] = V[(int)HumanChannel.LegFwdL + i];
        }
        foreach (var c in Sided) k.V[(int)c] = -V[(int)c];
        return k;
    }

    static readonly HumanChannel[] Sided =
    {
        HumanChannel.HipX, HumanChannel.HipYaw, HumanChannel.HipRoll, HumanChannel.SpineYaw, HumanChannel.SpineRoll,
        HumanChannel.ChestYaw, HumanChannel.ChestRoll, HumanChannel.HeadYaw, HumanChannel.HeadRoll,
    };

    HumanKey Set(HumanChannel c, float a, float b, float d)
    {
        V[(int)c] = a;
        V[(int)c + 1] = b;
        V[(int)c + 2] = d;
        return this;
    }

    public HumanKey Hips(float x, float y, float z) => Set(HumanChannel.HipX, x, y, z);

    /// <summary>Turns the whole body about the hips (lying down is a pitch of −90, onto the back).</summary>
    public HumanKey Body(float pitch, float yaw = 0f, float roll = 0f) => Set(HumanChannel.HipPitch, pitch, yaw, roll);

    public HumanKey Spine(float pitch, float yaw = 0f, float roll = 0f) => Set(HumanChannel.SpinePitch, pitch, yaw, roll);

    public HumanKey Chest(float pitch, float yaw = 0f, float roll = 0f) => Set(HumanChannel.ChestPitch, pitch, yaw, roll);

    public HumanKey Head(float pitch, float yaw = 0f, float roll = 0f) => Set(HumanChannel.HeadPitch, pitch, yaw, roll);

    public HumanKey ArmL(float fwd, float @out, float yaw = 0f, float elbow = 0f, float wrist = 0f) =>
        Arm(HumanChannel.ArmFwdL, fwd, @out, yaw, elbow, wrist);

    public HumanKey ArmR(float fwd, float @out, float yaw = 0f, float elbow = 0f, float wrist = 0f) =>
        Arm(HumanChannel.ArmFwdR, fwd, @out, yaw, elbow, wrist);

    public HumanKey Arms(float fwd, float @out, float yaw = 0f, float elbow = 0f, float wrist = 0f) =>
        ArmL(fwd, @out, yaw, elbow, wrist).ArmR(fwd, @out, yaw, elbow, wrist);

    public HumanKey LegL(float fwd, float @out = 0f, float knee = 0f, float ankle = 0f) =>
        Leg(HumanChannel.LegFwdL, fwd, @out, knee, ankle);

    public HumanKey LegR(float fwd, float @out = 0f, float knee = 0f, float ankle = 0f) =>
        Leg(HumanChannel.LegFwdR, fwd, @out, knee, ankle);

    public HumanKey Legs(float fwd, float @out = 0f, float knee = 0f, float ankle = 0f) =>
        LegL(fwd, @out, knee, ankle).LegR(fwd, @out, knee, ankle);

    HumanKey Arm(HumanChannel first, float fwd, float @out, float yaw, float elbow, float wrist)
    {
        int i = (int)first;
        V[i] = fwd; V[i + 1] = @out; V[i + 2] = yaw; V[i + 3] = elbow; V[i + 4] = wrist;
        return this;
    }

    HumanKey Leg(HumanChannel first, float fwd, float @out, float knee, float ankle)
    {
        int i = (int)first;
        V[i] = fwd; V[i + 1] = @out; V[i + 2] = knee; V[i + 3] = ankle;
        return this;
    }
}
