/*
 * Builds the page and holds the widgets that the rest of the class works on. Layout creates the
 * dialogs, then the game panel, and returns the dialogs as a group of their own. Buttons are wired
 * here to handlers such as Pay, Resume and OnGameQuit, while the ad buttons and the buy button get
 * their actions later, when the page or an offer opens. Layout has to run before Subscribe, which
 * hands boardView to the new game.
 */
namespace Dunmere.Minigames;

public sealed partial class UITileMatch
{
    /// <summary>
    /// Each card owns its icon and labels, so the two dialogs need one each.
    /// </summary>
    readonly BoosterCard offeredBooster = new(), unlockedBooster = new();

    BoardView boardView = null!;
    Widget gamePanel = null!;
    TileDialog retryPanel = null!, bombPanel = null!, quitPanel = null!, victoryPanel = null!, failurePanel = null!;
    TileDialog confirmPanel = null!, itemUnlockPanel = null!, functionUnlockPanel = null!;
    BtnAds btnGameRoolback = null!, btnGamePaytoContinue = null!, btnBuyItemAddLength = null!;
    Button btnBuyItem = null!;
    BoosterButton[] boosterButtons = [];
    Picture backGround = null!, specialPicture = null!;
    Label levelTitle = null!, specialWords = null!;
    ProgressBar progress = null!;

    /// <summary>
    /// The order decides which shown dialog gets the back key, the last one first. HideAll and
    /// Resume walk this list too, so a dialog missing from it would neither be hidden nor keep the
    /// game paused.
    /// </summary>
    TileDialog[] Dialogs =>
        [retryPanel, bombPanel, quitPanel, victoryPanel, failurePanel, confirmPanel, itemUnlockPanel, functionUnlockPanel];

    /// <summary>The game panel is the page's own child, because the tutorial finds its buttons by their paths.</summary>
    protected override Node Layout()
    {
        backGround = new Picture(null, "background") { Fit = PictureFit.Cover, BlocksPointer = true }.Stretch();
        BuildDialogs();
        Node.With(backGround, gamePanel = GamePanel());
        return Group("dialogs", Dialogs).Stretch();
    }

    Widget GamePanel()
    {
        // Created before the board view, which takes it as an argument.
        btnBuyItemAddLength = new BtnAds().Named("btn_add_slot").Sized(100, 104);
        boardView = new BoardView(btnBuyItemAddLength);
        boosterButtons = [.. TileBooster.All.Select(booster => new BoosterButton(booster, OnUseItem))];
        return Group("game_panel",
            Column("level", 14, Kit.Ribbon(out levelTitle, 320), progress = Kit.ProgressBar(280, 40)).At(Anchors.Top, 740, -150),
            Column("item_list", 28, boosterButtons).At(Anchors.Centre, 740, -190),
            Kit.CloseButton(OnRequestClose).Named("btn_quit").At(Anchors.TopRight, -36, -32))
                .With(boardView.Parts).Stretch();
    }

    void BuildDialogs()
    {
        // Neither loss dialog gets a back action, so TryBack has nothing to run for it.
        retryPanel = LossDialog("retry_panel", "ui/tilematch/tray_full", "tilematch_tray_full", RollBack, out btnGameRoolback);
        bombPanel = LossDialog("bomb_panel", "ui/tilematch/bomb", "tilematch_blast", ContinueAfterBomb, out btnGamePaytoContinue);

        quitPanel = new TileDialog("quit_panel", "ui/tilematch/quit",
            Kit.Icon("life", 180), TileDialog.Words("ui/tilematch/quit_text"),
            Row(Theme.Gap, Kit.Button("ui/tilematch/give_up", Tone.Danger, OnGameQuit).Named("btn_give_up"),
                Kit.Button("ui/tilematch/play_on", Tone.Go, () => Resume(quitPanel)).Named("btn_continue")))
            .Closable(() => Resume(quitPanel));

        victoryPanel = new TileDialog("victory_panel", "ui/tilematch/cleared", TileDialog.EnergyPrize(VictoryEnergy),
            Kit.Button("ui/tilematch/claim", Tone.Go, OnGetReward).Named("btn_claim")).Backing(OnGetReward);

        // The back key does the same as the leave button, so the failure callback runs either way.
        failurePanel = new TileDialog("failure_panel", "ui/tilematch/failed",
            new BrokenHeart(), TileDialog.Words("ui/tilematch/failed_text"),
            Kit.Button("ui/tilematch/leave", Tone.Go, OnClose).Named("btn_leave")).Backing(OnClose);

        // The buy button has no action yet; OfferBooster sets it for each offer.
        confirmPanel = new TileDialog("confirm_panel", "ui/tilematch/buy_booster",
            [.. offeredBooster.Parts(), btnBuyItem = Kit.PriceButton().Show(Currency.Coin, Price).Named("btn_buy")])
            .Closable(() => Resume(confirmPanel));

        // TappedAway sends the back key through the mask's click, so it runs the same handlers as
        // a tap.
        itemUnlockPanel = new TileDialog("item_unlock_panel", "ui/tilematch/new_booster", unlockedBooster.Parts())
            .TappedAway(() => Resume(itemUnlockPanel));

        var sample = Group("image", new Picture("matchtile_00"), Kit.Image("matchtile_01", 96), specialPicture = new Picture());
        functionUnlockPanel = new TileDialog("function_unlock_panel", "ui/tilematch/new_tile",
            TileDialog.Showcase(sample.Set(tile => tile.Scale = new Vector2(1.4f))), specialWords = TileDialog.Words())
            .TappedAway(() => Resume(functionUnlockPanel));
    }

    /// <summary>
    /// The key names two texts: "ui/tilematch/bomb" is the title and "ui/tilematch/bomb_text" the
    /// words below. Paying runs playOn through Pay, and OnGameOver gives the ad button the same
    /// action.
    /// </summary>
    TileDialog LossDialog(string name, string key, string picture, Action playOn, out BtnAds ad) => new(name, key,
        new Picture(picture).Sized(0, 190), TileDialog.Words(key + "_text"),
        Row(Theme.Gap, Kit.PriceButton(Tone.Go, () => Pay(playOn), 300).Show(Currency.Coin, Price).Named("btn_pay"),
            ad = new BtnAds()),
        Kit.SmallButton("ui/tilematch/give_up", Tone.Plain, OnGameQuit, 240).Named("btn_give_up"));
}
