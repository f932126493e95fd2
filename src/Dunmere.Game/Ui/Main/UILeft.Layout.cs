/*
 * Builds the left bar's widget tree in one nested expression that fills the fields as it goes.
 * Awake calls Layout once; until then the fields hold null in spite of their types. Nearly
 * everything that comes and goes starts hidden here, and Show, the quest events and the panels'
 * close callback switch it on or off later.
 */
namespace Dunmere.Ui;

public sealed partial class UILeft
{
    const float Gap = 28;

    public Widget objMain = null!;
    public ScrollQuest scrollController = null!;
    public BarButton objBtnMapQuest = null!, objBtnSideQuest = null!;
    public BarButton objBtnOnboarding = null!, objBtnTrailQuest = null!, objBtnTileMatch = null!;

    UIQuestMapPanelView questMapPanelView = null!;
    UIQuestSidePanelView questSidePanelview = null!;
    QuestInfoPanel infoPage = null!;
    /// <summary>The glow behind the quests that a hint blinks.</summary>
    public Widget highlight = null!;

    /// <summary>
    /// The container starts empty and AddMiniEvents fills it while the game runs.
    /// </summary>
    Widget container = null!, progressNote = null!;

    // Unnamed, so that the quest list is found at "main/scroll" under the bar.
    Widget Layout() => Group("",
        Row(20,
            Column(Gap,
                objMain = Group("main", highlight = Highlight(), scrollController = new ScrollQuest()).Hidden(),
                objBtnMapQuest = Ticked(new("map_quest", "hud_map_quest", OnOpenMapQuest, BarButton.Side)).With(progressNote = ProgressNote()),
                objBtnSideQuest = Ticked(new("side_quest", "hud_journal", OnOpenSideQuest, BarButton.Side)),
                objBtnOnboarding = new BarButton("onboarding", "hud_onboarding", FeatureType.Onboarding, BarButton.Side)
                    .WithPin(PinType.onboarding),
                objBtnTrailQuest = new("trail_quest", "hud_trail", FeatureType.TrailQuest, BarButton.Side),
                objBtnTileMatch = new("tilematch", "hud_tilematch", FeatureType.TileMatch, BarButton.Side)).Aligned(Anchors.Left),
            container = Column("container", Gap)).Aligned(Anchors.Top).At(Anchors.TopLeft, Edge, -156),
        infoPage = new QuestInfoPanel().Hidden(),
        questMapPanelView = new UIQuestMapPanelView(OnCloseQuestPanel).Hidden(),
        questSidePanelview = new UIQuestSidePanelView(OnCloseQuestPanel).Hidden()).Stretch();

    static Panel Highlight() => new Panel(Theme.SelectedCard, "highlight") { IgnoresPointer = true }.Stretch(-10).Hidden();

    /// <summary>
    /// Hides both the tick and the button. RefreshQuestPin looks the tick up by the path
    /// "image/tick", so its name and its parent must stay as they are.
    /// </summary>
    static BarButton Ticked(BarButton button)
    {
        button.Image.AddChild(Kit.Image("hud_tick", 46).Named("tick").CentredAt(Anchors.TopRight, 4, -2).Hidden());
        return button.Hidden();
    }

    /// <summary>
    /// The pivot at the left edge makes the note unroll to the right when RefreshQuestPin scales
    /// its width from 0 to 1.
    /// </summary>
    static Widget ProgressNote() =>
        new Panel(Theme.DoneCard, "hub") { IgnoresPointer = true }.Padded(new Insets(24, 12)).Hidden().At(Anchors.Right, 12)
            .With(Kit.Text(Texts.Get("ui/main/quest_progress"), Theme.SmallSize)).Set(note => note.Pivot = Anchors.Left);
}
