namespace Dunmere.Tools;

/// <summary>Everything that the gallery shows, gathered from one class for each feature.</summary>
public static class Exhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        .. CollectingExhibits.All,
        .. DecorationExhibits.All,
        .. InterfaceExhibits.All,
        .. KitExhibits.All,
        .. LayoutExhibits.All,
        .. MapExhibits.All,
        .. MapViewExhibits.All,
        .. OrderExhibits.All,
        .. PastimeExhibits.All,
        .. PopupExhibits.All,
        .. ProductionExhibits.All,
        .. QuestExhibits.All,
        .. TileMatchExhibits.All,
        .. TutorialExhibits.All,
    ];
}
