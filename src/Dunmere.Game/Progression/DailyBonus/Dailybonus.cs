namespace Dunmere.Progression;

/// <summary>One day of the login calendar, and what it gives.</summary>
public sealed class Dailybonus
{
    public string day = "";
    public string rewardName = "";
    public int rewardNum;

    public Dailybonus(Dailybonus? source = null)
    {
        if (source == null) return;

        (day, rewardName, rewardNum) = (source.day, source.rewardName, source.rewardNum);
    }

    public string Amount => $"{rewardName}^{rewardNum}";
}
