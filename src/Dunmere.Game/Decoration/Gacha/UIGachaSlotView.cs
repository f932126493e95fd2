/*
 * Shows one kind of box in the gacha window and passes clicks on to GachaSystem. The selection
 * comes back by event to UIGacha, which sets IsSelected on each slot. Count is read from the
 * inventory at each use, but the label changes only in Refresh.
 */
namespace Dunmere.Decoration;

/// <summary>A kind of box to select, with the number held.</summary>
public sealed class UIGachaSlotView : Button
{
    public readonly int slotID;
    public readonly string gachaBoxName;

    readonly Picture icon;
    readonly Label textCount;
    readonly Picture mark = Kit.Tick().CentredAt(Anchors.TopRight, -26, -26).Hidden();

    public UIGachaSlotView(int slotID, string gachaBoxName) : base(gachaBoxName)
    {
        (this.slotID, this.gachaBoxName) = (slotID, gachaBoxName);
        // Does not mark itself, as the slot selected before must lose its mark too.
        Clicked.Bind(() => GachaSystem.Instance.OnSelect(slotID, gachaBoxName));
        this.Sized(286, 318).Styled(Theme.Card).Sounding().With(mark, Column(6,
            icon = Kit.Icon(gachaBoxName, 160),
            Kit.Text(Texts.Get(GameData.GetItem(gachaBoxName).displayName)).Named("title").Set(title => title.MaxWidth = 250),
            Kit.Well("count", 140, 56, textCount = Kit.Text())));
    }

    public int Count => Inventory.Instance.GetItemNum(gachaBoxName);

    /// <summary>
    /// The tick's visibility is the state itself, so no second flag can disagree with it.
    /// </summary>
    public bool IsSelected
    {
        get => mark.Active;
        set => (mark.Active, Style) = (value, value ? Theme.SelectedCard : Theme.Card);
    }

    public void Refresh()
    {
        textCount.Text = $"{Count}";
        icon.Alpha = Count > 0 ? 1 : 0.45f;
    }
}
