namespace Dunmere.Ui;

/// <summary>The red dot that asks for attention, with a number or an exclamation mark.</summary>
public sealed class Badge : Panel
{
    const int MostShown = 99;

    static readonly Shades red = Theme.ShadesOf(Tone.Danger);
    static readonly PanelStyle dot = new(new Plate(0, 99, Theme.White), new Plate(3, 99, red.Light, red.Deep));

    public Badge() : base(dot, "pin")
    {
        Size = new Vector2(44);
        IgnoresPointer = true;
        Label = AddChild(new Label("!", Theme.SmallSize, "text") { Color = Theme.White, MaxWidth = 32 });
    }

    public Label Label { get; }

    /// <summary>Shows the number, or hides the badge for 0.</summary>
    public Badge Show(int count)
    {
        Active = count > 0;
        Label.Text = Math.Min(count, MostShown).ToString();
        return this;
    }
}
