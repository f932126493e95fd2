/*
 * Exercises the chapter maps and their stars: the order in which islands open, turning pages,
 * replays, star chests and the lens. ChapterScene has opened "c1" and moved the story on before
 * each test. A test then sets the GameData it depends on, acts through clicks or by calling Maps
 * and StarSystem directly, and checks the data, the toasts and the widgets shown. Run calls
 * between steps give windows and rewards time to finish.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Maps;

public sealed class ChapterTests : ChapterScene
{
    const int Day = 24 * 60 * 60;

    [Fact]
    public void AnIslandIsTravelledToOnceTheOneBeforeItIsComplete()
    {
        OpenWindow();
        ClickIsland("c1_2");
        AssertToast("tip/complete_previous_level_to_unlock");

        TravelByIsland("c1_1");
        // Completes the map the player stands on without playing it, which moves the progress to
        // "c1_2". The reload then shows that the progress was saved.
        Maps.OnCompleteMap(isUnlockNextMap: true);
        Host.Reload();
        Assert.Equal("c1_2", GameData.userProfile.mapProgress);

        OpenWindow();
        Assert.NotNull(HeadlessHost.FindShown("c1_1/main/tick"));
        Assert.NotNull(HeadlessHost.FindShown("c1_2/main/fx"));
        Assert.NotNull(HeadlessHost.FindShown("c1_3/main/lock"));
        TravelByIsland("c1_2");
    }

    [Fact]
    public void AMapsQuestMustBeFinishedNotJustReached()
    {
        // Makes the very quest that the map asks for the current one: reached, but not finished,
        // so the click must be refused.
        GameData.userQuest.mainQuest = Maps.GetMap("c1_1").unlockCondition;
        OpenWindow();
        ClickIsland("c1_1");

        // The toast writes the quest with a hyphen, so an id such as "1_5" reads "1-5".
        Assert.Contains(GameData.userQuest.mainQuest.Replace('_', '-'), Toasts[^1]);
        Assert.Equal(GameStates.Normal, Host.State);
        // The number before the underscore decides first: with a quest of chapter 1 current,
        // "0_99" is behind the player and "2_1" still ahead.
        Assert.True(Maps.CheckMapCondition("0_99"));
        Assert.False(Maps.CheckMapCondition("2_1"));
    }

    [Fact]
    public void AFinishedChapterLeadsToTheNext()
    {
        AddSecondChapter();
        // Each call completes one map and moves on to the next, so one call per map finishes the
        // chapter.
        foreach (var _ in GameData.allMap["c1"]) Maps.OnCompleteMap(isUnlockNextMap: true);
        OpenWindow();

        Host.Click("banner/btn_next");
        Host.Run(1);
        Host.Click(HeadlessHost.Shown<TextButton>().Last(button => button.Tone == Tone.Go));
        Host.Run(3);

        Assert.Equal("c2_1", GameData.userProfile.mapProgress);
        // Moving on drops the entries of the finished chapter's maps.
        Assert.Equal(["c2_1"], GameData.userMapDict.Keys);
        Assert.Null(HeadlessHost.FindShown("c2_1/main/lock"));
        Assert.NotNull(HeadlessHost.FindShown("c2_1/main/fx"));
    }

    /// <summary>
    /// A swipe of 100 is too short to turn the page. One of 500 to the left goes to page 2, but to
    /// the right it stays, as nothing comes before page 1.
    /// </summary>
    [Theory]
    [InlineData(-100, 1)]
    [InlineData(-500, 2)]
    [InlineData(500, 1)]
    public void ALongSwipeTurnsThePageIfThereIsOne(float distance, int page)
    {
        OpenWindow();
        var from = Screen.CanvasSize / 2;
        Host.Drag(from, from + new Vector2(distance, 0));
        Assert.Equal(page, Maps.selectedChapterID);
    }

    [Fact]
    public void AReplayLacksTheStarsFoundBeforeAndCompletesNothingEvenWhenItsDayIsOver()
    {
        // Two of the map's three stars count as found, so the replay must hold exactly one.
        GameData.userStar.mapStar["c1"][0] = 2;
        // With "c2" open the progress stands at "c2_1", the map that finishing a replay of "c1_1"
        // could wrongly complete.
        AddSecondChapter();
        Maps.OpenChapter("c2");

        Maps.EnterResetMap("c1_1");
        Host.WaitForMap();
        var star = Assert.Single(Controller.unitSystem.GetUnitList<CollectableObject>("star"));
        // The source units must lack the found stars too, not just the units standing on the map.
        Assert.Equal([star],
            UnitManager.Instance.sourceUnitDict.Values.Where(unit => unit.unit.name == "star").Select(unit => unit.Key));

        StarSystem.Instance.Open(MapType.Chapter);
        // One tick is one second, so the loop uses up the replay's whole day. The name is then
        // cleared, but the open star window stays up.
        for (var second = 0; second < Day; second++) Maps.OnTick();
        Assert.Equal("", GameData.tempMap.name);
        Assert.Equal(GameStates.UI, Host.State);

        // The replay is over but its map is still open, so completing it must still leave "c2_1"
        // alone.
        Maps.OnCompleteMap(isUnlockNextMap: true);
        Assert.False(GameData.userMapDict["c2_1"].isComplete);
    }

    [Fact]
    public void AReplayRunsOutWhileTheGameIsClosed()
    {
        // One second short of a day keeps the replay; exactly a day ends it.
        foreach (var (age, left) in new[] { (Day - 1, "c1_1"), (Day, "") })
        {
            GameData.tempMap = new TempMap("c1_1", TimeManager.Instance.Now - age);
            Maps.CalculateOffline();
            Assert.Equal(left, GameData.tempMap.name);
        }
    }

    [Fact]
    public void TheStarChestTakesTenTokens()
    {
        // Nine tokens are one short of a chest, which is the 1 in the toast. From 23 a single
        // chest takes ten and leaves 13, although two could be paid for.
        GameData.userProfile.starToken = 9;
        OpenWindow();
        Host.Click("btn_star_bonus");
        Assert.Equal(Texts.Format("dynamic/collect_star", 1), Toasts[^1]);

        GameData.userProfile.starToken = 23;
        Host.Click("btn_star_bonus");
        Assert.Equal(13, GameData.userProfile.starToken);

        Click("btn_open_chest", "btn_claim");
        Host.Run(1);
        Assert.Equal((true, GameStates.UI), (Maps.isOnUI, Host.State));
    }

    [Fact]
    public void ThreeStarsOpenTheMapsChestOnce()
    {
        Host.ChangeMap("c1_1");
        var stars = StarSystem.Instance;
        stars.OnCollect(Vector2.Zero);
        stars.OnClaim();
        AssertToast("tip/collect_3_stars_to_claim");

        // With the star collected above this makes four: the map's count stops at 3, while the
        // tokens go on to 4.
        for (var i = 0; i < 3; i++) stars.OnCollect(Vector2.Zero);
        Assert.Equal((3, 4), (stars.CurrentUserStarNum, GameData.userProfile.starToken));

        stars.Open(MapType.Chapter);
        Host.Run(1);
        Host.Click("star/btn_claim");
        // Claims again straight after the click, before the reward has run its course; the single
        // box counted below shows that the second claim gave nothing.
        stars.OnClaim();
        AssertToast("tip/claimed");
        Host.Run(3);
        Assert.Equal(1, Inventory.Instance.GetItemNum("gachabox_rare"));
    }

    [Fact]
    public void AStarAtHomeCountsOnlyTowardsTheTotals()
    {
        // The type applies to one star only: collecting it raises the total, leaves the map's
        // count at 0 and puts the type back to Chapter.
        StarSystem.Instance.mapType = MapType.Star;
        StarSystem.Instance.OnCollect(Vector2.Zero);
        Assert.Equal((0, 1), (StarSystem.Instance.CurrentUserStarNum, GameData.userProfile.star));
        Assert.Equal(MapType.Chapter, StarSystem.Instance.mapType);
    }

    [Fact]
    public void ALensFromAVideoIsSpentOnFindingAStar()
    {
        Host.ChangeMap("c1_1");
        StarSystem.Instance.Open(MapType.Chapter);
        Click("star/btn_ad", "btn_ads");
        // The lens is given once the video has run its full length. Finding the star then spends
        // it, so the count is back at 0.
        Host.Run(MsgVideo.Seconds);
        Click("star/btn_find");

        Assert.Equal(0, Inventory.Instance.GetItemNum("star_lens"));
        Assert.Null(HeadlessHost.FindShown("star/btn_find"));
    }
}
