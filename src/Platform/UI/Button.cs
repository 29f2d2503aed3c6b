namespace Minagiri.Platform.UI;

/// <summary>Runs its handlers when a finger that came down on it lifts over it again.</summary>
public sealed class Button : Selectable
{
    public readonly UiEvent onClick = new();

    internal override void OnClick() => onClick.Invoke();
}
