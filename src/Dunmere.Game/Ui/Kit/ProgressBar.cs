namespace Dunmere.Ui;

/// <summary>A bar with a line of text over it, its child "text".</summary>
public sealed class ProgressBar : Bar
{
    public ProgressBar(float width, float height, Tone tone) : base(Theme.Track, Theme.BarFill(tone), "bar")
    {
        Size = new Vector2(width, height);
        Label = AddChild(Kit.Outlined("", Math.Max(height * 0.78f, Theme.TinySize)).Set(label => label.MaxWidth = width - 12));
    }

    public Label Label { get; }

    /// <summary>Fills the bar and writes "done/total" on it.</summary>
    public ProgressBar Show(int done, int total)
    {
        Fill = total > 0 ? done / (float)total : 1;
        Label.Text = $"{done}/{total}";
        return this;
    }
}
