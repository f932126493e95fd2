/*
 * Plays the season pass in a headless game: the announced season, its tasks, both reward tracks,
 * the purchase and the change to the next season. Unlocked starts a game and opens the system; a
 * test must then wait until seasonData is there, because the definition arrives only while the
 * game runs. After that the tests either click through the page or call SeasonSystem directly, and
 * read the outcome from Saved. Restarts show which parts of it were really stored.
 */
using System.Net;
using Dunmere.Headless;
using Dunmere.Tests.Frame;

namespace Dunmere.Tests.Online;

public sealed class SeasonTests
{
    static SeasonSystem Seasons => SeasonSystem.Instance;

    /// <summary>
    /// Looked up afresh at each use, so it follows along when a new season or a restart replaces
    /// the data.
    /// </summary>
    static UserSeasonData Saved => Seasons.userSeasonData;

    /// <summary>A player past the quest that opens the daily quests, when the season pass opens with them.</summary>
    static HeadlessGame Unlocked(FakeTransport? network = null)
    {
        // The initialiser is applied before Play, so a fake transport is in place before the game
        // makes its first request. Without one the property stays null.
        var game = new HeadlessGame { Transport = network == null ? null : network.Create }.Play();
        GameData.functionUnlock.unlockDailyQuest = true;
        Seasons.UnlockSystem();
        return game;
    }

