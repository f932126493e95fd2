/*
 * Drives the debug panel as a tester would: OpenTab brings up a page, Type fills a field, and
 * clicks on the cheats are checked against the game's data, the toasts and the widgets on screen.
 * The test framework creates the class anew for each test, so each starts with its own game in
 * debug mode and Dispose ends it. The leaderboard tests also talk to a shared backend, whose rows
 * and settings are not part of that game.
 */
using Dunmere.Headless;
using Dunmere.Tests.Frame;
using Dunmere.Tests.Progression;

namespace Dunmere.Tests.DevTools;

public sealed class DebuggerTests : IDisposable
{
    /// <summary>
    /// Debug mode has to be in the settings before Play, which builds the panel and its corner
    /// button.
    /// </summary>
    readonly HeadlessGame game = new HeadlessGame { Settings = new() { DebugMode = true } }.Play();

    public void Dispose() => game.Dispose();

    static int Held(string item) => Inventory.Instance.GetItemNum(item);

    void OpenTab(string tab)
    {
        // The corner button is clicked only while the panel is closed, so a test may change tabs
        // without leaving the panel. Tab buttons are named by index, and an unknown name would
        // give tab_-1.
        if (HeadlessHost.FindShown("debugger/root/main") == null) game.Click("btn_debugger");
        game.Click($"tabs/tab_{Debugger.TabNames.IndexOf(tab)}");
    }

    void Type(string field, string text)
    {
        var input = (TextInput)HeadlessHost.FindShown($"{field}/input")!;
        // The old text is cleared first, as typing would otherwise add to it. The click gives the
        // field the focus and Enter confirms the entry.
        input.Text = "";
        game.Click(input);
        game.Type(text);
        game.PressKey(Key.Enter);
    }

    [Fact]
    public void TheCornerButtonOpensThePanelWhoseCheatsPayAndWhoseCloseGoesBackToPlay()
    {
        var (gems, coins) = (Held(Currency.Gem), Held(Currency.Coin));
        OpenTab("cheats");
        Assert.Equal(GameStates.UI, game.State);

        game.Click("add_gem");
        game.Click("add_coin");
        // The payment is checked after two seconds, which gives the amounts time to arrive.
        game.Run(2);
        Assert.Equal((gems + 10000, coins + 10000), (Held(Currency.Gem), Held(Currency.Coin)));

        game.Click("debugger/root/main/window/btn_close");
        Assert.Equal(GameStates.Normal, game.State);
        Assert.Null(HeadlessHost.FindShown("debugger/root/main"));
    }

    [Fact]
    public void AQuestIsSkippedToByItsNumberAndAnEmptyNumberChangesNothing()
    {
        OpenTab("cheats");
        var before = GameData.userQuest.mainQuest;
        // The number field is still empty here, so the click must leave the quest as it was.
        game.Click("skip_quest");
        Assert.Equal(before, GameData.userQuest.mainQuest);

        Type("quest_id", "9");
        game.Click("skip_quest");
        Assert.Equal("1_9", GameData.userQuest.mainQuest);

        Type("quest_chain", "c1_1");
        Type("quest_id", "12");
        game.Click("add_quest");
        Assert.Equal("1_12", GameData.userQuest.mainQuest);
    }

    [Fact]
    public void UnlockEverythingOpensEveryFeatureOnce()
    {
        OpenTab("world");
        game.Click("unlock_all");
        game.Run(1);
        var flags = GameData.functionUnlock;
        Assert.True(flags is
        {
            unlockMap: true, unlockShop: true, unlockCard: true, unlockFriendship: true, unlockDailyQuest: true,
            unlockTravelogue: true, unlockTrailQuest: true, unlockTileMatchLevelMenu: true
        });
        Assert.True(GameData.userOnboarding.openOnboarding);
        // Opening every feature at once can fail in a part that no flag shows, so errors collected
        // by the game fail the test too.
        game.Errors.ThrowIfAny();
    }

    [Fact]
    public void EveryTabShowsItsOwnPageAlone()
    {
        foreach (var tab in Debugger.TabNames)
        {
            OpenTab(tab);
            // Looks for all pages and not just the expected one, so a page left open from the
            // previous tab is caught.
            var shown = Debugger.TabNames.Where(name => HeadlessHost.FindShown($"pages/{name}") != null);
            Assert.Equal([tab], shown);
        }
    }

