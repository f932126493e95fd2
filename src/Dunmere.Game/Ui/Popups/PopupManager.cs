/*
 * Turns a call into an OnPopupUI event that carries a PopupArgs. UIPopup listens for it, finds the
 * name in PopupTable, builds and mounts the popup, and hands the same args to its SetData. The
 * names are plain strings, so one that the table lacks shows up only at run time, as a logged
 * warning and a toast. Popups without a method of their own here, such as "hourglass", can be
 * asked for through the public Open.
 */
namespace Dunmere.Ui;

/// <summary>Asks for each popup by its name.</summary>
public sealed class PopupManager : Singleton<PopupManager>
{
    public void OnControl(Action? onAuto, Action? onManual) =>
        Open("control", new PopupControlArgs { callbackAuto = onAuto, callbackManual = onManual });

    public void OnReopenLevel(string mapName, Action? callback) =>
        Open("reopen_level", new PopupReopenLevelUIArgs { mapName = mapName, callback = callback });

    /// <summary>
    /// PopupQuicktap casts its args to this type, so asking for "quicktap" through the public Open
    /// would end in a failed cast. "upgrade" needs its PopupUpgradeArgs in the same way.
    /// </summary>
    public void OnPopupQuickTap(Chest chest) => Open("quicktap", new PopupQuicktapArgs { chest = chest });
    public void OnUpgrade(UnitObject obj) => Open("upgrade", new PopupUpgradeArgs { seletObj = obj });
    public void OnSidebar() => Open("sidebar");
    public void OnLanguage() => Open("language");
    public void OnEnergy() => Open("energy");
    public void OnDailyLevel() => Open("daily_level");
    public void OnStarLevel() => Open("star_level");
    public void OnChapterBonus() => Open("chapter_bonus");
    public void OnRate() => Open("rate");
    public void OnNewVersion() => Open("new_version");
    public void OnUpdateReward() => Open("update_reward");
    public void OnRedeem() => Open("redeem");
    public void OnATT() => Open("att");
    public void OnRuleEarnCoin() => Open("rule_earn_coin");
    public void OnRuleRankCrown() => Open("rule_rank_crown");
    public void OnRankCrown(Action? callback = null) => Open("rank_crown", callback);
    public void OnLeaderboardCrown() => Open("leaderboard_crown");
    public void OnLeaderboardStar() => Open("leaderboard_star");
    public void OnBoosterShop(Action? callback = null) => Open("booster", callback);
    public void OnPromoChapterBonusVIP() => Open("promo_chapter_bonus_vip");
    public void OnPromoStarterKit(Action? callback = null) => Open("promo_starter_kit", callback);
    public void OnPromoTriggerEnergy(Action? callback = null) => Open("promo_trigger_energy", callback);
    public void OnPromoTriggerGem() => Open("promo_trigger_gem");
    public void OnPromoSubVIP(Action? callback = null) => Open("promo_sub_vip", callback);
    public void OnPromoSeasonPass(Action? callback = null) => Open("promo_season_pass", callback);

    /// <summary>Opens any popup that needs nothing but a callback.</summary>
    public static void Open(string name, Action? callback = null) => Open(name, new PopupArgs { callback = callback });

    /// <summary>
    /// Subclasses of PopupArgs are passed on under the base type, the one UIPopup listens with.
    /// </summary>
    static void Open(string name, PopupArgs args)
    {
        args.popupName = name;
        EventManagerCustom.TriggerEvent(EventName.OnPopupUI, args);
    }
}
