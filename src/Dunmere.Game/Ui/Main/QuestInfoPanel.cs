namespace Dunmere.Ui;

/// <summary>What a quest asks for and pays, beside its row in the list, with a button that shows the way.</summary>
public sealed class QuestInfoPanel : Widget
{
    const float Width = 560, FromLeft = SlotQuestView.Width + 48, ScreenMargin = 24;

    readonly Widget info;
    readonly Label number, task, need, place, rewardCaption;
    readonly RewardStrip rewards;
    Action? find;

    public QuestInfoPanel() : base("info_page")
    {
        var panel = Column("panel", 16,
            number = Kit.Caption("", Theme.SmallSize),
            task = Kit.Text().Sized(Width - 90, 0),
            need = Kit.Caption("", Theme.SmallSize).Named("need").Sized(Width - 90, 0),
            place = Kit.Caption("", Theme.SmallSize).Sized(Width - 90, 0),
            rewardCaption = Kit.Caption("ui/main/quest_reward", Theme.SmallSize),
            rewards = Kit.RewardStrip(104, columns: 4).Named("container"),
            BtnFind = Kit.Button("ui/main/find", Tone.Go, OnFind, 260).Named("btn_find"));
        this.Stretch().With(
            new Button("mask", Close) { Squashes = false }.Stretch(),
            info = Group("info", panel.Styled(Theme.Window).Padded(new Insets(40, 34, 40, 42)).Sized(Width, 0))
                .At(Anchors.TopLeft).Set(widget => widget.Pivot = Anchors.Left));
    }

    public Button BtnFind { get; }

    /// <param name="y">The height of the quest's row on the canvas.</param>
    public void Open(QuestInfoUIArgs args, float y)
    {
        find = args.callbackOnFind;
        number.Active = args.questID != "";
        number.Text = Texts.Format("ui/main/quest_x", args.questID);
        task.Text = args.displayName;
        (need.Active, need.Text) = (args.need != "", args.need);
        // A quest without a place keeps the line's room, so that Find stays where the last one was.
        (place.Alpha, place.Text) = (args.place != "" ? 1 : 0, Texts.Format("ui/quest/place", args.place));
        rewards.Show(Amount.Zip(args.rewardNameArray, args.rewardNumArray));
        rewardCaption.Active = rewards.Slots.Any();

        // Measured from the top, like the list, so that the two stay together when the window is resized.
        info.LocalPosition = new Vector2(FromLeft, Math.Min(y - Screen.CanvasSize.Y, -info.Size.Y / 2 - ScreenMargin));
        (Active, Interactable) = (true, true);
        info.KillTweens();
        info.Scale = new Vector2(0.3f);
        info.TweenScale(1, 0.15f).SetEase(Ease.OutSine);
        UI.Instance.uiMain.OnSelectQuest();
    }

    public void Close()
    {
        UI.Instance.uiMain.DeselectQuest();
        Interactable = false;
        info.KillTweens();
        info.TweenScale(0, 0.2f).SetEase(Ease.OutSine).OnComplete(() => Active = false);
    }

    /// <summary>The bars come back first: finding may open a page, which hides them again.</summary>
    void OnFind()
    {
        Active = false;
        UI.Instance.uiMain.DeselectQuest();
        find?.Invoke();
    }
}
