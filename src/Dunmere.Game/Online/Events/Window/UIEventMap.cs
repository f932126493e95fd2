/*
 * Builds the event window and fills it from events that it listens to. Layout creates the parts
 * and Subscribe ties each event to its handler; InitUI then prepares the reward rows, OpenUI shows
 * the window, and the Refresh handlers redraw one page each from the arguments they get. Control
 * runs the other way through the buttons and tabs, which call EventMapSystem and let its events
 * bring the new state back. InitUI has to run before RefreshRewardUI, which only updates rows that
 * already exist. Subclasses can change the cover, the level page and the opening of the pass
 * panel.
 */
namespace Dunmere.Online;

/// <summary>
/// The window of a live event numbered below 15: its levels, its milestone track with the free and VIP rows, and its
/// board, with the countdown, tokens, crowns and the relic around them. It keeps no state of the event.
/// </summary>
public class UIEventMap : UIBase
{
    const float Width = 1560, PageHeight = 600, ListWidth = 1420;
    /// <summary>
    /// These follow the order of the captions given to Kit.Tabs in Layout, and also index
    /// tabs.Buttons, so the two must change together.
    /// </summary>
    const int LevelTab = 0, RewardTab = 1, LeaderboardTab = 2;

    /// <summary>
    /// Layout assigns these controls, so nothing may use them before it has run.
    /// </summary>
    protected Tabs tabs = null!;
    protected Widget levelPage = null!, rewardPage = null!, leaderboardPage = null!, leaderboardLock = null!;
    protected Widget eventVIPButtonObject = null!, pagePurchaseVIP = null!, frameVIP = null!, objRelic = null!;
    protected Widget pinReward = null!, pinLeaderboard = null!, crownPin = null!;
    protected Label textPassPriceIAP = null!, textToken = null!, textCrown = null!, textRelic = null!, textTimer = null!;
    protected Picture imgRelic = null!, imgRelicReward = null!;
    /// <summary>
    /// Stays null when a subclass overrides Cover without setting it, which is why OpenUI tests for
    /// null.
    /// </summary>
    protected Picture? cover;
    RecyclingList<SlotEventMapRewardView> rewardList = null!;
    RecyclingList<SlotEventMapLeaderboardView> leaderboardList = null!;

    /// <summary>
    /// Row 0 is the start cell and milestone i sits at row i + 1. InitUI rebuilds the list, and
    /// RefreshRewardUI changes its rows in place.
    /// </summary>
    readonly List<ScrollEventMapRewardData> rewardRows = [];
    List<ScrollEventMapLevelData> levelRows = [];
    List<ScrollEventMapLeaderboardData> leaderboardRows = [];

    static EventMapSystem Events => EventMapSystem.Instance;

    protected override Node Layout()
    {
        // The three pages share one group, and ShowPage leaves one of them active. The purchase
        // panel starts hidden until OnPagePurchaseVIP shows it.
        var window = Kit.Window("main", Width, out var title, out btnClose,
            Header(),
            tabs = Kit.Tabs(300, OnTab, "ui/eventmap/levels", "ui/eventmap/rewards", "ui/eventmap/leaderboard").Named("tabs"),
            Group("pages", levelPage = LevelPage().Named("page_level"), rewardPage = RewardPage(), leaderboardPage = LeaderboardPage())
                .Sized(ListWidth, PageHeight),
            pagePurchaseVIP = PurchasePanel().Hidden());
        // The badge is hung on the finished tab button, so this has to follow the creation of the
        // tabs.
        pinReward = Kit.Badge().Hidden();
        tabs.Buttons[RewardTab].With(pinReward);
        title.Text = Texts.Get("ui/eventmap/title");
        return window.With(Kit.HelpButton(TutorialToEvent).CentredAt(Anchors.TopLeft, 22, -16));
    }

