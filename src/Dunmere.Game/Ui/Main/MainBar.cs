namespace Dunmere.Ui;

/// <summary>One of the four bars of the main screen.</summary>
public abstract class MainBar<T> : Singleton<T> where T : MainBar<T>
{
    protected const float Edge = 24;
    protected const float SlideDistance = 300;

    const float SlideSeconds = 0.25f;

    protected static FunctionUnlockArgs Unlocked => GameData.functionUnlock;

    protected static bool IsHome => GameData.currentMap == Map.Home;

    /// <summary>The part of the bar that slides or hides as a whole.</summary>
    protected Widget group = null!;

    /// <summary>Where a widget of this bar is on the canvas, or will be once it and the bar are shown.</summary>
    public Vector2 PointOf(Widget widget) => PointOf(widget, widget);

    protected Tween Slide(float y)
    {
        group.KillTweens();
        return group.TweenLocalMoveY(y, SlideSeconds).SetEase(Ease.OutSine);
    }

    /// <summary>Hides all widgets but those named in a list such as "coin&amp;gem".</summary>
    protected static void Pick(IEnumerable<Node> widgets, string names)
    {
        var picked = names.Split('&');
        foreach (var widget in widgets) widget.Active = picked.Contains(widget.Name);
    }

    Vector2 PointOf(Widget widget, Node level)
    {
        if (level == group || level.Parent == null) return widget.Centre - group.LocalPosition;

        // A hidden widget has no place in its row.
        var wasActive = level.Active;
        level.Active = true;
        var point = PointOf(widget, level.Parent);
        level.Active = wasActive;
        return point;
    }
}
