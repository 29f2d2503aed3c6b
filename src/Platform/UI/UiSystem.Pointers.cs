/*
 * Turns the engine's touches, hover position and wheel into presses, drags, clicks and enter or
 * exit events on controls. DispatchPointers runs one pass: it finds a slot per finger, lets
 * HandleTouch step it through Track, Press, Drag and Lift, then sweeps out slots whose finger was
 * not reported. What a press lands on decides where later movement goes, until Lift. The press and
 * hover counts on controls are shared by all slots, so each increment has to be paired with one
 * decrement.
 */
using System.Numerics;
using Minagiri.Platform.Input;

namespace Minagiri.Platform.UI;

// Touch dispatch: each finger (and the hovering mouse, which is finger 0) has a slot that remembers what
// it pressed, drags and hovers, so several fingers work at once (the stick and an attack button).
public sealed partial class UiSystem
{
    const int MaxPointers = 10;

    sealed class PointerSlot
    {
        /// <summary>
        /// touching means the finger is down, even on nothing; pressed means it also holds a
        /// target. pressReleased records that this press has already given back its PressCount.
        /// </summary>
        public bool inUse, touching, pressed, clickEligible, pressReleased;
        public int id, seen;
        public Vector2 pressPosition, scrollStart;
        public float scrollStartOffset;
        public GameObject? pressTarget;
        public Slider? slider;
        public Joystick? stick;
        public ScrollView? scroll;
        public PointerEvents? entered;
        public Selectable? hovered;

        public void Clear()
        {
            inUse = touching = pressed = clickEligible = pressReleased = false;
            pressTarget = null;
            slider = null;
            stick = null;
            scroll = null;
            entered = null;
            hovered = null;
        }
    }

    readonly PointerSlot[] slots = new PointerSlot[MaxPointers];
    int stamp;

