namespace Minagiri.Platform;

/// <summary>What an animation event hands its handler besides its name.</summary>
public enum AnimationEventArgument
{
    None,
    Int,
    Float,
    String,
}

/// <summary>
/// A named moment in a state's clip. The action clips use these to hand control back to the
/// behaviour: the end of a swing clears the locks, the middle of a swing switches the attack volume on.
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(AnimatorState state, string name, float normalizedTime, AnimationEventArgument argument,
        int intParameter, float floatParameter, string? stringParameter)
    {
        this.state = state;
        this.name = name;
        this.normalizedTime = normalizedTime;
        this.argument = argument;
        this.intParameter = intParameter;
        this.floatParameter = floatParameter;
        this.stringParameter = stringParameter;
    }

    public AnimatorState state { get; }
    public string name { get; }

    /// <summary>Position in the clip, 0 at its start and 1 at its end.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds into the clip at the state's own speed of 1.</summary>
    public float time => normalizedTime * state.Length;

    public AnimationEventArgument argument { get; }
    public int intParameter { get; }
    public float floatParameter { get; }
    public string? stringParameter { get; }
}
