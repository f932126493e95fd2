/*
 * Draws the booster tray and hands its taps to BoosterSystem, keeping no booster state of its own.
 * BoosterSystem raises OpenBoosterUI, RefreshBoosterUI and CloseBoosterUI, and the page opens,
 * redraws or closes in answer. Layout creates the labels that Refresh writes to, so it has to run
 * before the first refresh arrives.
 */
namespace Dunmere.Shop;

/// <summary>The page "booster": a tray over the map with the bombs held, a bomb for a video, and the bomb pack.</summary>
public sealed class UIBooster : UIBase
{
    Label textBombNum = null!, textPackNum = null!, textBonus = null!;
    PriceButton textPrice = null!;
    Widget objPack = null!;

    public override UIPageType type => UIPageType.Overlay;

    /// <summary>
    /// Closing goes through the system because CloseUI also clears isBoosterState and the selected
    /// source; hiding just the page would leave the map in booster mode.
    /// </summary>
    public override void CloseActivePage() => BoosterSystem.Instance.CloseUI();

    protected override Node Layout() => Group("main",
        Kit.Outlined(Texts.Get("ui/booster/hint"), Theme.TitleSize).Named("hint").CentredAt(Anchors.Top, 0, -150),
        Row("tray", 28,
                Row("bombs", 10, Kit.Icon(BoosterSystem.Bomb, 110), textBombNum = Kit.Text("", Theme.HugeSize).Named("num")),
                Kit.Button("ui/booster/video", Tone.Gem, BoosterSystem.Instance.OnBombAD, 280).Named("btn_video"),
                objPack = Row("pack", 14,
                    Kit.Icon(BoosterSystem.Bomb, 80), textPackNum = Kit.Text("", Theme.ButtonSize).Named("num"),
                    Kit.BonusTag(out textBonus, 170),
                    textPrice = Kit.PriceButton(Tone.Go, BoosterSystem.Instance.OnPurchasePack, 240).Named("btn_purchase")),
                btnClose = Kit.CloseButton())
            .Styled(Theme.Window).Padded(new Insets(40, 24, 40, 24)).CentredAt(Anchors.Bottom, 0, 120))
        .Stretch();

    protected override void Subscribe()
    {
        ListenAsPage<BoosterArgs>(EventName.OpenBoosterUI, args => OpenUI(args.functionCloseUI), EventName.RefreshBoosterUI, Refresh, EventName.CloseBoosterUI);
    }

    void Refresh(BoosterArgs args)
    {
        textBombNum.Text = $"{args.bombNum}";
        // Without an offer the args carry "x0", "-" and an empty bonus, which are still written
        // below but sit in the hidden row.
        objPack.Active = args.isShowPromoBomb;
        textPackNum.Text = $"x{args.promoBombProductNum}";
        textPrice.Show(null, args.productPrice);
        textBonus.Text = args.bonusRate;
    }
}
