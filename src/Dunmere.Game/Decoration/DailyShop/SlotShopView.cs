/*
 * Shows one decoration as a card that can be filled again and again. The constructor lays out
 * empty labels and pictures once, and SetData writes a piece into them at each refresh of the
 * shop. A click runs the action that SetData was last given.
 */
namespace Dunmere.Decoration;

/// <summary>One of the daily shop's decorations: its beauty, its price, and how many are left today.</summary>
public sealed class SlotShopView : Button
{
    const float Width = 252, Height = 400;

    readonly Picture image;
    readonly Label textName, textBeauty, textPrice, textCount;
    readonly Widget price, mask;

    public SlotShopView() : base("slot_shop") =>
        this.Sized(Width, Height).Styled(Theme.Card).Sounding().With(
            image = Kit.Image(null, 180).At(Anchors.Top, 0, -56),
            Kit.IconText(Currency.Beauty, out textBeauty, Theme.SmallSize).Named("beauty").At(Anchors.TopLeft, 14, -12),
            textCount = Kit.Caption("", Theme.TinySize).Named("text_count").At(Anchors.TopRight, -18, -16),
            textName = Kit.Text("", Theme.SmallSize).Set(label => label.MaxWidth = Width - 28).At(Anchors.Bottom, 0, 108),
            price = Kit.IconText(null, out textPrice).Named("price").Styled(Theme.Well).Sized(Width - 40, 76)
                .At(Anchors.Bottom, 0, 20),
            mask = Kit.Well("mask", Width - 24, 72, Kit.Caption("ui/shop/sold_out")).At(Anchors.Top, 0, -110));

    public void SetData(string decorName, Amount cost, int beauty, int left, Action onBuy)
    {
        // The picture is found by the name it has inside the price widget, so that name must stay
        // "image".
        var currency = price.Require<Picture>("image");
        // The name comes from the text of the decoration's costType, while icons are asked for in
        // lower case: "Coin" becomes "coin".
        currency.ShowIcon(cost.Name.ToLowerInvariant());
        image.Show(decorName);
        textName.Text = Texts.Get(GameData.allDecorDict[decorName].displayName);
        (textBeauty.Text, textPrice.Text) = ($"{beauty}", $"{cost.Count}");
        textCount.Text = Texts.Format("ui/shop/left", left);
        (currency.Active, mask.Active, image.Grey) = (left > 0, left <= 0, left <= 0);
        // Replaces the last handler, because the same card is filled at each refresh and added
        // handlers would make one click buy several times.
        Clicked.Replace(onBuy);
    }
}
