/*
 * Builds the top bar: a row of level ring and currency counters on the left, and a row of ad,
 * collect switch, portrait and menu on the right. The nested expression fills the fields, so Awake
 * must call Layout before anything else touches them. Which parts are visible and take clicks is
 * decided later by Show, Hide and SetPageMode.
 */
namespace Dunmere.Ui;

public sealed partial class UITop
{
    /// <summary>
    /// The ring size is also the height of both rows, which leaves the 92 high tiles 20 to spare.
    /// </summary>
    const float RingSize = 112, ButtonSize = 92;

    /// <summary>
    /// Energy, coin and gem are built as for sale, and they are the three whose Plus SetPageMode
    /// switches. Another counter for sale has to be added there as well.
    /// </summary>
    public CurrencyCounter energy = null!, coin = null!, gem = null!, beauty = null!, arcade = null!;
    public Widget xp = null!, ad = null!;
    public Button avatar = null!, btnHamburger = null!;
    public Toggle auto = null!;

    Widget containerLeft = null!, groupRight = null!, refill = null!;
    Label textLevel = null!, textRefill = null!;
    Picture xpFill = null!, avatarImg = null!;
    Badge pinAvatar = null!, pinBeauty = null!, pinHamburger = null!;

    Widget Layout() => Group("group",
        containerLeft = Row("container_left", 22,
            xp = LevelRing(),
            energy = new CurrencyCounter("energy", Currency.Energy, () => PopupManager.Instance.OnEnergy(), isForSale: true)
                .With(refill = Kit.Countdown(out textRefill).Named("counter").CentredAt(Anchors.Bottom, 10, -26).Hidden()
                    .Set(pill => pill.Scale = new Vector2(0.8f))),
            coin = new CurrencyCounter("coin", Currency.Coin, () => BankSystem.Instance.Open(BankType.Coin), isForSale: true),
            gem = new CurrencyCounter("gem", Currency.Gem, () => BankSystem.Instance.Open(BankType.Gem), isForSale: true),
            beauty = new CurrencyCounter("beauty", Currency.Beauty, () => BeautySystem.Instance.Open(0))
                .With(pinBeauty = Kit.Badge().Hidden()),
            arcade = new CurrencyCounter("arcade", "token_arcade", null).Hidden())
            .Sized(0, RingSize).At(Anchors.TopLeft, Edge, -14),
        groupRight = Row("group_right", 20,
            ad = new UIAdReward().Hidden(),
            auto = CollectSwitch(),
            avatar = Tile("avatar", () => UserAccountSystem.Instance.Open(),
                avatarImg = Kit.Icon(null, 78), pinAvatar = Kit.Badge().Hidden()),
            btnHamburger = Tile("btn_menu", () => PopupManager.Instance.OnSidebar(),
                Kit.Image("hud_menu", 68), pinHamburger = Kit.Badge().Hidden()))
            .Sized(0, RingSize).At(Anchors.TopRight, -Edge, -14)).Stretch();

    Widget LevelRing()
    {
        // ShowXp sets how much of this ring is filled, from 0 to 1.
        xpFill = Kit.Image("hud_level_ring", RingSize).Named("fill").Set(ring => ring.FillDirection = FillDirection.Clockwise);
        // Empty until ShowSavedAmounts writes the level at the end of Awake.
        textLevel = Kit.Outlined("", 48, Tone.Info);
        var ring = Group("xp", Kit.Image("hud_level_disc", RingSize).Named("icon").With(xpFill), textLevel);
        ring.BlocksPointer = true;
        ring.Add(new InteractFeedbackListener("sfx_ui_collect", Currency.XP));
        return ring;
    }

    Toggle CollectSwitch()
    {
        // The name picks both picture and text: "on" gives "hud_auto_on" and "ui/main/auto_on". A
        // new side needs both.
        static Widget Side(string name, PanelStyle style) => new Panel(style, name).Stretch().With(
            Kit.Image("hud_auto_" + name, 64).CentredAt(Anchors.Centre, 0, 4),
            Kit.Outlined(Texts.Get("ui/main/auto_" + name), Theme.TinySize).CentredAt(Anchors.Bottom, 0, 2));

        // The switch gets its real position from the settings in RefreshControlMode, which Show
        // calls.
        var toggle = new Toggle("auto").Sized(ButtonSize).Sounding().With(Side("on", Theme.DoneCard), Side("off", Theme.Card));
        toggle.Changed += OnCollectMode;
        return toggle;
    }

    static Button Tile(string name, Action onClick, params IEnumerable<Node> content) =>
        Kit.Tappable(name, onClick, content).Styled(Theme.Card).Sized(ButtonSize);
}
