namespace Dunmere.Maps;

/// <summary>The bonuses of the map windows are granted at once, bouncing from the middle of the screen.</summary>
static class MapRewards
{
    public static void Grant(string amount) =>
        RewardSystem.Instance.GetReward(new Reward(amount), null, 0, 0, FlyerAnimationType.Bonuce, false, true);
}
