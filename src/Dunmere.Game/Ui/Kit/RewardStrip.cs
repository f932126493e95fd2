namespace Dunmere.Ui;

/// <summary>A centred row of item slots, one for each amount, which wraps when it is long.</summary>
public sealed class RewardStrip : GridPanel
{
    readonly float slotSize;

    public RewardStrip(float slotSize, int columns) : base(columns, gap: 16, "rewards")
    {
        this.slotSize = slotSize;
        CentresLastRow = true;
    }

    public IEnumerable<ItemSlot> Slots => Children.OfType<ItemSlot>();

    public RewardStrip Show(IEnumerable<Amount> amounts)
    {
        DestroyChildren();
        foreach (var (item, count) in amounts) AddChild(Kit.ItemSlot(slotSize).Show(item, count));
        return this;
    }
}
