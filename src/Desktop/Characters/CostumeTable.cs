namespace Minagiri.Desktop.Characters;

/// <summary>The outfits, one pair (boy, girl) per costume, and the special bodies' clothes.</summary>
static class CostumeTable
{
    const HumanJoint Hips = HumanJoint.Hips, Hem = HumanJoint.Hem, Spine = HumanJoint.Spine, Chest = HumanJoint.Chest;

    static StyleExtra On(HumanJoint j, PartDef p) => new(j, p);

    static readonly StyleExtra Collar = On(Chest, PartDef.Ball(0f, 0.225f, 0.035f, 0.17f, 0.06f, 0.13f, Paint.Shirt));

    static readonly HumanStyle[] Boys =
    {
        // Blazer: the side's uniform, jacket over trousers, a tie in its trim.
        new()
        {
            Pelvis = Paint.Bottom, Belly = Paint.Jacket, Chest = Paint.Jacket, UpperArm = Paint.Jacket,
            Forearm = Paint.Jacket, Thigh = Paint.Bottom, Shin = Paint.Bottom, Foot = Paint.Shoe,
            Extras = new[]
            {
                Collar,
                On(Chest, PartDef.Box(0f, 0.1f, 0.104f, 0.045f, 0.15f, 0.02f, Paint.Trim, pitch: -10f)),
                On(Spine, PartDef.Ball(0f, 0.01f, 0f, 0.29f, 0.09f, 0.2f, Paint.Jacket)),
            },
        },
        // Gym clothes: white shirt with a band and short sleeves, shorts in the side's colour.
        new()
        {
            Pelvis = Paint.Tint, Belly = Paint.White, Chest = Paint.White, UpperArm = Paint.White,
            Forearm = Paint.Skin, Thigh = Paint.Skin, Shin = Paint.Skin, Foot = Paint.White,
            Extras = new[]
            {
                On(Chest, PartDef.Ball(0f, 0.1f, 0f, 0.37f, 0.06f, 0.22f, Paint.Tint)),
                On(Chest, PartDef.Ball(0f, 0.225f, 0.035f, 0.17f, 0.04f, 0.13f, Paint.Tint)),
                On(Hips, PartDef.Ball(0f, -0.08f, 0f, 0.33f, 0.16f, 0.22f, Paint.Tint)),
            },
        },
        // Summer uniform: white short-sleeved shirt, trousers and tie in the side's colours.
        new()
        {
            Pelvis = Paint.TintDark, Belly = Paint.Shirt, Chest = Paint.Shirt, UpperArm = Paint.Shirt,
            Forearm = Paint.Skin, Thigh = Paint.TintDark, Shin = Paint.TintDark, Foot = Paint.Shoe,
            Extras = new[]
            {
                On(Chest, PartDef.Box(0f, 0.1f, 0.104f, 0.045f, 0.15f, 0.02f, Paint.Tint, pitch: -10f)),
                On(Spine, PartDef.Ball(0f, -0.005f, 0f, 0.29f, 0.05f, 0.2f, Paint.Black)),
            },
        },
        // Musou wear: a fighting jacket in the side's colour, black hakama, red sash, gold shoulder guards.
        new()
        {
            Pelvis = Paint.Black, Belly = Paint.Tint, Chest = Paint.Tint, UpperArm = Paint.Tint,
            Forearm = Paint.Black, Thigh = Paint.Black, Shin = Paint.Black, Foot = Paint.Black,
            Extras = new[]
            {
                On(Spine, PartDef.Ball(0f, 0.02f, 0f, 0.29f, 0.07f, 0.2f, Paint.Red)),
                On(Chest, PartDef.Ball(0.2f, 0.235f, 0f, 0.12f, 0.06f, 0.15f, Paint.Gold, roll: -12f)),
                On(Chest, PartDef.Ball(-0.2f, 0.235f, 0f, 0.12f, 0.06f, 0.15f, Paint.Gold, roll: 12f)),
                On(Hem, PartDef.Flare(0f, -0.14f, 0f, 0.4f, 0.26f, 0.28f, Paint.Black)),
            },
        },
        // Captain's clothes: a black long coat with gold trim and a cape in the side's colour.
        new()
        {
            Pelvis = Paint.Black, Belly = Paint.Black, Chest = Paint.Black, UpperArm = Paint.Black,
            Forearm = Paint.Black, Thigh = Paint.Black, Shin = Paint.Black, Foot = Paint.Black,
            Extras = new[]
            {
                On(Chest, PartDef.Box(0f, 0.1f, 0.09f, 0.05f, 0.2f, 0.04f, Paint.Gold)),
                On(Chest, PartDef.Ball(0.2f, 0.24f, 0f, 0.13f, 0.05f, 0.15f, Paint.Gold)),
                On(Chest, PartDef.Ball(-0.2f, 0.24f, 0f, 0.13f, 0.05f, 0.15f, Paint.Gold)),
                On(Chest, PartDef.Box(0f, -0.06f, -0.12f, 0.4f, 0.62f, 0.03f, Paint.Tint, pitch: -8f)),
                On(Hem, PartDef.Flare(0f, -0.2f, -0.01f, 0.38f, 0.42f, 0.26f, Paint.Black)),
            },
        },
        // Swimsuit: trunks in the side's colour.
        new()
        {
            Pelvis = Paint.Tint, Belly = Paint.Skin, Chest = Paint.Skin, UpperArm = Paint.Skin,
            Forearm = Paint.Skin, Thigh = Paint.Skin, Shin = Paint.Skin, Foot = Paint.Skin,
            Extras = new[] { On(Hips, PartDef.Ball(0f, -0.07f, 0f, 0.32f, 0.15f, 0.22f, Paint.Tint)) },
        },
    };

