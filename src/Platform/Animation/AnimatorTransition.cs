namespace Minagiri.Platform;

public enum AnimatorConditionMode
{
    /// <summary>Float or int parameter above the threshold.</summary>
    Greater,
    /// <summary>Float or int parameter below the threshold.</summary>
    Less,
    /// <summary>Int parameter equal to the threshold.</summary>
    Equal,
    /// <summary>Int parameter not equal to the threshold.</summary>
    NotEqual,
    /// <summary>Bool parameter set.</summary>
    True,
    /// <summary>Bool parameter clear.</summary>
    False,
    /// <summary>Trigger set; taking the transition consumes it.</summary>
    Trigger,
}

/// <summary>One test a transition makes of a parameter. For the int modes the threshold holds a whole number.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }
    public AnimatorConditionMode Mode { get; }
    public float Threshold { get; }

    internal int ParameterIndex = -1;
    internal bool OnFloat;
}

/// <summary>
/// A way out of a state (or out of any state) into another. It is taken when every condition holds
/// and, with an exit time, once the clip has played that far: a clip that plays once waits there for the
/// conditions, a looping clip offers the exit once per loop. The duration is the cross-fade the renderer
/// draws; the machine itself is in the new state at once.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> conditions = new();
    readonly AnimatorController controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        this.controller = controller;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>Normalised time of the source clip the transition waits for (1 = the end of the first pass).</summary>
    public float ExitTime { get; private set; }

    /// <summary>Cross-fade length in seconds.</summary>
    public float Duration { get; private set; }

    /// <summary>For any-state transitions: may it restart the state it would enter when that is the current one.</summary>
    public bool CanTransitionToSelf { get; private set; }

    internal AnimatorCondition[] ConditionArray = Array.Empty<AnimatorCondition>();

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.Trigger, 0f);
    public AnimatorTransition WhenTrue(string boolParameter) => When(boolParameter, AnimatorConditionMode.True, 0f);
    public AnimatorTransition WhenFalse(string boolParameter) => When(boolParameter, AnimatorConditionMode.False, 0f);
    public AnimatorTransition WhenGreater(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Greater, threshold);
    public AnimatorTransition WhenLess(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Less, threshold);
    public AnimatorTransition WhenEquals(string intParameter, int value) => When(intParameter, AnimatorConditionMode.Equal, value);
    public AnimatorTransition WhenNotEquals(string intParameter, int value) => When(intParameter, AnimatorConditionMode.NotEqual, value);

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold)
    {
        controller.EnsureEditable();
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (!float.IsFinite(threshold)) throw new ArgumentOutOfRangeException(nameof(threshold), threshold, "threshold must be finite");
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Waits until the source clip reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        controller.EnsureEditable();
        if (From == null) throw new InvalidOperationException("a transition from any state has no clip to wait for");
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "exit time must be 0 or more");
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        controller.EnsureEditable();
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "duration must be 0 or more");
        Duration = seconds;
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf()
    {
        controller.EnsureEditable();
        CanTransitionToSelf = true;
        return this;
    }

    internal void Freeze() => ConditionArray = conditions.ToArray();

    public override string ToString() => $"{From?.Name ?? "Any State"} -> {To.Name}";
}
