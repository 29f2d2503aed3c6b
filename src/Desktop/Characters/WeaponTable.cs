using System.Numerics;

namespace Minagiri.Desktop.Characters;

/// <summary>
/// The held weapons, each in its own frame: origin at the grip, +z along the blade or barrel, +y up.
/// Blades stand out of the fist (the grip frame's z is the hand's forward), guns point along the forearm,
/// so an outstretched arm aims them.
/// </summary>
static class WeaponTable
{
    static readonly PartDef[][] Parts =
    {
        Array.Empty<PartDef>(),
        // Katana: black hilt, guard, long steel blade.
        new[]
        {
            PartDef.Rod(0f, 0f, 0.0f, 0.035f, 0.26f, Paint.Black, pitch: 90f),
            PartDef.Box(0f, 0f, 0.13f, 0.08f, 0.08f, 0.015f, Paint.Gold),
            PartDef.Box(0f, 0f, 0.51f, 0.018f, 0.045f, 0.75f, Paint.Steel),
        },
        // Axe: wooden haft, steel head.
        new[]
        {
            PartDef.Rod(0f, 0f, 0.25f, 0.04f, 0.8f, Paint.Wood, pitch: 90f),
            PartDef.Box(0f, 0.07f, 0.58f, 0.035f, 0.22f, 0.15f, Paint.Steel),
        },
        // Mop: a long stick held near its end, a floor head.
        new[]
        {
            PartDef.Rod(0f, 0f, 0.38f, 0.035f, 1.0f, Paint.Wood, pitch: 90f),
            PartDef.Box(0f, 0f, 0.88f, 0.3f, 0.08f, 0.12f, Paint.Mop),
        },
        // Hand gun: slide and grip.
        new[]
        {
            PartDef.Box(0f, 0.05f, 0.04f, 0.035f, 0.045f, 0.19f, Paint.Black),
            PartDef.Box(0f, 0f, -0.02f, 0.03f, 0.1f, 0.045f, Paint.Charcoal, pitch: 15f),
        },
        // AK: receiver, barrel, curved magazine, wooden stock.
        new[]
        {
            PartDef.Box(0f, 0.05f, 0.12f, 0.05f, 0.09f, 0.45f, Paint.Charcoal),
            PartDef.Box(0f, 0.07f, 0.48f, 0.025f, 0.025f, 0.3f, Paint.Black),
            PartDef.Box(0f, -0.05f, 0.22f, 0.035f, 0.16f, 0.06f, Paint.Black, pitch: -20f),
            PartDef.Box(0f, 0.03f, -0.22f, 0.04f, 0.09f, 0.25f, Paint.Wood),
        },
        // Shotgun: long barrel, pump, stock.
        new[]
        {
            PartDef.Box(0f, 0.07f, 0.3f, 0.04f, 0.04f, 0.6f, Paint.Charcoal),
            PartDef.Box(0f, 0.035f, 0.36f, 0.05f, 0.05f, 0.16f, Paint.Wood),
            PartDef.Box(0f, 0.02f, -0.2f, 0.045f, 0.1f, 0.3f, Paint.Wood),
        },
        // Rocket launcher: an olive tube with the warhead poking out.
        new[]
        {
            PartDef.Rod(0f, 0.12f, -0.12f, 0.13f, 1.0f, Paint.Olive, pitch: 90f),
            PartDef.Ball(0f, 0.12f, 0.42f, 0.15f, 0.15f, 0.24f, Paint.Red),
        },
        // Large gun: a heavy body and a thick barrel.
        new[]
        {
            PartDef.Box(0f, 0.08f, 0.08f, 0.12f, 0.16f, 0.52f, Paint.Grey),
            PartDef.Box(0f, 0.1f, 0.47f, 0.06f, 0.06f, 0.3f, Paint.Charcoal),
            PartDef.Box(0f, -0.02f, 0f, 0.04f, 0.12f, 0.05f, Paint.Black),
        },
    };

    public static PartDef[] For(HeldWeapon weapon) => (int)weapon < Parts.Length ? Parts[(int)weapon] : Parts[0];

    public static bool IsGun(HeldWeapon weapon) => weapon >= HeldWeapon.HandGun;

    public static bool IsLongGun(HeldWeapon weapon) => weapon >= HeldWeapon.AK;

    /// <summary>The weapon frame inside the hand joint's frame (whose -y runs down the fingers and +z out of the knuckles).</summary>
    public static Matrix4x4 GripFrame(HeldWeapon weapon, float handSize)
    {
        var frame = IsGun(weapon) ? GunTurn : Matrix4x4.Identity;
        frame.M42 = -handSize * 0.55f;
        return frame;
    }

    // Turns the weapon's forward (+z) onto the hand's -y, its up onto the hand's +z.
    static readonly Matrix4x4 GunTurn = Matrix4x4.CreateRotationX(MathF.PI / 2f);
}
