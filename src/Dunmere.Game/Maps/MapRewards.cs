namespace Dunmere.Maps;

/// <summary>The bonuses of the map windows are granted at once, bouncing from the middle of the screen.</summary>
static class MapRewards
{
    public static void Grant(Reward reward) =>
        RewardSystem.Instance.GetReward(reward, null, 0, 0, FlyerAnimationType.Bonuce, false, true);
}
