namespace Minagiri.Platform.UI;

/// <summary>An on/off switch; a tap flips it. Its optional check graphic shows while it is on.</summary>
public sealed class Toggle : Selectable
{
    bool on;
    Graphic? check;

    public readonly UiEvent<bool> onValueChanged = new();

    public Graphic? graphic
    {
        get => check;
        set
        {
            check = value;
            if (value != null) value.enabled = on;
        }
    }

    /// <summary>Setting a new state runs the handlers; setting the same one does nothing.</summary>
    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        if (check != null) check.enabled = value;
    }

    internal override void OnClick() => isOn = !on;
}
