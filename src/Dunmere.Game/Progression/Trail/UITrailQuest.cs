/*
 * Draws the trail quest's record and keeps no quest progress of its own. Layout builds the four
 * cards, and Subscribe ties the page to the open, refresh and close events that TrailQuestSystem
 * sends. Opening starts the day counter and the animation, while RefreshUI sets the requests,
 * ticks and chest from the record. Presses go to TrailQuestSystem, and a delivery shows here
 * through the refresh that follows it.
 */
namespace Dunmere.Progression;

/// <summary>The page "trailquest": four deliveries of the day, the chest that all four open, and the time to the next day.</summary>
public sealed class UITrailQuest : UIBase
{
    const float SlotWidth = 250, SlotHeight = 330;

    static readonly SKColor Short = new(0xffd8261c), Enough = new(0xff1f7a1f);

    /// <summary>
    /// These five lists share the card index: Slot adds one widget to each, in order from 0 to 3,
    /// and RefreshUI reads them back by it.
    /// </summary>
    readonly List<Picture> imageList = [];
    readonly List<Widget> triggerList = [];
    readonly List<Label> textList = [];
    readonly List<PriceButton> btnCoinNumList = [];
    readonly List<Picture> tickList = [];
    Widget btnClaimOff = null!, chestTrigger = null!;
    Button btnChest = null!, btnOpen = null!;
    UITextCounter timeCounter = null!;

    static TrailQuestSystem Trail => TrailQuestSystem.Instance;

    protected override Node Layout()
    {
        // The chest's press handler reads the btnChest field when pressed, because the field is
        // not yet assigned while the button is being built.
        var window = Kit.Window("main", 1280, out var title, out btnClose,
            Kit.Caption("ui/trailquest/caption").StretchX(),
            Row("container", 22, Enumerable.Range(0, TrailQuestSystem.Requests).Select(Slot)),
            Row(40,
                Row(12, Kit.Caption("ui/trailquest/next_day"), Kit.Countdown(out var time)),
                btnChest = Kit.Tappable("btn_chest", () => Trail.ShowChestTips(btnChest),
                    chestTrigger = Group("on", Rays.Turning(200), Kit.Image("chest_order_2", 130).CentredAt(Anchors.Centre)),
                    btnClaimOff = Kit.Image("chest_order_2", 130).Named("off").CentredAt(Anchors.Centre)
                        .Set(off => off.Tint = Theme.InShade)).Sized(150, 140),
                btnOpen = Kit.Button("ui/trailquest/open", Tone.Accent, () => Trail.GetChest(), 280).Named("btn_open")));
        title.Text = Texts.Get("ui/trailquest/title");
        timeCounter = time.Add<UITextCounter>();
        return window;
    }

    Widget Slot(int index) => Kit.Card($"slot_{index}", SlotWidth, SlotHeight,
        Column(12,
            Kit.Well("", 170, 150, Add(imageList, Kit.Image(null, 130))),
            Add(triggerList, Column(12,
                Add(textList, Kit.Text("", Theme.TextSize)),
                Add(btnCoinNumList, Kit.PriceButton(Tone.Go, () => Trail.Delivery(index), 210)).Named("btn_delivery"))))
            .At(Anchors.Top, 0, -18),
        Add(tickList, Kit.Tick(110).CentredAt(Anchors.Bottom, 0, 60)));

    /// <summary>
    /// Hands back the widget it stores, so that Slot can register it in the middle of a layout
    /// expression.
    /// </summary>
    static T Add<T>(List<T> list, T widget)
    {
        list.Add(widget);
        return widget;
    }

    protected override void Subscribe()
    {
        Listen<TrailQuestArgs>(EventName.OpenTrailQuestUI, OpenUI);
        Listen<TrailQuestArgs>(EventName.CloseTrailQuestUI, CloseUI);
        Listen<TrailQuestArgs>(EventName.RefreshTrailQuestUI, RefreshUI);
    }

    /// <summary>
    /// Goes through the system's close event, the same path that claiming the chest takes, so both
    /// end in CloseUI below.
    /// </summary>
    public override void CloseActivePage() => Trail.Close();

    void OpenUI(TrailQuestArgs args)
    {
        OpenUI(args.functionCloseUI);
        timeCounter.InitDayCounter();
        PlayShowPlanelAnimation(Node.Require<Widget>("main"));
    }

    void CloseUI(TrailQuestArgs _)
    {
        KillCloseListener();
        CloseUI();
    }

    void RefreshUI(TrailQuestArgs args)
    {
        var record = args.userTrailQuestData;
        if (!timeCounter.isTick) timeCounter.InitDayCounter();
        for (var i = 0; i < TrailQuestSystem.Requests; i++)
        {
            var isShown = i < record.itemRequestList.Count;
            // A card without a request counts as delivered, which hides its button, and isShown
            // hides its tick as well.
            var isDelivered = !isShown || record.isDelivered[i];
            // The icon is set only when its key differs, so a refresh after a delivery leaves
            // unchanged pictures alone.
            if (isShown && imageList[i].Sprite?.Key != "icon_" + record.itemRequestList[i])
                imageList[i].ShowIcon(record.itemRequestList[i]);
            triggerList[i].Active = !isDelivered;
            tickList[i].Active = isShown && isDelivered;
            if (isDelivered) continue;

            var (owned, asked) = (Inventory.Instance.GetItemNum(record.itemRequestList[i]), record.itemRequestNumList[i]);
            textList[i].Text = $"{owned}/{asked}";
            // Owning just what is asked is enough: 50/50 gets the colour Enough, 49/50 gets Short.
            textList[i].Color = owned < asked ? Short : Enough;
            btnCoinNumList[i].Show(Currency.Coin, $"+{asked}");
        }

        // While a request is open, the dim chest shows and the button is grey. With all delivered,
        // the chest with rays shows and the button is lit. Once claimed, both chests and the
        // button are hidden. The count is tested because Any is false for an empty list.
        btnClaimOff.Active = record.isDelivered.Count == 0 || record.isDelivered.Any(isDone => !isDone);
        chestTrigger.Active = !record.isChestClaimed && !btnClaimOff.Active;
        btnOpen.Active = !record.isChestClaimed;
        btnOpen.Grey = btnClaimOff.Active;
    }
}
