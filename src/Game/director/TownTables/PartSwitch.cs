namespace Minagiri;

/// <summary>
/// A building-part switch: it turns on inside any of <see cref="Areas"/> and back off inside any of
/// <see cref="Off"/>. On hides <see cref="Part"/> (a director field), or shows it with <see cref="ShowsPart"/>.
/// </summary>
public sealed record PartSwitch(string Name, string Part, IReadOnlyList<PlaceBounds> Areas,
                                IReadOnlyList<PlaceBounds> Off, bool ShowsPart = false);
