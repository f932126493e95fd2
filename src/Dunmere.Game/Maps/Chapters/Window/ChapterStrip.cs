namespace Dunmere.Maps;

/// <summary>Scrolls along a chapter's islands. Pulling on beyond either end is a swipe, which turns the page.</summary>
sealed class ChapterStrip(Widget islands, Action<bool> turnPage)
    : ScrollView(Axis.Horizontal, Group("viewport", islands), "scroll_view")
{
    const float DragLength = 220;

    /// <summary>Keeps the outermost islands clear of the page arrows.</summary>
    const float SideRoom = 150;

    const float SnapBackSeconds = 0.2f;

    float overpull;

    /// <summary>A chapter that is narrower than the screen lies in its middle.</summary>
    public void CentreContent() => Content.Size = new Vector2(Math.Max(Size.X, islands.Size.X + 2 * SideRoom), 0);

    protected override void OnScrolled() => CentreContent();

    protected override void OnDragged()
    {
        var before = Offset;
        if (overpull == 0) base.OnDragged();

        var pulled = overpull + Pointer.Delta.X + (Offset - before);
        var isBackWithin = MaxOffset > 0 && (Math.Abs(pulled) < 0.5f || pulled * overpull < 0);
        overpull = isBackWithin ? 0 : pulled;
        islands.LocalPosition = new Vector2(overpull, 0);
    }

    protected override void OnDragEnded()
    {
        base.OnDragEnded();
        islands.TweenLocalMoveX(0, SnapBackSeconds);
        if (Math.Abs(overpull) > DragLength) turnPage(overpull < 0);
        overpull = 0;
    }
}
