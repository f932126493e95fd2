/*
 * Shows one Bank row in a cell that the recycling list may fill again with another. Init therefore
 * sets each part that depends on the row, in both directions: contents first, then price, then the
 * purchase limit. The button hands the current row to BankSystem.OnPurchase, and later changes of
 * the count need only the limit step.
 */
namespace Dunmere.Shop;

/// <summary>One offer of the bank: its picture and contents, what is left of its limit, and its price.</summary>
public sealed class SlotBankView : Panel
{
    public static readonly Vector2 CellSize = new(330, 500);

    /// <summary>The medal hangs over the card's corner, within the list's margin; a title beside it keeps clear.</summary>
    const float MedalSize = 64, MedalReach = 48, TitleMargin = 20;

    readonly Label textTitle, textValue, textLimit, textBonus;
    readonly Picture picture, imgCurrentType;
    readonly Widget objBonus, objBanner, objSoldout, objValue;
    readonly RewardStrip containerPack;
    readonly PriceButton btnPurchase;

    /// <summary>
    /// An empty row stands here until Init. The button reads this field when clicked, so it follows
    /// whichever row the cell shows by then.
    /// </summary>
    Bank data = new();

    public SlotBankView() : base(Theme.Card, "slot")
    {
        Size = CellSize;
        this.With(Column("main", 10,
                textTitle = Kit.Text("", Theme.ButtonSize).Named("title").Set(label => label.MaxWidth = CellSize.X - 2 * TitleMargin),
                picture = Kit.Image(null, 170).Named("picture"),
                containerPack = Kit.RewardStrip(68, 4).Named("pack"),
                objValue = Kit.IconText(null, out textValue, Theme.ButtonSize).Named("value"),
                textLimit = Kit.Caption("", Theme.SmallSize).Named("limit"),
                btnPurchase = Kit.PriceButton(Tone.Go, () => BankSystem.Instance.OnPurchase(data), 270).Named("btn_purchase"))
            .At(Anchors.Centre, 0, 0),
            objBanner = Kit.Image("bank_banner", MedalSize).Named("banner")
                .CentredAt(Anchors.TopLeft, MedalReach - MedalSize / 2, MedalSize / 2 - MedalReach),
            objBonus = Kit.BonusTag(out textBonus, 180).Named("bonus").CentredAt(Anchors.TopRight, -50, -6),
            objSoldout = Kit.Outlined(Texts.Get("ui/bank/sold_out"), Theme.TitleSize, Tone.Danger).Named("soldout")
                .CentredAt(Anchors.Centre, 0, -20));
        // Relies on the icon being the first child of the icon-and-text widget; another order
        // would break the cast or pick the wrong child.
        imgCurrentType = (Picture)objValue.Children[0];
    }

    public void Init(int index, Bank bank)
    {
        data = bank;
        Name = bank.name;
        textTitle.Text = bank.displayName == "" ? "" : Texts.Get(bank.displayName);
        objBonus.Active = bank.bonus > 0;
        textBonus.Text = $"+{bank.bonus}";
        objBanner.Active = bank.bankType is BankType.Daily or BankType.OneTimePack or BankType.Free;
        // Room is kept on both sides: with the medal the title gets 330 - 96 = 234, without it 330
        // - 40 = 290.
        textTitle.MaxWidth = CellSize.X - 2 * (objBanner.Active ? MedalReach : TitleMargin);
        ShowContents(bank);
        ShowPrice(bank);
        // Must come after ShowContents, which sets the pack strip's visibility that this step may
        // only take away.
        RefreshPurchaseLimit();
    }

    public void RefreshView(Bank bank)
    {
        data.purchaseCount = bank.purchaseCount;
        RefreshPurchaseLimit();
    }

    void ShowContents(Bank bank)
    {
        // A pack lists all its items in the strip; any other offer shows just its first item and
        // amount, so those arrays must not be empty.
        var isPack = bank.bankType == BankType.OneTimePack;
        Style = isPack ? Theme.GemCard : Theme.Card;
        if (isPack) picture.Show(bank.icon);
        else picture.ShowIcon(bank.icon);
        containerPack.Active = isPack;
        objValue.Active = !isPack;
        if (isPack) containerPack.Show(bank.itemNameArray.Zip(bank.itemValueArray, (name, count) => new Amount(name, count)));
        else
        {
            imgCurrentType.ShowIcon(bank.itemNameArray[0]);
            textValue.Text = $"{bank.itemValueArray[0]}";
        }
    }

    void ShowPrice(Bank bank)
    {
        // Free means a cost of zero or less in a currency other than money, or the subscription
        // row for a user who already subscribes. A money row with cost 0 still shows its price
        // text.
        var isFree = bank.costType != CurrencyType.Money && bank.cost <= 0
            || bank.bankType == BankType.VIP && bank.productID == "sub_vip" && GameData.userBank.isSubVIP;
        if (isFree) btnPurchase.Show(null, Texts.Get("ui/info/free"));
        else if (bank.costType == CurrencyType.Money) btnPurchase.Show(null, bank.price);
        else btnPurchase.Show($"{bank.costType}".ToLowerInvariant(), bank.price);
        // The subscription row stands out in the gem tone only while it is still to be bought.
        btnPurchase.Tone = bank.bankType == BankType.VIP && !isFree && bank.productID == "sub_vip" ? Tone.Gem : Tone.Go;
    }

    void RefreshPurchaseLimit()
    {
        // A limit of -1 means no limit. With a limit of 3, one purchase leaves "2" in the text,
        // and the third marks the offer as sold out and removes the button.
        var isSoldOut = data.limit != -1 && data.purchaseCount >= data.limit;
        textLimit.Text = Texts.Format("dynamic/item_left", data.limit - data.purchaseCount);
        textLimit.Active = data.limit != -1 && !isSoldOut;
        objSoldout.Active = isSoldOut;
        btnPurchase.Active = !isSoldOut;
        // Only ever switches the strip off, so it stays hidden on offers that are not packs.
        containerPack.Active &= !isSoldOut;
        picture.Tint = isSoldOut ? Theme.Silhouette : Theme.White;
    }
}
