namespace Dunmere.State;

/// <summary>The player's cards, and the magic that duplicates turn into.</summary>
public class UserCardData
{
    public const int CardsPerSet = 10, PointsPerMagicCard = 200;

    const int Missing = 0, Seen = 1, Unseen = 2;

    /// <summary>One state per card of each active set; empty once the set's reward is claimed.</summary>
    public Dictionary<string, int[]> cardDict = [];
    public int magicCardNum;
    public int magicCardPoint;

    public static int MagicPointsFor(CardRarity rarity) => rarity == CardRarity.Gold ? 50 : 25;

    public void UnlockSet(string set) => cardDict.TryAdd(set, new int[CardsPerSet]);

    public bool CheckSetsActive(string set) => cardDict.ContainsKey(set);

    public List<string> GetSetsActiveName() => [.. cardDict.Keys];

    public List<string> GetSetsActiveAndUncompletedName() => [.. cardDict.Keys.Where(set => States(set).Contains(Missing))];

    /// <summary>The indices of the cards that an active set still lacks.</summary>
    public List<int> GetLockCard(string set) =>
        [.. States(set).Index().Where(card => card.Item == Missing).Select(card => card.Index)];

    public bool IsSetFull(string set) => CheckCardGroupActiveNum(set) == CardsPerSet;

    public bool IsRewardClaimed(string set) => cardDict.GetValueOrDefault(set) is [];

    public int CheckCardGroupActiveNum(string set) =>
        IsRewardClaimed(set) ? CardsPerSet : States(set).Count(state => state != Missing);

    public int GetCollectedCardNum() => cardDict.Keys.Sum(CheckCardGroupActiveNum);

    public int GetCompletedCardSetNum() => cardDict.Keys.Count(IsSetFull);

    public bool CheckIsContainCard(string set, int index) => IsRewardClaimed(set) || State(set, index) != Missing;

    public bool CardPinIsOn(string set, int index) => State(set, index) == Unseen;

    public int SetPinOnNum(string set) => States(set).Count(state => state == Unseen);

    public void RemoveCardPin(string set, int index)
    {
        if (CardPinIsOn(set, index)) cardDict[set][index] = Seen;
    }

    /// <summary>A card that is there already gives magic points instead.</summary>
    public void AddCard(string set, int index, CardRarity rarity)
    {
        UnlockSet(set);
        if (CheckIsContainCard(set, index)) AddMagicCardPoint(rarity);
        else cardDict[set][index] = Unseen;
    }

    /// <summary>Turns a magic card into a missing card of any unfinished set; null, and nothing spent, without either.</summary>
    public (string Set, int Index)? UseMagicCardNum()
    {
        var unfinished = GetSetsActiveAndUncompletedName();
        if (magicCardNum <= 0 || unfinished.Count == 0) return null;

        var set = Dice.Pick(unfinished);
        var index = Dice.Pick(GetLockCard(set));
        cardDict[set][index] = Unseen;
        magicCardNum--;
        return (set, index);
    }

    public void ReceiveSetReward(string set)
    {
        if (CheckSetsActive(set)) cardDict[set] = [];
    }

    public void UserCradDataClear() => (cardDict, magicCardNum, magicCardPoint) = ([], 0, 0);

    void AddMagicCardPoint(CardRarity rarity)
    {
        (var cards, magicCardPoint) = Math.DivRem(magicCardPoint + MagicPointsFor(rarity), PointsPerMagicCard);
        magicCardNum += cards;
    }

    int[] States(string set) => cardDict.GetValueOrDefault(set) ?? [];

    int State(string set, int index) => States(set).ElementAtOrDefault(index);
}
