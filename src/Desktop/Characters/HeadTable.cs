namespace Minagiri.Desktop.Characters;

/// <summary>
/// Hair styles and face pieces, in head units: the frame is centred on the head with the head's diameter
/// as 1 (the head itself spans ±0.5), so one table fits every head size. +z is the face.
/// </summary>
static class HeadTable
{
    // Sits up and back on the skull, leaving the face clear below a fringe.
    static readonly PartDef Cap = PartDef.Ball(0f, 0.1f, -0.05f, 1.08f, 1.0f, 1.08f, Paint.Hair);

    // Three locks of fringe falling over the forehead, stopping above the eyes: a bare cap reads as a
    // helmet, the fringe's scalloped edge is what says hair. They go last in every style, so the crowd's
    // body, which keeps only a style's first pieces, keeps its outline instead.
    static readonly PartDef[] Fringe =
    {
        PartDef.Ball(0f, 0.24f, 0.39f, 0.34f, 0.36f, 0.17f, Paint.Hair, pitch: -18f),
        PartDef.Ball(0.25f, 0.22f, 0.35f, 0.32f, 0.36f, 0.17f, Paint.Hair, pitch: -18f, yaw: 30f, roll: 14f),
        PartDef.Ball(-0.25f, 0.22f, 0.35f, 0.32f, 0.36f, 0.17f, Paint.Hair, pitch: -18f, yaw: -30f, roll: -14f),
    };

    // Locks in front of the ears, framing the face of the longer styles.
    static readonly PartDef[] SideLocks =
    {
        PartDef.Rod(0.44f, -0.12f, 0.16f, 0.17f, 0.62f, Paint.Hair, roll: 6f),
        PartDef.Rod(-0.44f, -0.12f, 0.16f, 0.17f, 0.62f, Paint.Hair, roll: -6f),
    };

    static PartDef[] Style(params PartDef[] own) => [Cap, .. own, .. Fringe];

    static readonly PartDef[][] Styles =
    {
        // Own hair (boys): a short crop.
        Style(),
        // Long: straight down the back, rounded at the ends, with locks framing the face.
        Style([PartDef.Rod(0f, -0.5f, -0.36f, 0.95f, 1.5f, Paint.Hair), .. SideLocks]),
        // Twin tails, tied high at the sides.
        Style(
            PartDef.Ball(0.5f, 0.22f, -0.15f, 0.26f, 0.26f, 0.26f, Paint.Hair),
            PartDef.Ball(-0.5f, 0.22f, -0.15f, 0.26f, 0.26f, 0.26f, Paint.Hair),
            PartDef.Rod(0.62f, -0.42f, -0.18f, 0.3f, 1.35f, Paint.Hair, roll: 10f),
            PartDef.Rod(-0.62f, -0.42f, -0.18f, 0.3f, 1.35f, Paint.Hair, roll: -10f)),
        // Ponytail from the back of the crown.
        Style(
            PartDef.Ball(0f, 0.28f, -0.52f, 0.3f, 0.3f, 0.3f, Paint.Hair),
            PartDef.Rod(0f, -0.28f, -0.68f, 0.34f, 1.3f, Paint.Hair, pitch: -14f)),
        // Spiky: five tufts standing out of the crown.
        Style(
            PartDef.Box(0f, 0.55f, 0.02f, 0.24f, 0.5f, 0.24f, Paint.Hair, yaw: 45f),
            PartDef.Box(0.32f, 0.42f, -0.05f, 0.22f, 0.46f, 0.22f, Paint.Hair, yaw: 45f, roll: -38f),
            PartDef.Box(-0.32f, 0.42f, -0.05f, 0.22f, 0.46f, 0.22f, Paint.Hair, yaw: 45f, roll: 38f),
            PartDef.Box(0f, 0.4f, -0.36f, 0.22f, 0.46f, 0.22f, Paint.Hair, pitch: -42f, yaw: 45f),
            PartDef.Box(0f, 0.45f, 0.3f, 0.2f, 0.4f, 0.2f, Paint.Hair, pitch: 36f, yaw: 45f)),
        // Bun on top at the back.
        Style(PartDef.Ball(0f, 0.52f, -0.22f, 0.5f, 0.5f, 0.5f, Paint.Hair)),
    };

    // Own hair (girls): a rounded bob to the jaw.
    static readonly PartDef[] Bob = Style([PartDef.Ball(0f, -0.05f, -0.1f, 1.16f, 0.9f, 1.05f, Paint.Hair), .. SideLocks]);

    /// <summary>Tall dark eyes, each with a catch of light up at its outer corner, and a small mouth:
    /// enough for a face to read at the sizes the full body is drawn.</summary>
    public static readonly PartDef[] Face =
    {
        PartDef.Ball(0.18f, -0.03f, 0.43f, 0.13f, 0.19f, 0.09f, Paint.Eye),
        PartDef.Ball(-0.18f, -0.03f, 0.43f, 0.13f, 0.19f, 0.09f, Paint.Eye),
        PartDef.Box(0.2f, 0.02f, 0.475f, 0.045f, 0.05f, 0.02f, Paint.White),
        PartDef.Box(-0.16f, 0.02f, 0.475f, 0.045f, 0.05f, 0.02f, Paint.White),
        PartDef.Box(0f, -0.25f, 0.425f, 0.13f, 0.035f, 0.04f, Paint.Mouth, pitch: -24f),
    };

    /// <summary>The leader's mark: a white band round the head tied in a big bow on the crown, so the one
    /// the player steers stands out of her own side's crowd at any distance and from any side.</summary>
    public static readonly PartDef[] LeaderBand =
    {
        PartDef.Ball(0f, 0.3f, -0.04f, 1.2f, 0.3f, 1.2f, Paint.Leader, pitch: -10f),
        PartDef.Ball(0.24f, 0.56f, -0.26f, 0.46f, 0.3f, 0.22f, Paint.Leader, roll: 28f),
        PartDef.Ball(-0.24f, 0.56f, -0.26f, 0.46f, 0.3f, 0.22f, Paint.Leader, roll: -28f),
    };

    /// <summary>The captain's gold headband.</summary>
    public static readonly PartDef Headband = PartDef.Ball(0f, 0.2f, -0.02f, 1.16f, 0.2f, 1.16f, Paint.Gold);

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
