namespace Minagiri.Platform;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A bool that stays set until a transition that asks for it is taken, or it is reset.</summary>
    Trigger,
}

/// <summary>A named value of a controller that the game sets and the transitions read.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int index, float defaultFloat, int defaultInt)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
        Index = index;
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
    }

    public string Name { get; }
    public int NameHash { get; }
    public AnimatorParameterType Type { get; }

    /// <summary>Position in the controller's parameter list; a machine keeps its values at this index.</summary>
    public int Index { get; }

    /// <summary>Starting value of a float parameter.</summary>
    public float DefaultFloat { get; }

    /// <summary>Starting value of an int parameter (bools and triggers keep 0 or 1 here).</summary>
    public int DefaultInt { get; }

    public bool DefaultBool => DefaultInt != 0;
}
