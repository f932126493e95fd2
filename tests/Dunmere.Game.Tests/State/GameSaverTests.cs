/*
 * Checks when the game's saver writes, what a save contains and what survives a failed write, a
 * quit or a new day. SaveLocal asks for a save that is served in a later step, and the files are
 * then written in the background; the Save helper covers the first delay and RootOnDisk settles
 * the second. Crowns serve as the marker in most tests: a value is set in GameData and compared
 * with the one in userdata.json. Each test has a headless game of its own, saved once before the
 * test begins.
 */
using System.Text;
using Dunmere.Headless;

namespace Dunmere.Tests.State;

public sealed class GameSaverTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.AtHome();

    /// <summary>
    /// Gives each test a root file to compare with, holding 0 crowns.
    /// </summary>
    public GameSaverTests() => Save();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1.6f)]
    [InlineData(5)]
    public void ExperienceCountsOnceWheneverThePlayerQuits(float secondsInFlight)
    {
        // The experience flies to the bar as an animation. The three durations quit at the start,
        // during and after the flight, so it must be neither lost nor added again on arrival.
        UserProfileManager.Instance.AddXP(8, 0, 0, FlyerAnimationType.Drop);
        game.Run(secondsInFlight);
        game.Reload();
        Assert.Equal(8, GameData.GetXP());
    }

    [Fact]
    public void Only_some_actions_save_and_what_follows_the_call_is_saved_too()
    {
        (ActionType Action, bool OnlyDegraded, bool Saves)[] cases =
        [
            (ActionType.Clear, false, true), (ActionType.Clear, true, false),
            (ActionType.Get, false, false), (ActionType.ClaimReward, true, true),
        ];
        foreach (var (action, onlyDegraded, saves) in cases)
        {
            EventManager.TriggerEvent(EventName.OnAction, new EventArgs { action = action, boolValue = onlyDegraded });
            // Raised after the event but before the step that serves the save, so an equal figure
            // on disk shows that the save takes the state at the end and not at the call. Where no
            // save is due, the disk keeps an older figure.
            var crowns = ++GameData.userProfile.crown;
            game.Step(2);
            Assert.Equal(saves, CrownsOnDisk() == crowns);
        }
    }

    [Fact]
    public void A_waiting_save_is_served_before_a_pause_and_dropped_by_a_stop()
    {
        var saver = GameSaver.Instance;
        GameData.userProfile.crown = 1;
        saver.SaveLocal();
        // Setting the flag serves the save already waiting, while crowns are still 1. The request
        // made during the pause is not written, so the 2 does not reach the disk.
        saver.isPauseSaving = true;
        GameData.userProfile.crown = 2;
        saver.SaveLocal();
        game.Step(2);
        Assert.Equal(1, CrownsOnDisk());

        saver.isPauseSaving = false;
        saver.SaveLocal();
        // Unlike a pause, a stop discards the waiting save, so the disk still has 1.
        saver.isStopSaving = true;
        game.Step(2);
        Assert.Equal(1, CrownsOnDisk());
    }

    [Fact]
    public void A_disk_that_refuses_is_reported_once_spoils_nothing_and_is_tried_again()
    {
        var boxes = 0;
        EventManagerCustom.StartListening(EventName.OnMessageUI, () => boxes++, GameSaver.Instance);
        // A folder where the home map's temporary file should go makes that one write fail. The
        // root could be written, but must stay at 0 crowns, since the files of a save go in
        // together.
        var obstacle = Directory.CreateDirectory(UserFile("map/main_1.json.tmp"));
        GameData.userProfile.crown = 7;

        Save();
        Save();
        // Both failures are logged, but the player sees a single box.
        Assert.Equal((0, 1, 2), (CrownsOnDisk(), boxes, game.Errors.TakeErrors().Count));

        obstacle.Delete();
        // Nothing asks for a save here: the saver tries again by itself within these 31 seconds.
        game.Run(31);
        Assert.Equal(7, CrownsOnDisk());
    }

    [Fact]
    public void A_new_day_resets_once_even_when_its_backup_meets_a_damaged_map()
    {
        GameData.userBank.adRemain = 0;
        GameData.userBank.promoChainPackID = 3;
        // The day's backup reads the maps and meets this cut-off one. It must be set aside in the
        // damaged folder without holding up the daily reset.
        File.WriteAllText(UserFile("map/c1_2.json"), "{\"mapName\":");
        var yesterdaysMap = GameData.dailyMap.mapName;

        // Makes the last save a day old, so the next one finds that a new day has begun.
        GameData.userProfile.savedTimeStamp -= (long)TimeSpan.FromDays(1).TotalSeconds;
        Save();
        Assert.Single(Directory.GetFiles(ReadWrite.DamagedFolderPath, "map.c1_2-*"));
        Assert.NotEqual(yesterdaysMap, GameData.dailyMap.mapName);
        // The daily advertisement count returns to 5, while the pack chain, which is not daily,
        // keeps its 3.
        Assert.True(GameData.userBank is { adRemain: 5, promoChainPackID: 3 });

        // A second save on the same day must leave the 1 alone; another reset would bring back the
        // 5.
        GameData.userBank.adRemain = 1;
        Save();
        Assert.Equal(1, RootOnDisk().bankData!.adRemain);
    }

    [Fact]
    public void A_file_of_its_own_reaches_the_disk_only_together_with_the_root()
    {
        GameSaver.Instance.isPauseSaving = true;
        GameData.userProfile.crown = 3;
        ReadWrite.WriteUserSeasonData(new UserSeasonData { seasonToken = 3 });
        game.Step(2);
        // While the write is held back, reading already returns the new season, so the game does
        // not see the older state on disk.
        Assert.Contains("\"seasonToken\":3", ReadWrite.ReadUserSeasonData());
        Assert.Equal((0, false), (CrownsOnDisk(), File.Exists(UserFile(SaveFiles.Season))));

        GameSaver.Instance.isPauseSaving = false;
        // Writing another file sets off the save, which carries the held season and the root's 3
        // crowns with it.
        ReadWrite.WriteUserArcadeData("arcade_slot", new UserArcadeSlotData());
        game.Step(2);
        Assert.Equal((3, true), (CrownsOnDisk(), File.Exists(UserFile(SaveFiles.Season))));
        // Decoded from bytes because ReadAllText would drop the byte order mark, which the
        // expected text includes.
        var arcade = Encoding.UTF8.GetString(File.ReadAllBytes(UserFile("arcade/arcade_slot.json")));
        Assert.Equal($"\uFEFF{{\"time\":0,\"savedBy\":\"{Game.AppVersion}\"}}", arcade);
    }

    [Fact]
    public void Quitting_before_the_energy_of_a_new_level_arrives_still_pays_it()
    {
        var energy = GameData.GetEnergy();
        UserProfileManager.Instance.AccountLevelUp();
        // Two steps are too short for the energy to arrive, so the quit inside Reload comes while
        // it is still owed.
        game.Step(2);

        game.Reload();

        Assert.Equal((2, energy + UserProfileManager.LevelUpEnergy), (GameData.userProfile.AccountLevel, GameData.GetEnergy()));
    }

    [Fact]
    public void A_unit_that_changes_between_saves_comes_back_as_last_saved()
    {
        // Needs more than one hit point, so that taking one away does not leave the unit at zero.
        var (cell, source) = Controller.unitSystem.unitDict.First(pair => pair.Value is SourceObject { hp: > 1 });
        var hp = ((SourceObject)source).hp;
        // Marked once, before the first save. The hit point is then changed directly with no
        // second mark, and the second save must still include it.
        source.SetDirty();
        Save();
        ((SourceObject)source).hp = hp - 1;
        Save();

        game.Reload();

        Assert.Equal(hp - 1, ((SourceObject)Controller.unitSystem.unitDict[cell]).hp);
    }

    /// <summary>
    /// The disk takes a save on another thread, and in the window at any time after the frame that asked for it: what the
    /// game changes meanwhile belongs to the next save. Headless, the disk is held here behind work that waits.
    /// </summary>
    [Fact]
    public void A_save_that_reaches_the_disk_late_holds_the_game_as_it_was_when_it_was_asked_for()
    {
        GameData.userProfile.crown = 4;
        LayoutSystem.Store("windmill", UnitType.Building, new StoredSite { level = 1, fill = [true, false, false] });
        var disk = new TaskCompletionSource();
        // Queued ahead of the save, this holds up the disk until SetResult, so the changes below
        // surely happen before anything is written.
        Background.Run(() => disk.Task).Forget();
        GameSaver.Instance.SaveNow();

        GameData.userProfile.crown = 5;
        // Changes an array deep inside the root: a copy that shared nested objects with the game
        // would write this true as well.
        GameData.userDecorCollection.siteDict["windmill"][0].fill[1] = true;
        GameData.userDecorCollection.BuildingDict["windmill"]++;
        disk.SetResult();

        var root = RootOnDisk();
        var collection = root.decorCollectionData!;
        Assert.Equal((4, 1, "True False False"), (root.userProfile!.crown, collection.BuildingDict["windmill"],
            string.Join(' ', collection.siteDict["windmill"][0].fill)));
    }

    /// <summary>
    /// In the window a save's files wait for its frame to be shown, so that the frame's drawing has the processors to
    /// itself; a frame loop too busy to show one within a frame of the display, or a host that shows none, still has
    /// them written.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_is_written_once_its_frame_is_shown_or_when_none_is_shown_in_time(bool isShown)
    {
        var longestHold = Background.LongestHold;
        try
        {
            // An hour rules out the time limit, so only FrameShown can release the write; zero
            // makes the limit pass at once, with no frame shown.
            Background.LongestHold = isShown ? TimeSpan.FromHours(1) : TimeSpan.Zero;
            GameData.userProfile.crown = 7;
            GameSaver.Instance.SaveNow();
            if (isShown)
            {
                Assert.True(Background.HoldsWork);
                Assert.NotEqual(7, CrownsOnDiskNow());
                Background.FrameShown();
            }
            // The write happens on another thread, so the file is polled, with a minute as the
            // limit for a slow machine.
            Assert.True(SpinWait.SpinUntil(() => CrownsOnDiskNow() == 7, TimeSpan.FromMinutes(1)));
            Assert.False(Background.HoldsWork);
        }
        finally
        {
            // The limit is static and would otherwise carry over into other tests.
            Background.LongestHold = longestHold;
        }

        // Read without settling, which would begin the work held; a file being put in place counts as not there yet.
        int? CrownsOnDiskNow()
        {
            try
            {
                return SaveJson.Parse<UserFileData>(File.ReadAllText(UserFile("userdata.json"))).userProfile!.crown;
            }
            catch (IOException)
            {
                return null;
            }
        }
    }

    [Fact]
    public void The_copy_that_a_save_writes_out_later_reads_as_the_root_did_and_shares_nothing_with_the_game()
    {
        // Puts an entry into the collections changed below, so that sharing one with the copy
        // would show in the text.
        GameData.userMiscData.unrevealedGacha.Add("gem^5");
        Inventory.Instance.Add("wood", 3);
        var map = GameData.userMapDict.GetOrAdd(Map.Home);
        var text = SaveJson.Write(GameData.GetUserFileData());
        var copy = RecordCopy.Of(GameData.GetUserFileData());
        Assert.Equal(text, SaveJson.Write(copy));

        // Touches plain values, a list, a map's record, the inventory and a dictionary, since a
        // copy can be right for one and still share another.
        GameData.userProfile.crown++;
        GameData.userMiscData.unrevealedGacha.Clear();
        map.isComplete ^= true;
        Inventory.Instance.Add("wood", 1);
        GameData.userAchievementDic.Clear();
        Assert.Equal(text, SaveJson.Write(copy));
    }

    void Save()
    {
        // SaveLocal only asks; the steps give the saver time to serve the request.
        GameSaver.Instance.SaveLocal();
        game.Step(3);
    }

    string UserFile(string name) => Path.Combine(game.DataDir, "user", name);

    UserFileData RootOnDisk()
    {
        // Without this the file could still be the one from the save before.
        Background.Settle();
        return SaveJson.Parse<UserFileData>(File.ReadAllText(UserFile("userdata.json")));
    }

    int CrownsOnDisk() => RootOnDisk().userProfile!.crown;
}
