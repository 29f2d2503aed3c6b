using Minagiri.Platform.Audio;

namespace Minagiri.Platform;

/// <summary>
/// Every clip of the game by name. Building a bank costs nothing; samples are made on first use of
/// each clip (or all at once with <see cref="GenerateAll"/>, which the window does in the background).
/// </summary>
public sealed class SoundBank
{
    readonly Dictionary<string, AudioClip> byName = new(StringComparer.Ordinal);
    readonly List<AudioClip> clips = new();

    /// <summary>The one bank a process needs: the clips never change, so scenes and engines share it.</summary>
    public static SoundBank Shared { get; } = new();

    public SoundBank()
    {
        foreach (var r in SoundCatalogue.All)
        {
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
