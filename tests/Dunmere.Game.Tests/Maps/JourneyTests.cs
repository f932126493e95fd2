/*
 * Plays journeys that begin in the chapter map window, by clicking its buttons and islands in a
 * headless game, and then checks the map arrived at, the stored progress and the stars lying
 * there. A visit is told from a fresh build by its stars: a test takes one, goes home and travels
 * again, and a kept map shows one fewer. GoHome ends with the window open, so the next journey can
 * start at once. The download test gets its package from a nested source held in memory.
 */
using System.Security.Cryptography;
using Dunmere.Headless;

namespace Dunmere.Tests.Maps;

/// <summary>The journeys from the chapter map that lead through a popup or a download.</summary>
public sealed class JourneyTests() : ChapterScene(new SecondChapterSource())
{
    const string Package = "c_second";

    [Fact]
    public void AChapterIsDownloadedBeforeItIsOffered()
    {
        AddSecondChapter(Package);
        GameData.allDLC[Package] = new DLC { label = Package, chapter = 2, picture = "icon_map_wood" };
        // Every map of the first chapter has to be passed before the way to the second one is
        // tried.
        foreach (var _ in GameData.allMap["c1"]) Maps.OnCompleteMap(isUnlockNextMap: true);
        OpenWindow();

        Click("banner/btn_next");
        Assert.Null(HeadlessHost.FindShown("msg_close_chapter"));
        Click("btn_download", "btn_confirm");
        Host.Run(3);

        // The confirmed download alone has moved the progress on to the new chapter's first map;
        // nothing has been travelled yet.
        Assert.Equal("c2_1", GameData.userProfile.mapProgress);
        Click("btn_ok");
        Host.Run(1);
        Assert.True(Maps.isOnUI);
        Assert.Equal(GameStates.UI, Host.State);
        Assert.True(HeadlessHost.CanClick(HeadlessHost.FindShown("c2_1/main")!));
    }

    [Fact]
    public void AReplayIsConfirmedOnceAndThenKeepsItsProgress()
    {
        // A star on the first map of c1 marks it as passed, so that going there again counts as a
        // replay.
        GameData.userStar.mapStar["c1"][0] = 1;
        AddSecondChapter();
        HeadlessGame.OpenChapter("c2");
        OpenWindow();
        Click("arrow_left");
        ClickIsland("c1_1");
        Click("btn_open");
        AssertArrivesAt("c1_1");
        TakeAStar();

        GoHome();
        Click("btn_temp_map");
        Assert.NotNull(HeadlessHost.FindShown("c1_1/main/timer"));
        // The second journey clicks no btn_open, unlike the first: the running replay is entered
        // without being confirmed again.
        TravelByIsland("c1_1");
        Assert.Single(Stars);
    }

    [Fact]
    public void TheDailyMapIsBuiltAfreshOnlyOnTheDaysFirstVisit()
    {
        // Counts before it takes a star, so the result is what the visit found: 3 on a fresh map,
        // then 2 when the same map is kept.
        int StarsOnArrival()
        {
            Click("btn_daily", "btn_go");
            AssertArrivesAt(MapNames.Daily);
            var count = Stars.Count;
            TakeAStar();
            GoHome();
            return count;
        }

        OpenWindow();
        Assert.Equal(3, StarsOnArrival());
        Assert.Equal(2, StarsOnArrival());
        // One star was taken on each of the two visits. The reset that follows makes the next
        // visit a first one, with 3 stars again.
        Assert.Equal(2, GameData.dailyMap.star);
        GameData.dailyMap.Reset();
        Assert.Equal(3, StarsOnArrival());
    }

    [Fact]
    public void AJourneyThatIsQuitInTheCloudsIsStillTheFirst()
    {
        Maps.OnDailyMap();
        // Saving is paused while the maps are exchanged, so the reload falls in the middle of the
        // journey, before the daily map counts as visited.
        Host.RunUntil(() => GameSaver.Instance.isPauseSaving);
        Host.Reload();
        Assert.False(GameData.dailyMap.isDirty);
    }

    [Fact]
    public void TheStarMapIsKeptUntilItsPortalIsBuilt()
    {
        int StarsOnArrival()
        {
            // A new week would show last week's star board first.
            GameData.starMap.isNewWeek = false;
            Click("btn_star_level", "btn_go");
            Host.WaitForMap();
            Assert.True(GameData.currentMapData.isStarMap);
            return Stars.Count;
        }

        GameData.userProfile.mapProgress = "c10_1";
        GameData.starMap.isNewWeek = false;
        OpenWindow();
        Assert.Equal(10, StarsOnArrival());
        TakeAStar();
        GoHome();
        Assert.Equal(9, StarsOnArrival());
        Click("starlevel");
        Host.Run(1);
        Assert.Single(HeadlessHost.Shown<Picture>(), picture => picture.Name == "fill" && picture.Path.Contains("star_level"));
        Host.PressEscape();

        var week = GameData.starMap.weeklyLevel;
        ((BuildingGenericObject)UnitManager.Instance.GetUnitTarget("portal")!).OnPortalComplete();
        Click("win/main/btn_next");
        Host.Run(2);
        Assert.Equal(10, StarsOnArrival());
        Assert.Equal((week + 1, 0), (GameData.starMap.weeklyLevel, GameData.starMap.claimedStar));
    }

    static List<string> Stars => Controller.unitSystem.GetUnitList<CollectableObject>(StarSystem.Star);

    /// <summary>
    /// Needs at least one star left on the map. Killing the unit takes it off the map, and
    /// OnCollect then counts it, so both calls are needed.
    /// </summary>
    static void TakeAStar()
    {
        Controller.unitSystem.unitDict[Stars[0]].Kill();
        StarSystem.Instance.OnCollect(Vector2.Zero);
    }

    /// <summary>Ends with the chapter map open again.</summary>
    void GoHome()
    {
        OpenWindow();
        Click("map/main/btn_home");
        AssertArrivesAt(Map.Home);
        OpenWindow();
    }

    sealed class SecondChapterSource : IPackageSource
    {
        // An empty zip file is only its closing record.
        readonly byte[] content = [.. "PK\x05\x06"u8, .. new byte[18]];

        /// <summary>
        /// Length and hash come from the same bytes that Open streams, so the catalogue entry
        /// agrees with the download.
        /// </summary>
        public IReadOnlyList<PackageEntry> ReadCatalog() => [new(Package, content.Length, SHA256.HashData(content))];

        public Stream Open(PackageEntry package) => new MemoryStream(content);
    }
}
