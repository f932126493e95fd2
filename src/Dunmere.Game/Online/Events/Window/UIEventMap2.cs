/*
 * Overrides the parts in which this window differs from UIEventMap: a relic info button as its
 * cover, a horizontal list of picture cards as its level page, and the top bar's "gem" selection
 * once a VIP purchase page is asked for.
 */
namespace Dunmere.Online;

/// <summary>The window of a live event from number 15 on: its levels are cards with pictures of their own.</summary>
public sealed class UIEventMap2 : UIEventMap
{
    protected override Widget Cover() =>
        Kit.Tappable("btn_relic_info", OnInfoRelic, Kit.Image("kit_info", 64)).Named("relic_info");

    protected override Widget LevelPage() => Kit.List(Axis.Horizontal, 1420, 600, SlotEventMapLevelView2.CellSize,
        () => new SlotEventMapLevelView2());

    /// <summary>
    /// The cast needs the list type that LevelPage builds, so change the cell type in both.
    /// </summary>
    protected override void ShowLevels(Widget page, List<ScrollEventMapLevelData> rows) =>
        ((RecyclingList<SlotEventMapLevelView2>)page).Show(rows.Count, (cell, index) => cell.Show(rows[index]));

    public override void OnPagePurchaseVIP()
    {
        base.OnPagePurchaseVIP();
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new() { stringValue = "gem" });
    }

    public void OnInfoRelic() =>
        TooltipsManager.Instance.OnTooltipTextPointerDown(Texts.Get("ui/eventmap/eventmap_relic_info"), objRelic);
}
