namespace Minagiri.Progress;

/// <summary>A mission flag that goes to paid once <paramref name="Counter"/> reaches <paramref name="Threshold"/>.</summary>
public readonly record struct MissionFlag(string Key, string Counter, int Threshold);
