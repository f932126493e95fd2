/*
 * Shows one piggy bank, chosen by the type in the arguments of the open event. Opening only stores
 * those arguments and shows the page; the picture, reward, fill and price are drawn by the refresh
 * event. Buying and discarding pass the stored type to PiggyBankSystem, which does the work.
 */
namespace Dunmere.Shop;

/// <summary>The page "promo/piggy": one piggy bank, how full it is, what breaking it gives, and its price.</summary>
public sealed class UIPiggyBank : UIBase
{
    Label textTier = null!, textReward = null!, textBonus = null!;
    Picture imagePiggy = null!, imgReward = null!, objFX = null!;
    ProgressBar imgFill = null!;
    PriceButton btnPurchase = null!;
    Widget objBonus = null!;
    PiggyBankArgs args = new();

    public override void CloseActivePage() => PiggyBankSystem.Instance.Close();

    protected override Node Layout()
    {
        var window = Kit.Window("main", 820, out var title, out btnClose,
            Group("piggy", objFX = Rays.Turning(460).Hidden(), imagePiggy = Kit.Image(null, 300).Named("picture")).Sized(460, 320),
            textTier = Kit.Text("", Theme.ButtonSize).Named("tier"),
            imgFill = Kit.ProgressBar(560, 52, Tone.Accent).Named("fill"),
            Row("reward", 16, imgReward = Kit.Icon(null, 90), textReward = Kit.Text("", Theme.HugeSize),
                objBonus = Kit.BonusTag(out textBonus, 170)),
            Kit.Caption("ui/piggy/hint", Theme.SmallSize).Sized(700, 0),
            Row(24,
                Kit.IconButton("order_trash", Tone.Danger, OnKill, Theme.ButtonHeight).Named("btn_trash"),
                btnPurchase = Kit.PriceButton(Tone.Go, OnPurchase, 320).Named("btn_purchase")));
        title.Text = Texts.Get("ui/piggy/title");
        return window;
    }

    protected override void Subscribe()
    {
        ListenAsPage<PiggyBankArgs>(EventName.OpenPiggyUI, OpenUI, EventName.RefreshPiggyUI, RefreshUI, EventName.ClosePiggyUI);
    }

    void OpenUI(PiggyBankArgs opened)
    {
        args = opened;
        OpenUI(opened.functionCloseUI);
    }

    void RefreshUI(PiggyBankArgs refreshed)
    {
        // Refreshes for another type, or while the page is hidden, are dropped, so one bank's
        // numbers do not appear on another's page. The stored args stay those of the opening.
        if (!Node.Active || refreshed.type != args.type) return;

        imagePiggy.Show(refreshed.picture);
        imgReward.ShowIcon(refreshed.rewardName);
        textReward.Text = refreshed.rewardNun;
        (objBonus.Active, textBonus.Text) = (refreshed.bonus != "", refreshed.bonus);
        textTier.Text = Texts.Format("dynamic/tier_x", refreshed.tier);
        // The bar stops at full: a fillAmount of 1.2 draws as 1, while the label below it prints
        // fillNum and maxNum uncapped.
        imgFill.Fill = Math.Min(refreshed.fillAmount, 1);
        imgFill.Label.Text = $"{refreshed.fillNum}/{refreshed.maxNum}  {refreshed.FillText}";
        // Being full changes only the look here, the button's tone and the turning rays.
        // OnPurchase passes the type on whatever the fill.
        btnPurchase.Show(null, refreshed.price).Tone = refreshed.isFull ? Tone.Go : Tone.Plain;
        objFX.Active = refreshed.isFull;
    }

    void OnPurchase() => PiggyBankSystem.Instance.OnPurchase(args.type);

    /// <summary>
    /// The bin only raises a warning; the bank is discarded when that message runs OnTrash.
    /// </summary>
    void OnKill() => MessageManager.Instance.OnWarning(Texts.Get("ui/piggy/discard"), OnTrash);

    void OnTrash() => PiggyBankSystem.Instance.Discard(args.type);
}
