using Minagiri.Platform;
using P = Minagiri.LeaderParameters;

namespace Minagiri.Content.Leaders;

/// <summary>
/// The ridden mounts' state machine: standing, walking, attacking while the rider's attack holds, and
/// falling when the rider is defeated.
/// </summary>
public static class MountController
{
    public const string Stand = "Stand", Walk = "Walk", Attack = "Attack", Down = "Down";

    /// <summary>How the window draws each state, by state index.</summary>
    public static CharacterPose[] Poses { get; } = [CharacterPose.Idle, CharacterPose.Walk, CharacterPose.Attack1, CharacterPose.KnockDown];

    public static AnimatorController Shared { get; } = Build();

    static AnimatorController Build()
    {
        const float fade = 0.15f;
        var c = new AnimatorController("Mount");
        c.AddBool(P.Wait);
        c.AddBool(P.Walk);
        c.AddBool(P.At);
        c.AddBool(P.Down);
        c.AddState(Stand, 2f, true);
        c.AddState(Walk, 0.9f, true);
        c.AddState(Attack, 0.8f, true);
        c.AddState(Down, 1f);
        c.AddAnyStateTransition(Down).WhenTrue(P.Down).WithDuration(fade);
        c.AddTransition(Stand, Walk).WhenTrue(P.Walk).WithDuration(fade);
        c.AddTransition(Stand, Attack).WhenTrue(P.At).WithDuration(fade);
        c.AddTransition(Walk, Stand).WhenFalse(P.Walk).WithDuration(fade);
        c.AddTransition(Walk, Attack).WhenTrue(P.At).WithDuration(fade);
        c.AddTransition(Attack, Stand).WhenFalse(P.At).WithDuration(fade);
        c.Freeze();
        return c;
    }
}
