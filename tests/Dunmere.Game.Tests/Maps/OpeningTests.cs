/*
 * Opens small maps from a design and an optional save, both given as text, and checks what stands
 * on the grid afterwards. A faulty design refuses the map and leaves the save untouched, whereas a
 * faulty save is set aside and the map opens as designed. Further tests cover fog, tiles and
 * restricted areas, where saves are written, and looks loaded ahead of an opening. An Islet is
 * made for each test and disposed after it; tests that need progress to last save and open the
 * same design again.
 */
using Dunmere.Headless;
using Dunmere.Tests.Frame;
using static Dunmere.Tests.Maps.Islet;

namespace Dunmere.Tests.Maps;

public sealed class OpeningTests : IDisposable
{
    /// <summary>
    /// A strip of four cells which the rock at 1,0 cuts in two. Of its fog only 2,0 and 3,0 remain
    /// after opening: 0,0 lies on the side already reached, and 9,9 is outside the map.
    /// </summary>
    const string Walled = """
        { width: 4, height: 1, unitData: { source: { rock: [['1', '0']] } },
          fogData: { fog: { fog_c: ['0,0', '2,0', '3,0', '9,9'] } } }
        """;

    /// <summary>
    /// Each design is paired with a text that the error line must contain, mostly the bad key or
    /// value itself. Where something is absent it is the missing name: a design that places only
    /// zivu is refused for want of mimo.
    /// </summary>
    static readonly (string keys, string fault)[] FaultyDesigns =
    [
        ("{ width: null }", "width"),
        ("{ height: 0 }", "height"),
        ("{ boundary: [1, 2] }", "boundary"),
        ("{ characterData: { zivu: '1,1' } }", "mimo"),
        ("{ bgType: 'Plaid' }", "Plaid"),
        ("{ tileData: { tile_lava: ['1,1'] } }", "tile_lava"),
        ("{ tileData: { tile_sand: ['1;1'] } }", "1;1"),
        ("{ terrainData: { hill: { knoll: ['1,up'] } } }", "1,up"),
        ("{ mapvfxData: { fx_glint: ['1.5,2', '1.5,2'] } }", "two effects"),
        ("{ tileData: { tile_sea: ['5,5'] }, fogData: { fog: { fog_c: ['5,5', '5,5'] } } }", "fogged twice"),
        ("{ restrictedData: { '3,3': 'restricted_plot' } }", "restricted_plot"),
        ("{ questData: [{ id: 1, action: 'Juggle' }] }", "Juggle"),
        ("{ npcData: { a: ['2', '2', 'jaki_1', '', 'Maybe', 'True'] } }", "Maybe"),
        ("{ unitData: { source: { teapot: [['2', '2']] } } }", "teapot"),
        ("{ unitData: { obstacle: { vine: [['2', '2', 'None', '3', 'grass']] } } }", "field 5"),
    ];

    /// <summary>
    /// The saves fail at different depths: text cut off in the middle, text with no data in it, an
    /// unknown phase, an entry with too few fields and a coordinate that is no number.
    /// </summary>
    static readonly (string save, string fault)[] FaultySaves =
    [
        ("{ \"mapName\": \"test_1\", \"unitData\": { \"sour", "unitData"),
        ("\0\0\0\0", "No UserMapFileData"),
        ("{ unitData: { building: { sawmill: [['3', '3', 'Craft', 'Wobbly', '1', 'non-preset']] } } }", "Wobbly"),
        ("{ unitData: { hidden: { hollow_log: [['3', '3']] } } }", "hollow_log"),
        ("{ characterData: { zivu: '1,far' } }", "far"),
    ];

    readonly Islet islet = new();

    public void Dispose() => islet.Dispose();

    [Fact]
    public void AFaultyDesignIsNamedAndLeavesTheSaveAlone()
    {
        // The timestamp only gives the save a content of its own, so that any rewriting of the
        // file would show.
        foreach (var (keys, fault) in FaultyDesigns) AssertRefused(keys, "{ timestamp: 5 }", "design file", fault);
    }

    /// <summary>Built over frames, a step in each, a save found faulty on a later frame is set aside all the same.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    public void AFaultySaveIsNamedKeptAsideAndTheMapOpensAsDesigned(int? workPerFrame)
    {
        foreach (var (save, fault) in FaultySaves)
        {
            Assert.True(islet.Open("{ unitData: { source: { rock: [['1', '0']] } } }", save, workPerFrame: workPerFrame), fault);
            Assert.Contains(islet.Game.Errors.Lines, line => line.Contains("is damaged") && line.Contains(fault));
            // The rock comes from the design, which shows that the map was opened in full without
            // the save.
            Assert.True(Registry.unitDict.ContainsKey("1,0"));
            Assert.Contains(GameData.damagedFiles, file => file is { Name: "map/test_1.json", IsRestored: false });

            var kept = Directory.GetFiles(Path.Combine(islet.Game.DataDir, ReadWrite.DamagedFolder), "map.test_1-*");
            // The copy must hold the faulty text exactly, so that nothing the player had is lost.
            Assert.Contains(kept, path => File.ReadAllText(path) == save);
            // Every case damages the same file name, so an entry left from the last one would
            // satisfy the check for the next.
            GameData.damagedFiles.Clear();
        }
    }