    /// <summary>
    /// The VIP button and the VIP frame share one place; RefreshRewardUI shows the button without
    /// the pass and the frame with it.
    /// </summary>
    Widget Header() => Row("header", 20,
        Cover(),
        Kit.Well("timer", 230, 96, Kit.Countdown(out textTimer)),
        Kit.Well("token", 190, 96, Kit.IconText("token", out textToken, Theme.ButtonSize)),
        Kit.Tappable("btn_crown", OnRankboard, Kit.Well("", 190, 96, Kit.IconText("crown", out textCrown, Theme.ButtonSize)),
            pinLeaderboard = Kit.Badge().Hidden(), crownPin = Kit.Badge().Hidden().Named("pin"),
            Kit.Tappable("btn_rule_crown", OnRuleRankCrown, Kit.Image("kit_info", 48)).CentredAt(Anchors.BottomRight, -4, 4)),
        objRelic = Kit.Tappable("relic", TutorialToRelic, Kit.Card("", 250, 110, Row(12,
            imgRelic = Kit.Image(null, 90), Column(4, imgRelicReward = Kit.Icon(null, 52), textRelic = Kit.Text("", Theme.SmallSize))))),
        Group("vip",
            eventVIPButtonObject = Kit.SmallButton("ui/eventmap/vip_pass", Tone.Gem, OnPagePurchaseVIP, 220).Named("btn_vip")
                .CentredAt(Anchors.Centre),
            frameVIP = Kit.Card("vip_frame", 220, 96, Row(8, Kit.Image("eventmap_vip", 80),
                Kit.Outlined(Texts.Get("ui/eventmap/vip_active"), Theme.TextSize, Tone.Gem))).CentredAt(Anchors.Centre).Hidden())
            .Sized(220, 110));

    /// <summary>The first layout shows the event's cover at the head of the window.</summary>
    protected virtual Widget Cover() => cover = new Picture(null, "cover").Sized(220, 102);

    /// <summary>
    /// Goes together with ShowLevels: a subclass that returns a list of other cells must override
    /// both, or the cast there throws.
    /// </summary>
    protected virtual Widget LevelPage() =>
        Kit.List(Axis.Horizontal, ListWidth, PageHeight, SlotEventMapLevelView.CellSize, () => new SlotEventMapLevelView());

    /// <summary>
    /// The page comes in as a plain Widget because its cell type depends on the layout.
    /// </summary>
    protected virtual void ShowLevels(Widget page, List<ScrollEventMapLevelData> rows) =>
        ((RecyclingList<SlotEventMapLevelView>)page).Show(rows.Count, (cell, index) => cell.Show(rows[index]));

    Widget RewardPage()
    {
        rewardList = Kit.List(Axis.Horizontal, ListWidth, PageHeight, SlotEventMapRewardView.CellSize,
            () => new SlotEventMapRewardView());
        return Group("page_reward", rewardList.CentredAt(Anchors.Centre)).Sized(ListWidth, PageHeight);
    }

    /// <summary>
    /// Holds the list and, over the same area, the card that invites the player to join.
    /// RefreshLeaderboardUI decides which of them shows.
    /// </summary>
    Widget LeaderboardPage()
    {
        leaderboardList = Kit.List(Axis.Vertical, ListWidth, PageHeight, SlotEventMapLeaderboardView.CellSize,
            () => new SlotEventMapLeaderboardView());
        return Group("page_leaderboard",
            Group("frame", leaderboardList.Named("container")).Sized(ListWidth, PageHeight),
            leaderboardLock = Kit.Card("lock", 900, 420, Column(24,
                Kit.Lock(120),
                Kit.Caption("ui/eventmap/enter_competition").Sized(760, 0),
                Kit.Button("ui/eventmap/join", Tone.Go, OnJoinLeaderboard, 360).Named("btn_join"))).CentredAt(Anchors.Centre))
            .Sized(ListWidth, PageHeight);
    }

    /// <summary>
    /// Closes from its backdrop, from the "not now" button, or from the event raised once the pass
    /// is granted. The price label stays empty until InitUI fills it.
    /// </summary>
    Widget PurchasePanel() => Group("vip_panel",
        Kit.Backdrop(ClosePagePurchaseVIP),
        Kit.Card("", 900, 560, Column(24,
            Kit.Outlined(Texts.Get("ui/eventmap/vip_pass"), Theme.TitleSize, Tone.Gem),
            Kit.Image("eventmap_vip", 220),
            Kit.Caption("ui/eventmap/vip_info").Sized(760, 0),
            Row(Theme.Gap,
                Kit.Button("ui/eventmap/buy_pass", Tone.Gem, OnPurchaseVIP, 320).Named("btn_purchase_vip")
                    .With(textPassPriceIAP = Kit.Text("", Theme.SmallSize).CentredAt(Anchors.Bottom, 0, -20)),
                Kit.Button("ui/eventmap/not_now", Tone.Plain, ClosePagePurchaseVIP, 260).Named("btn_close_vip"))))
            .CentredAt(Anchors.Centre)).Stretch();

