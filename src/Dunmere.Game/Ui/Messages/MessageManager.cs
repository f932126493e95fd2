/*
 * Turns a situation into a box name and a record of arguments, and raises both as an OnMessageUI
 * event, which UIMessage answers by creating the box and filling it. The callers get no box back,
 * so whatever should follow the player's answer has to travel in the callback. Tell shows plain
 * text, ConfirmSpend puts a payment before the callback, and TellAccountNews takes the loading box
 * down first. Toasts are shown directly, without that event.
 */
namespace Dunmere.Ui;

/// <summary>Opens the message box that suits a situation.</summary>
public sealed partial class MessageManager : Singleton<MessageManager>
{
    /// <summary>
    /// The three tests exclude each other, so a file falls under exactly one sentence: restored
    /// first, then the rest by whether they are map files. The order here is the order in the
    /// message.
    /// </summary>
    static readonly (string Key, Func<DamagedFile, bool> Has)[] DamageSentences =
    [
        ("msg/files_restored", file => file.IsRestored),
        ("msg/map_rebuilt", file => !file.IsRestored && SaveFiles.IsMapFile(file.Name)),
        ("msg/files_damaged", file => !file.IsRestored && !SaveFiles.IsMapFile(file.Name)),
    ];

    const string StorageFullText = "TO CONTINUE, PLEASE ENSURE YOUR DEVICE HAS A MINIMUM OF 100MB AVAILABLE STORAGE SPACE.";

    public void OnTravel(string mapName, Action? action = null)
    {
        // For an unknown map no box opens, and the action is dropped with it.
        if (MapSystem.Instance.GetMap(mapName) is not { } map) return;

        Action travel = map.isEventMap ? () => EventMapSystem.Instance.OnOpenEventMap(0) : () => Game.Instance.ChangeMap(map);
        // The picture of an event map is named after the part before the first underscore, so a
        // map called "e1_2" would show "map_e1".
        var image = map.isEventMap ? "map_" + mapName.Split('_')[0] : mapName == Map.Home ? "map_home" : map.iconName;
        // Joining the delegates gives one callback that travels first and runs the action
        // afterwards. A null action leaves the travel alone.
        Open("msg_travel", new MsgTraveelUIArgs { imageName = image, callback = travel + action });
    }

    public void OnCloseChapter(Action? action) => Open("msg_close_chapter", new() { callback = action });

    public void OnConfirmSpendGem(int num, Action? callback) =>
        ConfirmSpend("msg_gem_spend", Currency.Gem, num, () => UserProfileManager.Instance.SpendGem(num, "", ""), callback);

    public void OnConfirmSpendCoin(int num, Action? callback) =>
        ConfirmSpend("msg_spend", Currency.Coin, num, () => UserProfileManager.Instance.SpendCoin(num), callback);

    /// <summary>Offers goods for a fixed price in gems. The action hands them over.</summary>
    public void PurchaseCurrency(string usercase, string target, string[] itemArgs, int gemCost, Action? action) =>
        Open("msg_purchase_item", new MsgPurchaseItemUIArgs
        {
            usercase = usercase, traget = target, itemArgs = itemArgs, gemCost = gemCost, callback = action,
        });

    /// <summary>Offers to pay in gems for what the player lacks of <paramref name="itemArgs"/>.</summary>
    /// <param name="gemCost">A price that the caller has already shown; without one, the items' gem values count.</param>
    public void PurchaseMissingItems(string usercase, string target, string[] itemArgs, Action? action, int gemCost = 0) =>
        Open("msg_purchase_item", new MsgPurchaseItemUIArgs
        {
            usercase = usercase, traget = target, itemArgs = itemArgs, isPurchaseMissingItems = true, callback = action,
            gemCost = gemCost,
        });

    public void MsgTutorial(string targetName) => Open("msg_tutorial", new MsgTutorialUIArgs { targetName = targetName });

    public void OnWarning(string text, Action? callbackConfirm) =>
        Open("msg_warning", new MsgWarningUIArgs { text = text, callback = callbackConfirm });

    /// <summary>
    /// MsgAD grants the reward itself through its button, so that isn't left to the action.
    /// </summary>
    public void OnADRequest(AdsType type, string target, int rewardNum, Action? action, int remain, int limit) =>
        Open("msg_ad", new MsgADUIArgs
        {
            type = type, adRewardTarget = target, adrewardNum = rewardNum, adRemain = remain, adLimit = limit, callback = action,
        });

    public void OnDailyFreeItem(string target, int rewardNum, Action? action) =>
        Open("msg_free_item", new MsgFreeItemUIArgs { targetItem = target, rewardNum = rewardNum, callback = action });

    /// <summary>
    /// The box only shows the reward. Handing it over is up to the action, which runs on the claim
    /// button and on the back key alike.
    /// </summary>
    public void OnChat(string content, string reward, string character, Action? action) =>
        Open("msg_chat", new MsgChatUIArgs { content = content, reward = reward, character = character, callback = action });

    /// <summary>
    /// The action runs only after the energy is paid and the tapping game has been asked for.
    /// </summary>
    public void OnJackpotChest(string chestName, Action? action) =>
        Open("msg_jackpot_chest", new MsgJackpotChestUIArgs { chestName = chestName, callback = action });

