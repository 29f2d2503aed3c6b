namespace Minagiri.Progress;

/// <summary>
/// The crafted layout: 39 numbered slots of eight keys each, and the number of slots the player may
/// fill. Slot keys are built once here, so placing and restoring pieces never concatenates a key.
/// </summary>
public static class Layout
{
    [IntKey] public const string IEMAX = "IEMAX";

    public const int IEMAXDefault = 1;
    public const int SlotCount = 39;

    /// <summary>The name a free slot holds, and the default of every name read.</summary>
    public const string FreeSlotName = "";

    /// <summary>Slots 1 to 39 in order; the placing code takes the first free one.</summary>
    public static readonly IReadOnlyList<LayoutSlot> Slots = Enumerable.Range(1, SlotCount).Select(LayoutSlot.Numbered).ToArray();

    /// <summary>The keys of slot <paramref name="n"/>, 1 to 39.</summary>
    public static LayoutSlot Slot(int n) =>
        n is >= 1 and <= SlotCount
            ? Slots[n - 1]
            : throw new ArgumentOutOfRangeException(nameof(n), n, "layout slots are numbered 1 to 39");
}
