namespace Minagiri.Desktop.Characters;

/// <summary>The humanoid clips by pose. The tables are split by what the poses are for.</summary>
static partial class HumanClips
{
    static readonly Clip[] ByPose;
    static readonly Clip RifleAimClip, RifleFireClip;

    static HumanClips()
    {
        ByPose = new Clip[(int)CharacterPose.Carry + 1];
        Locomotion(ByPose);
        Combat(ByPose, out RifleAimClip, out RifleFireClip);
        Falls(ByPose);
        Life(ByPose);
        for (int i = 0; i < ByPose.Length; i++)
            if (ByPose[i] == null) throw new InvalidOperationException($"no humanoid clip for {(CharacterPose)i}");
    }

    public static Clip For(CharacterPose pose) => (uint)pose < (uint)ByPose.Length ? ByPose[(int)pose] : ByPose[(int)CharacterPose.Idle];

    /// <summary>The clip for a pose as the weapon changes it: long guns are aimed from the shoulder.</summary>
    public static Clip For(CharacterPose pose, HeldWeapon weapon)
    {
        if (WeaponTable.IsLongGun(weapon))
        {
            if (pose == CharacterPose.GunAim) return RifleAimClip;
            if (pose == CharacterPose.GunFire) return RifleFireClip;
        }
        return For(pose);
    }

    static Clip Loop(params (float, HumanKey)[] keys) => Make(true, keys);

    static Clip Once(params (float, HumanKey)[] keys) => Make(false, keys);

    static Clip Make(bool loops, (float Time, HumanKey Key)[] keys)
    {
        var raw = new (float, float[])[keys.Length];
        for (int i = 0; i < keys.Length; i++) raw[i] = (keys[i].Time, keys[i].Key.V);
        return new Clip(loops, (int)HumanChannel.Count, raw);
    }

    static HumanKey Stand() => HumanKey.Stand();
}
