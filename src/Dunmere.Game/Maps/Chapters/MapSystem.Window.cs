/*
 * Opens and closes the chapter map and feeds it one page at a time, through events that carry a
 * MapArgs. OpenMap raises OpenMapUI for the buttons around the map, then Refresh raises
 * RefreshMapUI with the slots of a chapter; page turns and star chests go through Refresh as well.
 * While isOnUI is false Refresh raises nothing, so OpenMap sets it first. selectedChapterID is the
 * page being shown and may differ from CurrentChapterID, the player's progress.
 */
namespace Dunmere.Maps;

// Feeds the chapter map, one chapter to a page.
public sealed partial class MapSystem
{
    public const int TokensPerChest = 10;

    const float UnlockAnimationDelay = 0.2f;

    public bool isOnUI;
    public int selectedChapterID;

    public string SelectedChapter => MapNames.Chapter(selectedChapterID);

    /// <summary>How many stars the maps of the shown chapter hold.</summary>
    public int TotalChapterStar =>
        StarSystem.StarsPerMap * (GameData.allMap.GetValueOrDefault(SelectedChapter)?.Count(map => !map.IsPlotMap()) ?? 0);

    public void OpenMap()
    {
        isOnUI = true;
        UI.Instance.OpenPage("map");
        EventManagerCustom.TriggerEvent(EventName.OpenMapUI, new MapArgs
        {
            cooldown = replaySecondsLeft,
            isTempMapOn = replaySecondsLeft > 0,
            function = FindTempMap,
            functionCloseUI = CloseUI,
        });
        Refresh(CurrentChapterName);
        if (!isUnlockNewMap) return;

        isUnlockNewMap = false;
        this.After(UnlockAnimationDelay, () =>
        {
            // The player may have closed the map or turned the page during the delay. The flag is
            // already cleared by then, so the animation is skipped for good. Maps count from one
            // and slots from zero: map 3 is slot 2.
            if (!isOnUI || selectedChapterID != CurrentChapterID) return;
            EventManagerCustom.TriggerEvent(EventName.UnlockMapUI, new MapArgs { slotIndex = CurrentMapID - 1 });
        });
    }

    /// <summary>Does nothing while the window is closed: closing a page would also end whatever mode the player is in.</summary>
    public void CloseUI()
    {
        if (!isOnUI) return;

        isOnUI = false;
        EventManagerCustom.TriggerEvent(EventName.ClouseMapUI, new MapArgs());
    }

    public void OnChangePage(bool isNextPage) => Refresh(MapNames.Chapter(selectedChapterID + (isNextPage ? 1 : -1)));

    public void OnTargetPage(string mapName) => Refresh(MapNames.Group(mapName));

    /// <summary>Turns to a chapter's page. The page after the last chapter has no slots.</summary>
    public void Refresh(string chapter)
    {
        // Set even while the window is closed, because Advance calls this whenever progress moves
        // on.
        selectedChapterID = Map.ChapterOf(chapter);
        if (!isOnUI) return;

        var maps = GameData.allMap.GetValueOrDefault(chapter) ?? [];
        var stars = StarSystem.Instance;
        if (selectedChapterID <= CurrentChapterID) stars.InitUserStarOfEntireChapter(chapter, maps.Count);
        EventManagerCustom.TriggerEvent(EventName.RefreshMapUI, new MapArgs
        {
            totalChapter = GameData.allMap.Keys.Count(group => Map.ChapterOf(group) > 0),
            selectedChapterID = selectedChapterID,
            isOnProgressChapter = selectedChapterID == CurrentChapterID,
            currentMapID = CurrentMapID,
            slots = maps.ConvertAll(SlotOf),
            getStarNum = stars.newGetStarNum,
            functionString = OnMap,
        });
        // A page without slots keeps the count, so that the next page with maps still reports
        // those stars.
        if (maps.Count > 0) stars.newGetStarNum = 0;
    }

    public void OnStarBonus()
    {
        // With 7 tokens 3 are missing and nothing is spent; with 23 the result is -13, one chest
        // opens and 13 tokens stay.
        var missing = TokensPerChest - GameData.userProfile.starToken;
        if (missing > 0)
        {
            Toast.Show(Texts.Format("dynamic/collect_star", missing));
            return;
        }
        GameData.userProfile.starToken -= TokensPerChest;
        RewardSystem.Instance.GetChestReward("chest_star");
        Refresh(SelectedChapter);
    }

    /// <summary>
    /// Maps of earlier chapters count as unlocked and complete without a record, because
    /// OpenChapter clears userMapDict and fills it with the new chapter only.
    /// </summary>
    MapSlot SlotOf(Map map)
    {
        var isBehind = IsReplay(map.mapName);
        var record = GameData.userMapDict.GetValueOrDefault(map.mapName);
        return new MapSlot(
            map,
            IsUnlocked: isBehind || record is { isUnlock: true },
            IsComplete: isBehind || record is { isComplete: true },
            StarSystem.StarsOn(map.mapName),
            GameData.tempMap.name == map.mapName ? replaySecondsLeft : null);
    }
}
