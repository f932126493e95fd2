using static Dunmere.Engine.Widgets.Layouts;

namespace Dunmere.Views;

/// <summary>The upward arrow that fills over a unit while a long press is about to lift it.</summary>
public sealed class MoverArrow : Pinned
{
    const float Lift = 200;

    public MoverArrow(Vector2 worldPoint, float seconds) : base("mover_arrow")
    {
        (WorldPosition, IgnoresPointer) = (worldPoint, true);
        var fill = new Picture("mover_arrow_full", "fill") { Fill = 0, FillDirection = FillDirection.Up };
        AddChild(Group("arrow", new Picture("mover_arrow_empty"), fill).CentredAt(Anchors.Centre, 0, Lift));
        fill.TweenFill(1, seconds).SetEase(Ease.Linear);
    }
}
