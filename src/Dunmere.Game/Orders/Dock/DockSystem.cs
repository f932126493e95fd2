namespace Dunmere.Orders;

/// <summary>
/// Runs the dock: a cargo ship calls with nine boxes in three rows, each of which pays coins as it is loaded, and every
/// row loaded in full earns a reward when the ship sails. The next ship comes some hours after.
/// </summary>
public sealed partial class DockSystem : Singleton<DockSystem>
{
    public const int refreshTime = 10800, loadingTime = 86400;
    public const string DockName = "dock";

    DockState state = DockState.None;
    DockShip ship = null!;
    bool isTiming;

    public bool isOpenUI { get; private set; }

    public DockState State => state;

    public DockShip Ship => ship;

    static Dock Saved => GameData.dock;

    static List<DockOrder> Boxes => GameData.listDockOrder;

    static bool IsHome => GameData.currentMap == Map.Home;

    public void Init()
    {
        ship = DockShip.Create(Node, Open);
        EventManager.StartListening(EventName.OnAction, OnAction, this);
        if (Boxes.Count == 0) return;

        OfflineTime(TimeManager.Instance.GetTimeBetweenCertainTime(GameData.userProfile.savedTimeStamp));
        StartTiming();
        CheckPin();
    }

    /// <summary>The dock building has been found: the first ship comes.</summary>
    public void InitDock()
    {
        FirstDockOrder();
        StartTiming();
        UpdateState();
    }

    /// <summary>Works out where the ship is from the countdowns; the dock building asks whenever it starts working.</summary>
    public void UpdateState()
    {
        if (Boxes.Count == 0) return;

        ChangeState(Saved.loadCD > 0 ? DockState.Loading
            : Saved.nextShipCD > 0 || Saved.haveReward ? DockState.Cooldown
            : DockState.Docking);
    }

    public void Open()
    {
        if (Saved.haveReward) OpenReward();
        else if (state == DockState.Cooldown) OpenCooldown();
        else if (state == DockState.Loading) OpenLoading();
        else return;

        EventManagerCustom.TriggerEvent(EventName.FlagNumUndata, Describe());
        Refresh();
    }

    public void Refresh()
    {
        Saved.rewardBool = Getflag();
        EventManagerCustom.TriggerEvent(EventName.RefreshDockUI, Describe());
    }

    public void CloseUI()
    {
        if (!isOpenUI) return;

        isOpenUI = false;
        EventManagerCustom.TriggerEvent(EventName.CloseDockUI);
    }

    public void CheckPin() => PinManager.Instance.CheckDockPin();

    /// <summary>The dock building on the open map, if it stands there.</summary>
    public static BuildingGenericObject? GetDockObject() =>
        UnitManager.Instance.GetUnitTarget(DockName) as BuildingGenericObject;

    public bool IsAllLoaded() => Boxes.TrueForAll(box => box.isLoad);

    public void OfflineTime(int secondsAway)
    {
        if (Boxes.Count == 0) return;

        if (Saved.loadCD > 0)
        {
            if (Countdown.Pass(ref Saved.loadCD, secondsAway) is not { } afterSailing) return;

            OnSail();
            if (Saved.nextShipCD <= 0) Saved.nextShipCD = refreshTime;
            Countdown.Pass(ref Saved.nextShipCD, afterSailing);
        }
        else Countdown.Pass(ref Saved.nextShipCD, secondsAway);

        // At start-up the map is not built yet, and its dock will ask for itself.
        if (state != DockState.None && IsHome) UpdateState();
    }

    void TimeTick()
    {
        if (Saved.loadCD > 0)
        {
            if (--Saved.loadCD == 0) OnSail();
            return;
        }
        if (Saved.nextShipCD <= 0 || --Saved.nextShipCD > 0) return;
        if (!Saved.haveReward && GetDockObject() != null) ChangeState(DockState.Docking);
    }

    void StartTiming()
    {
        if (isTiming) return;

        isTiming = true;
        ClockEvent.AddEvent(TimeTick, this);
    }

    void OnAction(EventArgs e)
    {
        if (e.action == ActionType.PreOpenMap && e.stringValue == Map.Home && Saved.phase == DockState.Loading)
            ship.Moor();
        else if (e.action == ActionType.ExitMap) ship.Hide();
    }

    DockArgsUI Describe(int index = 0) => new()
    {
        boxes = Boxes,
        rowFlags = Getflag(),
        flagNum = Saved.flagNum,
        index = index,
        completeRows = CompleteRows(),
        function = OnSail,
        functionInt = OnSelectOrder,
        functionCloseUI = CloseUI,
    };
}
