namespace Minagiri.Platform.UI;

// Operating controls by name, for the keyboard and gamepad keys of the window, the test host and tests.
// Each does what a finger would do, without needing the control to be uncovered.
public sealed partial class UiSystem
{
    readonly List<GameObject> held = new(4);

    /// <summary>
    /// Taps the active control with this object name (the topmost if several): a button's click, a toggle's flip,
    /// and the enter, down, up, click and exit handlers of its pointer events. False when there is no such active
    /// control, or it is not interactable.
    /// </summary>
    public bool Press(string controlName) => Hold(controlName) && Release(controlName);

    /// <summary>Puts a finger down on the named control (its down handlers run and it looks pressed) until <see cref="Release"/>.</summary>
    public bool Hold(string controlName)
    {
        Refresh();
        var o = FindPressable(controlName);
        if (o == null) return false;
        held.Add(o);
        var sel = o.GetComponent<Selectable>();
        if (sel != null) sel.PressCount++;
        var events = o.GetComponent<PointerEvents>();
        Run(events?.onPointerEnter, o);
        Run(events?.onPointerDown, o);
        return true;
    }

    /// <summary>Lifts the finger that <see cref="Hold"/> put on the named control: up handlers, then the click if it is still active and interactable.</summary>
    public bool Release(string controlName)
    {
        int index = held.Count - 1;
        while (index >= 0 && held[index].name != controlName) index--;
        if (index < 0) return false;
        var o = held[index];
        held.RemoveAt(index);
        var sel = o.GetComponent<Selectable>();
        if (sel is { PressCount: > 0 }) sel.PressCount--;
        var events = o.GetComponent<PointerEvents>();
        Run(events?.onPointerUp, o);
        if (o.activeInHierarchy && !o.IsDestroyed && sel is not { interactable: false })
        {
            try
            {
                sel?.OnClick();
            }
            catch (Exception ex) when (ex is not BehaviourException)
            {
                engine.ReportError(ex, sel);
            }
            Run(events?.onPointerClick, o);
        }
        Run(events?.onPointerExit, o);
        return true;
    }

    /// <summary>Moves the named active, interactable slider to <paramref name="value"/> (its handlers run if the value changes).</summary>
    public bool SetSlider(string sliderName, float value)
    {
        Refresh();
        for (int i = controls.Count - 1; i >= 0; i--)
        {
            var o = controls[i];
            if (o.name != sliderName || o.GetComponent<Slider>() is not { interactable: true } slider) continue;
            slider.value = value;
            return true;
        }
        return false;
    }

    GameObject? FindPressable(string controlName)
    {
        for (int i = controls.Count - 1; i >= 0; i--)
        {
            var o = controls[i];
            if (o.name != controlName) continue;
            var sel = o.GetComponent<Selectable>();
            if (sel is Button or Toggle && sel.interactable) return o;
            if (sel == null && o.GetComponent<PointerEvents>() != null) return o;
        }
        return null;
    }

    void Run(UiEvent? handlers, GameObject source)
    {
        if (handlers == null) return;
        try
        {
            handlers.Invoke();
        }
        catch (Exception ex) when (ex is not BehaviourException)
        {
            engine.ReportError(ex, source.transform);
        }
    }
}
