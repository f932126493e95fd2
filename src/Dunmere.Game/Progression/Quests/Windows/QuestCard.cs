/*
 * Builds the whole card in its constructor and keeps no state, so new progress or a claim shows
 * only once the owning panel makes a new card. An unmet goal gives the target's picture, the chest
 * as a small button and a find button; a goal that is met but unclaimed gives the chest, the rays
 * and a claim button; a claimed quest gets a tick.
 */
namespace Dunmere.Progression;

/// <summary>A map or side quest in its panel: the task, its chest, and a button that finds the target or claims.</summary>
public sealed class QuestCard : Panel
{
    public const float Width = 320, Height = 450;
    const float InnerWidth = Width - 44;

    public QuestCard(int slotID, QuestCardData quest, Action<int> onClaim) : base(StyleOf(quest), $"slot {slotID}")
    {
        var goal = quest.Goal;
        // A claim turns this false again, so the well goes back from the chest to the target's
        // picture.
        var isReady = goal.IsMet && !quest.IsClaimed;
        Size = new Vector2(Width, Height);
        this.With(
            Column(10,
                Kit.Well("target", InnerWidth, 176,
                    Rays.Turning(190).ShownIf(isReady),
                    Kit.Image(isReady ? ChestPicture(quest) : goal.Picture, 144),
                    RewardButton(quest).ShownIf(!goal.IsMet).CentredAt(Anchors.BottomRight, -40, 40)),
                Kit.Text(goal.Text, Theme.SmallSize + 2).Named("task").Sized(InnerWidth, 84),
                Kit.ProgressBar(InnerWidth).Show(goal.Done, goal.Needed)).At(Anchors.Top, 0, -22),
            Group("",
                Kit.SmallButton("ui/main/find", Tone.Info, () => OnFind(goal.Target), 220).Named("btn_find").ShownIf(!goal.IsMet),
                Kit.SmallButton("ui/quest/claim", Tone.Go, () => onClaim(slotID), 220).Named("btn_claim").ShownIf(isReady),
                Kit.Tick(72).ShownIf(quest.IsClaimed)).At(Anchors.Bottom, 0, 22));
    }

    /// <summary>
    /// Claimed is tested first, because a claimed quest whose goal is still met would otherwise get
    /// the selected style.
    /// </summary>
    static PanelStyle StyleOf(QuestCardData quest) =>
        quest.IsClaimed ? Theme.DoneCard : quest.Goal.IsMet ? Theme.SelectedCard : Theme.Card;

    static string ChestPicture(QuestCardData quest) => "icon_" + quest.Chest.iconImage;

    static Button RewardButton(QuestCardData quest)
    {
        var button = Kit.Tappable("btn_reward", null, Kit.Image(ChestPicture(quest), 72));
        // Bound after creation, since the handler passes on the button itself.
        button.Clicked.Bind(() => TooltipsManager.Instance.OnTooltipsPointerDown(quest.Chest.rewardArgs, button));
        return button;
    }

    static void OnFind(string target)
    {
        QuestSystem.Instance.OnCloseQuestPanel();
        HintSystem.Instance.OnFindFuzzy(target);
    }
}
