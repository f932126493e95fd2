namespace Dunmere.Production;

// TODO(production)
/// <summary>A pen whose animal is fed and stroked.</summary>
public sealed class BuildingRanchObject(int x, int y, string targetName, BuildingPhase phase, int level)
    : BuildingObject(x, y, targetName, phase, level)
{
    public bool isTouchable;
    public int feedRemainTime;
    public int friendshipLevel = 1;
    public int friendshipProgress;

    public int FriendshipLevel
    {
        get => friendshipLevel;
        set => friendshipLevel = value == 0 ? 1 : value;
    }
}
