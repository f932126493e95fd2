/*
 * Builds one event pack's card once, then redraws it from a ScrollPackData. SetData stores the
 * pack and plays a pop-in, RefreshData stores it without one, and both end in RefreshView, which
 * fills the widgets. The purchase button reads the same stored pack when pressed, so it buys
 * whatever was shown last.
 */
namespace Dunmere.Shop;

/// <summary>One event pack: its picture, the purchases left this event, and the store's price.</summary>
public sealed class SlotPackView : Panel
{
    readonly Picture imagePicture;
    readonly Label textLimit;
    readonly PriceButton btnPurchase;
    readonly Widget objSoldout, main;
    readonly RewardStrip contents;
    ScrollPackData data = new();

    public SlotPackView() : base(null, "slot")
    {
        Size = new Vector2(520, 520);
        this.With(main = Kit.Card("main", 520, 520,
            Column(16,
                imagePicture = Kit.Image(null, 200).Named("picture"),
                contents = Kit.RewardStrip(84, 4),
                textLimit = Kit.Caption("", Theme.ButtonSize).Named("limit"),
                btnPurchase = Kit.PriceButton(Tone.Go, () => PackSystem.Instance.OnPurchase(data.packName), 300)
                    .Named("btn_purchase")).At(Anchors.Centre, 0, 0),
            objSoldout = Kit.Outlined(Texts.Get("ui/bank/sold_out"), Theme.TitleSize, Tone.Danger).Named("soldout")
                .CentredAt(Anchors.Centre, 0, 40)));
    }

    public void SetData(ScrollPackData pack)
    {
        data = pack;
        // Stops a pop-in that is still running, so that two tweens do not drive Scale at once.
        main.KillTweens();
        main.Scale = Vector2.Zero;
        main.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        RefreshView();
    }

    public void RefreshData(ScrollPackData pack)
    {
        data = pack;
        RefreshView();
    }

    void RefreshView()
    {
        // A pack that UIPack has just made has a count of 0, so it draws as sold out until
        // RefreshData brings the real count.
        var isSoldOut = data.availableCount <= 0;
        objSoldout.Active = isSoldOut;
        btnPurchase.Show(null, StoreManager.Instance.PriceText(data.productID));
        textLimit.Text = Texts.Format("dynamic/item_left", data.availableCount);
        imagePicture.Show(data.picture);
        // Rewards are found by pack name, and an unknown name leaves the strip empty. Zip stops at
        // the shorter array, so an item without a count is not shown.
        var row = PackSystem.Instance.listPack.FirstOrDefault(pack => pack.name == data.packName);
        contents.Show(row?.itemNameArray.Zip(row.itemValueArray, (name, count) => new Amount(name, count)) ?? []);
        imagePicture.Tint = isSoldOut ? Theme.Silhouette : Theme.White;
    }
}
