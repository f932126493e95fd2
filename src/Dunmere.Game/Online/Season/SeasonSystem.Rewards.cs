/*
 * Lays out the season's free and paid reward tracks and pays their steps. The reward lists, the
 * claim marks and the reachable flags share one index: 0 is the first reward, then come the
 * definition's entries, and the chest is last. OnRewardClaim handles every step but the last and
 * OnFinalReward the chest; both do nothing without a definition, and both save after paying.
 * RefreshReward sends the whole state to the window.
 */
namespace Dunmere.Online;

public sealed partial class SeasonSystem
{
    /// <summary>Step 0, the steps of the definition, and the final chest.</summary>
    int StepCount => (seasonData?.rewardList?.Count ?? 0) + 2;

    /// <summary>
    /// Counts only the definition's entries, for the chest's price: 30 entries give 30 here and 32
    /// in StepCount.
    /// </summary>
    int Steps => seasonData?.rewardList?.Count ?? 0;

    public List<string> GetRewardList() => [FirstRewardNormal, .. seasonData?.rewardList ?? [], FinalChestName + "^1"];

    /// <summary>
    /// The outfit's name is put into the first reward and the definition's entries; the chest is
    /// added afterwards, unchanged. The length equals StepCount as long as both tracks are equally
    /// long, which Definition checks.
    /// </summary>
    public List<string> GetRewardVIPList() =>
        [.. new[] { firstRewardVIP }.Concat(seasonData?.rewardVIPList ?? []).Select(OwnOutfit), FinalChestName + "^1"];

    /// <summary>The pass's outfit step names this season's own outfit, so that it shows the outfit it hands over.</summary>
    static string OwnOutfit(string entry)
    {
        if (!entry.StartsWith("skin_", StringComparison.Ordinal) || WardrobeSystem.Instance.SeasonOutfit is not { } outfit)
            return entry;
        // The count is kept: "skin_a^1" with the outfit "skin_b" becomes "skin_b^1", and an entry
        // without "^" becomes the bare name.
        var count = entry.IndexOf('^');
        return count < 0 ? outfit : outfit + entry[count..];
    }

    /// <summary>
    /// Step 0 is free and each later one costs one milestone more: at a milestone of 10, step 3
    /// needs 30 tokens.
    /// </summary>
    public bool IsReached(int step) => step == 0 || userSeasonData.seasonToken >= step * rewardMilestone;

    public void RefreshReward()
    {
        // Prices rise with the step, so the number of reached steps without step 0 is also the
        // index of the last one reached: with 0, 1 and 2 reached, the jump goes to 2.
        var reachable = Enumerable.Range(0, StepCount).Select(IsReached).ToArray();
        EventManagerCustom.TriggerEvent(EventName.RefreshSeasonRewardUI, new SeasonRewardArgs
        {
            jumpToIndex = reachable.Skip(1).Count(reached => reached),
            tokenNeeded = rewardMilestone,
            seasonPoint = userSeasonData.seasonToken,
            rewardArgs = [.. GetRewardList()],
            rewardArgsVIP = [.. GetRewardVIPList()],
            isClaimedArray = [.. userSeasonData.isClaimedList],
            isClaimedVIPArray = [.. userSeasonData.isClaimedVIPList],
            isReachableArray = reachable,
        });
    }

    /// <summary>Claims one step of a track; a refusal only tells why.</summary>
    public void OnRewardClaim(int index, bool isVIPReward, Action callback)
    {
        var claims = isVIPReward ? userSeasonData.isClaimedVIPList : userSeasonData.isClaimedList;
        // The last mark is the chest's, which only OnFinalReward may claim: of 32 marks, 0 to 30
        // pass. An empty list refuses every index.
        if (seasonData == null || index < 0 || index >= claims.Count - 1) return;

        if (claims[index] == 1) Toast.Show("tip/claimed");
        else if (isVIPReward && !userSeasonData.isVIP) Toast.Show("tip/get_vip_pass_to_claim");
        else if (!IsReached(index)) Toast.Show("tip/get_more_season_token_to_claim");
        else
        {
            if (index == 0) ClaimFirst(isVIPReward);
            else OnClaimReward(isVIPReward, index);
            // The callback runs once the step is paid and marked, so that it can redraw from the
            // new state.
            callback();
            CheckPin();
            SaveSeasonData();
            LogManager.Instance.OnLogClaimSeasonReward(index, isVIPReward);
        }
    }

    void ClaimFirst(bool isVIPReward)
    {
        Grant(isVIPReward ? firstRewardVIP : FirstRewardNormal);
        if (isVIPReward) WardrobeSystem.Instance.GainSeasonSkin();
        (isVIPReward ? userSeasonData.isClaimedVIPList : userSeasonData.isClaimedList)[0] = 1;
    }

    /// <summary>Skins and perks are the pass's own, and mark its track.</summary>
    void OnClaimReward(bool isVIPReward, int index)
    {
        // Taken from the joined list, where the first reward holds index 0; the definition's own
        // entry 0 is therefore step 1.
        var entry = (isVIPReward ? GetRewardVIPList() : GetRewardList())[index];
        // Only the name before "^" decides the case: "perk_dock_1^1" gives "perk", "dock" and "1",
        // and counts as a dock perk.
        var words = entry.Split('^')[0].Split('_');
        switch (words)
        {
            case ["skin", ..]:
                WardrobeSystem.Instance.GainSeasonSkin();
                userSeasonData.isClaimedVIPList[index] = 1;
                break;
            case ["perk", "dock", ..]:
                userSeasonData.perkDockLevel++;
                userSeasonData.isClaimedVIPList[index] = 1;
                break;
            case ["perk", "order", ..]:
                userSeasonData.perkOrderLevel++;
                userSeasonData.isClaimedVIPList[index] = 1;
                break;
            case ["perk", ..]:
                break;
            default:
                (isVIPReward ? userSeasonData.isClaimedVIPList : userSeasonData.isClaimedList)[index] = 1;
                Grant(entry);
                break;
        }
    }

    /// <summary>The chest pays from the last step's tokens on, one step before it is drawn as reached.</summary>
    public void OnFinalReward(Action success, Action failed)
    {
        var claims = userSeasonData.isClaimedVIPList;
        // Without marks there is no last one, and reading it below would throw.
        if (seasonData == null || claims.Count == 0) return;

        if (claims[^1] == 1)
        {
            Toast.Show("tip/claimed");
            return;
        }
        // With 30 entries at a milestone of 10 this asks for 300 tokens, while IsReached asks 310
        // for the chest's index 31.
        if (userSeasonData.seasonToken < Steps * rewardMilestone || !userSeasonData.isVIP)
        {
            failed();
            return;
        }

        RewardSystem.Instance.GetReward(new Reward([.. seasonData.finalReward ?? []]));
        // The mark is set and saved before the callback and the redraw, so both already see the
        // chest as claimed.
        claims[^1] = 1;
        SaveSeasonData();
        success();
        CheckPin();
        Refresh();
    }

    static void Grant(string amount) => RewardSystem.Instance.GetReward(new Reward(amount));
}
