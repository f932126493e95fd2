/*
 * Builds the widgets of the card window and keeps the fields through which the rest of UICard
 * changes them. Layout makes the main window, which holds two lists, and TurnTo shows one of them
 * at a time. MagicPage and InfoPage are built in Subscribe and stay hidden until they are needed.
 */
namespace Dunmere.Decoration;

public sealed partial class UICard
{
    /// <summary>
    /// Both lists use two lanes, and their cells have to fit: two sets side by side take 2 × 634 =
    /// 1268 of the width, and two rows of cards 2 × 301.6 = 603.2 of the height.
    /// </summary>
    const float ListWidth = 1324, ListHeight = 660, CounterHeight = 88;

    RecyclingList<SlotCardSetViewCol> setList = null!;
    RecyclingList<SlotCardViewCol> cardList = null!;
    Label header = null!, textSets = null!, textCards = null!, textMagicCards = null!;
    Widget btnBack = null!, btnUse = null!, pinMagic = null!, magicPage = null!, infoPage = null!, glow = null!;
    Widget debugControls = null!;
    ProgressBar magicBar = null!;
    CardFace largeCard = null!;

    protected override Node Layout()
    {
        btnBack = Kit.SmallButton("ui/card/back", Tone.Plain, OnCloseCollectionPage).Named("btn_back").At(Anchors.Left);
        var window = Kit.Window("main", ListWidth + 104, out var title, out btnClose, Column(12,
            Group("header", header = Kit.Text(), btnBack, debugControls = DebugControls()).Sized(ListWidth, 64),
            setList = Kit.List(Axis.Vertical, ListWidth, ListHeight, SlotCardSetViewCol.CellSize,
                () => new SlotCardSetViewCol(), lanes: 2).Named("sets"),
            cardList = Kit.List(Axis.Horizontal, ListWidth, ListHeight, SlotCardViewCol.CellSize,
                () => new SlotCardViewCol(), lanes: 2).Named("cards"),
            Footer()));
        title.Text = Texts.Get("ui/card/title");
        return window;
    }

    static Widget DebugControls() => Row("debug", 8,
        Kit.SmallButton("ui/card/debug_draw", Tone.Info, OnAddCard, 130).Named("btn_add_card"),
        Kit.SmallButton("ui/card/debug_clear", Tone.Danger, OnClearUserCardData, 130).Named("btn_clear")).At(Anchors.Right);

    /// <summary>
    /// The taps read counts and magicPage only when they happen, so tooltips give the latest
    /// numbers, and magicPage may still be null while the footer is built. The widths add up to 230
    /// + 230 + 532 + 260 = 1252 of 1324, which leaves 72 for the three gaps.
    /// </summary>
    Widget Footer() => Row(Theme.Gap,
        Counter("slot_set", "card_album", out textSets,
            () => Texts.Format("ui/card/info/set", counts.setsCompletedNum, counts.setsNum)),
        Counter("slot_card", "hud_card", out textCards, () => Texts.Format("ui/card/info/card", counts.cardActiveNum, AllCards)),
        Kit.Tappable("btn_magic", () => magicPage.Active = true,
            Row(12,
                Kit.Image("card_magic_point", 60), magicBar = Kit.ProgressBar(280, 40, Tone.Gem),
                Kit.Image("card_magic", 68), textMagicCards = Kit.Text()),
            pinMagic = Kit.Badge()).Styled(Theme.GemCard).Sized(532, CounterHeight),
        Kit.Button("ui/card/packs", Tone.Gold, OnGacha, 260).Named("btn_gacha"));

    static Button Counter(string name, string sprite, out Label count, Func<string> explain)
    {
        var counter = Kit.Tappable(name, null, Row(10, Kit.Image(sprite, 64), count = Kit.Text()));
        // The handler is bound after creation because it hands the counter itself to the tooltip.
        counter.Clicked.Bind(() => TooltipsManager.Instance.OnTooltipTextPointerUp(explain(), counter));
        return counter.Styled(Theme.Well).Sized(230, CounterHeight);
    }

    Widget MagicPage()
    {
        var window = Kit.Window("window", 820, out var title, out var close,
            Group("", Rays.Turning(380), Kit.Image("card_magic", 260)).Sized(300),
            Kit.Text(Texts.Format("ui/card/magic_about", UserCardData.PointsPerMagicCard)).Sized(700, 0),
            btnUse = Kit.Button("ui/card/magic_use", Tone.Gem, OnUseMagicCard).Named("btn_use"));
        title.Text = Texts.Get("ui/card/magic_title");
        close.Clicked.Bind(OnCloseMagic);
        window.Add<PopIn>();
        return magicPage = Group("magic", Kit.Backdrop(OnCloseMagic).Guarded(), window).Stretch().Hidden();

        void OnCloseMagic() => magicPage.Active = false;
    }

    /// <summary>
    /// The backdrop's action names the field that this same expression assigns, which works because
    /// the field is read only at the tap.
    /// </summary>
    Widget InfoPage() => infoPage = Kit.Backdrop(() => infoPage.Active = false).Guarded().Named("info").Hidden()
        .With(glow = Rays.Turning(1200), largeCard = new CardFace(580));
}
