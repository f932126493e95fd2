namespace Dunmere.Progression;

/// <summary>The quest list of the left bar.</summary>
public sealed class ScrollQuest : Widget
{
    readonly List<SlotQuestView> rows = [];
    readonly Widget container;

    public ScrollQuest() : base("scroll") => container = AddChild(Column("Container", Theme.Gap));

    public void Init() => Refresh(new QuestRefreshUIArgs());

    public void Refresh(QuestRefreshUIArgs args)
    {
        container.DestroyChildren();
        rows.Clear();
        rows.AddRange(args.goals.Select((goal, index) => new SlotQuestView(index, goal, args.isEventQuest)));
        container.With(rows);
        if (args.isStoryTold) container.With(StoryEndCard());
    }

    public void RefreshSlot(int index, int finishNum) => GetSlot(index)?.ShowProgress(finishNum);

    /// <summary>The row itself goes at the next refresh.</summary>
    public void Kill(int index)
    {
        if (GetSlot(index) is { } row) rows.Remove(row);
    }

    public SlotQuestView? GetSlot(int index) => rows.ElementAtOrDefault(index);

    /// <summary>Stands in the place of the last quest. A click on it has Zivu say what there still is to do.</summary>
    static Button StoryEndCard() =>
        Kit.Tappable(MainStory.Epilogue, MainStory.TellEpilogue,
            Kit.Well("target", 112, 112, Kit.Icon("zivu", 96)).At(Anchors.Left, 14),
            Column(2,
                Kit.Text(Texts.Get("ui/quest/story_end"), Theme.SmallSize).Sized(SlotQuestView.TextWidth, 0),
                Kit.Caption("ui/quest/story_end_hint", Theme.TinySize).Sized(SlotQuestView.TextWidth, 0)).At(Anchors.Right, -16))
            .Styled(Theme.SelectedCard).Sized(SlotQuestView.Width, SlotQuestView.Height);
}
