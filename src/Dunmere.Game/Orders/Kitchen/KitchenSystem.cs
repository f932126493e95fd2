namespace Dunmere.Orders;

/// <summary>Runs the kitchen, where every dish of the table can be cooked from its ingredients.</summary>
public sealed class KitchenSystem : Singleton<KitchenSystem>
{
    const string Page = "kitchen";

    Dictionary<string, Item> dishitem = [];

    /// <summary>Kept while the game runs, so that the window opens where it was left.</summary>
    string lastSelectName = "";

    public bool isOpenUI { get; private set; }

    public void Init() => dishitem = GameData.allItem.GetValueOrDefault(ItemType.Dish) ?? [];

    public void Open()
    {
        UI.Instance.OpenPage(Page);
        isOpenUI = true;
        EventManager.TriggerEvent(EventName.OpenKitchenUI,
            new EventArgs { stringArray = [.. dishitem.Keys], functionCloseUI = CloseUI });

        var first = dishitem.ContainsKey(lastSelectName) ? lastSelectName : dishitem.Keys.FirstOrDefault();
        if (first != null) OnSelect(first);
    }

    public void OnSelect(string name)
    {
        if (!dishitem.TryGetValue(name, out var dish)) return;

        lastSelectName = name;
        var ingredients = dish.craftMat ?? [];
        EventManager.TriggerEvent(EventName.RefreshKitchenUI, new EventArgs
        {
            stringValue = name,
            stringArray = ingredients,
            intArray = dish.craftMatNum ?? [],
            intArray2 = [.. ingredients.Select(Inventory.Instance.GetItemNum)],
            intValue = dish.unlockLevel,
            functionString = OnClaim,
        });
    }

    /// <summary>
    /// What keeps a dish from the stove: the chapter whose story brings its recipe, then the account level; null when
    /// it can be cooked.
    /// </summary>
    public static string? LockOf(Item dish) =>
        GameData.userProfile.Chapter < dish.unlockChapterID ? Texts.Format("ui/kitchen/chapter", dish.unlockChapterID)
        : GameData.userProfile.AccountLevel < dish.unlockLevel ? Texts.Format("ui/kitchen/level", dish.unlockLevel)
        : null;

    /// <summary>Cooks one dish; with an ingredient short, or before its chapter or level, nothing is spent.</summary>
    public void OnClaim(string name)
    {
        if (!dishitem.TryGetValue(name, out var dish)) return;

        if (LockOf(dish) is { } reason)
        {
            Toast.Show(reason);
            return;
        }
        if (!dish.ConsumeMaterial())
        {
            Toast.Show("tip/not_enough_item");
            return;
        }

        RewardSystem.Instance.GetReward(new Reward(name, 1));
        OnSelect(name);
    }

    public void CloseUI()
    {
        if (!isOpenUI) return;

        isOpenUI = false;
        EventManager.TriggerEvent(EventName.CloseKitchenUI);
    }
}
