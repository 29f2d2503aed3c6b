/*
 * Holds an animation graph under construction and turns it into a form that can be run. The Add
 * methods fill the lists and hash lookups, rejecting duplicate or foreign entries at once.
 * Transitions need their states to exist already, but the parameter names that conditions and
 * speeds use are looked up only in Freeze, so those parameters may be added later. Freeze replaces
 * these names with indices, collects the mismatches into one exception and, if there are none,
 * sets the flag that makes every later edit throw.
 */
namespace Minagiri.Platform;

/// <summary>
/// The state machine of one kind of character: its parameters, states and transitions. The content
/// layer builds one per kind in code and hands it to every <see cref="Animator"/> of that kind; the first
/// animator to use it checks and freezes it, after which it is shared read-only.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>
    /// A parameter's Index is its position here, so entries are only ever appended; reordering
    /// would invalidate the indices Freeze hands out.
    /// </summary>
    readonly List<AnimatorParameter> parameters = new();
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorTransition> anyStateTransitions = new();
    /// <summary>
    /// Keyed by Animator.StringToHash, the same hash callers pass to the animator's id overloads.
    /// One hash must mean one name, which AddParameter enforces.
    /// </summary>
    readonly Dictionary<int, AnimatorParameter> parameterByHash = new();
    readonly Dictionary<int, AnimatorState> stateByHash = new();
    AnimatorState? defaultState;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tried from every state, before the state's own ones.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>
    /// Set only at the end of a successful Freeze and never cleared.
    /// </summary>
    public bool IsFrozen { get; private set; }

    /// <summary>The state a new animator starts in; the first state added unless set.</summary>
    public AnimatorState DefaultState
    {
        get => defaultState ?? throw new InvalidOperationException($"controller '{Name}' has no states");
        set
        {
            EnsureEditable();
            if (value.Controller != this) throw new ArgumentException("that state belongs to another controller", nameof(value));
            defaultState = value;
        }
    }

    /// <summary>
    /// Empty until Freeze copies the finished list into it, so any-state transitions added before
    /// then do not show here.
    /// </summary>
    internal AnimatorTransition[] AnyStateArray = Array.Empty<AnimatorTransition>();

    /// <summary>Names asked for that this controller lacks, each logged once for all its animators.</summary>
    internal readonly HashSet<(int Hash, string What)> ReportedMissing = new();

    public AnimatorParameter AddFloat(string name, float defaultValue = 0f) =>
        AddParameter(name, AnimatorParameterType.Float, defaultValue, 0);

    public AnimatorParameter AddInt(string name, int defaultValue = 0) =>
        AddParameter(name, AnimatorParameterType.Int, 0f, defaultValue);

    /// <summary>
    /// The default travels in the int slot, true as 1 and false as 0.
    /// </summary>
    public AnimatorParameter AddBool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorParameterType.Bool, 0f, defaultValue ? 1 : 0);

    public AnimatorParameter AddTrigger(string name) =>
        AddParameter(name, AnimatorParameterType.Trigger, 0f, 0);

    /// <summary>
    /// Common path of the four typed adders: a float default comes in f, an int or bool one in i,
    /// and the unused slot is 0.
    /// </summary>
    AnimatorParameter AddParameter(string name, AnimatorParameterType type, float f, int i)
    {
        EnsureEditable();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(f)) throw new ArgumentOutOfRangeException(nameof(f), f, "default must be finite");
        int hash = Animator.StringToHash(name);
        // Two different names with one hash could not be told apart by id, so a collision is
        // refused just like a repeated name, with its own message.
        if (parameterByHash.TryGetValue(hash, out var old))
            throw new ArgumentException(old.Name == name
                ? $"controller '{Name}' already has a parameter '{name}'"
                : $"parameters '{old.Name}' and '{name}' share a hash; rename one", nameof(name));
        // The count before the append becomes the index: the first parameter gets 0, the third
        // gets 2.
        var p = new AnimatorParameter(name, type, parameters.Count, f, i);
        parameters.Add(p);
        parameterByHash.Add(hash, p);
        return p;
    }

    /// <param name="length">Clip length in seconds at speed 1.</param>
    /// <param name="loop">Loops forever; otherwise plays once and holds its last pose.</param>
    public AnimatorState AddState(string name, float length, bool loop = false)
    {
        EnsureEditable();
        ArgumentException.ThrowIfNullOrEmpty(name);
        // NaN would pass the comparison with 0, so finiteness is tested separately.
        if (!float.IsFinite(length) || length <= 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, "a clip lasts more than 0 seconds");
        int hash = Animator.StringToHash(name);
        if (stateByHash.TryGetValue(hash, out var old))
            throw new ArgumentException(old.Name == name
                ? $"controller '{Name}' already has a state '{name}'"
                : $"states '{old.Name}' and '{name}' share a hash; rename one", nameof(name));
        var s = new AnimatorState(this, name, states.Count, length, loop);
        states.Add(s);
        stateByHash.Add(hash, s);
        // Only the first state fills this; later ones leave it, and a default set explicitly,
        // alone.
        defaultState ??= s;
        return s;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        EnsureEditable();
        Own(from);
        Own(to);
        var t = new AnimatorTransition(this, from, to);
        from.AddTransition(t);
        return t;
    }

    public AnimatorTransition AddTransition(string from, string to) => AddTransition(RequireState(from), RequireState(to));

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        EnsureEditable();
        Own(to);
        // The null source marks a transition that belongs to no single state; it is kept on the
        // controller instead of on a state.
        var t = new AnimatorTransition(this, null, to);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(string to) => AddAnyStateTransition(RequireState(to));

    public AnimatorParameter? FindParameter(string name) => FindParameter(Animator.StringToHash(name));

    public AnimatorParameter? FindParameter(int nameHash) =>
        parameterByHash.TryGetValue(nameHash, out var p) ? p : null;

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    public AnimatorState? FindState(int nameHash) => stateByHash.TryGetValue(nameHash, out var s) ? s : null;

    /// <summary>
    /// Fails at once on an unknown name, so states must be added before a transition names them.
    /// </summary>
    AnimatorState RequireState(string name) =>
        FindState(name) ?? throw new ArgumentException($"controller '{Name}' has no state '{name}'", nameof(name));

    void Own(AnimatorState s)
    {
        if (s.Controller != this) throw new ArgumentException($"state '{s.Name}' belongs to controller '{s.Controller.Name}'");
    }

    internal void EnsureEditable()
    {
        if (IsFrozen) throw new InvalidOperationException($"controller '{Name}' is in use and can no longer change");
    }

    /// <summary>
    /// Checks that every name a transition or speed refers to is a parameter of the right kind, then
    /// locks the controller. Animators do this on first use; the content checks call it to fail early.
    /// </summary>
    public void Freeze()
    {
        // Makes repeated calls harmless, as when several animators share one controller.
        if (IsFrozen) return;
        if (states.Count == 0) throw new InvalidOperationException($"controller '{Name}' has no states");
        var problems = new List<string>();
        foreach (var s in states)
        {
            if (s.SpeedParameter != null)
            {
                var p = FindParameter(s.SpeedParameter);
                // The pattern fails for a missing parameter (null) as well as for one of another
                // kind, so one message covers both.
                if (p is not { Type: AnimatorParameterType.Float })
                    problems.Add($"state '{s.Name}' follows '{s.SpeedParameter}', which is not a float parameter");
                else
                    s.SpeedParameterIndex = p.Index;
            }
            foreach (var t in s.Transitions) Resolve(t, problems);
        }
        foreach (var t in anyStateTransitions) Resolve(t, problems);
        // Thrown before anything is locked: the controller stays editable, and after corrections
        // Freeze can run again and resolve every name anew.
        if (problems.Count > 0)
            throw new InvalidOperationException($"controller '{Name}': " + string.Join("; ", problems));

        foreach (var s in states) s.Freeze();
        foreach (var s in states) foreach (var t in s.Transitions) t.Freeze();
        foreach (var t in anyStateTransitions) t.Freeze();
        AnyStateArray = anyStateTransitions.ToArray();
        // Comes last, so an exception in any step above leaves the controller unfrozen.
        IsFrozen = true;
    }

    /// <summary>
    /// Checks each condition of one transition and stores the parameter's index in it. A bad
    /// condition is recorded and skipped, so one pass reports them all.
    /// </summary>
    void Resolve(AnimatorTransition t, List<string> problems)
    {
        foreach (var c in t.Conditions)
        {
            var p = FindParameter(c.Parameter);
            if (p == null)
            {
                problems.Add($"{t} tests '{c.Parameter}', which is not a parameter");
                continue;
            }
            if (!Fits(c.Mode, p.Type))
            {
                problems.Add($"{t} tests {p.Type} parameter '{p.Name}' with {c.Mode}");
                continue;
            }
            c.ParameterIndex = p.Index;
            // Greater and Less accept both floats and ints, so the mode alone does not say which
            // kind of value to compare.
            c.OnFloat = p.Type == AnimatorParameterType.Float;
        }
    }

    /// <summary>
    /// Exact comparison is for ints only: Equal on a float parameter is reported as a problem, and
    /// so is Greater on a bool. An unlisted mode fits nothing.
    /// </summary>
    static bool Fits(AnimatorConditionMode mode, AnimatorParameterType type) => mode switch
    {
        AnimatorConditionMode.Greater or AnimatorConditionMode.Less =>
            type is AnimatorParameterType.Float or AnimatorParameterType.Int,
        AnimatorConditionMode.Equal or AnimatorConditionMode.NotEqual => type == AnimatorParameterType.Int,
        AnimatorConditionMode.True or AnimatorConditionMode.False => type == AnimatorParameterType.Bool,
        AnimatorConditionMode.Trigger => type == AnimatorParameterType.Trigger,
        _ => false,
    };

    public override string ToString() => Name;
}