    /// <summary>A skirt flaring from the hips to the hem.</summary>
    static StyleExtra Skirt(Paint cloth) => On(Hem, PartDef.Flare(0f, -0.11f, 0f, 0.44f, 0.22f, 0.32f, cloth));

    static readonly HumanStyle[] Girls =
    {
        // Blazer: the side's uniform, jacket over a flared skirt, a ribbon in its trim, navy knee socks.
        new()
        {
            Pelvis = Paint.Bottom, Belly = Paint.Jacket, Chest = Paint.Jacket, UpperArm = Paint.Jacket,
            Forearm = Paint.Jacket, Thigh = Paint.Skin, Shin = Paint.Navy, Foot = Paint.Shoe,
            Extras = new[]
            {
                Collar,
                On(Chest, PartDef.Box(0f, 0.2f, 0.094f, 0.12f, 0.05f, 0.03f, Paint.Trim)),
                Skirt(Paint.Bottom),
            },
        },
        // Gym clothes: white shirt with a band, bloomers in the side's dark colour.
        new()
        {
            Pelvis = Paint.TintDark, Belly = Paint.White, Chest = Paint.White, UpperArm = Paint.White,
            Forearm = Paint.Skin, Thigh = Paint.Skin, Shin = Paint.Skin, Foot = Paint.White,
            Extras = new[]
            {
                On(Chest, PartDef.Ball(0f, 0.1f, 0f, 0.32f, 0.06f, 0.21f, Paint.Tint)),
                On(Chest, PartDef.Ball(0f, 0.225f, 0.035f, 0.16f, 0.04f, 0.12f, Paint.Tint)),
                On(Hips, PartDef.Ball(0f, -0.07f, 0f, 0.33f, 0.15f, 0.23f, Paint.TintDark)),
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
                Skirt(Paint.Tint),
            },
        },
        // Musou wear, cut for girls: same jacket, sash and guards, hakama in the side's dark colour.
        new()
        {
            Pelvis = Paint.TintDark, Belly = Paint.Tint, Chest = Paint.Tint, UpperArm = Paint.Tint,
            Forearm = Paint.Black, Thigh = Paint.TintDark, Shin = Paint.Black, Foot = Paint.Black,
            Extras = new[]
            {
                On(Spine, PartDef.Ball(0f, 0.02f, 0f, 0.25f, 0.07f, 0.19f, Paint.Red)),
                On(Chest, PartDef.Ball(0.18f, 0.235f, 0f, 0.11f, 0.06f, 0.14f, Paint.Gold, roll: -12f)),
                On(Chest, PartDef.Ball(-0.18f, 0.235f, 0f, 0.11f, 0.06f, 0.14f, Paint.Gold, roll: 12f)),
                On(Hem, PartDef.Flare(0f, -0.14f, 0f, 0.42f, 0.26f, 0.3f, Paint.TintDark)),
            },
        },
        // Captain's clothes: the long coat and cape, over a skirt-length hem.
        new()
        {
            Pelvis = Paint.Black, Belly = Paint.Black, Chest = Paint.Black, UpperArm = Paint.Black,
            Forearm = Paint.Black, Thigh = Paint.Skin, Shin = Paint.Black, Foot = Paint.Black,
            Extras = new[]
            {
                On(Chest, PartDef.Box(0f, 0.1f, 0.085f, 0.05f, 0.2f, 0.04f, Paint.Gold)),
                On(Chest, PartDef.Ball(0.18f, 0.24f, 0f, 0.12f, 0.05f, 0.14f, Paint.Gold)),
                On(Chest, PartDef.Ball(-0.18f, 0.24f, 0f, 0.12f, 0.05f, 0.14f, Paint.Gold)),
                On(Chest, PartDef.Box(0f, -0.06f, -0.115f, 0.36f, 0.62f, 0.03f, Paint.Tint, pitch: -8f)),
                On(Hem, PartDef.Flare(0f, -0.18f, -0.01f, 0.4f, 0.36f, 0.28f, Paint.Black)),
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
