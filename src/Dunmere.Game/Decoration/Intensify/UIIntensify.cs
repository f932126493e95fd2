/*
 * Shows the enhancement page of one building and redraws it from events that IntensifySystem
 * sends. Opening takes two events: the first brings only the close action, the second the building
 * and its level, which Show stores for the handlers that run later. The arrow in the list opens
 * the tip over the summary; buying there leads back to Show through the active refresh.
 */
namespace Dunmere.Decoration;

/// <summary>A building's enhancement: its totals, the ladder of levels, and the cost of the next.</summary>
public sealed class UIIntensify : UIBase
{
    const float ListWidth = 720, SideWidth = 552, Height = 640;

    /// <summary>
    /// Slot is left out, as its points add slots and have no percentage to total.
    /// </summary>
    static readonly IntensifyAttribute[] Totalled =
        [IntensifyAttribute.Accelerate, IntensifyAttribute.Double, IntensifyAttribute.Boost, IntensifyAttribute.CoinValue];

    /// <summary>
    /// Filled by Total while the layout is built, so Show can go through it afterwards.
    /// </summary>
    readonly Dictionary<IntensifyAttribute, Label> totals = [];
    RecyclingList<SlotIntensifyView> list = null!;
    UIIntensifyTip tip = null!;
    Widget summary = null!;
    Picture imgBuilding = null!;
    Label title = null!, textLevel = null!, caption = null!;
    string building = "";
    int level;

    /// <summary>The craft menu counts as open behind this page, and would go on collecting by itself.</summary>
    public override void CloseActivePage()
    {
        // Skips the close action given at opening, since that one would open the craft menu again.
        CloseUI();
        Menu.Instance.CloseCraftMenu();
    }

    protected override Node Layout() =>
        Kit.Window("main", ListWidth + SideWidth + 128, out title, out btnClose,
            Row("totals", 16, Totalled.Select(Total)),
            Row(Theme.Gap,
                list = Kit.List(Axis.Vertical, ListWidth, Height, SlotIntensifyView.CellSize,
                    () => new SlotIntensifyView(OnTip)),
                Kit.Card("", SideWidth, Height,
                    summary = Column("summary", 16,
                        imgBuilding = Kit.Icon(null, 300),
                        textLevel = Kit.Text("", Theme.TitleSize),
                        caption = Kit.Caption("", Theme.SmallSize).Sized(SideWidth - 80, 0)),
                    tip = new UIIntensifyTip(SideWidth, Height, () => ShowTip(false)))));

    protected override void Subscribe()
    {
        Listen<IntensifyArgs>(EventName.OpenIntensifyUI, OpenIntensifyUI);
        Listen<IntensifyArgs>(EventName.RefreshIntensifyUI, args => Show(args, isUpgrade: false));
        Listen<IntensifyArgs>(EventName.RefreshIntensifyActiveUI, args => Show(args, isUpgrade: true));
        Listen(EventName.CloseIntensifyUI, CloseUI);
    }

    /// <summary>
    /// The building's name and level are still at their defaults in these arguments, so nothing
    /// here may read them.
    /// </summary>
    void OpenIntensifyUI(IntensifyArgs args)
    {
        OpenUI(args.functionCloseUI);
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = Currency.Coin });
    }

    void Show(IntensifyArgs args, bool isUpgrade)
    {
        (building, level) = (args.buildingName, args.level);
        title.Text = Texts.Get(GameData.allUnit[building].displayName);
        imgBuilding.ShowIcon(building);
        textLevel.Text = Texts.Format("ui/intensify/level", level);
        caption.Text = Texts.Get(level < UserIntensifyData.MaxLevel ? "ui/intensify/hint" : "ui/intensify/top");
        foreach (var (attribute, label) in totals) label.Text = $"{IntensifySystem.Percent(attribute, Points(attribute))}%";
        // After a purchase the tip still describes the row just bought, so the summary returns and
        // the next row needs another press of the arrow.
        ShowTip(false);

        var rows = IntensifyLevels.All;
        list.Show(rows.Count, (cell, i) => cell.SetData(rows[i], level), keepPosition: true);
        // At the top level the index equals the row count and points past the end, so the last row
        // is used instead.
        list.JumpTo(Math.Min(level, rows.Count - 1), share: 0.25f, animate: isUpgrade);
        // Only a purchase goes on to the sound and effects; a plain opening stops here.
        if (!isUpgrade) return;

        SoundControl.PlaySFX("sfx_ui_upgrade_building");
        UIVFXManager.Instance.PlayUIVFX("ui_spark_star1", imgBuilding);
        PopIn.Play(summary);
    }

    void OnTip()
    {
        // The index is in range because the arrow shows only on the row whose level equals the
        // building's, and at the top level no row does.
        tip.Init(IntensifyLevels.All[level]);
        ShowTip(true);
    }

    /// <summary>
    /// Both lie in the same card, so exactly one of them is active.
    /// </summary>
    void ShowTip(bool isShown) => (tip.Active, summary.Active) = (isShown, !isShown);

    int Points(IntensifyAttribute attribute) => GameData.userIntensifyData.GetPoints(building, attribute);

    Button Total(IntensifyAttribute attribute)
    {
        var look = AttributeLook.Of(attribute);
        var name = Kit.Caption(look.NameKey, Theme.TinySize).Set(label => label.MaxWidth = 190);
        var tile = Kit.Tappable($"{attribute}", null,
            Row(12, Kit.Image(look.Icon, 76), Column(0, totals[attribute] = Kit.Text(), name).Aligned(Anchors.Left))
                .At(Anchors.Left, 20));
        // Points are read at the tap, so the tooltip follows the building shown then, not the one
        // at layout time.
        tile.Clicked.Bind(() => AttributeLook.ShowTooltip(attribute, Points(attribute), tile));
        return tile.Styled(Theme.Card).Sized(312, 104);
    }
}
