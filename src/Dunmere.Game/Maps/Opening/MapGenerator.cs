using Newtonsoft.Json;

namespace Dunmere.Maps;

/// <summary>Builds the open map from its design file and the player's save of it, and tears it down again.</summary>
public sealed class MapGenerator : Singleton<MapGenerator>
{
    // Set by the first opening, which comes before anything that could ask for them.
    public GridSystem gridSystem = null!;
    public TerrainSystem terrainSystem = null!;
    public UnitSystem unitSystem = null!;
    public MapvfxSystem mapvfxSystem = null!;
    public FogSystem fogSystem = null!;
    public RestrictionSystem restrictionSystem = null!;
    public MapFileData mapData = null!;

    /// <summary>The file being read, for naming it when it turns out to be faulty.</summary>
    string source = "";

    /// <summary>
    /// False when the map could not be built. The player has been told by then, and saving stays paused until the restart, so
    /// that half a map never replaces the save of a whole one.
    /// </summary>
    public bool OpenMap(Map map) => OpenMap(map, ReadWrite.ReadMapData(map.mapName));

    /// <summary>
    /// Reads the map's design and loads what it shows and plays on another thread (its units and people, its ground,
    /// effects and fog, its music), so that opening it with <see cref="OpenPreloaded"/> only places them. A design that
    /// cannot be read comes back as null, and is left for the opening to report.
    /// </summary>
    public static Task<MapFileData?> PreloadLooks(Map map) => Background.Run(() =>
    {
        MapFileData design;
        try
        {
            if (ReadWrite.ReadMapData(map.mapName) is not { } text) return null;
            design = MapFileData.Parse(text);
        }
        catch (Exception fault) when (fault is IOException or FormatException or JsonException)
        {
            return null;
        }
        Catalogue.Preload(FirstLooks(design));
        return design;
    });

    /// <summary>The keys of all that the opening asks for by name from the design; not every one names an asset.</summary>
    static IEnumerable<string> FirstLooks(MapFileData design)
    {
        var units = (design.unitData ?? []).Values.SelectMany(kind => kind.Keys);
        var visitors = (design.npcData ?? []).Values.Select(fields => fields.ElementAtOrDefault(2)).OfType<string>();
        var figures = units.Concat(design.characterData.Keys).Concat(visitors).Distinct().SelectMany(Figures.FirstLooks);
        var ground = design.tileData.Keys.Prepend(design.mainTile).Concat(MapScenery.Pictures(design.terrainData));
        var effects = (design.mapvfxData ?? []).Keys.SelectMany(Effects.Pictures);
        var pictures = ground.Concat(effects).Concat(MapScenery.Pictures(design.fogData)).Distinct();
        return figures.Concat(pictures).Concat(new[] { design.bgm, design.ambient }.OfType<string>());
    }

    /// <summary>Opens the map from the given text in place of its design file.</summary>
    public bool OpenMap(Map map, string? design) => Open(map, DesignFrom(design));

    /// <summary>Opens the map from its design as <see cref="PreloadLooks"/> read it; one it could not read is read again.</summary>
    public bool OpenPreloaded(Map map, MapFileData? design) => Open(map, DesignOf(map, design));

    /// <summary>
    /// The same, a share of the build in each frame, so that the clouds over it keep moving. Nothing of the new map runs
    /// until the whole of it is there: it starts in the frame after the last share, as a map built in one frame does. A
    /// save found damaged on any frame is set aside and the previous generation built, as in one frame.
    /// </summary>
    /// <param name="workPerFrame">What a frame may take of the build, weighed as <see cref="BuildWork"/> weighs it.</param>
    public Task<bool> OpenPreloadedAsync(Map map, MapFileData? design, int workPerFrame = BuildWork.PerFrame) =>
        OpenAsync(map, DesignOf(map, design), workPerFrame);

    /// <summary>A share of a build is under way, and the map is not whole yet.</summary>
    public bool IsBuilding { get; private set; }

    Func<MapFileData> DesignOf(Map map, MapFileData? design) =>
        design == null ? DesignFrom(ReadWrite.ReadMapData(map.mapName)) : () => design;

