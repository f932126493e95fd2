/*
 * Shows the game's layout state: its page, the collection under two tabs, a gazebo being placed,
 * and the relic and pickup windows. OpenCollection is the shared route, which fills the decor
 * collection, enters the state and then picks a tab. The carrying and blocked exhibits go on from
 * there by selecting a target.
 */
namespace Dunmere.Tools;

/// <summary>Edit mode, its collection and menu, and the windows that lead into it.</summary>
public static class LayoutExhibits
{
    /// <summary>
    /// Used as a key into both relicDict and allRelic, so it must name a relic in the game's table.
    /// </summary>
    const string Relic = "relic_chocolate";

    public static IEnumerable<Exhibit> All =>
    [
        new("page_layout", _ => Game.Instance.OnChangeState(GameStates.Layout)),
        new("page_layout_collection", _ => OpenCollection(UnitType.Decor)),
        new("page_layout_empty", _ => OpenCollection(UnitType.Building)),
        new("page_layout_carrying", _ =>
        {
            OpenCollection(UnitType.Decor);
            LayoutSystem.Instance.OnSelectTarget("d1_gazebo", UnitType.Decor);
        }),
        new("page_layout_blocked", _ =>
        {
            // The camera moves to the first building before anything is selected, so the gazebo is
            // picked up with a building in the middle of the view. First throws if the map has no
            // building.
            Stage.Camera.Position = Controller.unitSystem.GetUnitByType<BuildingObject>().First().viewObject.Position;
            OpenCollection(UnitType.Decor);
            LayoutSystem.Instance.OnSelectTarget("d1_gazebo", UnitType.Decor);
        }),
        new("page_setup", _ =>
        {
            GameData.userDecorCollection.relicDict.Increase(Relic);
            LayoutSystem.Instance.GetRelic(Relic, GameData.allRelic[Relic].beautyPoint);
        }),
        new("page_pickup", _ =>
        {
            PickupSystem.Instance.AddPortableItem("windmill");
            PickupSystem.Instance.Open();
        }),
    ];

    static void OpenCollection(UnitType kind)
    {
        // Takes the first eleven decors and gives them counts that cycle 1, 2, 3, so the eleventh,
        // at index 10, gets 2. Only the Decor entry is written, whichever tab is opened. It comes
        // before the state change, so the layout page opens on the filled collection.
        GameData.userDecorCollection.collectionDict[nameof(DecorType.Decor)] =
            GameData.allDecorDict.Keys.Take(11).Index().ToDictionary(decor => decor.Item, decor => 1 + decor.Index % 3);
        Game.Instance.OnChangeState(GameStates.Layout);
        LayoutSystem.Instance.OnTab(kind);
    }
}
