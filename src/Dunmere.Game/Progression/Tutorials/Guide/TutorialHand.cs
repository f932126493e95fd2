namespace Dunmere.Progression;

/// <summary>A glove that taps at a control. It comes from below and the right, unless the screen ends there.</summary>
public sealed class TutorialHand : Widget
{
    const float Length = 150, Stiffness = 12;

    /// <summary>The fingertip stays off the control's middle, so that the label can be read.</summary>
    const float OffCentreShare = 0.25f, MostOffCentre = 70;

    public TutorialHand() : base("hand")
    {
        var glove = Kit.Image("tutorial_hand", Length).CentredAt(Anchors.Centre)
            .Set(image => image.Pivot = new Vector2(0.16f, 0.9f));
        glove.TweenLocalMove(new Vector2(16, -20), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true).Unscaled();
        glove.TweenTurn(-12, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true).Unscaled();
        IgnoresPointer = true;
        AddChild(glove);
    }

    /// <returns>The room that the hand takes once it has arrived.</returns>
    public SKRect PointAt(Widget target, bool glides)
    {
        var (box, centre) = (target.Bounds, target.Centre);
        var way = new Vector2(box.Right + Length > Screen.CanvasSize.X ? -1 : 1, box.Top < Length ? 1 : -1);
        var tip = centre + way * Vector2.Min(new Vector2(box.Width, box.Height) * OffCentreShare, new Vector2(MostOffCentre));
        Scale = way with { Y = -way.Y };
        Position = glides ? Vector2.Lerp(tip, Position, MathF.Exp(-Stiffness * Time.RealDelta)) : tip;

        var wrist = tip + way * Length;
        return new SKRect(tip.X, tip.Y, wrist.X, wrist.Y).Standardized;
    }
}