    static Func<MapFileData> DesignFrom(string? text) =>
        () => MapFileData.Parse(text ?? throw new FileNotFoundException("there is no such file"));

    bool Open(Map map, Func<MapFileData> design)
    {
        var opening = OpenAsync(map, design, workPerFrame: null);

        // Built all at once, it never waited for a frame.
        if (!opening.IsCompleted) throw new InvalidOperationException($"{map.mapName} waited for a frame to open");
        return opening.GetAwaiter().GetResult();
    }

    async Task<bool> OpenAsync(Map map, Func<MapFileData> design, int? workPerFrame)
    {
        GameSaver.Instance.isPauseSaving = true;
        var build = new Build(this, workPerFrame, ++buildsBegun);
        try
        {
            // Nothing of a map built over frames starts, updates, counts time or is drawn until it is whole.
            IsBuilding = true;
            if (workPerFrame != null)
            {
                Node.Active = false;
                Clock.Hold();
            }
            if (map.isReset) await build.Run(Building(map, design, null));
            else await BuildFromSave(map, design, build);
            map.isReset = false;
        }
        catch (BuildAbandoned)
        {
            return false;
        }
        catch (Exception thrown)
        {
            var fault = thrown is DesignFault { InnerException: { } inner } ? inner : thrown;
            Log.Error(fault, "{Map} cannot be opened. In its {Source:l}: {Fault:l}", map.mapName, source, fault.Message);
            MessageManager.Instance.OnMapFault();
            return false;
        }
        finally
        {
            IsBuilding = false;
            Node.Active = true;
            Clock.Release();
        }
        EventManager.TriggerEvent(
            EventName.OnAction, new EventArgs { action = ActionType.PreOpenMap, stringValue = map.mapName });
        GameSaver.Instance.isPauseSaving = false;
        return true;
    }

    /// <summary>Counts the builds begun, so that one cleared away while it waits for its next frame goes no further.</summary>
    long buildsBegun;

    public void Clear()
    {
        buildsBegun++;
        ClearMap();
    }

    void ClearMap()
    {
        // From here on a save would record a map without its units.
        if (GameSaver.Exists) GameSaver.Instance.isPauseSaving = true;

        VFXManager.Instance.Clear();
        UnitManager.Instance.Clear();
        terrainSystem?.Clear();
        fogSystem?.Clear();
        mapvfxSystem?.Clear();
        restrictionSystem?.Clear();
        gridSystem?.Clear();
        unitSystem?.Clear();
    }

    // Every save holds the home map, so once there is a save, a home map without any generation was lost; and so was a
    // chapter map that the save shows finished, since every visit to it was saved.
    Task BuildFromSave(Map map, Func<MapFileData> design, Build build) => ReadWrite.LoadAsync(SaveFileOf(map),
        SaveJson.Parse<UserMapFileData>, save => BuildOrReject(map, design, save, build),
        isLostWhenMissing: map.mapName == Map.Home && GameData.isSaveLoaded || ProgressRepair.IsFinished(map));

    /// <summary>
    /// A save that cannot be laid over the map is damaged: the map is cleared for its previous generation. A fault of the
    /// design is no fault of the save, which must then stay as it is.
    /// </summary>
    async Task BuildOrReject(Map map, Func<MapFileData> design, UserMapFileData? save, Build build)
    {
        try
        {
            await build.Run(Building(map, design, save));
        }
        catch (BuildAbandoned)
        {
            throw;
        }
        catch (Exception fault) when (save != null && source == Save)
        {
            ClearMap();
            throw new SaveFileException(SaveFileOf(map), fault.Message, fault);
        }
        catch (Exception fault)
        {
            throw new DesignFault(fault);
        }
    }

    sealed class DesignFault(Exception fault) : Exception(fault.Message, fault);

    /// <summary>The build was cleared away, by a restart, while it waited for its next frame.</summary>
    sealed class BuildAbandoned : Exception;

