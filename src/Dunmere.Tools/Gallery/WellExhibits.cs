/*
 * Shows the wishing well at several fill levels by writing the player's well data before the
 * window opens, and for the board also clicks through to an item.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The wishing well filling up, and its board of items to wish for.</summary>
public static class WellExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_well", _ => Open(itemNum: 13)),
        new("page_well_full", _ => Open(itemNum: 20)),
        new("page_well_board", game =>
        {
            Open(itemNum: 4);
            game.Run(0.5f);
            game.Click("btn_board");
            game.Click("item_sand");
        }),
    ];

    static void Open(int itemNum)
    {
        // Stone is also the selected item below, so the player owns some of what the well is set
        // to.
        Inventory.Instance.Add("stone", 3);
        (GameData.userWellArgs.itemNum, GameData.userWellArgs.counter, GameData.userWellArgs.selectedItem) = (itemNum, 184, "stone");
        WellSystem.Instance.Open();
    }
}
