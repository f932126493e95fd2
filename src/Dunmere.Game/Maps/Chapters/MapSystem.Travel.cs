namespace Dunmere.Maps;

// The journeys that start from the chapter map and the main screen.
public sealed partial class MapSystem
{
    public void OnMap(string mapName)
    {
        var map = GetMap(mapName);
        var chapterID = Map.ChapterOf(mapName);

        if (GameData.currentMap == mapName) Toast.Show("tip/you_are_here");
        else if (chapterID > CurrentChapterID) Toast.Show("tip/complete_previous_level_to_unlock");
        else if (GameData.tempMap.name == mapName) Travel(map);
        else if (!CheckMapCondition(map.unlockCondition)) PointAtQuest(map.unlockCondition);
        else if (chapterID < CurrentChapterID) OfferReplay(map);
        else if (GameData.userMapDict.GetValueOrDefault(mapName) is { isUnlock: true }) Travel(map);
        else Toast.Show("tip/complete_previous_level_to_unlock");
    }

    /// <summary>The quest that a condition names must be finished, not merely reached.</summary>
    public bool CheckMapCondition(string? condition) =>
        StoryPoint.Parse(condition) is not { } needed || (StoryPoint.Current is { } story && story.IsPast(needed));

    public void OnHome()
    {
        if (GameData.currentMap == Map.Home) Toast.Show("tip/you_are_here");
        else Travel(GetMap(Map.Home));
    }

    public void OnDailyMap()
    {
        if (GameData.currentMap == MapNames.Daily)
        {
            Toast.Show("tip/you_are_here");
            CloseUI();
            return;
        }
        var map = GetMap(GameData.dailyMap.mapName);
        map.isReset = !GameData.dailyMap.isDirty;
        // Not before the arrival: until then the save on disk is still that of an earlier day's map.
        Travel(map, () => GameData.dailyMap.isDirty = true);
    }

    /// <summary>This week's star level, begun afresh once the last one was passed.</summary>
    public void OnStarLevel()
    {
        var week = GameData.starMap;
        if (week.isDone || string.IsNullOrEmpty(week.mapName)) week.RerollMap();
        var map = GameData.allMap[Map.StarGroup][week.GetMapID()];
        map.isReset = !week.isDirty;
        Travel(map, () => week.isDirty = true);
    }

    void Travel(Map map, Action? onArrival = null)
    {
        CloseUI();
        Game.Instance.ChangeMap(map, "", onArrival);
    }

    void PointAtQuest(string condition)
    {
        Toast.Show(Texts.Format("dynamic/complete_quest", condition.Replace('_', '-')));
        HintSystem.Instance.OnHintQuestZone();
        QuestSystem.Instance.OnMainQuestHint(false);
        CloseUI();
    }
}
