/*
 * Draws one chain step and sends its presses on. Init stores the step and sets the look from it
 * and from the slot's position: slot 0 can be claimed or bought, later slots show a lock. The
 * press handlers read the stored step, so Init must run again whenever the step changes.
 */
namespace Dunmere.Shop;

/// <summary>One step of the chain: what it gives, and whether it is free, bought, or still to come.</summary>
public sealed class ViewSlotChainpack : Panel
{
    static readonly Vector2 CellSize = new(340, 490);

    readonly Widget objMainSlot, objArrow, objBtnLock;
    readonly Label textTitle, textNum;
    readonly Picture imgItem;
    readonly PriceButton objBtnClaim;
    /// <summary>
    /// An empty step, so that the press handlers have something to read before the first Init.
    /// </summary>
    ChainPack args = new(0, ChainPack.None, "", 0);

    public ViewSlotChainpack() : base(null, "slot")
    {
        Size = CellSize;
        this.With(
            objMainSlot = Kit.Card("main", CellSize.X, CellSize.Y,
                Column(8,
                    textTitle = Kit.Text("", Theme.ButtonSize).Named("title"),
                    new Button("btn_info", OnChestInfo) { Squashes = false }.Sized(190).With(imgItem = Kit.Image(null, 180)),
                    textNum = Kit.Text("", Theme.HugeSize).Named("num"),
                    objBtnClaim = Kit.PriceButton(Tone.Go, OnPurchase, 270).Named("btn_claim"),
                    objBtnLock = Kit.Lock(72).Named("btn_lock")).At(Anchors.Centre, 0, 0)),
            objArrow = Kit.Image("kit_arrow", 56).Named("arrow").CentredAt(Anchors.Left, -20, 0));
    }

    public void Init(int indexSlot, ChainPack step)
    {
        args = step;
        // The tag ChainPack.None means there is no step here, as past the chain's end: card and
        // arrow are hidden, and the rest is skipped.
        objMainSlot.Active = step.priceTag != ChainPack.None;
        objArrow.Active = indexSlot > 0 && objMainSlot.Active;
        if (!objMainSlot.Active) return;

        var isCurrent = indexSlot == 0;
        // The inner card carries the style, not this panel. Being current outranks being paid: a
        // paid step looks selected in slot 0 and gets the gem card in slot 1.
        Style = null;
        ((Panel)objMainSlot).Style = isCurrent ? Theme.SelectedCard : step.isPay ? Theme.GemCard : Theme.Card;
        (objBtnClaim.Active, objBtnLock.Active) = (isCurrent, !isCurrent);
        textTitle.Text = Texts.Format("dynamic/tier_x", step.tier);
        if (step.isPay) objBtnClaim.Show(null, StoreManager.Instance.PriceText(step.priceTag));
        else objBtnClaim.Show(null, Texts.Get("ui/info/free"));

        // For a chest, rewardTarget is a key that allChest must hold; otherwise it names the item
        // whose icon is shown. A chest has no single amount, so its number stays blank and
        // OnChestInfo shows the contents.
        if (step.isChest) imgItem.ShowIcon(GameData.allChest[step.rewardTarget].iconImage);
        else imgItem.ShowIcon(step.rewardTarget);
        textNum.Text = step.isChest ? "" : $"{step.rewardNum}";
    }

    void OnPurchase()
    {
        if (args.isPay) ChainPackSystem.Instance.OnPurchase(args);
        else ChainPackSystem.Instance.OnClaim(args);
    }

    void OnChestInfo()
    {
        if (args.isChest) TooltipsManager.Instance.OnTooltipsPointerDown(GameData.allChest[args.rewardTarget].rewardArgs, imgItem);
    }
}
