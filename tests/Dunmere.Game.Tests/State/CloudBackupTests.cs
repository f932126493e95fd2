/*
 * Checks sending the save to the backend and restoring the game from a backend reply, against a
 * headless game that really writes files. Both directions report through a pair of callbacks,
 * which Outcome turns into one bool by running the game until either is called. Restore tests
 * build a reply from the live save with Reply, feed it in, then compare the files in the data
 * folder or the state after a reload. xUnit makes a new instance for each test, so no test sees
 * another's game, and the constructor has already saved once before a test body begins.
 */
using Dunmere.Headless;
using Newtonsoft.Json.Linq;

namespace Dunmere.Tests.State;

public sealed class CloudBackupTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.AtHome();

    public CloudBackupTests()
    {
        // Both kinds of backup and the file comparisons start from a save on disk, so one is asked
        // for and given two steps before the test begins.
        GameSaver.Instance.SaveNow();
        game.Step(2);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_backend_accepts_both_kinds_of_backup()
    {
        Assert.True(Outcome((done, failed) => ReadWrite.OnUploadDataBackend(NetConstant.USERDATA_SAVE_DATA, done, failed)));

        var daily = GameSaver.Instance.SaveDataTask();
        game.RunUntil(() => daily.IsCompleted);
        Assert.True(daily is { Result: true });
    }

    [Fact]
    public void A_restore_replaces_every_file_but_keeps_the_identity_when_none_comes()
    {
        var id = GameData.userInfo.userID;
        // This file exists before the restore and is not in the reply, so its absence from the
        // list below shows that a restore removes what the backup lacks.
        ReadWrite.WriteUserArcadeData("arcade_slot", new UserArcadeSlotData());

        Assert.True(Restore(Reply("""{"data":{"chapterMapData":{"c1_1":{"mapName":"c1_1"}}}}""")));
        // Written after the restore but before the reload: the room file must not turn up among
        // the restored files, even though quitting would be a chance to save it.
        ReadWrite.WriteUesrRoomData(new AllUserRoomData());
        game.Quit();
        Assert.Equal(["c1_1.json", "userdata.json", "userinfo.json"], Files().Keys.Select(Path.GetFileName).Order());

        game.Reload();
        // The 77 crowns come from the reply. The reply holds no user info, so the id is the one
        // noted before the restore.
        Assert.Equal((77, id), (GameData.userProfile.crown, GameData.userInfo.userID));
        // Reply sets this flag to false, yet it reads true after the reload: a restored player is
        // not sent through the tutorial again.
        Assert.True(GameData.userMiscData.isDoneTutorial);
    }

    [Fact]
    public void A_bad_reply_changes_nothing_and_saving_goes_on()
    {
        // In turn: not JSON, an error code, no userData, userData cut off inside its own JSON
        // text, broken season data, map data of the wrong type, and a map name that would climb
        // out of the save folder.
        string[] replies =
        [
            "<html>",
            Reply("""{"code":500}"""),
            """{"code":200,"data":{"roomData":"{}"}}""",
            Reply("""{"data":{"userData":"{\"mapData\":"}}"""),
            Reply("""{"data":{"userSeasonData":"["}}"""),
            Reply("""{"data":{"chapterMapData":"text"}}"""),
            Reply("""{"data":{"chapterMapData":{"c1_1":{"mapName":"../../settings"}}}}"""),
        ];
        var before = Files();

        Assert.All(replies, reply => Assert.False(Restore(reply)));
        Assert.Equal(before, Files());

        // A folder with the temporary file's name makes the write itself fail, although the reply
        // is good. The restore must then report one error, leave the files as they were and let
        // saving go on.
        Directory.CreateDirectory(Path.Combine(game.DataDir, "user", "userinfo.json.tmp"));
        Assert.False(Restore(Reply("{}")));
        Assert.Single(game.Errors.TakeErrors());
        Assert.Equal(before, Files());
        Assert.False(GameSaver.Instance.isStopSaving);
        Directory.Delete(Path.Combine(game.DataDir, "user", "userinfo.json.tmp"));
    }

    [Fact]
    public void A_file_damaged_since_the_game_read_it_goes_out_as_its_previous_generation()
    {
        GameData.userEventData.currentEvent = EventMapSystem.LocalEvent;
        Dictionary<string, string> previous = new()
        {
            // A map of the chapter that the player is in, which has not been opened since.
            [SaveFiles.OfMap("c1_1", isEvent: false)] = """{"mapName":"c1_1"}""",
            [SaveFiles.Event] = """{"eventID":0}""",
        };
        foreach (var (name, text) in previous)
        {
            var path = Path.Combine(game.DataDir, SaveFiles.Folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path + ".prev", text);
            // Cutting four characters breaks the JSON: {"eventID":0} becomes {"eventID, while the
            // .prev file beside it stays whole.
            File.WriteAllText(path, text[..^4]);
        }

        var daily = GameSaver.Instance.SaveDataTask();
        game.RunUntil(() => daily.IsCompleted);

        Assert.True(daily is { Result: true });
        Assert.All(previous, file =>
            Assert.Equal(file.Value, File.ReadAllText(Path.Combine(game.DataDir, SaveFiles.Folder, file.Key))));
        // One kept copy for each of the two damaged files.
        Assert.Equal(2, Directory.GetFiles(ReadWrite.DamagedFolderPath).Length);
    }

    /// <summary>A good reply with 77 crowns, changed as given.</summary>
    static string Reply(string changes)
    {
        // Going through JSON gives a separate object, so setting crowns and the tutorial flag here
        // leaves the running game alone.
        var root = SaveJson.Parse<UserFileData>(SaveJson.Write(GameData.GetUserFileData()));
        root.userProfile!.crown = 77;
        root.miscData!.isDoneTutorial = false;
        var reply = JObject.FromObject(new { code = 200, data = new { userData = SaveJson.Write(root) } });
        // Merged last, so a caller can override what is set above: {"code":500} replaces the 200,
        // and {} leaves the good reply as it is.
        reply.Merge(JObject.Parse(changes));
        return reply.ToString();
    }

    bool Restore(string reply) => Outcome((done, failed) => ReadWrite.OnDownloadDataBackend(reply, done, failed));

    bool Outcome(Action<Action, Action> start)
    {
        bool? outcome = null;
        start(() => outcome = true, () => outcome = false);
        game.RunUntil(() => outcome != null);
        return outcome == true;
    }

    Dictionary<string, string> Files()
    {
        // Writes run in the background, so they are settled before the folder is listed. The
        // pattern leaves out .prev and .tmp files, whose coming and going is not a change to the
        // save.
        Background.Settle();
        return Directory.GetFiles(Path.Combine(game.DataDir, "user"), "*.json", SearchOption.AllDirectories)
            .ToDictionary(path => path, File.ReadAllText);
    }
}
