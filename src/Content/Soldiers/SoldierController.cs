using Minagiri.Platform;

namespace Minagiri.Content.Soldiers;

/// <summary>
/// The state machine every soldier, animal and figure plays. The soldier code only sets the flags and
/// triggers of <see cref="SoldierAnim"/>; this machine turns them into clips and hands control back
/// through clip events: a swing switches its weapon on and off, a flinch ends by getting the soldier
/// ready again, a gunner's clip fires the muzzle flash.
/// </summary>
public static class SoldierController
{
    // State names, also the keys of the pose table of SoldierLook.
    public const string Idle = "idle", Run = "run", Walk = "walk", Bath = "onsen", Aim = "gun", Diploma = "sotugyo";
    public const string Swing = "at", Head = "head", Throw = "ero", Kiss = "kiss", Sit = "sit", Flinch = "dam";
    public const string Thrown = "sia", Lying = "lying", KnockDown = "knockdown", Down = "down", GetUp = "getup";
    public const string Cheer = "cheer";

    /// <summary>The moments of a swing the weapon volume is live, in seconds of the 0.9 s clip.</summary>
    public const float SwingLength = 0.9f, WeaponOnAt = 0.3f, WeaponOffAt = 0.6f;
    public const float FlinchLength = 0.6f, AimLength = 0.8f, FireAt = 0.75f;

    // Event names the prefab builder wires to the soldier.
    public const string WeaponOnEvent = "bukiOn", WeaponOffEvent = "bukiOff", ReadyEvent = "damege", FireEvent = "fire";

    /// <summary>A victory or greeting cheer; no soldier rule sets it, the scenes may.</summary>
    public const string CheerTrigger = "cheer";

    static AnimatorController? shared;

    /// <summary>One frozen controller shared by every soldier animator (it is read-only once in use).</summary>
    public static AnimatorController Shared
    {
        get
        {
            if (shared != null) return shared;
            var c = Build();
            c.Freeze();
            return shared = c;
        }
    }

    /// <summary>The flags, in the order a standing soldier tests them: lying down beats aiming beats bathing...</summary>
    static readonly (string Flag, string State)[] Postures =
    [
        ("gun", Aim), ("onsen", Bath), ("sotugyo", Diploma), ("walk", Run), ("Awalk", Walk),
    ];

    static readonly (string Trigger, string State)[] Actions =
    [
        ("dam", Flinch), ("sia", Thrown), ("ero", Throw), ("kiss", Kiss), ("at", Swing), ("head", Head), ("sit", Sit),
        (CheerTrigger, Cheer),
    ];

    public static AnimatorController Build()
    {
        var c = new AnimatorController("soldier");
        foreach (var flag in new[] { "wait", "walk", "Await", "Awalk", "onsen", "down", "gun", "sotugyo" }) c.AddBool(flag);
        foreach (var trigger in new[] { "at", "head", "ero", "kiss", "sit", "dam", "sia", "siaExit", CheerTrigger }) c.AddTrigger(trigger);

        var idle = c.AddState(Idle, 1.6f, loop: true);
        c.AddState(Run, 0.7f, loop: true);
        c.AddState(Walk, 1.1f, loop: true);
        c.AddState(Bath, 3f, loop: true);
        c.AddState(Aim, AimLength).AddEventAtSeconds(FireAt, FireEvent);
        c.AddState(Diploma, 2f, loop: true);
        c.AddState(Swing, SwingLength).AddEventAtSeconds(WeaponOnAt, WeaponOnEvent).AddEventAtSeconds(WeaponOffAt, WeaponOffEvent);
        c.AddState(Head, SwingLength).AddEventAtSeconds(WeaponOnAt, WeaponOnEvent).AddEventAtSeconds(WeaponOffAt, WeaponOffEvent);
        c.AddState(Throw, 1.2f);
        c.AddState(Kiss, 3f);
        c.AddState(Sit, 1f, loop: true);
        c.AddState(Flinch, FlinchLength).AddEvent(1f, ReadyEvent);
        c.AddState(Thrown, 1f);
        c.AddState(Lying, 1f, loop: true);
        c.AddState(KnockDown, 0.5f);
        c.AddState(Down, 1.5f, loop: true);
        c.AddState(GetUp, 0.8f);
        c.AddState(Cheer, 1.2f, loop: true);
        c.DefaultState = idle;

        // Triggers interrupt anything; a trigger set while the soldier lies is taken when it stands again.
        foreach (var (trigger, state) in Actions)
        {
            var t = c.AddAnyStateTransition(state).WhenTrigger(trigger).WithDuration(0.08f);
            if (trigger == "dam") t.AllowTransitionToSelf();
        }

        // Standing states fall down on "down" first, then follow the posture flags.
        string[] standing = [Idle, Run, Walk, Bath, Aim, Diploma, Swing, Head, Throw, Kiss, Sit, Flinch, GetUp, Cheer];
        foreach (var from in standing) c.AddTransition(from, KnockDown).WhenTrue("down").WithDuration(0.1f);
        foreach (var (flag, state) in Postures)
        {
            c.AddTransition(Idle, state).WhenTrue(flag).WithDuration(0.15f);
            c.AddTransition(state, Idle).WhenFalse(flag).WithDuration(0.15f);
        }

        // One-shot clips go back to the idle hub, which then picks the posture the flags ask for.
        foreach (var done in new[] { Swing, Head, Throw, Kiss, Flinch, GetUp })
            c.AddTransition(done, Idle).AtExitTime().WithDuration(0.15f);
        c.AddTransition(Sit, Idle).WhenTrue("walk").WithDuration(0.2f);
        c.AddTransition(Sit, Idle).WhenTrue("Awalk").WithDuration(0.2f);
        c.AddTransition(Cheer, Idle).WhenTrue("walk").WithDuration(0.2f);

        // Thrown: flies, then lies until "siaExit" lets it get up.
        c.AddTransition(Thrown, Lying).AtExitTime().WithDuration(0.1f);
        c.AddTransition(Thrown, GetUp).WhenTrigger("siaExit").WithDuration(0.1f);
        c.AddTransition(Lying, GetUp).WhenTrigger("siaExit").WithDuration(0.1f);

        // Knocked down: falls, lies while "down" holds, gets up when it clears.
        c.AddTransition(KnockDown, Down).AtExitTime().WithDuration(0.05f);
        c.AddTransition(KnockDown, GetUp).WhenFalse("down").AtExitTime().WithDuration(0.1f);
        c.AddTransition(Down, GetUp).WhenFalse("down").WithDuration(0.1f);
        return c;
    }
}
