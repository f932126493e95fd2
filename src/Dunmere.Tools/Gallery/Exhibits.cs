/*
 * Joins the lists of the feature classes into the one that the gallery command filters and draws,
 * in this order.
 */
namespace Dunmere.Tools;

/// <summary>Everything that the gallery shows, gathered from one class for each feature.</summary>
public static class Exhibits
{
    /// <summary>
    /// A new class of exhibits is drawn only once its list is added here. Names must differ across
    /// all the lists, because each becomes the file name of its picture.
    /// </summary>
    public static IEnumerable<Exhibit> All =>
    [
        .. BalloonExhibits.All,
        .. CollectingExhibits.All,
        .. DailyExhibits.All,
        .. DebugExhibits.All,
        .. DecorationExhibits.All,
        .. DockExhibits.All,
        .. EventExhibits.All,
        .. EventExhibits.Boards,
        .. FoodtruckExhibits.All,
        .. InterfaceExhibits.All,
        .. KitExhibits.All,
        .. KitchenExhibits.All,
        .. LayoutExhibits.All,
        .. MapExhibits.All,
        .. MapViewExhibits.All,
        .. MarketExhibits.All,
        .. OrderExhibits.All,
        .. AccountExhibits.All,
        .. PastimeExhibits.All,
        .. PopupExhibits.All,
        .. ProductionExhibits.All,
        .. QuestExhibits.All,
        .. ShopExhibits.All,
        .. SeasonExhibits.All,
        .. TileMatchExhibits.All,
        .. TutorialExhibits.All,
        .. WellExhibits.All,
        .. MinigameExhibits.All,
    ];
}
