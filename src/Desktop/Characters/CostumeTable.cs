namespace Minagiri.Desktop.Characters;

/// <summary>The outfits, one pair (boy, girl) per costume, and the special bodies' clothes.</summary>
static class CostumeTable
{
    const HumanJoint Hips = HumanJoint.Hips, Hem = HumanJoint.Hem, Spine = HumanJoint.Spine, Chest = HumanJoint.Chest;

    static StyleExtra On(HumanJoint j, PartDef p) => new(j, p);

    static readonly StyleExtra Collar = On(Chest, PartDef.Box(0f, 0.235f, 0.08f, 0.14f, 0.05f, 0.05f, Paint.Shirt));

    static readonly HumanStyle[] Boys =
    {
        // Blazer: the side's dark jacket, charcoal trousers, a tie in the side's colour.
        new()
        {
            Pelvis = Paint.Charcoal, Belly = Paint.TintDark, Chest = Paint.TintDark, UpperArm = Paint.TintDark,
            Forearm = Paint.TintDark, Thigh = Paint.Charcoal, Shin = Paint.Charcoal, Foot = Paint.Shoe,
            Extras = new[]
            {
                Collar,
                On(Chest, PartDef.Box(0f, 0.13f, 0.096f, 0.045f, 0.17f, 0.02f, Paint.Tint)),
                On(Spine, PartDef.Box(0f, 0.01f, 0f, 0.27f, 0.07f, 0.175f, Paint.TintDark)),
            },
        },
        // Gym clothes: white shirt with a band and short sleeves, shorts in the side's colour.
        new()
        {
            Pelvis = Paint.Tint, Belly = Paint.White, Chest = Paint.White, UpperArm = Paint.White,
            Forearm = Paint.Skin, Thigh = Paint.Skin, Shin = Paint.Skin, Foot = Paint.White,
            Extras = new[]
            {
                On(Chest, PartDef.Box(0f, 0.11f, 0f, 0.35f, 0.06f, 0.2f, Paint.Tint)),
                On(Chest, PartDef.Box(0f, 0.24f, 0.06f, 0.16f, 0.03f, 0.07f, Paint.Tint)),
                On(Hips, PartDef.Box(0f, -0.09f, 0f, 0.31f, 0.13f, 0.2f, Paint.Tint)),
            },
        },
        // Summer uniform: white short-sleeved shirt, trousers and tie in the side's colours.
        new()
        {
            Pelvis = Paint.TintDark, Belly = Paint.Shirt, Chest = Paint.Shirt, UpperArm = Paint.Shirt,
            Forearm = Paint.Skin, Thigh = Paint.TintDark, Shin = Paint.TintDark, Foot = Paint.Shoe,
            Extras = new[]
            {
                On(Chest, PartDef.Box(0f, 0.13f, 0.096f, 0.045f, 0.17f, 0.02f, Paint.Tint)),
                On(Spine, PartDef.Box(0f, -0.005f, 0f, 0.26f, 0.04f, 0.17f, Paint.Black)),
            },
        },
        // Musou wear: a fighting jacket in the side's colour, black hakama, red sash, gold shoulder guards.
        new()
        {
            Pelvis = Paint.Black, Belly = Paint.Tint, Chest = Paint.Tint, UpperArm = Paint.Tint,
            Forearm = Paint.Black, Thigh = Paint.Black, Shin = Paint.Black, Foot = Paint.Black,
            Extras = new[]
            {
                On(Spine, PartDef.Box(0f, 0.02f, 0f, 0.27f, 0.06f, 0.18f, Paint.Red)),
                On(Chest, PartDef.Box(0.2f, 0.235f, 0f, 0.12f, 0.06f, 0.15f, Paint.Gold, roll: -12f)),
                On(Chest, PartDef.Box(-0.2f, 0.235f, 0f, 0.12f, 0.06f, 0.15f, Paint.Gold, roll: 12f)),
                On(Hem, PartDef.Box(0f, -0.13f, 0f, 0.36f, 0.24f, 0.26f, Paint.Black)),
            },
        },
        // Captain's clothes: a black long coat with gold trim and a cape in the side's colour.
        new()
        {
            Pelvis = Paint.Black, Belly = Paint.Black, Chest = Paint.Black, UpperArm = Paint.Black,
            Forearm = Paint.Black, Thigh = Paint.Black, Shin = Paint.Black, Foot = Paint.Black,
            Extras = new[]
            {
                On(Chest, PartDef.Box(0f, 0.12f, 0f, 0.05f, 0.23f, 0.2f, Paint.Gold)),
                On(Chest, PartDef.Box(0.2f, 0.24f, 0f, 0.13f, 0.05f, 0.15f, Paint.Gold)),
                On(Chest, PartDef.Box(-0.2f, 0.24f, 0f, 0.13f, 0.05f, 0.15f, Paint.Gold)),
                On(Chest, PartDef.Box(0f, -0.06f, -0.12f, 0.4f, 0.62f, 0.03f, Paint.Tint, pitch: -8f)),
                On(Hem, PartDef.Box(0f, -0.19f, -0.01f, 0.32f, 0.42f, 0.22f, Paint.Black)),
            },
        },
        // Swimsuit: trunks in the side's colour.
        new()
        {
            Pelvis = Paint.Tint, Belly = Paint.Skin, Chest = Paint.Skin, UpperArm = Paint.Skin,
            Forearm = Paint.Skin, Thigh = Paint.Skin, Shin = Paint.Skin, Foot = Paint.Skin,
            Extras = new[] { On(Hips, PartDef.Box(0f, -0.07f, 0f, 0.3f, 0.12f, 0.2f, Paint.Tint)) },
        },
    };

