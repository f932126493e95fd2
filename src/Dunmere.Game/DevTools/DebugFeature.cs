/*
 * Gives testers shortcuts into single features. The handlers are thin: they call a system's
 * singleton or write to GameData directly, and the spend counter alone keeps a label on this page
 * in step with its data. Act buttons leave the panel open, while Closing buttons shut it before
 * the handler runs. A handler that needs a refresh after a direct write has to ask for it itself.
 */
using static Dunmere.DevTools.DebugWidgets;

namespace Dunmere.DevTools;

/// <summary>The tab of feature tests: one button for each feature that a tester wants to reach or fill at once.</summary>
public sealed class DebugFeature : UIView
{
    const int SpendStep = 10, SeasonTokens = 100;

    Label textSpendUSD = null!;

    /// <summary>
    /// Closing suits the handlers that open a screen or popup, since the panel is gone before they
    /// run. Act suits those that may be clicked several times in a row, such as spend_usd_10.
    /// </summary>
    protected override Node Layout() => Page(
        Row("spend", 16, Kit.Caption("ui/debug/spend_usd"), textSpendUSD = Kit.Text().Named("text_spend")),
        Buttons(
            Act("coupon_order", DebugOrderSetCoupon), Act("consume_bombs", ComsumeAllBomb), Act("spend_usd_10", OnSpendUSD),
            Act("piggy_energy_full", OnPiggyEnergyFull), Act("piggy_gem_full", OnPiggyGemFull),
            Act("ticket_ad", OnDebugItemTicketAD), Act("season_main_task", OnSeasonCompleteMainTask),
            Act("season_token", OnSeasonTokenAdd100), Act("unlock_season", OnUnlockSeason),
            Closing("season_pass", OnPopupSeasonPass), Act("pinata", OnPinata), Closing("travelogue", OnTravelogue),
            Act("travelogue_add", OnTravelogueAdd), Closing("chat", OnMesChat), Closing("card", OnCard),
            Closing("gacha_card", OnAddGachaCard), Closing("decor_shop", OnDecorShop), Closing("mini_event", OnMiniEvent),
            Closing("tile_match", OnTileMatch), Closing("tile_match_win", OnTileMatch3), Closing("intensify", OnIntensify),
            Closing("intensify_double", OnIntensifyDouble), Closing("friendship_test", OnFriendshipTest),
            Closing("irrigate", OnIrrigate)));

    protected override void Start() => ShowSpend();

    /// <summary>
    /// The label holds a copy of the figure. It is written at the start and after OnSpendUSD, so a
    /// change to spendUSD made elsewhere does not show by itself.
    /// </summary>
    void ShowSpend() => textSpendUSD.Text = GameData.userBank.spendUSD.ToString();

    public static void DebugOrderSetCoupon() => OrderSystem.Instance.DebugCouponOrder();

    public static void ComsumeAllBomb() => Inventory.Instance.EmptyItem("bomb_s");

    /// <summary>
    /// Raises the recorded spending without any purchase: from 25, one click gives 35 and a second
    /// gives 45.
    /// </summary>
    public void OnSpendUSD()
    {
        GameData.userBank.spendUSD += SpendStep;
        ShowSpend();
    }

    public static void OnPiggyEnergyFull() => FillPiggyBank(PromoPiggyBankType.Energy);

    public static void OnPiggyGemFull() => FillPiggyBank(PromoPiggyBankType.Gem);

    /// <summary>
    /// Sets the points to the maximum that the system reports for this type, so a change of the
    /// limits needs no change here. Any type other than Energy is written to the gem bank, so a
    /// third type would need a branch of its own.
    /// </summary>
    static void FillPiggyBank(PromoPiggyBankType type)
    {
        var full = PiggyBankSystem.Instance.GetMaxPoint(type);
        if (type == PromoPiggyBankType.Energy) GameData.userBank.piggyEnergyPoint = full;
        else GameData.userBank.piggyGemPoint = full;
        // The points are written straight into the save data, so the system is told afterwards,
        // and for the same type. Called earlier, it would still see the old points.
        PiggyBankSystem.Instance.Refresh(type);
    }

    public static void OnDebugItemTicketAD() =>
        Inventory.Instance.GainItem("ticket_ad", Screen.Centre.X, Screen.Centre.Y, 1);

    public static void OnSeasonCompleteMainTask() => SeasonSystem.Instance.DebugCompleteATask();

    public static void OnSeasonTokenAdd100() => SeasonSystem.Instance.userSeasonData.seasonToken += SeasonTokens;

    public static void OnUnlockSeason()
    {
        Log.Information("=== Debugger: unlock season ====");
        FunctionUnlocker.Instance.UnlockDailyQuestSystem();
    }

    public static void OnPopupSeasonPass() => PopupManager.Instance.OnPromoSeasonPass(() => { });

    /// <summary>
    /// Bypasses FunctionUnlocker: the flag records the unlock, and the second step makes the button
    /// on the right side active at once.
    /// </summary>
    public static void OnPinata()
    {
        GameData.functionUnlock.unlockPinata = true;
        UIRight.Instance.btnPinata.Active = true;
    }

    public static void OnTravelogue() => TravelogueSystem.Instance.Open();

    public static void OnTravelogueAdd() => GameData.userTravelogue.OnDebugAdd10();

    public static void OnMesChat() => MessageManager.Instance.OnChat("test", "gem^5", "jaki", null);

    public static void OnCard() => FunctionUnlocker.Instance.UnlockCardSystem();

    public static void OnAddGachaCard() => RewardSystem.Instance.GetRewardOverview(new Reward("gacha_card_gold", 100));

    public static void OnDecorShop() => DecorationShopSystem.Instance.Open();

    public static void OnMiniEvent() => MiniEventSystem.Instance.OnGetOnGoingMiniEvent();

    public static void OnTileMatch() => TileMatchSystem.Instance.OpenMenu();

    /// <summary>
    /// A running game is needed. Without one, the click closes the panel and does nothing more.
    /// </summary>
    public static void OnTileMatch3()
    {
        if (TileMatchSystem.Instance.GetGameInitialized()) TileMatchSystem.Instance.GameClear();
    }

    public static void OnIntensify() => IntensifySystem.Instance.Open();

    public static void OnIntensifyDouble() => IntensifySystem.Instance.DebugeDoubleAndBoost();

    /// <summary>
    /// A switch, not a one-way setting: a second click turns the test mode off again. The page does
    /// not show which state is on.
    /// </summary>
    public static void OnFriendshipTest() => FriendshipSystem.Instance.isTest = !FriendshipSystem.Instance.isTest;

    public static void OnIrrigate() => IrrigateSystem.Instance.Open(null);
}
