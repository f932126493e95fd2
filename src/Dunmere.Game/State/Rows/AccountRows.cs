namespace Dunmere.State;

/// <summary>One account level.</summary>
public class AccountLevel
{
    public int level;

    /// <summary>The experience that must be exceeded to leave this level.</summary>
    public int xp;
    public string unlockBuilding = "";
    public string upgrade1 = "";
    public string upgrade2 = "";
}

/// <summary>The colour of an achievement's badge.</summary>
public enum ColorAchievement { Blue, Brown, Pink, Violet }

/// <summary>An achievement of the account window, with the counts of its five tiers.</summary>
public class Achievement
{
    public string decription = "";
    public ColorAchievement color;
    public ActionType action;
    public string target = "";
    public int firstTargetNum;
    public int secondTargetNum;
    public int thirdTargetNum;
    public int fourthTargetNum;
    public int fifthTargetNum;
}