    static readonly StyleExtra Skirt = On(Hem, PartDef.Box(0f, -0.11f, 0f, 0.35f, 0.2f, 0.26f, Paint.Tint));

    static readonly HumanStyle[] Girls =
    {
        // Blazer: dark jacket, pleated skirt in the side's colour, a ribbon, navy knee socks.
        new()
        {
            Pelvis = Paint.Tint, Belly = Paint.TintDark, Chest = Paint.TintDark, UpperArm = Paint.TintDark,
            Forearm = Paint.TintDark, Thigh = Paint.Skin, Shin = Paint.Navy, Foot = Paint.Shoe,
            Extras = new[]
            {
                Collar,
                On(Chest, PartDef.Box(0f, 0.2f, 0.094f, 0.12f, 0.05f, 0.03f, Paint.TintLight)),
                Skirt,
            },
        },
        // Gym clothes: white shirt with a band, bloomers in the side's dark colour.
        new()
        {
            Pelvis = Paint.TintDark, Belly = Paint.White, Chest = Paint.White, UpperArm = Paint.White,
            Forearm = Paint.Skin, Thigh = Paint.Skin, Shin = Paint.Skin, Foot = Paint.White,
            Extras = new[]
            {
                On(Chest, PartDef.Box(0f, 0.11f, 0f, 0.3f, 0.06f, 0.19f, Paint.Tint)),
                On(Chest, PartDef.Box(0f, 0.24f, 0.06f, 0.15f, 0.03f, 0.07f, Paint.Tint)),
                On(Hips, PartDef.Box(0f, -0.08f, 0f, 0.31f, 0.12f, 0.21f, Paint.TintDark)),
            },
        },
        // Summer uniform: white blouse with a sailor collar and ribbon, skirt in the side's colour.
        new()
        {
            Pelvis = Paint.Tint, Belly = Paint.Shirt, Chest = Paint.Shirt, UpperArm = Paint.Shirt,
            Forearm = Paint.Skin, Thigh = Paint.Skin, Shin = Paint.Skin, Foot = Paint.Shoe,
            Extras = new[]
            {
                On(Chest, PartDef.Box(0f, 0.2f, -0.06f, 0.3f, 0.12f, 0.1f, Paint.TintDark)),
                On(Chest, PartDef.Box(0f, 0.19f, 0.095f, 0.15f, 0.07f, 0.03f, Paint.Tint)),
                Skirt,
            },
        },
        // Musou wear, cut for girls: same jacket, sash and guards, hakama in the side's dark colour.
        new()
        {
            Pelvis = Paint.TintDark, Belly = Paint.Tint, Chest = Paint.Tint, UpperArm = Paint.Tint,
            Forearm = Paint.Black, Thigh = Paint.TintDark, Shin = Paint.Black, Foot = Paint.Black,
            Extras = new[]
            {
                On(Spine, PartDef.Box(0f, 0.02f, 0f, 0.24f, 0.06f, 0.17f, Paint.Red)),
                On(Chest, PartDef.Box(0.18f, 0.235f, 0f, 0.11f, 0.06f, 0.14f, Paint.Gold, roll: -12f)),
                On(Chest, PartDef.Box(-0.18f, 0.235f, 0f, 0.11f, 0.06f, 0.14f, Paint.Gold, roll: 12f)),
                On(Hem, PartDef.Box(0f, -0.13f, 0f, 0.37f, 0.24f, 0.27f, Paint.TintDark)),
            },
        },
        // Captain's clothes: the long coat and cape, over a skirt-length hem.
        new()
        {
            Pelvis = Paint.Black, Belly = Paint.Black, Chest = Paint.Black, UpperArm = Paint.Black,
            Forearm = Paint.Black, Thigh = Paint.Skin, Shin = Paint.Black, Foot = Paint.Black,
            Extras = new[]
            {
                On(Chest, PartDef.Box(0f, 0.12f, 0f, 0.05f, 0.23f, 0.19f, Paint.Gold)),
                On(Chest, PartDef.Box(0.18f, 0.24f, 0f, 0.12f, 0.05f, 0.14f, Paint.Gold)),
                On(Chest, PartDef.Box(-0.18f, 0.24f, 0f, 0.12f, 0.05f, 0.14f, Paint.Gold)),
                On(Chest, PartDef.Box(0f, -0.06f, -0.115f, 0.36f, 0.62f, 0.03f, Paint.Tint, pitch: -8f)),
                On(Hem, PartDef.Box(0f, -0.17f, -0.01f, 0.34f, 0.36f, 0.24f, Paint.Black)),
            },
        },
        // Swimsuit: a one-piece in the side's dark colour.
        new()
        {
            Pelvis = Paint.TintDark, Belly = Paint.TintDark, Chest = Paint.TintDark, UpperArm = Paint.Skin,
            Forearm = Paint.Skin, Thigh = Paint.Skin, Shin = Paint.Skin, Foot = Paint.Skin,
        },
    };