    /// <summary>Runs the steps of a build, all at once or a share of their work in each frame.</summary>
    sealed class Build(MapGenerator generator, int? workPerFrame, long number)
    {
        public async Task Run(IEnumerable<int> steps)
        {
            var work = 0;
            foreach (var step in steps)
            {
                work += step;
                if (workPerFrame is not { } most || work < most) continue;

                await generator.NextFrame();
                if (generator.buildsBegun != number) throw new BuildAbandoned();
                work = 0;
            }
        }
    }

    const string DesignFile = "design file", Save = "save";

    /// <summary>Builds the map a step at a time; each tells what it weighed.</summary>
    IEnumerable<int> Building(Map map, Func<MapFileData> design, UserMapFileData? save)
    {
        source = DesignFile;
        mapData = design();
        if (save == null && GameData.damagedFiles.Contains(new(SaveFileOf(map), IsRestored: false)))
            save = ProgressRepair.HomeAsTheStoryLeftIt(map, mapData) ?? ProgressRepair.FinishedAsItWasLeft(map, mapData);
        GameData.currentMap = map.isDailyMap ? MapNames.Daily : map.mapName;
        GameData.currentMapData = map;
        CreateSystems();

        source = Save;
        if (save != null) MapSaveRepair.DropCellsOffMap(save, SaveFileOf(map), gridSystem.Grid.Contains);
        var savedBuildings = UnitRestorer.BuildingOrigins(save);
        unitSystem.UserCleanupUnitList = save?.cleanupUnitData;

        source = DesignFile;
        var scenery = new MapScenery(mapData);
        scenery.InitMood();
        scenery.InitGround();
        yield return BuildWork.Part;
        foreach (var work in PeoplePlacer.Place(mapData)) yield return work;
        MapQuests.Load(mapData);
        foreach (var work in new UnitPlacer(unitSystem, savedBuildings).Place(mapData)) yield return work;

        source = Save;
        if (save != null)
            foreach (var work in new UnitRestorer(unitSystem).Restore(save)) yield return work;
        MapQuests.Restore(save);

        source = DesignFile;
        UnlockAroundPlayer();
        scenery.InitRestricted();
        scenery.InitFog();
        yield return BuildWork.Part;

        source = Save;
        if (save != null)
            foreach (var work in PeopleRestorer.Restore(save)) yield return work;

        // The whole map starts at once, in the next frame.
        Node.Active = true;
        Begin(map, save);
    }

    static string SaveFileOf(Map map) => SaveFiles.MapFile(
        map.isStarMap ? SaveFiles.StarMapName
            : map.isEventMap ? SaveFiles.EventLevel(map.mapName)
            : map.isDailyMap ? MapNames.Daily
            : map.mapName,
        map.isEventMap);

    void CreateSystems()
    {
        unitSystem = new UnitSystem(Node);
        gridSystem = new GridSystem(mapData.width, mapData.height, Node);
        terrainSystem = new TerrainSystem(Node);
        mapvfxSystem = new MapvfxSystem(Node);
        restrictionSystem = new RestrictionSystem(Node);
        fogSystem = new FogSystem(Node);
    }

    void UnlockAroundPlayer()
    {
        var player = UnitManager.Instance.playerObject!;
        gridSystem.FloodFill(player.x, player.y, isInitMap: true);

        // A building enters the save when it is found, but those within reach from the start are never found.
        foreach (var building in unitSystem.GetUnitByType<BuildingObject>())
        {
            var isSaved = unitSystem.userUnitDict.ContainsKey(building.Key);
            if (!isSaved && building.CheckAccessibilityNoTips()) building.SetDirct();
        }
    }

    void Begin(Map map, UserMapFileData? save)
    {
        var units = UnitManager.Instance;
        if (save != null) units.timestamp = save.timestamp;
        units.InitMap();
        ProgressRepair.UnlockBehindBuiltPortal(map);
        if (save != null) ProgressRepair.CatchUpWithLighthouse(map, save);
        Stage.Camera.Position = gridSystem.Grid.GetWorldPosition(units.playerObject!.x, units.playerObject.y);
    }
}
