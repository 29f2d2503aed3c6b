namespace Minagiri.Desktop.Characters;

/// <summary>
/// The values an animal (or the car) is keyed in. Drop crouches the body by that share of the legs'
/// reach (negative lifts it off the ground); Shift moves it forward in body lengths; Pitch tips the nose down
/// (negative rears up on the hind legs), Roll tips it over onto its side; legs swing forward and their
/// knees flex to lift the foot; Extra is each animal's own gesture (the elephant's trunk curls, the bear
/// and tiger open up).
/// </summary>
enum AnimalChannel
{
    Drop, Shift, Pitch, Roll,
    HeadPitch, HeadYaw,
    LegFL, KneeFL, LegFR, KneeFR,
    LegBL, KneeBL, LegBR, KneeBR,
    Tail, Extra,
    Count,
}

/// <summary>One key of an animal clip, written fluently in the clip table.</summary>
sealed class AnimalKey
{
    public readonly float[] V = new float[(int)AnimalChannel.Count];

    public AnimalKey Copy()
    {
        var k = new AnimalKey();
        V.CopyTo(k.V, 0);
        return k;
    }

    /// <summary>The same key with left and right legs swapped, for the second half of a gait.</summary>
    public AnimalKey Mirror()
    {
        var k = Copy();
        Swap(k, AnimalChannel.LegFL, AnimalChannel.LegFR);
        Swap(k, AnimalChannel.KneeFL, AnimalChannel.KneeFR);
        Swap(k, AnimalChannel.LegBL, AnimalChannel.LegBR);
        Swap(k, AnimalChannel.KneeBL, AnimalChannel.KneeBR);
        k.V[(int)AnimalChannel.Roll] = -V[(int)AnimalChannel.Roll];
        k.V[(int)AnimalChannel.HeadYaw] = -V[(int)AnimalChannel.HeadYaw];
        k.V[(int)AnimalChannel.Tail] = -V[(int)AnimalChannel.Tail];
        return k;
    }

    void Swap(AnimalKey k, AnimalChannel a, AnimalChannel b)
    {
        k.V[(int)a] = V[(int)b];
        k.V[(int)b] = V[(int)a];
    }

    public AnimalKey Body(float drop, float shift = 0f, float pitch = 0f, float roll = 0f)
    {
        V[(int)AnimalChannel.Drop] = drop;
        V[(int)AnimalChannel.Shift] = shift;
        V[(int)AnimalChannel.Pitch] = pitch;
        V[(int)AnimalChannel.Roll] = roll;
        return this;
    }

    public AnimalKey Head(float pitch, float yaw = 0f)
    {
        V[(int)AnimalChannel.HeadPitch] = pitch;
        V[(int)AnimalChannel.HeadYaw] = yaw;
        return this;
    }

    public AnimalKey Front(float left, float leftKnee, float right, float rightKnee) =>
        Legs(AnimalChannel.LegFL, left, leftKnee, right, rightKnee);

    public AnimalKey Back(float left, float leftKnee, float right, float rightKnee) =>
        Legs(AnimalChannel.LegBL, left, leftKnee, right, rightKnee);

    public AnimalKey Tail(float sway)
    {
        V[(int)AnimalChannel.Tail] = sway;
        return this;
    }

    public AnimalKey Extra(float amount)
    {
        V[(int)AnimalChannel.Extra] = amount;
        return this;
    }

    AnimalKey Legs(AnimalChannel first, float left, float leftKnee, float right, float rightKnee)
    {
        int i = (int)first;
        V[i] = left; V[i + 1] = leftKnee; V[i + 2] = right; V[i + 3] = rightKnee;
        return this;
    }
}
