/*
 * Lays out the window once with an empty head, pips and card row, which Init then fills from its
 * arguments. Init can run again at will, since cards and pips are cleared before they are rebuilt.
 * The number of claimed quests drives both the pips and the rays round the bonus chest.
 */
namespace Dunmere.Progression;

/// <summary>The quests of the open map, and the bonus chest that they lead to.</summary>
public sealed class UIQuestMapPanelView : QuestPanel
{
    const float ListWidth = Width - 110, ListPadding = 20;

    readonly Picture place, chest, fx, tick;
    readonly Label placeName, level;
    readonly StackPanel cards, pips;
    readonly Button btnBonus;

    public UIQuestMapPanelView(Action onClose) : base("panel_map", onClose) => Frame("ui/quest/map_title",
        Group("head",
            Row(16, place = Kit.Icon(null, 132),
                Column(0, placeName = Kit.Text("", Theme.ButtonSize), level = Kit.Caption("", Theme.SmallSize))
                    .Aligned(Anchors.Left)).At(Anchors.Left),
            Row(20,
                Column(6, Kit.Caption("ui/quest/bonus", Theme.SmallSize), pips = Row("pips", 8)),
                btnBonus = Kit.Tappable("btn_bonus", OnMapQuestBonus,
                    fx = Rays.Turning(210),
                    chest = Kit.Icon(null, 120),
                    tick = Kit.Tick(60).CentredAt(Anchors.BottomRight, -16, 20))).At(Anchors.Right, -10))
            .Sized(ListWidth, 120),
        Kit.Scroll(Axis.Horizontal, ListWidth, QuestCard.Height + 2 * ListPadding + 6, cards = Row("container", CardGap)));

    static Chest Bonus => GameData.allChest[QuestSystem.MapBonusChest];

    public void Init(QuestPanelUIArgs args)
    {
        place.ShowIcon(args.locationName);
        placeName.Text = QuestGoal.PlaceName(GameData.currentMap) ?? "";
        level.Text = args.levelName;

        cards.DestroyChildren();
        // The position in args.quests becomes the card's slot, and a claim hands that number to
        // QuestSystem, so the order of the list matters.
        cards.With(args.quests.Select((quest, index) => new QuestCard(index, quest, QuestSystem.Instance.OnCompleteMapQuest)));
        ShowBonus(args.quests.Count(quest => quest.IsClaimed), args.quests.Count, args.isClaimMapBonus);
    }

    static Widget Pip(bool isFilled) =>
        new Panel(Theme.Track, "pip").Sized(44).With(Kit.Tick(48).Named("fill").ShownIf(isFilled));

    void ShowBonus(int claimed, int total, bool isTaken)
    {
        pips.DestroyChildren();
        // Pips fill by count and not by quest: with 2 of 3 claimed the first two are ticked,
        // whichever cards were claimed.
        pips.With(Enumerable.Range(0, total).Select(index => Pip(index < claimed)));
        chest.ShowIcon(Bonus.iconImage);
        // The rays turn at 3 of 3 claimed, and stop once the bonus is taken, which greys the chest
        // and ticks it.
        fx.Active = claimed == total && !isTaken;
        tick.Active = chest.Grey = isTaken;
    }

    /// <summary>
    /// The tooltip goes along as a callback, so QuestSystem decides whether and when it appears.
    /// </summary>
    void OnMapQuestBonus() =>
        QuestSystem.Instance.OnMapQuestBonus(() => TooltipsManager.Instance.OnTooltipsPointerUp(Bonus.rewardArgs, btnBonus));
}
