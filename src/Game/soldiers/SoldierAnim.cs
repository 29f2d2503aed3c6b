using Minagiri.Platform;

namespace Minagiri;

/// <summary>The soldier animators' parameters, hashed once so the per-frame code sets them by id.</summary>
public static class SoldierAnim
{
    // Bools: the battle idle and walk, the town ones, bathing, lying down, aiming, holding the diploma.
    public static readonly int wait = Animator.StringToHash("wait");
    public static readonly int walk = Animator.StringToHash("walk");
    public static readonly int Await = Animator.StringToHash("Await");
    public static readonly int Awalk = Animator.StringToHash("Awalk");
    public static readonly int onsen = Animator.StringToHash("onsen");
    public static readonly int down = Animator.StringToHash("down");
    public static readonly int gun = Animator.StringToHash("gun");
    public static readonly int sotugyo = Animator.StringToHash("sotugyo");

    // Triggers: strikes, grabs and kisses, sitting, flinching, being thrown and getting up.
    public static readonly int at = Animator.StringToHash("at");
    public static readonly int head = Animator.StringToHash("head");
    public static readonly int ero = Animator.StringToHash("ero");
    public static readonly int kiss = Animator.StringToHash("kiss");
    public static readonly int sit = Animator.StringToHash("sit");
    public static readonly int dam = Animator.StringToHash("dam");
    public static readonly int sia = Animator.StringToHash("sia");
    public static readonly int siaExit = Animator.StringToHash("siaExit");
}
