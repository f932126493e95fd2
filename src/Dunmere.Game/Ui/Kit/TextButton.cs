namespace Dunmere.Ui;

/// <summary>A chunky button with a label, its child "text". It turns grey while it is not interactable.</summary>
public class TextButton : Button
{
    const float SideRoom = 18;

    public TextButton(string text, Tone tone, Action? onClick) : base("btn", onClick)
    {
        Padding = new Insets(0, 0, 0, 8);
        Content = AddChild(Row(6, Label = Kit.Outlined(text, Theme.ButtonSize)));
        Tone = tone;
        this.Sounding();
    }

    public Label Label { get; }

    public string Text { get => Label.Text; set => Label.Text = value; }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Style = Theme.Button(value);
            Label.Outline = Theme.ShadesOf(value).Rim;
        }
    }

    protected StackPanel Content { get; }

    /// <summary>The width that the label must leave to the rest of the content.</summary>
    protected virtual float TakenWidth => leadingIcon?.Size.X + Content.Gap ?? 0;

    Picture? leadingIcon;

    /// <summary>Puts a picture before the words: an item's icon, or any sprite.</summary>
    public TextButton WithIcon(string name, bool isItem = true, float size = 60)
    {
        leadingIcon = Content.AddChild(isItem ? Kit.Icon(name, size) : Kit.Image(name, size));
        leadingIcon.SiblingIndex = 0;
        return this;
    }

    public override void Animate(float dt)
    {
        base.Animate(dt);
        var rim = Theme.ShadesOf(Tone).Rim;
        Label.Outline = LooksDisabled ? rim.Greyed() : rim;
        Label.MaxWidth = Size.X - 2 * SideRoom - TakenWidth;
    }
}
