/*
 * Builds the widgets of the bottom bar and stores them in the fields through which the rest of the
 * class shows, hides and updates them. Layout joins two rows, one at each lower corner, and each
 * row holds a tray next to the button that unfolds it. Awake must call Layout before anything
 * touches these fields, since they are null until then. Which buttons suit the open map is decided
 * later, in Show.
 */
namespace Dunmere.Ui;

public sealed partial class UIBottom
{
    const float Gap = 20;

    public BarButton inventory = null!, btnPickup = null!, btnMap = null!, btnHome = null!, btnShop = null!, btnBooster = null!;
    public BarButton btnStar = null!, btnStarlevel = null!, btnGacha = null!, btnSeason = null!;
    public BarButton btnLayout = null!, btnOrder = null!, btnDock = null!, btnUnfoldRight = null!, btnUnfoldLeft = null!;
    public BarButton btnDailyQuest = null!, btnTravelogue = null!, btnCard = null!, btnFriendship = null!;
    public BarButton btnNewVersion = null!, btnUpdateReward = null!, btnRate = null!;

    /// <summary>
    /// Hiding a tray hides the buttons in it whatever their own Active says, so one of them is seen
    /// only when both are on.
    /// </summary>
    Widget containerLeft = null!, containerRight = null!;
    Picture stars = null!;
    Badge pinLayout = null!;

    Widget Layout()
    {
        var (left, right) = (LeftRow(), RightRow());
        // The rows must be built by now, as the loop compares with inventory. It reaches only
        // their direct children: both trays start hidden as a whole, while the buttons inside
        // them, the fold buttons included, keep their own state. Inventory alone starts visible,
        // and Show never switches it.
        foreach (var button in left.Children.Concat(right.Children)) button.Active = button == inventory;
        inventory.Add(new InteractFeedbackListener("sfx_ui_collect"));
        return Group("group",
            left.Aligned(Anchors.Bottom).At(Anchors.BottomLeft, Edge, Edge + 4),
            right.Aligned(Anchors.Bottom).At(Anchors.BottomRight, -Edge, Edge + 4)).Stretch();
    }

    /// <summary>
    /// A button's first argument is its name and also the end of its caption key: "map" is
    /// captioned from "ui/main/map". Renaming a button therefore changes its caption too.
    /// </summary>
    StackPanel LeftRow() => Row(Gap,
        btnMap = new("map", "hud_map", FeatureType.Map, BarButton.Large),
        btnStar = new BarButton("star", "hud_balloon", () => StarSystem.Instance.Open(MapType.Chapter), BarButton.Large)
            .With(stars = Kit.Icon("three_star_0", 0).Named("star").Sized(116, 0).CentredAt(Anchors.Top, 0, 14))
                .WithPin(PinType.star),
        btnStarlevel = new("starlevel", "hud_star", () => StarSystem.Instance.Open(MapType.Star), BarButton.Large),
        btnGacha = new BarButton("gacha", "hud_gacha", FeatureType.Gacha).WithPin(PinType.gacha),
        btnSeason = new BarButton("season", "icon_seasonpass_silver", FeatureType.Season).WithPin(PinType.seasonReward),
        btnUnfoldLeft = new("unfold_left", "hud_keepsakes", OnUnfoldLeft),
        containerLeft = Tray("container_left",
            btnDailyQuest = new BarButton("daily_quest", "hud_daily_quest", FeatureType.DailyQuest).WithPin(PinType.dailyQuest),
            btnTravelogue = new BarButton("travelogue", "hud_travelogue", FeatureType.Travelogue).WithPin(PinType.travelogue),
            btnCard = new BarButton("card", "hud_card", FeatureType.Card).WithPin(PinType.card),
            btnFriendship = new BarButton("friendship", "hud_friendship", FeatureType.Friendship).WithPin(PinType.friendship),
            Fold("fold_left", OnFoldLeft, 180)),
        btnNewVersion = Notice("new_version", () => PopupManager.Instance.OnNewVersion()),
        btnUpdateReward = Notice("update_reward", () => PopupManager.Instance.OnUpdateReward()),
        btnRate = Notice("rate", () => PopupManager.Instance.OnRate()));

    /// <summary>
    /// Pickup starts without a sprite, because ShowCarriedItem gives it the icon of the carried
    /// item. The layout badge has a field of its own so that RefreshPinUI can switch it.
    /// </summary>
    StackPanel RightRow() => Row(Gap,
        btnPickup = new("pickup", null, () => PickupSystem.Instance.Open()),
        containerRight = Tray("container_right",
            Fold("fold_right", OnFoldRight, 0),
            btnDock = new BarButton("dock", "hud_dock", FeatureType.Dock).WithPin(PinType.dock),
            btnOrder = new BarButton("order", "hud_order", FeatureType.Order).WithPin(PinType.orderboard),
            btnLayout = new BarButton("layout", "hud_layout", FeatureType.Layout).With(pinLayout = Kit.Badge().Hidden())),
        btnUnfoldRight = new("unfold_right", "hud_tools", OnUnflodRight),
        btnBooster = new("booster", "hud_booster", FeatureType.Booster),
        btnShop = new("shop", "hud_shop", FeatureType.Shop, BarButton.Large),
        btnHome = new("home", "hud_home", FeatureType.Home, BarButton.Large),
        inventory = new BarButton("inventory", "hud_inventory", FeatureType.Inventory, BarButton.Large)
            .WithPin(PinType.inventoryCollection));

    /// <summary>
    /// A fold-out group of buttons. Its wooden board reaches beyond them, so that they stay level with the rest.
    /// </summary>
    static StackPanel Tray(string name, params IEnumerable<Node> buttons) =>
        Row(name, 14, [new Panel(Theme.Tray).Stretch(new Insets(-4, -12, -4, -16)), .. buttons]).Padded(new Insets(10, 0));

    /// <summary>
    /// The left tray passes a turn of 180 and the right one 0, so that their chevrons point
    /// opposite ways.
    /// </summary>
    static Button Fold(string name, Action fold, float turn) =>
        Kit.Tappable(name, fold, Kit.Image("hud_chevron", 56).Set(chevron => chevron.Rotation = turn))
            .Sized(44, BarButton.Small);

    /// <summary>A button that goes away once it has been pressed.</summary>
    static BarButton Notice(string name, Action open)
    {
        // The name picks the sprite as well: "rate" gives "hud_rate".
        var button = new BarButton(name, "hud_" + name, open).With(Kit.Badge());
        // Within this class only ShowNotices brings the button back, and that runs just once.
        button.Clicked.Bind(() => button.Active = false);
        return button;
    }
}
