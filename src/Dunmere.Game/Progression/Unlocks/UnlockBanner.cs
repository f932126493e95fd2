namespace Dunmere.Progression;

/// <summary>Presents a new feature's icon over the whole screen, flies it to the feature's button, and goes.</summary>
public sealed class UnlockBanner : Widget
{
    const float IconSize = 260, LandedScale = 0.36f, RestSeconds = 1, FlightSeconds = 1;

    readonly Widget mask, banner, icon, fx;

    public UnlockBanner(string sprite, string title, string featureName) : base("function_unlock")
    {
        banner = new ShowcaseBanner(title, 480,
            Kit.Text(featureName, Theme.TitleSize).Named("feature").At(Anchors.Bottom, 0, 40));
        fx = Rays.Turning(IconSize * 1.45f).Hidden();
        icon = Group("icon", fx, Kit.Image(sprite, IconSize)).CentredAt(Anchors.Centre, 0, 20);
        this.Stretch().With(mask = Kit.Backdrop().With(banner), icon);
    }

    /// <summary>Ends when the icon has arrived. The point is asked for at take-off, as the bars may change until then.</summary>
    public async Task PlayAsync(Func<Vector2> target)
    {
        (mask.Alpha, banner.Scale, icon.Scale) = (0, new Vector2(0, 1), Vector2.Zero);
        await mask.TweenFade(1, 0.3f);
        await banner.TweenScale(1, 0.5f).SetEase(Ease.OutBack);
        fx.Active = true;
        await icon.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        await this.Delay(RestSeconds);

        _ = icon.TweenScale(LandedScale, FlightSeconds).SetEase(Ease.InSine);
        await icon.TweenMove(target(), FlightSeconds).SetEase(Ease.InSine);
        icon.Active = false;
        _ = mask.TweenFade(0, 0.2f).OnComplete(Destroy);
    }
}
