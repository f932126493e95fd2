using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The dock's three faces: a ship being loaded, the wait for the next, and the reward of full rows.</summary>
public static class DockExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_dock", game => Loading(game, selected: 4)),
        new("page_dock_cooldown", _ => Docked(loadCD: 0, nextShipCD: 7250)),
        new("page_dock_reward", _ =>
        {
            Docked(loadCD: 0, nextShipCD: 3000, loaded: 6);
            DockSystem.Instance.OnSail();
            DockSystem.Instance.Open();
        }),
        new("map_dock_ship", game =>
        {
            Docked(loadCD: 5000, nextShipCD: 10800, open: false);
            game.Run(1);
            Stage.Camera.Position = DockSystem.Instance.Ship.Position + new Vector2(1.5f, 0.6f);
        }, IsWindow: false),
    ];

    static void Loading(HeadlessGame game, int selected)
    {
        Docked(loadCD: 80000, nextShipCD: 10800, loaded: 4);
        game.Run(1);
        DockSystem.Instance.OnSelectOrder(selected);
    }

    /// <summary>A ship whose first boxes are loaded; the player holds enough for some of the others.</summary>
    static void Docked(int loadCD, int nextShipCD, int loaded = 0, bool open = true)
    {
        string[] cargo = ["carrot^12", "plank^2", "wheat^9", "stone_block^3", "rope^1", "carrot^7", "cotton^4", "plank^1", "wheat^14"];
        GameData.listDockOrder = [.. cargo.Select(Amount.Parse).Select((amount, i) =>
            new DockOrder { target = amount.Name, num = amount.Count, isLoad = i < loaded })];
        (GameData.dock.loadCD, GameData.dock.nextShipCD, GameData.dock.flagNum) = (loadCD, nextShipCD, 7);
        Inventory.Instance.Add("carrot", 9);
        Inventory.Instance.Add("plank", 1);
        DockSystem.Instance.UpdateState();
        if (open) DockSystem.Instance.Open();
    }
}
