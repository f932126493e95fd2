/*
 * Puts an event into a headless game in one of two ways: StartLocalEvent turns the backend off and
 * opens a map, while Events.OnFetched is handed a backend's reply as JSON. The tests then click
 * through the windows or call EventMapSystem directly. Results are read from two records: Saved
 * holds the event's id, tokens, rank and pass, and File holds the lists with one entry for each
 * level or milestone. Refusals are read from the toasts, newest last. An event is started before
 * File is used, since the record behind it may be null until then.
 */
using Dunmere.Headless;
using Dunmere.Tools;
using Newtonsoft.Json.Linq;

namespace Dunmere.Tests.Online;

/// <summary>The live event as the player meets it: from its button through its levels, milestones and scoreboard.</summary>
public sealed class EventMapTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each has its own game. As a field
    /// it is playing before the constructor's body touches GameData.
    /// </summary>
    readonly HeadlessGame host = new HeadlessGame().Play();
    readonly List<string> toasts = [];

    public EventMapTests()
    {
        // Keeps the text as the player reads it, so plain and formatted tips can be compared
        // alike.
        EventManager.StartListening(EventName.AddTips, e => toasts.Add(Texts.GetOrSelf(e.stringValue)), Events);
        // Set by hand, so the event can be met without first playing up to it.
        GameData.functionUnlock.unlockDailyMap = GameData.functionUnlock.unlockMap = true;
    }

    public void Dispose() => host.Dispose();

    static EventMapSystem Events => EventMapSystem.Instance;

    static UserEventData Saved => GameData.userEventData;

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the file test spells that name out in
    /// full.
    /// </summary>
    static UserEventFileData File => Events.userEventFileData!;

    /// <summary>Without a backend, the fixed event starts at the first opening of a map.</summary>
    void StartLocalEvent()
    {
        // Must come before the action, which starts the fixed event only without a backend. That
        // event is e7, with three levels and six milestones.
        Game.Instance.usingBackend = false;
        Events.OnAction(new EventArgs { action = ActionType.OpenMap });
        host.Run(1);
    }

    /// <summary>
    /// Waits until the widget is shown and can be clicked, then half a second more, since a window
    /// may open some frames after the call or click that asked for it.
    /// </summary>
    void Click(string path)
    {
        host.RunUntil(() => HeadlessHost.FindShown(path) is { } widget && HeadlessHost.CanClick(widget), 8, path);
        host.Run(0.5f);
        host.Click(path);
    }

    [Fact]
    public void TheRunningEventSellsThePacksItLists()
    {
        StartLocalEvent();
        Click("pack_event");

        var packs = HeadlessHost.Shown<SlotPackView>().Select(panel => panel.Name).ToList();
        Assert.Equal(Events.rawEventData!.eventPackList, packs);
        // Two empty lists would be equal too, so the comparison above is not enough.
        Assert.NotEmpty(packs);
    }

    [Fact]
    public void TheEventOpensFromItsButtonAndItsLevelsOpenOneAfterAnother()
    {
        StartLocalEvent();
        Click("event");
        Assert.True(UI.Instance.FindPage(EventMapSystem.Page)?.Node.Active);

        // The second level is tried first, while the one before it is still open, and must be
        // refused.
        Click("slot 1");
        Assert.Equal(Texts.Get("tip/complete_previous_level_to_unlock"), toasts[^1]);
        Click("slot 0");
        host.WaitForMap();
        Assert.Equal(("e7_1", false), (GameData.currentMap, File.mapIsResetData![0]));

        // Tells the system of the win without playing. The first call completes level 0 and
        // unlocks level 1.
        MapSystem.Instance.OnCompleteMap(isUnlockNextMap: true);
        Assert.Equal([true, true, false], File.mapUnlockData);
        Assert.Equal([true, false, false], File.mapIsCompleteData);
        // These two calls complete the remaining levels without entering them; the last has no
        // next level to unlock.
        MapSystem.Instance.OnCompleteMap(isUnlockNextMap: true);
        MapSystem.Instance.OnCompleteMap(isUnlockNextMap: true);
        Assert.All(File.mapIsCompleteData!, Assert.True);
    }

    [Fact]
    public void ALevelIsCompletedByItsPortalWhoseWinLeadsBackToTheEvent()
    {
        StartLocalEvent();
        Click("event");
        Click("slot 0");
        host.WaitForMap();
        var portal = UnitManager.Instance.GetUnitTarget("portal")!;
        // Filling from the portal's own cell makes the portal clickable without playing the level
        // up to it.
        Controller.gridSystem.FloodFill(portal.x, portal.y, isInitMap: false);

        Click("btn_skip");
        // The click on the portal has to wait until the plot and the acting are over.
        host.RunUntil(() => !PlotSystem.Instance.IsPlaying && !ActingSystem.Instance.isActing);
        Assert.True(new Hand(host).TryClick(portal));
        Click("btn_play");
        host.RunUntil(() => TileMatchGame.Exists && TileMatchGame.Instance.Board != null);
        // The condition plays the match itself: each time it is asked it clicks the solver's next
        // tile, if there is one, and it ends once the board is gone. A whole board has to be
        // cleared, hence the longer limit.
        host.RunUntil(() =>
        {
            if (TileSolver.NextClick(TileMatchGame.Instance) is { } tile) host.Click(tile);
            return TileMatchGame.Instance.Board == null;
        }, seconds: 120);
        host.RunUntil(() => UI.Instance.IsActive("win"));
        // The same lists as after one direct OnCompleteMap, here reached by play.
        Assert.Equal([true, true, false], File.mapUnlockData);
        Assert.Equal([true, false, false], File.mapIsCompleteData);

        Click("win/main/btn_next");
        host.RunUntil(() => UI.Instance.IsActive(EventMapSystem.Page));
    }

    [Theory]
    [InlineData("e7", EventMapSystem.Page, "e7_1")]
    [InlineData("e15", EventMapSystem.SecondPage, "e15_1")]
    public void EventsFrom15OnHaveTheSecondLayout(string eventName, string page, string firstLevel)
    {
        // Replace is used instead of interpolation, so the braces of the JSON can stand as they
        // are.
        Events.OnFetched(new BackendReply("""{"code":200,"data":{"name":"NAME","ID":9,"secondsLeft":600}}""".Replace("NAME", eventName)));
        Events.Open();
        Assert.NotNull(UI.Instance.FindPage(page));
        // In the second layout a level opens from a button inside its slot, in the first from the
        // slot itself.
        Click(page == EventMapSystem.SecondPage ? "slot 0/btn_go" : "slot 0");

        host.WaitForMap();
        Assert.Equal(firstLevel, GameData.currentMap);
    }

    [Fact]
    public void AnEventThatIsOverTurnsPlayersAwayFromItsLevels()
    {
        StartLocalEvent();
        // One second is left and two are run, so the count must stop at 0 and not fall below it.
        Events.secRemain = 1;
        host.Run(2);

        Events.OnOpenEventMap(0);

        Assert.Equal(Texts.Get("tip/the_event_was_closed"), toasts[^1]);
        Assert.Equal(0, Events.secRemain);
    }

    /// <summary>
    /// The first milestone stands at 10 tokens, so 9 give nothing and 10 give one claim, or two
    /// with the pass, which opens a second track. With 46 tokens three milestones are reached, the
    /// third at 45, and on two tracks that makes 6.
    /// </summary>
    [Theory]
    [InlineData(9, false, 0)]
    [InlineData(10, false, 1)]
    [InlineData(10, true, 2)]
    [InlineData(46, true, 6)]
    public void TheBadgeCountsEveryMilestoneReachedTheOneEqualToTheTokensIncluded(int tokens, bool isVIP, int badge)
    {
        StartLocalEvent();
        // Starts at -1, so a badge that was never sent is told apart from a badge of 0.
        var shown = -1;
        EventManagerCustom.StartListening<PinArgs>(EventName.OnRefreshPinUI, pin => shown = pin.name == "token" ? pin.pinNum : shown, Events);
        (Saved.token, Saved.isEventVIP) = (tokens, isVIP);

        // CheckPin returns whether there is anything to claim and also sends the count that the
        // listener above keeps.
        Assert.Equal(badge > 0, Events.CheckPin());
        Assert.Equal(badge, shown);
    }

    [Fact]
    public void AMilestoneIsClaimedOnceOnEachTrackAndTheVIPTrackNeedsThePass()
    {
        StartLocalEvent();
        Saved.token = 30;
        var coins = GameData.GetCoin();

        // Milestone 2 needs 45 tokens and there are 30. The pass is missing as well, yet the tip
        // speaks of the tokens, so they are checked first.
        Events.OnClaim(2, isRewardVIP: true);
        Assert.Equal(string.Format(Texts.Get("dynamic/get_event_token"), 45), toasts[^1]);
        // This milestone is reached, so only the pass stands in the way.
        Events.OnClaim(1, isRewardVIP: true);
        Assert.Equal(Texts.Get("tip/get_the_vip_pass_to_claim"), toasts[^1]);

        Events.OnClaim(0, isRewardVIP: false);
        Events.OnClaim(0, isRewardVIP: false);
        Assert.Equal(Texts.Get("tip/you_have_claimed_the_rewards"), toasts[^1]);
        host.Run(3);
        // The reward of 50 arrived once, though the claim was made twice.
        Assert.Equal(coins + 50, GameData.GetCoin());

        Events.GetPassVIP(isIAP: false);
        Events.OnClaim(1, isRewardVIP: true);
        // Entry 0 is still false although the free reward of milestone 0 was taken: each track
        // keeps its own list.
        Assert.Equal([false, true, false, false, false, false], File.isClaimedRewardVIP);
    }

    [Fact]
    public void AWindowClickClaimsTheMilestoneItShows()
    {
        StartLocalEvent();
        // Enough for the first milestone at 10 tokens. The window numbers its cells one higher
        // than the lists, so "cell 1" claims entry 0.
        Saved.token = 12;
        Click("event");
        Click("tab_1");
        Click("cell 1/main/reward/btn_reward");
        Assert.True(File.isClaimedReward![0]);
    }

    [Fact]
    public void ThePassIsBoughtThroughTheStoreAndOutlivesAKill()
    {
        StartLocalEvent();
        Click("event");
        Click("tab_1");
        Click("btn_vip");
        Click("btn_purchase_vip");
        Click("msg_test_store/main/btn_cancel");
        // A purchase broken off in the store gives no pass.
        Assert.False(Saved.isEventVIP);

        Click("btn_purchase_vip");
        Click("msg_test_store/main/btn_buy");
        Assert.Null(HeadlessHost.FindShown("vip_panel"));
        // With saving stopped, the reload finds only what the purchase itself had already written,
        // as after a killed process.
        GameSaver.Instance.isStopSaving = true;
        host.Reload();

        Assert.Equal((true, 5), (Saved.isEventVIP, GameData.userBank.spendUSD));
    }

    [Fact]
    public void ADamagedFileIsStartedAfreshBeforeItsBadgeIsCounted()
    {
        StartLocalEvent();
        // One claim entry and no level lists, where the running event has six milestones and three
        // levels.
        Events.userEventFileData = new UserEventFileData { isClaimedReward = [true] };
        GameSaver.Instance.SaveNow();
        // Enough tokens to reach milestones beyond the single entry, so counting the badge on the
        // short list would run past its end.
        Saved.token = 500;

        Assert.True(Events.InitEvent());

        Assert.Equal(3, File.mapUnlockData!.Count);
        Assert.Equal(6, File.isClaimedReward!.Count);
    }

    [Fact]
    public void WithoutADefinitionTheSavedRecordIsLeftAlone()
    {
        StartLocalEvent();
        var kept = File;
        // No definition goes by this name, so InitEvent must give up before it touches the record.
        Saved.currentEvent = "e99";

        Assert.False(Events.InitEvent());
        // The very same object, not an equal new one.
        Assert.Same(kept, Events.userEventFileData);
    }

    /// <summary>
    /// A name with signs that do not belong in one, an ID of 0 and an error code are each turned
    /// down as a whole.
    /// </summary>
    [Theory]
    [InlineData("""{"code":200,"data":{"name":"e7; rm","ID":3,"secondsLeft":100}}""")]
    [InlineData("""{"code":200,"data":{"name":"../x","ID":3,"secondsLeft":100}}""")]
    [InlineData("""{"code":200,"data":{"name":"e7","ID":0,"secondsLeft":100}}""")]
    [InlineData("""{"code":503,"msg":"busy"}""")]
    public void AnAnnouncementThatIsNoEventSetsNothingUp(string reply)
    {
        Events.OnFetched(new BackendReply(reply));

        Assert.False(Events.isEventActive);
        Assert.Null(Saved.currentEvent);
    }

    [Fact]
    public void ANewRunOfTheEventStartsItAfresh()
    {
        Events.OnFetched(new BackendReply("""{"code":200,"data":{"name":"e7","ID":4,"secondsLeft":600}}"""));
        Saved.token = 77;
        // The same ID with less time left is the same run, so the tokens stay.
        Events.OnFetched(new BackendReply("""{"code":200,"data":{"name":"e7","ID":4,"secondsLeft":500}}"""));
        Assert.Equal(77, Saved.token);

        // The name is unchanged and only the ID is new: the ID tells one run from the next, and a
        // new run clears the tokens and takes the new time.
        Events.OnFetched(new BackendReply("""{"code":200,"data":{"name":"e7","ID":5,"secondsLeft":900}}"""));

        Assert.Equal((true, 0, 5, 900), (Events.isEventActive, Saved.token, Saved.eventID, Events.secRemain));
    }

    /// <summary>
    /// Third place gains 60 crowns, from 50 to 110. Tenth place goes from 30 to 0, while eleventh
    /// keeps its 30; both get the same chest.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 110, "event_top_3")]
    [InlineData(10, 30, 0, "event_unrank")]
    [InlineData(11, 30, 30, "event_unrank")]
    public void TheScoreboardChangesTheCrownsOnceWhenItIsClaimed(int place, int crowns, int after, string chest)
    {
        Events.OnFetched(new BackendReply("""{"code":200,"data":{"name":"e7","ID":4,"secondsLeft":600}}"""));
        (Saved.rank, Saved.isJoinLeaderboard, GameData.userProfile.crown) = (place, true, crowns);
        // Run 5 is announced while the result of run 4 is unclaimed, so Saved stays with run 4
        // until the claim.
        Events.OnFetched(new BackendReply("""{"code":200,"data":{"name":"e7","ID":5,"secondsLeft":600}}"""));
        Assert.Equal(4, Saved.eventID);
        EventArgs? shown = null;
        EventManager.StartListening(EventName.OpenEventMapScoreboardUI, e => shown = e, Events);

        // Leaving the scoreboard without claiming it changes nothing, however often it is opened.
        for (var opening = 0; opening < 2; opening++)
        {
            shown = null;
            Events.OnOpenScoreboard();
            host.RunUntil(() => shown != null);
            host.Run(4);
            UI.Instance.FindPage(EventMapSystem.ScoreboardPage)!.CloseUI();
        }
        Assert.Equal(crowns, GameData.userProfile.crown);
        Events.OnOpenScoreboard();
        Assert.Equal(GameData.allChest[chest].rewardNameArray, shown!.stringArray);

        Click("btn_claim");
        Assert.Equal(after, GameData.userProfile.crown);
        // The claim is what moves the saved record on to the run now going.
        Assert.Equal(Events.currentEventID, Saved.eventID);
        Assert.Equal(5, Saved.lastEventID);
        Assert.Null(HeadlessHost.FindShown("btn_claim"));
    }

    [Fact]
    public void OneBrokenRowOfABoardKeepsItsDefaultsAndSparesTheRest()
    {
        // The first two rows give score and isVIP once in their own type and once as text, and
        // both forms are read. A score that is an object becomes 0, a userInfo that is no JSON
        // leaves its fields empty but spares the id, and a bare number gives a row of defaults.
        // Four rows go in and four come out, in order.
        var rows = EventMapSystem.ReadBoard(JArray.Parse("""
            [
              {"userId":"1","score":40,"userInfo":"{\"playerName\":\"Wren\",\"avatar\":\"jaki\",\"isVIP\":\"True\"}"},
              {"userId":"2","score":"35","userInfo":"{\"playerName\":\"Bram\",\"isVIP\":true}"},
              {"userId":"3","score":{"x":1},"userInfo":"not a card"},
              7
            ]
            """));

        Assert.Equal(
            [new("1", 40, "Wren", "jaki", true), new("2", 35, "Bram", "", true), new("3", 0, "", "", false), new("", 0, "", "", false)],
            rows);
    }

    [Fact]
    public void ADamagedEventFileGoesBackAGenerationAndIsKept()
    {
        StartLocalEvent();
        // This claim goes into the older generation, the next one only into the newest.
        File.isClaimedReward![0] = true;
        GameSaver.Instance.SaveNow();
        host.Step(2);
        // The first save must have reached the disk before the second claim, or there would be no
        // older generation to go back to.
        Background.Settle();
        File.isClaimedReward[1] = true;
        host.Quit();
        var path = Path.Combine(host.DataDir, SaveFiles.Folder, SaveFiles.Event);
        // As long as the real file, so its size gives nothing away.
        var zeros = new byte[new FileInfo(path).Length];
        System.IO.File.WriteAllBytes(path, zeros);

        host.Reload();
        Assert.True(Events.InitEvent());

        // The first claim is back and the second is lost with the damaged file, so the older
        // generation was loaded.
        Assert.Equal([true, false], File.isClaimedReward!.Take(2));
        // The player is told on screen which file was damaged.
        Assert.Contains(SaveFiles.Event, string.Join("\n", HeadlessHost.Shown<Label>().Select(label => label.Text)));
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(host.DataDir, ReadWrite.DamagedFolder), "event.userevent-*"));
        Assert.Equal(zeros, System.IO.File.ReadAllBytes(kept));
    }
}
