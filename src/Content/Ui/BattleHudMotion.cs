using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>The little motions of the battle's display: the knock-out counter's pop and the result title's slide.</summary>
public static class BattleHudMotion
{
    public const string PopTrigger = "ko", PopState = "pop";
    public const float PopSeconds = 0.25f, PopGrowth = 0.35f;

    /// <summary>Rests until the trigger "ko", pops once, rests again.</summary>
    public static readonly AnimatorController PopController = BuildPop();

    static AnimatorController BuildPop()
    {
        var c = new AnimatorController("KoCounterPop");
        c.AddTrigger(PopTrigger);
        c.AddState("rest", 1f, loop: true);
        c.AddState(PopState, PopSeconds);
        c.AddAnyStateTransition(PopState).WhenTrigger(PopTrigger).AllowTransitionToSelf();
        c.AddTransition(PopState, "rest").AtExitTime();
        return c;
    }
}

/// <summary>Grows its element while its animator plays the pop, shrinking back over the pop's length.</summary>
public sealed class HudPop : Behaviour
{
    Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (animator == null) return;
        var state = animator.GetCurrentAnimatorStateInfo();
        float grow = state.IsName(BattleHudMotion.PopState) ? BattleHudMotion.PopGrowth * (1f - Math.Clamp(state.normalizedTime, 0f, 1f)) : 0f;
        transform.localScale = new Vector3(1f + grow, 1f + grow, 1f);
    }
}

/// <summary>
/// Slides its element in from the left edge each time it is shown. It runs on the real clock, since a
/// result may come while time stands still.
/// </summary>
public sealed class HudSlideIn : Behaviour
{
    public float seconds = 0.45f;
    Vector2 rest;
    float shownFor;
    UiRect? rect;

    protected override void Awake()
    {
        rect = GetComponent<UiRect>();
        if (rect != null) rest = rect.anchoredPosition;
    }

    protected override void OnEnable() => shownFor = 0f;

    protected override void LateUpdate()
    {
        if (rect == null || shownFor >= seconds) return;
        shownFor += Time.unscaledDeltaTime;
        float t = Math.Clamp(shownFor / seconds, 0f, 1f);
        // Ease out: fast at first, settling into place.
        float left = (1f - t) * (1f - t);
        rect.anchoredPosition = rest - new Vector2(left * 1920f, 0f);
    }
}
