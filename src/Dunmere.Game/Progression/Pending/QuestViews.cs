namespace Dunmere.Progression;

// TODO(quests): the left bar (Ui/Main/UILeft) holds these views and passes the quest events on to them.
public sealed class ScrollQuest() : Widget("scroll")
{
    public void Init() { }
    public void Refresh(QuestRefreshUIArgs args) { }
    public void RefreshSlot(int index, int finishNum) { }
    public void Kill(int index) { }
    public SlotQuestView? GetSlot(int index) => null;
}

public sealed class SlotQuestView : Widget
{
    public void OnFx() { }
}

public sealed class QuestPanelUIArgs : QuestUIArgs;

public sealed class SideQuestUIArgs : QuestUIArgs;

public sealed class UIQuestMapPanelView(Action onClose) : Widget("panel_map")
{
    public void Init(QuestPanelUIArgs args) => onClose();
}

public sealed class UIQuestSidePanelView(Action onClose) : Widget("panel_side")
{
    public void Init(SideQuestUIArgs args) => onClose();
}