    static void Act(ActionType action, string target, SourceType source = SourceType.None) =>
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs { action = action, stringValue = target, sourceType = source });

    /// <summary>
    /// Both tracks share a row, so the row of step 0 is found first and the track's widget is then
    /// picked by name beneath it.
    /// </summary>
    static Widget FirstStep(string track) =>
        HeadlessHost.Shown<SlotSeasonRewardView>().Single(row => row.Data.slotID == 0)
            .SelfAndDescendants().OfType<Widget>().First(widget => widget.Name == track);

    [Fact]
    public void TheAnnouncedSeasonStartsAfreshAndItsTasksAndFreeTrackPay()
    {
        using var game = Unlocked();
        game.RunUntil(() => Seasons.seasonData != null);

        Assert.Matches("^s[0-9]+$", Saved.seasonID);
        // Saved data holds "s1" as long as no season could be fetched, so any other id shows that
        // the announced one was taken over.
        Assert.NotEqual("s1", Saved.seasonID);
        Assert.True(Seasons.isSeasonOn);
        // Each claim list is two entries longer than the reward list. The last entry stands for
        // the final reward: OnFinalReward marks it on the pass track, while on the free track it
        // starts out as 1, already claimed.
        var steps = Seasons.seasonData!.rewardList!.Count + 2;
        Assert.Equal((3, 3, steps, steps, 1), (Saved.dailyList.Count, Saved.mainList.Count, Saved.isClaimedList.Count,
            Saved.isClaimedVIPList.Count, Saved.isClaimedList[^1]));

        game.Run(0.5f);
        game.Click("season");
        var task = Saved.dailyList[0];
        // A task's target can be the name of a source instead of an item. When it parses as one,
        // that source is sent along, so the action matches either kind of task.
        for (var i = 0; i < task.targetNum; i++)
            Act(task.action, task.target, Enum.TryParse<SourceType>(task.target, true, out var source) ? source : SourceType.None);
        // One action more than the task asks for; doneNum must stop at targetNum.
        Act(task.action, task.target);
        Assert.Equal(task.targetNum, task.doneNum);

        // The page was opened before the task was done, so it is refreshed before its row is
        // clicked.
        Seasons.RefreshTask();
        game.Click("group_daily/slot_task_0/main");
        game.Run(2);
        Assert.Equal((true, 20), (task.isClaimed, Saved.seasonToken));

        var gems = GameData.GetGem();
        game.Click("tab_1");
        game.Click(FirstStep("normal"));
        game.Run(2);
        Assert.Equal((1, 20), (Saved.isClaimedList[0], GameData.GetGem() - gems));
        // A second click on a claimed step must neither pay again nor change its mark.
        game.Click(FirstStep("normal"));
        Assert.Equal((1, 20), (Saved.isClaimedList[0], GameData.GetGem() - gems));

        game.Restart();
        Assert.Equal((20, 1, true), (Seasons.userSeasonData.seasonToken, Seasons.userSeasonData.isClaimedList[0], Seasons.isSeasonOn));
    }

    [Fact]
    public void ThePassIsBoughtFromItsPopupThroughTheStoreAndOutlivesAKill()
    {
        using var game = Unlocked();
        game.RunUntil(() => Seasons.seasonData != null);
        game.Run(0.5f);
        game.Click("season");
        game.Click("tab_1");
        game.Click("btn_pass");
        game.Click("promo_season_pass/main/btn_purchase");
        // Cancelling in the store leaves the pass unbought and the popup open, so the purchase can
        // be pressed again below.
        game.Click("msg_test_store/main/btn_cancel");
        Assert.False(Saved.isVIP);

        game.Click("promo_season_pass/main/btn_purchase");
        game.Click("msg_test_store/main/btn_buy");
        game.Run(1);
        Assert.Null(HeadlessHost.FindShown("promo_season_pass"));
        Assert.NotNull(HeadlessHost.FindShown("season"));
        // With saving stopped, the restart finds only what was written before this point. The
        // purchase must therefore have stored the pass, its perk and the money spent by itself.
        GameSaver.Instance.isStopSaving = true;
        game.Restart();

        Assert.Equal((true, 1, true), (Seasons.userSeasonData.isVIP, Seasons.userSeasonData.perkDockLevel, GameData.userBank.spendUSD > 0));
    }

    [Fact]
    public void ThePassesOutfitStepHandsOverTheSeasonsOutfitWhichMimoThenWears()
    {
        using var game = Unlocked();
        game.RunUntil(() => Seasons.seasonData != null);
        // The number in the season's id picks the outfit: for "s12" it is the one skin whose
        // unlockSeason is 12. Single fails if there is none or more than one.
        var season = int.Parse(Saved.seasonID[1..]);
        var outfit = WardrobeSystem.Instance.skinList.Single(skin => skin.unlockSeason == season).skinName;
        var step = Seasons.GetRewardVIPList().FindIndex(entry => entry.StartsWith("skin_"));
        Assert.Equal(WardrobeSystem.PictureOf(outfit) + "^1", Seasons.GetRewardVIPList()[step]);
        // A step is reached at its index times RewardMilestone, so this is the smallest amount
        // that opens the outfit's step. The pass is needed as well, since the outfit lies on the
        // VIP track.
        Saved.seasonToken = step * SeasonSystem.RewardMilestone;
        Seasons.OnGetPass();
        Seasons.Open();
        Seasons.OnTab(SeasonTabType.Reward);
        game.Run(0.5f);
        var cell = HeadlessHost.Shown<SlotSeasonRewardView>().Single(row => row.Data.slotID == step).Vip;
        Assert.Equal(WardrobeSystem.PictureOf(outfit), cell.Slot.Image.Sprite?.Key);
        game.Click(cell.Slot);
        Assert.True(GameData.userskinData.CheckSkin(outfit));
        Seasons.Close();

        WardrobeSystem.Instance.Open();
        game.Run(0.5f);
        game.Click("cell 0");
        game.Click("btn_wear");
        var mimo = UnitManager.Instance.playerObject!;
        Assert.Equal(outfit, ((PuppetNode)mimo.viewObject.Figure).Puppet!.Skin);
    }

    [Fact]
    public void WhenTheSeasonEndsTheNextOneStartsAfresh()
    {
        using var game = Unlocked();
        game.RunUntil(() => Seasons.seasonData != null);
        var first = Saved.seasonID;
        Saved.seasonToken = 140;
        Seasons.SaveSeasonData();

        // The jump of 29 days has to carry the game past the end of the running season; the tokens
        // saved just before must not pass into the next one.
        game.Reload(TimeSpan.FromDays(29));
        game.RunUntil(() => Seasons.userSeasonData.seasonID != first);

        Assert.Equal((0, false, true), (Saved.seasonToken, Saved.isVIP, Seasons.isSeasonOn));
        Assert.Equal(Saved.seasonID, Seasons.seasonData!.seasonID);
    }

    /// <summary>
    /// The replies name a season without a definition, give a path in place of a name, and refuse
    /// outright. After each one the saved data must still show "s1" with no end time.
    /// </summary>
    [Theory]
    [InlineData("""{"code":200,"data":{"name":"s77","e":1900000000}}""")]
    [InlineData("""{"code":200,"data":{"name":"../../x","e":1900000000}}""")]
    [InlineData("""{"code":500,"msg":"down"}""")]
    public void ASeasonWhoseDefinitionCannotBeHadChangesNothing(string reply)
    {
        var network = new FakeTransport();
        network.Answer(NetConstant.SEASON_GET_RUNNING, reply);
        using var game = Unlocked(network);
        game.Run(3);
        // Saving and restarting shows that no half-accepted season was written to the save either.
        Seasons.SaveSeasonData();
        game.Restart();

        Assert.Equal(("s1", 0L, false, null), (Saved.seasonID, Saved.seasonEndTime, Seasons.isSeasonOn, Seasons.seasonData));
        Assert.DoesNotContain(network.Paths, path => path.Contains(".."));
    }

    [Fact]
    public void ClaimsFollowTheTokensAndThePassAndTheSeasonEndsWithItsCountdown()
    {
        using var game = Unlocked();
        game.RunUntil(() => Seasons.seasonData != null);
        Assert.True(Seasons.isTiming);
        var steps = Seasons.seasonData!.rewardList!.Count;
        var dock = Seasons.GetRewardVIPList().FindIndex(entry => entry.StartsWith("perk_dock"));

        // 60 tokens cover step 2 but not step 3, and step 0 is reached from the start.
        Saved.seasonToken = 60;
        Assert.Equal((true, true, false), (Seasons.IsReached(2), Seasons.IsReached(0), Seasons.IsReached(3)));
        // Step 1 is within reach of 60 tokens, so only the missing pass can refuse it. Step 3
        // below is on the free track, so there only the tokens can.
        Seasons.OnRewardClaim(1, isVIPReward: true, () => { });
        Assert.Equal(Toast("tip/get_vip_pass_to_claim"), LastToast());
        Seasons.OnRewardClaim(3, isVIPReward: false, () => { });
        Assert.Equal(Toast("tip/get_more_season_token_to_claim"), LastToast());

        Seasons.OnGetPass();
        Assert.Equal((1, 1), (Saved.perkDockLevel, Saved.perkOrderLevel));
        // One token short of the final reward, so the failure callback runs. The dock perk's step
        // is already covered and lifts perkDockLevel from 1, which the pass gave, to 2.
        Saved.seasonToken = steps * SeasonSystem.RewardMilestone - 1;
        var (failed, succeeded) = (0, 0);
        Seasons.OnFinalReward(() => succeeded++, () => failed++);
        Seasons.OnRewardClaim(dock, isVIPReward: true, () => { });
        Assert.Equal((1, 0, 2, 1), (failed, succeeded, Saved.perkDockLevel, Saved.isClaimedVIPList[dock]));

        Saved.seasonToken++;
        // The first call succeeds and marks the last entry; the second runs neither callback and
        // only shows the toast that it is claimed.
        Seasons.OnFinalReward(() => succeeded++, () => failed++);
        Seasons.OnFinalReward(() => succeeded++, () => failed++);
        Assert.Equal((1, 1, 1), (failed, succeeded, Saved.isClaimedVIPList[^1]));
        Assert.Equal(Toast("tip/claimed"), LastToast());

        // Known tasks replace the first two daily ones. "rock_big" counts towards "stone" because
        // its source is Stone, whereas getting a carrot does not count as harvesting one.
        var clearing = Saved.dailyList[0] = new SeasonTask { action = ActionType.Clear, target = "stone", targetNum = 3 };
        var harvest = Saved.dailyList[1] = new SeasonTask { action = ActionType.Harvest, target = "carrot", targetNum = 3 };
        Act(ActionType.Clear, "rock_big", SourceType.Stone);
        Act(ActionType.Get, "carrot");
        Act(ActionType.Harvest, "carrot");
        Assert.Equal((1, 1), (clearing.doneNum, harvest.doneNum));

        // Two seconds are left and 2.5 pass, so the season is over and the harvest after it must
        // leave doneNum at 1.
        Seasons.totaltime = 2;
        game.Run(2.5f);
        Act(ActionType.Harvest, "carrot");
        Assert.Equal((false, 1), (Seasons.isSeasonOn, harvest.doneNum));
    }

    static string Toast(string key) => Texts.Get(key);

    static string? LastToast() => HeadlessHost.Shown<Dunmere.Ui.Toast>().LastOrDefault()?.Text;
}
