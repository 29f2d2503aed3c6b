namespace Minagiri.Platform;

/// <summary>
/// One character's run of a controller: its parameter values, the state it is in and how far that
/// state's clip has played. It knows nothing of the engine; <see cref="Advance"/> moves it on by a
/// time step and lists the events that step passed, for the owner to hand out.
/// Parameters are addressed by name hash (<see cref="Animator.StringToHash"/>); a hash that names no
/// parameter of the asked kind changes nothing and answers false.
/// </summary>
public sealed partial class AnimatorMachine
{
    readonly AnimatorController controller;
    readonly float[] floats;
    readonly int[] ints;

    AnimatorState current;
    double time;
    // Set on entering a state until its clip has started playing, so events at its very start fire.
    bool entering = true;

    AnimatorState? previous;
    double previousTime;
    float fadeDuration, fadeElapsed;

    public AnimatorMachine(AnimatorController controller)
    {
        controller.Freeze();
        this.controller = controller;
        var ps = controller.Parameters;
        floats = new float[ps.Count];
        ints = new int[ps.Count];
        for (int i = 0; i < ps.Count; i++)
        {
            floats[i] = ps[i].DefaultFloat;
            ints[i] = ps[i].DefaultInt;
        }
        current = controller.DefaultState;
    }

    public AnimatorController Controller => controller;
    public AnimatorState CurrentState => current;

    /// <summary>Clip passes of the current state played so far (see <see cref="AnimatorStateInfo.normalizedTime"/>).</summary>
    public float NormalizedTime => (float)time;

    /// <summary>A cross-fade from the previous state is still being drawn.</summary>
    public bool IsInTransition => previous != null;

    public AnimatorStateInfo StateInfo => new(current, (float)time, SpeedOf(current));

    public AnimatorPose Pose => previous == null
        ? new AnimatorPose(current, ClipTime(current, time), null, 0f, 1f)
        : new AnimatorPose(current, ClipTime(current, time), previous, ClipTime(previous, previousTime),
            Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f));

    public bool IsInState(int stateHash) => current.NameHash == stateHash;

    // ---- parameters ----

    int Slot(int nameHash, AnimatorParameterType type)
    {
        var p = controller.FindParameter(nameHash);
        return p != null && p.Type == type ? p.Index : -1;
    }

    public bool SetFloat(int nameHash, float value)
    {
        int i = Slot(nameHash, AnimatorParameterType.Float);
        if (i < 0) return false;
        floats[i] = value;
        return true;
    }

    public bool SetInteger(int nameHash, int value)
    {
        int i = Slot(nameHash, AnimatorParameterType.Int);
        if (i < 0) return false;
        ints[i] = value;
        return true;
    }

    public bool SetBool(int nameHash, bool value)
    {
        int i = Slot(nameHash, AnimatorParameterType.Bool);
        if (i < 0) return false;
        ints[i] = value ? 1 : 0;
        return true;
    }

    public bool SetTrigger(int nameHash) => SetTriggerTo(nameHash, 1);
    public bool ResetTrigger(int nameHash) => SetTriggerTo(nameHash, 0);

    bool SetTriggerTo(int nameHash, int value)
    {
        int i = Slot(nameHash, AnimatorParameterType.Trigger);
        if (i < 0) return false;
        ints[i] = value;
        return true;
    }

    public bool TryGetFloat(int nameHash, out float value)
    {
        int i = Slot(nameHash, AnimatorParameterType.Float);
        value = i < 0 ? 0f : floats[i];
        return i >= 0;
    }

    public bool TryGetInteger(int nameHash, out int value)
    {
        int i = Slot(nameHash, AnimatorParameterType.Int);
        value = i < 0 ? 0 : ints[i];
        return i >= 0;
    }

    /// <summary>A bool's value, or whether a trigger is still waiting to be consumed.</summary>
    public bool TryGetBool(int nameHash, out bool value)
    {
        var p = controller.FindParameter(nameHash);
        bool ok = p is { Type: AnimatorParameterType.Bool or AnimatorParameterType.Trigger };
        value = ok && ints[p!.Index] != 0;
        return ok;
    }

    // ---- playing ----

    /// <summary>Jumps to a state at once, with no cross-fade; events at the start time fire on the next step.</summary>
    public bool Play(int stateHash, float normalizedTime = 0f)
    {
        var s = controller.FindState(stateHash);
        if (s == null) return false;
        Play(s, normalizedTime);
        return true;
    }

    public void Play(AnimatorState state, float normalizedTime = 0f)
    {
        if (state.Controller != controller) throw new ArgumentException($"state '{state.Name}' is not of controller '{controller.Name}'", nameof(state));
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "start time must be 0 or more");
        current = state;
        time = normalizedTime;
        entering = true;
        previous = null;
    }

    /// <summary>The state's speed multiplier now; negative or NaN values play as 0.</summary>
    float SpeedOf(AnimatorState s)
    {
        float speed = s.SpeedParameterIndex < 0 ? s.Speed : s.Speed * floats[s.SpeedParameterIndex];
        return speed > 0f ? speed : 0f;
    }

    static float ClipTime(AnimatorState s, double t) =>
        (float)(s.Loop ? t - Math.Floor(t) : Math.Min(t, 1.0));
}
