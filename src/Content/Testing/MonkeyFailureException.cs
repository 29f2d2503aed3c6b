namespace Minagiri.Content.Testing;

/// <summary>
/// A monkey run broke the game: a behaviour threw or the record or director left its bounds. Carries
/// what replays it: the seed, the index of the event and what that event did.
/// </summary>
public sealed class MonkeyFailureException(int seed, long eventIndex, string action, Exception cause)
    : Exception($"monkey seed {seed}, event {eventIndex} ({action}): {cause.Message}", cause)
{
    public int Seed { get; } = seed;
    public long EventIndex { get; } = eventIndex;
}

/// <summary>The game reached a state its rules do not allow.</summary>
public sealed class InvariantBrokenException(string message) : Exception(message);
