/*
 * Builds its slots, arrow, prize and buttons once and afterwards only refills them. Show reads the
 * owned counts from Inventory, so it has to run again when they change, which
 * InventoryCollectionModule brings about by refreshing its list. The exchange itself is the
 * caller's callback; the row only decides whether its button can be seen.
 */
namespace Dunmere.Ui;

/// <summary>A set of collection items, with the button that exchanges it once it is complete.</summary>
public sealed class CollectionRow : Panel
{
    public static readonly Vector2 CellSize = new(1436, 264);

    readonly ItemSlot[] slots = [.. Enumerable.Range(0, InventoryCollectionModule.SetSize).Select(_ => Kit.ItemSlot(180))];
    readonly TextButton btnClaim, btnReceive;
    readonly Label hint;

    public CollectionRow() : base(Theme.Card)
    {
        Size = CellSize;
        foreach (var slot in slots) slot.With(Kit.Tick(52).CentredAt(Anchors.TopRight, -22, -22));
        btnClaim = Kit.Button("msg/claim", Tone.Go, width: 260).Named("btn_claim");
        hint = Kit.Caption("ui/inventory/collection_hint", Theme.SmallSize).Sized(280, Theme.ButtonHeight);
        var prize = Kit.IconText(Currency.Gem, out var gems, Theme.TitleSize);
        gems.Text = $"{InventoryCollectionModule.RewardGemNum}";
        AddChild(Row(20, [.. slots, Kit.Image("kit_arrow", 56), Column(16, prize, btnClaim, hint).Sized(290, 0)]));
        btnReceive = AddChild(Kit.SmallButton("ui/inventory/debug_receive", Tone.Info, width: 110).Named("btn_receive"))
            .At(Anchors.TopRight, -12, -12);
    }

    /// <param name="receive">Null hides the developers' button.</param>
    public void Show(IReadOnlyList<Item> set, Action exchange, Action? receive)
    {
        var isComplete = true;
        // Zip stops at the shorter side, so a set under five would leave the last slots as they
        // were; Sets() passes on full sets only.
        foreach (var (slot, item) in slots.Zip(set))
        {
            var count = Inventory.Instance.GetItemNum(item.name);
            slot.Show(item.name, $"{count}/1").Image.Tint = count > 0 ? Theme.White : Theme.Silhouette;
            slot.Require<Picture>("tick").Active = count > 0;
            // One missing item settles it: with counts of 2, 0, 4, 1, 1 this turns false at the
            // second slot, and later slots cannot turn it back.
            isComplete &= count > 0;
        }
        (btnClaim.Active, hint.Active) = (isComplete, !isComplete);
        // Replaced, not added, or a reused row would still exchange the set it showed before.
        btnClaim.Clicked.Replace(exchange);
        btnReceive.ShownIf(receive != null).Clicked.Replace(() => receive?.Invoke());
    }
}
