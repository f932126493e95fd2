/*
 * Runs the feeding cycle of a farm animal. hungerTime falls with each tick, and once it reaches
 * zero on the home map a bubble with the food icon appears. A click on it opens a second bubble
 * that lists the meal, and a click on that one calls Feed, which takes the food, gives the product
 * and starts the wait again. isOpenHungry and openFoodTime tell OnTick when a bubble has to be put
 * up or changed back.
 */
namespace Dunmere.Units;

/// <summary>A farm animal: every ten minutes it grows hungry, and gives one product for its meal.</summary>
public sealed class AnimalObject : CompanionObject
{
    const int SecondsBetweenMeals = 600;
    const int MenuSeconds = 5;

    /// <summary>
    /// Keyed by the name in the character row. Each meal entry is an item and its count joined by
    /// "^", which Feed parses, and the whole list is needed for one meal.
    /// </summary>
    static readonly Dictionary<string, Diet> Diets = new()
    {
        ["goose"] = new(["carrot^5", "wheat^5", "wild_berry^5"], "fodder_goose_2", "goose_egg"),
        ["alpaca"] = new(["grass^5", "cotton^5", "sugarcane^5"], "fodder_sheep_1", "wool"),
        ["pig"] = new(["blue_berry^5", "corn^5", "silk^5"], "fodder_pig", "bacon"),
    };

    /// <summary>Seconds until the animal is hungry.</summary>
    public int hungerTime;

    /// <summary>
    /// Null for a kind without an entry in Diets; such an animal still counts down but never asks
    /// for food.
    /// </summary>
    readonly Diet? diet;
    /// <summary>
    /// Set by either bubble and cleared only by a meal, so that OnTick does not build the bubble
    /// anew on every tick.
    /// </summary>
    bool isOpenHungry;

    /// <summary>Seconds for which the bubble that lists the meal stays up.</summary>
    int openFoodTime;

    /// <summary>Animals are named by their kind, "_" and a number.</summary>
    public AnimalObject(int x, int y, string targetName, int hungerTime)
        : base(x, y, targetName, RowOf(GameData.allCharacter, targetName.Split('_')[0]), isIdle: false)
    {
        this.hungerTime = hungerTime;
        diet = Diets.GetValueOrDefault(character.name);
        JoinTick();
    }

    bool WantsFood => IsHomeMap && hungerTime <= 0;

    public override void OnSelect()
    {
        if (diet is null || !WantsFood || !CheckAccessibility()) return;

        viewObject.Focus(0, 1);
        ShowBubble(diet.Icon, diet.Meal, () => Feed(diet));
        openFoodTime = MenuSeconds;
    }

    public override void InspectBubble()
    {
        // Leads to OnSelect, which lists the real amounts. If the animal cannot be reached yet,
        // isOpenHungry stays false and the next tick tries again.
        if (diet is not null && WantsFood && CheckAccessibilityNoTips()) ShowBubble(diet.Icon, [$"{diet.Icon}^0"], OnSelect);
    }

    public override void OnTick()
    {
        if (hungerTime > 0) hungerTime--;
        // The menu opens with openFoodTime at 5; the fifth tick brings it to 0 and InspectBubble
        // puts the plain icon back. At 0 it is not lowered further, so this happens once per
        // opening.
        if (!isOpenHungry || (openFoodTime > 0 && --openFoodTime == 0)) InspectBubble();
    }

    /// <summary>
    /// Stops at zero: 600 seconds to go and 1000 away leave 0, and the animal is hungry on return.
    /// </summary>
    public override void CalculateOffline(int offline) => hungerTime = Math.Max(0, hungerTime - offline);

    protected override void RandomFood()
    {
        var dishes = Inventory.Instance.GetItemByCatagory(ItemType.Dish)
            .Where(dish => UserProfileManager.Instance.CheckIsReachLevel(dish.unlockLevel))
            .ToList();
        // With no dish within the player's level, foodName stays as it was.
        if (dishes.Count > 0) foodName = Dice.Pick(dishes).name;
    }

    void ShowBubble(string icon, string[] amounts, Action onClick)
    {
        var bubble = NewBubble(BubbleType.Animal, icon);
        bubble.iconList = [.. amounts];
        bubble.onSelectAction = onClick;
        BubbleManager.Instance.CreateBubble(bubble);
        isOpenHungry = true;
    }

    void Feed(Diet fed)
    {
        openFoodTime = 0;
        var meal = Array.ConvertAll(fed.Meal, Amount.Parse);
        // The whole meal is checked before any of it is paid, so a player with enough carrots and
        // wheat but too few berries loses nothing.
        if (!meal.All(food => food.IsHeld))
        {
            InspectBubble();
            Toast.Show("tip/animal_not_enough");
            return;
        }

        foreach (var food in meal) food.TryPay();
        (hungerTime, isOpenHungry) = (SecondsBetweenMeals, false);
        View.OnAction();
        Loot.Fly(fed.Product, 1, ViewPosition, FlyerAnimationType.Generic);
        Announce(new EventArgs { action = ActionType.Harvest, stringValue = fed.Product, intArray = [x, y] });
    }

    sealed record Diet(string[] Meal, string Icon, string Product);
}
