using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// A crafted piece stands where the saved layout put it, on every start of the scene, and soldiers walk
// around it. Returning it frees its slot and puts it back where the scene had it.
public partial class joy
{
    /// <summary>The weight class of a placed piece: any leader can lift it again.</summary>
    public const int Placed = 300;

    /// <summary>Moves the object to the pose of the last slot that names it; an object no slot names stays as the scene has it.</summary>
    void LoadLayout()
    {
        var store = Engine.Store;
        LayoutSlot? found = null;
        foreach (var slot in Layout.Slots)
            if (SavedLayout.Holds(store, slot, gameObject.name, ix)) found = slot;
        if (found == null) return;
        transform.position = SavedLayout.Position(store, found);
        transform.rotation = Rotations.Euler(SavedLayout.Euler(store, found));
        transform.SetParent(null, true);
        lv = Placed;
        StandInTheWay();
    }

    /// <summary>Frees every slot that names this piece and puts it back at its start pose under its first root.</summary>
    public void ResetCraft()
    {
        var store = Engine.Store;
        foreach (var slot in Layout.Slots)
            if (SavedLayout.Holds(store, slot, gameObject.name, ix)) SavedLayout.Free(store, slot);
        transform.position = new System.Numerics.Vector3(cx, cy, cz);
        transform.rotation = Rotations.Euler(rx, ry, rz);
        if (tra != null && tra != transform) transform.SetParent(tra, true);
        StepAside();
    }

    /// <summary>The placed piece blocks the soldiers' ways across the ground it stands on.</summary>
    public void StandInTheWay()
    {
        if ((GetComponent<BoxCollider>() ?? GetComponentInChildren<BoxCollider>(true)) is { } box)
            NavigationSystem.Of(Engine).Carve(this, NavObstacle.Around(box));
    }

    /// <summary>The piece is lifted or put back: its ground is open again.</summary>
    public void StepAside() => NavigationSystem.Of(Engine).Uncarve(this);
}
