/*
 * Opens the balloon's window on a map that has one, with goods in stock and some trades already
 * marked as made, then clicks the first slot.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The balloon's trades, some of them made and one chosen.</summary>
public static class BalloonExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_balloon", game =>
        {
            game.ChangeMap("test_1");
            Inventory.Instance.Add("wood", 5);
            Inventory.Instance.Add("grass", 1);
            var balloon = Controller.unitSystem.GetUnitByType<BalloonObject>().First();
            // Indices count from zero, so the second and fifth trades are done.
            balloon.isOrderDoneArray[1] = balloon.isOrderDoneArray[4] = true;
            BalloonSystem.Instance.Open(balloon);
            game.Run(0.5f);
            game.Click("container/slot_0");
        }),
    ];
}
