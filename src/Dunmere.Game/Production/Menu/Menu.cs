/*
 * Connects the craft menu to the queue of the selected unit, with events going out to the window
 * and callbacks coming back. OpenCraftMenu selects the unit first, because the refresh methods and
 * callbacks find their queue through that selection. It then sends the opening event, the time,
 * the recipes and the queue, in that order. Queues call the refresh methods themselves while their
 * unit's menu is open. A change to the slots or a step to a neighbour goes through Reopen, which
 * runs the whole sequence again.
 */
namespace Dunmere.Production;

/// <summary>Stands between the craft menu or processor window and the unit that it is open on.</summary>
public sealed partial class Menu : Singleton<Menu>
{
    /// <summary>The unit of the window that opened last. It stays selected after the window closes.</summary>
    public UnitObject? seletedObj;

    /// <summary>Also true while the enhancement page stands in for the menu.</summary>
    public bool isOpenMenuUI;

    /// <summary>
    /// Index into the queue's Recipes of the last pick that OnSlot let through; OnProduce crafts
    /// from it.
    /// </summary>
    int selectedIndex;

    /// <summary>
    /// Follows the selection, so it still gives a queue after the menu has closed; null when the
    /// selected unit has none.
    /// </summary>
    CraftQueue? Queue => (seletedObj as ICraftUnit)?.Queue;

    public void OpenCraftMenu(UnitObject obj)
    {
        if (obj is not ICraftUnit { Queue: var queue }) return;

        (seletedObj, isOpenMenuUI) = (obj, true);
        UI.Instance.OpenPage("menu");
        // A null SlotPrice turns into isAddSlot false and a cost of 0, so the cost means something
        // only together with the flag.
        EventManagerCustom.TriggerEvent(EventName.OpenMenuUI, new MenuUIArgs
        {
            targetName = obj.unit.name,
            displayName = obj.unit.displayName,
            isField = queue is FieldQueue,
            isShowUpgradeHint = queue.HintsAtUpgrade,
            isAddSlot = queue.SlotPrice != null,
            level = queue.Level,
            slotNum = queue.slotNum,
            costAddSlot = queue.SlotPrice ?? 0,
            onActionSlot = OnSlot,
            onActionAddSlot = AddSlot,
            onActionFirstSpeedup = FirstSpeedUp,
            onActionSpeedup = OnSpeedup,
            functionCloseUI = CloseCraftMenu,
        });
        RefreshCraftTime();
        ShowRecipes(queue);
        RefreshCraftSlot(queue.craftList);
    }

    public void CloseCraftMenu()
    {
        isOpenMenuUI = false;
        EventManagerCustom.TriggerEvent(EventName.ClouseMenuUI);
    }

    /// <summary>
    /// The list is copied into an array, so receivers keep a snapshot while the queue goes on
    /// changing.
    /// </summary>
    public void RefreshCraftSlot(List<string> craftList) =>
        EventManager.TriggerEvent(EventName.RefreshMenuCraftUI, new EventArgs { stringArray = [.. craftList] });

    /// <summary>
    /// An idle queue sends 0 for both values, as does a selection without a queue.
    /// </summary>
    public void RefreshCraftTime() => EventManager.TriggerEvent(
        EventName.RefeshMenuCraftTimerUI,
        new EventArgs { intValue = Queue?.craftRemainTime ?? 0, intValue2 = Queue?.craftTime ?? 0 });

    public void OnRefreshHourglassNum() => EventManager.TriggerEvent(EventName.RefreshMenuHourglassUI);

    /// <summary>Picks a recipe.</summary>
    public void OnSlot(int index)
    {
        if (Queue is not { } queue) return;

        var recipe = queue.Recipes[index];
        // A chapter not yet reached refuses the pick and leaves selectedIndex as it was. A level
        // that is too low does not: the recipe is still picked and shown, with isProductUnlock
        // false.
        if (!Utility.CheckIsReachChapter(recipe.UnlockChapter))
        {
            Toast.Show(Texts.Format("dynamic/pass_chapter_x_to_unlock", Map.ChapterOf(recipe.UnlockChapter)));
            return;
        }

        selectedIndex = index;
        EventManagerCustom.TriggerEvent(EventName.OnMenuSlotUI, new MenuSlotUIArgs
        {
            slotID = index,
            targetName = recipe.Product,
            displayName = GameData.GetItem(recipe.Product).displayName,
            isFiled = queue is FieldQueue,
            isProductUnlock = queue.Level >= recipe.UnlockLevel,
            isMeetUpgradeCondition = queue.CanUpgrade,
            craftMatArray = [.. recipe.Materials.Select(material => material.Name)],
            caraftNeedArray = [.. recipe.Materials.Select(material => material.Count)],
            craftTime = recipe.Seconds,
            coinCost = recipe.Coins ?? 0,
            isGreen = GameData.userIntensifyData.CheckIntenLevel(queue.Owner.unit.name),
        });
    }

