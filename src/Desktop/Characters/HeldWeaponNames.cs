namespace Minagiri.Desktop.Characters;

/// <summary>Which drawn weapon belongs to a held item, by the item object's name (spawned copies carry
/// "(Clone)"). Other items the leader holds, such as the blackboard or a thrown chair, are world objects
/// and are drawn where they are, so they map to <see cref="HeldWeapon.None"/>.</summary>
public static class HeldWeaponNames
{
    static readonly (string Name, HeldWeapon Weapon)[] Table =
    {
        ("katana", HeldWeapon.Katana),
        ("axe", HeldWeapon.Axe),
        ("mop", HeldWeapon.Mop),
        ("HandGun", HeldWeapon.HandGun),
        ("AK", HeldWeapon.AK),
        ("Shotgun", HeldWeapon.Shotgun),
        ("rocket", HeldWeapon.Rocket),
        ("largegun", HeldWeapon.LargeGun),
    };

    const string CloneSuffix = "(Clone)";

    public static HeldWeapon FromItemName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return HeldWeapon.None;
        var span = name.AsSpan();
        if (span.EndsWith(CloneSuffix, StringComparison.Ordinal)) span = span[..^CloneSuffix.Length];
        foreach (var (n, w) in Table)
            if (span.SequenceEqual(n)) return w;
        return HeldWeapon.None;
    }
}
