namespace Dunmere.Ui;

/// <summary>Sells goods for gems: either a pack at a fixed price, or whatever an action still lacks.</summary>
public sealed class MsgPurchaseItem : MsgBase<MsgPurchaseItemUIArgs>
{
    RewardStrip container = null!;
    PriceButton price = null!;
    Label caption = null!;
    Amount[] goods = [];
    int totalGemCost;

    public override void OnConfirm()
    {
        if (!UserProfileManager.Instance.SpendGem(totalGemCost, data.usercase, data.traget)) return;

        // What the player held of a short item goes into the action together with the part paid in gems.
        if (data.isPurchaseMissingItems) Inventory.Instance.EmptyItems([.. goods.Select(amount => amount.Name)]);
        base.OnConfirm();
    }

    protected override Node Layout() =>
        Offer("msg/purchase_item/title", caption = Paragraph(), container = Kit.RewardStrip(160, columns: 4),
            price = ConfirmPrice());

    protected override void Fill()
    {
        goods = [.. data.itemArgs.Select(Amount.Parse)];
        if (data.isPurchaseMissingItems)
        {
            goods = [.. goods.Select(Shortfall).Where(missing => missing.Count > 0)];
            title.Text = Texts.Get("msg/purchase_item/title_missing");
        }

        totalGemCost = data.gemCost > 0 ? data.gemCost : Utility.GetItemTotalGemValue(goods);
        caption.Text = Texts.Get(data.isPurchaseMissingItems ? "msg/purchase_item/text_missing" : "msg/purchase_item/text");
        container.Show(goods);
        price.Show(Currency.Gem, totalGemCost);
    }

    static Amount Shortfall(Amount needed) => needed with { Count = needed.Count - Inventory.Instance.GetItemNum(needed.Name) };
}
