/*
 * Shows one decoration in a window that stays hidden until Init fills it and makes it active. Init
 * keeps the theme and slot it was given, and OnBuy hands the same pair to
 * DecorationShopSystem.BuyDecor, which checks the limit and the coins.
 */
namespace Dunmere.Decoration;

/// <summary>A closer look at one decoration of the shop. Both of its buttons buy one piece, whatever the slider says.</summary>
public sealed class UIDecorationInfo : Widget
{
    readonly Picture image;
    readonly Label textName, textIntroduce, textBuyNum;
    readonly Slider sliderBuyNum;
    readonly PriceButton btnBuy;
    DecorationInfoArgs data = new();

    public UIDecorationInfo() : base("info")
    {
        var window = Kit.Window("window", 820, out textName, out var btnClose,
            image = Kit.Image(null, 260),
            textIntroduce = Kit.Caption().Sized(700, 0),
            Row(48, sliderBuyNum = Kit.Slider(480), textBuyNum = Kit.Text().Sized(64, 64)),
            Row(Theme.Gap,
                btnBuy = Kit.PriceButton(Tone.Go, OnBuy).Named("btn_buy"),
                Kit.Button("ui/shop/buy_more", Tone.Info, OnBuy).Named("btn_buy_more")));
        sliderBuyNum.Changed += _ => ShowBuyNum();
        btnClose.Clicked.Bind(Close);
        this.Stretch().Hidden().With(Kit.Backdrop(Close), window);
    }

    public void Init(DecorationInfoArgs data)
    {
        this.data = data;
        var decor = GameData.allDecor[data.themeName][data.slotID];
        // The pieces that can still be bought: with a limit of 5 and 2 bought, 3 are left and the
        // slider runs from 1 to 3.
        var left = decor.limit - GameData.userDecorationShop.GetDecorBuyNum(data.themeName, data.slotID);
        image.Show(decor.name);
        textName.Text = Texts.Get(decor.displayName);
        textIntroduce.Text = Texts.Format("ui/shop/about", decor.beautyPoint, left);
        btnBuy.Show(Currency.Coin, decor.cost);
        sliderBuyNum.SetRange(1, left);
        // Changed covers later moves of the slider; this call writes the number for the decoration
        // just opened.
        ShowBuyNum();
        Active = true;
    }

    void ShowBuyNum() => textBuyNum.Text = $"{sliderBuyNum.Value}";

    void OnBuy() => DecorationShopSystem.Instance.BuyDecor(data.themeName, data.slotID);

    /// <summary>
    /// Only hides the panel, so the shop page stays open and Init can show the panel again.
    /// </summary>
    void Close() => Active = false;
}
