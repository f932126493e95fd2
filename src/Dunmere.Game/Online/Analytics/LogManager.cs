/*
 * Gives game code one method per event and sends the events on through the analytics service.
 * Events arrive in two ways: other code calls a public method directly, or Init registers three
 * listeners on the shared OnAction event, which pick out the first login, progress and purchases.
 * Both ways end in the small senders at the bottom, Product and Attribution, or in
 * BackendAnalyticsManager. Only the listeners depend on Init, so the direct methods work without
 * it.
 */
namespace Dunmere.Online;

/// <summary>Names every analytics event of the game, and turns some of the player's actions into events.</summary>
public sealed partial class LogManager : Singleton<LogManager>
{
    /// <summary>
    /// Read anew for each event, because the id arrives during the start-up. Until
    /// BackendUserManager exists and has an id, the value is an empty string.
    /// </summary>
    static (string, object) User => ("user_id", BackendUserManager.Exists ? BackendUserManager.Instance.userID : "");

    public void Init()
    {
        // A development build gets no listeners, so it reports no logins, upgrades or purchases by
        // itself. The public methods still send there.
        if (Game.IsDevelopmentBuild) return;

        // The three handlers receive the same events and each filters for itself: the first two
        // look at the action, the last at purchaseAction. One event can therefore pass more than
        // one of them.
        EventManager.StartListening(EventName.OnAction, OnActionFirstLogin);
        EventManager.StartListening(EventName.OnAction, OnAction);
        EventManager.StartListening(EventName.OnAction, OnPurchase);
    }

    public void OnLogTutorial(string tutorialID) => Product("TUTORIAL", ("tutorial_id", tutorialID));

    public void OnLogMatchGameStart(string levelName) => Product("MATCHGAME START", ("match_game_level", levelName));

    public void OnLogMatchGamePass(string levelName) => Product("MATCHGAME PASS", ("match_game_level", levelName));

    public void OnLogMatchGameFailure(string levelName) => Product("MATCHGAME FAILURE", ("match_game_level", levelName));

    public void OnLogADComplete(string adType) => Product("AD COMPLETE", ("ad_type", adType));

    public void OnLogEventStart(string eventName) => Product("EVENT START", ("event_name", eventName));

    public void OnLogEventProgress(string eventName, string mapName) =>
        Product("EVENT PROGRESS", ("event_name", eventName), ("map_name", mapName));

    public void OnLogEventComplete(string eventName) => Product("EVENT COMPLETE", ("event_name", eventName));

    public void OnLogBuyRoomItem(string roomName, int level, string itemName, int cost) =>
        Product("BUY ROOM ITEM", ("room_name", roomName), ("room_level", level), ("item", itemName), ("cost", cost));

    public void OnLogDrawCard(string setName, int cardID) => Product("DRAW CARD", ("set_name", setName), ("card_name", cardID));

    public void OnDownloadContent(string label) => Product("DOWNLOAD CONTENT", ("label", label));

    public void OnLogSpendGem(string usecase, string target, int num)
    {
        // This event goes out even when noGoogle is set; the two that follow are held back by the
        // check in BackendAndAttribution.
        Product("SPEND GEM", ("usecase", usecase), ("target", target), ("amount", num));
        UALogSpendGem();
    }

    /// <summary>
    /// The two channels know the same action by different names: the backend's comes first, then
    /// the attribution name, which may still be swapped for a token.
    /// </summary>
    public void UALogSpendGem() => BackendAndAttribution("SpendGem", "gems_spent");

    public void UALogPurchaseEnergyWithGem() => BackendAndAttribution("BuyEnergy", "energy_bought");

    public void OnAccountLoginAtempt(string loginAccountType) =>
        Product("ACCOUNT LOGIN ATEMPT", ("login_account_type", loginAccountType), User);

    public void OnAccountLoginSucceed(string loginAccountType, string resultType, string extraInfo) =>
        AccountLogin("ACCOUNT LOGIN SUCCEED", loginAccountType, resultType, extraInfo);

    public void OnAccountLoginFailed(string loginAccountType, string resultType, string extraInfo) =>
        AccountLogin("ACCOUNT LOGIN FAILED", loginAccountType, resultType, extraInfo);

    /// <param name="outcome">The status or code only: never the text of a request or a reply.</param>
    public void OnBackendAppResult(string appPath, FunctionResultType resultType, string outcome) =>
        Product(
            "BACKEND APP RESULT", User, ("app_path", appPath), ("result_type", resultType.ToString()), ("extra_info", outcome));

