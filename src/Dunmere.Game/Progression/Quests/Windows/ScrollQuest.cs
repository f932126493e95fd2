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
    }

    public void RefreshSlot(int index, int finishNum) => GetSlot(index)?.ShowProgress(finishNum);

    /// <summary>The row itself goes at the next refresh.</summary>
    public void Kill(int index)
    {
        if (GetSlot(index) is { } row) rows.Remove(row);
    }

    public SlotQuestView? GetSlot(int index) => rows.ElementAtOrDefault(index);
}