    void DispatchPointers()
    {
        // A slot whose seen differs from this number was not reported in this pass. Only equality
        // is tested, so wrapping round does no harm.
        stamp++;
        var input = engine.Input;
        bool finger0 = false;
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.fingerId == 0) finger0 = true;
            var slot = SlotFor(t.fingerId);
            if (slot == null) continue;
            slot.seen = stamp;
            HandleTouch(slot, t);
        }
        if (input.pointerPosition is Vector2 hover)
        {
            // The mouse takes slot 0 only when no touch with id 0 came in this pass, so the two
            // never drive it together.
            if (!finger0 && SlotFor(0) is { } mouse)
            {
                mouse.seen = stamp;
                Track(mouse, hover);
            }
            if (input.scrollDelta != 0f) Wheel(hover, input.scrollDelta);
        }
        for (int i = 0; i < slots.Length; i++)
        {
            var s = slots[i];
            if (!s.inUse || s.seen == stamp) continue;
            // A vanished finger still gets its up handlers, but no click. The position is only a
            // filler, since Lift looks at it just for clicks.
            if (s.pressed) Lift(s, s.pressPosition, click: false);
            // This must come before Clear, which forgets the hovered control without lowering its
            // HoverCount or running the exit handlers.
            Track(s, null);
            s.Clear();
        }
    }

    /// <summary>
    /// The whole array is searched for the id before a free slot is used, because the finger's own
    /// slot may lie after a free one. With all ten taken the result is null and the touch is
    /// ignored.
    /// </summary>
    PointerSlot? SlotFor(int id)
    {
        PointerSlot? free = null;
        for (int i = 0; i < slots.Length; i++)
        {
            var s = slots[i];
            if (s.inUse && s.id == id) return s;
            if (!s.inUse) free ??= s;
        }
        if (free == null) return null;
        free.Clear();
        free.inUse = true;
        free.id = id;
        return free;
    }

    void HandleTouch(PointerSlot slot, Touch t)
    {
        var p = t.position;
        // A target hidden or destroyed during the press is let go first, so the drag code below
        // does not act on it.
        if (slot.pressed && slot.pressTarget is { activeInHierarchy: false } or { IsDestroyed: true })
            Lift(slot, p, click: false);
        switch (t.phase)
        {
            case TouchPhase.Began:
                if (slot.pressed) Lift(slot, p, click: false);
                Track(slot, p);
                Press(slot, p);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                Track(slot, p);
                // A finger first seen already moving (it came down between frames) presses where it is.
                if (!slot.touching) Press(slot, p);
                else Drag(slot, p);
                break;
            case TouchPhase.Ended:
                Track(slot, p);
                // Down and up within one frame is still a tap.
                if (!slot.touching) Press(slot, p);
                else Drag(slot, p);
                Lift(slot, p, click: true);
                break;
            case TouchPhase.Canceled:
                Lift(slot, p, click: false);
                break;
        }
    }

    void Press(PointerSlot slot, Vector2 p)
    {
        // Set before the target is known: a finger that came down on nothing, or on a disabled
        // control, must not press whatever it later slides onto.
        slot.touching = true;
        slot.pressPosition = p;
        var target = HandlerAt(p);
        if (target == null) return;
        var sel = target.GetComponent<Selectable>();
        if (sel is { interactable: false }) return;

        // The press is recorded before any handler runs, so Lift still sends the matching up event
        // if one throws.
        slot.pressed = true;
        slot.pressTarget = target;
        slot.clickEligible = true;
        slot.pressReleased = false;
        try
        {
            target.GetComponent<PointerEvents>()?.onPointerDown.Invoke();
            if (sel != null)
            {
                sel.PressCount++;
                if (sel.KeepsDrag) slot.slider = sel as Slider;
                sel.OnPress(p);
            }
            if (target.GetComponent<Joystick>() is { } stick)
            {
                slot.stick = stick;
                stick.Drag(p);
            }
            else if (sel == null && target.GetComponent<ScrollView>() is { } list) BeginScroll(slot, list, p);
        }
        catch (Exception ex) when (ex is not BehaviourException)
        {
            engine.ReportError(ex, sel ?? (Component)target.transform);
        }
    }

    void Drag(PointerSlot slot, Vector2 p)
    {
        if (!slot.pressed) return;
        try
        {
            // A captured slider, stick or list keeps the finger wherever it moves. Only an
            // uncaptured press is tested against the threshold, and then it can turn into a
            // scroll.
            if (slot.slider != null)
            {
                if (slot.slider.interactable) slot.slider.OnDrag(p);
            }
            else if (slot.stick != null) slot.stick.Drag(p);
            else if (slot.scroll != null) Scroll(slot, p);
            else if (slot.clickEligible && Vector2.Distance(p, slot.pressPosition) > dragThreshold
                     && slot.pressTarget != null && Above<ScrollView>(slot.pressTarget) is { } list)
            {
                // The finger is scrolling the list, not pressing the entry it started on.
                slot.clickEligible = false;
                ReleasePressLook(slot);
                // Scrolling is measured from the press point, so the distance used up by the
                // threshold is not lost.
                BeginScroll(slot, list, slot.pressPosition);
                Scroll(slot, p);
            }
        }
        catch (Exception ex) when (ex is not BehaviourException)
        {
            engine.ReportError(ex, slot.pressTarget?.transform);
        }
    }

    void Lift(PointerSlot slot, Vector2 p, bool click)
    {
        var target = slot.pressTarget;
        if (slot.pressed && target != null)
        {
            try
            {
                ReleasePressLook(slot);
                slot.stick?.Release();
                var events = target.GetComponent<PointerEvents>();
                events?.onPointerUp.Invoke();
                // A click needs the finger to come up over the control it pressed, and the up
                // handlers may just have hidden that control.
                if (click && slot.clickEligible && target.activeInHierarchy && HandlerAt(p) == target)
                {
                    var sel = target.GetComponent<Selectable>();
                    if (sel == null || sel.interactable)
                    {
                        sel?.OnClick();
                        events?.onPointerClick.Invoke();
                    }
                }
            }
            catch (Exception ex) when (ex is not BehaviourException)
            {
                engine.ReportError(ex, target.transform);
            }
        }
        // Done outside the try, so the slot is reset even after a handler's error was reported.
        slot.touching = slot.pressed = slot.clickEligible = false;
        slot.pressTarget = null;
        slot.slider = null;
        slot.stick = null;
        slot.scroll = null;
    }

    static void ReleasePressLook(PointerSlot slot)
    {
        // Lift calls this again after a drag became a scroll; the flag stops a second decrement,
        // which would take away another finger's press on the same control.
        if (slot.pressReleased) return;
        slot.pressReleased = true;
        if (slot.pressTarget?.GetComponent<Selectable>() is { } sel && sel.PressCount > 0) sel.PressCount--;
    }

    static void BeginScroll(PointerSlot slot, ScrollView list, Vector2 p)
    {
        slot.scroll = list;
        slot.scrollStart = p;
        slot.scrollStartOffset = list.scrollOffset;
    }

    static void Scroll(PointerSlot slot, Vector2 p)
    {
        var list = slot.scroll!;
        // Converts pixels to canvas units: at a pixelScale of 2, a p.Y that has grown by 30 adds
        // 15 to the starting offset. The lower bound avoids dividing by zero.
        float unitsPerPixel = list.content == null ? 1f : 1f / MathF.Max(1e-6f, list.content.pixelScale.Y);
        list.scrollOffset = slot.scrollStartOffset + (p.Y - slot.scrollStart.Y) * unitsPerPixel;
    }

    void Wheel(Vector2 p, float notches)
    {
        var hit = GraphicAt(p);
        if (hit != null && Above<ScrollView>(hit) is { } list) list.scrollOffset -= notches * list.scrollSensitivity;
    }

    /// <summary>Keeps enter/exit and the hover highlight up to date for a pointer at <paramref name="p"/> (null: gone).</summary>
    void Track(PointerSlot slot, Vector2? p)
    {
        var hit = p is Vector2 at ? GraphicAt(at) : null;
        var events = hit == null ? null : Above<PointerEvents>(hit);
        var sel = hit == null ? null : HandlerAbove(hit)?.GetComponent<Selectable>();

        if (sel != slot.hovered)
        {
            // HoverCount counts pointers: with two over a control, one leaving takes it from 2 to
            // 1, so it still counts as hovered.
            if (slot.hovered is { HoverCount: > 0 } old) old.HoverCount--;
            slot.hovered = sel;
            if (sel != null) sel.HoverCount++;
        }
        if (events == slot.entered) return;
        var left = slot.entered;
        // Stored before the handlers run, so one that throws is not called again on the next pass.
        slot.entered = events;
        if (left is { gameObject.IsDestroyed: true }) left = null;
        try
        {
            left?.onPointerExit.Invoke();
            events?.onPointerEnter.Invoke();
        }
        catch (Exception ex) when (ex is not BehaviourException)
        {
            engine.ReportError(ex, events ?? left);
        }
    }
}