    /// <summary>Crafts or plants the picked recipe.</summary>
    public void OnProduce()
    {
        // Picking the recipe again sends its details anew after the materials were spent. This is
        // left out when the queue is now full, as a field is after one crop, and when OnCraft
        // returns false, which includes materials being offered for gems.
        if (Queue is { } queue && queue.OnCraft(queue.Recipes[selectedIndex].Product) && !queue.IsFull) OnSlot(selectedIndex);
    }

    public void OnUpgrade() => PopupManager.Instance.OnUpgrade(seletedObj!);

    void AddSlot()
    {
        if (Queue is not { SlotPrice: { } price } queue) return;
        // Payment comes before the slot, so a refused payment leaves the queue untouched.
        if (!UserProfileManager.Instance.SpendGem(price, "addslot", queue.Owner.unit.name)) return;

        queue.AddSlot();
        // Slot count and price travel only with the opening event, so the menu has to be opened
        // again to show them.
        Reopen(queue.Owner);
    }

    void OnSpeedup(string speedupType)
    {
        // An idle queue has no time to sell. Skip receives the seconds bought and limits them to
        // what the running item has left.
        if (Queue is { IsRunning: true } queue)
            SpeedUp.Buy(speedupType, queue.craftRemainTime, SpeedUp.UseCase, queue.Owner.unit.name, queue.Skip);
    }

    /// <summary>
    /// Skipping exactly the time left finishes the running item and starts the next one. With no
    /// queue, the argument is not evaluated either.
    /// </summary>
    void FirstSpeedUp() => Queue?.Skip(Queue.craftRemainTime);

    void ShowRecipes(CraftQueue queue)
    {
        // Recipes is read once, so that the product and level arrays come from one list and match
        // index by index.
        var (name, recipes) = (queue.Owner.unit.name, queue.Recipes);
        EventManagerCustom.TriggerEvent(EventName.RefreshMenuUI, new MenuRefreshUIArgs
        {
            isWorkshop = queue is WorkshopQueue,
            level = queue.Level,
            productArray = [.. recipes.Select(recipe => recipe.Product)],
            levelArray = [.. recipes.Select(recipe => recipe.UnlockLevel)],
            intenLevel = GameData.userIntensifyData.GetIntenLevel(name),
            intenOn = IntensifySystem.Instance.CheckIntensify(name),
            intnePinOn = IntensifySystem.Instance.CheckCanUpgrade(name),
            onArrowLeft = () => OpenNeighbour(queue, -1),
            onArrowRight = () => OpenNeighbour(queue, 1),
        });
    }

    /// <summary>Steps through the map's working craft units from left to right, and round again.</summary>
    void OpenNeighbour(CraftQueue current, int step)
    {
        // Only built and accessible units count, in order of x + y, which gives the arrows a
        // steady direction.
        var queues = UnitManager.Instance.unitDict.Values
            .Where(unit => IsBuilt(unit) && unit.CheckAccessibilityNoTips())
            .OrderBy(unit => unit.x + unit.y)
            .OfType<ICraftUnit>()
            .Select(unit => unit.Queue)
            .ToList();
        // Adding the count before the remainder keeps the index from going negative: of 4 queues,
        // a step of -1 from index 0 gives 3, and a step of 1 from index 3 gives 8 % 4 = 0.
        var next = queues[(queues.IndexOf(current) + step + queues.Count) % queues.Count];
        next.Owner.viewObject.Focus();
        // Claiming before the menu opens takes the finished items off the front, so the strip
        // begins with the running item.
        next.AllClaim(isThis: false);
        Reopen(next.Owner);
    }

    static bool IsBuilt(UnitObject unit) =>
        unit is BuildingObject { phase: BuildingPhase.Normal } or WorkshopObject { phase: BuildingPhase.Normal };

    void Reopen(UnitObject unit)
    {
        CloseCraftMenu();
        OpenCraftMenu(unit);
    }
}
