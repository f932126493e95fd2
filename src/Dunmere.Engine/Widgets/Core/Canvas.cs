namespace Dunmere.Engine.Widgets;

/// <summary>The root of a tree of widgets. It covers the window; a higher order is drawn in front.</summary>
public class Canvas : Widget
{
    public Canvas(string name, int order) : base(name)
    {
        Pivot = Anchors.BottomLeft;
        DrawOrder = order;
    }
}
