namespace Minagiri.Desktop.Characters;

/// <summary>
/// Hair styles and face pieces, in head units: the frame is centred on the head with the head's diameter
/// as 1 (the head itself spans ±0.5), so one table fits every head size. +z is the face.
/// </summary>
static class HeadTable
{
    // Sits up and back on the skull, leaving the face clear below a fringe.
    static readonly PartDef Cap = PartDef.Ball(0f, 0.1f, -0.05f, 1.08f, 1.0f, 1.08f, Paint.Hair);

    static readonly PartDef[][] Styles =
    {
        // Own hair (boys): a short crop.
        new[] { Cap },
        // Long: straight down the back.
        new[] { Cap, PartDef.Box(0f, -0.55f, -0.33f, 0.95f, 1.6f, 0.3f, Paint.Hair) },
        // Twin tails, tied high at the sides.
        new[]
        {
            Cap,
            PartDef.Ball(0.5f, 0.22f, -0.15f, 0.26f, 0.26f, 0.26f, Paint.Hair),
            PartDef.Ball(-0.5f, 0.22f, -0.15f, 0.26f, 0.26f, 0.26f, Paint.Hair),
            PartDef.Rod(0.62f, -0.42f, -0.18f, 0.3f, 1.35f, Paint.Hair, roll: 10f),
            PartDef.Rod(-0.62f, -0.42f, -0.18f, 0.3f, 1.35f, Paint.Hair, roll: -10f),
        },
        // Ponytail from the back of the crown.
        new[]
        {
            Cap,
            PartDef.Ball(0f, 0.28f, -0.52f, 0.3f, 0.3f, 0.3f, Paint.Hair),
            PartDef.Rod(0f, -0.28f, -0.68f, 0.34f, 1.3f, Paint.Hair, pitch: -14f),
        },
        // Spiky: five tufts standing out of the crown.
        new[]
        {
            Cap,
            PartDef.Box(0f, 0.55f, 0.02f, 0.24f, 0.5f, 0.24f, Paint.Hair, yaw: 45f),
            PartDef.Box(0.32f, 0.42f, -0.05f, 0.22f, 0.46f, 0.22f, Paint.Hair, yaw: 45f, roll: -38f),
            PartDef.Box(-0.32f, 0.42f, -0.05f, 0.22f, 0.46f, 0.22f, Paint.Hair, yaw: 45f, roll: 38f),
            PartDef.Box(0f, 0.4f, -0.36f, 0.22f, 0.46f, 0.22f, Paint.Hair, pitch: -42f, yaw: 45f),
            PartDef.Box(0f, 0.45f, 0.3f, 0.2f, 0.4f, 0.2f, Paint.Hair, pitch: 36f, yaw: 45f),
        },
        // Bun on top at the back.
        new[] { Cap, PartDef.Ball(0f, 0.52f, -0.22f, 0.5f, 0.5f, 0.5f, Paint.Hair) },
    };

    // Own hair (girls): a rounded bob to the jaw.
    static readonly PartDef[] Bob = { Cap, PartDef.Ball(0f, -0.05f, -0.1f, 1.16f, 0.9f, 1.05f, Paint.Hair) };

    public static readonly PartDef[] Eyes =
    {
        PartDef.Box(0.19f, -0.02f, 0.47f, 0.12f, 0.15f, 0.06f, Paint.Eye),
        PartDef.Box(-0.19f, -0.02f, 0.47f, 0.12f, 0.15f, 0.06f, Paint.Eye),
    };

    /// <summary>The captain's gold headband.</summary>
    public static readonly PartDef Headband = PartDef.Box(0f, 0.2f, -0.02f, 1.1f, 0.14f, 1.1f, Paint.Gold);

    /// <summary>The jonson figure's flat top and dark glasses (its head is a box).</summary>
    public static readonly PartDef[] JonsonHead =
    {
        PartDef.Box(0f, 0.5f, -0.02f, 1.04f, 0.22f, 1.04f, Paint.Hair),
        PartDef.Box(0f, 0.08f, 0.5f, 0.86f, 0.17f, 0.08f, Paint.Black),
    };

    /// <summary>The white triangle a ghost wears on its forehead.</summary>
    public static readonly PartDef GhostBand = PartDef.Box(0f, 0.32f, 0.47f, 0.24f, 0.24f, 0.05f, Paint.White, roll: 45f);

    public static PartDef[] Hair(HairStyle style, bool girl)
    {
        if (style == HairStyle.Own && girl) return Bob;
        int i = (int)style < Styles.Length ? (int)style : 0;
        return Styles[i];
    }
}