    /// <summary>
    /// MsgPuzzle passes the action on to the puzzle instead of running it on confirmation.
    /// </summary>
    public void OnPuzzle(PuzzleType puzzleType, Action? action) =>
        Open("msg_puzzle", new MsgPuzzleUIArgs { puzzleType = puzzleType, callback = action });

    public void OnStorageFull() => Tell(StorageFullText, Stage.Quit);

    public void OnSaveFailed() => Tell(Texts.Get("msg/save_failed"), null);

    /// <summary>A sentence for each way the damaged files were mended, and where they are kept.</summary>
    public void OnFilesDamaged(IReadOnlyCollection<DamagedFile> files)
    {
        // Two rebuilt maps "a" and "b" give a single sentence naming "a, b". A kind without files
        // gives none, and a name that occurs twice is listed once. The sentence about the folder
        // is added in any case.
        var sentences = DamageSentences
            .Select(kind => (kind.Key, Names: files.Where(kind.Has).Select(file => file.Name).Distinct().ToList()))
            .Where(kind => kind.Names.Count > 0)
            .Select(kind => Texts.Format(kind.Key, string.Join(", ", kind.Names)))
            .Append(Texts.Format("msg/files_kept", ReadWrite.DamagedFolderPath));
        Tell(string.Join("\n", sentences), null);
    }

    public void OnNextDay() => Tell(Texts.Get("msg/new_day"), Game.Instance.Restart);

    /// <summary>
    /// Saving is off before the box appears, so nothing is written while the player reads it. The
    /// restart waits for the confirmation.
    /// </summary>
    public void OnAccountLinked()
    {
        // The linked account's save has replaced this one on disk, and must not be written over before the restart.
        GameSaver.Instance.isStopSaving = true;
        TellAccountNews("ui/account/linked", Game.Instance.Restart);
    }

    public void OnAccountLinkFailed() => TellAccountNews("ui/account/link_fail");

    /// <summary>Tells the backup done, and how to bring it back where the player will want it.</summary>
    public void OnAccountUploadDataSucceed(string howToRestore = "")
    {
        // Takes the loading box down here because the text is joined from two pieces, while
        // TellAccountNews accepts only a key.
        CloseLoading();
        Tell((Texts.Get("ui/account/upload_data") + " " + howToRestore).Trim(), null);
    }

    /// <summary>A restore code that never was, or has served, or has run out: the backend does not say which.</summary>
    public void OnRestoreCodeRefused() => TellAccountNews("ui/support/wrong_code");

    public void OnAccountUploadDataFailed() => TellAccountNews("ui/account/upload_data_fail");

    public void OnTimeout() => Open("msg_timeout");

    public void OnMapFault() => Open("msg_map_fault");

    public void OnFatalError() => Open("msg_fatal_error");

    public void OnNewerSave(string version) => Open("msg_newer_save", new MsgNewerSaveArgs { version = version });

    public void OnFatalErrorPackage() => Open("msg_fatal_error_package");

    public void OnOutOfBattery() => Open("msg_out_of_battery");

    public void OnLoading()
    {
        // Calls aren't counted: a second one while a loading box is up does nothing, and the first
        // CloseLoading ends the wait for all callers.
        if (UI.Instance.messagePage.Boxes.OfType<MsgLoading>().Any()) return;

        // MsgLoading.MustStay reads this flag, so it has to be set for CloseMsg to spare the box.
        Game.Instance.isHoldLoading = true;
        Open("msg_loading");
    }

    public void CloseLoading()
    {
        // Lowers the flag even if no loading box is up. The event then makes any open one close
        // itself.
        Game.Instance.isHoldLoading = false;
        EventManager.TriggerEvent(EventName.OnCloseMessageLoadingUI);
    }

    public void OnTipMessage(string tip) => Toast.Show(tip);

    public void OnTipMessageTimeout() => Toast.Show("tip/timeout");

    void TellAccountNews(string key, Action? callback = null)
    {
        // The wait is over whether the news is good or bad. Without this the loading box would
        // stay open beneath the message.
        CloseLoading();
        Tell(Texts.Get(key), callback);
    }

    static void Tell(string text, Action? callback) =>
        Open("msg_generic", new MsgGenericUIArgs { text = text, callback = callback });

    static void ConfirmSpend(string box, string currency, int num, Func<bool> spend, Action? paid) =>
        Open(box, new MsgSpendUIArgs
        {
            target = currency,
            num = num,
            callback = () =>
            {
                // The payment is tried when the player confirms, not when the box opens, and a
                // failed one keeps the paid action from running.
                if (spend()) paid?.Invoke();
            },
        });

    static void Open(string name, MsgUIArgs? args = null)
    {
        // A box without data still needs a record, because the name travels in it and SetData
        // takes the callback from it.
        args ??= new MsgUIArgs();
        // The name has to be a key of UIMessage.Templates. For any other, an error is logged and
        // no box appears.
        args.msgName = name;
        EventManagerCustom.TriggerEvent(EventName.OnMessageUI, args);
    }
}
