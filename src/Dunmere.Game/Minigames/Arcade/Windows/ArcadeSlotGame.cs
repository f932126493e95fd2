namespace Dunmere.Minigames;

/// <summary>
/// The slot machine's panel: pull the lever for a credit, and the three reels stop one after another on what they pay.
/// A pull is refused without credits, which coins or a video buy back.
/// </summary>
public sealed class ArcadeSlotGame : ArcadePanel
{
    const float SpinSeconds = 1.1f, ReelGapSeconds = 0.35f, WinSeconds = 0.5f, SymbolSize = 150, ReelWidth = 200, ReelHeight = 300;
    const int Laps = 2;

    /// <summary>The reels' symbols, by index.</summary>
    public static readonly string[] slotSprite = ["energy", "coin", "gem", "hourglass", ArcadeToken.Item, "goldkey"];

    SlotMachine machine = new(null);
    readonly SlotReel[] reels;
    readonly Label creditsText = Kit.Text("", Theme.TitleSize).Named("text_credits");
    readonly Label rewardText = Kit.Outlined("", Theme.HugeSize).Named("text_reward");
    readonly Widget rewardGo;
    readonly TileDialog buyPage;
    readonly Button pullLeverButton, purchaseButton;
    int spinning;

    public ArcadeSlotGame() : base(ArcadeSystem.SlotGame, "ui/arcade/slot", 1300)
    {
        Current = this;
        reels = [.. Enumerable.Range(0, SlotMachine.Reels).Select(reel => new SlotReel($"reel_{reel}", slotSprite, SymbolSize, ReelWidth, ReelHeight))];
        // The markers at both ends point out the middle row, the one that pays.
        var window = Row("reels", 24, [
            Kit.Image("arcade_slot_marker", 44),
            .. reels.Select(reel => Kit.Well("", ReelWidth, ReelHeight, reel)),
            Kit.Image("arcade_slot_marker", 44).Set(marker => marker.Scale = new Vector2(-1, 1))]);
        rewardGo = Row("win", 12, Kit.Icon(Currency.Energy, 96), rewardText).Hidden();
        pullLeverButton = Kit.Button("ui/arcade/pull", Tone.Go, PullLeverButton_OnClick, 320).Named("btn_pull");
        purchaseButton = Kit.Button("ui/arcade/more_credits", Tone.Gold, OpenBuyPage, 320).Named("btn_more");
        var timer = Kit.Countdown(out var time);
        time.Add<UITextCounter>().InitDayCounter();
        buyPage = new TileDialog("buy_page", "ui/arcade/more_credits", TileDialog.Words("ui/arcade/more_credits_text"),
            Row(Theme.Gap,
                Kit.PriceButton(Tone.Go, OnBuyTimes).Show(Currency.Coin, SlotMachine.CreditPrice).Named("btn_buy"),
                Kit.Button("ui/arcade/watch", Tone.Info, OnAd, 280).Named("btn_ad")))
            .Closable(CloseBuyPage);
        Window.With(Column(28,
            Kit.Card("machine", 860, 400, window, rewardGo.CentredAt(Anchors.Bottom, 0, -30)),
            Row(24, Kit.Caption("ui/arcade/credits"), creditsText, timer),
            Row(24, pullLeverButton, purchaseButton)));
        AddChild(buyPage);
    }

    public static ArcadeSlotGame? Current { get; private set; }

    public SlotMachine Rules => machine;

    /// <summary>The symbols that stand in the middle of the reels' windows, from left to right.</summary>
    public IEnumerable<int> SymbolsInView => reels.Select(reel => reel.InMiddle);

    public void Init()
    {
        machine = new SlotMachine(ArcadeSaves.Load<UserArcadeSlotData>(ArcadeSaves.Slot));
        for (var reel = 0; reel < reels.Length; reel++) reels[reel].ShowAt(reel);
        Refresh();
    }

    public void OpenPage()
    {
        Active = true;
        buyPage.Active = false;
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = Currency.Energy });
    }

    public override void Save() => ArcadeSaves.Save(ArcadeSaves.Slot, machine.ToSave());

    public override void OnBack()
    {
        if (buyPage.Active) CloseBuyPage();
        else OnClose();
    }

    /// <summary>Back to the hub, which the slot machine has no place in.</summary>
    public override void OnClose()
    {
        base.OnClose();
        ArcadeSystem.Instance.Open();
    }

    public void PullLeverButton_OnClick()
    {
        if (machine.Pull() is not { } symbols)
        {
            Toast.Show("tip/no_credits");
            OpenBuyPage();
            return;
        }
        var payout = SlotMachine.TallyReward(symbols);
        var spot = rewardGo.Centre;
        Inventory.Instance.GainItem(Currency.Energy, spot.X, spot.Y, payout, delay: SpinSeconds + ReelGapSeconds * reels.Length);
        Save();
        Refresh();
        pullLeverButton.Interactable = purchaseButton.Interactable = false;
        spinning = reels.Length;
        for (var reel = 0; reel < reels.Length; reel++) Spin(reel, symbols[reel], payout);
    }

    /// <summary>The reels stop from left to right, each a little later and a lap further than the one before.</summary>
    void Spin(int reel, int symbol, int payout) => reels[reel].Spin(symbol, Laps + reel, SpinSeconds + ReelGapSeconds * reel, () =>
    {
        SoundControl.PlaySFX("sfx_ui_reward_slot");
        if (--spinning == 0) ShowWin(payout);
    });

    void ShowWin(int payout)
    {
        rewardText.Text = $"+{payout}";
        rewardGo.Active = true;
        this.After(WinSeconds, () => rewardGo.Active = false);
        pullLeverButton.Interactable = purchaseButton.Interactable = true;
    }

    void Refresh() => creditsText.Text = $"{machine.credit}/{SlotMachine.maxCredit}";

    public void OpenBuyPage()
    {
        if (machine.CanBuy) buyPage.Active = true;
        else Toast.Show("tip/credits_full");
    }

    void CloseBuyPage() => buyPage.Active = false;

    void OnBuyTimes()
    {
        CloseBuyPage();
        if (UserProfileManager.Instance.SpendCoin(SlotMachine.CreditPrice)) AddCredits(SlotMachine.BoughtCredits);
    }

    /// <summary>Videos for credits count against the same daily allowance as videos for tokens.</summary>
    void OnAd() => ADsController.HandleAdReward(AdsType.TokenArcade, () =>
    {
        CloseBuyPage();
        AddCredits(SlotMachine.BoughtCredits);
    });

    void AddCredits(int credits)
    {
        machine.AddCredits(credits);
        Refresh();
        Save();
    }
}
