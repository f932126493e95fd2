namespace Dunmere.Production;

/// <summary>
/// What a craft unit is making. The queue holds the finished items first, then the running one, then those that wait.
/// </summary>
public abstract partial class CraftQueue(UnitObject owner)
{
    public int slotNum = 2;
    public List<string> craftList = [];

    /// <summary>How many entries at the front are finished.</summary>
    public int completeItem;

    public int craftRemainTime;

    /// <summary>The full length of the running item.</summary>
    public int craftTime;

    public UnitObject Owner => owner;

    public bool IsRunning => completeItem < craftList.Count;

    public bool IsFull => craftList.Count >= slotNum;

    public abstract int Level { get; }

    public abstract IReadOnlyList<CraftRecipe> Recipes { get; }

    /// <summary>The gems that one more slot costs; null when none is for sale.</summary>
    public abstract int? SlotPrice { get; }

    /// <summary>Whether a locked recipe leads to the upgrade popup.</summary>
    public abstract bool CanUpgrade { get; }

    /// <summary>Whether the menu points the next level out.</summary>
    public virtual bool HintsAtUpgrade => CanUpgrade;

    /// <summary>What analytics calls gems spent on a product's missing materials.</summary>
    protected abstract (string UseCase, string Target) PurchaseOf(string product);

    bool IsInMenu => Menu.Instance.isOpenMenuUI && Menu.Instance.seletedObj == owner;

    /// <summary>Takes up a saved queue.</summary>
    public virtual void Restore(int slots, List<string> entries, int secondsLeft, int finished)
    {
        (slotNum, craftList, craftRemainTime) = (slots, entries, secondsLeft);
        completeItem = Math.Clamp(finished, 0, entries.Count);
        craftTime = IsRunning ? Math.Max(secondsLeft, SecondsOf(craftList[completeItem])) : 0;
    }

    public virtual void AddSlot()
    {
        slotNum++;
        GameSaver.Instance.SaveLocal();
    }

    /// <summary>A click on the unit hands over what is finished; only with nothing to hand over does it open the menu.</summary>
    /// <returns>Whether the menu opened.</returns>
    public bool ClaimOrOpenMenu()
    {
        var opensMenu = completeItem == 0;
        if (opensMenu) Menu.Instance.OpenCraftMenu(owner);
        else AllClaim(isThis: true);
        return opensMenu;
    }

    /// <summary>Pays for a product and queues it, or says what is lacking, or offers the missing materials for gems.</summary>
    /// <returns>Whether it was queued at once.</returns>
    public bool OnCraft(string product)
    {
        if (Recipes.FirstOrDefault(recipe => recipe.Product == product) is not { } recipe) return false;
        if (IsFull)
        {
            Toast.Show("tip/all_slots_in_use");
            return false;
        }

        if (!UserProfileManager.Instance.CheckEnoughCoin(recipe.Coins ?? 0)) return false;

        var hasMaterials = Inventory.Instance.HasAll(recipe.Materials);
        if (hasMaterials) PayAndCraft(recipe);
        else if (GameData.GetItem(product).isGemPurchase) OfferMaterials(recipe);
        else Toast.Show("tip/not_enough_mat");
        return hasMaterials;
    }

    /// <summary>Spends seconds along the queue, be it one tick, a speed-up or the time away.</summary>
    public void PassTime(int seconds)
    {
        while (IsRunning && seconds >= craftRemainTime)
        {
            seconds -= craftRemainTime;
            CraftDone();
        }

        if (!IsRunning) return;

        craftRemainTime -= seconds;
        owner.JoinTick();
        if (IsInMenu) Menu.Instance.RefreshCraftTime();
    }

    /// <summary>Shortens the running item, together with the note that would announce it.</summary>
    public void Skip(int seconds)
    {
        if (!IsRunning) return;

        MessageManager.Instance.CheckInGameNotification(
            GameData.currentMap, owner.unit.name, craftList[completeItem], seconds >= craftRemainTime, seconds);
        PassTime(Math.Min(seconds, craftRemainTime));
        InspectBubble();
    }

