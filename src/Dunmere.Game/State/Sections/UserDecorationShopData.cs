namespace Dunmere.State;

/// <summary>The decoration shop's open themes and what was bought of each.</summary>
public class UserDecorationShopData
{
    const int Seen = 0, Rewarded = 1, New = 2;

    /// <summary>For each open theme, how many of each of its decorations were bought.</summary>
    public Dictionary<string, int[]> decorDict = [];
    public List<int> themeLi = [];
    public Dictionary<string, int> themeDict = [];

    public bool CheckThemeActive(string theme) => decorDict.ContainsKey(theme);

    public bool CheckThemeIsCollected(string theme) => themeDict.GetValueOrDefault(theme) == Rewarded;

    public bool CheckThemeOnPin(string theme) => themeDict.GetValueOrDefault(theme) == New;

    public int GetThemeDecorActiveNum(string theme) => Counts(theme).Count(count => count > 0);

    public bool CheckThemCanRecive(string theme) => CheckThemeActive(theme) && !Counts(theme).Contains(0);

    public int GetDecorBuyNum(string theme, int index) => Counts(theme).ElementAtOrDefault(index);

    public void AddDecorTheme(string theme, int decorNum)
    {
        if (decorDict.TryAdd(theme, new int[decorNum])) themeDict[theme] = New;
    }

    /// <summary>Lengthens the counts of an open theme that has gained decorations since it was saved.</summary>
    public void MakeRoom(string theme, int decorNum)
    {
        if (decorDict.TryGetValue(theme, out var counts) && counts.Length < decorNum)
            decorDict[theme] = [.. counts, .. new int[decorNum - counts.Length]];
    }

    public void BuyDecor(string theme, int index, int num)
    {
        if (decorDict.TryGetValue(theme, out var counts)) counts[index] += num;
    }

    public void ReceiveReward(string theme) => SetState(theme, Rewarded);

    public void ThemeRemovePin(string theme) => SetState(theme, Seen);

    int[] Counts(string theme) => decorDict.GetValueOrDefault(theme) ?? [];

    void SetState(string theme, int state)
    {
        if (themeDict.ContainsKey(theme)) themeDict[theme] = state;
    }
}
