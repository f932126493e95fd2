namespace Dunmere.Progression;

/// <summary>The quest list of the left bar.</summary>
public sealed class ScrollQuest : Widget
{
    readonly List<SlotQuestView> rows = [];

    public ScrollQuest() : base("scroll") { }

    public void Init() => Refresh(new QuestRefreshUIArgs());

    public void Refresh(QuestRefreshUIArgs args)
    {
        DestroyChildren();
        rows.Clear();
        foreach (var (index, goal) in args.goals.Index()) rows.Add(AddChild(new SlotQuestView(index, goal, args.isEventQuest)));
    }

    public void RefreshSlot(int index, int finishNum) => GetSlot(index)?.ShowProgress(finishNum);

    /// <summary>The row itself goes at the next refresh.</summary>
    public void Kill(int index)
    {
        if (GetSlot(index) is { } row) rows.Remove(row);
    }

    public SlotQuestView? GetSlot(int index) => rows.ElementAtOrDefault(index);
}
