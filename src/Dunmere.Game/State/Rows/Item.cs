namespace Dunmere.State;

/// <summary>A row of the item table: anything the player can own a count of.</summary>
public class Item
{
    /// <summary>A dish's recipe fits the ingredient slots of the kitchen and of the food truck.</summary>
    public const int MostDishIngredients = 4;

    public int id;
    public ItemType type;
    public CurrencyType currencyType;

    /// <summary>For a collection item, the kind of source that can drop it.</summary>
    public SourceType sourceGroupType;
    public string name = "";
    public string displayName = "";
    public int rarity;
    public int coinValue;
    public int gemValue;
    public int xpValue;
    public int fillValue;
    public bool isGemPurchase;
    public int craftCost;
    public int craftTime;
    public string[]? craftMat;
    public int[]? craftMatNum;
    public HintType hintType;
    public string hintIcon = "";
    public string hintTargetArgs = "";

    /// <summary>The content label of the live event the item belongs to.</summary>
    public string assets = "";
    public int unlockLevel;
    public int unlockChapterID;

    public IEnumerable<Amount> Recipe => Amount.Zip(craftMat, craftMatNum);

    /// <summary>Spends the whole recipe, or nothing when any material is short.</summary>
    public bool ConsumeMaterial()
    {
        if (!Inventory.Instance.HasAll(Recipe)) return false;

        Consume(Recipe);
        return true;
    }

    /// <summary>Spends materials that are known to be held; currencies go through their own accounts.</summary>
    public static void Consume(IEnumerable<Amount> materials)
    {
        foreach (var (material, count) in materials)
        {
            if (material == Currency.Coin) UserProfileManager.Instance.SpendCoin(count);
            else if (material == Currency.Gem) UserProfileManager.Instance.SpendGem(count, "purchase_missing_item", material);
            else Inventory.Instance.UseItem(material, count);
        }
    }
}
