namespace Dunmere.State;

/// <summary>What a feature pays, as amount strings such as "energy^30".</summary>
public class Reward(params string[] amounts)
{
    public string[] rewardArray = amounts;

    public Reward(string itemName, int count) : this(new Amount(itemName, count).ToString()) { }
}
