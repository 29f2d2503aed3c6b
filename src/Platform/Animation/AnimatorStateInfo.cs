namespace Minagiri.Platform;

/// <summary>Where an animator's current state stands, as behaviours ask for it.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float speed)
    {
        this.state = state;
        this.normalizedTime = normalizedTime;
        this.speed = speed;
    }

    /// <summary>The current state; null for an animator without a controller.</summary>
    public AnimatorState? state { get; }
    public string name => state?.Name ?? "";
    public int nameHash => state?.NameHash ?? 0;

    /// <summary>Clip passes played: the whole part counts loops, and a clip that plays once goes on past 1 while it holds.</summary>
    public float normalizedTime { get; }

    /// <summary>Clip length in seconds at speed 1.</summary>
    public float length => state?.Length ?? 0f;

    public bool loop => state?.Loop ?? false;

    /// <summary>The state's speed multiplier now (fixed speed times its speed parameter), before the animator's own speed.</summary>
    public float speed { get; }

    public bool IsName(string stateName) => state != null && state.Name == stateName;
}

/// <summary>
/// What the renderer needs to pose a character: the current state at a point of its clip and, during a
/// cross-fade, the state it is leaving and how far the fade has come.
/// </summary>
public readonly struct AnimatorPose
{
    internal AnimatorPose(AnimatorState? state, float clipTime, AnimatorState? previous, float previousClipTime, float weight)
    {
        State = state;
        ClipTime = clipTime;
        PreviousState = previous;
        PreviousClipTime = previousClipTime;
        Weight = weight;
    }

    public AnimatorState? State { get; }

    /// <summary>Position in the current clip, 0..1 (a looping clip wraps, a one-shot holds at 1).</summary>
    public float ClipTime { get; }

    /// <summary>The state being faded out, or null when no fade is running.</summary>
    public AnimatorState? PreviousState { get; }
    public float PreviousClipTime { get; }

    /// <summary>Weight of <see cref="State"/>, 0..1; the previous state has the rest.</summary>
    public float Weight { get; }
}
