/*
 * Shows the chosen option on a button and, when clicked, builds the list of options as a child of
 * itself. Picking a row, clicking outside the list or hiding the control destroys that list
 * through Fold. Changed is raised only by Pick, not by setting Index or Options.
 */
namespace Dunmere.Engine.Widgets;

/// <summary>A button that shows one of several choices, and unfolds the list of them when clicked.</summary>
public class DropDown : Button
{
    const int ListOrder = 10_000;
    const int MostRowsShown = 6;

    readonly Func<string, Label> makeLabel;
    readonly Label label;
    Widget? unfolded;

    public DropDown(Func<string, Label> makeLabel, string name = "") : base(name)
    {
        this.makeLabel = makeLabel;
        label = AddChild(makeLabel(""));
        Clicked.Bind(Unfold);
    }

    /// <summary>Raised when the player picks a choice.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            // Goes through the setter of Index, so the label is rewritten too; an Index set before
            // Options is lost.
            Index = 0;
        }
    } = [];

    public int Index
    {
        get;
        set
        {
            field = value;
            label.Text = Options.ElementAtOrDefault(value) ?? "";
        }
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Fold();
    }

    void Unfold()
    {
        var rows = Options.Select((text, i) =>
            new Button($"option_{i}", () => Pick(i)).Sized(Size.X, Size.Y).With(makeLabel(text)));
        var list = new ScrollView(Axis.Vertical, Column(0, rows)) { Style = Style }
            .Sized(Size.X, Size.Y * Math.Min(Options.Count, MostRowsShown));
        // Comes before the list in the group, so the list is drawn over it and is hit first.
        var outside = new Button("outside", Fold) { Squashes = false }.Sized(Screen.CanvasSize.X * 4);
        unfolded = AddChild(Group("list", outside.At(Anchors.Centre), list).At(Anchors.Top, 0, -Size.Y));
        unfolded.DrawOrder = ListOrder;
    }

    void Pick(int index)
    {
        // Folds before Changed runs, so a handler sees the list closed and Index already set.
        Fold();
        Index = index;
        Changed?.Invoke(index);
    }

    void Fold()
    {
        unfolded?.Destroy();
        unfolded = null;
    }
}
