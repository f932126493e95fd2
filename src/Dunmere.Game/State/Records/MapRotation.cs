namespace Dunmere.State;

/// <summary>Today's daily map.</summary>
public class DailyMap
{
    /// <summary>Daily maps with a lower number are retired.</summary>
    public const int FirstNumber = 10;

    public bool isDirty;
    public string mapName = "daily_10";
    public int star;
    public bool isClaim;
    public bool isClaimBonus1;
    public bool isClaimBonus2;
    public bool isClaimBonus3;

    /// <summary>Draws another map and forgets the progress on the last one.</summary>
    public void Reset()
    {
        var candidates = GameData.MapNamesOf(Map.DailyGroup)
            .Where(name => name != mapName && Map.NumberOf(name) >= FirstNumber).ToList();
        if (candidates.Count > 0) mapName = Dice.Pick(candidates);
        isDirty = isClaim = isClaimBonus1 = isClaimBonus2 = isClaimBonus3 = false;
        star = 0;
    }
}

/// <summary>This week's star level.</summary>
public class StarMap
{
    public string? mapName;
    public bool isDirty;
    public bool isDone;
    public int totalStar = 10;
    public int claimedStar;
    public int weeklyStar;
    public int weeklyLevel = 1;
    public bool isNewWeek;

    public int GetMapID() => Map.NumberOf(mapName) - 1;

    public void DoneCheckingLastWeekScore() => isNewWeek = false;

    public void ResetLevelData() => (isDirty, isDone, claimedStar) = (false, false, 0);

    public void RerollMap()
    {
        var candidates = GameData.MapNamesOf(Map.StarGroup).Where(name => name != mapName).ToList();
        ResetLevelData();
        if (candidates.Count > 0) mapName = Dice.Pick(candidates);
    }

    public void ResetWeekly()
    {
        RerollMap();
        (weeklyStar, weeklyLevel, isNewWeek) = (0, 1, true);
    }
}

/// <summary>The resettable map that the player entered, and when.</summary>
public class TempMap(string name, long time)
{
    public string name = name;
    public long time = time;
}

/// <summary>The countdown of a map that is being reset; never saved.</summary>
public class UserTempMap(string name, int cd)
{
    public string name = name;
    public int cd = cd;
    public bool isStop;
}
