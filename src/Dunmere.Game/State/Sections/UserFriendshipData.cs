namespace Dunmere.State;

/// <summary>The friendship with each villager, by name.</summary>
public partial class UserFriendshipData
{
    public const int RewardCount = 6;

    /// <summary>From this level on a villager wishes for nothing more.</summary>
    public const int MostGiftLevel = 15;

    /// <summary>What every villager wishes for when nothing else can be drawn.</summary>
    public const string FallbackGift = "copper_ingot";

    public Dictionary<string, int> levelDict = [];

    /// <summary>Whether the villager still waits for today's gift.</summary>
    public Dictionary<string, bool> showDict = [];
    public Dictionary<string, bool[]> rewardDict = [];

    /// <summary>The item each villager wishes for.</summary>
    public Dictionary<string, string> giftDict = [];

    /// <summary>Registers the villagers the player has met, and draws new wishes on the first start of a day.</summary>
    public void Init()
    {
        var hidden = UserCharacter.GetNotDisplayCharacter();
        foreach (var name in GameData.userAvatarData.Concat(GameData.userCharacter.unlockList).Except(hidden))
            AddCharacter(name);

        if (!TimeManager.Instance.CheckIsSameDay()) RandomGift();
        if (giftDict.Count > 0) return;

        foreach (var name in GameData.allCharacter.Keys) giftDict[name] = FallbackGift;
    }

    /// <summary>Starts a friendship. The first reward is the villager's avatar, so owning that counts as level 1.</summary>
    public void AddCharacter(string name)
    {
        var ownsAvatar = GameData.userAvatarData.Contains(name);
        if (!levelDict.TryAdd(name, ownsAvatar ? 1 : 0)) return;

        rewardDict[name] = new bool[RewardCount];
        rewardDict[name][0] = ownsAvatar;
    }

    /// <summary>Each villager wishes for a product of the chapters reached so far; several may wish for the same.</summary>
    public void RandomGift()
    {
        giftDict = [];
        var chapter = Map.ChapterOf(GameData.userProfile.mapProgress);
        var products = GameData.allItem.TryGetValue(ItemType.Product, out var table) ? table.Values : Enumerable.Empty<Item>();
        var candidates = products.Where(item => item.unlockChapterID <= chapter).Select(item => item.name).ToList();
        if (candidates.Count == 0) return;

        foreach (var name in GameData.allCharacter.Keys) giftDict[name] = Dice.Pick(candidates);
    }

    public void AddGift(string name) => showDict.TryAdd(name, true);

    public void ChangeGift(string name)
    {
        if (showDict.ContainsKey(name)) showDict[name] = false;
    }

    public bool GetGift(string name) => showDict.GetValueOrDefault(name);

    public bool CheckGift(string name) => showDict.ContainsKey(name);

    /// <summary>Hands out the day's wishes: one to each listed villager whose friendship can still grow.</summary>
    /// <remarks>A villager not met yet counts as level 0.</remarks>
    public void InitGift(IEnumerable<string> nameList)
    {
        showDict = [];
        foreach (var name in nameList.Where(name => GetLevel(name) < MostGiftLevel)) showDict.TryAdd(name, true);
    }

    public void AddCharacterLevel(string name)
    {
        if (levelDict.ContainsKey(name)) levelDict[name]++;
    }

    public bool CheckCharacter(string name) => levelDict.ContainsKey(name);

    public int GetLevel(string name) => levelDict.GetValueOrDefault(name);

    /// <summary>The pieces the next gift takes: one more than the level, and never more than fifteen.</summary>
    public int GetGiftNum(string name) =>
        !CheckCharacter(name) ? 1 : GetLevel(name) < MostGiftLevel ? GetLevel(name) + 1 : MostGiftLevel;

    public string? GetGiftName(string name) => giftDict.GetValueOrDefault(name);

    public bool GetCanGift(string name) => giftDict.ContainsKey(name);

    public void ReceiveReward(string name, int index)
    {
        if (rewardDict.TryGetValue(name, out var claimed) && index is >= 0 and < RewardCount) claimed[index] = true;
    }

    /// <summary>The claimed flags as saved, so that marking one shows at once.</summary>
    public bool[] GetReceive(string name) => rewardDict.GetValueOrDefault(name) ?? new bool[RewardCount];

    public int GetFriendNum() => levelDict.Count;
}
