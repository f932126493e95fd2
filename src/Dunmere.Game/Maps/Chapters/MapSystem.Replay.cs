namespace Dunmere.Maps;

// One map of an earlier chapter at a time can be played again, for a day.
public sealed partial class MapSystem
{
    const int ReplaySeconds = 24 * 60 * 60;

    int replaySecondsLeft;

    public void EnterResetMap(string mapName)
    {
        var map = GetMap(mapName);
        map.isReset = true;
        Travel(map, () =>
        {
            // Not before the arrival: until then the save on disk is still that of the first visit.
            GameData.tempMap = new TempMap(mapName, GameData.userProfile.savedTimeStamp);
            replaySecondsLeft = ReplaySeconds;
            OpenMapDoneAction();
        });
    }

    /// <summary>Takes as many stars off the replayed map as the player has found on it before.</summary>
    public void OpenMapDoneAction()
    {
        var units = Controller.unitSystem;
        foreach (var key in units.GetUnitList<CollectableObject>(StarSystem.Star).Take(StarSystem.Instance.CurrentUserStarNum))
        {
            var star = units.unitDict[key];
            var isReachable = star.CheckAccessibilityNoTips();
            star.Kill();
            if (isReachable) Controller.gridSystem.FloodFill(star.x, star.y, isInitMap: false);
        }
    }

    /// <summary>Turns to the replayed map's page and points at it.</summary>
    public void FindTempMap()
    {
        OnTargetPage(GameData.tempMap.name);
        EventManager.TriggerEvent(EventName.ArrowMap, new EventArgs { stringValue = GameData.tempMap.name });
    }

    public void CalculateOffline()
    {
        var replay = GameData.tempMap;
        replaySecondsLeft = ReplaySeconds - TimeManager.Instance.GetTimeBetweenCertainTime(replay.time);
        if (string.IsNullOrEmpty(replay.name) || replaySecondsLeft <= 0) EndReplay();
    }

    public void OnTick()
    {
        if (replaySecondsLeft == 0 || --replaySecondsLeft > 0) return;

        CloseUI();
        EndReplay();
    }

    void EndReplay()
    {
        replaySecondsLeft = 0;
        GameData.tempMap = new TempMap("", 0);
    }

    /// <summary>Goes by the chapter, because the day may run out while the player is still on the map.</summary>
    bool IsReplay(string mapName) => Map.ChapterOf(mapName) is > 0 and var chapterID && chapterID < CurrentChapterID;

    void OfferReplay(Map map)
    {
        if (map.passType is MapConditionType.Plot or MapConditionType.Repair) Toast.Show("tip/this_level_is_closed");
        else PopupManager.Instance.OnReopenLevel(map.mapName, () => EnterResetMap(map.mapName));
    }
}
