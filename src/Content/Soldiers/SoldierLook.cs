using Minagiri.Platform;

namespace Minagiri.Content.Soldiers;

/// <summary>
/// What the window draws for a soldier: its look from the soldier record (side, number, hair style
/// and the side's hair colour) and its pose from the animator's current state and time through it.
/// </summary>
public sealed class SoldierLook : Component, ICharacterPoseSource
{
    public HumanSc? soldier;
    public Animator? animator;
    public CharacterRole role = CharacterRole.Soldier;

    /// <summary>Which pose each state of <see cref="SoldierController"/> draws, by state name.</summary>
    static readonly (string State, CharacterPose Pose)[] Poses =
    [
        (SoldierController.Idle, CharacterPose.Idle),
        (SoldierController.Run, CharacterPose.Run),
        (SoldierController.Walk, CharacterPose.Walk),
        (SoldierController.Bath, CharacterPose.Bath),
        (SoldierController.Aim, CharacterPose.GunAim),
        (SoldierController.Diploma, CharacterPose.Bow),
        (SoldierController.Swing, CharacterPose.Attack1),
        (SoldierController.Head, CharacterPose.Attack2),
        (SoldierController.Throw, CharacterPose.Grab),
        (SoldierController.Kiss, CharacterPose.Kiss),
        (SoldierController.Sit, CharacterPose.Sit),
        (SoldierController.Flinch, CharacterPose.Flinch),
        (SoldierController.Thrown, CharacterPose.Fall),
        (SoldierController.Lying, CharacterPose.Down),
        (SoldierController.KnockDown, CharacterPose.KnockDown),
        (SoldierController.Down, CharacterPose.Down),
        (SoldierController.GetUp, CharacterPose.GetUp),
        (SoldierController.Cheer, CharacterPose.Cheer),
    ];

    static CharacterPose[]? byIndex;

    /// <summary>The pose of a state of the shared controller (Idle for a state it does not know).</summary>
    public static CharacterPose PoseOf(AnimatorState? state)
    {
        if (state == null) return CharacterPose.Idle;
        var table = byIndex ??= BuildTable(SoldierController.Shared);
        return state.Controller == SoldierController.Shared && state.Index < table.Length ? table[state.Index] : Lookup(state.Name);
    }

    static CharacterPose[] BuildTable(AnimatorController c)
    {
        var table = new CharacterPose[c.States.Count];
        for (int i = 0; i < table.Length; i++) table[i] = Lookup(c.States[i].Name);
        return table;
    }

    static CharacterPose Lookup(string stateName)
    {
        foreach (var (s, p) in Poses)
            if (s == stateName) return p;
        return CharacterPose.Idle;
    }

    /// <summary>Armed soldiers swing their weapon; gunners fire where the others swing.</summary>
    static CharacterPose Strike(int heiNo, CharacterPose pose) => pose switch
    {
        CharacterPose.Attack1 or CharacterPose.Attack2 when SoldierTraits.Of(heiNo).Gunner => CharacterPose.GunFire,
        CharacterPose.Attack1 when SoldierTraits.Of(heiNo).Armed => CharacterPose.WeaponSwing,
        _ => pose,
    };

    public CharacterAppearance Appearance => new()
    {
        role = role,
        team = soldier?.team ?? 0,
        number = soldier?.HeiNo ?? 0,
        hairNo = soldier?.HairNo ?? 0,
        hairColor = soldier?.hair?.color ?? Color.black,
    };

    public CharacterPose Pose
    {
        get
        {
            var state = animator?.pose.State;
            var pose = PoseOf(state);
            // The aim clip shows the shot from its fire event on.
            if (pose == CharacterPose.GunAim && animator!.pose.ClipTime * SoldierController.AimLength >= SoldierController.FireAt)
                return CharacterPose.GunFire;
            return Strike(soldier?.HeiNo ?? 0, pose);
        }
    }

    public float PoseTime => animator?.pose.ClipTime ?? 0f;
}