    protected override void Subscribe()
    {
        // The cast picks the overload whose handler receives the event's arguments; the two
        // closing handlers take none.
        Listen(EventName.InitEventMapUI, (Action<EventArgs>)InitUI);
        Listen<EventMapUIArgs>(EventName.OpenEventMapUI, OpenUI);
        Listen(EventName.CloseEventMapUI, CloseEventMap);
        Listen<EventMapRefreshLevelUIArgs>(EventName.RefreshEventMapUI, RefreshLevel);
        Listen<EventMapRefreshRewardUIArgs>(EventName.RefreshEventMapRewardUI, RefreshRewardUI);
        Listen<EventMapRefreshLeaderboardUIArgs>(EventName.RefreshEventMapLeaderbardUI, RefreshLeaderboardUI);
        Listen(EventName.CloseEventMapPurchaseVIPUI, ClosePagePurchaseVIP);
    }

    /// <summary>
    /// Reads the milestones from intArray, the free rewards from stringArray, the VIP rewards from
    /// stringArray2 and the pass price from stringValue. It only prepares the rows; RefreshRewardUI
    /// draws them.
    /// </summary>
    public void InitUI(EventArgs e)
    {
        textPassPriceIAP.Text = e.stringValue;
        rewardRows.Clear();
        // The start cell counts as reached, so that its bar can show progress towards the first
        // milestone.
        rewardRows.Add(new ScrollEventMapRewardData { slotID = -1, isFirstSlot = true, isClaimable = true });
        // intArray sets the number of rows. A reward list that is shorter yields an empty text for
        // the missing entries instead of an index error.
        for (var i = 0; i < e.intArray.Length; i++)
        {
            Amount.TryParse(e.stringArray.ElementAtOrDefault(i) ?? "", out var free);
            Amount.TryParse(e.stringArray2.ElementAtOrDefault(i) ?? "", out var vip);
            rewardRows.Add(new ScrollEventMapRewardData
            {
                slotID = i, token = e.intArray[i], rewardName = free.Name, rewardNum = free.Count,
                rewardNameVIP = vip.Name, rewardNumVIP = vip.Count, isLastSlot = i == e.intArray.Length - 1,
            });
        }
    }

    /// <summary>
    /// Resets what an earlier opening may have left, the chosen tab and the pass panel, and then
    /// fills the header. The countdown component is looked up before one is added, so that
    /// reopening the window restarts it and does not stack a second one.
    /// </summary>
    public void OpenUI(EventMapUIArgs args)
    {
        OnTabLevel();
        OpenUI(args.functionCloseUI);
        pagePurchaseVIP.Active = false;
        cover?.Show(args.coverSpriteName);
        objRelic.Active = args.isHaveRelicReward;
        // The relic's pictures are touched only when the event has one, since the whole relic
        // button is hidden otherwise.
        if (args.isHaveRelicReward)
        {
            imgRelic.Show(args.ultimateReward);
            imgRelicReward.ShowIcon(args.relicRewardName);
        }
        pinReward.Active = args.isRewardPin;
        pinLeaderboard.Active = !GameData.userMiscData.isClaimDailyRankCrownReward;
        (textTimer.Get<UITextCounter>() ?? textTimer.Add<UITextCounter>()).Init(args.secRemain);
        textRelic.Text = $"{args.relicTotalValue}";
        textCrown.Text = $"{args.crownNum}";

        // The pass shows at once, not only on the reward tab.
        Events.RefreshReward();
    }

    void OnTab(int tab)
    {
        if (tab == LevelTab) OnTabLevel();
        else if (tab == RewardTab) OnTabReward();
        else OnTabLeaderboard();
    }

    /// <summary>
    /// Sets the tab's selection as well as the page, because OpenUI and OnRankboard change the page
    /// without a tap on a tab.
    /// </summary>
    void ShowPage(int tab)
    {
        tabs.Selected = tab;
        levelPage.Active = tab == LevelTab;
        rewardPage.Active = tab == RewardTab;
        leaderboardPage.Active = tab == LeaderboardTab;
    }

    /// <summary>
    /// Requests nothing, as the level rows are refilled by RefreshLevel whenever its event arrives.
    /// </summary>
    public void OnTabLevel() => ShowPage(LevelTab);

    public void OnTabReward()
    {
        ShowPage(RewardTab);
        // The answer comes back as RefreshEventMapRewardUI, which RefreshRewardUI handles.
        Events.RefreshReward();
    }

    public void OnTabLeaderboard()
    {
        ShowPage(LeaderboardTab);
        Events.OnLeaderboard();
    }

    void CloseEventMap()
    {
        CloseUI();
        KillCloseListener();
    }

