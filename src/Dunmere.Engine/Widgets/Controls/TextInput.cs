using System.Globalization;

namespace Dunmere.Engine.Widgets;

/// <summary>One line that the player types into after clicking it.</summary>
public class TextInput : Panel, IAnimated
{
    readonly Label label;

    /// <summary>What the player types is shown as it stands, never read as tags.</summary>
    public TextInput(Label label, PanelStyle? style = null, string name = "") : base(style, name)
    {
        this.label = AddChild(label);
        label.IsPlain = true;
    }

    public event Action<string>? Changed, Submitted;

    public string Text { get; set; } = "";

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Placeholder { get; set; } = "";

    public int MaxLength { get; set; } = 64;

    /// <summary>Shows a dot for each letter, as for a password.</summary>
    public bool Masks { get; set; }

    protected internal override bool TakesPresses => true;

    public void Animate(float dt)
    {
        var hasFocus = Keyboard.Focus == this;
        var isEmpty = Text == "" && !hasFocus;
        var shown = Masks ? new string('•', Text.Length) : Text;
        label.Text = isEmpty ? Placeholder : hasFocus ? shown + "|" : shown;
        label.Alpha = isEmpty ? 0.45f : 1;
        label.VisibleLetters = hasFocus && Time.RealNow % 1 > 0.5 ? Text.Length : int.MaxValue;
    }

    internal void Receive(Key? key, string typed)
    {
        if (key is Key.Enter or Key.Escape)
        {
            Keyboard.Focus = null;
            if (key == Key.Enter) Submitted?.Invoke(Text);
            return;
        }

        // Angle brackets are dropped, so that nothing typed is ever read as a tag.
        var text = key == Key.Backspace
            ? Text[..StringInfo.ParseCombiningCharacters(Text).LastOrDefault()]
            : Text + string.Concat(typed.Where(letter => letter is not ('<' or '>') && !char.IsControl(letter)));
        if (text == Text || text.Length > Math.Max(MaxLength, Text.Length)) return;
        Text = text;
        Changed?.Invoke(text);
    }

    protected internal override void OnPointerDown() => Keyboard.Focus = this;

    protected override void OnHidden()
    {
        base.OnHidden();
        if (Keyboard.Focus == this) Keyboard.Focus = null;
    }
}
