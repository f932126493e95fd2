/*
 * Presents one pickup for two seconds: Open sets the texts, unrolls the banner, pops the picture
 * in and starts a timer. When it runs out, a relic's page closes at once, while a building's
 * picture first flies to the pickup point of the bottom bar, after which the mask fades and the
 * page closes. The back key closes nothing here.
 */
namespace Dunmere.Progression;

/// <summary>Shows a building or a relic that was just picked up, and closes by itself.</summary>
public sealed class UIShowcasePickup : UIBase
{
    const float ShowSeconds = 2, FlightSeconds = 1;
    static readonly Vector2 restingPlace = new(0, 20);

    Widget mask = null!, light = null!;
    ShowcaseBanner banner = null!;
    Picture imageTarget = null!;
    Label caption = null!;

    public override UIPageType type => UIPageType.Overlay;

    public override bool OnBackKey() => true;

    protected override Node Layout() => Group("",
        mask = Kit.Backdrop().With(
            banner = new ShowcaseBanner("", 480, caption = Kit.Text("", Theme.TitleSize).At(Anchors.Bottom, 0, 40))),
        light = Kit.Image("chapter_rays", 640).Named("light"),
        imageTarget = Kit.Image(null, 280)).Stretch();

    protected override void Subscribe() => Listen<ShowcaseArgs>(EventName.OpenShowcaseUI, Open);

    void Open(ShowcaseArgs args)
    {
        OpenUI();
        var isRelic = args.type == ShowcaseType.Relic;
        banner.Title.Text = Texts.Get(isRelic ? "ui/showcase/new_relic" : "ui/showcase/new_building");
        // A unit without a text gets an empty caption, which also wipes the name of the pickup
        // before it.
        caption.Text = Texts.Has("unit/" + args.targetName) ? Texts.Get("unit/" + args.targetName) : "";
        banner.UnrollOver(mask);
        // A relic is shown by its own sprite if the catalogue has one, and otherwise by an "icon_"
        // sprite, as buildings are.
        Present(isRelic && Catalogue.HasSprite(args.targetName) ? args.targetName : "icon_" + args.targetName);

        // The timer of an earlier pickup would close the page, or start the flight, before this
        // one has had its two seconds.
        this.StopRoutines();
        this.After(ShowSeconds, isRelic ? CloseUI : FlyToPickupButton);
    }

    void Present(string sprite)
    {
        // The last pickup may have left the picture hidden, halved in size or in mid-flight, so
        // its tweens are stopped before it is put back.
        imageTarget.KillTweens();
        imageTarget.Show(sprite);
        (imageTarget.Active, imageTarget.LocalPosition, imageTarget.Scale) = (true, restingPlace, Vector2.Zero);
        imageTarget.TweenScale(1, 0.3f).SetDelay(0.2f);

        light.KillTweens();
        (light.Alpha, light.Scale) = (0.6f, Vector2.Zero);
        light.TweenScale(1, 0.3f);
        // The light is gone after 1.5 seconds, before the picture can take off at 2.
        light.TweenFade(0, 0.5f).SetDelay(1);
    }

    void FlyToPickupButton()
    {
        imageTarget.TweenScale(0.5f, FlightSeconds);
        imageTarget.TweenMove(UIBottom.Instance.pointPickup, FlightSeconds).OnComplete(() =>
        {
            imageTarget.Active = false;
            mask.TweenFade(0, 0.3f).OnComplete(CloseUI);
        });
    }
}
