namespace Dunmere.Engine.Widgets;

/// <summary>
/// Pages of one width side by side, seen one at a time. A drag, a flick or the wheel moves them, and they come to rest
/// with a whole page in view.
/// </summary>
public sealed class Carousel : ScrollView
{
    int page = -1;

    public Carousel(float pageWidth, float height, float gap, string name = "")
        : base(Axis.Horizontal, new StackPanel(Axis.Horizontal, gap, "pages"), name)
    {
        Size = new Vector2(pageWidth, height);
        SnapLength = pageWidth + gap;
    }

    /// <summary>Another page has come into view, by the pointer or by <see cref="Show"/>.</summary>
    public event Action<int>? Turned;

    public int Count => Content.Children.Count;

    /// <summary>The page in view, or the one nearest to it while the pages move; −1 when there are none.</summary>
    public int Page => Count == 0 ? -1 : Math.Clamp((int)MathF.Round(Offset / SnapLength), 0, Count - 1);

    public T AddPage<T>(T page) where T : Widget => Content.AddChild(page);

    /// <summary>Removes every page and comes back to the start.</summary>
    public void Clear()
    {
        Content.DestroyChildren();
        ScrollTo(0);
        page = -1;
    }

    /// <summary>Brings a page into view; one past either end stops at that end.</summary>
    public void Show(int index, bool animate = true)
    {
        if (Count > 0) ScrollTo(Math.Clamp(index, 0, Count - 1) * SnapLength, animate);
    }

    protected override void OnScrolled()
    {
        if (Page == page) return;

        page = Page;
        Turned?.Invoke(page);
    }
}
