/*
 * Handles the dock's boxes, from drawing them to paying for them. A chosen box is loaded by
 * LoadCargo from stock, or by LoadCargoBayGem once gems have covered the shortage; both end in
 * Load, which marks the box and pays its coins. Rows loaded in full are paid later by OnClaim,
 * after the ship has sailed. The boxes lie row after row in one saved list, an order that the row
 * checks rely on.
 */
namespace Dunmere.Orders;

public sealed partial class DockSystem
{
    /// <summary>
    /// Box i stands in row i / 3, so box 4 is in the middle row.
    /// </summary>
    public const int RowCount = 3, RowLength = 3, BoxCount = RowCount * RowLength;
    /// <summary>
    /// In seconds, and counted only after the first ship has sailed, since TimeTick leaves
    /// nextShipCD alone while loadCD runs.
    /// </summary>
    const int FirstShipWait = 300;
    const float CoinBonusPerPerkLevel = 0.05f;

    /// <summary>What the first ship asks for, in every row: things that a new player can make.</summary>
    static readonly string[] FirstCargo = ["carrot", "plank", "stone_block"];

    /// <summary>What each further complete row adds to the reward.</summary>
    static readonly string[][] RowRewards =
    [
        ["energy^30"],
        ["hourglass^5"],
        ["goldaxe^1", "goldshovel^1", "goldpruner^1"],
    ];

    /// <summary>The reward of a ship that left with this many complete rows.</summary>
    public static string[] RewardsFor(int completeRows) => [.. RowRewards.Take(completeRows).SelectMany(row => row)];

    /// <summary>The icon that stands for what the n-th complete row adds.</summary>
    public static string RowRewardIcon(int row) => Amount.Parse(RowRewards[row][0]).Name;

    /// <summary>
    /// Perk level 3 gives 1.15; without the season the factor is 1.
    /// </summary>
    public static float CoinBuff() =>
        GameData.functionUnlock.unlockSeason && SeasonSystem.Exists
            ? 1 + CoinBonusPerPerkLevel * SeasonSystem.Instance.userSeasonData.perkDockLevel
            : 1;

    /// <summary>What a box pays as it is loaded.</summary>
    public static int CoinsOf(DockOrder box) => (int)(CoinBuff() * (box.num * GameData.GetItem(box.target).coinValue));

    public void OnSelectOrder(int index)
    {
        var args = Describe(index);
        // Describe sets OnSelectOrder here; replacing it makes the window's next call load the
        // box.
        args.functionInt = LoadCargo;
        EventManagerCustom.TriggerEvent(EventName.OnSelectDockOrderUI, args);
    }

    public void LoadCargo(int index)
    {
        // An index outside the list or a box already loaded ends here, so a repeated tap neither
        // takes items nor pays again.
        if (Boxes.ElementAtOrDefault(index) is not { isLoad: false } box) return;

        if (!box.IsEnough())
        {
            MessageManager.Instance.PurchaseMissingItems(
                "fill_dock", box.target, [new Amount(box.target, box.num).ToString()], () => LoadCargoBayGem(index));
            return;
        }
        Inventory.Instance.UseItem(box.target, box.num);
        Load(index);
    }

    /// <summary>The gems have paid for what was short, and what was held of it is gone already.</summary>
    public void LoadCargoBayGem(int index)
    {
        // Checked again because the purchase calls back later, when the box may have been loaded
        // already.
        if (Boxes.ElementAtOrDefault(index) is { isLoad: false }) Load(index);
    }

    public void OnClaim()
    {
        if (!Saved.haveReward) return;

        // Counted before the next ship docks, as Refresh then overwrites the saved row flags with
        // those of the new boxes.
        var completeRows = CompleteRows();
        Saved.haveReward = false;
        Saved.flagNum += completeRows;
        // Only the number of rows matters: the first and third complete pay the first two entries,
        // energy and hourglasses.
        RewardSystem.Instance.GetReward(new Reward(RewardsFor(completeRows)));
        GetDockObject()?.KillBubble();

        // TimeTick brings no ship while a reward waits, so if the countdown ran out meanwhile, the
        // claim has to bring it.
        if (Saved.nextShipCD <= 0)
        {
            ChangeState(DockState.Docking);
            OpenLoading();
            Refresh();
        }
        else OpenCooldown();
        CheckPin();
        GameSaver.Instance.SaveLocal();
    }

    /// <summary>Brings the next ship at once, for the gems that its button shows.</summary>
    public void speedUp()
    {
        if (!UserProfileManager.Instance.SpendGem(Utility.GetTimeGemByHour(Saved.nextShipCD), "cooldown", DockName)) return;

        Saved.nextShipCD = -1;
        // Entering Docking draws new boxes and sets both countdowns afresh, so the -1 does not
        // last.
        ChangeState(DockState.Docking);
        CloseUI();
    }

    /// <summary>
    /// Callers have checked that the box exists and is not loaded, and have settled its items.
    /// </summary>
    void Load(int index)
    {
        var box = Boxes[index];
        // Fractions are dropped: 3 items worth 7 at a factor of 1.15 make 24.15, which pays 24.
        var coins = CoinsOf(box);
        // Set before the events below, whose row flags are worked out from it.
        box.isLoad = true;
        RewardSystem.Instance.GetReward(new Reward(Currency.Coin, coins));
        EventManager.TriggerEvent(EventName.OnAction,
            new EventArgs { action = ActionType.LoadCargo, stringValue = DockName, intValue = coins });
        EventManagerCustom.TriggerEvent(EventName.LoadDockUI, Describe(index));
        Refresh();
        CheckPin();
    }

    void CreateOrder()
    {
        var candidates = Inventory.Instance.GetCropAndProductItemList();
        // Keeps the pick below from facing an empty list.
        if (candidates.Count == 0) candidates.Add(GameData.GetItem(Order.FallbackItem));

        Boxes.Clear();
        for (var i = 0; i < BoxCount; i++)
        {
            var box = new DockOrder();
            // Each box is drawn from the full list, so an item can come up more than once.
            box.Init(Dice.Pick(candidates));
            Boxes.Add(box);
        }
    }

    void FirstDockOrder()
    {
        // Boxes already there belong to a ship under way, whose countdowns must not start over.
        if (Boxes.Count > 0) return;

        // The remainder repeats the three items in each row: box 4 gives 4 % 3 = 1, a plank.
        Boxes.AddRange(Enumerable.Range(0, BoxCount).Select(i => new DockOrder { target = FirstCargo[i % RowLength], num = 1 }));
        (Saved.loadCD, Saved.nextShipCD) = (loadingTime, FirstShipWait);
    }

    void OpenLoading()
    {
        foreach (var box in Boxes) box.CheckIsContainItem();
        OpenPage(EventName.OpenDockUI);
    }

    void OpenCooldown() => OpenPage(EventName.ShowDockPopup);

    void OpenReward() => OpenPage(EventName.OpenDockReward);

    /// <summary>
    /// The face is the event that picks the view. Describe sets the main action to OnSail, which
    /// the cooldown and reward views replace with their own.
    /// </summary>
    void OpenPage(string face)
    {
        UI.Instance.OpenPage("dock");
        isOpenUI = true;
        var args = Describe();
        if (face == EventName.ShowDockPopup) args.function = speedUp;
        if (face == EventName.OpenDockReward) args.function = OnClaim;
        EventManagerCustom.TriggerEvent(face, args);
    }
}
