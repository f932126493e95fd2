/*
 * Works out from the saved token count which rewards can be claimed on the free and the VIP track,
 * and pays them out. Progress is counted afresh from Saved.token each time; the claim flags in
 * userEventFileData and the pass flag in Saved record what was taken or bought. OnClaim and
 * GetPassVIP set their flag first and then call RefreshReward, which sends the window its reward
 * state and, through CheckPin, the badge its count. InitEvent must have loaded the definition and
 * the file first: until then claims and refreshes return without effect.
 */
namespace Dunmere.Online;

/// <summary>The milestones of the event's tokens, and its VIP pass.</summary>
public sealed partial class EventMapSystem
{
    string PassPrice => rawEventData is { } definition ? StoreManager.Instance.PriceText(definition.vipPass) : "";

    List<int> Milestones => rawEventData?.tokenMilestone ?? [];

    /// <summary>The milestones that the tokens have reached, a milestone equal to them included.</summary>
    int ReachedMilestones => Milestones.TakeWhile(milestone => Saved.token >= milestone).Count();

    public void RefreshReward()
    {
        if (userEventFileData is not { } file) return;
        // Milestones must ascend, since the count stops at the first one not reached. With 25
        // tokens and milestones 10, 20 and 40, reached is 2, previous is 20 and the bar fills (25
        // − 20) / (40 − 20) = 0.25. When all are reached, or there are none, the fill is 1,
        // because milestones[reached] would lie past the end.
        var reached = ReachedMilestones;
        var milestones = Milestones;
        var previous = reached == 0 ? 0 : milestones[reached - 1];
        EventManagerCustom.TriggerEvent(EventName.RefreshEventMapRewardUI, new EventMapRefreshRewardUIArgs
        {
            isActiveVIP = Saved.isEventVIP,
            isRewardPin = CheckPin(),
            currentSlotIndex = reached,
            fillAmount = reached == milestones.Count ? 1 : (float)(Saved.token - previous) / (milestones[reached] - previous),
            isClaimableArray = [.. milestones.Select((_, index) => index < reached)],
            isClaimedRewardArray = [.. file.isClaimedReward!],
            isClaimedRewardVIPArray = [.. file.isClaimedRewardVIP!],
        });
    }

    /// <summary>Counts the rewards that can be claimed, on the event button's badge.</summary>
    public bool CheckPin()
    {
        var count = 0;
        if (userEventFileData is { isClaimedReward: { } free, isClaimedRewardVIP: { } vip })
        {
            // A reached milestone adds up to two: with three reached, the pass owned and only the
            // first free reward claimed, the count is 5.
            for (var index = 0; index < ReachedMilestones; index++)
            {
                if (!free[index]) count++;
                if (Saved.isEventVIP && !vip[index]) count++;
            }
        }
        // Raised for a count of zero too, so that the badge hears of it when the last reward is
        // claimed.
        EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI, new PinArgs { name = "token", pinNum = count });
        return count > 0;
    }

    public void UpdateToken(EventArgs e) => CheckPin();

    public void OnClaim(int index, bool isRewardVIP)
    {
        if (rawEventData is not { } definition || userEventFileData is not { } file || index < 0 || index >= Milestones.Count)
            return;
        var claimed = isRewardVIP ? file.isClaimedRewardVIP! : file.isClaimedReward!;
        if (claimed[index])
        {
            Toast.Show("tip/you_have_claimed_the_rewards");
            return;
        }
        // Tokens are checked before the pass, so a tap on a VIP reward that is still ahead asks
        // for tokens even when the pass is missing too.
        if (Saved.token < Milestones[index])
        {
            Toast.Show(string.Format(Texts.Get("dynamic/get_event_token"), Milestones[index]));
            return;
        }
        if (isRewardVIP && !Saved.isEventVIP)
        {
            Toast.Show("tip/get_the_vip_pass_to_claim");
            return;
        }

        // Set before the reward is given, so a second call for the same reward stops at the check
        // above.
        claimed[index] = true;
        var amount = (isRewardVIP ? definition.rewardVIPList : definition.rewardList)[index];
        RewardSystem.Instance.GetReward(new Reward(amount), animationType: FlyerAnimationType.Bonuce);
        RefreshReward();
    }

    /// <summary>Buys the event's pass from the store; the pass is granted only once the purchase goes through.</summary>
    public void OnPurchaseVIP()
    {
        if (rawEventData is { } definition) StoreManager.Instance.Buy(definition.vipPass, () => GetPassVIP(true));
    }

    public void GetPassVIP(bool isIAP)
    {
        if (rawEventData is not { } definition) return;
        EventManager.TriggerEvent(EventName.OnAction, new()
        {
            purchaseAction = PurchaseActionType.PurchasePass, stringValue = definition.vipPass, boolValue = isIAP,
            floatValue = StoreManager.Instance.PriceUSD(definition.vipPass),
        });
        // Must precede RefreshReward, which reads this flag for the window and for the VIP half of
        // the badge count.
        Saved.isEventVIP = true;
        EventManagerCustom.TriggerEvent(EventName.CloseEventMapPurchaseVIPUI);
        RefreshReward();
        GameSaver.Instance.SaveLocal(false);
    }
}
