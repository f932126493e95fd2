/*
 * Shared course of the trigger packs. A subclass supplies Kind and Level, which select the
 * product, and builds its window with Offer, which creates the labels that SetData fills. After a
 * successful purchase DonePurchase counts it, grants the reward, logs it, calls Succeeded and
 * closes.
 */
namespace Dunmere.Shop;

/// <summary>A trigger pack: the amount drawn in digit sprites, its bonus and the store's price.</summary>
public abstract class PopupPromoTrigger : PopupBase
{
    protected Label textReward = null!, textBonusRate = null!;
    protected PriceButton textPrice = null!;
    protected Bank? product;

    public override bool isContainIAPorADs => true;

    /// <summary>
    /// Computed from the save whenever it is read, so Count can change its value.
    /// </summary>
    protected abstract int Level { get; }
    protected abstract string Kind { get; }

    public override void SetData(PopupArgs args)
    {
        base.SetData(args);
        product = PromoSystem.GetProduct(Kind, Level);
        if (product == null)
        {
            // With product null the purchase button does nothing, as OnPurchase tests it.
            Log.Error("There is no trigger pack {Product}", Kind + Level);
            return;
        }

        LogManager.Instance.OnLogPromoTriggerPackDisplay(product.productID);
        textReward.Text = Utility.GetRichTextColor(null, product.itemValueArray[0]);
        textBonusRate.Text = product.bonusRate;
        textPrice.Show(null, StoreManager.Instance.PriceText(product.productID));
    }

    protected StackPanel Offer(string titleKey, string textKey, Node picture, Action onClose)
    {
        var window = Kit.Window("main", 760, out var title, out var close,
            Group("", Rays.Turning(420), picture).Sized(420, 300),
            Row(16, textReward = Kit.Text("", Theme.HugeSize).Named("reward"),
                Kit.BonusTag(out textBonusRate, 170)),
            Kit.Caption(textKey).Sized(640, 0),
            textPrice = Kit.PriceButton(Tone.Go, OnPurchase, 320).Named("btn_purchase"));
        title.Text = Texts.Get(titleKey);
        // The caller chooses the action, so a close button can do more than OnClose, as the energy
        // pack's does.
        close.Clicked.Bind(onClose);
        return window;
    }

    void OnPurchase()
    {
        // The callback keeps the row that was sold. Looking it up again after Count could find the
        // next level's pack.
        if (product is { } bought) StoreManager.Instance.Buy(bought.productID, () => DonePurchase(bought));
    }

    void DonePurchase(Bank bought)
    {
        Count();
        RewardSystem.Instance.GetReward(new Reward(bought.rewardArgs.Split('&')));
        LogManager.Instance.OnLogPromoTriggerPackPurchase(bought.productID);
        Succeeded(bought);
        OnClose();
    }

    /// <summary>Moves the day's count on, before the flag of a first purchase is set.</summary>
    protected abstract void Count();

    /// <summary>
    /// Runs after the reward and before the popup closes; the energy pack uses it to call back and
    /// leave the daily list.
    /// </summary>
    protected virtual void Succeeded(Bank bought) { }
}
