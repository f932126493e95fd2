/*
 * Accepts a reward and returns without reading or changing it.
 */
namespace Dunmere.State;

// TODO(state)
public sealed class RewardSystem : Singleton<RewardSystem>
{
    public void GetRewardOverview(Reward reward) { }
}
