/*
 * Open moves the game to a map with a truck, sets how long that truck still rests and shows its
 * window. One exhibit goes on to claim and eat the dish.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The food truck ready to cook, resting, and its dish half eaten; and the twins' cart in chapter three.</summary>
public static class FoodtruckExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_foodtruck", game => Open(game, remainTime: 0)),
        new("page_foodtruck_resting", game => Open(game, remainTime: 125)),
        new("page_foodtruck_snack_cart", game => Open(game, remainTime: 0, "c3_1")),
        new("page_foodtruck_eating", game =>
        {
            // Stocked before the window opens, in addition to the carrots from Open.
            Inventory.Instance.Add("blue_berry", 2);
            Open(game, remainTime: 0);
            game.Run(0.5f);
            game.Click("btn_claim");
            game.Click("btn_eat");
            game.Run(1);
        }),
    ];

    static void Open(HeadlessGame game, int remainTime, string mapName = "test_1")
    {
        game.ChangeMap(mapName);
        Inventory.Instance.Add("carrot", 4);
        // Found among the units of the current map, so the map must change first; First throws
        // where there is no truck.
        var truck = Controller.unitSystem.GetUnitByType<FoodtruckObject>().First();
        truck.remainTime = remainTime;
        FoodtruckSystem.Instance.OpenUI(truck);
    }
}
