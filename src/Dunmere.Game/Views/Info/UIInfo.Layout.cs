/*
 * Builds the info windows as children of one InfoAnchor and keeps in fields the parts whose
 * content changes. Layout calls a builder for each larger card, and the builders set further
 * fields by assignments inside their arguments or through out parameters. Amounts and item
 * pictures start empty, and the buttons get no click action here. InfoAnchor fits its position to
 * the first active child, so the windows are meant to be shown one at a time.
 */
namespace Dunmere.Views;

public sealed partial class UIInfo
{
    const float IconSize = 72;
    const float ButtonWidth = 180;
    const float ButtonHeight = 76;

    /// <summary>
    /// Null until Layout has run, as are the widget fields below, so code that uses them must come
    /// after it.
    /// </summary>
    Pinned anchor = null!;
    Widget hp = null!, plantInfo = null!, itemTimer = null!, itemSell = null!, boomTime = null!;
    Widget collectEnergy = null!, collectFree = null!, speechBubble = null!;
    Button btnStop = null!, btnCollect = null!, btnFix = null!, btnLens = null!, btnReplant = null!, btnSell = null!;
    TextButton useSlab = null!;
    PriceButton btnSpeedup = null!, btnHourglass = null!;
    /// <summary>
    /// Both bars have the same inset. The gap bar brings the track and a gold fill, while the other
    /// has an empty track style, so the gold can show past its own fill.
    /// </summary>
    Bar hpBar = null!, hpGap = null!;
    Label hpText = null!, collectCost = null!, needText = null!, timerCount = null!, sellNum = null!, boomText = null!;
    Label speechText = null!, replantCost = null!;
    Picture needIcon = null!, plantProduct = null!, timerProduct = null!, sellProduct = null!;
    UITextCounter plantTimer = null!, relicTimer = null!;
    UITextSpeedup speedupPrice = null!;

    protected override Node Layout() => anchor = new InfoAnchor().With(
        hp = HpBar().At(Anchors.Bottom, 0, -20),
        btnCollect = CollectButton().At(Anchors.Bottom, 0, -20),
        btnFix = NeedButton().At(Anchors.Bottom),
        speechBubble = Row("speech_bubble", 0, speechText = Kit.Text()).AsCallout().At(Anchors.Bottom),
        plantInfo = PlantCard().At(Anchors.Bottom),
        itemTimer = Row("item_timer", 14,
            timerProduct = Product(),
            Column(0, Timer(out relicTimer), timerCount = Kit.Caption("", Theme.SmallSize).Named("count")))
            .AsCallout().At(Anchors.Bottom),
        itemSell = Column("item_sell", 10,
            Row(8, sellProduct = Product(), sellNum = Kit.Text().Named("num")),
            btnSell = Kit.SmallButton("ui/info/sell", Tone.Accent).Named("btn_sell")).AsCallout().At(Anchors.Bottom),
        boomTime = Group("boom_time", boomText = Kit.Outlined("", Theme.HugeSize, Tone.Danger)).At(Anchors.Bottom));

    // The bar lets clicks through: it often covers the tree behind the one being felled.
    Widget HpBar() => Group("hp",
        new Panel(Callout.Style) { IgnoresPointer = true }.Sized(176, 46).With(
            hpGap = new Bar(Theme.Track, Theme.BarFill(Tone.Gold), "gap").Stretch(8),
            hpBar = new Bar(new PanelStyle(), Theme.BarFill(Tone.Go), "bar").Stretch(8),
            hpText = Kit.Outlined("", Theme.SmallSize)),
        btnStop = Kit.SmallButton("ui/info/stop", Tone.Danger, width: 150).Named("btn_stop").CentredAt(Anchors.Top, 0, 46));

    /// <summary>
    /// The energy price and the free label both stand in the row, so one has to be hidden for the
    /// button to read correctly.
    /// </summary>
    Button CollectButton() => ActionButton("btn_collect", "ui/info/collect",
        collectEnergy = Price(Currency.Energy, out collectCost),
        collectFree = Kit.Outlined(Texts.Get("ui/info/free"), Theme.SmallSize, Tone.Go).Named("free"));

    /// <summary>
    /// The price nodes follow the caption in one row: collecting passes two, replanting one. The
    /// action is null, so the caller's button needs a handler attached later.
    /// </summary>
    static Button ActionButton(string name, string key, params Node[] price) =>
        Kit.Tappable(name, null, Row(14, [Kit.Outlined(Texts.Get(key), Theme.TextSize, Tone.Go), .. price]))
            .Styled(Theme.Button(Tone.Go)).Sized(0, 84).Padded(new Insets(28, 0, 28, 8));

    /// <summary>
    /// Hands out the empty amount label, so that the number can change later without a search
    /// through the row.
    /// </summary>
    static Widget Price(string currency, out Label amount) =>
        Row(currency, 2, Kit.Icon(currency, 52), amount = Kit.Outlined("", Theme.TextSize, Tone.Go));

    // The whole callout is the button; the slab in it is there to say so.
    Button NeedButton() => Kit.Tappable("btn_fix", null,
        Row(10, needIcon = Kit.Icon(null, IconSize), needText = Kit.Text("", Theme.ButtonSize),
            useSlab = Kit.SmallButton("ui/info/use", Tone.Go, width: 130).Named("use").Set(slab => slab.IgnoresPointer = true),
            Space(10, 1)),
        btnLens = Kit.IconButton("bubble_lens", Tone.Info, size: 64).Named("lens").CentredAt(Anchors.TopRight, 8, 0)).AsCallout();

    Widget PlantCard()
    {
        // Made ahead of the column because the speedup component has to be added to it; the same
        // button is then placed in the second row.
        btnSpeedup = Kit.PriceButton(Tone.Go).Named("btn_speedup").Sized(ButtonWidth, ButtonHeight);
        speedupPrice = btnSpeedup.Add<UITextSpeedup>();
        // The buttons for a growing plant and the one for a withered plant share a row; the
        // withered flag sent by OnInfoPlant tells which apply.
        return Column("plant", 10,
            Row(12, plantProduct = Product(), Timer(out plantTimer)),
            Row(12,
                btnSpeedup,
                btnHourglass = Kit.PriceButton(Tone.Info).Named("btn_hourglass").Sized(ButtonWidth, ButtonHeight),
                btnReplant = ActionButton("btn_replant", "ui/info/replant", Price(Currency.Coin, out replantCost)))).AsCallout();
    }

    static Picture Product() => Kit.Icon(null, IconSize).Named("product");

    /// <summary>
    /// The layout gets the label's node, while the caller keeps the counter added to it.
    /// </summary>
    static Node Timer(out UITextCounter counter) => (counter = Kit.Text().Named("timer").Add<UITextCounter>()).Node;
}
