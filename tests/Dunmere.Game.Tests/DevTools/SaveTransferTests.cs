/*
 * Takes a save out of one game and into another through the debug window, as a person would by
 * clicking and typing. Export plays a first game and copies its exported file into a temporary
 * folder that belongs to the test object. Import then feeds that file, or a damaged one, to a
 * second game. The tests compare gems, quest and map flags, which live in static game state, so
 * the values must be read while the game they belong to is still running.
 */
using Dunmere.Headless;
using Dunmere.Tests.Progression;

namespace Dunmere.Tests.DevTools;

public sealed class SaveTransferTests : IDisposable
{
    static readonly GameSettings Debugging = new() { DebugMode = true };

    readonly string folder = Directory.CreateTempSubdirectory("dunmere-export-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static int Gems => Inventory.Instance.GetItemNum(Currency.Gem);

    static void OpenData(HeadlessGame game)
    {
        game.Click("btn_debugger");
        // The tab's node is named by its position in TabNames, so the index is looked up and a
        // reordering of the tabs does no harm.
        game.Click($"tabs/tab_{Debugger.TabNames.IndexOf("data")}");
    }

    static void Import(HeadlessGame game, string path)
    {
        OpenData(game);
        var input = (TextInput)HeadlessHost.FindShown("import_path/input")!;
        // Type names no target, so the field has to be clicked before the path is typed.
        game.Click(input);
        game.Type(path);
        game.Click("import");
    }

    /// <summary>Plays a little on one data folder and exports the save, and gives the file and what it holds.</summary>
    (string file, int gems, string quest, Dictionary<string, (bool, bool)> maps) Export()
    {
        using var game = new HeadlessGame { Settings = Debugging }.Play();
        Inventory.Instance.Add(Currency.Gem, 321);
        QuestSystem.Instance.JumpToQuest(1, 14);
        GameData.userMapDict["c1_1"] = new UserMap { isUnlock = true, isComplete = true };
        game.Save();
        OpenData(game);
        game.Click("export");
        // The export puts the path of the written file into the import field, which is how the
        // test learns it.
        var exported = ((TextInput)HeadlessHost.FindShown("import_path/input")!).Text;
        Assert.StartsWith(Path.Combine(game.DataDir, ReadWrite.ExportFolder), exported);

        var file = Path.Combine(folder, "save.json");
        File.Copy(exported, file);
        return (file, Gems, GameData.userQuest.mainQuest, Maps());
    }

    static Dictionary<string, (bool, bool)> Maps() =>
        GameData.userMapDict.ToDictionary(map => map.Key, map => (map.Value.isUnlock, map.Value.isComplete));

    [Fact]
    public void AnExportImportedOnAnotherDataFolderGivesTheSameGame()
    {
        var (file, gems, quest, maps) = Export();

        using var game = new HeadlessGame { Settings = Debugging }.Play();
        var id = GameData.userInfo.userID;
        // These two checks prove that the second game starts out different; without them the
        // equalities below could hold with no import at all.
        Assert.NotEqual(gems, Gems);
        Assert.NotEqual(maps, Maps());
        Import(game, file);
        // A successful import restarts the game. Waiting for the old one to stop first keeps
        // WaitForStart from being met by it.
        game.RunUntil(() => !Game.Instance.HasStarted);
        game.WaitForStart();

        Assert.Equal((gems, quest), (Gems, GameData.userQuest.mainQuest));
        Assert.Equal(maps, Maps());
        Assert.Equal(id, GameData.userInfo.userID);
        game.Reload();
        Assert.Equal((gems, quest), (Gems, GameData.userQuest.mainQuest));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbled")]
    [InlineData("unsafe map name")]
    [InlineData("bad root")]
    [InlineData("too large")]
    public void AFileThatIsNotAWholeSaveChangesNothing(string fault)
    {
        // No case below handles "missing": nothing is written, so the path names a file that does
        // not exist.
        var path = Path.Combine(folder, "import.json");
        switch (fault)
        {
            case "garbled": File.WriteAllText(path, """{"userData": """); break;
            case "unsafe map name":
                File.WriteAllText(path, """{"userData":null,"chapterMapData":{"c1_1":{"mapName":"../../settings"}}}""");
                break;
            // The outer JSON is whole, but the string inside userData is itself JSON that breaks
            // off after the colon.
            case "bad root": File.WriteAllText(path, """{"userData":"{\"mapData\":"}"""); break;
            case "too large":
                // Setting the length makes a file one byte over the limit without writing its
                // content.
                using (var file = File.Create(path)) file.SetLength(ReadWrite.MostImportBytes + 1);
                break;
        }

        using var game = new HeadlessGame { Settings = Debugging }.Play();
        var toasts = game.Toasts();
        game.Save();
        var before = ReadWrite.ReadUserData();
        Import(game, path);
        game.RunUntil(() => toasts.Contains("ui/debug/import_failed"));

        Assert.Equal(before, ReadWrite.ReadUserData());
        Assert.True(Game.Instance.HasStarted);
        Assert.False(GameSaver.Instance.isStopSaving);
    }
}
