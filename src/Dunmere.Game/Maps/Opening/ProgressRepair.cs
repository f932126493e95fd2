namespace Dunmere.Maps;

/// <summary>Brings the profile level with what an opened map shows to have happened.</summary>
public static class ProgressRepair
{
    /// <summary>The lighthouse at home cannot be reached before this chapter of the story.</summary>
    const int LighthouseChapter = 4;

    /// <summary>Zivu's cabin, which is built before the shop opens.</summary>
    public const string House = "zivu_cabin";

    /// <summary>
    /// A save for a home map that has to be laid out afresh, holding what the story cannot go on without: the cabin, once
    /// the shop is open. Null when the design alone will do.
    /// </summary>
    public static UserMapFileData? HomeAsTheStoryLeftIt(Map map, MapFileData design)
    {
        if (map.mapName != Map.Home || !GameData.functionUnlock.unlockShop) return null;
        if (design.unitData?.GetValueOrDefault("building")?.GetValueOrDefault(House) is not [[{ } x, { } y, ..], ..]) return null;

        var type = GameData.allBuilding[House][0].buildingType;
        List<string?> built = [x, y, type.ToString(), nameof(BuildingPhase.Normal), "1", $"{x},{y}", ""];
        return new UserMapFileData { mapName = map.mapName, unitData = new() { ["building"] = new() { [House] = [built] } } };
    }

    /// <summary>Whether the save shows that the player finished this chapter map. It knows only the present chapter's maps.</summary>
    public static bool IsFinished(Map map) => map is { isDailyMap: false, isStarMap: false, isEventMap: false }
        && GameData.userMapDict.GetValueOrDefault(map.mapName) is { isComplete: true };

    /// <summary>
    /// A save for a finished chapter map that has to be laid out afresh: its own quests and their bonus count as claimed,
    /// since what they paid cannot be told from what they did not, and nothing may pay twice. Null for any other map.
    /// </summary>
    public static UserMapFileData? FinishedAsItWasLeft(Map map, MapFileData design) => IsFinished(map)
        ? new UserMapFileData
        {
            mapName = map.mapName,
            questData = MapQuests.AllClaimed(design),
            isClaimMapQuestBonus = true,
            timestamp = GameData.userProfile.savedTimeStamp,
        }
        : null;

    public static void UnlockBehindBuiltPortal(Map map)
    {
        if (Map.ChapterOf(map.group) == 0) return;
        if (UnitManager.Instance.GetUnitTarget("portal") is not BuildingObject { phase: BuildingPhase.Normal }) return;

        var next = MapNames.Of(map.group, Map.NumberOf(map.mapName) + 1);
        if (GameData.userMapDict.GetValueOrDefault(next) is { isUnlock: false }) MapSystem.Instance.OnUnlockMap(next);
    }

    public static void CatchUpWithLighthouse(Map map, UserMapFileData save)
    {
        if (map.mapName != Map.Home || StoryPoint.Current is not { Chapter: < LighthouseChapter }) return;
        if (save.unitData?.GetValueOrDefault("building")?.ContainsKey("lighthouse") != true) return;

        QuestSystem.Instance.JumpToQuest(LighthouseChapter, 1);
        foreach (var record in GameData.userMapDict.Values) record.isComplete = true;
    }
}
