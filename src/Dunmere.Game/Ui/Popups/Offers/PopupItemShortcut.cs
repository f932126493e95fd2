/*
 * Runs the shared life of a tool popup: Layout builds the free card and the cards a subclass lists
 * in Offers, then SetData picks the free button that fits the claim state. The claim flag and the
 * counter live outside the popup and are reached by reference, so they outlast it.
 */
namespace Dunmere.Ui;

/// <summary>Offers one kind of tool: a free portion that comes back after a cool-down, and other ways to get more.</summary>
public abstract class PopupItemShortcut(Amount free, string timeRecord, int cooldownSeconds) : PopupBase
{
    const float ButtonWidth = 250;

    Widget btnFree = null!, btnFreeOff = null!;
    UITextCounter textCounter = null!;

    protected abstract ref bool IsClaimed { get; }

    protected abstract ref int Cooldown { get; }

    /// <summary>The cards beside the free one.</summary>
    protected abstract IEnumerable<Widget> Offers { get; }

    public override void SetData(PopupArgs args)
    {
        base.SetData(args);
        Refresh();
    }

    public override void OnClose()
    {
        // The caller is told first, before the popup is discarded.
        callback?.Invoke();
        base.OnClose();
        UI.Instance.ShowMainPageUI();
    }

    protected sealed override Node Layout()
    {
        btnFree = Kit.Button("ui/info/free", Tone.Go, OnGetItemFree, ButtonWidth).Named("btn_free");
        btnFreeOff = Kit.Tappable("btn_free_off", OnGetItemFree, Kit.Countdown(out var time))
            .Sized(ButtonWidth, Theme.ButtonHeight);
        textCounter = time.Add<UITextCounter>();
        Widget[] cards = [Card("icon_" + free.Name, $"×{free.Count}", Group("", btnFree, btnFreeOff)), .. Offers];
        // Each card adds 324 to the width: the free card and two offers make 140 + 3 * 324 = 1112.
        return Window($"item/{free.Name}", 140 + cards.Length * 324,
            Kit.Caption($"ui/shortcut/{free.Name}").StretchX(), Row(Theme.Gap, cards));
    }

    /// <summary>
    /// The price is worked out when the card is built, and the same figure is shown and charged.
    /// The item granted is always the free portion's kind, whatever the target says.
    /// </summary>
    protected Widget ForGems(int count, string target)
    {
        var price = GameData.GetItem(free.Name).gemValue * count;
        var button = Kit.PriceButton(Tone.Go, () => Buy(count, price, target), ButtonWidth).Named($"btn_buy_{count}");
        return Card("icon_" + free.Name, $"×{count}", button.Show(Currency.Gem, price));
    }

    protected Widget ToGacha() => Card("hud_gacha", Texts.Get("ui/main/gacha"),
        Kit.Button("msg/travel/go", Tone.Info, OnGachabox, ButtonWidth).Named("btn_gacha"));

    static Panel Card(string sprite, string text, Widget button) =>
        Kit.Well("", 300, 390, Column(14, Kit.Image(sprite, 160), Kit.Text(text, Theme.ButtonSize).Sized(270, 56), button));

    void Refresh()
    {
        (btnFree.Active, btnFreeOff.Active) = (!IsClaimed, IsClaimed);
        if (IsClaimed) textCounter.Init(Cooldown);
    }

    /// <summary>
    /// Both free buttons lead here. While the portion is claimed, a tap only tells the time left.
    /// Otherwise the flag and counter are set before the grant, so the save it makes cannot hold
    /// the item with the portion still unclaimed.
    /// </summary>
    void OnGetItemFree()
    {
        if (IsClaimed)
        {
            Toast.Show(Texts.Format("dynamic/reset_in", Utility.GetTimeFormat(Cooldown)));
            return;
        }

        (IsClaimed, Cooldown) = (true, cooldownSeconds);
        RewardSystem.Instance.GetReward(new Reward($"{free}"));

        // The record copies the time of the last save, which the reward has just made.
        TimingSystem.Instance.SetTimeData(timeRecord);
        // The time record was written after the reward's own save, so it takes a second save to
        // keep it.
        GameSaver.Instance.SaveLocal();
        Refresh();
    }

    void Buy(int count, int price, string target)
    {
        // A refused payment ends here, with nothing granted and the popup still open.
        if (!UserProfileManager.Instance.SpendGem(price, "purchase", target)) return;

        RewardSystem.Instance.GetReward(new Reward(free.Name, count));
    }

    void OnGachabox()
    {
        UI.Instance.CloseCurrentActivePage();
        OnClose();
        // Opened last, so that neither of the closing steps above can act on it.
        GachaSystem.Instance.Open();
    }
}
