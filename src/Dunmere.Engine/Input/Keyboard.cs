namespace Dunmere.Engine.Input;

public enum Key { Escape, Backspace, Enter }

/// <summary>The few keys that the game knows, and typed text for the field that has the focus.</summary>
public static class Keyboard
{
    static readonly Queue<(Key? Key, string Text)> typed = [];

    /// <summary>The field that takes typed text. The host turns text input on while there is one.</summary>
    public static TextInput? Focus { get; internal set; }

    public static void Press(Key key) => typed.Enqueue((key, ""));

    public static void Type(string text) => typed.Enqueue((null, text));

    internal static void Update()
    {
        while (typed.TryDequeue(out var input))
        {
            if (Focus != null) Guard.Run(input, static i => Focus!.Receive(i.Key, i.Text));
            else if (input.Key == Key.Escape)
            {
                // One a frame, so that what the first one closed is gone before the second is offered.
                Guard.Run(OfferBackKey);
                return;
            }
        }
    }

    internal static void Reset()
    {
        typed.Clear();
        Focus = null;
    }

    static void OfferBackKey()
    {
        var depths = WidgetLayers.BackToFront().Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        var handlers = Stage.Running.ToList()
            .Where(component => component is IBackKeyHandler && !component.Node.IsDoomed)
            .OrderBy(component => ((IBackKeyHandler)component).IsLastResort)
            .ThenByDescending(component => depths.GetValueOrDefault(component.Node, -1));
        foreach (var component in handlers)
            if (component.IsRunning && ((IBackKeyHandler)component).OnBackKey()) return;
    }
}
