/*
 * Damages save files on disk and checks what the game loads afterwards. The constructor plays a
 * home game, saves it with mark 1, then with mark 2, and quits, so a test finds two generations
 * waiting. A test then changes files in the user folder, calls Reload, and reads the marks back
 * from the game's static state: 2 means the newest save was used, 1 the one before. Labels on
 * screen and copies in the damaged folder show what the player is told and what is kept.
 */
using System.Text;
using System.Text.RegularExpressions;
using Dunmere.Headless;

namespace Dunmere.Tests.State;

/// <summary>What a player keeps when a save file is spoilt. Each file has two generations, told apart by a mark.</summary>
public sealed class SaveDamageTests : IDisposable
{
    /// <summary>
    /// Paths are relative to the user folder. KeptAs turns their slashes into dots.
    /// </summary>
    const string Root = "userdata.json", Identity = "userinfo.json", Home = "map/main_1.json", Rooms = "room/roomdata.json";

    readonly HeadlessGame game = HeadlessGame.AtHome();
    /// <summary>
    /// The identity file carries no mark, so the player's id is remembered here to show that it
    /// survives a reload.
    /// </summary>
    readonly string? playerId;

    public SaveDamageTests()
    {
        // The first generation has to be written out before the marks change, hence the steps and
        // the settling. Mark itself saves the rooms and the identity, while the root and the map
        // wait for SaveNow here and for Quit below.
        Mark(1);
        GameSaver.Instance.SaveNow();
        game.Step(2);
        Background.Settle();

        // Quitting saves the second generation of the root and the map.
        Mark(2);
        playerId = GameData.userInfo.userID;
        game.Quit();
    }

