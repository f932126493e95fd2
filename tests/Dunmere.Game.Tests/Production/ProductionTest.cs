/*
 * Gives each production test its own game on a small map and the helpers to work it. xUnit creates
 * a new instance of the class per test, so the yard made here is not shared between tests, and
 * Dispose ends it. Derived classes may pass another map name.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;

namespace Dunmere.Tests.Production;

/// <summary>A game on a map with buildings, and the clicks that work them.</summary>
public abstract class ProductionTest(string mapName = "test_1") : IDisposable
{
    internal UnitYard Yard { get; } = new(mapName);

    protected HeadlessGame Game => Yard.Game;

    public void Dispose()
    {
        Yard.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A widget that exists but is hidden counts as not shown.
    /// </summary>
    protected static bool Shows(string path) => HeadlessHost.FindShown(path) != null;

    /// <summary>
    /// Returns the first active label at or below the widget, so a path to a button yields its
    /// caption. A widget not shown throws, which tells a wrong path from a wrong text.
    /// </summary>
    protected static string TextOf(string path) => HeadlessHost.FindShown(path) is { } widget
        ? widget.SelfAndDescendants().OfType<Label>().First(label => label.ActiveInHierarchy).Text
        : throw new InvalidOperationException($"No widget \"{path}\" is shown");

    protected void Press(params string[] buttons)
    {
        foreach (var button in buttons) Yard.Press(button);
    }

    protected void Wait(float seconds) => Yard.Quickly(() => Game.Run(seconds));

    /// <summary>Clicks a site and pays the three materials of its stage.</summary>
    protected void BuildStage(string name)
    {
        Yard.Click(name);
        Press("slot_0/btn_fill", "slot_1/btn_fill", "slot_2/btn_fill");
    }

    protected int Count(ActionType action) => Yard.Actions.Count(happened => happened.action == action);
}
