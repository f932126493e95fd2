/*
 * Runs the daily trail quest on the record in GameData.userTrailQuestData and tells the page about
 * it through events. The record holds three lists read by one shared index: item name, amount
 * asked and delivered flag. An empty request list means that the day's draw is still to be made;
 * Init, Open, Delivery and GetChest make it when they meet one. Open sends the open event and then
 * a refresh, and Delivery refreshes again after paying. GetChest ends the round by closing the
 * page.
 */
namespace Dunmere.Progression;

/// <summary>
/// The trail quest: each day four deliveries of what the player has most of, each paid a coin an item, and a chest for
/// all four.
/// </summary>
public sealed class TrailQuestSystem : Singleton<TrailQuestSystem>
{
    public const string Page = "trailquest", Chest = "chest_trailquest";
    public const int Requests = 4;

    const int FallbackCount = 50;

    static readonly string[] Fallback = ["grass", "wood", "stone", "grass"];
    static readonly ItemType[] Kinds = [ItemType.Basic, ItemType.Crop, ItemType.Product];

    /// <summary>The request for each stock: more than the first number asks for the second.</summary>
    static readonly (int above, int asked)[] Scale = [(5000, 2500), (1000, 500), (500, 250), (200, 100), (100, 50)];

    static UserTrailQuestData Saved => GameData.userTrailQuestData;

    bool HasRequests => Saved.itemRequestList.Count > 0;

    public void Init()
    {
        if (!HasRequests) ResetItemRequestList();
    }

    public void UnlockSystem()
    {
        ResetItemRequestList();
        if (GameData.functionUnlock.unlockTrailQuest && GameData.currentMap == Map.Home)
            UILeft.Instance.objBtnTrailQuest.Active = true;
    }

    /// <summary>The new day drops the requests; an open window draws the new ones at once.</summary>
    public void ResetDaily()
    {
        Saved.ResetDaily();
        // With the page closed the draw waits for the next Open or Init, so it uses the stock held
        // by then.
        if (!UI.Instance.IsActive(Page)) return;

        ResetItemRequestList();
        Refresh();
    }

    /// <summary>
    /// The steps run from high to low and the first one exceeded wins, so their order matters: 501
    /// owned asks for 250, but exactly 500 falls to the next step and asks for 100. At 100 or fewer
    /// no step matches, FirstOrDefault gives (0, 0), and 25 is asked.
    /// </summary>
    public static int RequestFor(int owned) => Scale.FirstOrDefault(step => owned > step.above) is { asked: > 0 } step
        ? step.asked
        : 25;

    public void ResetItemRequestList()
    {
        Saved.ResetDaily();
        // An owned name with no entry in allItem comes out as null, and OfType drops it.
        var candidates = Kinds
            .SelectMany(kind => GameData.userItem.GetValueOrDefault(kind) is { } owned
                ? owned.Keys.Select(name => GameData.allItem.GetValueOrDefault(kind)?.GetValueOrDefault(name))
                : [])
            .OfType<Item>()
            .ToList();

        // All or nothing: with three candidates none is used, and the fallback asks for 50 of each
        // of its four entries, grass twice.
        if (candidates.Count < Requests)
        {
            Saved.itemRequestList = [.. Fallback];
            Saved.itemRequestNumList = [.. Fallback.Select(_ => FallbackCount)];
        }
        else
        {
            var most = candidates.OrderByDescending(Owned).Take(Requests).ToList();
            Saved.itemRequestList = [.. most.Select(item => item.name)];
            Saved.itemRequestNumList = [.. most.Select(item => RequestFor(Owned(item)))];
        }
        Saved.isDelivered = [.. Saved.itemRequestList.Select(_ => false)];
        Saved.isChestClaimed = false;
    }

    /// <summary>
    /// Indexes without a check because the candidates come from the keys of userItem; an item's
    /// type and name must match those keys.
    /// </summary>
    static int Owned(Item item) => GameData.userItem[item.type][item.name];

    public void Open()
    {
        UI.Instance.OpenPage(Page);
        if (!HasRequests) ResetItemRequestList();
        EventManagerCustom.TriggerEvent(EventName.OpenTrailQuestUI,
            new TrailQuestArgs { functionCloseUI = Close, userTrailQuestData = Saved });
        // The open event brings the close callback, but the page draws the requests only on a
        // refresh.
        Refresh();
    }

    public void Refresh() =>
        EventManagerCustom.TriggerEvent(EventName.RefreshTrailQuestUI, new TrailQuestArgs { userTrailQuestData = Saved });

    public void Close() => EventManagerCustom.TriggerEvent(EventName.CloseTrailQuestUI, new TrailQuestArgs());

    /// <summary>Takes one request's items and pays as many coins. A list emptied by a new day is drawn anew first.</summary>
    public void Delivery(int index)
    {
        if (RedrawIfEmpty()) return;
        if (index < 0 || index >= Saved.isDelivered.Count || Saved.isDelivered[index]) return;

        var (item, count) = (Saved.itemRequestList[index], Saved.itemRequestNumList[index]);
        // When UseItem returns false, nothing is marked or paid.
        if (!Inventory.Instance.UseItem(item, count, true)) return;

        Saved.isDelivered[index] = true;
        SoundControl.PlaySFX("sfx_ui_order_complete");
        RewardSystem.Instance.GetReward(new Reward(Currency.Coin, count));
        Refresh();
    }

    public void GetChest()
    {
        // All is true for an empty list, so the redraw check has to come first, or a day without a
        // draw would open the chest.
        if (RedrawIfEmpty() || Saved.isChestClaimed) return;

        if (!Saved.isDelivered.All(isDone => isDone))
        {
            Toast.Show(Texts.Get("tip/delivery_to_claim"));
            return;
        }

        Saved.isChestClaimed = true;
        RewardSystem.Instance.GetChestReward(Chest);
        Close();
    }

    public void ShowChestTips(Node tooltipsTarget) =>
        TooltipsManager.Instance.OnTooltipsPointerDown(GameData.allChest[Chest].rewardArgs, tooltipsTarget, 0);

    /// <summary>
    /// Returns true when it had to draw, and the caller then stops, since the press was meant for
    /// the old list.
    /// </summary>
    bool RedrawIfEmpty()
    {
        if (HasRequests) return false;

        ResetItemRequestList();
        Refresh();
        return true;
    }
}
