/*
 * Draws one place of the stall as a card with three columns, of which one is active at a time.
 * Show and ShowOffer set all three flags and the style, so the same view can turn from the offer
 * into goods when the stall grows. Its buy button sends the index given at construction, so a view
 * must stay at that place in the list.
 */
namespace Dunmere.Orders;

/// <summary>One slot of the stall: goods and their price, a sold sign, or the offer of one more slot.</summary>
public sealed class SlotMarketView : Panel
{
    public const float Width = 270, Height = 300;

    /// <summary>
    /// The column named sold holds goods still for sale; soldOut is the sign for goods already
    /// bought.
    /// </summary>
    readonly Widget sold, soldOut, buyNew;
    readonly ItemSlot product;
    readonly PriceButton btn, buyPrice;

    public SlotMarketView(int index) : base(Theme.Card, $"slot_{index}")
    {
        Size = new Vector2(Width, Height);
        AddChild(sold = Column("sold", 16,
            product = Kit.ItemSlot(150),
            btn = Kit.PriceButton(index == 0 ? Tone.Gem : Tone.Go, () => MarketSystem.Instance.Buy(index), 220)
                .Named("btn_buy")));
        AddChild(soldOut = Column("sold_out", 10, Kit.Tick(110), Kit.Caption("ui/market/sold")).Hidden());
        AddChild(buyNew = Column("buy_new", 14,
            Kit.Image("kit_plus", 110).Set(plus => plus.Tint = Theme.ShadesOf(Tone.Info).Deep),
            Kit.Caption("ui/market/more_room", Theme.SmallSize).Set(label => label.MaxWidth = Width - 40),
            buyPrice = Kit.PriceButton(Tone.Gem, () => MarketSystem.Instance.BuyBox(), 220).Named("btn_buy_box"))
            .Hidden());
    }

    public void ShowOffer(int price)
    {
        Style = Theme.InfoCard;
        (sold.Active, soldOut.Active, buyNew.Active) = (false, false, true);
        buyPrice.Show(Currency.Gem, price);
    }

    public void Show(UserMarketData slot, bool isGemSlot)
    {
        Style = slot.isSold ? Theme.DoneCard : isGemSlot ? Theme.GemCard : Theme.Card;
        (sold.Active, soldOut.Active, buyNew.Active) = (!slot.isSold, slot.isSold, false);
        if (slot.isSold) return;

        product.Show(slot.productName, $"x{slot.productCount}");
        // The price is for the whole lot: 4 pieces at 5 each show as "x4" and 20.
        btn.Show(isGemSlot ? Currency.Gem : Currency.Coin, MarketSystem.TotalPrice(slot));
    }
}
