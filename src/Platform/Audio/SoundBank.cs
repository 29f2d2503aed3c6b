namespace Minagiri.Platform;

/// <summary>
/// The clips a game registers, by name. Building a bank costs nothing; samples are made on first use of
/// each clip (or all at once with <see cref="GenerateAll"/>, which the window does in the background).
/// </summary>
public sealed class SoundBank
{
    readonly Dictionary<string, AudioClip> byName = new(StringComparer.Ordinal);
    readonly List<AudioClip> clips = new();

    /// <summary>A bank without clips.</summary>
    public static SoundBank Empty { get; } = new([]);

    /// <summary>A bank of the game's <paramref name="recipes"/>; two clips of one name are refused.</summary>
    public SoundBank(IEnumerable<SoundRecipe> recipes)
    {
        foreach (var r in recipes)
        {
            if (byName.ContainsKey(r.Name)) throw new ArgumentException($"two sounds are named '{r.Name}'", nameof(recipes));
            var clip = new AudioClip(r.Name, r.Seconds, r.Loop, r.Render);
            byName.Add(r.Name, clip);
            clips.Add(clip);
        }
    }

    public IReadOnlyList<AudioClip> Clips => clips;

    public AudioClip this[string name] =>
        byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"the sound bank has no clip '{name}'");

    public bool TryGet(string name, out AudioClip clip) => byName.TryGetValue(name, out clip!);

    /// <summary>Makes the samples of every clip now, spread over the machine's cores.</summary>
    public void GenerateAll() => Parallel.ForEach(clips, clip => _ = clip.Data.Length);
}
