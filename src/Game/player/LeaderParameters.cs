using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// The animation parameters the leader's code sets, by name for the controllers and hashed once for
/// the per-frame code. The leader's controllers must carry every one of them.
/// </summary>
public static class LeaderParameters
{
    // Floats.
    public const string X = "x", Y = "y", WalkSpeed = "walkspeed", AnimSpeed = "animspeed";
    public const string At1Speed = "at1speed", At2Speed = "at2speed";
    // Bools.
    public const string Run = "run", Wait = "wait", Walk = "walk", At = "at", Down = "down";
    public const string GunPose = "gun", HandGunPose = "handgun", Sotugyo = "sotugyo";
    // Triggers.
    public const string JumpTrigger = "jump", At0 = "at0", At1 = "at1", At2 = "at2", Wepo = "wepo", Nage = "nage";
    public const string Musou = "musou", Dam = "dam", Sia = "sia", SiaExit = "siaExit", Kiss = "kiss";
    public const string Sit = "sit", Onsen = "onsen";

    public static readonly int XId = Animator.StringToHash(X), YId = Animator.StringToHash(Y);
    public static readonly int WalkSpeedId = Animator.StringToHash(WalkSpeed), AnimSpeedId = Animator.StringToHash(AnimSpeed);
    public static readonly int RunId = Animator.StringToHash(Run), WaitId = Animator.StringToHash(Wait);
    public static readonly int WalkId = Animator.StringToHash(Walk), AtId = Animator.StringToHash(At);
    public static readonly int DownId = Animator.StringToHash(Down);
    public static readonly int GunId = Animator.StringToHash(GunPose), HandGunId = Animator.StringToHash(HandGunPose);
    public static readonly int JumpId = Animator.StringToHash(JumpTrigger);
    public static readonly int SitId = Animator.StringToHash(Sit), OnsenId = Animator.StringToHash(Onsen);
    public static readonly int SotugyoId = Animator.StringToHash(Sotugyo);

    /// <summary>The unarmed attack triggers by <c>Combo</c> 1, 2, 3.</summary>
    public static readonly string[] ComboTriggers = [At0, At1, At2];
}
