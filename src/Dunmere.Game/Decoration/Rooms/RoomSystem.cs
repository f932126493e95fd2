/*
 * Keeps each room's furniture steps and sells the next one. OpenRoom loads the spots, fills gaps
 * in the record and announces the room; Refresh then sends the steps reached and the pieces on
 * offer, and saves. A purchase takes two calls: OnPreviewPurchase picks the upgrade and
 * OnConfirmPurchase pays for it. The current room's name, its spots and the selected upgrade are
 * shared by these methods, so OpenRoom has to come first.
 */
namespace Dunmere.Decoration;

/// <summary>The insides of houses: which step each piece of furniture has reached, and the purchase of the next.</summary>
public sealed class RoomSystem : Singleton<RoomSystem>
{
    public const string Page = "room";

    const int LeastBeauty = 10, CoinsPerBeauty = 30;

    public Dictionary<string, UserRoomData> allRoomData = [];
    public string currentRoomName = "";

    List<RoomSpot> spots = [];
    Room? selectedRoom;

    /// <summary>
    /// Throws for a room without a record; OpenRoom adds one before anything reads this.
    /// </summary>
    UserRoomData Record => allRoomData[currentRoomName];

    /// <summary>
    /// The division drops the remainder: 1000 coins give 33 beauty, while 90 would give 3 and are
    /// raised to 10.
    /// </summary>
    public static int BeautyFor(int upgradeCost) => Math.Max(LeastBeauty, upgradeCost / CoinsPerBeauty);

    /// <summary>
    /// A read that yields nothing starts the player with no rooms recorded.
    /// </summary>
    public void Init() => allRoomData = ReadWrite.ReadOrSetAside<AllUserRoomData>(SaveFiles.Rooms)?.allRoomdata ?? [];

    public void OpenRoom(string roomName, string roomDisplayName)
    {
        // Without a layout nothing changes, and the room opened before stays current.
        if (ReadWrite.ReadRawRoomData(roomName) is not { Length: > 0 } layout) return;

        (currentRoomName, selectedRoom) = (roomName, null);
        spots = RoomLayout.Parse(layout);

        // Furniture that left the layout stays in the record, unshown, in case it comes back.
        var steps = allRoomData.GetOrAdd(roomName).userRoomDecorData;
        // TryAdd keeps the steps already reached and gives only new spots their starting step, so
        // later lookups by spot name find an entry.
        foreach (var spot in spots) steps.TryAdd(spot.Name, spot.Step);

        UI.Instance.OpenPage(Page);
        // The three arrays run parallel, one entry per spot. The steps here are the layout's
        // starting ones, and the Refresh below replaces them with those reached. It must come
        // second, because the page makes its pictures on this event and looks them up on the next.
        EventManager.TriggerEvent(EventName.OpenRoomUI, new EventArgs
        {
            stringValue = roomName,
            stringValue2 = roomDisplayName,
            stringArray = [.. spots.Select(spot => spot.Name)],
            stringArray2 = [.. spots.Select(spot => CellKey.Of(spot.X, spot.Y))],
            intArray = [.. spots.Select(spot => spot.Step)],
            functionCloseUI = CloseRoom,
        });
        Refresh();
    }

    public void Refresh()
    {
        string[] decors = [.. spots.Select(spot => spot.Name)];
        EventManager.TriggerEvent(EventName.RefreshRoomUI, new EventArgs
        {
            stringValue = currentRoomName,
            stringArray = decors,
            intArray = [.. decors.Select(decor => Record.userRoomDecorData[decor])],
            stringArray2 = [.. decors.Where(decor => UpgradeOnOffer(decor) != null)],
            functionString = OnPreviewPurchase,
        });
        SaveUserRoomData();
    }

    public void CloseRoom() => EventManager.TriggerEvent(EventName.CloseRoomUI);

    public void SaveUserRoomData() => ReadWrite.WriteUesrRoomData(new AllUserRoomData { allRoomdata = allRoomData });

    public void OnPreviewPurchase(string decorName)
    {
        // Overwritten even when nothing is on offer, so an earlier choice cannot be confirmed by
        // mistake.
        selectedRoom = UpgradeOnOffer(decorName);
        if (selectedRoom == null) return;

        EventManager.TriggerEvent(EventName.PreviewRoomUI, new EventArgs
        {
            stringValue = currentRoomName,
            stringValue2 = decorName,
            level = Record.userRoomDecorData[decorName] + 1,
            intValue = selectedRoom.upgradeCost,
            function = OnConfirmPurchase,
        });
    }

    public void OnConfirmPurchase()
    {
        // The coins are asked for last, so none are spent without a selected upgrade. If they fall
        // short, nothing in the record changes.
        if (selectedRoom is not { } upgrade || !UserProfileManager.Instance.SpendCoin(upgrade.upgradeCost)) return;

        // A second confirmation buys nothing until another preview.
        selectedRoom = null;
        Record.userRoomDecorData[upgrade.decorName]++;
        var level = ++Record.roomLevel;
        // Saves the new step and shows it before the next event animates the piece.
        Refresh();
        EventManager.TriggerEvent(EventName.ConfirmPurchaseRoomUI, new EventArgs { name = upgrade.decorName });

        UserProfileManager.Instance.AddBeauty(BeautyFor(upgrade.upgradeCost));
        EventManager.TriggerEvent(EventName.OnAction,
            new EventArgs { action = ActionType.PurchaseRoom, stringValue = upgrade.roomName, intValue = level });
        LogManager.Instance.OnLogBuyRoomItem(upgrade.roomName, level, upgrade.decorName, upgrade.upgradeCost);
    }

    Room? UpgradeOnOffer(string decorName)
    {
        var upgrades = GameData.allRoom.GetValueOrDefault(currentRoomName)?.GetValueOrDefault(decorName);
        // The step reached is the index of the next upgrade: at step 0 entry 0 leads to step 1,
        // and past the last entry there is none.
        var next = upgrades?.ElementAtOrDefault(Record.userRoomDecorData[decorName]);
        // A missing upgrade makes the comparison false, so unknown rooms and finished pieces give
        // null too.
        return next?.unlockLevel <= Record.roomLevel ? next : null;
    }
}
