using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// The game director, on the main camera: the single authority over one visit of the scene. It reads
/// the progress record at start-up and owns the visit's state in public fields that the leaders,
/// soldiers and world items read and write through their reference to it.
/// </summary>
public partial class camera : Behaviour
{
    /// <summary>The progress record of this run (the engine's store).</summary>
    public IKeyValueStore Store => Engine.Store;

    AudioMixer Mixer => AudioSystem.Of(Engine).Mixer;

    // Scene objects may be missing from a scene (a screen not built, a prop already removed).
    static void Show(GameObject? o) => o?.SetActive(true);
    static void Hide(GameObject? o) => o?.SetActive(false);
}