    [Fact]
    public void AnInertButtonSaysSoAndChangesNothing()
    {
        OpenTab("world");
        var save = ReadWrite.ReadUserData();
        game.Click("close_map");
        // The saves are compared before the game steps on, so nothing but the click can account
        // for a difference.
        Assert.Equal(save, ReadWrite.ReadUserData());
        game.Step();
        Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text == Texts.Get("ui/debug/no_effect"));
    }

    [Fact]
    public void ThreeSpendsRaiseTheShownValueByThirty()
    {
        OpenTab("feature");
        var start = GameData.userBank.spendUSD;
        for (var i = 0; i < 3; i++) game.Click("spend_usd_10");
        // Each click adds 10 to the value, and the label must follow without the tab being opened
        // again.
        Assert.Equal((start + 30).ToString(), ((Label)HeadlessHost.FindShown("text_spend")!).Text);
    }

    [Fact]
    public void ThePanelsButtonCoversNoButtonOfTheMainScreenWithEveryFeatureOpen()
    {
        Dunmere.Tools.InterfaceExhibits.ShowEverything();
        game.Run(1);
        var opener = HeadlessHost.FindShown("btn_debugger")!;
        var bars = HeadlessHost.Shown<BarButton>().Where(button => button.ActiveInHierarchy).ToList();

        // Makes sure that the list holds real buttons, because the overlap check below would pass
        // on an empty one.
        Assert.Contains(bars, button => button.Name == "map");
        Assert.DoesNotContain(bars, button => button.Bounds.IntersectsWith(opener.Bounds));
    }

    [Theory]
    [InlineData("mini_event", false)]
    [InlineData("season_main_task", true)]
    public void AFeatureButtonThatWorksSaysNothingOfComingSoon(string button, bool staysOpen)
    {
        // The toasts are collected from before the click, so one that has already faded after half
        // a second still counts.
        var toasts = game.Toasts();
        OpenTab("feature");
        game.Click(button);
        game.Run(0.5f);

        Assert.Equal(staysOpen, HeadlessHost.FindShown("debugger/root/main") != null);
        Assert.DoesNotContain("tip/coming_soon", toasts);
    }

    [Fact]
    public void WinningATileMatchWithNoneRunningOnlyClosesThePanel()
    {
        OpenTab("feature");
        game.Click("tile_match_win");
        Assert.Null(HeadlessHost.FindShown("debugger/root/main"));
        Assert.Equal(GameStates.Normal, game.State);
    }

    [Fact]
    public void AChapterBehindThePlayerLeavesThePanelOpenAndTheProgressAlone()
    {
        OpenTab("level");
        var progress = GameData.userProfile.mapProgress;
        // Chapter 0 lies behind any progress, so the skip is refused and the panel stays open.
        Type("skip_chapter_number", "0");
        game.Click("skip_chapter");
        Assert.NotNull(HeadlessHost.FindShown("debugger/root/main"));
        Assert.Equal(progress, GameData.userProfile.mapProgress);
    }

    [Fact]
    public void PassingDoesNothingOnTheHomeMap()
    {
        OpenTab("world");
        // Copies the flags into a dictionary of their own, so a later change to the maps cannot
        // alter the expected values.
        var maps = GameData.userMapDict.ToDictionary(map => map.Key, map => map.Value.isComplete);
        game.Click("pass");
        Assert.Equal(maps, GameData.userMapDict.ToDictionary(map => map.Key, map => map.Value.isComplete));
        Assert.Null(UI.Instance.FindPage("win"));
    }

    [Fact]
    public void AChapterMapIsReachedByItsName()
    {
        OpenTab("world");
        Type("chapter_map", "c1_2");
        game.Click("open_chapter_map");
        game.WaitForMap();
        Assert.Equal("c1_2", GameData.currentMapData.mapName);
        Assert.Null(HeadlessHost.FindShown("debugger/root/main"));
    }

    [Fact]
    public void BackToYesterdayMakesTheNextSaveRunTheDailyResets()
    {
        GameSaver.Instance.SaveNow();
        // Set after the save and away from 0, so that the daily reset can be seen when it comes.
        GameData.userOrder.progress = 3;
        var stamp = GameData.userProfile.savedTimeStamp;
        OpenTab("cheats");
        game.Click("set_to_yesterday");
        game.Run(1);
        // The stamp goes back by a day of 86400 seconds and 1000 more. The progress is still 3,
        // because the click itself resets nothing.
        Assert.Equal((3, stamp - 87400), (GameData.userOrder.progress, GameData.userProfile.savedTimeStamp));
        Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text == Texts.Get("msg/new_day"));

        game.RestartThroughBox();
        // After the restart this save finds the stamp on an earlier day and runs the reset.
        GameSaver.Instance.SaveNow();
        Assert.Equal(0, GameData.userOrder.progress);
    }

    [Fact]
    public void ARefusedStarUploadShowsTheTimeoutToast()
    {
        var toasts = game.Toasts();
        OpenTab("leaderboard");
        game.Click("upload_star_last_week");
        game.RunUntil(() => toasts.Contains("tip/timeout"));
        // The refusal must also remove the loading box, which would otherwise stay over the game.
        Assert.DoesNotContain(UI.Instance.messagePage.Boxes, box => box is MsgLoading);
    }

    [Fact]
    public void ATestersMadeUpCrownScoreReachesTheBoardOfATestServerAndAPlayersIsRefused()
    {
        var toasts = game.Toasts();
        // Counts the rows in the server's own database. The backend is shared, so tests compare
        // with an earlier count and not with a fixed number.
        int TestRows()
        {
            using var db = new Dunmere.Server.Storage.Database(SharedBackend.Options).Open();
            return db.CrownScores.Count(entry => entry.PlayerName.StartsWith("PLAYER"));
        }
        var before = TestRows();
        OpenTab("leaderboard");
        game.Click("upload_crown");
        // The user is no tester yet and the server is not in test mode, so the upload ends in the
        // timeout toast and adds no row.
        game.RunUntil(() => toasts.Contains("tip/timeout"));
        Assert.Equal(before, TestRows());

        // Clears the toast of the refused upload, or the last check would find it and fail.
        toasts.Clear();
        Assert.Equal(0, SharedBackend.Operate("tester", "add", BackendUserManager.Instance.userID).Code);
        Assert.Equal(0, SharedBackend.Operate("server", "test", "on").Code);
        game.Click("upload_crown");
        // The second upload has no toast to wait for, so the end of the loading state marks its
        // completion.
        game.RunUntil(() => !Game.Instance.isHoldLoading);
        Assert.Equal((before + 1, false), (TestRows(), toasts.Contains("tip/timeout")));
    }

    [Fact]
    public void ASaveFlashesTheIndicatorWhichThenFades()
    {
        Assert.Null(HeadlessHost.FindShown("text_save"));
        GameSaver.Instance.SaveLocal();
        game.Step(2);
        Assert.NotNull(HeadlessHost.FindShown("text_save"));
        game.Run(1.5f);
        // An indicator that is gone counts as faded, just like one that is still there with an
        // alpha of 0.
        Assert.Equal(0, HeadlessHost.FindShown("text_save")?.Alpha ?? 0);
    }

    /// <summary>
    /// Fails with an exception if the path is not on screen or is no label, so a missing text
    /// cannot pass as an empty one.
    /// </summary>
    static string Text(string path) => ((Label)HeadlessHost.FindShown(path)!).Text;

    [Fact]
    public void TheStandInsTabShowsWhatTheStoreRecordedAndTheNoticesState()
    {
        OpenTab("ads");
        Assert.Equal(Texts.Format("ui/debug/store_test", 0, Texts.Get("ui/debug/store_idle")), Text("text_store"));
        Assert.Equal(Texts.Get("ui/debug/store_no_vip"), Text("text_subscription"));
        var notices = Texts.Format("ui/debug/notice_state", Texts.Get("ui/debug/notice_on"), Texts.Get("ui/debug/notice_system"), 0);
        Assert.Equal(notices, Text("text_notices"));

        // The callback is the reward for a completed purchase. It sets the subscription only once
        // the test store's buy button is clicked below.
        StoreManager.Instance.Buy("sub_vip", () => GameData.userBank.isSubVIP = true);
        // Called directly while the store still waits for an answer, so that the text can be read
        // in its buying state.
        HeadlessHost.Shown<DebugAdNetwork>().Single().OnDebugAdNetwork();
        Assert.Contains(Texts.Get("ui/debug/store_buying"), Text("text_store"));
        game.Click("msg_test_store/main/btn_buy");
        // The page is brought up to date by its button before the texts are read again, now with
        // the money spent and the store idle.
        game.Click("ad_network");
        Assert.Equal(Texts.Format("ui/debug/store_test", GameData.userBank.spendUSD, Texts.Get("ui/debug/store_idle")), Text("text_store"));
        Assert.Equal((true, Texts.Get("ui/debug/store_vip")), (GameData.userBank.spendUSD > 0, Text("text_subscription")));
    }
}