    /// <summary>
    /// Four files with six kinds of damage give 24 cases. The names must match those in Spoil,
    /// which throws on an unknown one.
    /// </summary>
    public static TheoryData<string, string> Damages()
    {
        var damages = new TheoryData<string, string>();
        foreach (var file in new[] { Root, Identity, Home, Rooms })
        {
            foreach (var damage in new[] { "truncated", "garbled", "zeros", "empty", "wrong types", "huge number" })
                damages.Add(file, damage);
        }
        return damages;
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_goes_back_one_generation_and_nothing_else_is_lost(string file, string damage)
    {
        var spoilt = Spoil(File.ReadAllBytes(UserFile(file)), damage);
        File.WriteAllBytes(UserFile(file), spoilt);

        game.Reload();

        Assert.Equal(GameStates.Normal, game.State);
        Assert.Contains(file, ShownText());
        Assert.Equal(spoilt, File.ReadAllBytes(KeptAs(file, 1)));
        // Only the damaged file may show mark 1. For the home map the tuple is (2, 1, 2,
        // playerId); for the identity all three marks stay 2 and the id must still be the same.
        Assert.Equal(
            (file == Root ? 1 : 2, file == Home ? 1 : 2, file == Rooms ? 1 : 2, playerId),
            (GameData.userProfile.crown, QuestSystem.Instance.userEventQustDoneNum, RoomLevel, GameData.userInfo.userID));
    }

    [Fact]
    public void A_map_save_that_parses_but_does_not_fit_the_map_goes_back_a_generation_too()
    {
        Rewrite(Home, text =>
        {
            var save = SaveJson.Parse<UserMapFileData>(text);
            // The row is valid JSON of the right type, so parsing succeeds and the failure comes
            // only when the map is built from it.
            save.unitData!["building"]["well"] = [["1", "1", "Bogus", "Bogus", "1", "non-preset"]];
            return SaveJson.Write(save);
        });

        game.Reload();

        Assert.Equal((GameStates.Normal, 1), (game.State, QuestSystem.Instance.userEventQustDoneNum));
        Assert.Contains("Bogus", File.ReadAllText(KeptAs(Home, 1)));
    }

    [Fact]
    public void A_second_damage_is_kept_beside_the_first()
    {
        // The number in the kept file's name rises with each damage to the same file. The game
        // quits between rounds, before the file is overwritten again.
        foreach (var number in new[] { 1, 2 })
        {
            File.WriteAllText(UserFile(Identity), $"damage {number}");
            game.Reload();
            Assert.Equal($"damage {number}", File.ReadAllText(KeptAs(Identity, number)));
            game.Quit();
        }
    }

    [Fact]
    public void Negative_counts_and_cells_off_the_map_are_left_out_and_the_rest_plays_on()
    {
        // Two replacements keep the JSON valid: "coin":120 becomes "coin":-40+120 and then
        // "coin":-40,"x":120, so the old amount ends up under an unknown key.
        Rewrite(Root, text => text.Replace("\"coin\":", "\"coin\":-40+").Replace("-40+", "-40,\"x\":"));
        Rewrite(Home, text => text.Replace("\"cleanupUnitData\":[", "\"cleanupUnitData\":[[-3,9000],"));

        game.Reload();

        // The negative coins count as 0, while mark 2 shows that the newest map was still used. No
        // damaged folder may appear, since bad values alone do not make a file damaged.
        Assert.Equal((GameStates.Normal, 0, 2), (game.State, GameData.GetCoin(), QuestSystem.Instance.userEventQustDoneNum));
        Assert.False(Directory.Exists(Path.Combine(game.DataDir, ReadWrite.DamagedFolder)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_home_map_without_a_good_generation_is_laid_out_afresh_with_the_quests_and_items_kept(bool isShopOpen)
    {
        Rewrite(Root, text => text.Replace("\"unlockShop\":false", $"\"unlockShop\":{(isShopOpen ? "true" : "false")}"));
        // The expected coins are read from the file, since the game has already quit.
        var coins = SaveJson.Parse<UserFileData>(File.ReadAllText(UserFile(Root))).itemData![ItemType.Currency]["coin"];
        // With the previous generation deleted and the current one cut short, nothing is left to
        // go back to.
        File.Delete(UserFile(Home) + ".prev");
        File.WriteAllText(UserFile(Home), "{\"unitData\":");

        game.Reload();

        // The event count is 0 because it lived in the lost map; the crown and the coins come from
        // the root and stay.
        Assert.Equal((GameStates.Normal, 0, 2, coins), (game.State, QuestSystem.Instance.userEventQustDoneNum,
            GameData.userProfile.crown, GameData.GetCoin()));
        Assert.Contains("laid out as it was at first", ShownText());
        // The house follows the root's unlockShop even in the fresh layout, so an opened shop is
        // not closed again.
        var house = UnitManager.Instance.GetHouseBuildingObject(ProgressRepair.House)!;
        Assert.Equal(isShopOpen, house.phase == BuildingPhase.Normal);
    }

    /// <remarks>
    /// A map that was never finished may never have been saved either, and starts afresh without a word; a finished one
    /// was saved at every visit, so that without any generation it was lost.
    /// </remarks>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chapter_map_gone_with_its_generations_is_told_of_and_pays_nothing_twice_once_it_was_finished(bool isFinished)
    {
        const string Chapter = "c1_1", MapSave = "map/c1_1.json";
        game.Reload();
        game.ChangeMap(Chapter);
        var quests = QuestSystem.Instance.mapQuestList.ConvertAll(quest => quest.QuestName);
        // One quest is marked as done so that the unfinished case can show that it is forgotten
        // with the map.
        QuestSystem.Instance.userMapQuestDict[quests[0]].isDone = true;
        GameData.userMapDict[Chapter] = new UserMap { isUnlock = true, isComplete = isFinished };
        game.ChangeMap(Map.Home);
        game.Quit();
        // The files go only after quitting, so that no save made on leaving the map or the game
        // can bring them back.
        File.Delete(UserFile(MapSave));
        File.Delete(UserFile(MapSave) + ".prev");

        game.Reload();
        game.ChangeMap(Chapter);

        // Without any quests the comparison of claimed ones below would pass on two empty lists.
        Assert.NotEmpty(quests);
        Assert.Equal(isFinished, ShownText().Contains(MapSave));
        var claimed = QuestSystem.Instance.userMapQuestDict.Where(quest => quest.Value.isDone).Select(quest => quest.Key);
        // In a finished chapter all quests count as done, though only one was marked, so none can
        // pay again. In an unfinished one none does, not even the marked one.
        Assert.Equal(isFinished ? quests.Order() : [], claimed.Order());
        Assert.Equal(isFinished, QuestSystem.Instance.isClaimMapQuestBonus);
    }

    [Theory]
    [InlineData("{\"mapData\":{\"main")]
    [InlineData(null)]
    public void A_save_root_without_a_good_generation_names_itself_and_is_kept_aside_when_the_player_starts_over(string? damage)
    {
        // No root is left to load: the previous generation is deleted, and the current one is
        // either cut off or, for null, deleted too.
        File.Delete(UserFile(Root) + ".prev");
        if (damage == null) File.Delete(UserFile(Root));
        else File.WriteAllText(UserFile(Root), damage);
        var map = File.ReadAllBytes(UserFile(Home));

        Assert.Contains(Root, Assert.Throws<InvalidOperationException>(() => game.Reload()).Message);
        Assert.Contains(Root, ShownText());
        game.Run(1);
        // The failed start must leave the home map untouched, even after the game has run on.
        Assert.Equal(map, File.ReadAllBytes(UserFile(Home)));

        game.Click("btn_reset");
        game.Run(1);
        Assert.Contains("user-", ShownText());
        game.Click("btn_confirm");
        game.Run(1);
        game.WaitForStart();

        Assert.Equal(GameStates.Normal, game.State);
        // Starting over moves the old saves into a single user- folder, with the map byte for byte
        // as before.
        var kept = Assert.Single(Directory.GetDirectories(game.DataDir, "user-*"));
        Assert.Equal(map, File.ReadAllBytes(Path.Combine(kept, Home)));
        // The flag is static and outlives this game, so it is cleared for the tests that follow.
        Utility.isFatalErrorResetReward = false;
    }

    [Theory]
    [InlineData(Root)]
    [InlineData(Home)]
    [InlineData(Identity)]
    public void A_save_from_a_newer_version_stops_the_start_and_is_left_as_it_was(string file)
    {
        Rewrite(file, text => Regex.Replace(text, "\"savedBy\":\"[^\"]*\"", "\"savedBy\":\"99.0.0\""));
        // Taken after the rewrite, so it holds the newer stamp. Running and settling before the
        // second snapshot gives a late save time to show itself.
        var before = Snapshot();

        Assert.Throws<InvalidOperationException>(() => game.Reload());

        Assert.Contains("99.0.0", ShownText());
        Assert.NotNull(HeadlessHost.FindShown("btn_quit"));
        game.Run(2);
        Background.Settle();
        Assert.Equal(before, Snapshot());
    }

    static int RoomLevel => RoomSystem.Instance.allRoomData.GetOrAdd("crash").roomLevel;

    /// <summary>
    /// Puts one number into three files: the crown into the root, the event count into the home map
    /// and the room level into the rooms. Only the rooms and the identity are saved here; the
    /// caller must see to the other two.
    /// </summary>
    static void Mark(int generation)
    {
        GameData.userProfile.crown = generation;
        QuestSystem.Instance.userEventQustDoneNum = generation;
        RoomSystem.Instance.allRoomData.GetOrAdd("crash").roomLevel = generation;
        RoomSystem.Instance.SaveUserRoomData();
        GameSaver.Instance.SaveUserinfo();
    }

    /// <summary>
    /// Garbled joins the first third to the second half with junk between: of 600 bytes, 200 and
    /// the last 300 remain. Wrong types wraps the text in an array, which stays valid JSON once a
    /// leading byte order mark is removed. Huge number changes only the first digits after a colon,
    /// so :12 becomes :1e40.
    /// </summary>
    static byte[] Spoil(byte[] file, string damage) => damage switch
    {
        "truncated" => file[..(file.Length / 2)],
        "garbled" => [.. file[..(file.Length / 3)], .. "}\u00ff{\"]"u8, .. file[(file.Length / 2)..]],
        "zeros" => new byte[file.Length],
        "empty" => [],
        "wrong types" => Encoding.UTF8.GetBytes("[" + Encoding.UTF8.GetString(file).TrimStart('\uFEFF') + "]"),
        "huge number" => Encoding.UTF8.GetBytes(new Regex(":\\d+").Replace(Encoding.UTF8.GetString(file), ":1e40", 1)),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    /// <summary>
    /// If the change finds nothing to replace, the text is written back as it was and the test runs
    /// on an unspoilt file.
    /// </summary>
    void Rewrite(string file, Func<string, string> change) =>
        File.WriteAllText(UserFile(file), change(File.ReadAllText(UserFile(file))));

    static string ShownText() => string.Join("\n", HeadlessHost.Shown<Label>().Select(label => label.Text));

    /// <summary>
    /// Covers the whole user folder, so an added or deleted file shows up as well as a changed one.
    /// Base64 lets contents be compared as plain strings.
    /// </summary>
    Dictionary<string, string> Snapshot() => Directory
        .GetFiles(Path.Combine(game.DataDir, "user"), "*", SearchOption.AllDirectories)
        .ToDictionary(path => path, path => Convert.ToBase64String(File.ReadAllBytes(path)));

    string UserFile(string name) => Path.Combine(game.DataDir, "user", name);

    /// <summary>
    /// For example, map/main_1.json with number 1 gives map.main_1-1.json.
    /// </summary>
    string KeptAs(string name, int number) => Path.Combine(
        game.DataDir, ReadWrite.DamagedFolder, $"{Path.ChangeExtension(name, null).Replace('/', '.')}-{number}.json");
}
