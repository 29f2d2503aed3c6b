using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Progress;

/// <summary>
/// Reading and writing the crafted layout's slots. A piece is known by its object name and its
/// identity; every key is written on its own, so a piece placed just before a crash is kept.
/// </summary>
public static class SavedLayout
{
    /// <summary>True when slot <paramref name="slot"/> holds the piece (<paramref name="name"/>, <paramref name="identity"/>).</summary>
    public static bool Holds(IKeyValueStore store, LayoutSlot slot, string name, int identity) =>
        store.GetString(slot.Name, Layout.FreeSlotName) == name && store.GetInt(slot.Identity, 0) == identity;

    public static bool IsFree(IKeyValueStore store, LayoutSlot slot) =>
        store.GetString(slot.Name, Layout.FreeSlotName) == Layout.FreeSlotName;

    /// <summary>The first free slot, or null when all 39 are in use.</summary>
    public static LayoutSlot? FirstFree(IKeyValueStore store)
    {
        foreach (var slot in Layout.Slots)
            if (IsFree(store, slot)) return slot;
        return null;
    }

    /// <summary>
    /// Placements the player may still make with the piece (<paramref name="name"/>, <paramref name="identity"/>)
    /// in hand: the stored limit less every slot in use by another piece. A slot holding the piece itself
    /// does not count, so a placed piece can always be moved again.
    /// </summary>
    public static int Remaining(IKeyValueStore store, string name, int identity)
    {
        int n = store.GetInt(Layout.IEMAX, Layout.IEMAXDefault);
        foreach (var slot in Layout.Slots)
            if (!IsFree(store, slot) && !Holds(store, slot, name, identity)) n--;
        return n;
    }

    public static void Write(IKeyValueStore store, LayoutSlot slot, string name, int identity, Vector3 position, Vector3 euler)
    {
        store.SetInt(slot.Identity, identity);
        store.SetString(slot.Name, name);
        store.SetFloat(slot.PositionX, position.X);
        store.SetFloat(slot.PositionY, position.Y);
        store.SetFloat(slot.PositionZ, position.Z);
        store.SetFloat(slot.RotationX, euler.X);
        store.SetFloat(slot.RotationY, euler.Y);
        store.SetFloat(slot.RotationZ, euler.Z);
    }

    /// <summary>Frees a slot; its pose keys keep their old values and are ignored.</summary>
    public static void Free(IKeyValueStore store, LayoutSlot slot)
    {
        store.SetString(slot.Name, Layout.FreeSlotName);
        store.SetInt(slot.Identity, 0);
    }

    public static Vector3 Position(IKeyValueStore store, LayoutSlot slot) =>
        new(store.GetFloat(slot.PositionX, 0f), store.GetFloat(slot.PositionY, 0f), store.GetFloat(slot.PositionZ, 0f));

    public static Vector3 Euler(IKeyValueStore store, LayoutSlot slot) =>
        new(store.GetFloat(slot.RotationX, 0f), store.GetFloat(slot.RotationY, 0f), store.GetFloat(slot.RotationZ, 0f));
}
