/*
 * Stacks an icon over a count, both refilled by Show for whichever entry the list assigns, and
 * hands clicks on to Inventory.
 */
namespace Dunmere.Ui;

/// <summary>An item of the inventory with its count, or its silhouette while it has yet to be found.</summary>
public sealed class InventoryCell : Button
{
    public static readonly Vector2 CellSize = new(132, 152);

    readonly Picture imageItem;
    readonly Label textNum;

    public InventoryCell()
    {
        Size = CellSize;
        this.Sounding().With(Column(0, imageItem = Kit.Icon(null, 96), textNum = Kit.Text("", Theme.SmallSize)));
        textNum.MaxWidth = CellSize.X - 20;
    }

    public void Show(int slotID, Amount entry, bool isSelected)
    {
        var isFound = entry.Count != Inventory.NotFound;
        Name = entry.Name;
        // Selection outranks the found state here only: a selected item that is not found gets the
        // selected card, yet keeps its silhouette and "?".
        Style = isSelected ? Theme.SelectedCard : isFound ? Theme.Card : Theme.Well;
        imageItem.ShowIcon(entry.Name);
        imageItem.Tint = isFound ? Theme.White : Theme.Silhouette;
        textNum.Text = isFound ? $"{entry.Count}" : "?";
        // Replaced at each Show, since the closure holds the slot and name of one entry.
        Clicked.Replace(() => Inventory.Instance.OnSlot(slotID, entry.Name));
    }
}
