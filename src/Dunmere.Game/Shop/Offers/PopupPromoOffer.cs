namespace Dunmere.Shop;

/// <summary>A popup that sells one offer through the store, and on success grants it, calls back and closes.</summary>
public abstract class PopupPromoOffer : PopupBase
{
    protected PriceButton textPrice = null!;

    public override bool isContainIAPorADs => true;

    /// <summary>The store's product, or "" when there is none to sell.</summary>
    protected abstract string ProductID { get; }

    public override void SetData(PopupArgs args)
    {
        base.SetData(args);
        if (ProductID != "") textPrice.Show(null, StoreManager.Instance.PriceText(ProductID));
        else textPrice.Active = false;
    }

    public override void OnClose()
    {
        base.OnClose();
        if (!UI.Instance.CheckIsContainActivePage()) UI.Instance.OffBlur();
    }

    protected PriceButton BuyButton() => textPrice = Kit.PriceButton(Tone.Go, OnPurchase, 320).Named("btn_purchase");

    protected virtual void OnPurchase()
    {
        if (ProductID != "") StoreManager.Instance.Buy(ProductID, Succeed);
    }

    protected void Succeed()
    {
        DonePurchase();
        callback?.Invoke();
        OnClose();
    }

    protected abstract void DonePurchase();

    /// <summary>The benefits, each a button that explains itself.</summary>
    protected static StackPanel Benefits(params string[] icons) => Row("benefits", 18,
        icons.Select((icon, index) => (Node)new Button($"slot_{index + 1}", null).Sized(120).With(Kit.Image(icon, 100))
            .Set(slot => slot.Clicked.Bind(() => TooltipsManager.Instance.OnTooltipTextPointerDown(
                Texts.Get($"ui/promo/sub/sub_tip_{index + 1}"), slot)))));
}
