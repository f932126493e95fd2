/*
 * Builds the widget tree of the chapter map and fills the window's fields on the way, through
 * assignments and out arguments inside the nested calls. The layers are listed in order: the sea,
 * the main group with the islands and buttons, the notice for a chapter still to come, and the
 * cloud curtain last. Button presses go to Maps, PopupManager or OnArrow.
 */
namespace Dunmere.Maps;

public sealed partial class UIMap
{
    const float Edge = 36;
    const float FeatureSize = 132;

    /// <summary>
    /// These fields are null until Layout has run, so nothing may use them earlier.
    /// </summary>
    ChapterStrip scroll = null!;
    CloudCurtain clouds = null!;
    Widget container = null!, coming = null!, ribbon = null!, bannerChapterClear = null!;
    Widget fxStarBonus = null!, transStarBonusIcon = null!;
    Button arrowLeft = null!, arrowRight = null!, btnHome = null!, btnDaily = null!, btnStarLevel = null!, btntempMap = null!;
    Label textTitle = null!;
    ProgressBar barStarBonus = null!;
    UITextCounter replayCounter = null!;

    /// <summary>
    /// OnArrow serves both the arrow buttons and the strip's swipe, and true means the next page in
    /// either case: a pull to the left gives the strip a negative overpull, which it passes on as
    /// true.
    /// </summary>
    protected override Node Layout() => Group("",
        new ChapterSea().Stretch(),
        Group("main",
            Group("mask", scroll = new ChapterStrip(container = Row("content", gap: 0), OnArrow).Stretch()).Stretch(),
            ribbon = Kit.Ribbon(out textTitle, 520).At(Anchors.Top, 0, -Edge),
            StarChest().At(Anchors.TopLeft, Edge, -Edge),
            btnClose = Kit.CloseButton().Sized(96).At(Anchors.TopRight, -Edge, -Edge),
            arrowLeft = Arrow(isRight: false).At(Anchors.Left, Edge),
            arrowRight = Arrow(isRight: true).At(Anchors.Right, -Edge),
            Row(gap: 40,
                btnHome = Feature("btn_home", "hud_home", "ui/map/home", () => Maps.OnHome()),
                btntempMap = ReplayButton()).At(Anchors.BottomLeft, 56, 56),
            Row(gap: 36,
                btnDaily = Feature("btn_daily", "chapter_daily", "ui/map/daily", () => PopupManager.Instance.OnDailyLevel()),
                btnStarLevel = Feature("btn_star_level", "chapter_telescope", "ui/map/star_level",
                    () => PopupManager.Instance.OnStarLevel()),
                Feature("btn_bonus", "chapter_trophy", "ui/map/bonus", () => PopupManager.Instance.OnChapterBonus())
                    .WithPin(PinType.chapterBonus)).At(Anchors.BottomRight, -56, 56),
            bannerChapterClear = ClearBanner().At(Anchors.Bottom, 0, Edge)).Stretch(),
        coming = ComingSoon(),
        clouds = new CloudCurtain().Stretch()).Stretch();

    Button Arrow(bool isRight)
    {
        var arrow = Kit.IconButton("kit_arrow", Tone.Gold, () => OnArrow(isRight), 104)
            .Named(isRight ? "arrow_right" : "arrow_left");
        // Both arrows use one sprite that points right; the left one mirrors the child picture
        // alone, not the button.
        if (!isRight) arrow.Require<Picture>("image").Scale = new Vector2(-1, 1);
        return arrow;
    }

    /// <summary>
    /// The card is 320 wide and lies at the right of a 380 wide button, so it begins at 60. The
    /// chest, 140 wide and centred at 66, therefore overlaps the card's left end, and the rays
    /// share its centre so that they turn around it.
    /// </summary>
    Button StarChest() => Kit.Tappable("btn_star_bonus", () => Maps.OnStarBonus(),
        Kit.Card("", 320, 84, Row(gap: 4, Kit.Image("star_mark", 52), barStarBonus = Kit.ProgressBar(170, 40, Tone.Gold))
            .At(Anchors.Right, -20)).At(Anchors.Right),
        fxStarBonus = Rays.Turning(250).CentredAt(Anchors.Left, 66),
        transStarBonusIcon = Kit.Image("chapter_star_chest", 140).CentredAt(Anchors.Left, 66)).Sized(380, 110);

    /// <summary>
    /// Built without a click action and with a counter that is not yet started; the seconds have to
    /// be given to replayCounter later, whereas the timer on an island receives them at once.
    /// </summary>
    Button ReplayButton()
    {
        var button = Round("btn_temp_map", "chapter_replay", null).With(
            Kit.Countdown(out var time).Named("banner").CentredAt(Anchors.Bottom, 0, -4));
        replayCounter = time.Add<UITextCounter>();
        return button;
    }

    /// <summary>
    /// The caption is looked up here, once, when the button is built.
    /// </summary>
    static Button Feature(string name, string sprite, string key, Action onClick) => Round(name, sprite, onClick)
        .With(Kit.Outlined(Texts.Get(key), Theme.SmallSize, Tone.Info).CentredAt(Anchors.Bottom, 0, -8));

    /// <summary>
    /// The card's last argument is half the button's side, 66 of 132, which makes it round; it is
    /// derived from FeatureSize so that both change together.
    /// </summary>
    static Button Round(string name, string sprite, Action? onClick) => Kit.Tappable(name, onClick, Kit.Image(sprite, 92))
        .Styled(Theme.CardOf(Theme.Wood, Theme.Cream, Theme.DeepCream, FeatureSize / 2)).Sized(FeatureSize);

    /// <summary>
    /// The button only asks for the next chapter: OnNextChapter refuses while a portable item is
    /// waiting to be placed, and may offer a download before the chapter can open.
    /// </summary>
    static StackPanel ClearBanner() => Row("banner", gap: 28,
        Kit.Text(Texts.Get("ui/map/chapter_clear")),
        Kit.Button("ui/map/next_chapter", Tone.Go, () => Maps.OnNextChapter(), 320).Named("btn_next"))
        .Styled(Theme.Card).Padded(new Insets(36, 16, 18, 16));

    /// <summary>
    /// Meant for the page after the last chapter, which has no slots. It is listed after the main
    /// group, so it ignores the pointer to leave the arrows and the close button usable.
    /// </summary>
    static StackPanel ComingSoon() => Column("coming", gap: 12,
        Group("",
            new Picture("screen_cloud").Sized(460, 0).CentredAt(Anchors.Centre, -190, 30),
            new Picture("screen_cloud").Sized(400, 0).CentredAt(Anchors.Centre, 210, 60),
            new Picture("chapter_boat").Sized(260, 0).CentredAt(Anchors.Centre, 0, -30)).Sized(860, 380),
        Kit.Outlined(Texts.Get("ui/map/coming"), Theme.HugeSize, Tone.Info),
        Kit.Outlined(Texts.Get("ui/map/coming_hint"), Theme.TextSize, Tone.Info)).Set(panel => panel.IgnoresPointer = true);
}
