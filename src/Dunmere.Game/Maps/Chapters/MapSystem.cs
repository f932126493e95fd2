namespace Dunmere.Maps;

/// <summary>The player's progress through the chapters: completing maps, and unlocking the next map or chapter.</summary>
public sealed partial class MapSystem : Singleton<MapSystem>
{
    /// <summary>A map was unlocked since the chapter map was last opened.</summary>
    bool isUnlockNewMap;

    public string CurrentChapterName => MapNames.Group(Progress);
    public int CurrentChapterID => Map.ChapterOf(Progress);
    public int CurrentMapID => Map.NumberOf(Progress);

    /// <summary>The furthest map that the player has unlocked.</summary>
    static string Progress
    {
        get => GameData.userProfile.mapProgress;
        set => GameData.userProfile.mapProgress = value;
    }

    public void Init()
    {
        CalculateOffline();
        ClockEvent.AddEvent(OnTick);

        // Some saves reached this quest without the map before it being marked.
        if (GameData.userQuest.mainQuest == "9_19" && GameData.userMapDict.TryGetValue("c9_6", out var record))
        {
            record.isComplete = true;
        }
    }

    public Map GetMap(string mapName) => GameData.allMap[MapNames.Group(mapName)][Map.NumberOf(mapName) - 1];

    /// <summary>The open map has been passed.</summary>
    public void OnCompleteMap(bool isUnlockNextMap)
    {
        var map = GameData.currentMapData;
        if (map.isDailyMap || IsReplay(map.mapName)) return;

        if (map.isEventMap)
        {
            EventMapSystem.Instance.CompleteLevel();
        }
        else if (map.isStarMap)
        {
            GameData.starMap.isDone = true;
            GameData.starMap.weeklyLevel++;
        }
        else
        {
            if (GameData.userMapDict.TryGetValue(Progress, out var record)) record.isComplete = true;
            if (isUnlockNextMap) OnUnlockMap(MapNames.Of(CurrentChapterName, CurrentMapID + 1));
        }
    }

    /// <summary>Does nothing past the last map of the chapter.</summary>
    public void OnUnlockMap(string nextMap)
    {
        if (!GameData.userMapDict.TryGetValue(nextMap, out var record)) return;

        record.isUnlock = true;
        Advance(nextMap);
        RaiseUnlocked(nextMap);
    }

    public void OnNextChapter()
    {
        if (!string.IsNullOrEmpty(GameData.userProfile.portableItem))
        {
            Toast.Show("tip/place_new_building_to_continue");
            return;
        }
        var next = MapNames.Chapter(CurrentChapterID + 1);
        if (!OfferDownload(next)) OnMessageOpenChapter(next);
    }

    /// <summary>Opens the chapter once the player has agreed to leave the current one behind.</summary>
    public void OnMessageOpenChapter(string nextChapter, Action? callback = null) => MessageManager.Instance.OnCloseChapter(() =>
    {
        if (!GameData.allMap.ContainsKey(nextChapter))
        {
            Log.Warning("There is no chapter {Chapter} to open", nextChapter);
            return;
        }
        OpenChapter(nextChapter);
        isUnlockNewMap = false;
        EventManagerCustom.TriggerEvent(EventName.UnlockChapterMapUI);
        callback?.Invoke();
    });

    /// <summary>A new profile already names the first chapter, so that one may be opened although it is not ahead.</summary>
    public void OpenChapter(string chapter)
    {
        var chapterID = Map.ChapterOf(chapter);
        if (CurrentChapterID != 1 && chapterID <= CurrentChapterID)
        {
            Log.Error("Refused to open {Chapter}: the player is at {Progress} already", chapter, Progress);
            return;
        }
        if (StoryPoint.Current is { } story && story.Chapter < chapterID) QuestSystem.Instance.JumpToQuest(chapterID, 1);

        var maps = GameData.allMap[chapter];
        GameData.userMapDict.Clear();
        foreach (var map in maps) GameData.userMapDict[map.mapName] = new UserMap { isUnlock = map == maps[0] };
        StarSystem.Instance.InitUserStarOfEntireChapter(chapter, maps.Count);
        Advance(maps[0].mapName);

        LogManager.Instance.LogAttributionReachChapter(chapterID);
        ShowcaseManager.Instance.OnNewChapter(chapterID);
        CardSystem.Instance.UnlockSet();
        DecorationShopSystem.Instance.UnlockTheme();
        TravelogueSystem.Instance.UpdateTheme();
        RaiseUnlocked(Progress);
    }

    /// <summary>For the developer panel.</summary>
    public void OnSkipChapter(string chapterID)
    {
        var target = MapText.Int(chapterID);
        if (!GameData.allMap.ContainsKey(MapNames.Chapter(target))) return;

        foreach (var chapter in Enumerable.Range(1, target).Select(MapNames.Chapter))
        {
            StarSystem.Instance.InitUserStarOfEntireChapter(chapter, GameData.allMap[chapter].Count);
        }
        OpenMap();
        OnMessageOpenChapter(MapNames.Chapter(target));
    }

    void Advance(string mapName)
    {
        Progress = mapName;
        isUnlockNewMap = true;
        Refresh(CurrentChapterName);
    }

    static void RaiseUnlocked(string mapName) =>
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs { action = ActionType.UnlockMap, stringValue = mapName });

    /// <summary>True when the chapter's content has to be fetched first; the chapter is offered again afterwards.</summary>
    bool OfferDownload(string chapter)
    {
        if (GameData.allMap.GetValueOrDefault(chapter) is not [{ assetsLabel: { Length: > 0 } label }, ..]) return false;

        var package = GameData.allDLC[label];
        var labels = package.GetTotalDLCNameList(Map.ChapterOf(chapter));
        if (!DLCManager.Instance.CheckIsHaveNewContent(labels)) return false;

        DLCManager.Instance.OnDownloadPage(package, labels, () =>
        {
            OnMessageOpenChapter(chapter);
            TravelogueSystem.Instance.UpdateTheme();
        });
        return true;
    }
}
