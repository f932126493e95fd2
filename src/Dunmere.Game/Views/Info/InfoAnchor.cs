namespace Dunmere.Views;

/// <summary>Holds an info window over its unit, or as near as it fits when the unit stands at the edge of the screen.</summary>
sealed class InfoAnchor : Pinned
{
    const float SideRoom = 16, TopBarRoom = 130;

    /// <summary>No further than this, so that the window still leaves the screen when its unit is dragged away.</summary>
    const float LongestShift = 480;

    protected override Vector2 Origin
    {
        get
        {
            var origin = base.Origin;
            if (Children.FirstOrDefault(child => child.Active) is not Widget window) return origin;

            var reach = Screen.Centre - new Vector2(window.Size.X / 2 + SideRoom, window.Size.Y + TopBarRoom);
            var fitting = new Vector2(Math.Clamp(origin.X, -reach.X, reach.X), Math.Min(origin.Y, reach.Y));
            fitting += StepAsideFromQuest(fitting + Screen.Centre, window.Size);
            return origin + Vector2.Clamp(fitting - origin, new Vector2(-LongestShift), new Vector2(LongestShift));
        }
    }

    /// <summary>The shorter way out from under the quest card, to the right or down, for a window standing on a point.</summary>
    static Vector2 StepAsideFromQuest(Vector2 foot, Vector2 size)
    {
        if (UI.Instance.uiMain.uiQuest.scrollController.GetSlot(0) is not { ActiveInHierarchy: true } card) return Vector2.Zero;

        var right = card.Centre.X + card.Size.X / 2 + SideRoom - (foot.X - size.X / 2);
        var down = foot.Y + size.Y + SideRoom - (card.Centre.Y - card.Size.Y / 2);
        if (right <= 0 || down <= 0) return Vector2.Zero;
        return right < down ? new Vector2(right, 0) : new Vector2(0, -down);
    }
}