    [Fact]
    public void AJourneyToAMapWithAFaultySaveEndsOnTheMapWithThePlayerTold()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(islet.SavePath)!);
        File.WriteAllText(islet.SavePath, "{ broken");

        Game.Instance.ChangeMap(MapSystem.Instance.GetMap("test_1"));
        islet.Game.WaitForMap();

        Assert.Equal(("test_1", GameStates.Normal), (GameData.currentMap, islet.Game.State));
        Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text.Contains("map/test_1.json"));
        // A damaged save is logged and shown to the player, but it does not count among the
        // errors, as a faulty design does.
        Assert.Empty(islet.Game.Errors.TakeErrors());
    }

    [Fact]
    public void AFaultyHomeGoesBackToItsPreviousGenerationAtTheNextStart()
    {
        var (game, home) = (islet.Game, islet.SavePath.Replace("test_1", Map.Home));
        GameSaver.Instance.SaveNow();
        // The save is written in the background; without waiting, the file could be read before it
        // is complete.
        Background.Settle();
        var sound = File.ReadAllText(home);
        // The second save turns the first into the previous generation, which is what the restart
        // has to fall back on.
        GameSaver.Instance.SaveNow();
        Background.Settle();
        // Saving is stopped before the file is broken, or the restart could write a sound home
        // over it.
        GameSaver.Instance.isStopSaving = true;
        File.WriteAllText(home, "{ broken");

        Game.Instance.Restart();
        game.WaitForStart();

        Assert.Equal((Map.Home, GameStates.Normal), (GameData.currentMap, game.State));
        Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text.Contains("a little earlier"));
        Assert.Equal(SaveJson.Parse<UserMapFileData>(sound).cleanupUnitData?.Count, Registry.UserCleanupUnitList.Count);
    }

    [Fact]
    public void AnEventMapKeepsItsProgressUnderItsLevelNumber()
    {
        var map = new Map { group = "e7", mapName = "e7_2" };
        const string Design = """
            { unitData: { source: { rock: [['1', '0']] } }, eventQuestData: [{ id: 1, action: 'Fix', num: 1, xy: '3-4' }] }
            """;
        islet.Open(Design, map: map);
        // The design writes the quest's cell as 3-4, and it is read into the form 3,4 that unit
        // keys have.
        Assert.Equal("3,4", Assert.Single(QuestSystem.Instance.rawEventQuestList).targetXY);
        Registry.unitDict["1,0"].Kill();
        GameSaver.Instance.SaveNow();

        islet.Open(Design, map: map);
        Assert.False(Registry.unitDict.ContainsKey("1,0"));
        // The file is named after the number behind the underscore: e7_2 is kept as level 2 in the
        // event folder.
        Assert.True(File.Exists(Path.Combine(islet.Game.DataDir, "user", "event", "e_level_2.json")));
    }

    [Fact]
    public void AMapNameCannotLeadOutOfTheSaveFolder()
    {
        Assert.False(islet.Open(map: new Map { group = "c1", mapName = "../userdata" }));
        Assert.Contains("not safe as a file name", Assert.Single(islet.Game.Errors.TakeErrors()));
    }

    [Fact]
    public void TilesBlocksAndRestrictedAreasShapeTheGrid()
    {
        // Sand comes after sea for 4,4 and wins, 99,0 lies off the grid and is passed over, and
        // the block mark on 6,6 keeps the look of sand but makes the cell unavailable.
        islet.Open("""
            { tileData: { tile_sea: ['2,2', '4,4', '99,0'], tile_sand: ['4,4', '6,6&block'] },
              restrictedData: { '8,8': 'restricted_plot&4', '1,1': 'restricted_plot&4' } }
            """);

        Assert.False(Grid.CheackPathfindAvailable(2, 2));
        Assert.True(Grid.Grid.GetGridObject(4, 4) is { gridName: "tile_sand", IsFree: true });
        Assert.True(Grid.Grid.GetGridObject(6, 6) is { gridName: "tile_sand", isAvailable: false });
        // The area that starts at 8,8 also covers 9,9: people may walk there, but nothing can be
        // placed.
        Assert.True(Grid.CheackPathfindAvailable(9, 9));
        Assert.False(Grid.CheckAvailbility(9, 9, 1, Facing.None));
        Assert.True(Grid.CheckAvailbility(1, 1, 1, Facing.None), "an area that would reach the sea is left out");

        // An area is removed by the cell it starts from, and all its cells become free at once.
        Controller.restricterSystem.Remove(8, 8);
        Assert.True(Grid.CheckAvailbility(8, 8, 4, Facing.None));
    }

    [Fact]
    public void CloudsKeepOutOfSightOfTheLandReached()
    {
        islet.Open("""
            { width: 20, height: 1, unitData: { source: { rock: [['1', '0'], ['6', '0']] } },
              fogData: { fog: { fog_c: ['3,0', '9,0', '15,0'] } } }
            """);
        // The land reached ends at the rock at 1,0, so the cloud at 3,0 is too near to be drawn.
        // With that rock gone the land reaches to the one at 6,0, and the cloud at 9,0 goes too.
        Assert.Equal([(9, 0), (15, 0)], FogView.Instance.ViewObjectDict.Keys.Order());

        Registry.unitDict["1,0"].Kill();
        Grid.FloodFill(1, 0, isInitMap: false);
        Assert.Equal([(15, 0)], FogView.Instance.ViewObjectDict.Keys);
    }

    [Fact]
    public void ClearingAUnitLiftsTheFogBehindItForGood()
    {
        islet.Open(Walled);
        Assert.Equal(["2,0", "3,0"], Controller.fogSystem.FoggedCells.Order());

        Registry.unitDict["1,0"].Kill();
        // Killing the rock alone lifts nothing here; the flood from its cell carries the reached
        // land on to 2,0 and 3,0.
        Grid.FloodFill(1, 0, isInitMap: false);
        Assert.Empty(Controller.fogSystem.FoggedCells);

        islet.SaveAndReopen(Walled);
        Assert.True(Grid.CheckUnlock(3, 0));
        Assert.Empty(Controller.fogSystem.FoggedCells);

        // A map marked for reset is opened without its save, so the fog is back. Opening also
        // clears the mark, which would otherwise discard the next progress as well.
        GameData.currentMapData.isReset = true;
        islet.Open(Walled);
        Assert.False(Grid.CheckUnlock(3, 0));
        Assert.False(GameData.currentMapData.isReset);
    }

    [Fact]
    public void ASaveBetweenTwoMapsWritesNothing()
    {
        islet.Open(Walled, save: "{}");
        // With the map cleared there are no units to save, and writing that state would replace
        // the progress with an empty map.
        MapGenerator.Instance.Clear();
        GameSaver.Instance.SaveNow();
        Assert.Equal("{}", File.ReadAllText(islet.SavePath));
    }

    /// <summary>
    /// The looks of a map are loaded beside the frames, so that opening it behind the clouds reads no file and draws no
    /// picture, not even the parts of a figure that it shows for the first time.
    /// </summary>
    [Fact]
    public void EveryChapterMapOpensFromLooksLoadedAhead()
    {
        MapGenerator.Instance.Clear();
        foreach (var map in GameData.allMap.Values.SelectMany(group => group).Where(map => map.type == MapType.Chapter))
        {
            MapGenerator.Instance.Clear();
            var preloading = MapGenerator.PreloadLooks(map);
            // Settling lets the background loading finish, and the step after it gives what waits
            // for a frame its turn; only then is the task complete.
            Background.Settle();
            islet.Game.Step();
            Assert.True(preloading.IsCompletedSuccessfully, map.mapName);

            // Both counters are taken after the preloading, so any file read or picture recorded
            // by OpenMap itself makes them differ. The map name in the tuple tells which map
            // failed.
            var (read, drawn) = (Catalogue.FilesRead, Catalogue.PicturesRecorded);
            Assert.True(MapGenerator.Instance.OpenMap(map), map.mapName);
            Assert.Equal((map.mapName, read, drawn), (map.mapName, Catalogue.FilesRead, Catalogue.PicturesRecorded));
        }
    }

    /// <summary>
    /// Opens a map that must be refused: one error naming the file and the fault, a popup for the
    /// player, and a save file that even an explicit SaveNow leaves as it was.
    /// </summary>
    void AssertRefused(string keys, string save, string file, string fault)
    {
        Assert.False(islet.Open(keys, save), fault);
        var line = Assert.Single(islet.Game.Errors.TakeErrors());
        Assert.Contains($"In its {file}", line);
        Assert.Contains(fault, line);
        Assert.NotNull(HeadlessHost.FindShown("msg_map_fault"));

        GameSaver.Instance.SaveNow();
        Assert.Equal(save, File.ReadAllText(islet.SavePath));
    }
}
