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
            return origin + Vector2.Clamp(fitting - origin, new Vector2(-LongestShift), new Vector2(LongestShift));
        }
    }
}
