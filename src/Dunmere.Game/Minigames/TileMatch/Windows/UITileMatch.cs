/*
 * Runs the page around one game, from the open event to the close event. Open fills the page and
 * keeps the arguments with their callbacks; later events about a loss, a clear or an unlock raise
 * a dialog or end the game. Ask and Resume keep game.IsPaused in step with the dialogs. OnClose
 * and OnGameClear end the game through TileMatchSystem and run the stored callback, while Close
 * clears the board and hides the panels.
 */
namespace Dunmere.Minigames;

/// <summary>The window of one tile-match game: the board, the boosters, and the offers that interrupt the play.</summary>
public sealed partial class UITileMatch : UIBase
{
    /// <summary>The coins that a booster, a continue and a retry each cost.</summary>
    public const int Price = 500;

    const string BackgroundPrefix = "pic_tilematch_bg_", DefaultBackground = BackgroundPrefix + "grassland";
    const int VictoryEnergy = 10;
    const float FlyerSeconds = 0.5f;

    TileMatchArgs tileMatchArgs = new();
    TileMatchGame game = null!;

    /// <summary>Leaving costs a life, so the key only asks, and only at times when the quit button can be clicked too.</summary>
    public override bool OnBackKey()
    {
        var isBusy = game.IsWaiting || ActingSystem.Instance.isActing;
        // A shown dialog gets the key even while the game is busy; the busy check only holds back
        // the question about quitting.
        if (!TileDialog.TryBack(Dialogs) && !isBusy) OnRequestClose();
        return true;
    }

    protected override void Subscribe()
    {
        game = Node.Add(new TileMatchGame(boardView));
        Listen<TileMatchArgs>(EventName.TileMatchGameOpen, Open);
        Listen(EventName.TileMatchGameClose, Close);
        Listen<TileMatchArgs>(EventName.TileMatchItemUnlock, OnItemUnlock);
        Listen<TileMatchArgs>(EventName.TileMatchGameOver, OnGameOver);
        Listen(EventName.TileMatchGameClear, OnGameClear);
    }

    protected override void LateUpdate()
    {
        gamePanel.Interactable = !game.IsWaiting;
        // Shows the tiles already gone: with 90 in the level and 60 left, the bar stands at 30 of
        // 90. Without a board it keeps its last state.
        if (game.Board is { } board) progress.Show(board.Level.tileTotalNumber - board.TilesLeft, board.Level.tileTotalNumber);
    }

    void Open(TileMatchArgs args)
    {
        OpenUI(args.functionCloseUI);
        tileMatchArgs = args;
        backGround.Show(BackgroundOf(GameData.currentMapData));
        levelTitle.Text = Texts.Format("dynamic/level_x", TileMatchSystem.NextLevelNumber);
        RefreshItemUI();
        gamePanel.Active = btnBuyItemAddLength.Active = true;
        // Set up and shown at each opening, then hidden once used, so the slot is added once per
        // opening.
        btnBuyItemAddLength.Init(AdsType.TileMatchAddSlot, () =>
        {
            game.UseItemAddMatchListLength();
            btnBuyItemAddLength.Active = false;
        });
    }

    void Close()
    {
        game.Clear();
        HideAll();
        CloseUI();
        KillCloseListener();
    }

    /// <summary>
    /// The second part of a chapter's label picks the picture: "a_desert_1" gives
    /// "pic_tilematch_bg_desert" if that sprite exists. Other map types, labels without an
    /// underscore and missing sprites get the default.
    /// </summary>
    static string BackgroundOf(Map map) =>
        map.type == MapType.Chapter && map.assetsLabel.Split('_') is [_, var look, ..]
            && Catalogue.HasSprite(BackgroundPrefix + look)
            ? BackgroundPrefix + look
            : DefaultBackground;

    void HideAll()
    {
        gamePanel.Active = false;
        foreach (var dialog in Dialogs) dialog.Active = false;
    }

    void Ask(TileDialog dialog) => game.IsPaused = dialog.Active = true;

    void Resume(TileDialog dialog)
    {
        dialog.Active = false;
        // Another open dialog keeps the pause: closing the quit question over a loss dialog does
        // not set the game going.
        game.IsPaused = Dialogs.Any(other => other.Active);
    }

    void Offer(TileDialog dialog)
    {
        Ask(dialog);
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = Currency.Coin });
    }

    /// <summary>Looks first, because a failed payment would open the popup about earning coins over the game.</summary>
    static void Pay(Action bought)
    {
        // With 499 coins only the tip shows; from 500 on the payment is tried, and the purchase
        // follows only if it succeeds.
        if (GameData.GetCoin() < Price) Toast.Show("tip/not_enough_coin");
        else if (UserProfileManager.Instance.SpendCoin(Price)) bought();
    }

    void OnGameOver(TileMatchArgs args)
    {
        // Any type other than a bomb counts as a full tray. Only the ad button of the dialog about
        // to be shown is set up.
        var isBomb = args.gameoverType == GameoverType.Bomb;
        if (isBomb) btnGamePaytoContinue.Init(AdsType.TileMatchContinue, ContinueAfterBomb);
        else btnGameRoolback.Init(AdsType.TileMatchContinue, RollBack);
        Offer(isBomb ? bombPanel : retryPanel);
    }

    void ContinueAfterBomb()
    {
        Resume(bombPanel);
        game.ContinueAfterBomb();
    }

    void RollBack()
    {
        Resume(retryPanel);
        game.RollBack();
    }

    void OnRequestClose() => Ask(quitPanel);

    void OnGameQuit()
    {
        // HideAll has to come first, because it would hide the failure dialog as well.
        HideAll();
        Ask(failurePanel);
        SoundControl.PlaySFX("sfx_ui_tilematch_gameover");
    }

    void OnClose()
    {
        // The failure callback runs before the game closes, whereas OnGameClear closes the game
        // and the menu before the victory callback.
        tileMatchArgs.failureCallBack?.Invoke();
        TileMatchSystem.Instance.CloseGame();
    }

    void OnGetReward()
    {
        RewardSystem.Instance.GetReward(new Reward(Currency.Energy, VictoryEnergy));
        OnGameClear();
    }

    void OnGameClear()
    {
        TileMatchSystem.Instance.CloseGame();
        TileMatchSystem.Instance.CloseMenu();
        tileMatchArgs.victoryCallBack?.Invoke();
    }
}
