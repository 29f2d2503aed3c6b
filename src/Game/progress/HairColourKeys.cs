using Minagiri.Platform;

namespace Minagiri.Progress;

/// <summary>
/// The red, green and blue keys of one character's hair colour with the defaults every reader shares,
/// kept together so no reader pairs a key with another character's default.
/// </summary>
public sealed record HairColourKeys(string Red, string Green, string Blue, float DefaultRed, float DefaultGreen, float DefaultBlue)
{
    public (float Red, float Green, float Blue) Read(IKeyValueStore store) =>
        (store.GetFloat(Red, DefaultRed), store.GetFloat(Green, DefaultGreen), store.GetFloat(Blue, DefaultBlue));
}
