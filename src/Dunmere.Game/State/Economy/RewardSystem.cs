namespace Dunmere.State;

/// <summary>Pays rewards into the inventory. Each grant ends in the action ClaimReward, on which the game saves.</summary>
public sealed class RewardSystem : Singleton<RewardSystem>
{
    /// <summary>Not an item: it raises the energy maximum by one, whatever its count.</summary>
    public const string EnergyMax = "energy_max";

    const string Page = "reward";

    Action? callbackOnClose;

    /// <summary>Grants and shows a reward; the point (0, 0) stands for the middle of the screen.</summary>
    /// <returns>False when an amount is malformed or negative; then nothing at all is granted.</returns>
    public bool GetReward(Reward reward, Action? callback = null, float x = 0, float y = 0,
        FlyerAnimationType animationType = FlyerAnimationType.Bonuce, bool isShowOverview = false, bool isClaim = true)
    {
        if (Parse(reward.rewardArray) is not { } amounts) return false;

        if (isClaim) Grant(amounts, x == 0 && y == 0 ? Screen.Centre : new Vector2(x, y), animationType, callback);
        if (amounts is [var first, ..] && (isShowOverview || first.Name == EnergyMax))
        {
            OpenWindow(EventName.OpenRewardUI, amounts);
        }
        return true;
    }

    public bool GetRewardOverview(Reward reward) => GetReward(reward, isShowOverview: true);

    /// <summary>Shows the reward window without granting anything.</summary>
    public bool GetRewardPass(Reward reward) => GetReward(reward, isShowOverview: true, isClaim: false);

    /// <summary>Grants at once, while the window shows a chest opening on the items.</summary>
    /// <param name="isClaim">False when the items have been granted already.</param>
    public bool GetChestReward(
        string chestSkin, IEnumerable<string> rewardArgs, Action? callbackOnClose = null, bool isClaim = true)
    {
        if (Parse(rewardArgs) is not { } amounts) return false;

        // A chest that opens over another must not swallow what was to follow the first.
        this.callbackOnClose += callbackOnClose;
        OpenWindow(EventName.OpenRewardChestUI, amounts, chestSkin);
        if (isClaim) Grant(amounts, origin: null, FlyerAnimationType.Bonuce, callback: null);
        return true;
    }

    public bool GetChestReward(string chestName)
    {
        var chest = GameData.allChest[chestName];
        return GetChestReward(chest.iconImage, chest.rewardArgs);
    }

    public void OnClose()
    {
        var callback = callbackOnClose;
        callbackOnClose = null;
        callback?.Invoke();
        EventManagerCustom.TriggerEvent(EventName.CloseRewardUI);
    }

    public string GetEventChestName(int rank) => rank switch
    {
        <= 1 => "event_top_1",
        <= 3 => "event_top_3",
        <= 5 => "event_top_5",
        _ => "event_unrank",
    };

    public Chest GetEventChest(int rank) => GameData.allChest[GetEventChestName(rank)];

    static List<Amount>? Parse(IEnumerable<string> texts)
    {
        var amounts = new List<Amount>();
        foreach (var text in texts)
        {
            if (!Amount.TryParse(text, out var amount) || amount.Count < 0)
            {
                Log.Error("A reward was refused because of the amount {Amount}", text);
                return null;
            }
            amounts.Add(amount);
        }
        return amounts;
    }

    // A gain can complete a quest whose own reward is granted in the middle of this loop, so nothing is kept in fields.
    static void Grant(List<Amount> amounts, Vector2? origin, FlyerAnimationType animationType, Action? callback)
    {
        foreach (var (name, count) in amounts)
        {
            if (name == EnergyMax) UserProfileManager.Instance.AddMaxEnergy(1);
            else if (origin is { } from) Inventory.Instance.GainItem(name, from.X, from.Y, count, animType: animationType);
            else Inventory.Instance.Add(name, count);
        }
        callback?.Invoke();
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs { action = ActionType.ClaimReward });
    }

    static void OpenWindow(string eventName, List<Amount> amounts, string chestSkin = "")
    {
        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(eventName, new RewardArgs
        {
            chestSkinName = chestSkin,
            rewardItemArray = [.. amounts.Select(amount => amount.Name)],
            rewardNumArray = [.. amounts.Select(amount => amount.Count)],
        });
    }
}
