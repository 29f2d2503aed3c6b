using Minagiri.Platform;
using P = Minagiri.LeaderParameters;
using E = Minagiri.LeaderEvents;

namespace Minagiri.Content.Leaders;

/// <summary>
/// The leaders' state machine: walking and the gun stances, the jump, the three unarmed combos, the
/// weapon swing, the throw, the musou rampage, flinches, knock-downs, grabs, seats and the bath. Every
/// action clip gives control back through its events: the combos clear the creep lock, the other actions
/// the action lock, the musou clip both of its locks, and every state closes the attack volumes as it
/// begins, so an action cut short never leaves a volume open.
/// </summary>
public static class LeaderController
{
    /// <summary>One clip: its name, length at speed 1, looping, how the window draws it, the float its speed follows.</summary>
    readonly record struct Clip(string Name, float Length, bool Loop, CharacterPose Pose, string? Speed = null);

    public const string Wait = "Wait", Run = "Run", Gun = "Gun", HandGun = "HandGun", Jump = "Jump";
    public const string Combo1 = "At0", Combo2 = "At1", Combo3 = "At2", Swing = "Swing", Throw = "Throw";
    public const string Musou = "Musou", Flinch = "Dam", Down = "Down", GetUp = "GetUp";
    public const string Grab = "Sia", Kiss = "Kiss", Sit = "Sit", Bath = "Onsen", Graduation = "Sotugyo";

    /// <summary>In state order, which is also the order of <see cref="Poses"/>.</summary>
    static readonly Clip[] Clips =
    [
        new(Wait, 2f, true, CharacterPose.Idle),
        new(Run, 0.8f, true, CharacterPose.Run, P.WalkSpeed),
        new(Gun, 1f, true, CharacterPose.GunAim),
        new(HandGun, 1f, true, CharacterPose.GunAim),
        new(Jump, 0.9f, false, CharacterPose.Jump, P.AnimSpeed),
        new(Combo1, 0.6f, false, CharacterPose.Attack1, P.At1Speed),
        new(Combo2, 0.9f, false, CharacterPose.Attack2, P.At1Speed),
        new(Combo3, 1.2f, false, CharacterPose.Attack3, P.At1Speed),
        new(Swing, 0.8f, false, CharacterPose.WeaponSwing, P.At2Speed),
        new(Throw, 0.9f, false, CharacterPose.Throw),
        new(Musou, 3f, false, CharacterPose.Musou),
        new(Flinch, 0.5f, false, CharacterPose.Flinch),
        new(Down, 1f, false, CharacterPose.KnockDown),
        new(GetUp, 0.8f, false, CharacterPose.GetUp),
        new(Grab, 2f, false, CharacterPose.Grab),
        new(Kiss, 3f, false, CharacterPose.Kiss),
        new(Sit, 1f, true, CharacterPose.Sit),
        new(Bath, 1f, true, CharacterPose.Bath),
        new(Graduation, 2f, true, CharacterPose.Bow),
    ];

    /// <summary>Events by clip: (normalised time, event name). The combos strike, the third ends in a knock-down kick.</summary>
    static readonly (string Clip, float At, string Event)[] Events =
    [
        (Combo1, 0.3f, E.StrikeOn), (Combo1, 0.55f, E.StrikeOff), (Combo1, 0.95f, E.AttackEnd),
        (Combo2, 0.2f, E.StrikeOn), (Combo2, 0.35f, E.StrikeOff), (Combo2, 0.5f, E.StrikeOn), (Combo2, 0.65f, E.StrikeOff),
        (Combo2, 0.95f, E.AttackEnd),
        (Combo3, 0.15f, E.StrikeOn), (Combo3, 0.27f, E.StrikeOff), (Combo3, 0.38f, E.StrikeOn), (Combo3, 0.5f, E.StrikeOff),
        (Combo3, 0.68f, E.KnockDownOn), (Combo3, 0.8f, E.KnockDownOff), (Combo3, 0.95f, E.AttackEnd),
        (Swing, 0.25f, E.SwingOn), (Swing, 0.3f, E.StrikeOn), (Swing, 0.65f, E.StrikeOff), (Swing, 0.7f, E.SwingOff),
        (Swing, 0.95f, E.ActionEnd),
        (Throw, 0.95f, E.ActionEnd),
        (Musou, 0.1f, E.StrikeOn), (Musou, 0.2f, E.StrikeOff), (Musou, 0.3f, E.StrikeOn), (Musou, 0.4f, E.StrikeOff),
        (Musou, 0.5f, E.StrikeOn), (Musou, 0.6f, E.StrikeOff), (Musou, 0.7f, E.StrikeOn), (Musou, 0.8f, E.StrikeOff),
        (Musou, 0.85f, E.KnockDownOn), (Musou, 0.93f, E.KnockDownOff), (Musou, 0.97f, E.MusouEnd),
        (Flinch, 0.95f, E.ActionEnd),
        (GetUp, 0.95f, E.ActionEnd),
        // Seats and the bath can come in the middle of an action; they hand the body back too.
        (Sit, 0.95f, E.ActionEnd), (Bath, 0.95f, E.ActionEnd), (Graduation, 0.95f, E.ActionEnd),
    ];

    const float Fade = 0.1f;

