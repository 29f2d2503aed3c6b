namespace Minagiri.Platform;

/// <summary>One level of detail: its renderers show while the camera is at most <see cref="maxDistance"/> metres away (and beyond the level before).</summary>
public readonly record struct LODLevel(float maxDistance, MeshRenderer[] renderers);

/// <summary>
/// Swaps an object's renderers by the main camera's distance to it, once per frame before visibility:
/// the first level whose distance is not exceeded shows and the others hide; past the last level all
/// hide. Switched off (a held item), it shows its first level whatever the distance.
/// The levels hide renderers on their own account, so a renderer's <see cref="MeshRenderer.enabled"/>
/// stays the game's to set.
/// </summary>
public sealed class LODGroup : Component, IRenderListMember
{
    static readonly LODLevel[] None = Array.Empty<LODLevel>();

    LODLevel[] levels = None;
    int IRenderListMember.ListIndex { get; set; } = -1;

    public bool enabled = true;

    /// <summary>The level shown after the last frame; -1 when the object was too far for every level.</summary>
    public int currentLevel { get; private set; }

    public int lodCount => levels.Length;

    public LODLevel[] GetLODs() => (LODLevel[])levels.Clone();

    /// <summary>Sets the levels, nearest first; their distances must rise.</summary>
    public void SetLODs(params LODLevel[] lods)
    {
        for (int i = 1; i < lods.Length; i++)
            if (!(lods[i].maxDistance > lods[i - 1].maxDistance))
                throw new ArgumentException("level distances must rise from the first level to the last", nameof(lods));
        Show(-2);
        levels = (LODLevel[])lods.Clone();
        currentLevel = 0;
        Show(0);
    }

    /// <summary>Chooses the level for a camera <paramref name="distance"/> metres away (null: no camera) and shows it.</summary>
    internal void Switch(float? distance)
    {
        int level = 0;
        if (enabled && distance is float d)
        {
            level = -1;
            for (int i = 0; i < levels.Length; i++)
                if (d <= levels[i].maxDistance) { level = i; break; }
        }
        if (level == currentLevel) return;
        currentLevel = level;
        Show(level);
    }

    /// <summary>Hides every level's renderers but those of <paramref name="level"/>; -2 shows them all.</summary>
    void Show(int level)
    {
        for (int i = 0; i < levels.Length; i++)
        {
            var rs = levels[i].renderers;
            for (int j = 0; j < rs.Length; j++) rs[j].LodHidden = level != -2;
        }
        if (level < 0 || level >= levels.Length) return;
        var shown = levels[level].renderers;
        for (int j = 0; j < shown.Length; j++) shown[j].LodHidden = false;
    }

    internal override void OnLiveChanged(bool isLive)
    {
        RenderWorld.Of(Engine).SetLive(this, isLive);
        if (isLive) return;
        Show(-2);
        currentLevel = 0;
    }
}
