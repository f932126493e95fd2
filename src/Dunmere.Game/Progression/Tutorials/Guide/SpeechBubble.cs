namespace Dunmere.Progression;

/// <summary>Zivu's portrait, and a word of advice.</summary>
public sealed class SpeechBubble : Widget
{
    const float Width = 980, Height = 190, HomeY = 330;
    const float EdgeRoom = 16, Step = 30, DistanceCost = 2, SettledSlack = 400;

    readonly Label text = Kit.Text().Sized(Width - Height - 90, Height - 64);
    readonly Widget speech, speaker;

    public SpeechBubble() : base("bubble")
    {
        speech = Kit.Card("speech", Width - Height - 14, Height - 30, text,
            Kit.Image("tutorial_tail", 44).CentredAt(Anchors.Left, -17)).At(Anchors.Right);
        speaker = new Panel(Theme.CardOf(Theme.Wood, Theme.Haze, Theme.ShadesOf(Tone.Info).Light, Height / 2))
            .Sized(Height - 14).With(Kit.Icon("zivu", Height - 44)).At(Anchors.Left);
        IgnoresPointer = true;
        this.With(Group("main", speaker, speech).Sized(Width, Height));
    }

    /// <summary>The portrait and the card with the words, as they are drawn.</summary>
    public IEnumerable<Widget> Parts => [speaker, speech];

    /// <summary>
    /// Stands at its usual place, raised by the offset, unless it would cover the target or more of the titles and
    /// controls beneath than another place would. Once placed it stays while its place is as good as the best.
    /// </summary>
    public void Say(string hint, float offsetY, SKRect target, IReadOnlyList<SKRect> kept)
    {
        var home = new Vector2(Screen.Centre.X, Screen.Centre.Y + HomeY + offsetY);
        var best = (place: home, cost: float.MaxValue);
        foreach (var place in Places(home))
        {
            var cost = Cost(place, home, target, kept);
            if (cost < best.cost) best = (place, cost);
        }
        if (text.Text != hint || Cost(Position, home, target, kept) > best.cost + SettledSlack) Position = best.place;
        if (text.Text == hint) return;

        text.Text = hint;
        speech.KillTweens();
        speech.Scale = Vector2.Zero;
        speech.TweenScale(1, 0.3f).SetEase(Ease.OutBack).Unscaled();
    }

    static IEnumerable<Vector2> Places(Vector2 home)
    {
        var (canvas, sides) = (Screen.CanvasSize, new[] { home.X, Width / 2 + EdgeRoom, Screen.CanvasSize.X - Width / 2 - EdgeRoom });
        yield return new Vector2(home.X, Math.Clamp(home.Y, Height / 2, canvas.Y - Height / 2));
        for (var y = Height / 2 + EdgeRoom; y <= canvas.Y - Height / 2 - EdgeRoom; y += Step)
            foreach (var x in sides) yield return new Vector2(x, y);
    }

    /// <summary>What the bubble would cover there, and a little for each step away from home.</summary>
    static float Cost(Vector2 place, Vector2 home, SKRect target, IReadOnlyList<SKRect> kept)
    {
        var area = SKRect.Create(place.X - Width / 2, place.Y - Height / 2, Width, Height);
        return GuideClearance.Overlap(area, [target]) * TutorialOverlay.TargetWeight + GuideClearance.Overlap(area, kept)
            + Vector2.Distance(place, home) * DistanceCost;
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        text.Text = "";
    }
}
