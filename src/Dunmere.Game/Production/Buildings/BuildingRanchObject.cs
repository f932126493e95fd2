namespace Dunmere.Production;

/// <summary>A pen for up to three animals. Feeding it pays its product and allows one stroke, which builds friendship.</summary>
public sealed class BuildingRanchObject(int x, int y, string targetName, BuildingPhase phase, int level)
    : BuildingObject(x, y, targetName, phase, level)
{
    const int YieldOfFirstFodder = 3;

    public bool isTouchable;

    /// <summary>Seconds until the ranch can be fed again.</summary>
    public int feedRemainTime;

    public int friendshipLevel = 1;

    /// <summary>Strokes towards the next level, which takes as many as the present level's number.</summary>
    public int friendshipProgress;

    public int FriendshipLevel
    {
        get => friendshipLevel;
        set => friendshipLevel = value == 0 ? 1 : value;
    }

    public static int YieldOf(int fodderIndex) => YieldOfFirstFodder + fodderIndex;

    public override bool OnClock() => feedRemainTime <= 0;

    public override void OnTick() => CalculateOffline(1);

    public override void CalculateOffline(int offline) => feedRemainTime = CatchUp(feedRemainTime, offline);

    public override void OnWork()
    {
        AllowCarrying();
        if (feedRemainTime > 0) Puppet.OnWork();
    }

    public void OnFeed(int fodderIndex)
    {
        (feedRemainTime, isTouchable) = (GameData.GetItem(building.product).craftTime, true);
        JoinTick();
        Loot.FlyFromScreen(building.product, YieldOf(fodderIndex), FlyerAnimationType.Bonuce);
        Announce(new EventArgs { action = ActionType.Harvest, stringValue = building.product, intArray = [x, y] });
        OnWork();
    }

    public void OnTouch()
    {
        isTouchable = false;
        if (++friendshipProgress >= friendshipLevel) (FriendshipLevel, friendshipProgress) = (FriendshipLevel + 1, 0);
    }

    protected override void OnFunction() => BreedingSystem.Instance.Open(this);
}