    public void RefreshLevel(EventMapRefreshLevelUIArgs args)
    {
        textToken.Text = $"{args.token}";
        // IndexOf gives −1 when no level is locked, and the last level is then the latest. With
        // the unlock flags true, true, false, false it gives 2, so the latest is level 1. Max
        // keeps the result at 0 if even the first level is locked.
        var firstLocked = Array.IndexOf(args.mapUnlockArray, false);
        var latest = firstLocked < 0 ? args.totalLevel - 1 : Math.Max(0, firstLocked - 1);
        Log.Debug("current level: {Level}", latest);
        // The unlock and completion arrays need an entry for each level, while the icon array may
        // be shorter: a missing icon becomes an empty name, which hides the hint in the first
        // layout.
        levelRows = [.. Enumerable.Range(0, args.totalLevel).Select(i => new ScrollEventMapLevelData(i, i,
            args.mapUnlockArray[i], args.mapIsCompleteArray[i], i == latest, args.iconNameArray.ElementAtOrDefault(i) ?? "",
            args.eventName))];
        ShowLevels(levelPage, levelRows);
    }

    public void RefreshRewardUI(EventMapRefreshRewardUIArgs args)
    {
        eventVIPButtonObject.Active = !args.isActiveVIP;
        frameVIP.Active = args.isActiveVIP;
        pinReward.Active = args.isRewardPin;
        // Milestone i updates row i + 1, past the start cell. The second bound ends the loop early
        // if InitUI has prepared fewer rows, or none.
        for (var i = 0; i < args.isClaimableArray.Length && i + 1 < rewardRows.Count; i++)
        {
            // Clears the mark from the row that was current before; slotID + 1 is the row's own
            // index.
            rewardRows[i].isCurrentSlot = args.currentSlotIndex == rewardRows[i].slotID + 1;
            var row = rewardRows[i + 1];
            (row.isClaimable, row.isClaimedReward, row.isClaimedRewardVIP) =
                (args.isClaimableArray[i], args.isClaimedRewardArray[i], args.isClaimedRewardVIPArray[i]);
        }
        // currentSlotIndex is the number of milestones reached, which is also the row of the last
        // one reached. With 25 tokens and milestones 10, 20 and 40 it is 2, the row of 20, and
        // that row takes the fill of 0.25. With none reached it is 0, the start cell. The last row
        // lies outside the marking in the loop and gets its mark here.
        if (rewardRows.ElementAtOrDefault(args.currentSlotIndex) is { } current)
        {
            current.fill = args.fillAmount;
            current.isCurrentSlot = true;
        }
        // Keeps the scroll position, so that a claim does not throw the player back to the start
        // of the track.
        rewardList.Show(rewardRows.Count, (cell, index) => cell.Show(rewardRows[index], index), keepPosition: true);
    }

    public void RefreshLeaderboardUI(EventMapRefreshLeaderboardUIArgs args)
    {
        crownPin.Active = !GameData.userMiscData.isClaimDailyRankCrownReward;
        // There are three states: the lock card before joining, neither card nor list while
        // loading, and the list once the rows are there.
        leaderboardLock.Active = !args.isJoinLeaderboard;
        leaderboardList.Active = args.isJoinLeaderboard && !args.isLoading;
        // Leaves before the player arrays are read, so they matter only when the list shows.
        if (!leaderboardList.Active) return;

        // The place is the array index plus one, so the arrays must arrive in order of rank.
        // playerRank counts from one as well.
        leaderboardRows = [.. Enumerable.Range(0, args.totalPlayer).Select(i => new ScrollEventMapLeaderboardData(i, i + 1,
            args.playerNameArray[i], args.avatarArray[i], args.scoreArray[i], args.isVIPArray[i], i + 1 == args.playerRank))];
        leaderboardList.Show(leaderboardRows.Count, (cell, index) => cell.Show(leaderboardRows[index]));
    }

    public void OnJoinLeaderboard() => Events.JoinLeaderboard();

    public virtual void OnPagePurchaseVIP() => pagePurchaseVIP.Active = true;

    public void ClosePagePurchaseVIP() => pagePurchaseVIP.Active = false;

    /// <summary>
    /// The panel stays open here; GetPassVIP raises the event that closes it once the purchase goes
    /// through.
    /// </summary>
    public void OnPurchaseVIP() => Events.OnPurchaseVIP();

    /// <summary>
    /// The lambda is handed to OnRankCrown and does not run here, so the badge and the tab change
    /// only when it is called.
    /// </summary>
    public void OnRankboard() => PopupManager.Instance.OnRankCrown(() =>
    {
        Events.Close();
        pinLeaderboard.Active = false;
        OnTabLevel();
    });

    public void OnRuleRankCrown() => PopupManager.Instance.OnRuleRankCrown();

    public void TutorialToEvent() => TutorialSystem.Instance.StartTemplateTutorial("tutorial_event", 1.5f);

    public void TutorialToRelic() => TutorialSystem.Instance.StartTemplateTutorial("tutorial_relic", 1.5f);
}
