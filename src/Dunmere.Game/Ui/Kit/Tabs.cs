namespace Dunmere.Ui;

/// <summary>A row of tabs, named "tab_0", "tab_1" and so on, of which one is lit.</summary>
public sealed class Tabs : StackPanel
{
    public Tabs(float tabWidth, Action<int> onSelect, IEnumerable<string> keys) : base(Axis.Horizontal, gap: 12, "tabs")
    {
        Buttons = [.. keys.Select((key, i) =>
            AddChild(Kit.SmallButton(key, Tone.Plain, () => Pick(i), tabWidth).Named($"tab_{i}")))];
        Selected = 0;

        void Pick(int index)
        {
            Selected = index;
            onSelect(index);
        }
    }

    public IReadOnlyList<TextButton> Buttons { get; }

    /// <summary>Setting it only lights the tab; a click also calls back.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            foreach (var (index, button) in Buttons.Index()) button.Tone = index == value ? Tone.Info : Tone.Plain;
        }
    }
}
