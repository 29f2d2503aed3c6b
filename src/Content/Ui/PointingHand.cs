using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The tutorial's pointing hand: an arrow whose tip the director puts against the control of the lesson.
/// Its animator carries the lesson's switches over one looping cycle; <see cref="PointingHandMotion"/>
/// turns them into a swipe or a tap.
/// </summary>
public static class PointingHand
{
    public const float CycleSeconds = 1.2f;
    static readonly Vector2 GlyphSize = new(84f, 110f);
    static readonly Color Fill = new(1f, 0.86f, 0.2f, 1f);

    public static readonly AnimatorController Controller = BuildController();

    static AnimatorController BuildController()
    {
        var c = new AnimatorController("PointingHand");
        c.AddBool(HandMotion.Slide);
        c.AddBool(HandMotion.LookSlide);
        c.AddBool(HandMotion.Wait);
        c.AddState("cycle", CycleSeconds, loop: true);
        c.Freeze();
        return c;
    }

    /// <summary>A hand under <paramref name="parent"/>: the object is the tip, its one child the arrow hanging from it.</summary>
    public static GameObject Build(Transform parent, string name, float swipe)
    {
        var tip = UiFactory.Group(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var glyph = UiFactory.Image(tip.transform, "Glyph", new Vector2(0.5f), Vector2.Zero, GlyphSize, Fill, UiSprite.ArrowDown);
        glyph.rectTransform.pivot = new Vector2(0.5f, 0f);
        glyph.outlineWidth = 4f;
        glyph.outlineColor = new Color(0.35f, 0.2f, 0f, 1f);
        glyph.raycastTarget = false;
        tip.gameObject.AddComponent<Animator>().controller = Controller;
        tip.gameObject.AddComponent<PointingHandMotion>().swipe = swipe;
        tip.gameObject.SetActive(false);
        return tip.gameObject;
    }
}

/// <summary>Moves the hand's arrow about its tip: sideways while a swipe switch is on, a short tap while resting.</summary>
public sealed class PointingHandMotion : Behaviour
{
    const float TapDepth = 18f;
    /// <summary>How far the swipe travels either side of the tip, in canvas units.</summary>
    public float swipe = 140f;
    Animator? animator;
    UiRect? glyph;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        glyph = transform.childCount > 0 ? transform.GetChild(0).GetComponent<UiRect>() : null;
    }

    protected override void LateUpdate()
    {
        if (animator == null || glyph == null) return;
        float phase = animator.GetCurrentAnimatorStateInfo().normalizedTime;
        phase -= MathF.Floor(phase);
        float wave = MathF.Sin(phase * MathF.Tau);
        bool sliding = animator.GetBool(HandMotion.Slide) || animator.GetBool(HandMotion.LookSlide);
        // The arrow hangs off its tip on the side away from its pivot (above it or beside it); a tap moves it to and from the tip.
        var away = (new Vector2(0.5f) - glyph.pivot) * 2f;
        glyph.anchoredPosition = sliding
            ? new Vector2(wave * swipe, 0f)
            : animator.GetBool(HandMotion.Wait) ? away * (TapDepth * (1f + wave) * 0.5f) : Vector2.Zero;
    }
}
