namespace Dunmere.Progression;

/// <summary>Zivu's portrait, and a word of advice.</summary>
public sealed class SpeechBubble : Widget
{
    const float Height = 190, HomeY = 330, PortraitSize = Height - 14, CardHeight = Height - 30;
    const float EdgeRoom = 16, Step = 30, DistanceCost = 2, KeptWeight = 100, SettledSlack = 400;

    /// <summary>The usual width, and a narrower one for the gaps of a window that fills the screen.</summary>
    static readonly float[] Widths = [980, 660];

    /// <summary>What the narrow bubble costs, in square units covered: it is only worth it where the wide one hides something.</summary>
    const float NarrowCost = 200 * KeptWeight;

    readonly Label text = Kit.Text();
    readonly Widget main, speech, speaker;
    float width;

    public SpeechBubble() : base("bubble")
    {
        speech = Kit.Card("speech", 0, CardHeight, text,
            Kit.Image("tutorial_tail", 44).CentredAt(Anchors.Left, -17)).At(Anchors.Right);
        speaker = new Panel(Theme.CardOf(Theme.Wood, Theme.Haze, Theme.ShadesOf(Tone.Info).Light, Height / 2))
            .Sized(PortraitSize).With(Kit.Icon("zivu", Height - 44)).At(Anchors.Left);
        IgnoresPointer = true;
        this.With(main = Group("main", speaker, speech));
        Widen(Widths[0]);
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
        var best = (place: home, width: Widths[0], cost: float.MaxValue);
        foreach (var (place, candidate) in Widths.SelectMany(width => Places(home, width), (width, place) => (place, width)))
        {
            var cost = Cost(place, candidate, home, target, kept);
            if (cost < best.cost) best = (place, candidate, cost);
        }
        if (text.Text != hint || Cost(Position, width, home, target, kept) > best.cost + SettledSlack)
        {
            Position = best.place;
            Widen(best.width);
        }
        if (text.Text == hint) return;

        text.Text = hint;
        speech.KillTweens();
        speech.Scale = Vector2.Zero;
        speech.TweenScale(1, 0.3f).SetEase(Ease.OutBack).Unscaled();
    }

    void Widen(float width)
    {
        this.width = width;
        main.Size = new Vector2(width, Height);
        speech.Size = new Vector2(CardWidth(width), CardHeight);
        text.Size = new Vector2(CardWidth(width) - 76, Height - 64);
    }

    static float CardWidth(float width) => width - Height - 14;

    /// <summary>Home first, then a grid over the whole screen, which finds the gaps that full windows leave.</summary>
    static IEnumerable<Vector2> Places(Vector2 home, float width)
    {
        var canvas = Screen.CanvasSize;
        var (left, right) = (width / 2 + EdgeRoom, canvas.X - width / 2 - EdgeRoom);
        var columns = Enumerable.Range(0, (int)((right - left) / Step) + 1).Select(column => left + column * Step)
            .Append(right).Append(home.X).ToList();
        yield return new Vector2(home.X, Math.Clamp(home.Y, Height / 2, canvas.Y - Height / 2));
        for (var y = Height / 2 + EdgeRoom; y <= canvas.Y - Height / 2 - EdgeRoom; y += Step)
            foreach (var x in columns) yield return new Vector2(x, y);
    }

    /// <summary>
    /// What the bubble would cover there, and a little for each step away from home: covering a title or control costs
    /// more than any walk across the screen.
    /// </summary>
    static float Cost(Vector2 place, float width, Vector2 home, SKRect target, IReadOnlyList<SKRect> kept)
    {
        var (portrait, card) = (SKRect.Create(place.X - width / 2, place.Y - PortraitSize / 2, PortraitSize, PortraitSize),
            SKRect.Create(place.X + width / 2 - CardWidth(width), place.Y - CardHeight / 2, CardWidth(width), CardHeight));
        var cover = GuideClearance.Overlap(portrait, [target]) + GuideClearance.Overlap(card, [target]);
        var hidden = GuideClearance.Overlap(portrait, kept) + GuideClearance.Overlap(card, kept);
        return cover * TutorialOverlay.TargetWeight + hidden * KeptWeight + Vector2.Distance(place, home) * DistanceCost
            + (width < Widths[0] ? NarrowCost : 0);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        text.Text = "";
    }
}