    /// <summary>Hands over everything that is finished.</summary>
    /// <param name="isThis">The goods fly from the unit, not from the middle of the screen.</param>
    public void AllClaim(bool isThis)
    {
        if (completeItem == 0) return;

        SoundControl.PlaySFX("sfx_ui_craft_done");
        while (completeItem > 0)
        {
            var product = craftList[0];
            craftList.RemoveAt(0);
            completeItem--;
            Claim(product, isThis);
        }

        InspectBubble();
    }

    /// <summary>How long a product takes without a boost.</summary>
    protected abstract int SecondsOf(string product);

    /// <summary>How long a product takes that starts now.</summary>
    protected virtual int StartingSecondsOf(string product) => SecondsOf(product);

    protected virtual void Claim(string product, bool isThis) => Hand(GoodsOf(product), isThis: true);

    /// <summary>A currency product is a purse of its currency; any other is one item.</summary>
    protected static Amount GoodsOf(string product) => GameData.FindItem(product) is { type: ItemType.Currency } purse
        ? new Amount(purse.currencyType.ToString().ToLowerInvariant(), purse.fillValue)
        : new Amount(product, 1);

    protected void Hand(Amount goods, bool isThis)
    {
        if (isThis) Loot.Fly(goods.Name, goods.Count, Puppet.Position, FlyerAnimationType.Bonuce);
        else Loot.FlyFromScreen(goods.Name, goods.Count, FlyerAnimationType.Bonuce);
        Announce(ActionType.CraftGet, goods.Name, e =>
            (e.stringValue2, e.intValue, e.intValue2) = (craftList.FirstOrDefault(""), completeItem, craftRemainTime));
    }

    protected void Announce(ActionType action, string product, Action<EventArgs>? addDetails = null)
    {
        var e = new EventArgs { action = action, stringValue = product, intArray = [owner.x, owner.y] };
        addDetails?.Invoke(e);
        UnitObject.Announce(e);
    }

    void OfferMaterials(CraftRecipe recipe)
    {
        var (useCase, target) = PurchaseOf(recipe.Product);
        MessageManager.Instance.PurchaseMissingItems(useCase, target, [.. recipe.Materials.Select(need => need.ToString())], () =>
        {
            foreach (var (item, count) in Inventory.Instance.Missing(recipe.Materials).ToList())
                Inventory.Instance.Add(item, count);
            PayAndCraft(recipe);
        });
    }

    void PayAndCraft(CraftRecipe recipe)
    {
        if (recipe.Coins is { } fee && !UserProfileManager.Instance.SpendCoin(fee)) return;

        Item.Consume(recipe.Materials);
        Craft(recipe.Product);
    }

    void Craft(string product)
    {
        var wasRunning = IsRunning;
        craftList.Add(product);
        if (!wasRunning) StartNext();

        var total = craftRemainTime + craftList.Skip(completeItem + 1).Sum(SecondsOf);
        Announce(ActionType.Craft, product, e =>
            (e.intValue, e.intValue2, e.stringArray) = (craftRemainTime, total, [.. craftList]));
        owner.JoinTick();
        OnQueued(product);
        Refresh();
    }

    void CraftDone()
    {
        Announce(ActionType.CraftDone, craftList[completeItem], e =>
            (e.intValue, e.stringValue2) = (completeItem, owner.unit.name));
        completeItem++;
        StartNext();
        ShowState();
        if (IsInMenu) AllClaim(isThis: true);
        Refresh();
    }

    void StartNext() => craftRemainTime = craftTime = IsRunning ? StartingSecondsOf(craftList[completeItem]) : 0;

    void Refresh()
    {
        InspectBubble();
        if (!IsInMenu) return;

        Menu.Instance.RefreshCraftTime();
        Menu.Instance.RefreshCraftSlot(craftList);
    }
}
