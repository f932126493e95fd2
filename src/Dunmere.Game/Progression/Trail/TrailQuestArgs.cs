namespace Dunmere.Progression;

/// <summary>What the trail quest tells its window.</summary>
public sealed class TrailQuestArgs : UIBaseArgs
{
    public UserTrailQuestData userTrailQuestData = new();
}
