namespace Dunmere.State;

/// <summary>The friendship with each villager, by name.</summary>
public partial class UserFriendshipData
{
    public const int RewardCount = 6;

    public Dictionary<string, int> levelDict = [];

    /// <summary>Whether the villager still waits for today's gift.</summary>
    public Dictionary<string, bool> showDict = [];
    public Dictionary<string, bool[]> rewardDict = [];

    /// <summary>The item each villager wishes for.</summary>
    public Dictionary<string, string> giftDict = [];

    /// <summary>Starts a friendship. The first reward is the villager's avatar, so owning that counts as level 1.</summary>
    public void AddCharacter(string name)
    {
        var ownsAvatar = GameData.userAvatarData.Contains(name);
        if (!levelDict.TryAdd(name, ownsAvatar ? 1 : 0)) return;

        rewardDict[name] = new bool[RewardCount];
        rewardDict[name][0] = ownsAvatar;
    }

    public void AddGift(string name) => showDict.TryAdd(name, true);

    public bool GetGift(string name) => showDict.GetValueOrDefault(name);

    /// <summary>Hands out the day's wishes: one to each listed villager whose friendship can still grow.</summary>
    public void InitGift(IEnumerable<string> nameList) =>
        showDict = nameList.Where(name => levelDict.GetValueOrDefault(name) < 15).ToDictionary(name => name, _ => true);
}
