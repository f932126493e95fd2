/*
 * Shows the travel log as a scrolling list beside a panel with one source's details.
 * TravelogueSystem builds the book and sends it by event, and Init rebuilds the whole list from
 * it. A pressed cell goes to the system, which answers with a reset event that clears the old
 * choice and an info event that fills the panel.
 */
namespace Dunmere.Progression;

/// <summary>The page "travelogue": each chapter's sources under their theme, and the details of the chosen one.</summary>
public sealed class UITravelogue : UIBase
{
    const float ListHeight = 760;

    Widget rectMain = null!, container = null!;
    ScrollView scroller = null!;
    UITravelogueSourcePanelView sourcePanelView = null!;
    readonly List<SlotTravelogueContentView> lines = [];

    protected override Node Layout()
    {
        var window = Kit.Window("main", 1520, out var title, out btnClose,
            Row(24,
                scroller = Kit.Scroll(Axis.Vertical, SlotTravelogueHeaderView.Width + 40, ListHeight,
                    container = Column("container", 14)),
                sourcePanelView = new UITravelogueSourcePanelView()));
        title.Text = Texts.Get("ui/travelogue/title");
        rectMain = window;
        return window;
    }

    protected override void Subscribe()
    {
        Listen<TravelogueArgs>(EventName.OpenTravelogueUI, args => OpenUI(args.functionCloseUI));
        Listen(EventName.CloseTravelogueUI, CloseTravelogueUI);
        Listen<TravelogueArgs>(EventName.RefreshTravelogueUI, Init);
        // Reads sourcePanelView at once, so Layout has to run before Subscribe.
        Listen<TravelogueSourceInfoArgs>(EventName.OnTravelogueInfoUI, sourcePanelView.Init);
        Listen(EventName.ResetTravelogueUI, OnDelelectAll);
    }

    public override void CloseActivePage() => TravelogueSystem.Instance.Close();

    /// <summary>
    /// Stops tweens still running on the window before the page is closed.
    /// </summary>
    void CloseTravelogueUI()
    {
        rectMain.KillTweens();
        KillCloseListener();
        CloseUI();
    }

    /// <summary>Fills the book, keeping the place read, and marks the first source as chosen.</summary>
    void Init(TravelogueArgs args)
    {
        // Read before the children are destroyed and restored after the new ones are in, since a
        // claim rebuilds the list while the player is somewhere down in it.
        var offset = scroller.Offset;
        container.DestroyChildren();
        lines.Clear();
        foreach (var (header, content) in args.dic)
        {
            container.AddChild(new SlotTravelogueHeaderView()).SetData(header);
            foreach (var line in content)
            {
                // lines.Count is taken before the add, so names run from line_0 on across the
                // themes, with headers not counted.
                var view = container.AddChild(new SlotTravelogueContentView(OnSlot).Named($"line_{lines.Count}"));
                view.SetData(line);
                lines.Add(view);
            }
        }

        // An empty book has no line to mark. Where there is one, its first cell is filled, because
        // the lines are cut from the theme's sources without empty ones.
        lines.FirstOrDefault()?.Slots[0].ShowSelected(true);
        scroller.ScrollTo(offset);
    }

    void OnDelelectAll()
    {
        foreach (var slot in lines.SelectMany(line => line.Slots)) slot.ShowSelected(false);
    }

    /// <summary>A source of a chapter not yet reached only says so, and leaves the choice as it was.</summary>
    static void OnSlot(SlotTravelogueContentViewRow slot)
    {
        if (slot.data == null) return;

        // The call comes before ShowSelected because its reset event clears the mark on all cells,
        // and would take the new one away too.
        TravelogueSystem.Instance.OnSlotSource(slot.data.sourceName, true);
        if (slot.data.isAssetsReady) slot.ShowSelected(true);
    }
}