    public void OnLogClaimSeasonReward(int index, bool isVIP) => Product("SEASON REWARD", ("index", index), ("vip", isVIP));

    public void OnLogPromoTriggerPackDisplay(string packName) => Product("TRIGGER PACK DISPLAY", ("pack_name", packName));

    public void OnLogPromoTriggerPackPurchase(string packName) => Product("TRIGGER PACK PURCHASE", ("pack_name", packName));

    public void OnLogFatalError() => Product("FATAL ERROR", User);

    public void OnLogFatalErrorPackage() => Product("FATAL ERROR PACKAGE", User);

    public void OnLogOutOfBattery() => Product("OUT_OF_BATTERY", User);

    void OnActionFirstLogin(EventArgs e)
    {
        // Only the opening of the home map counts as the login. Any other action leaves the
        // listener in place to wait for it.
        if (e is not { action: ActionType.PreOpenMap, stringValue: Map.Home }) return;

        Product("LOGIN", User, ("mode", SettingManager.Instance.isAuto ? "auto" : "manual"));
        BackendAnalyticsManager.AnalyticsLogin();
        if (!TimeManager.Instance.CheckIsSameDay()) BackendAnalyticsManager.AnalyticsLogin();
        // Later returns to the home map raise the same action, so the handler removes itself to
        // keep LOGIN from being sent for each of them.
        EventManager.StopListening(EventName.OnAction, OnActionFirstLogin);
    }

    /// <summary>
    /// Actions without a case are ignored, so a new action type stays unreported until it gets one
    /// here.
    /// </summary>
    void OnAction(EventArgs e)
    {
        switch (e.action)
        {
            case ActionType.Upgrade: Product("UPGRADE BUILDING", ("target", e.stringValue), ("level", e.level)); break;
            case ActionType.UnlockMap: Product("UNLOCK MAP", ("map_name", e.stringValue)); break;
            case ActionType.ClaimStar: Product("CLAIM STAR", ("map_name", e.stringValue)); break;
        }
    }

    void OnPurchase(EventArgs e)
    {
        // Ordinary actions come through the same event with no purchase set, and end here.
        if (e.purchaseAction == PurchaseActionType.None) return;

        (string, object) amount = ("amount", e.intValue), price = ("price", e.floatValue);
        (string, object) product = ("product_id", e.stringValue);
        switch (e.purchaseAction)
        {
            case PurchaseActionType.PurchaseCoin: Product("BUY COIN", amount); break;
            // The fields of the event change meaning with the purchase: stringValue is the tier of
            // a gem purchase but the product id of a pack or pass. For energy, intValue is the
            // amount and intValue2 the count.
            case PurchaseActionType.PurchaseGem:
                Product("IAP GEM", amount, ("tier", e.stringValue), price, ("bonus", e.boolValue));
                break;
            case PurchaseActionType.PurchaseEnergy: Product("BUY ENERGY", amount, ("count", e.intValue2)); break;
            case PurchaseActionType.PurchasePack: Product("IAP PACK", product, price); break;
            case PurchaseActionType.PurchasePass: Product("IAP PASS", product, price); break;
            case PurchaseActionType.PurchaseLens: Product("BUY LENS", amount); break;
        }
    }

    static void AccountLogin(string name, string accountType, string resultType, string extraInfo) =>
        Product(name, ("login_account_type", accountType), ("result_type", resultType), ("extra_info", extraInfo), User);

    static void BackendAndAttribution(string backendEvent, string attributionEvent)
    {
        // One check covers both channels, so neither gets an event that the other lacks.
        if (Game.Instance.noGoogle) return;

        BackendAnalyticsManager.Send(backendEvent);
        Attribution(attributionEvent);
    }

    static void Product(string name, params (string, object)[] parameters) =>
        Game.Instance.Services.Analytics.Send(AnalyticsChannel.Product, name, parameters);

    /// <summary>
    /// The event name is looked up in AttributionTokens and replaced by its token; a name without
    /// an entry is sent as it stands. Renaming an attribution event therefore means renaming its
    /// key in the settings too, or the token is no longer found.
    /// </summary>
    static void Attribution(string name, params (string, object)[] parameters) => Game.Instance.Services.Analytics.Send(
        AnalyticsChannel.Attribution, Game.Instance.Settings.AttributionTokens.GetValueOrDefault(name, name), parameters);
}
