/*
 * Shows one task and turns a tap into either a hint or a claim. Init draws the whole slot from a
 * task, and OnClaim sends an unfinished one to SeasonSystem.OnHint and a finished one to
 * OnCompleteTask. That method calls back Replace with the task now in this place: the same one,
 * marked claimed, for a daily slot, or a new one for a main slot. Replace then runs Init again and
 * lets the card pop in.
 */
namespace Dunmere.Online;

/// <summary>One task of the season: what to do, how far it is, and the tokens it pays. A tap claims or shows the way.</summary>
public sealed class UISeasonSlotView : Panel
{
    const float Width = 640, Height = 128;
    const float PulseScale = 1.05f, PulseSeconds = 0.6f;
    const float PopSeconds = 0.3f, PopDelay = 1.2f;

    readonly Button main;
    readonly Panel card;
    readonly Picture imgTarget;
    readonly ProgressBar bar;
    readonly Label textContent, textToken;
    readonly Widget objTokenReward, objTextGroup, objTextClaim, objTick;
    SeasonTask taskData = new();
    bool isDailyTask;

    public UISeasonSlotView(int index) : base(null, $"slot_task_{index}")
    {
        Size = new Vector2(Width, Height);
        main = AddChild(Kit.Tappable("main", OnClaim,
            card = new Panel(Theme.Card).Stretch(),
            Row(20,
                imgTarget = Kit.Image(null, 90).Named("target"),
                objTextGroup = Column("text_group", 10,
                    textContent = Kit.Text("", Theme.ButtonSize).Set(label => label.MaxWidth = 330),
                    bar = Kit.ProgressBar(330, 40)),
                objTokenReward = Row("token", 6, Kit.Icon("token_season", 64), textToken = Kit.Outlined("", Theme.ButtonSize))),
            objTextClaim = Kit.Outlined(Texts.Get("ui/season/claimed"), Theme.ButtonSize).Named("text_claim").CentredAt(Anchors.Right, -180, 0),
            objTick = Kit.Tick(80).CentredAt(Anchors.Right, -70, 0)).Sized(Width, Height));
    }

    public SeasonTask Task => taskData;

    public void Init(bool isDaily, SeasonTask task)
    {
        (isDailyTask, taskData) = (isDaily, task);
        card.Style = isDaily ? Theme.Card : Theme.InfoCard;
        textContent.Text = $"{Utility.ActionToDesctiption(task.action)} {TargetName(task)}";
        // The count can pass the target, as when the testers' method sets it to 50, so it is
        // capped: 50 of 10 draws as 10 of 10.
        bar.Show(Math.Min(task.doneNum, task.targetNum), task.targetNum);
        // A clearing task's target is a kind of source, not an item, so its picture has a prefix
        // of its own.
        imgTarget.Show(task.action == ActionType.Clear ? "sourcetype_" + task.target : TargetIcon(task));
        textToken.Text = "+" + (isDaily ? SeasonSystem.Instance.DailyTokenReward : SeasonSystem.Instance.MainTokenReward);

        // The pulse loops without end, so it has to be stopped before the slot shows another
        // state; resetting the scale keeps the card from staying at a size between 1 and 1.05.
        main.KillTweens();
        main.Scale = Vector2.One;
        var isDone = task.doneNum >= task.targetNum;
        (objTextClaim.Active, objTick.Active) = (task.isClaimed, task.isClaimed);
        (objTokenReward.Active, objTextGroup.Active) = (!task.isClaimed, !task.isClaimed);
        // Overrides the style set at the top of Init, so it has to come after it. Only a finished
        // task that is still unclaimed pulses, to invite the tap.
        if (task.isClaimed) card.Style = Theme.DoneCard;
        else if (isDone) main.TweenScale(PulseScale, PulseSeconds).SetLoops(-1, yoyo: true);
    }

    void OnClaim()
    {
        if (taskData.isClaimed) return;
        if (taskData.doneNum < taskData.targetNum)
        {
            // The hint closes the season window before it points at the place.
            SeasonSystem.Instance.OnHint(taskData);
            return;
        }

        SoundControl.PlaySFX("sfx_ui_card_flip");
        main.KillTweens();
        // The card's centre is where the token icons start their flight. Replace runs inside this
        // call, before the claim event that launches them.
        SeasonSystem.Instance.OnCompleteTask(taskData, main.Centre, Replace);
    }

    void Replace(SeasonTask now)
    {
        // Paired with the EndActing that runs when the pop-in completes, 1.2 + 0.3 = 1.5 seconds
        // later. A change to the tween has to keep that call, or the acting begun here isn't
        // ended.
        ActingSystem.Instance.StartActing(false, 0);
        // Has to come before the scale is set to zero, since Init stops the tweens and puts the
        // scale back to one.
        Init(isDailyTask, now);
        main.Scale = Vector2.Zero;
        main.TweenScale(1, PopSeconds).SetDelay(PopDelay).SetEase(Ease.OutBack).OnComplete(ActingSystem.Instance.EndActing);
    }

    static string TargetIcon(SeasonTask task) => task.action switch
    {
        ActionType.Order => "icon_orderboard",
        ActionType.LoadCargo => "icon_dock_ship",
        _ => "icon_" + task.target,
    };

    /// <summary>
    /// Order and cargo tasks are told by their action alone, so they add no name; the others look
    /// theirs up by target.
    /// </summary>
    static string TargetName(SeasonTask task) => task.action switch
    {
        ActionType.Order or ActionType.LoadCargo => "",
        ActionType.Clear => Texts.Get("sourcetype/" + task.target),
        _ => Texts.Get("item/" + task.target),
    };
}
