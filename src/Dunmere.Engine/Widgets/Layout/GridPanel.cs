namespace Dunmere.Engine.Widgets;

/// <summary>Rows of equal cells, each as big as the largest child, filled from the top left.</summary>
public class GridPanel(int columns, float gap = 0, string name = "") : Panel(null, name)
{
    public int Columns { get; set => SetLayout(ref field, value); } = columns;

    /// <summary>Centres a last row that is not full, instead of starting it at the left.</summary>
    public bool CentresLastRow { get; set => SetLayout(ref field, value); }

    Vector2 Pitch => base.Measure() + new Vector2(gap);

    protected override Vector2 Measure()
    {
        var count = CountInFlow();
        if (count == 0) return Vector2.Zero;
        var across = CentresLastRow ? Math.Min(count, Columns) : Columns;
        return Pitch * new Vector2(across, (count + Columns - 1) / Columns) - new Vector2(gap);
    }

    protected override void Arrange()
    {
        var (pitch, count, index) = (Pitch, CountInFlow(), 0);
        var top = (Size.Y - Padding.Total.Y + gap) / 2;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Widget { IsInFlow: true } child) continue;
            var (row, column) = Math.DivRem(index++, Columns);
            var across = CentresLastRow ? Math.Min(count - row * Columns, Columns) : Columns;
            child.Slot = new Vector2((column - (across - 1) / 2f) * pitch.X, top - (row + 0.5f) * pitch.Y);
        }
    }

    int CountInFlow()
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
            if (Children[i] is Widget { IsInFlow: true }) count++;
        return count;
    }
}
