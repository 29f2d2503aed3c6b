namespace Minagiri.Platform;

/// <summary>
/// One state of a controller: a clip of a given length that plays once (holding its last pose) or loops,
/// at a speed that may follow a float parameter, with events at moments of the clip and the
/// transitions that leave it. Built by the content layer through <see cref="AnimatorController.AddState"/>.
/// </summary>
public sealed class AnimatorState
{
    readonly List<AnimationEvent> events = new();
    readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(AnimatorController controller, string name, int index, float length, bool loop)
    {
        Controller = controller;
        Name = name;
        NameHash = Animator.StringToHash(name);
        Index = index;
        Length = length;
        Loop = loop;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }
    public int NameHash { get; }
    public int Index { get; }

    /// <summary>Clip length in seconds at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Fixed speed multiplier of the clip.</summary>
    public float Speed { get; private set; } = 1f;

    /// <summary>Float parameter the speed is multiplied by (the attack clips follow "at1speed"), or null.</summary>
    public string? SpeedParameter { get; private set; }

    /// <summary>The events in clip order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Transitions leaving this state, in the order they are tried (after the any-state ones).</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    // Resolved when the controller is frozen, so a step walks arrays and indices only.
    internal AnimationEvent[] EventArray = Array.Empty<AnimationEvent>();
    internal AnimatorTransition[] TransitionArray = Array.Empty<AnimatorTransition>();
    internal int SpeedParameterIndex = -1;

    public AnimatorState WithSpeed(float multiplier)
    {
        Controller.EnsureEditable();
        if (!float.IsFinite(multiplier) || multiplier < 0f)
            throw new ArgumentOutOfRangeException(nameof(multiplier), multiplier, "speed must be 0 or more");
        Speed = multiplier;
        return this;
    }

    public AnimatorState WithSpeedParameter(string floatParameter)
    {
        Controller.EnsureEditable();
        SpeedParameter = floatParameter;
        return this;
    }

    /// <summary>An event at <paramref name="normalizedTime"/> of the clip (0 start, 1 end).</summary>
    public AnimatorState AddEvent(float normalizedTime, string name) =>
        Add(normalizedTime, name, AnimationEventArgument.None, 0, 0f, null);

    public AnimatorState AddEvent(float normalizedTime, string name, int argument) =>
        Add(normalizedTime, name, AnimationEventArgument.Int, argument, 0f, null);

    public AnimatorState AddEvent(float normalizedTime, string name, float argument) =>
        Add(normalizedTime, name, AnimationEventArgument.Float, 0, argument, null);

    public AnimatorState AddEvent(float normalizedTime, string name, string argument) =>
        Add(normalizedTime, name, AnimationEventArgument.String, 0, 0f, argument);

    /// <summary>An event <paramref name="seconds"/> into the clip at speed 1.</summary>
    public AnimatorState AddEventAtSeconds(float seconds, string name) =>
        Add(ToNormalized(seconds), name, AnimationEventArgument.None, 0, 0f, null);

    public AnimatorState AddEventAtSeconds(float seconds, string name, int argument) =>
        Add(ToNormalized(seconds), name, AnimationEventArgument.Int, argument, 0f, null);

    public AnimatorState AddEventAtSeconds(float seconds, string name, float argument) =>
        Add(ToNormalized(seconds), name, AnimationEventArgument.Float, 0, argument, null);

    public AnimatorState AddEventAtSeconds(float seconds, string name, string argument) =>
        Add(ToNormalized(seconds), name, AnimationEventArgument.String, 0, 0f, argument);

    float ToNormalized(float seconds)
    {
        if (!(seconds >= 0f && seconds <= Length))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"state '{Name}' is {Length} s long");
        return seconds / Length;
    }

    AnimatorState Add(float normalizedTime, string name, AnimationEventArgument argument, int i, float f, string? s)
    {
        Controller.EnsureEditable();
        if (!(normalizedTime >= 0f && normalizedTime <= 1f))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "event times are 0..1 of the clip");
        ArgumentException.ThrowIfNullOrEmpty(name);
        var e = new AnimationEvent(this, name, normalizedTime, argument, i, f, s);
        // Kept in clip order (equal times in the order added) so a step fires them chronologically.
        int at = events.Count;
        while (at > 0 && events[at - 1].normalizedTime > normalizedTime) at--;
        events.Insert(at, e);
        return this;
    }

    internal void AddTransition(AnimatorTransition t) => transitions.Add(t);

    internal void Freeze()
    {
        EventArray = events.ToArray();
        TransitionArray = transitions.ToArray();
    }

    public override string ToString() => Name;
}
