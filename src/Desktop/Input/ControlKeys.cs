namespace Minagiri.Desktop.Input;

/// <summary>The object names of the on-screen controls that the keyboard and gamepad press.</summary>
public sealed record ControlKeys(string attack, string musou, string item, string jump);
