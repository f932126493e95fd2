/*
 * Draws one quest whose goal is fixed at construction, while the count done comes in later through
 * ShowProgress, which the constructor also calls for the first state. ShowProgress remembers the
 * last count, to tell a gain from a repeat, and derives the bar, the tick and the card's style
 * from the new one.
 */
namespace Dunmere.Progression;

/// <summary>The current quest on the main screen: its target, what to do, and how much is done.</summary>
public sealed class SlotQuestView : Widget
{
    public const float Width = 420, Height = 140, TextWidth = 264;

    readonly Button slot;
    readonly ProgressBar bar;
    readonly Picture tick;
    const float BumpScale = 1.12f, BumpSeconds = 0.15f;

    readonly int needed;
    /// <summary>
    /// The -1 stands for nothing shown yet, so the constructor's own call draws the bar without a
    /// bump.
    /// </summary>
    int shown = -1;

    public SlotQuestView(int slotID, QuestGoal goal, bool isEventQuest) : base($"slot {slotID}")
    {
        needed = goal.Needed;
        Size = new Vector2(Width, Height);
        // A goal of one unit has no bar, and its text takes the freed height: 104 instead of 68.
        var task = Kit.Text(goal.Text, Theme.SmallSize).Named("task").Sized(TextWidth, needed > 1 ? 68 : 104);
        bar = Kit.ProgressBar(TextWidth - 12, 30).ShownIf(needed > 1);
        slot = AddChild(Kit.Tappable("slot", () => QuestSystem.Instance.OnInfo(slotID),
            Kit.Well("target", 112, 112, Kit.Image(goal.Picture, 96)).At(Anchors.Left, 14),
            Column(2, task, bar).At(Anchors.Right, -16, -2),
            Tag(isEventQuest).CentredAt(Anchors.TopLeft, 70, -2),
            tick = Kit.Tick(72).CentredAt(Anchors.Left, 104, -34)).Styled(Theme.Card).Sized(Width, Height));
        ShowProgress(goal.Done);
        slot.Animated(AnimaEnableGameObject.UITransitAnimationType.Scale);
    }

    public void ShowProgress(int done)
    {
        // Each unit that counts gives the bar a bump, so that the player sees the click was worth it.
        if (done > shown && shown >= 0 && bar.Active)
        {
            // A quick second gain may find the last bump half done; without the reset the yoyo
            // would return to that size and not to 1.
            bar.KillTweens();
            bar.Scale = Vector2.One;
            bar.TweenScale(BumpScale, BumpSeconds).SetEase(Ease.OutSine).SetLoops(2, yoyo: true);
        }
        shown = done;
        // The count may pass the goal: with 7 done of 5 the bar reads 5 of 5, while the remembered
        // count stays 7.
        bar.Show(Math.Min(done, needed), needed);
        tick.Active = done >= needed;
        slot.Style = tick.Active ? Theme.DoneCard : Theme.Card;
    }

    public void OnFx()
    {
        UIVFXManager.Instance.PlayUIVFX("ui_spark_star1", this);
        // As with the bar's bump, each pulse has to start from full size to end there.
        slot.KillTweens();
        slot.Scale = Vector2.One;
        slot.TweenScale(0.8f, 0.2f).SetEase(Ease.InOutSine).SetLoops(2, yoyo: true);
    }

    static Panel Tag(bool isEventQuest)
    {
        var (key, tone) = isEventQuest ? ("ui/quest/event", Tone.Gem) : ("ui/quest/main", Tone.Accent);
        return new Panel(Theme.BarFill(tone), "tag").Sized(104, 32).With(Kit.Outlined(Texts.Get(key), Theme.TinySize, tone));
    }
}
