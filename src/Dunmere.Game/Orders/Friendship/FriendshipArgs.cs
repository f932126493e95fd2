namespace Dunmere.Orders;

/// <summary>Fills one of the friendship window's views; each event sets one of the three.</summary>
public sealed class FriendshipArgs : UIBaseArgs
{
    public List<ScrollFriendshipData> dataList = [];
    public FriendshipIntroduceData? introduceData;
    public FriendshipGiftData? giftData;
}

/// <summary>One villager's tile in the list.</summary>
public sealed class ScrollFriendshipData
{
    public string name = "";
    public int level;

    /// <summary>Met already.</summary>
    public bool isShow;

    /// <summary>Waits for a gift now.</summary>
    public bool isGift;

    /// <summary>Has a reward to claim.</summary>
    public bool isPin;
}

/// <summary>One villager and the six rewards of the friendship.</summary>
public sealed class FriendshipIntroduceData
{
    public int index;
    public string name = "";
    public int level;
    public IReadOnlyList<string> rewardList = [];

    /// <summary>Per reward: claimed already, or not reached yet.</summary>
    public List<bool> isCanReciveArray = [];
    public IReadOnlyList<int> levelArray = [];

    /// <summary>The saved claimed flags themselves.</summary>
    public bool[] isOkArray = [];
    public bool[] isUnlockArray = [];
}

/// <summary>What a villager wishes for, and how many.</summary>
public sealed class FriendshipGiftData
{
    public string name = "";
    public string food = "";
    public int level;
    public int num;
}
