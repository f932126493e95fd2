namespace Dunmere.Tools;

/// <summary>The kitchen with a dish that can be cooked, and with one whose chapter has not come yet.</summary>
public static class KitchenExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_kitchen", _ =>
        {
            Inventory.Instance.Add("wild_berry", 5);
            Inventory.Instance.Add("apple", 1);
            KitchenSystem.Instance.Open();
        }),
        new("page_kitchen_locked", _ =>
        {
            KitchenSystem.Instance.Open();
            KitchenSystem.Instance.OnSelect("mint_jelly");
        }),
    ];
}
