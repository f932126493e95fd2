namespace Dunmere.Ui;

/// <summary>The island under drifting clouds, behind the landing and loading screens.</summary>
public sealed class TitleScenery : Widget, IAnimated
{
    const float Overshoot = 0.15f;

    static readonly (float X, float Y, float Width)[] Clouds =
        [(0.08f, 0.86f, 380), (0.3f, 0.66f, 220), (0.62f, 0.93f, 260), (0.86f, 0.76f, 420), (1.05f, 0.62f, 180)];

    static readonly (float X, float Y)[] Ripples =
        [(0.05f, 0.42f), (0.14f, 0.25f), (0.22f, 0.48f), (0.3f, 0.16f), (0.7f, 0.17f), (0.8f, 0.47f), (0.87f, 0.3f),
            (0.96f, 0.4f)];

    readonly Picture[] clouds;

    public TitleScenery() : base("scenery")
    {
        BlocksPointer = true;
        clouds = [.. Clouds.Select(cloud => new Picture("screen_cloud").Sized(cloud.Width, 0).CentredAt(new(cloud.X, cloud.Y)))];
        var ripples = Ripples.Select(ripple => new Picture("screen_ripple").Sized(110, 0).CentredAt(new(ripple.X, ripple.Y))
            .Animated(AnimaEnableGameObject.UITransitAnimationType.Jump));

        // The sky overhangs the screen, so that its soft edge never shows.
        this.Stretch().With(new Picture("screen_sky") { Fit = PictureFit.Stretch }.Stretch(new Insets(-200, -8)))
            .With(clouds).With(ripples).With(new Picture("screen_island").Sized(1240, 0).CentredAt(Anchors.Centre, 0, -40));
    }

    public static Label Logo() => Kit.Outlined("Mimo Dunmere", 150, Tone.Accent).Named("logo").CentredAt(Anchors.Centre, 0, 385);

    public void Animate(float dt)
    {
        foreach (var cloud in clouds)
        {
            // The larger a cloud, the nearer it is and the faster it goes.
            var x = cloud.Anchor.X - dt * cloud.Size.X / 24000;
            cloud.Anchor = cloud.Anchor with { X = x < -Overshoot ? 1 + Overshoot : x };
        }
    }
}