    /// <summary>How the window draws each state, by state index.</summary>
    public static CharacterPose[] Poses { get; } = Array.ConvertAll(Clips, c => c.Pose);

    /// <summary>The shared controller of the three leaders' animators (body and costumes alike).</summary>
    public static AnimatorController Shared { get; } = Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("Leader");
        c.AddFloat(P.X);
        c.AddFloat(P.Y);
        c.AddFloat(P.WalkSpeed, 1f);
        c.AddFloat(P.AnimSpeed, 1f);
        // The director sets these from the attack-speed level at stage start; these are a fresh record's.
        c.AddFloat(P.At1Speed, 0.8f);
        c.AddFloat(P.At2Speed, 1.1f);
        foreach (var b in new[] { P.Run, P.Wait, P.Walk, P.At, P.Down, P.GunPose, P.HandGunPose, P.Sotugyo }) c.AddBool(b);
        foreach (var t in new[] { P.JumpTrigger, P.At0, P.At1, P.At2, P.Wepo, P.Nage, P.Musou, P.Dam, P.Sia, P.SiaExit, P.Kiss, P.Sit, P.Onsen })
            c.AddTrigger(t);

        foreach (var clip in Clips)
        {
            var s = c.AddState(clip.Name, clip.Length, clip.Loop);
            if (clip.Speed != null) s.WithSpeedParameter(clip.Speed);
            s.AddEvent(0f, E.VolumesShut);
        }
        foreach (var (clip, at, name) in Events) c.FindState(clip)!.AddEvent(at, name);

        // Anything may be cut short by these, in this order of precedence.
        c.AddAnyStateTransition(Down).WhenTrue(P.Down).WithDuration(Fade);
        c.AddAnyStateTransition(Grab).WhenTrigger(P.Sia).WithDuration(Fade);
        c.AddAnyStateTransition(Kiss).WhenTrigger(P.Kiss).WithDuration(Fade);
        c.AddAnyStateTransition(Flinch).WhenTrigger(P.Dam).WithDuration(Fade).AllowTransitionToSelf();
        c.AddAnyStateTransition(Musou).WhenTrigger(P.Musou).WithDuration(Fade);
        c.AddAnyStateTransition(Swing).WhenTrigger(P.Wepo).WithDuration(Fade);
        c.AddAnyStateTransition(Throw).WhenTrigger(P.Nage).WithDuration(Fade);
        c.AddAnyStateTransition(Combo1).WhenTrigger(P.At0).WithDuration(Fade);
        c.AddAnyStateTransition(Combo2).WhenTrigger(P.At1).WithDuration(Fade);
        c.AddAnyStateTransition(Combo3).WhenTrigger(P.At2).WithDuration(Fade);
        c.AddAnyStateTransition(Sit).WhenTrigger(P.Sit).WithDuration(Fade);
        c.AddAnyStateTransition(Bath).WhenTrigger(P.Onsen).WithDuration(Fade);
        c.AddAnyStateTransition(Graduation).WhenTrue(P.Sotugyo).WithDuration(Fade);

        // Walking, standing and the gun stances. The jump starts only from them: a jump pressed during an
        // action waits for the action to end, and the landing sensor drops a jump that never started.
        foreach (var from in new[] { Wait, Run, Gun, HandGun }) c.AddTransition(from, Jump).WhenTrigger(P.JumpTrigger).WithDuration(Fade);
        c.AddTransition(Wait, Run).WhenTrue(P.Run).WithDuration(Fade);
        c.AddTransition(Wait, Gun).WhenTrue(P.GunPose).WithDuration(Fade);
        c.AddTransition(Wait, HandGun).WhenTrue(P.HandGunPose).WithDuration(Fade);
        c.AddTransition(Run, Wait).WhenFalse(P.Run).WithDuration(Fade);
        c.AddTransition(Gun, Run).WhenTrue(P.Run).WithDuration(Fade);
        c.AddTransition(Gun, Wait).WhenFalse(P.GunPose).WithDuration(Fade);
        c.AddTransition(HandGun, Run).WhenTrue(P.Run).WithDuration(Fade);
        c.AddTransition(HandGun, Wait).WhenFalse(P.HandGunPose).WithDuration(Fade);
        c.AddTransition(Jump, Wait).WhenTrue(P.Wait).WithDuration(Fade);
        c.AddTransition(Jump, Run).WhenTrue(P.Run).WithDuration(Fade);

        foreach (var action in new[] { Combo1, Combo2, Combo3, Swing, Throw, Musou, Flinch, GetUp })
            c.AddTransition(action, Wait).AtExitTime().WithDuration(Fade);
        c.AddTransition(Down, GetUp).WhenTrigger(P.SiaExit).WithDuration(Fade);
        c.AddTransition(Down, GetUp).WhenFalse(P.Down).WithDuration(Fade);
        c.AddTransition(Grab, GetUp).WhenTrigger(P.SiaExit).WithDuration(Fade);
        c.AddTransition(Kiss, GetUp).WhenTrigger(P.SiaExit).WithDuration(Fade);
        c.AddTransition(Sit, Run).WhenTrue(P.Run).WithDuration(Fade);
        c.AddTransition(Bath, Run).WhenTrue(P.Run).WithDuration(Fade);
        c.AddTransition(Graduation, Wait).WhenFalse(P.Sotugyo).WithDuration(Fade);

        c.Freeze();
        return c;
    }
}
