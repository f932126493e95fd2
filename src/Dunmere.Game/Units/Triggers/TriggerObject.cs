/*
 * Runs a map object that is repaired stage by stage or solved as a puzzle, and that may then pay
 * out a chest. A click enters at OnSelect, which picks the harvest, the puzzle or the fix window
 * from the type and phase. Paid repairs and solved puzzles both end in DoneFix, which moves level
 * and phase on. Materials and drops are set after construction, before the first click, and the
 * view must be bound before SetUserData, which redraws it.
 */
namespace Dunmere.Units;

/// <summary>Something to repair through the fix window, or a puzzle to solve, which may then hold a chest.</summary>
public sealed class TriggerObject : UnitObject
{
    public TriggerType triggerType { get; set => SetSaved(ref field, value); }
    public TriggerPhase phase { get; set => SetSaved(ref field, value); } = TriggerPhase.Base;

    /// <summary>The repair stage, from 1. It starts again at 1 when the last stage is done.</summary>
    public int level { get; set => SetSaved(ref field, value); } = 1;

    /// <summary>One entry per stage: its materials, as amount strings joined by "&amp;".</summary>
    public string[] fixMatArray = [];

    public string[] dropArray = [];

    readonly string unlockQuest;
    PuzzleType puzzleType;

    /// <summary>
    /// The row goes to the base class as it is, so the unit table is not searched by name.
    /// </summary>
    public TriggerObject(int x, int y, TriggerType triggerType, Unit row, string unlockQuest)
        : base(x, y, row.name, row.facing, row)
    {
        this.triggerType = triggerType;
        this.unlockQuest = unlockQuest;
        Occupy();
    }

    /// <summary>
    /// A puzzle has no materials to count, so one solution finishes it.
    /// </summary>
    int MaxLevel => triggerType == TriggerType.Puzzle ? 1 : fixMatArray.Length;

    public void SetFixReward(string[] fixMatArray, string[] dropArray) =>
        (this.fixMatArray, this.dropArray) = (fixMatArray, dropArray);

    public void SetFix(string[] fixMatArray) => this.fixMatArray = fixMatArray;

    public void SetPuzzle(string[] dropArray, PuzzleType puzzle) => (this.dropArray, puzzleType) = (dropArray, puzzle);

    public void SetUserData(TriggerType type, TriggerPhase phase, int level)
    {
        (triggerType, this.phase, this.level) = (type, phase, level);
        // A restored unit has to join the save again, or the next save would leave out its
        // progress.
        SetDirty();
        UpdateView();
    }

    public override void OnSelect()
    {
        if (!AnswersClick() || triggerType == TriggerType.None || phase == TriggerPhase.Normal) return;
        // The quest holds back only the work: in the Harvest phase the chest opens without this
        // check.
        if (phase == TriggerPhase.Base && !QuestLock.CheckEventQuest(unlockQuest)) return;

        if (phase == TriggerPhase.Harvest && triggerType != TriggerType.Fix) OnHarvest();
        else if (triggerType == TriggerType.Puzzle) MessageManager.Instance.OnPuzzle(puzzleType, DoneFix);
        else OpenFixWindow();
    }

    public override void OnFind() => InspectBubble();

    /// <summary>
    /// A null icon takes the old bubble away, so the chest pin goes once the phase is Normal.
    /// </summary>
    public override void InspectBubble() => ShowIconBubble((triggerType, phase) switch
    {
        (TriggerType.FixReward or TriggerType.Fix, TriggerPhase.Base) => "brick_hammer",
        (TriggerType.Puzzle, TriggerPhase.Base) => "puzzle",
        (TriggerType.FixReward or TriggerType.Puzzle, TriggerPhase.Harvest) => "pin_chest",
        _ => null,
    });

    void OpenFixWindow()
    {
        viewObject.Focus(0.8f, 0.5f);
        UI.Instance.OpenPage("fix");
        var window = new FixArgUI { level = level, fixMatArray = fixMatArray, function = OnFix, functionCloseUI = CloseWindow };
        EventManagerCustom.TriggerEvent(EventName.OpenFixUI, window);
    }

    static void CloseWindow() => EventManagerCustom.TriggerEvent(EventName.CloseFixUI);

    void OnFix()
    {
        // Levels count from 1 and the array from 0, so stage 2 reads entry 1.
        var amounts = fixMatArray[level - 1].Split('&');
        var materials = Array.ConvertAll(amounts, Amount.Parse);
        if (materials.All(material => material.IsHeld)) PayStage(materials);
        else if (!materials.All(material => material.IsSoldForGems)) Toast.Show("tip/not_enough_item");
        else MessageManager.Instance.PurchaseMissingItems(Prices.FixUseCase, unit.name, amounts, () => PayStage(materials));
    }

    /// <summary>What is short at this point has just been bought; it passes through the bag so that quests count it.</summary>
    void PayStage(Amount[] materials)
    {
        foreach (var material in materials)
        {
            // With 5 needed and none in the bag, 5 are added before TryPay asks for them; with 7
            // in the bag the difference is -2 and nothing is added.
            var bought = material.Count - Inventory.Instance.GetItemNum(material.Name);
            if (bought > 0) Inventory.Instance.Add(material.Name, bought);
            material.TryPay();
        }

        DoneFix();
    }

    void DoneFix()
    {
        PlayEffect("fx_fix");
        SetDirty();
        // With three entries, the first two repairs give levels 2 and 3 and stay in Base; the
        // third gives 4, which is past the end and changes the phase.
        if (++level > MaxLevel)
        {
            level = 1;
            phase = triggerType == TriggerType.Fix ? TriggerPhase.Normal : TriggerPhase.Harvest;
            Announce(ActionType.Trigger);
        }

        UpdateView();
        CloseWindow();
        Announce(ActionType.Fix);
        InspectBubble();
    }

    void OnHarvest()
    {
        // The phase changes before the reward is given, so a further click finds Normal and is
        // ignored.
        phase = TriggerPhase.Normal;
        InspectBubble();
        if (triggerType != TriggerType.Puzzle)
        {
            Loot.Reward(dropArray);
            return;
        }

        // A solved puzzle leaves the map and its cell is recorded as cleared, while a repaired
        // object stays standing.
        Kill();
        Loot.RewardInWindow(dropArray);
    }

    void UpdateView()
    {
        // Harvest and Normal share one look. After the first of three repairs the name ends in
        // "_base_2", after the last in "_normal_1".
        var look = phase == TriggerPhase.Base ? "base" : "normal";
        viewObject.RefreshView($"{unit.name}_{look}_{level}", UnitType.Trigger, unit.size);
    }
}
