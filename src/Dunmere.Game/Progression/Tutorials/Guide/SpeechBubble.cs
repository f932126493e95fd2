namespace Dunmere.Progression;

/// <summary>Zivu's portrait, and a word of advice.</summary>
public sealed class SpeechBubble : Widget
{
    const float Width = 980, Height = 190, HomeY = 330;

    readonly Label text = Kit.Text().Sized(Width - Height - 90, Height - 64);
    readonly Widget speech;

    public SpeechBubble() : base("bubble")
    {
        speech = Kit.Card("speech", Width - Height - 14, Height - 30, text,
            Kit.Image("tutorial_tail", 44).CentredAt(Anchors.Left, -17)).At(Anchors.Right);
        var speaker = new Panel(Theme.CardOf(Theme.Wood, Theme.Haze, Theme.ShadesOf(Tone.Info).Light, Height / 2))
            .Sized(Height - 14).With(Kit.Icon("zivu", Height - 44)).At(Anchors.Left);
        IgnoresPointer = true;
        this.With(Group("main", speaker, speech).Sized(Width, Height));
    }

    /// <summary>Stands at its usual place, raised by the offset; if that is taken, on the nearer side that has room.</summary>
    public void Say(string hint, float offsetY, SKRect keepClear)
    {
        var (x, y) = (Screen.Centre.X, Screen.Centre.Y + HomeY + offsetY);
        if (SKRect.Create(x - Width / 2, y - Height / 2, Width, Height).IntersectsWith(keepClear))
        {
            // On the canvas y runs up, so a rectangle's Top is its lower edge.
            var (fitsAbove, fitsBelow) = (keepClear.Bottom + Height <= Screen.CanvasSize.Y, keepClear.Top >= Height);
            var goesAbove = fitsAbove == fitsBelow ? y > keepClear.MidY : fitsAbove;
            y = goesAbove ? keepClear.Bottom + Height / 2 : keepClear.Top - Height / 2;
        }
        Position = new Vector2(x, Math.Clamp(y, Height / 2, Screen.CanvasSize.Y - Height / 2));
        if (text.Text == hint) return;

        text.Text = hint;
        speech.KillTweens();
        speech.Scale = Vector2.Zero;
        speech.TweenScale(1, 0.3f).SetEase(Ease.OutBack).Unscaled();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        text.Text = "";
    }
}
