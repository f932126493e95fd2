namespace Dunmere.State;

/// <summary>The travel log: how often each source of each theme was cleared since the last claim, and the themes paid.</summary>
public class UserTravelogueData
{
    const int Claimed = 1;

    /// <summary>Theme, then source, then clears. A source is found once it has an entry, which is never removed.</summary>
    public Dictionary<string, Dictionary<string, int>> travelogueSourceDict = [];
    public Dictionary<string, int> travelogueSourceRewardDict = [];

    /// <summary>For the developer panel: every source found so far counts a hundred clears.</summary>
    public void OnDebugAdd10()
    {
        foreach (var sources in travelogueSourceDict.Values)
        {
            foreach (var name in sources.Keys.ToList()) sources[name] = 100;
        }
    }

    public void AddSource(string theme, string targetName) => travelogueSourceDict.GetOrAdd(theme).Increase(targetName);

    public int GetFoundSourceNum(string theme) => travelogueSourceDict.GetValueOrDefault(theme)?.Count ?? 0;

    public bool CheckIsContainTheme(string theme) => travelogueSourceDict.ContainsKey(theme);

    public bool CheckIsContaineSource(string theme, string targetName) =>
        travelogueSourceDict.GetValueOrDefault(theme)?.ContainsKey(targetName) == true;

    public int GetSourceNum(string theme, string targetName) =>
        travelogueSourceDict.GetValueOrDefault(theme)?.GetValueOrDefault(targetName) ?? 0;

    public bool CheckIsSourceClaimable(string theme, string targetName, int targetNum) =>
        CheckIsContaineSource(theme, targetName) && GetSourceNum(theme, targetName) >= targetNum;

    public bool CheckIsSourceGroupClaimed(string theme) => travelogueSourceRewardDict.GetValueOrDefault(theme) == Claimed;

    /// <summary>The source stays found, and counts from nothing again.</summary>
    public void OnClaimSourceReward(string theme, string targetName)
    {
        if (CheckIsContaineSource(theme, targetName)) travelogueSourceDict[theme][targetName] = 0;
    }

    public void OnClaimSourceGroupReward(string theme) => travelogueSourceRewardDict.TryAdd(theme, Claimed);

    /// <summary>The sources that have reached their targets, whatever their themes; a whole theme does not count.</summary>
    public int CheckClaimableRewardNum() => travelogueSourceDict.Values.SelectMany(theme => theme)
        .Count(found => found.Value >= GameData.allSource.GetValueOrDefault(found.Key)?.clearRewardTarget);
}
