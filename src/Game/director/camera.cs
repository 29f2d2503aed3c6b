using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// The game director, on the main camera: the single authority over one visit of the scene. It reads
/// the progress record at start-up and owns the visit's state in public fields that the leaders,
/// soldiers and world items read and write through their reference to it.
/// </summary>
/// <remarks>
/// The field and handler names are the scene's and keep their romanised Japanese:
/// Siki morale (0..800) · Sinei captains standing · Ninzuu head count (soldiers per army) ·
/// Easy difficulty · Kaizou resolution · Sotugyo graduation (the gym's ceremony) · Taicho captain ·
/// Musou the musou battle and the leader's musou attack · Turto tutorial · Anaunsu announcement ·
/// kando touch sensitivity · Kesu hide or erase · Cloth costume · hosii "wanted" (the town's deed flags) ·
/// yurei ghost · Zou elephant · Sai rhinoceros · ono axe · mizugi swimsuit · pan bread ·
/// Hon, Tai, Aoi the armies of honoka, taichi and aoi · D (Dhon1…) a carousel model ·
/// Taiiku gym · Gakko the school buildings (the jonson stage) · School the floating classroom stage ·
/// Mati the streets · Sizai the materials yard · Onsen hot spring · Anders / Uppers lower / upper floors ·
/// Out_ the town's outdoor populations · Wepons weapons.
/// </remarks>
public partial class camera : Behaviour
{
    /// <summary>The progress record of this run (the engine's store).</summary>
    public IKeyValueStore Store => Engine.Store;

    AudioMixer Mixer => AudioSystem.Of(Engine).Mixer;

    // Scene objects may be missing from a scene (a screen not built, a prop already removed).
    static void Show(GameObject? o) => o?.SetActive(true);
    static void Hide(GameObject? o) => o?.SetActive(false);
}
