/*
 * Lists the windows about maps, stars, portals and repairs, then adds two views for every map file
 * on disk. The window exhibits write the player's progress into GameData and the systems first and
 * open the page last. Open serves the pages that get their content from an event. The map views
 * change to the map, and ShowWhole then clears the fog, hides the main screen and fits the camera
 * to the land.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>Every map, whole and as the player first sees it, and the windows that lead from map to map.</summary>
public static class MapExhibits
{
    const string MapFolder = "maps";

    /// <summary>
    /// The spread at the end searches the map folder each time this is read, so listing the
    /// exhibits needs the content directory, though no running game.
    /// </summary>
    public static IEnumerable<Exhibit> All =>
    [
        new("page_map", OpenChapterMap),
        new("page_map_coming", game =>
        {
            // OpenChapterMap has already run one second, so the arrow is clicked two seconds after
            // the map opens.
            OpenChapterMap(game);
            game.Run(1);
            game.Click("arrow_right");
        }),
        new("page_map_chapter_clear", OpenClearedChapter),
        new("page_star", game => OpenStars(game, "c1_1", found: 2, MapType.Chapter)),
        new("page_star_full", game => OpenStars(game, "c1_1", found: 3, MapType.Chapter)),
        new("page_star_level", game => OpenStars(game, "starlevel_1", found: 4, MapType.Star)),
        new("page_win", game =>
        {
            // The two seconds after this let the win page play on before the picture.
            Open("win", EventName.OpenWinUI, EventName.CloseWinUI, new WinArgs());
            game.Run(2);
        }),
        new("page_portal", _ => Open("portal", EventName.OpenPortalUI, EventName.ClousePortalUI,
            new LevelArgs { type = "coin", coinNeeded = 300, isCloseMap = true })),
        new("page_portal_materials", _ => OpenPortalMaterials()),
        new("page_level", OpenRepairs),
        .. MapNamesOnDisk.SelectMany(Views),
    ];

    /// <summary>The exhibits are listed before any game has read the map table.</summary>
    static IEnumerable<string> MapNamesOnDisk =>
        Directory.GetFiles(Path.Combine(AssetCatalogue.FindContentDir()!, MapFolder), "*.json")
            .Select(path => Path.GetFileNameWithoutExtension(path)).Order();

    /// <summary>
    /// Gives two exhibits for each map: for c1_1 they are map_c1_1, as the player arrives, and
    /// map_c1_1_whole.
    /// </summary>
    static IEnumerable<Exhibit> Views(string mapName) =>
    [
        new($"map_{mapName}", game => game.ChangeMap(mapName), IsWindow: false),
        new($"map_{mapName}_whole", game => ShowWhole(game, mapName), IsWindow: false),
    ];

    static void ShowWhole(HeadlessGame game, string mapName)
    {
        const float Margin = 1.5f;

        game.ChangeMap(mapName);
        Controller.fogSystem.Clear();
        UI.Instance.HideMainPageUI();

        // Cast flattens the grid into one sequence, and only ground cells count, so water or empty
        // cells at the rim do not widen the view. The list is kept because it is gone through
        // twice below.
        var land = Controller.gridSystem.Grid.GridArray.Cast<GridObject>().Where(cell => cell.type == TileType.Ground)
            .Select(cell => Isometric.CellToWorld(cell.x + 1, cell.y)).ToList();
        // Vector2.Min and Max work on each component, which gives the corners of the box round the
        // land. Aggregate has no seed here and throws on a map without ground.
        var (min, max) = (land.Aggregate(Vector2.Min), land.Aggregate(Vector2.Max));
        var half = (max - min) / 2 + new Vector2(Margin);
        // The boundary reaches well past the land and is set before size and position, so it
        // leaves room for the centred view.
        Stage.Camera.SetBoundary(min - 4 * half, max + 4 * half);
        // Size is half the height in view, so the half width is converted by the screen's shape
        // and the larger one wins. With a half of (20, 6) on 1920 by 1080, 20 * 1080 / 1920 is
        // 11.25, which beats 6, and the width decides.
        Stage.Camera.Size = Math.Max(half.Y, half.X * Screen.Pixels.Y / Screen.Pixels.X);
        Stage.Camera.Position = (min + max) / 2;
    }

    static void OpenChapterMap(HeadlessGame game)
    {
        var maps = MapSystem.Instance;
        HeadlessGame.OpenChapter("c1");
        // Two completions, each unlocking the next map, bring the player two maps into the
        // chapter. The stars below agree with that: 3 and 2 for those maps and none for the
        // others.
        maps.OnCompleteMap(isUnlockNextMap: true);
        maps.OnCompleteMap(isUnlockNextMap: true);
        GameData.userStar.mapStar["c1"] = [3, 2, 0, 0];
        GameData.userProfile.starToken = 5;
        GameData.functionUnlock.unlockDailyMap = true;
        maps.OpenMap();
        game.Run(1);
    }

    static void OpenClearedChapter(HeadlessGame game)
    {
        // Adds an empty chapter numbered one above the highest, 4 when the highest is 3, so that
        // the table holds a chapter after c1 whatever it held before.
        GameData.allMap[MapNames.Chapter(GameData.allMap.Keys.Max(Map.ChapterOf) + 1)] = [];
        HeadlessGame.OpenChapter("c1");
        // Only the number of maps matters, so the loop variable is discarded: one completion for
        // each map in c1.
        foreach (var _ in GameData.allMap["c1"]) MapSystem.Instance.OnCompleteMap(isUnlockNextMap: true);
        GameData.userProfile.starToken = 12;
        GameData.functionUnlock.unlockDailyMap = true;
        MapSystem.Instance.OpenMap();
        game.Run(1);
    }

    static void OpenStars(HeadlessGame game, string mapName, int found, MapType type)
    {
        HeadlessGame.OpenChapter("c1");
        game.ChangeMap(mapName);
        // One count goes to both the first map of c1 and the current star map, so the two agree
        // when the window opens. It is written after the map change.
        GameData.userStar.mapStar["c1"][0] = GameData.starMap.claimedStar = found;
        if (type == MapType.Chapter) Inventory.Instance.Add(StarSystem.StarLens, 3);
        StarSystem.Instance.Open(type);
    }

    static void OpenPortalMaterials()
    {
        Open("portal", EventName.OpenPortalUI, EventName.ClousePortalUI, new LevelArgs { type = "repair" });
        // The page can be found only once Open has opened it.
        var page = (UIPortal)UI.Instance.FindPage("portal")!;
        // The slots show three cases: filled with 6 of 6, unfilled though 9 are owned and 4
        // needed, and unfilled with 1 of 3.
        page.SetSlot(0, new Amount("wood", 6), matOwn: 6, isFill: true, _ => { });
        page.SetSlot(1, new Amount("stone", 4), matOwn: 9, isFill: false, _ => { });
        page.SetSlot(2, new Amount("plank", 3), matOwn: 1, isFill: false, _ => { });
    }

    static void OpenRepairs(HeadlessGame game)
    {
        // The map's own record is altered before ChangeMap, so it is already a repair map when the
        // game enters it.
        var map = MapSystem.Instance.GetMap("test_1");
        (map.passType, map.allFill) = (MapConditionType.Repair, 100);
        game.ChangeMap(map.mapName);
        LevelSystem.Instance.OpenUI();
    }

    /// <summary>
    /// Opens the page before triggering its event, so that its listener is there to take the
    /// arguments. The close callback is put into the arguments first and triggers the page's own
    /// closing event.
    /// </summary>
    static void Open(string page, string openEvent, string closeEvent, UIBaseArgs args)
    {
        args.functionCloseUI = () => EventManagerCustom.TriggerEvent(closeEvent);
        UI.Instance.OpenPage(page);
        EventManagerCustom.TriggerEvent(openEvent, args);
    }
}
