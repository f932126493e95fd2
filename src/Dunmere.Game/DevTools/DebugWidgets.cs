using System.Globalization;

namespace Dunmere.DevTools;

/// <summary>What the pages of the developer panel are made of: buttons named after their actions, and text fields.</summary>
public static class DebugWidgets
{
    const float ButtonWidth = 360, FieldWidth = 300;
    const int Columns = 4;

    /// <summary>Runs the action.</summary>
    public static TextButton Act(string name, Action run) =>
        Kit.SmallButton(TextKey(name), Tone.Info, run, ButtonWidth).Named(name);

    /// <summary>Closes the panel, then runs the action.</summary>
    public static TextButton Closing(string name, Action run) => Act(name, () =>
    {
        Debugger.Instance.Close();
        run();
    });

    /// <summary>A button that keeps its place in the panel. A click tells the tester that it does nothing.</summary>
    public static TextButton Inert(string name)
    {
        var button = Kit.SmallButton(TextKey(name), Tone.Plain, width: ButtonWidth).Named(name);
        button.Clicked.Bind(() => TooltipsManager.Instance.OnTooltipTextPointerUp(Texts.Get("ui/debug/no_effect"), button));
        return button;
    }

    public static GridPanel Buttons(params IEnumerable<Node> buttons) => Cells("buttons", Columns, 16, buttons);

    /// <summary>A caption and the text field beside it; the row bears the field's name.</summary>
    public static StackPanel Field(string name, out TextInput input, float width = FieldWidth) =>
        Row(name, 12, Kit.Caption(TextKey(name)), input = Kit.TextInput(width).Named("input"));

    public static StackPanel Fields(params IEnumerable<Node> fields) => Row("fields", 40, fields);

    public static StackPanel Page(params IEnumerable<Node> parts) => Column("page", Theme.Gap, parts).At(Anchors.Top);

    /// <summary>A whole number typed into a field, or null after a line in the log.</summary>
    public static int? WholeNumber(TextInput field)
    {
        if (int.TryParse(field.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return number;

        Log.Warning("'{Text}' is not a whole number", field.Text);
        return null;
    }

    static string TextKey(string name) => "ui/debug/" + name;
}
