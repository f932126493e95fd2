/*
 * Shows a row of columns, each with the villager's portrait and request above a quest card. Init
 * clears and rebuilds the row, and each quest's place in the list is the slot that its claim
 * passes to QuestSystem.
 */
namespace Dunmere.Progression;

/// <summary>The journal: each side quest under the villager who asks for it.</summary>
public sealed class UIQuestSidePanelView : QuestPanel
{
    readonly StackPanel container;

    public UIQuestSidePanelView(Action onClose) : base("panel_side", onClose) =>
        Frame("ui/quest/side_title", container = Row("container", CardGap));

    public void Init(SideQuestUIArgs args)
    {
        container.DestroyChildren();
        container.With(args.listSideQuestData.Select((quest, index) =>
            Column(10, Giver(quest.Giver), new QuestCard(index, quest, QuestSystem.Instance.OnCompleteSideQuest))));
    }

    /// <summary>
    /// The one name serves as the icon's name and, after "character/", as the text key.
    /// </summary>
    static Widget Giver(string name) => Row("giver", 10,
        Kit.Icon(name, 104),
        Kit.Text(Texts.Format("ui/quest/asks", Texts.Get("character/" + name))).Set(label => label.MaxWidth = 200));
}
