namespace Dunmere.Ui;

/// <summary>
/// A row of item slots for what something is made of, each "owned/needed" with the first number red while it falls
/// short. The slots left over hide.
/// </summary>
public sealed class NeedsRow : StackPanel
{
    public NeedsRow(int slots, float slotSize, float gap) : base(Axis.Horizontal, gap, "container")
    {
        Slots = [.. Enumerable.Range(0, slots).Select(i => Kit.ItemSlot(slotSize).Named($"slot_{i}"))];
        this.With(Slots);
    }

    public IReadOnlyList<ItemSlot> Slots { get; }

    /// <summary>Whether any need fell short when last shown.</summary>
    public bool IsShort { get; private set; }

    public void Show(IReadOnlyList<string> items, IReadOnlyList<int> owned, IReadOnlyList<int> needed)
    {
        foreach (var (i, slot) in Slots.Index())
        {
            slot.Active = i < items.Count;
            if (slot.Active) slot.ShowNeed(items[i], owned[i], needed[i]);
        }
        IsShort = needed.Index().Any(need => owned.ElementAtOrDefault(need.Index) < need.Item);
    }

    /// <summary>Makes each shown slot answer a click with its item, in place of what it did before.</summary>
    public void OnSlotClicked(Action<string> clicked)
    {
        foreach (var slot in Slots) slot.Clicked.Replace(() => clicked(slot.Item));
    }
}
