namespace Minagiri.Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/> for one character. Behaviours set its parameters; the
/// <see cref="AnimationSystem"/> advances it after every Update by the scaled frame time times
/// <see cref="speed"/>, and it hands the events its clips pass to the handlers registered with
/// <see cref="On(string, Action)"/>. Parameter names are hashed on every call; hot paths can hash once
/// with <see cref="StringToHash"/> and use the id overloads.
/// A name the controller lacks (or of another kind) is reported once to the log and otherwise ignored,
/// as a missing parameter is a content fault that should not stop play.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, Action<AnimationEvent>> handlers = new(StringComparer.Ordinal);
    AnimatorController? controllerValue;
    AnimatorMachine? machine;
    AnimationSystem? system;
    bool live;

    /// <summary>Slot in the animation system's list while live, -1 otherwise.</summary>
    internal int SystemIndex = -1;

    /// <summary>Stable 32-bit FNV-1a hash of a parameter or state name; the same in every run.</summary>
    public static int StringToHash(string name)
    {
        uint h = 2166136261;
        foreach (char c in name)
        {
            h ^= c;
            h *= 16777619;
        }
        return unchecked((int)h);
    }

    /// <summary>The state machine to play. Giving a new one starts it afresh in its default state with default values.</summary>
    public AnimatorController? controller
    {
        get => controllerValue;
        set
        {
            if (ReferenceEquals(controllerValue, value)) return;
            controllerValue = value;
            machine = value == null ? null : new AnimatorMachine(value);
        }
    }

    /// <summary>Playback speed of the whole machine; 0 (or less) stands it still, transitions and events included.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>A disabled animator keeps its state and values but stands still.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The running machine, for tools and tests; null without a controller.</summary>
    public AnimatorMachine? Machine => machine;

    // ---- parameters ----

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int id, float value) => SetFloat(id, value, null);
    void SetFloat(int id, float value, string? name)
    {
        if (machine != null && !machine.SetFloat(id, value)) Missing(id, name, "float parameter");
    }

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);
    public void SetInteger(int id, int value) => SetInteger(id, value, null);
    void SetInteger(int id, int value, string? name)
    {
        if (machine != null && !machine.SetInteger(id, value)) Missing(id, name, "int parameter");
    }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);
    public void SetBool(int id, bool value) => SetBool(id, value, null);
    void SetBool(int id, bool value, string? name)
    {
        if (machine != null && !machine.SetBool(id, value)) Missing(id, name, "bool parameter");
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name), name);
    public void SetTrigger(int id) => SetTrigger(id, null);
    void SetTrigger(int id, string? name)
    {
        if (machine != null && !machine.SetTrigger(id)) Missing(id, name, "trigger parameter");
    }

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name), name);
    public void ResetTrigger(int id) => ResetTrigger(id, null);
    void ResetTrigger(int id, string? name)
    {
        if (machine != null && !machine.ResetTrigger(id)) Missing(id, name, "trigger parameter");
    }

    public float GetFloat(string name) => GetFloat(StringToHash(name), name);
    public float GetFloat(int id) => GetFloat(id, null);
    float GetFloat(int id, string? name)
    {
        float v = 0f;
        if (machine != null && !machine.TryGetFloat(id, out v)) Missing(id, name, "float parameter");
        return v;
    }

    public int GetInteger(string name) => GetInteger(StringToHash(name), name);
    public int GetInteger(int id) => GetInteger(id, null);
    int GetInteger(int id, string? name)
    {
        int v = 0;
        if (machine != null && !machine.TryGetInteger(id, out v)) Missing(id, name, "int parameter");
        return v;
    }

    /// <summary>A bool's value, or for a trigger whether it is still waiting.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name), name);
    public bool GetBool(int id) => GetBool(id, null);
    bool GetBool(int id, string? name)
    {
        bool v = false;
        if (machine != null && !machine.TryGetBool(id, out v)) Missing(id, name, "bool parameter");
        return v;
    }

    void Missing(int id, string? name, string what)
    {
        var c = controllerValue!;
        if (!c.ReportedMissing.Add((id, what))) return;
        Engine.Log.Warn($"animator on '{gameObject.name}': controller '{c.Name}' has no {what} '{name ?? "#" + id}'");
    }

    // ---- states ----

    /// <summary>Jumps straight to a state (no cross-fade) at a point of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Play(StringToHash(stateName), normalizedTime, stateName);
    public void Play(int stateHash, float normalizedTime = 0f) => Play(stateHash, normalizedTime, null);
    void Play(int stateHash, float normalizedTime, string? name)
    {
        if (machine != null && !machine.Play(stateHash, normalizedTime)) Missing(stateHash, name, "state");
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo() => machine?.StateInfo ?? default;

    public bool IsInState(string stateName) => IsInState(StringToHash(stateName));
    public bool IsInState(int stateHash) => machine != null && machine.IsInState(stateHash);

    /// <summary>What the renderer draws this frame.</summary>
    public AnimatorPose pose => machine?.Pose ?? default;

    // ---- events ----

    /// <summary>Calls <paramref name="handler"/> whenever a clip of this animator passes an event of that name.</summary>
    public void On(string eventName, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        On(eventName, _ => handler());
    }

    /// <summary>Calls <paramref name="handler"/> with the event, for events that carry an argument.</summary>
    public void On(string eventName, Action<AnimationEvent> handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        ArgumentNullException.ThrowIfNull(handler);
        handlers[eventName] = handlers.TryGetValue(eventName, out var old) ? old + handler : handler;
    }

    /// <summary>One frame of the animation system: advance, then hand out what the step passed.</summary>
    internal void Step(float deltaTime)
    {
        if (machine == null) return;
        machine.Advance(deltaTime * speed);
        var fired = machine.FiredEvents;
        for (int i = 0; i < fired.Length; i++)
        {
            // A handler may switch this character off or remove it; the rest of its events then go unheard.
            if (!live || !enabled) return;
            if (!handlers.TryGetValue(fired[i].name, out var h)) continue;
            try { h(fired[i]); }
            catch (Exception ex) { Engine.ReportError(ex, this); }
        }
    }

    internal override void OnLiveChanged(bool isLive)
    {
        if (live == isLive) return;
        live = isLive;
        if (isLive)
        {
            system ??= AnimationSystem.Of(Engine);
            system.Register(this);
        }
        else
        {
            system?.Unregister(this);
        }
    }
}
