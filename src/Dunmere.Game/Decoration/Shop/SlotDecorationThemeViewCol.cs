/*
 * Draws one decoration's card and passes its buy button on to DecorationShopSystem.BuyDecor, with
 * the theme and slot that SetData last stored. The list may fill the same card for another
 * decoration, so SetData sets each changing part anew.
 */
namespace Dunmere.Decoration;

/// <summary>The card of a decoration: its beauty, how many the player has bought, and its price.</summary>
public sealed class SlotDecorationThemeViewCol : Widget
{
    readonly Picture imgDecor;
    readonly Label textName, textBarNum, textBeaut;
    readonly Widget objBuy;
    readonly PriceButton objBuyBtn;
    /// <summary>
    /// Null until the first SetData; OnBuyBtn reads it without a check, so a card must be filled
    /// before it can be pressed.
    /// </summary>
    ScrollDecorationData data = null!;

    public SlotDecorationThemeViewCol() : base("decor") =>
        this.Sized(308, 328).With(Kit.Card("slot", 308, 328, Group("scale",
            imgDecor = new Picture(null, "image").Sized(170, 176).At(Anchors.Top, 0, -22),
            Kit.IconText(Currency.Beauty, out textBeaut, Theme.SmallSize).Named("beauty").At(Anchors.TopLeft, 14, -12),
            textBarNum = Kit.Caption("", Theme.TinySize).Named("count").At(Anchors.TopRight, -18, -16),
            objBuy = Kit.Tick(44).At(Anchors.TopRight, -14, -50),
            textName = Kit.Text("", Theme.SmallSize).Set(label => label.MaxWidth = 280).At(Anchors.Bottom, 0, 92),
            objBuyBtn = Kit.PriceButton(Tone.Go, OnBuyBtn).Named("btn_buy").Sized(236, 76)
                .At(Anchors.Bottom, 0, 14)).Stretch()));

    public void SetData(ScrollDecorationData decor)
    {
        data = decor;
        // Decorations of the event theme show neither a count nor a price button, but keep their
        // beauty and their tick.
        var isForSale = decor.themeName != DecorationShopSystem.EventTheme;
        imgDecor.Show(decor.name);
        textName.Text = Texts.Get(GameData.allDecorDict[decor.name].displayName);
        textBarNum.Text = isForSale ? $"{decor.buyNum}/{decor.limit}" : "";
        textBeaut.Text = $"{decor.beautyPoint}";
        // The tick appears with the first piece, not at the limit: at 1 of 3 the card is ticked
        // and its button is not yet grey.
        objBuy.Active = decor.buyNum > 0;
        objBuyBtn.Show(Currency.Coin, decor.cost).Active = isForSale;
        objBuyBtn.Grey = decor.buyNum >= decor.limit;
    }

    void OnBuyBtn() => DecorationShopSystem.Instance.BuyDecor(data.themeName, data.slotID);
}
