namespace Dunmere.Progression;

/// <summary>A band across the screen, hung with bunting, on which something new is presented.</summary>
public sealed class ShowcaseBanner : Panel
{
    /// <summary>The band's rounded ends stay off screen.</summary>
    const float Overhang = 80;

    const float TitleWidth = 760, BuntingWidth = 480;

    public ShowcaseBanner(string title, float height, params IEnumerable<Node> content) : base(Theme.Window, "banner")
    {
        this.Sized(0, height).StretchX(-Overhang).With(Bunting(-1), Bunting(1)).With(content)
            .With(Kit.Ribbon(out var label, TitleWidth).CentredAt(Anchors.Top));
        (Title, label.Text) = (label, title);
    }

    public Label Title { get; }

    /// <summary>Fades the mask in, and unrolls the band from the middle.</summary>
    public void UnrollOver(Widget mask)
    {
        mask.KillTweens();
        this.KillTweens();
        (mask.Alpha, Scale) = (0, new Vector2(0, 1));
        mask.TweenFade(1, 0.3f);
        this.TweenScale(1, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f);
    }

    static Picture Bunting(int side) =>
        new Picture("showcase_bunting").Sized(BuntingWidth, 0).At(Anchors.Top, side * (TitleWidth + BuntingWidth + 60) / 2, -6);
}
