/*
 * Shows one help topic in a window with a title and three picture slots. Layout has to run before
 * Fill, because it creates the title that Fill writes to.
 */
namespace Dunmere.Progression;

/// <summary>A help topic as a message box.</summary>
public sealed class MsgTutorial : MsgBase<MsgTutorialUIArgs>
{
    readonly HelpSlot[] slots = HelpSlot.Three();

    public override bool OnBackKey()
    {
        OnConfirm();
        return true;
    }

    protected override Node Layout() =>
        Kit.Window("main", HelpSlot.WindowWidth, out title, Row(48, slots), Confirm("tutorial/continue"));

    protected override void Fill()
    {
        // A name that matches no topic leaves the title and slots as Layout made them.
        if (HelpTopics.All.FirstOrDefault(topic => topic.Name == data.targetName) is not { } found) return;

        title.Text = Texts.Get(found.Title);
        HelpSlot.Fill(slots, found);
    }
}