    /// <summary>The jonson figure's suit in its side's dark colour, white shirt front and a red tie.</summary>
    public static readonly HumanStyle Jonson = new()
    {
        Pelvis = Paint.TintDark, Belly = Paint.TintDark, Chest = Paint.TintDark, UpperArm = Paint.TintDark,
        Forearm = Paint.TintDark, Thigh = Paint.TintDark, Shin = Paint.TintDark, Foot = Paint.Black,
        Extras = new[]
        {
            On(Chest, PartDef.Box(0f, 0.16f, 0.145f, 0.16f, 0.22f, 0.02f, Paint.White)),
            On(Chest, PartDef.Box(0f, 0.14f, 0.152f, 0.06f, 0.2f, 0.02f, Paint.Red)),
            On(Spine, PartDef.Box(0f, 0.0f, 0f, 0.41f, 0.05f, 0.29f, Paint.Black)),
        },
    };

    /// <summary>The ghost's white robe, which tapers into a tail where the legs would be.</summary>
    public static readonly HumanStyle Ghost = new()
    {
        Pelvis = Paint.Robe, Belly = Paint.Robe, Chest = Paint.Robe, UpperArm = Paint.Robe,
        Forearm = Paint.Robe, Thigh = Paint.Robe, Shin = Paint.Robe, Foot = Paint.Robe,
        HasLegs = false,
        Extras = new[]
        {
            On(Hem, PartDef.Rod(0f, -0.2f, -0.01f, 0.27f, 0.5f, Paint.Robe)),
            On(Hem, PartDef.Rod(0f, -0.45f, -0.06f, 0.15f, 0.36f, Paint.Robe, pitch: -14f)),
            On(Chest, PartDef.Box(0f, 0.2f, 0.07f, 0.18f, 0.06f, 0.06f, Paint.White, roll: 45f)),
        },
    };

    public static HumanStyle For(Costume costume, bool girl)
    {
        int i = costume is >= Costume.Blazer and <= Costume.Swimsuit ? (int)costume - 1 : 0;
        return girl ? Girls[i] : Boys[i];
    }
}
