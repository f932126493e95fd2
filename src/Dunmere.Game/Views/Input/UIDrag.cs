/*
 * Shows a hand moving up and down near a point, and an icon placed wherever SetFollowIcon is told.
 * Both pictures start hidden, and the hand waits behind a short delayed routine.
 */
namespace Dunmere.Views;

/// <summary>Aids for dragging in a window: a hand that shows the stroke, and an icon to keep under the pointer.</summary>
public sealed class UIDrag : Widget
{
    const float StrokeTop = 150, StrokeBottom = 110, StrokeSeconds = 0.3f;
    const int Strokes = 4;

    public readonly Picture guide, followIcon;

    Routine? start;

    public UIDrag() : base("drag")
    {
        IgnoresPointer = true;
        followIcon = AddChild(Kit.Image(null, 120).Named("follow_icon").Hidden());
        guide = AddChild(Kit.Image("tutorial_hand", 150).Named("guide").Hidden());
    }

    public void OpenGuideIcon(EventArgs e)
    {
        // Cancels a hand still waiting or moving, so that two calls do not overlap.
        HideGuideIcon();
        start = this.After(StrokeSeconds, () =>
        {
            (guide.Active, guide.Position) = (true, e.position + new Vector2(0, StrokeTop));
            guide.TweenMove(e.position + new Vector2(0, StrokeBottom), StrokeSeconds)
                .SetLoops(Strokes, yoyo: true).OnComplete(guide.Dismiss);
        });
    }

    public void HideGuideIcon()
    {
        // Stopping the routine keeps a hand that is still waiting from appearing after it was
        // hidden.
        start?.Stop();
        guide.Dismiss();
    }

    public void SetFollowIcon(EventArgs e) => (followIcon.Active, followIcon.Position) = (true, e.position);

    public void HidenFollowIcon() => followIcon.Active = false;
}
