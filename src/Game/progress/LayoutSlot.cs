namespace Minagiri.Progress;

/// <summary>
/// The eight keys of one crafted-layout slot: the placed piece's object name ("" while the slot is
/// free), its identity (the whole part of x + y + z of its starting position), and where it was put.
/// </summary>
public sealed record LayoutSlot(
    int Number,
    string Name,
    string Identity,
    string PositionX,
    string PositionY,
    string PositionZ,
    string RotationX,
    string RotationY,
    string RotationZ)
{
    internal static LayoutSlot Numbered(int n) =>
        new(n, "ie" + n, "ix" + n, "iex" + n, "iey" + n, "iez" + n, "irx" + n, "iry" + n, "irz" + n);

    internal IEnumerable<(string Key, KeyType Type)> Keys()
    {
        yield return (Name, KeyType.String);
        yield return (Identity, KeyType.Int);
        yield return (PositionX, KeyType.Float);
        yield return (PositionY, KeyType.Float);
        yield return (PositionZ, KeyType.Float);
        yield return (RotationX, KeyType.Float);
        yield return (RotationY, KeyType.Float);
        yield return (RotationZ, KeyType.Float);
    }
}
