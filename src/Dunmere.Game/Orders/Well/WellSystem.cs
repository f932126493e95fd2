namespace Dunmere.Orders;

/// <summary>
/// Runs the wishing well, which brings up a piece of one basic item every few minutes until it is full. Claiming takes
/// them all and the well draws another item; after a video the player may choose it instead.
/// </summary>
public sealed class WellSystem : Singleton<WellSystem>
{
    public const string WellName = "well";
    const string Page = "well", FullBubble = "hand", ClaimEffect = "well_light", VideoKind = "wishing_well";

    public int maxItem = 20, maxTime = 300;
    string tempSelectItemName = "";
    bool isTiming;

    public bool isOpenUI { get; private set; }

    static UserWellArgs Saved => GameData.userWellArgs;

    public void Init()
    {
        OfflineTime(TimeManager.Instance.GetTimeBetweenCertainTime(GameData.userProfile.savedTimeStamp));
        if (isTiming) return;

        isTiming = true;
        ClockEvent.AddEvent(TimeTick, this);
    }

    /// <summary>The pieces that came up while the game was closed or asleep.</summary>
    public void OfflineTime(int secondsAway)
    {
        var pieces = Countdown.Repeat(ref Saved.counter, maxTime, secondsAway);
        Saved.itemNum = Math.Min(maxItem, Saved.itemNum + pieces);
        if (Saved.itemNum >= maxItem) Saved.counter = maxTime;
    }

    /// <summary>What a well that has just been found holds.</summary>
    public void InitWellData() => (Saved.itemNum, Saved.counter) = (maxItem, maxTime);

    public void Open()
    {
        if (string.IsNullOrEmpty(Saved.selectedItem))
        {
            Randomize();
            Saved.itemNum = maxItem;
        }

        UI.Instance.OpenPage(Page);
        isOpenUI = true;
        EventManagerCustom.TriggerEvent(EventName.OpenWellUI, new WellUIArgs
        {
            maxItem = maxItem,
            basicItemList = [.. GameData.allItem.GetValueOrDefault(ItemType.Basic)?.Keys.AsEnumerable() ?? []],
            userBasicItemList = [.. GameData.userItem.GetValueOrDefault(ItemType.Basic)?.Keys.AsEnumerable() ?? []],
            function = OnClaim,
            functionCloseUI = CloseUI,
        });
        Refresh();
    }

    public void Refresh() => EventManagerCustom.TriggerEvent(EventName.RefreshWellUI, new WellUIArgs
    {
        selectedItem = Saved.selectedItem ?? "",
        soltName = Saved.selectedItem ?? "",
        userItemNum = Saved.itemNum,
        counter = Saved.counter,
        maxItem = maxItem,
    });

    public void CloseUI()
    {
        if (!isOpenUI) return;

        isOpenUI = false;
        EventManagerCustom.TriggerEvent(EventName.CloseWellUI, new WellUIArgs());
    }

    /// <summary>Draws the next item from the basic items that the player has had; names the table has lost are passed over.</summary>
    public void Randomize()
    {
        var held = GameData.userItem.GetValueOrDefault(ItemType.Basic)?.Keys
            .Where(name => GameData.FindItem(name)?.type == ItemType.Basic).ToList() ?? [];
        Saved.selectedItem = held.Count > 0 ? Dice.Pick(held) : Order.FallbackItem;
        GameSaver.Instance.SaveLocal();
    }

    public void OnClaim()
    {
        if (Saved.itemNum <= 0) return;

        CloseUI();
        var well = UnitManager.Instance.GetUnitTarget(WellName);
        well?.KillBubble();
        var from = well?.viewObject.Position ?? Stage.Camera.Position;
        VFXManager.Instance.PlayVFX(ClaimEffect, from);
        Inventory.Instance.GainItem(Saved.selectedItem ?? Order.FallbackItem, from.X, from.Y, Saved.itemNum, isWorldScpae: true,
            FlyerAnimationType.Drop, isPlaySFX: false);
        Saved.itemNum = 0;
        Randomize();
    }

    /// <summary>A picker slot was tapped: its item waits for the video.</summary>
    public void OnSlot(string targetItemName)
    {
        tempSelectItemName = targetItemName;
        EventManagerCustom.TriggerEvent(EventName.ShowWellAdBtnUI, new WellUIArgs { selectedItem = targetItemName });
    }

    /// <summary>After a video the well gives the chosen item; the pieces already up count as that item.</summary>
    public void OnChange(Action? callback)
    {
        if (string.IsNullOrEmpty(Saved.selectedItem) || GameData.FindItem(tempSelectItemName) is null) return;

        ADManager.Instance.OnVideoAD(VideoKind, () =>
        {
            Saved.selectedItem = tempSelectItemName;
            callback?.Invoke();
            Refresh();
            GameSaver.Instance.SaveLocal();
        });
    }

    void TimeTick()
    {
        if (Saved.itemNum >= maxItem)
        {
            Saved.counter = maxTime;
            return;
        }
        if (--Saved.counter > 0) return;

        (Saved.itemNum, Saved.counter) = (Saved.itemNum + 1, maxTime);
        if (UI.Instance.IsActive(Page)) Refresh();
        if (Saved.itemNum == maxItem) UnitManager.Instance.GetUnitTarget(WellName)?.ShowIconBubble(FullBubble);
    }
}
